namespace Vortelline.Platform;

/// <summary>
/// Simple CPU particles drawn as camera-facing pictures. Time is game time, so a pause freezes them;
/// all randomness comes from <see cref="Rand"/>, so a seeded run repeats. A system keeps playing after its
/// emission ends until its last particle is gone.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    private readonly List<Particle> particles = new();
    private float elapsed;
    private float emitDebt;
    private bool emitting;
    private bool playing;

    /// <summary>Seconds of emission.</summary>
    public float duration = 1f;

    public bool looping;

    public bool playOnAwake = true;

    /// <summary>Particles a second while emitting.</summary>
    public float emissionRate;

    /// <summary>Particles released at once when play starts.</summary>
    public int burst;

    /// <summary>Seconds, min and max.</summary>
    public Vector2 lifetime = new(1f, 1f);

    /// <summary>Units a second, min and max.</summary>
    public Vector2 speed = new(1f, 1f);

    /// <summary>Units, min and max.</summary>
    public Vector2 size = new(0.2f, 0.2f);

    /// <summary>The drawn size at the end of a particle's life, as a factor of its start size.</summary>
    public float endSize = 1f;

    public Color startColor = Color.White;

    public Color endColor = Color.White;

    /// <summary>Units a second squared.</summary>
    public Vector3 gravity;

    /// <summary>Centre of the emission cone, in the object's space; zero emits in every direction.</summary>
    public Vector3 direction = Vector3.UnitY;

    /// <summary>Full opening angle of the emission cone, degrees.</summary>
    public float spread = 30f;

    public Texture? texture;

    /// <summary>Degrees a second, min and max.</summary>
    public Vector2 spin;

    public int maxParticles = 200;

    /// <summary>Removes the object once emission has ended and the last particle is gone.</summary>
    public bool destroyWhenDone;

    /// <summary>World height that world-space particles never fall below: one that reaches it lies there and fades out its life.</summary>
    public float floor = float.NegativeInfinity;

    /// <summary>Particles stay where they were born when the object moves; otherwise they move with it.</summary>
    public bool worldSpace = true;

    /// <summary>From play until emission has ended and no particle is left.</summary>
    public bool IsPlaying => playing;

    public bool IsEmitting => emitting;

    public int ParticleCount => particles.Count;

    /// <summary>The living particles, in world space when <see cref="worldSpace"/>, else in the object's space.</summary>
    public IReadOnlyList<Particle> Particles => particles;


    public override void Awake()
    {
        if (playOnAwake) Play();
    }

    /// <summary>Starts again from the beginning, with the burst; living particles carry on.</summary>
    public void Play()
    {
        playing = true;
        emitting = true;
        elapsed = 0f;
        emitDebt = 0f;
        for (int i = 0; i < burst; i++) Emit();
    }

    /// <summary>Ends emission; the living particles finish their lives.</summary>
    public void Stop() => emitting = false;

    /// <summary>Replaces the living particles, as the trajectory preview does when it lines them up.</summary>
    public void SetParticles(ReadOnlySpan<Particle> replacement)
    {
        particles.Clear();
        foreach (Particle p in replacement) particles.Add(p);
    }

    /// <summary>The size a particle is drawn at now.</summary>
    public float SizeOf(in Particle p) => p.Size * (1f + (endSize - 1f) * p.Progress);

    public Color ColorOf(in Particle p) => Color.Lerp(startColor, endColor, p.Progress);

    public override void Update()
    {
        float dt = Time.DeltaTime;
        if (dt <= 0f) return;
        AgeParticles(dt);
        if (emitting) EmitOverTime(dt);
        if (!emitting && particles.Count == 0 && playing)
        {
            playing = false;
            if (destroyWhenDone) Scene.Destroy(GameObject);
        }
    }

    internal override void OnSceneEnter() => GameObject.Engine.Scene.Lists.Particles.Enter(this);

    internal override void OnSceneLeave() => GameObject.Engine.Scene.Lists.Particles.Leave(this);

    private void AgeParticles(float dt)
    {
        for (int i = particles.Count - 1; i >= 0; i--)
        {
            Particle p = particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles.RemoveAt(i);
                continue;
            }
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            if (worldSpace && p.Position.Y < floor) p = Landed(p);
            particles[i] = p;
        }
    }

    private Particle Landed(Particle p) => p with
    {
        Position = p.Position with { Y = floor },
        Velocity = Vector3.Zero,
        Spin = 0f,
    };

    private void EmitOverTime(float dt)
    {
        float step = dt;
        if (!looping && elapsed + dt > duration) step = MathF.Max(0f, duration - elapsed);
        elapsed += dt;
        emitDebt += emissionRate * step;
        // Sums of 1/60 land a hair below whole counts; without the slack a rate of 10 over 1 s gives 9.
        while (emitDebt >= 0.9999f)
        {
            emitDebt -= 1f;
            Emit();
        }
        if (!looping && elapsed >= duration) emitting = false;
        else if (looping && elapsed >= duration) elapsed -= duration;
    }

    private void Emit()
    {
        if (particles.Count >= maxParticles) return;
        Vector3 dir = ConeDirection();
        if (worldSpace) dir = Vector3.Normalize(Vector3.TransformNormal(dir, Transform.LocalToWorld));
        particles.Add(new Particle
        {
            Position = worldSpace ? Transform.Position : Vector3.Zero,
            Velocity = dir * Rand.Range(speed.X, speed.Y),
            Size = Rand.Range(size.X, size.Y),
            Rotation = Rand.Range(0f, 360f),
            Spin = Rand.Range(spin.X, spin.Y),
            Lifetime = Rand.Range(lifetime.X, lifetime.Y),
        });
    }

    // Uniform over the cap of the cone, so wide cones do not crowd their centre.
    private Vector3 ConeDirection()
    {
        Vector3 axis = direction.LengthSquared() > 1e-12f ? Vector3.Normalize(direction) : Vector3.UnitY;
        float half = direction.LengthSquared() > 1e-12f ? Math.Clamp(spread, 0f, 360f) * MathF.PI / 360f : MathF.PI;
        float cosTheta = 1f - Rand.Value * (1f - MathF.Cos(half));
        float sinTheta = MathF.Sqrt(MathF.Max(0f, 1f - cosTheta * cosTheta));
        float phi = Rand.Range(0f, 2f * MathF.PI);
        Vector3 helper = MathF.Abs(axis.Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitX;
        Vector3 u = Vector3.Normalize(Vector3.Cross(axis, helper));
        Vector3 v = Vector3.Cross(axis, u);
        return axis * cosTheta + (u * MathF.Cos(phi) + v * MathF.Sin(phi)) * sinTheta;
    }
}
