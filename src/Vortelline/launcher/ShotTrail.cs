namespace Vortelline.Launcher;

/// <summary>
/// The path of the last shot, drawn faintly so the player can correct the next aim: it grows while a bunny
/// flies, stays when it lands and gives way when the next bunny is launched. Off, it records and draws nothing.
/// </summary>
public sealed class ShotTrail
{
    public const string ObjectName = "LastShotTrail";

    /// <summary>Scene units between two recorded points: smooth at any speed, a few hundred points a shot.</summary>
    public const float PointSpacing = 0.3f;

    /// <summary>A bunny that flies for ever (out of the world, round and round) stops adding points here.</summary>
    public const int MaxPoints = 1000;

    public const float Width = 0.07f;

    private readonly Round round;
    private readonly List<Vector3> points = new();
    private OBunny? recorded;
    private LineRenderer? line;

    public ShotTrail(Round round) => this.round = round;

    public int PointCount => points.Count;

    public IReadOnlyList<Vector3> Points => points;

    /// <summary>Once a frame of unpaused play, after the bunnies moved.</summary>
    public void Update()
    {
        if (!Session.Current.ShowTrail)
        {
            points.Clear();
            recorded = null;
            Show();
            return;
        }
        OBunny? flying = round.Bunnies.Find(b => b.Handler is { Flying: true });
        if (flying != null && flying != recorded)
        {
            points.Clear();
            recorded = flying;
        }
        if (flying?.Handler?.Body is GameObject body) Record(body.Transform.Position);
        Show();
    }

    private void Record(Vector3 p)
    {
        if (!float.IsFinite(p.X) || !float.IsFinite(p.Y) || points.Count >= MaxPoints) return;
        if (points.Count > 0 && Vector3.Distance(points[^1], p) < PointSpacing) return;
        points.Add(p);
    }

    private void Show()
    {
        if (line == null || line.GameObject.IsDestroyed)
        {
            if (points.Count == 0) return;
            line = round.Scene.Create(ObjectName).AddComponent<LineRenderer>();
            // Over the night area's dark sky a light line shows, elsewhere a dark one, as the preview's.
            Color colour = round.Story == 2 ? new Color(1f, 1f, 1f, 0.45f) : new Color(0.1f, 0.1f, 0.1f, 0.4f);
            (line.width, line.endWidth, line.startColor, line.endColor) = (Width, Width, colour, colour);
        }
        line.SetPositions(points);
        line.Visible = points.Count >= 2;
    }
}
