/*
 * Checks the level camera's opening, its weighing of moving bodies and its choice to follow them.
 * The base class supplies a round whose construct is at (10, 4) and a camera at (0, 0, -9) that
 * has not moved yet. WeighMotion sums up the motion in the round's PointOfInterest, and automatic
 * framing follows it only when the total weight is large enough.
 */
using System.Numerics;
using Vortelline.Cameras;
using Vortelline.Level;

namespace Vortelline.Tests.Cameras;

public class CameraFramingTests : CameraTest
{
    [Fact]
    public void Opening_HoldsTheConstructAndBackOff_ThenStartsPlayAtFrame39()
    {
        Frames(38);
        Assert.Equal(GameState.Start, InScene.Round.Phase);
        Assert.Equal(new Vector2(10f, 4f), new Vector2(Cam.Pos.X, Cam.Pos.Y));
        Frames(1);
        Assert.Equal(GameState.Play, InScene.Round.Phase);
        Assert.True(Cam.FirstBunny);
        Assert.Equal(-12.9f, Cam.Pos.Z, 0.001f);
        Assert.Equal(Cam.Pos, Cam.Transform.Position);
    }

    [Theory]
    [InlineData(0.2f, 0f)]
    [InlineData(1f, 1f)]
    public void Weight_SlowBodies_DoNotCount(float speed, float weight) =>
        Assert.Equal(weight, GameCameraTV.Weight(new Vector3(speed, 0f, 0f), 1f), 0.0001f);

    /// <summary>
    /// With mass 1, speeds 1 and 2 weigh 1 and 4, their squares, 5 in total. The centre is (0 * 1 +
    /// 20 * 4) / 5 = 16, pulled toward the faster block, while the spread is the plain distance of
    /// 20.
    /// </summary>
    [Fact]
    public void WeighMotion_TwoMovingBlocks_CentreAndSpread()
    {
        Cam.BeforeShot.MinX = 0f;
        Cam.BeforeShot.MaxX = 20f;
        MovingItem(new Vector2(0f, 2f), new Vector2(1f, 0f));
        MovingItem(new Vector2(20f, 2f), new Vector2(0f, 2f));
        Cam.WeighMotion(InScene.Round);
        PointOfInterest b = InScene.Round.PointOfInterest;
        Assert.Equal(5f, b.TotalWeight, 0.001f);
        Assert.Equal(16f, b.X, 0.001f);
        Assert.Equal((20f, 0f), (b.RightX, b.LeftX));
        Assert.Equal(20f, b.Spread, 0.001f);
    }

    [Fact]
    public void WeighMotion_NothingMoving_KeepsTheLastSpread()
    {
        InScene.Round.PointOfInterest.Spread = 7f;
        InScene.Round.PointOfInterest.X = 3f;
        MovingItem(new Vector2(1f, 2f), Vector2.Zero);
        Cam.WeighMotion(InScene.Round);
        // The centre is cleared, X from 3 to 0, and does not keep its last value as the spread
        // does.
        Assert.Equal((0f, 0f, 0f), (InScene.Round.PointOfInterest.TotalWeight, InScene.Round.PointOfInterest.X, InScene.Round.PointOfInterest.Y));
        Assert.Equal(7f, InScene.Round.PointOfInterest.Spread);
    }

    /// <summary>
    /// At mass 1, speed 1.4 weighs 1.96 and stays under the threshold, while 1.5 weighs 2.25 and
    /// passes it.
    /// </summary>
    [Theory]
    [InlineData(1.4f, false)]
    [InlineData(1.5f, true)]
    public void AutomaticFraming_FollowsOnlyMoreThanAWeightOfTwo(float speed, bool follows)
    {
        InScene.Round.Frame = 40;
        Cam.BeforeShot.MaxX = 30f;
        MovingItem(new Vector2(20f, 6f), new Vector2(speed, 0f));
        Frames(1);
        Assert.Equal(follows, Cam.AfterShotHold == GameCameraTV.AfterShotHoldFrames);
        Assert.Equal(follows, Cam.Pos.X > 0.5f);
    }

    [Fact]
    public void Paused_TheCameraStandsStill()
    {
        InScene.Round.Paused = true;
        // Frames still advances the round's counter past 39, so it is the pause that keeps the
        // opening from moving the camera or starting play.
        Frames(45);
        Assert.Equal(new Vector3(0f, 0f, -9f), Cam.Transform.Position);
        Assert.Equal(GameState.Start, InScene.Round.Phase);
    }
}
