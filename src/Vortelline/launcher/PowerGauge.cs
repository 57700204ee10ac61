namespace Vortelline.Launcher;

/// <summary>
/// The gauge beside the launcher while a gesture aims: a bar that fills with the power, a mark at the least
/// power that fires the bunny in the hose, and a row of dots round the nozzle from level to the aim's angle.
/// The bar is red while the shot would fire nothing and turns green once it would.
/// </summary>
public class PowerGauge : Behaviour
{
    /// <summary>The bar's inner height, reference pixels.</summary>
    public const float BarHeight = 220f;

    public const float BarWidth = 30f;

    /// <summary>The frame round the fill, reference pixels on each side.</summary>
    public const float Rim = 5f;

    /// <summary>Where the bar stands, scene units from the launcher's anchor: above the pumping bunny, in open sky.</summary>
    public static readonly Vector2 BarFoot = new(-1.0f, 2.3f);

    /// <summary>The angle's arc round the nozzle, reference pixels.</summary>
    public const float ArcRadius = 190f;

    public static readonly Color Weak = new(0.86f, 0.2f, 0.16f);
    public static readonly Color Strong = new(0.24f, 0.78f, 0.25f);

    public GameObject? Frame;
    public GameObject? Fill;
    public GameObject? Mark;

    /// <summary>The arc's dots: the children of this object, spread from level to the aim.</summary>
    public GameObject? Arc;

    private Round? round;
    private List<UiImage>? images;

    /// <summary>The length of the shot vector that a power gives a bunny of that force.</summary>
    public static float ShotLength(float force, float power) => force * power / 80f * 1.3f;

    /// <summary>The power above which a bunny of that force fires: its shot vector passes the threshold.</summary>
    public static float LeastFiringPower(float force) => OPump.FireThreshold * 80f / (1.3f * force);

    /// <summary>A gesture has reached the frame from which it aims, in play.</summary>
    public static bool Aiming(Round round) =>
        round.Launcher is { } pump && round.Phase == GameState.Play && !round.Paused && !round.Panning && round.CanStroke && pump.StrokeCounter >= OPump.AimFrame;

    public override void Update()
    {
        Round? r = round ??= Round.InScene();
        bool shown = r != null && Aiming(r) && Scene.MainCamera != null;
        foreach (UiImage image in images ??= GameObject.GetComponentsInChildren<UiImage>()) image.color = image.color.WithAlpha(shown ? 1f : 0f);
        if (!shown) return;
        OPump pump = r!.Launcher!;
        Camera camera = Scene.MainCamera!;
        Vector3 foot = camera.WorldToViewport(new Vector3(pump.Position + BarFoot, 0f));
        Vector3 nozzle = camera.WorldToViewport(new Vector3(pump.Position, 0f));
        float force = pump.BunnyForce();
        float power = Math.Clamp(pump.Power / OPump.PowerMax, 0f, 1f);
        float least = Math.Clamp(LeastFiringPower(force) / OPump.PowerMax, 0f, 1f);
        bool fires = ShotLength(force, pump.Power) > OPump.FireThreshold;

        Place(Frame, foot, new Vector2(0f, -Rim), new Vector2(BarWidth + 2f * Rim, BarHeight + 2f * Rim), null);
        Place(Fill, foot, Vector2.Zero, new Vector2(BarWidth, BarHeight * power), fires ? Strong : Weak);
        Place(Mark, foot, new Vector2(0f, BarHeight * least - 3f), new Vector2(BarWidth + 4f * Rim, 6f), null);
        PlaceArc(nozzle, pump.Angle);
    }

    private static void Place(GameObject? part, Vector3 anchor, Vector2 offset, Vector2 size, Color? color)
    {
        UiImage? image = part?.GetComponent<UiImage>();
        if (image == null) return;
        image.anchor = new Vector2(anchor.X, anchor.Y);
        image.pivot = new Vector2(0.5f, 0f);
        image.position = offset;
        image.size = size;
        if (color is Color c) image.color = c;
    }

    private void PlaceArc(Vector3 nozzle, float angle)
    {
        if (Arc == null) return;
        int count = Arc.Transform.ChildCount;
        for (int i = 0; i < count; i++)
        {
            float a = count == 1 ? angle : angle * i / (count - 1);
            Transform dots = Arc.Transform.GetChild(i);
            for (int k = -1; k < dots.ChildCount; k++)
            {
                UiImage? dot = (k < 0 ? dots : dots.GetChild(k)).GameObject.GetComponent<UiImage>();
                if (dot == null) continue;
                dot.anchor = new Vector2(nozzle.X, nozzle.Y);
                dot.pivot = new Vector2(0.5f, 0.5f);
                dot.position = new Vector2(MathF.Cos(a), MathF.Sin(a)) * ArcRadius;
            }
        }
    }
}
