/*
 * Moves the session on by one round and loads the game scene, on a tap or key A, unless an overlay
 * is blocking input.
 */
using Vortelline.Persistence;

namespace Vortelline.Play;

/// <summary>The win panel's button to the next round of the story; key A does the same.</summary>
public class NextLevel : SwitchGUIButton
{
    public override string Kind => ButtonKinds.NextLevel;

    public override bool CanPress => !Session.Current.OverlayBlocksInput;

    public override void OnEnable() => ActiveBtn.Set(GameObject, !Session.Current.OverlayBlocksInput);

    protected override void ButtonUpdate()
    {
        ActiveBtn.Set(GameObject, !Session.Current.OverlayBlocksInput);
        if (Input.KeyDown(Key.A)) Next();
    }

    protected override void OnTapped() => Next();

    public void Next()
    {
        Session session = Session.Current;
        // Key A gets here without asking CanPress, so the block is checked again.
        if (session.OverlayBlocksInput) return;
        // No upper bound here: the result screen hides its NextLevel object once Round reaches
        // LastRound.
        session.Round++;
        Round? round = Round.InScene();
        if (round != null) round.Paused = false;
        MusicSounds.PlaySound(Scene, "smenu_click");
        Scene.LoadScene("Game");
    }
}
