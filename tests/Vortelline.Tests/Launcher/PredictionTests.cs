/*
 * Checks the trajectory preview: the points SimulatePath computes, the line drawn through them and
 * the particles laid over them. Each test builds a two-bunny queue with Level, whose pump puts the
 * first bunny in the hose at (1, 0), where the path starts. A particle row is then set as the
 * preview's SightParticles, and Update is called by hand to copy the path onto it or hide it.
 * Level has to come first, because the pump's constructor installs a row of its own.
 */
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
        InScene.Round.Preview.SimulatePath(new Vector3(10f, 0f, 0f), 1f, Engine.Physics.Gravity);
        Vector3 start = new(1f, 0f, 0f);
        Assert.Equal(start, InScene.Round.Preview.Points[0]);
        Vector3 second = InScene.Round.Preview.Points[1] - start;
        // The values fit a time step of 0.05 under a gravity of 9.81: 10 × 0.05 = 0.5 along x, and
        // 9.81 × 0.05² = 0.024525 down. That drop is twice ½gt², as when velocity is updated
        // before position, so a closed-form parabola would fail here.
        Assert.Equal(0.5f, second.X, 0.0001f);
        Assert.Equal(-0.024525f, second.Y, 0.00001f);
        Assert.Equal(20, line.PositionCount);
        Assert.Equal(InScene.Round.Preview.Points[19], line.GetPosition(19));
        // The line stays red along its length and fades out through alpha alone.
        Assert.Equal(new Color(1f, 0f, 0f, 1f), line.startColor);
        Assert.Equal(new Color(1f, 0f, 0f, 0f), line.endColor);
    }

    [Fact]
    public void SimulatePath_ZeroVector_PutsEveryPointOnTheBunny()
    {
        Level(154, 154);
        InScene.Round.Preview.SimulatePath(Vector3.Zero, 0.085f, Engine.Physics.Gravity);
        // With no launch vector gravity must not pull the points down either, so the whole path
        // collapses onto the hose position.
        Assert.All(InScene.Round.Preview.Points, p => Assert.Equal(new Vector3(1f, 0f, 0f), p));
    }

    public static TheoryData<string> ShippedRows => new() { "Game/BunnyLine/BunnyLineBlack", "Game/BunnyLine/BunnyLineWhite" };

    [Theory]
    [MemberData(nameof(ShippedRows))]
    public void Update_Shown_PutsEveryParticleOfTheShippedRowOnThePath_EachTimeItShows(string template)
    {
        Level(154, 154);
        ParticleSystem emitter = ShippedRow(template);
        TrajectoryPreview preview = InScene.Round.Preview;
        preview.SimulatePath(new Vector3(100f, 100f, 0f), 0.085f, Engine.Physics.Gravity);

        // The second pass shows the row again after the hide at the end of the first, so a row
        // that fills only on its first activation fails.
        for (int shown = 0; shown < 2; shown++)
        {
            preview.Shown = true;
            preview.Update();
            // Engine frames run the emitter between the two updates; the second Update must leave
            // the particles on the path again.
            Frames(3);
            preview.Update();
            Assert.True(preview.SightParticles!.ActiveSelf);
            Assert.Equal(TrajectoryPreview.ParticleCount, emitter.ParticleCount);
            Assert.Equal(preview.Points, emitter.Particles.Select(p => p.Position));
            preview.Shown = false;
            preview.Update();
        }
    }

    [Fact]
    public void Update_Shown_LinesParticlesUpWithAPulseThatWrapsEvery39Frames()
    {
        Level(154, 154);
        ParticleSystem emitter = ShippedRow("Game/BunnyLine/BunnyLineBlack");
        InScene.Round.Preview.SimulatePath(new Vector3(100f, 100f, 0f), 0.085f, Engine.Physics.Gravity);
        InScene.Round.Preview.Shown = true;
        InScene.Round.Preview.PulseStart = 4f;
        InScene.Round.Preview.Update();
        Assert.True(InScene.Round.Preview.SightParticles!.ActiveSelf);
        Assert.Equal(InScene.Round.Preview.Points.Take(20), emitter.Particles.Select(p => p.Position));
        // With the pulse at 4, particle 10 is 6 past it and gets 6/20, particle 4 sits on it and
        // gets 0, and particle 3, still before it, gets 3/20 from its own index.
        Assert.Equal(3f / 20f, emitter.Particles[3].Size, 0.0001f);
        Assert.Equal(0f, emitter.Particles[4].Size, 0.0001f);
        Assert.Equal(6f / 20f, emitter.Particles[10].Size, 0.0001f);
        Assert.Equal(4.5f, InScene.Round.Preview.PulseStart);
        // Each update adds 0.5, so 29 more bring 4.5 to 19 and the 30th wraps to 0 instead of
        // reaching 19.5. A full cycle from 0 to 19 in halves has 39 values.
        for (int i = 0; i < 30; i++) InScene.Round.Preview.Update();
        Assert.Equal(0f, InScene.Round.Preview.PulseStart);
    }

    [Fact]
    public void Update_FewerParticles_OnlyThoseFollowThePath()
    {
        Level(154, 154);
        ParticleSystem emitter = Row(5);
        InScene.Round.Preview.Shown = true;
        InScene.Round.Preview.Update();
        Assert.Equal(5, emitter.ParticleCount);
    }

    [Fact]
    public void Update_Hidden_DeactivatesTheParticles()
    {
        Level(154, 154);
        ShippedRow("Game/BunnyLine/BunnyLineBlack");
        InScene.Round.Preview.Shown = false;
        InScene.Round.Preview.Update();
        Assert.False(InScene.Round.Preview.SightParticles!.ActiveSelf);
    }

    // The shipped row holds the line under its particles.
    private LineRenderer SightLine()
    {
        ShippedRow("Game/BunnyLine/BunnyLineBlack");
        return InScene.Round.Preview.SightLine!;
    }

    // The row as the game ships it, in place of the one the launcher's constructor makes.
    private ParticleSystem ShippedRow(string template)
    {
        GameObject row = Engine.Scene.Instantiate(Resources.LoadTemplate(template)!);
        InScene.Round.Preview.SightParticles = row;
        return row.GetComponent<ParticleSystem>()!;
    }

    // A row of fewer particles than the path has points, playing from the start.
    private ParticleSystem Row(int count)
    {
        GameObject row = Engine.Scene.Create("BunnyLineBlack");
        var emitter = row.AddComponent<ParticleSystem>();
        // Playing waits until the burst is set. No speed and a very long life keep the particles
        // from drifting or expiring during the test.
        emitter.playOnAwake = false;
        emitter.burst = count;
        emitter.lifetime = new Vector2(1000f, 1000f);
        emitter.speed = Vector2.Zero;
        emitter.Play();
        InScene.Round.Preview.SightParticles = row;
        return emitter;
    }
}
