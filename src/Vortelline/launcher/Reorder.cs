namespace Vortelline.Launcher;

/// <summary>
/// The marker that picks, with the arrow keys, which waiting bunny to exchange with the pumping one;
/// the up arrow makes the exchange.
/// </summary>
public class Reorder : Behaviour
{
    public const float MARKER_DROP = 0.05f;

    public int order;
    public UiImage? renderer;

    /// <summary>The marker is on screen.</summary>
    public bool Shown { get; private set; }

    public override void Start()
    {
        renderer = GameObject.GetComponent<UiImage>();
        Hide();
    }

    public override void Update()
    {
        if (GameInit.pause) return;
        int pumperOrder = GameInit.bunnies.Count > 0 ? GameInit.bunnies[OPump.GetBunnyPumper()].order : -1;
        Place(pumperOrder);
        if (Input.KeyDown(Key.Left))
        {
            // Stops short of the pump; with no waiting bunny left there is nothing to walk to.
            if (order + 1 < pumperOrder) Select(order + 1);
        }
        else if (Input.KeyDown(Key.Right))
        {
            // Place 1 stays: the place in front of it is the hose.
            if (order == 0 && pumperOrder != 1) Select(1);
            else if (order >= 2) Select(order - 1);
        }
        if (Input.KeyDown(Key.Up) && GameInit.canStroke && !PumpPrediction.show && !GameInit.pumperSwap && Shown && !Input.PointerHeld)
        {
            GameInit.pumperSwap = true;
            OPump.ChangePumper(order);
            MusicSounds.PlaySound("smenu_click");
        }
    }

    /// <summary>Clears the selection.</summary>
    public void Hide()
    {
        order = 0;
        Show(false);
    }

    private void Select(int place)
    {
        order = place;
        MusicSounds.PlaySound("smenu_click");
    }

    private void Place(int pumperOrder)
    {
        if (order < 1) return;
        OBunny? bunny = GameInit.bunnies.Find(b => b.order == order && b.order != pumperOrder);
        Camera? camera = Camera.Main;
        if (bunny?.GO != null && camera != null && renderer != null)
        {
            Vector3 at = camera.WorldToViewport(bunny.GO.Transform.Position);
            renderer.anchor = new Vector2(at.X, at.Y - MARKER_DROP);
        }
        Show(bunny != null);
    }

    private void Show(bool value)
    {
        Shown = value;
        if (renderer != null) renderer.color = renderer.color.WithAlpha(value ? 1f : 0f);
    }
}
