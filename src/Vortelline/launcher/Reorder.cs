namespace Vortelline.Launcher;

/// <summary>
/// The marker that picks, with the arrow keys or the d-pad, which waiting bunny to exchange with the pumping
/// one; up makes the exchange.
/// </summary>
public class Reorder : Behaviour
{
    public const float MarkerDrop = 0.05f;

    /// <summary>The queue place selected; 0 none.</summary>
    public int Order;

    public UiImage? Marker;

    private Round? round;

    /// <summary>The marker is on screen.</summary>
    public bool Shown { get; private set; }

    public override void Start()
    {
        Marker = GameObject.GetComponent<UiImage>();
        round = Round.InScene();
        Hide();
    }

    public override void Update()
    {
        Round? round = this.round ??= Round.InScene();
        if (round == null || round.Paused) return;
        int pumperOrder = OPump.Pumper(round.Bunnies)?.Order ?? -1;
        Place(round, pumperOrder);
        // While the pump is worked the arrows move the aim, so they neither pick nor swap.
        if (round.Launcher?.Pumping == true || Controls.Held(Input, ControlAction.Pump)) return;
        if (Controls.Pressed(Input, ControlAction.SelectWaitingLeft))
        {
            // Stops short of the pump; with no waiting bunny left there is nothing to walk to.
            if (Order + 1 < pumperOrder) Select(Order + 1);
        }
        else if (Controls.Pressed(Input, ControlAction.SelectWaitingRight))
        {
            // Place 1 stays: the place in front of it is the hose.
            if (Order == 0 && pumperOrder != 1) Select(1);
            else if (Order >= 2) Select(Order - 1);
        }
        if (Controls.Pressed(Input, ControlAction.SwapWithPumper) && round.CanStroke && !round.Preview.Shown && !round.ExchangeUnderWay && Shown && !Input.PointerHeld)
        {
            round.ExchangeUnderWay = true;
            OPump.ChangePumper(round, Order);
            MusicSounds.PlaySound(Scene, "smenu_click");
        }
    }

    /// <summary>Clears the selection.</summary>
    public void Hide()
    {
        Order = 0;
        Show(false);
    }

    private void Select(int place)
    {
        Order = place;
        MusicSounds.PlaySound(Scene, "smenu_click");
    }

    private void Place(Round round, int pumperOrder)
    {
        if (Order < 1) return;
        OBunny? bunny = null;
        // A loop, not a search with a lambda: this runs every frame and should allocate nothing.
        foreach (OBunny b in round.Bunnies)
        {
            if (b.Order == Order && b.Order != pumperOrder)
            {
                bunny = b;
                break;
            }
        }
        Camera? camera = Scene.MainCamera;
        if (bunny?.GO != null && camera != null && Marker != null)
        {
            Vector3 at = camera.WorldToViewport(bunny.GO.Transform.Position);
            Marker.anchor = new Vector2(at.X, at.Y - MarkerDrop);
            // The ring stands on that point, twice the drop high, so it circles the bunny on any screen.
            Marker.pivot = new Vector2(0.5f, 0f);
            float side = 2f * MarkerDrop * Input.ScreenSize.Y / UiLayout.Scale(Input.ScreenSize);
            Marker.size = new Vector2(side, side);
        }
        Show(bunny != null);
    }

    private void Show(bool value)
    {
        Shown = value;
        if (Marker != null) Marker.color = Marker.color.WithAlpha(value ? 1f : 0f);
    }
}
