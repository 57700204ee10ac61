namespace Vortelline.Platform;

/// <summary>The player's drawing-quality setting: chosen from the renderer, or forced either way.</summary>
public enum Quality
{
    Auto,
    High,
    Low,
}
