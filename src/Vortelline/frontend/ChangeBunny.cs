namespace Vortelline.Frontend;

/// <summary>
/// The HUD button that exchanges the pumping bunny with a waiting one. Repeated taps walk through the queue
/// places 1, 2, … up to the one before the pump, then start again at 1.
/// </summary>
public class ChangeBunny : SwitchGUIButton
{
    /// <summary>The queue place last asked for; 0 none.</summary>
    public int Order;

    private Round? round;

    public override string Kind => ButtonKinds.ChangeBunny;

    public override bool DragBecomesAim => true;

    public override bool CanPress => (round ??= Round.InScene()) is { } r && Usable(r) && (OPump.Pumper(r.Bunnies)?.Order ?? 0) > 1;

    protected override void ButtonUpdate()
    {
        Round? r = round ??= Round.InScene();
        UiImage? image = GameObject.GetComponent<UiImage>();
        // Shown only while the round is played, like the pause button.
        bool shown = r != null && !r.Paused && r.Phase != GameState.Tutorial && r.Phase != GameState.ResultScreen;
        if (image != null && (image.color.A > 0f) != shown) image.color = image.color.WithAlpha(shown ? 1f : 0f);
    }

    protected override void OnTapped()
    {
        Round? r = round ??= Round.InScene();
        if (r == null || !Usable(r)) return;
        OBunny? pumper = OPump.Pumper(r.Bunnies);
        if (pumper == null) return;
        if (Order + 1 < pumper.Order) Order++;
        else if (Order >= 2) Order = 1;
        if (Order == 0) return;
        if (!r.CanStroke || r.Preview.Shown || r.ExchangeUnderWay || Input.PointerHeld) return;
        r.ExchangeUnderWay = true;
        OPump.ChangePumper(r, Order);
        MusicSounds.PlaySound(Scene, MenuSounds.Click);
    }

    private static bool Usable(Round r) => !r.Paused && !Session.Current.OverlayBlocksInput && !r.Panning;
}
