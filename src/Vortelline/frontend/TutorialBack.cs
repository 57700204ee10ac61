namespace Vortelline.Frontend;

/// <summary>The close button of a tutorial page.</summary>
public class TutorialBack : SwitchGUIButton
{
    protected override void OnTapped() => Tutorial.Close(Round.InScene());
}
