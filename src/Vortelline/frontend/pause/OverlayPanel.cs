namespace Vortelline.Frontend;

/// <summary>Marks a panel over the scene (pause, result, question, information, tutorial page) for the state file.</summary>
public sealed class OverlayPanel : Component
{
}
