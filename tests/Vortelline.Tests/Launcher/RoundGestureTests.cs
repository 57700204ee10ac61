using System.Numerics;
using Vortelline.Launcher;
using Vortelline.Level;
using Vortelline.Platform;
using Vortelline.Tests.Support;

namespace Vortelline.Tests.Launcher;

/// <summary>Whole gestures in a running round, as the player makes them.</summary>
public class RoundGestureTests
{
    public RoundGestureTests() => Log.ToStderr = false;

    // A wall in the line of fire, so the bunny lands soon, and a fox behind it so the round goes on.
    private static byte[] Level() => new LevelBuilder().Launcher(0f, 2f).Construct(6f, 2f).Border(-20f, 40f)
        .Static(BlockShape.Box40x40, 6f, 2.5f).Static(BlockShape.Box40x40, 6f, 1.5f).Static(BlockShape.Box110x10, 10f, 0f)
        .Fox(40, 10f, 0.8f)
        .Bunny(BunnyType.Blue, -2f, 0.5f).Bunny(BunnyType.Brown, -3f, 0.5f).Bunny(BunnyType.Green, -4f, 0.5f).ToBytes();

    [Fact]
    public void Gesture_HeldAndReleased_FiresAndHandsOverAfterTheLanding()
    {
        using var run = GameRun.Start(0, 1, Level(), "50 down 1900 250\n65 up 1900 250");
        run.Frames(49);
        OPump pump = InScene.Round.Launcher!;
        Assert.Equal(GameState.Play, InScene.Round.Phase);
        for (int count = 1; count <= 9; count++)
        {
            run.Frames(1);
            Assert.Equal(count, pump.StrokeCounter);
            Assert.False(InScene.Round.Preview.Shown);
        }
        run.Frames(1);
        Assert.True(InScene.Round.Preview.Shown);
        run.Frames(5);
        LineRenderer line = InScene.Round.Preview.SightLine!;
        Assert.True(line.GameObject.ActiveInHierarchy);
        Assert.Equal(InScene.Round.Preview.Points, Enumerable.Range(0, line.PositionCount).Select(line.GetPosition));
        // The fainter reach and the outline go on along the path, both drawn before the sight line, so under it.
        LineRenderer[] under = [InScene.Round.Preview.Outline!, InScene.Round.Preview.ReachLine!];
        foreach (LineRenderer stroke in under)
        {
            Assert.Equal(InScene.Round.Preview.Reach, Enumerable.Range(0, stroke.PositionCount).Select(stroke.GetPosition));
            Assert.True(run.Engine.Scene.Lists.Lines.Items.ToList().IndexOf(stroke) < run.Engine.Scene.Lists.Lines.Items.ToList().IndexOf(line));
        }
        Assert.Equal(TrajectoryPreview.ReachCount, InScene.Round.Preview.Reach.Length);
        ParticleSystem row = InScene.Round.Preview.SightParticles!.GetComponent<ParticleSystem>()!;
        Assert.Equal(InScene.Round.Preview.Points, row.Particles.Select(p => p.Position));
        Assert.Equal(new[] { 0, 1, 2 }, InScene.Round.Bunnies.Select(b => b.Order));
        run.Frames(1);
        Assert.Equal(new[] { -1, 0, 1 }, InScene.Round.Bunnies.Select(b => b.Order));
        Assert.False(InScene.Round.CanStroke);
        Assert.False(InScene.Round.Preview.Shown);
        // The sight line goes with the rest of the preview, so it is not left over the flight or the panels.
        Assert.False(line.GameObject.ActiveInHierarchy);
        Assert.All(under, stroke => Assert.False(stroke.GameObject.ActiveInHierarchy));

        int frames = run.RunUntil(() => InScene.Round.CanStroke, 900);
        // Counted from the landing: the queue's hops (budget 25) and 70 frames more.
        Assert.True(frames > 25 + 70, $"hand-over after {frames} frames");
        Assert.Equal(GameState.Play, InScene.Round.Phase);
        // The hop into the hose lasts 31 frames from the step at 66, so it lands just after.
        run.Frames(5);
        Assert.Equal(pump.GetFirePosition(), InScene.Round.Bunnies[1].Position);
        Assert.Equal(InScene.Round.Launcher!.PumperSpot, InScene.Round.Bunnies[2].Position);
    }

    [Theory]
    [InlineData("50 down 1900 250\n59 up 1900 250")]
    [InlineData("50 down 60 40\n90 up 60 40")]
    public void Gesture_TooShortOrTooWeak_FiresNothing(string script)
    {
        using var run = GameRun.Start(0, 1, Level(), script);
        run.Frames(120);
        Assert.Equal(new[] { 0, 1, 2 }, InScene.Round.Bunnies.Select(b => b.Order));
        Assert.True(InScene.Round.CanStroke);
        Assert.False(InScene.Round.Preview.Shown);
    }
}
