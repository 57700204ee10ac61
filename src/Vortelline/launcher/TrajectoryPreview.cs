namespace Vortelline.Launcher;

/// <summary>
/// The trajectory preview: a fading line and pulsing particles along the predicted path. The path goes on past
/// them, fainter, to <see cref="ReachCount"/> points, so the shot can be judged to about its landing; an outline
/// of the row's shade (light over the night, dark elsewhere) runs under it so the red reads over any backdrop.
/// </summary>
public sealed class TrajectoryPreview
{
    /// <summary>The preview line's object, under the particle row; the templates use this name.</summary>
    public const string SightLineName = "SightLine";

    /// <summary>The fainter line that goes on along the path, under the sight line.</summary>
    public const string ReachLineName = "SightReach";

    /// <summary>The outline under both lines.</summary>
    public const string OutlineName = "SightOutline";

    /// <summary>Points of the whole drawn path: the sight line's and their continuation by the same steps.</summary>
    public const int ReachCount = 45;

    public const int ParticleCount = 20;
    public const int SegmentCount = 20;
    public const float SegmentScale = 0.5f;

    private readonly Round round;

    public TrajectoryPreview(Round round) => this.round = round;

    public bool Shown { get; set; }

    /// <summary>Where along the path the size pulse starts, in points; it runs forward half a point a frame.</summary>
    public float PulseStart { get; set; }

    /// <summary>The red line along the path; it hangs under the particle row, so it hides with the preview.</summary>
    public LineRenderer? SightLine => SightParticles?.FindChild(SightLineName)?.GetComponent<LineRenderer>();

    public LineRenderer? ReachLine => SightParticles?.FindChild(ReachLineName)?.GetComponent<LineRenderer>();

    public LineRenderer? Outline => SightParticles?.FindChild(OutlineName)?.GetComponent<LineRenderer>();

    /// <summary>The preview's particle object, or null before <see cref="Prepare"/> or without its template.</summary>
    public GameObject? SightParticles { get; internal set; }

    /// <summary>The predicted path, from the bunny in the hose.</summary>
    public Vector3[] Points { get; private set; } = Array.Empty<Vector3>();

    /// <summary>The drawn path: <see cref="Points"/>, then their continuation.</summary>
    public Vector3[] Reach { get; private set; } = Array.Empty<Vector3>();

    private Particle[] particles = Array.Empty<Particle>();

    /// <summary>The launcher's constructor sets the preview up for the round.</summary>
    public void Prepare()
    {
        GameObject? line = round.Story == 2 ? VLItems.Current.BunnyLineWhite : VLItems.Current.BunnyLineBlack;
        SightParticles = line == null ? null : round.Scene.Instantiate(line);
        particles = new Particle[ParticleCount];
        Points = Enumerable.Repeat(new Vector3(-1000f, -1000f, -1000f), SegmentCount).ToArray();
        Reach = Enumerable.Repeat(new Vector3(-1000f, -1000f, -1000f), ReachCount).ToArray();
    }

    /// <summary>
    /// Predicts the flight of the bunny in the hose for a shot vector; <paramref name="coefficient"/> turns it into
    /// the launch velocity. Each step is about half a unit long, under <paramref name="gravity"/>, without drag.
    /// </summary>
    public void SimulatePath(Vector3 power, float coefficient, Vector3 gravity)
    {
        GameObject? bunny = round.Bunnies.Find(b => b.Order == 0)?.GO;
        if (bunny != null) Points[0] = bunny.Transform.Position;
        Reach[0] = Points[0];
        Vector3 v = power * coefficient;
        for (int i = 0; i + 1 < ReachCount; i++)
        {
            float speed = v.Length();
            float s = speed == 0f ? 0f : SegmentScale / speed;
            v += gravity * s;
            Reach[i + 1] = Reach[i] + v * s;
            if (i + 1 < SegmentCount) Points[i + 1] = Reach[i + 1];
        }
        ReachLine?.SetPositions(Reach);
        Outline?.SetPositions(Reach);
        if (SightLine is not { } line) return;
        line.startColor = new Color(1f, 0f, 0f, 1f);
        line.endColor = new Color(1f, 0f, 0f, 0f);
        line.SetPositions(Points);
    }

    /// <summary>Shows or hides the particles and lines them up on the path, with a size pulse running along it.</summary>
    public void Update()
    {
        if (SightParticles == null) return;
        if (!Shown)
        {
            SightParticles.SetActive(false);
            return;
        }
        SightParticles.SetActive(true);
        ParticleSystem? emitter = SightParticles.GetComponentInChildren<ParticleSystem>();
        if (emitter != null)
        {
            // The row's emitter does not play by itself: it is started here, and again should its particles run out.
            if (emitter.ParticleCount == 0) emitter.Play();
            int n = Math.Min(Math.Min(emitter.ParticleCount, particles.Length), Points.Length);
            for (int i = 0; i < n; i++)
            {
                Particle p = emitter.Particles[i];
                p.Position = Points[i];
                p.Size = i >= PulseStart ? (i - PulseStart) / 20f : i / 20f;
                particles[i] = p;
            }
            emitter.SetParticles(particles.AsSpan(0, n));
        }
        PulseStart += 0.5f;
        if (PulseStart > 19f) PulseStart = 0f;
    }
}
