namespace Vortelline.Frontend;

/// <summary>The own rounds screen's back button, its paste button, which reads the clipboard, and the one that starts typing a code.</summary>
public class OwnRoundsScreenButton : SwitchGUIButton
{
    public bool Pastes;

    public bool Types;

    public override string Kind => Pastes ? ButtonKinds.OwnRoundsPaste : Types ? ButtonKinds.OwnRoundsType : ButtonKinds.OwnRoundsBack;

    protected override void OnTapped()
    {
        OwnRoundsScreen? screen = Scene.FindObjectOfType<OwnRoundsScreen>();
        if (screen == null || Session.Current.OverlayBlocksInput) return;
        if (Pastes) screen.Paste(Clipboard.Read());
        else if (Types) screen.TypeCode();
        else screen.Back();
    }
}
