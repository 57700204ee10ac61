using System.Numerics;
using Vortelline.Launcher;
using Vortelline.Platform;

namespace Vortelline.Tests.Launcher;

public class PredictionTests : LauncherTest
{
    [Fact]
    public void SimulatePath_TenAlongX_FirstStepsFollowGravity()
    {
        Level(154, 154);
        LineRenderer line = SightLine();
        PumpPrediction.SimulatePath(new Vector3(10f, 0f, 0f), 1f);
        Vector3 start = new(1f, 0f, 0f);
        Assert.Equal(start, PumpPrediction.segments[0]);
        Vector3 second = PumpPrediction.segments[1] - start;
        Assert.Equal(0.5f, second.X, 0.0001f);
        Assert.Equal(-0.024525f, second.Y, 0.00001f);
        Assert.Equal(20, line.PositionCount);
        Assert.Equal(PumpPrediction.segments[19], line.GetPosition(19));
        Assert.Equal(new Color(1f, 0f, 0f, 1f), line.startColor);
        Assert.Equal(new Color(1f, 0f, 0f, 0f), line.endColor);
    }

    [Fact]
    public void SimulatePath_ZeroVector_PutsEveryPointOnTheBunny()
    {
        Level(154, 154);
        PumpPrediction.SimulatePath(Vector3.Zero, 0.085f);
        Assert.All(PumpPrediction.segments, p => Assert.Equal(new Vector3(1f, 0f, 0f), p));
    }

    [Fact]
    public void Update_Shown_LinesParticlesUpWithAPulseThatWrapsEvery39Frames()
    {
        Level(154, 154);
        ParticleSystem emitter = Row(20);
        PumpPrediction.SimulatePath(new Vector3(100f, 100f, 0f), 0.085f);
        PumpPrediction.show = true;
        PumpPrediction.parOnce = 4f;
        PumpPrediction.Update();
        Assert.True(PumpPrediction.sightParticle!.ActiveSelf);
        Assert.Equal(PumpPrediction.segments.Take(20), emitter.Particles.Select(p => p.Position));
        Assert.Equal(3f / 20f, emitter.Particles[3].Size, 0.0001f);
        Assert.Equal(0f, emitter.Particles[4].Size, 0.0001f);
        Assert.Equal(6f / 20f, emitter.Particles[10].Size, 0.0001f);
        Assert.Equal(4.5f, PumpPrediction.parOnce);
        for (int i = 0; i < 30; i++) PumpPrediction.Update();
        Assert.Equal(0f, PumpPrediction.parOnce);
    }

    [Fact]
    public void Update_FewerParticles_OnlyThoseFollowThePath()
    {
        Level(154, 154);
        ParticleSystem emitter = Row(5);
        PumpPrediction.show = true;
        PumpPrediction.Update();
        Assert.Equal(5, emitter.ParticleCount);
    }

    [Fact]
    public void Update_Hidden_DeactivatesTheParticles()
    {
        Level(154, 154);
        Row(20);
        PumpPrediction.show = false;
        PumpPrediction.Update();
        Assert.False(PumpPrediction.sightParticle!.ActiveSelf);
    }

    private static LineRenderer SightLine() => SceneManager.Create(PumpPrediction.SIGHT_LINE).AddComponent<LineRenderer>();

    // What the row template holds: particles that neither move nor expire.
    private static ParticleSystem Row(int count)
    {
        GameObject row = SceneManager.Create("BunnyLineBlack");
        var emitter = row.AddComponent<ParticleSystem>();
        emitter.playOnAwake = false;
        emitter.burst = count;
        emitter.lifetime = new Vector2(1000f, 1000f);
        emitter.speed = Vector2.Zero;
        emitter.Play();
        PumpPrediction.sightParticle = row;
        return emitter;
    }
}
