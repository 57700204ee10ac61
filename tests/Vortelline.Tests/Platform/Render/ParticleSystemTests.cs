/*
 * Tests particle systems by running whole frames and counting or inspecting what is alive. Effect
 * builds and configures an object, then adds it to the scene, which is the moment a burst is
 * released; RunFrames then moves game time on. The expected numbers rest on a step of 1/60 second,
 * so 30 frames are half a second. Run repeats one effect on a new engine with a chosen seed, to
 * compare the random draws.
 */
using System.Numerics;
using Vortelline.Platform;

namespace Vortelline.Tests.Platform.Render;

public class ParticleSystemTests : RenderTest
{
    [Fact]
    public void Burst_ReleasesItsCountWhenTheObjectEntersTheScene()
    {
        ParticleSystem system = Effect(s => s.burst = 12);

        Assert.True(system.IsPlaying);
        Assert.Equal(12, system.ParticleCount);
        Assert.All(system.Particles, p => Assert.Equal(system.Transform.Position, p.Position));
    }

    /// <summary>
    /// The cap wins over the burst: 50 asked for with room for 20 gives 20.
    /// </summary>
    [Fact]
    public void Burst_IsCappedByMaxParticles()
    {
        ParticleSystem system = Effect(s => { s.burst = 50; s.maxParticles = 20; });

        Assert.Equal(20, system.ParticleCount);
    }

    [Fact]
    public void PlayOnAwakeOff_WaitsForPlay()
    {
        ParticleSystem system = Effect(s => { s.burst = 5; s.playOnAwake = false; });
        Assert.False(system.IsPlaying);
        Assert.Equal(0, system.ParticleCount);

        system.Play();

        Assert.Equal(5, system.ParticleCount);
    }

