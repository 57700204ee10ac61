/*
 * A tap and key A both clear the round's Paused flag, which Pause polls each update to hide the
 * panel's contents.
 */
namespace Vortelline.Frontend;

/// <summary>The pause panel's continue button, and key A.</summary>
public class PauseContinue : SwitchGUIButton
{
    public override string Kind => ButtonKinds.PauseContinue;

    public override bool CanPress => !Session.Current.OverlayBlocksInput;

    protected override void ButtonUpdate()
    {
        if (Input.KeyDown(Key.A)) Continue();
    }

    protected override void OnTapped() => Continue();

    private void Continue()
    {
        Round? round = Round.InScene();
        // Key A comes here without a CanPress test, so the input block is checked again.
        if (Session.Current.OverlayBlocksInput || round == null) return;
        MusicSounds.PlaySound(Scene, MenuSounds.Click);
        round.Paused = false;
    }
}
