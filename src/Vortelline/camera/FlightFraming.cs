namespace Vortelline.Cameras;

/// <summary>
/// The view that holds a flight together with the structure it flies at: the moving bunnies, the foxes and
/// the blocks still standing near the level, also while only debris moves. Left to the spread of the motion alone, a lone flying bunny
/// would pull the camera in to its closest zoom and lose the structure.
/// </summary>
public class FlightFraming
{
    /// <summary>Room kept between what is framed and the screen's edges, in scene units.</summary>
    public const float Margin = 2f;

    /// <summary>How far ahead along its flight a bunny is framed, in seconds.</summary>
    public const float LeadSeconds = 0.3f;

    /// <summary>How far in front of the camera object its view hangs.</summary>
    public const float ViewAhead = 5f;

    public float X;
    public float Y;
    public float Z;

    private Bounds all;
    private Bounds essential;

    /// <summary>
    /// Fits the view to the bodies of <paramref name="round"/> between <paramref name="left"/> and
    /// <paramref name="right"/>. When the blocks do not fit at the widest zoom, the bunnies and foxes still do.
    /// False when neither a bunny flies nor a fox stands there.
    /// </summary>
    public bool Fit(Round round, Camera view, float left, float right)
    {
        all = Bounds.Empty;
        essential = Bounds.Empty;
        foreach (OBunny bunny in round.Bunnies)
        {
            if (bunny.GO == null || !bunny.GO.ActiveInHierarchy) continue;
            RigidBody? body = bunny.Handler?.Body?.GetComponent<RigidBody>();
            if (body == null || GameCameraTV.Weight(body.Velocity, body.Mass) <= 0f) continue;
            Vector3 p = body.Position;
            if (p.X < left || p.X > right || p.Y < 0f || p.Y > GameCameraTV.BunnyMaxY) continue;
            essential.Add(p);
            // The view eases out over several frames, so it frames where a fast bunny is about to be as well.
            essential.Add(p + body.Velocity * LeadSeconds);
        }
        foreach (OItem item in round.Items)
        {
            if (item.Mat == LevelMaterial.Carrot || item.IsStatic || item.GO == null || !item.GO.ActiveInHierarchy) continue;
            Vector3 p = item.Body?.Position ?? item.GO.Transform.Position;
            if (p.X < left || p.X > right) continue;
            all.Add(p);
            if (item.Mat is >= 276 and <= 278) essential.Add(p);
        }
        if (essential.IsEmpty) return false;
        all.Add(essential);
        float halfTan = MathF.Tan(view.VerticalFieldOfView * MathF.PI / 360f);
        if (!Aim(all, halfTan, view.Aspect)) Aim(essential, halfTan, view.Aspect);
        return true;
    }

    // Centres on the bounds and backs off until they fit with the margin; the view is raised when it is low
    // and zoomed out, so that raise is fitted too. False when the bounds need more than the widest zoom.
    private bool Aim(Bounds b, float halfTan, float aspect)
    {
        X = (b.MinX + b.MaxX) / 2f;
        Y = (b.MinY + b.MaxY) / 2f;
        float halfWidth = (b.MaxX - b.MinX) / 2f + Margin;
        float halfHeight = (b.MaxY - b.MinY) / 2f + Margin;
        float depth = MathF.Max(halfHeight, halfWidth / aspect) / halfTan;
        for (int i = 0; i < 3; i++)
        {
            float raise = GameCameraTV.ZoomFraction(Math.Clamp(-depth - ViewAhead, GameCameraTV.ZoomMax, GameCameraTV.ZoomMin)) * MathF.Max(GameCameraTV.RaiseBelow - Y, 0f);
            depth = MathF.Max(halfHeight + raise, halfWidth / aspect) / halfTan;
        }
        Z = -depth - ViewAhead;
        return Z >= GameCameraTV.ZoomMax;
    }

    private struct Bounds
    {
        public float MinX, MaxX, MinY, MaxY;

        public static Bounds Empty => new() { MinX = float.MaxValue, MaxX = float.MinValue, MinY = float.MaxValue, MaxY = float.MinValue };

        public readonly bool IsEmpty => MinX > MaxX;

        public void Add(Vector3 p)
        {
            MinX = MathF.Min(MinX, p.X);
            MaxX = MathF.Max(MaxX, p.X);
            MinY = MathF.Min(MinY, p.Y);
            MaxY = MathF.Max(MaxY, p.Y);
        }

        public void Add(Bounds other)
        {
            if (other.IsEmpty) return;
            MinX = MathF.Min(MinX, other.MinX);
            MaxX = MathF.Max(MaxX, other.MaxX);
            MinY = MathF.Min(MinY, other.MinY);
            MaxY = MathF.Max(MaxY, other.MaxY);
        }
    }
}
