namespace Vortelline.Frontend;

/// <summary>The close button of a tutorial page.</summary>
public class TutorialBack : SwitchGUIButton
{
    public override string Kind => ButtonKinds.TutorialBack;

    protected override void OnTapped() => Tutorial.Close(Round.InScene());
}
