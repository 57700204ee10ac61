namespace Vortelline.Frontend;

/// <summary>A row of the own rounds screen: plays its round, or with <see cref="Edits"/> opens it in the editor.</summary>
public class OwnRoundButton : SwitchGUIButton
{
    public int Slot;

    public bool Edits;

    public override string Kind => Edits ? ButtonKinds.OwnRoundEdit : ButtonKinds.OwnRound;

    public override int Index => Slot;

    public override bool CanPress => !Session.Current.OverlayBlocksInput;

    protected override void OnTapped()
    {
        OwnRoundsScreen? screen = Scene.FindObjectOfType<OwnRoundsScreen>();
        if (screen == null || !CanPress) return;
        if (Edits) screen.EditSlot(Slot);
        else screen.PlaySlot(Slot);
    }
}
