namespace Vortelline.Frontend;

/// <summary>The story area screen's back button, and key B: back to the main screen.</summary>
public class MenuChooseStoryBack : SwitchGUIButton
{
    public override string Kind => ButtonKinds.StoryBack;

    public override bool CanPress => !Session.Current.OverlayBlocksInput;

    protected override void ButtonUpdate()
    {
        if (Input.KeyDown(Key.B)) Press();
    }

    protected override void OnTapped() => Press();

    private void Press()
    {
        Session session = Session.Current;
        if (session.OverlayBlocksInput) return;
        MusicSounds.PlaySound(Scene, MenuSounds.Click);
        session.MenuPhaseRequest = MenuInit.MainPhase;
    }
}
