namespace Vortelline.Frontend;

/// <summary>The own rounds screen's back button and its paste button, which reads the clipboard.</summary>
public class OwnRoundsScreenButton : SwitchGUIButton
{
    public bool Pastes;

    public override string Kind => Pastes ? ButtonKinds.OwnRoundsPaste : ButtonKinds.OwnRoundsBack;

    protected override void OnTapped()
    {
        OwnRoundsScreen? screen = SceneManager.FindObjectOfType<OwnRoundsScreen>();
        if (screen == null || Session.Current.OverlayBlocksInput) return;
        if (Pastes) screen.Paste(Clipboard.Read());
        else screen.Back();
    }
}
