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
        Assert.Equal(GameState.Start, GameInit.gs);
        Assert.Equal(new Vector2(10f, 4f), new Vector2(Cam.pos.X, Cam.pos.Y));
        Frames(1);
        Assert.Equal(GameState.Play, GameInit.gs);
        Assert.True(Cam.firstbunny);
        Assert.Equal(-12.9f, Cam.pos.Z, 0.001f);
        Assert.Equal(Cam.pos, Cam.Transform.Position);
    }

    [Theory]
    [InlineData(0.2f, 0f)]
    [InlineData(1f, 1f)]
    public void Weight_SlowBodies_DoNotCount(float speed, float weight) =>
        Assert.Equal(weight, GameCameraTV.Weight(new Vector3(speed, 0f, 0f), 1f), 0.0001f);

    [Fact]
    public void Vaha_TwoMovingBlocks_CentreAndSpread()
    {
        Cam.predHodom.min_x = 0f;
        Cam.predHodom.max_x = 20f;
        MovingItem(new Vector2(0f, 2f), new Vector2(1f, 0f));
        MovingItem(new Vector2(20f, 2f), new Vector2(0f, 2f));
        Cam.Vaha();
        BodZaujmu b = GameCameraTV.bodZaujmu;
        Assert.Equal(5f, b.celkovavaha, 0.001f);
        Assert.Equal(16f, b.cx, 0.001f);
        Assert.Equal((20f, 0f), (b.lcx, b.pcx));
        Assert.Equal(20f, b.d, 0.001f);
    }

    [Fact]
    public void Vaha_NothingMoving_KeepsTheLastSpread()
    {
        GameCameraTV.bodZaujmu.d = 7f;
        GameCameraTV.bodZaujmu.cx = 3f;
        MovingItem(new Vector2(1f, 2f), Vector2.Zero);
        Cam.Vaha();
        Assert.Equal((0f, 0f, 0f), (GameCameraTV.bodZaujmu.celkovavaha, GameCameraTV.bodZaujmu.cx, GameCameraTV.bodZaujmu.cy));
        Assert.Equal(7f, GameCameraTV.bodZaujmu.d);
    }

    [Theory]
    [InlineData(1.4f, false)]
    [InlineData(1.5f, true)]
    public void AutomaticFraming_FollowsOnlyMoreThanAWeightOfTwo(float speed, bool follows)
    {
        GameInit.frame = 40;
        Cam.predHodom.max_x = 30f;
        MovingItem(new Vector2(20f, 6f), new Vector2(speed, 0f));
        Frames(1);
        Assert.Equal(follows, Cam.timerPoHode == GameCameraTV.CASCAKANIA2);
        Assert.Equal(follows, Cam.pos.X > 0.5f);
    }

    [Fact]
    public void Paused_TheCameraStandsStill()
    {
        GameInit.pause = true;
        Frames(45);
        Assert.Equal(new Vector3(0f, 0f, -9f), Cam.Transform.Position);
        Assert.Equal(GameState.Start, GameInit.gs);
    }
}
