namespace Vortelline.Frontend;

/// <summary>The main screen's quit button: it asks first.</summary>
public class QuitButton : SwitchGUIButton
{
    public override string Kind => ButtonKinds.Quit;

    public override bool CanPress => !Session.Current.OverlayBlocksInput;

    protected override void OnTapped()
    {
        if (CanPress) QuitQuestion.InScene(Scene)?.Ask();
    }
}
