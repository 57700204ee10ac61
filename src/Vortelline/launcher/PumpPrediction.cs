namespace Vortelline.Launcher;

/// <summary>The trajectory preview: a fading line and pulsing particles along the predicted path.</summary>
public static class PumpPrediction
{
    public const string SIGHT_LINE = "SightLine";
    public const int PARTICLE_COUNT = 20;

    public static readonly int segmentCount = 20;
    public static readonly float segmentScale = 0.5f;

    public static bool show;
    public static float parOnce;
    public static LineRenderer? sightLine;
    public static GameObject? sightParticle;
    public static Particle[] gos = Array.Empty<Particle>();
    public static Vector3[] segments = Array.Empty<Vector3>();

    /// <summary>The launcher's constructor sets the preview up for the round.</summary>
    public static void Prepare()
    {
        GameObject? line = GameInit.Story == 2 ? VLItems.bunnyLineWhite : VLItems.bunnyLineBlack;
        sightParticle = line == null ? null : SceneManager.Instantiate(line);
        gos = new Particle[PARTICLE_COUNT];
        segments = Enumerable.Repeat(new Vector3(-1000f, -1000f, -1000f), segmentCount).ToArray();
    }

    /// <summary>
    /// Predicts the flight of the bunny in the hose for a shot vector; <paramref name="coef"/> turns it into
    /// the launch velocity. Each step is about half a unit long, under the scene's gravity, without drag.
    /// </summary>
    public static void SimulatePath(Vector3 power, float coef)
    {
        sightLine = SceneManager.Find(SIGHT_LINE)?.GetComponent<LineRenderer>();
        int hose = GameInit.bunnies.FindIndex(b => b.order == 0);
        GameObject? bunny = hose >= 0 ? GameInit.bunnies[hose].GO : null;
        if (bunny != null) segments[0] = bunny.Transform.Position;
        Vector3 v = power * coef;
        for (int i = 0; i + 1 < segmentCount; i++)
        {
            float speed = v.Length();
            float s = speed == 0f ? 0f : segmentScale / speed;
            v += Physics.Gravity * s;
            segments[i + 1] = segments[i] + v * s;
        }
        if (sightLine == null) return;
        sightLine.startColor = new Color(1f, 0f, 0f, 1f);
        sightLine.endColor = new Color(1f, 0f, 0f, 0f);
        sightLine.SetPositions(segments);
    }

    /// <summary>Shows or hides the particles and lines them up on the path, with a size pulse running along it.</summary>
    public static void Update()
    {
        if (sightParticle == null) return;
        if (!show)
        {
            sightParticle.SetActive(false);
            return;
        }
        sightParticle.SetActive(true);
        ParticleSystem? emitter = sightParticle.GetComponentInChildren<ParticleSystem>();
        if (emitter != null)
        {
            int n = Math.Min(Math.Min(emitter.ParticleCount, gos.Length), segments.Length);
            for (int i = 0; i < n; i++)
            {
                Particle p = emitter.Particles[i];
                p.Position = segments[i];
                p.Size = i >= parOnce ? (i - parOnce) / 20f : i / 20f;
                gos[i] = p;
            }
            emitter.SetParticles(gos.AsSpan(0, n));
        }
        parOnce += 0.5f;
        if (parOnce > 19f) parOnce = 0f;
    }
}