    [Fact]
    public void Particles_DieAtTheEndOfTheirLifetime()
    {
        ParticleSystem system = Effect(s => { s.burst = 10; s.lifetime = new Vector2(0.5f, 0.5f); });

        // A life of 0.5 s is 30 frames. The checks sit at 29 and 31, one frame clear of the
        // boundary, so rounding in the summed time cannot tip them.
        RunFrames(29);
        Assert.Equal(10, system.ParticleCount);

        RunFrames(2);
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void Particles_MoveAndFallUnderGravity()
    {
        ParticleSystem system = Effect(s =>
        {
            s.burst = 1;
            s.direction = Vector3.UnitX;
            s.spread = 0f;
            s.speed = new Vector2(2f, 2f);
            s.gravity = new Vector3(0f, -10f, 0f);
        });

        RunFrames(30);

        Particle p = Assert.Single(system.Particles);
        // The start is X = 1, and 2 units per second for half a second adds 1.
        Assert.Equal(1f + 1f, p.Position.X, 3);
        // The exact fall is 0.5 * 10 * 0.5² = 1.25. Stepping in 30 frames gives about 1.21 or
        // 1.29, depending on whether position or velocity is advanced first, and the range admits
        // both.
        Assert.InRange(p.Position.Y, 2f - 1.35f, 2f - 1.2f);
    }

    [Fact]
    public void AFallingParticle_LiesAtTheFloor_AndStillDiesAtTheEndOfItsLife()
    {
        ParticleSystem system = Effect(s =>
        {
            s.burst = 1;
            s.direction = Vector3.UnitX;
            s.spread = 0f;
            s.speed = new Vector2(2f, 2f);
            s.spin = new Vector2(90f, 90f);
            s.gravity = new Vector3(0f, -10f, 0f);
            s.lifetime = new Vector2(1f, 1f);
            s.floor = 1.5f;
        });

        RunFrames(30);

        Particle p = Assert.Single(system.Particles);
        Assert.Equal(1.5f, p.Position.Y);
        // It reached the floor after about 0.32 s and 0.63 units, and has not slid on since.
        Assert.InRange(p.Position.X, 1.55f, 1.7f);
        // Landing clears the spin as well as the velocity; with its speed kept, the particle would
        // be at X = 2 by now.
        Assert.Equal((Vector3.Zero, 0f), (p.Velocity, p.Spin));

        // This makes 61 frames in all, just past the life of 1 s: resting on the floor does not
        // prolong it.
        RunFrames(31);
        Assert.Equal(0, system.ParticleCount);
    }

    /// <summary>
    /// The count is rate times duration, so 30 per second for 0.5 s gives 15. The 2 s run outlasts
    /// both durations, and the life of 10 s keeps particles from dying before they are counted.
    /// </summary>
    [Theory]
    [InlineData(10f, 1f, 10)]
    [InlineData(30f, 0.5f, 15)]
    public void EmissionRate_EmitsForTheDurationThenStops(float rate, float duration, int expected)
    {
        ParticleSystem system = Effect(s => { s.emissionRate = rate; s.duration = duration; s.lifetime = new Vector2(10f, 10f); });

        RunFrames(120);

        Assert.Equal(expected, system.ParticleCount);
        Assert.False(system.IsEmitting);
        // Emission is over, but a system goes on playing while it still has living particles.
        Assert.True(system.IsPlaying);
    }

    [Fact]
    public void Looping_KeepsEmitting()
    {
        ParticleSystem system = Effect(s => { s.emissionRate = 10f; s.duration = 0.5f; s.looping = true; s.lifetime = new Vector2(10f, 10f); });

        RunFrames(120);

        // Four rounds of 0.5 s at 10 per second make 20; without looping it would end at 5.
        Assert.Equal(20, system.ParticleCount);
        Assert.True(system.IsEmitting);
    }

    [Fact]
    public void DestroyWhenDone_RemovesTheObjectAfterTheLastParticle()
    {
        ParticleSystem system = Effect(s => { s.burst = 3; s.duration = 0.1f; s.lifetime = new Vector2(1f, 1f); s.destroyWhenDone = true; });
        GameObject effect = system.GameObject;

        // After 50 frames (0.83 s) the 0.1 s duration is long over but the particles still live,
        // so the object must stay. Another 15 frames pass their life of 1 s.
        RunFrames(50);
        Assert.True(effect.InScene);
        Assert.True(system.ParticleCount > 0);

        RunFrames(15);
        Assert.False(effect.InScene);
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void WithoutDestroyWhenDone_TheFinishedObjectStays()
    {
        ParticleSystem system = Effect(s => { s.burst = 3; s.duration = 0.1f; s.lifetime = new Vector2(0.2f, 0.2f); });

        RunFrames(60);

        Assert.False(system.IsPlaying);
        Assert.True(system.GameObject.InScene);
    }

    [Fact]
    public void Stop_EndsEmission_ButTheLivingParticlesFinish()
    {
        ParticleSystem system = Effect(s => { s.burst = 4; s.emissionRate = 100f; s.lifetime = new Vector2(0.25f, 0.25f); s.looping = true; });

        // The burst left when the object entered the scene, so Stop comes after it but before the
        // first frame of emission. A count above 4 would mean the rate of 100 was still at work.
        system.Stop();
        RunFrames(10);
        Assert.Equal(4, system.ParticleCount);
        Assert.True(system.IsPlaying);

        RunFrames(10);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void Pause_FreezesParticlesAndEmission()
    {
        ParticleSystem system = Effect(s => { s.burst = 5; s.emissionRate = 10f; s.lifetime = new Vector2(0.5f, 0.5f); s.speed = new Vector2(1f, 1f); });
        RunFrames(6);
        Particle[] before = system.Particles.ToArray();

        // At a time scale of 0 frames still run, but game time stands still. The 120 frames would
        // be 2 s, four times the particles' life, so any leak of time would change the array.
        Engine.Time.TimeScale = 0f;
        RunFrames(120);

        Assert.Equal(before, system.Particles.ToArray());
    }

    [Fact]
    public void SameSeed_GivesTheSameParticles_OtherSeedDiffers()
    {
        Particle[] first = Run(7);
        Particle[] again = Run(7);
        Particle[] other = Run(8);

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void ConeDirections_StayWithinTheSpread()
    {
        ParticleSystem system = Effect(s => { s.burst = 200; s.maxParticles = 200; s.speed = new Vector2(1f, 1f); s.direction = Vector3.UnitY; s.spread = 60f; });

        // Spread is the full opening of the cone, so 60 degrees allows 30 to either side of the
        // direction. The small allowance covers float rounding.
        float minCos = MathF.Cos(30f * MathF.PI / 180f) - 1e-4f;
        Assert.All(system.Particles, p => Assert.True(Vector3.Dot(Vector3.Normalize(p.Velocity), Vector3.UnitY) >= minCos));
    }

    [Fact]
    public void DrawnSizeAndColour_MoveTowardTheEndValues()
    {
        ParticleSystem system = Effect(s => { s.burst = 1; s.size = new Vector2(2f, 2f); s.endSize = 0.5f; s.startColor = Color.White; s.endColor = Color.Clear; s.lifetime = new Vector2(1f, 1f); });
        RunFrames(30);

        Particle p = system.Particles[0];

        Assert.Equal(2f, p.Size);
        // At half its life the particle is halfway between 2 and 2 * 0.5 = 1, so it is drawn at
        // 1.5: endSize is a factor on the particle's own size, and p.Size itself keeps the
        // starting value.
        Assert.Equal(1.5f, system.SizeOf(p), 2);
        Assert.Equal(0.5f, system.ColorOf(p).A, 2);
    }

    [Fact]
    public void SetParticles_ReplacesPositionsAndSizes()
    {
        ParticleSystem system = Effect(s => { s.burst = 20; s.lifetime = new Vector2(5f, 5f); });
        Particle[] lined = system.Particles.Take(3).ToArray();
        for (int i = 0; i < lined.Length; i++)
        {
            lined[i].Position = new Vector3(i, 0f, 0f);
            lined[i].Size = i / 20f;
        }

        system.SetParticles(lined);

        Assert.Equal(3, system.ParticleCount);
        Assert.Equal(new Vector3(2f, 0f, 0f), system.Particles[2].Position);
        Assert.Equal(0.1f, system.Particles[2].Size);
    }

    private Particle[] Run(int seed)
    {
        // Replacing Engine sends the Effect and RunFrames calls below to the engine with this
        // seed.
        Engine = new Engine(true, new ScriptedInput(Array.Empty<InputEvent>()), seed, new Vector2(1280, 720));
        ParticleSystem system = Effect(s =>
        {
            s.burst = 10;
            s.emissionRate = 20f;
            s.spread = 90f;
            s.speed = new Vector2(1f, 4f);
            s.size = new Vector2(0.1f, 0.5f);
            s.lifetime = new Vector2(1f, 2f);
            s.spin = new Vector2(-90f, 90f);
        });
        // 40 frames are 0.67 s, less than the shortest life of 1 s, so burst and emitted particles
        // are both still there to compare.
        RunFrames(40);
        return system.Particles.ToArray();
    }

    private ParticleSystem Effect(Action<ParticleSystem> configure)
    {
        var o = new GameObject("Effect");
        o.Transform.Position = new Vector3(1f, 2f, 0f);
        ParticleSystem system = o.AddComponent<ParticleSystem>();
        system.direction = Vector3.UnitY;
        system.speed = Vector2.Zero;
        configure(system);
        // Adding comes last because the burst and playOnAwake take effect on entering the scene;
        // settings made later would miss them.
        Engine.Scene.Add(o);
        return system;
    }
}
