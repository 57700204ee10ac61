namespace Vortelline.Frontend;

/// <summary>The main screen's play button, and key A: on to the story areas.</summary>
public class MenuButtonPlay : SwitchGUIButton
{
    public override string Kind => ButtonKinds.Play;

    public override bool CanPress => !Session.Current.OverlayBlocksInput;

    protected override void ButtonUpdate()
    {
        if (Input.KeyDown(Key.A)) Press();
    }

    protected override void OnTapped() => Press();

    private void Press()
    {
        Session session = Session.Current;
        if (session.OverlayBlocksInput) return;
        session.MenuPhaseRequest = MenuInit.StoryPhase;
        MusicSounds.PlaySound(Scene, MenuSounds.Click);
    }
}
