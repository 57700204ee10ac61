/*
 * Checks how a pointer position becomes a launch vector. BunnyShotVector reads the launcher's
 * Pointer and the screen size, stores Power and Angle on the pump, and returns a vector whose
 * length also depends on the kind of bunny in the hose. Power runs from 0 to 340, and the returned
 * length is what gets compared with FireThreshold.
 */
using System.Numerics;
using Vortelline.Launcher;
using Vortelline.Level;

namespace Vortelline.Tests.Launcher;

public class ShotVectorTests : LauncherTest
{
    /// <summary>
    /// Halfway along an edge gives 0.5 × 1.2 × 340 = 204. The far edge would give 1.2 times full
    /// power and is capped at 340. The angle is measured from the bottom-left corner: atan(1080 /
    /// 1920) = 0.5124, while a pointer at the corner itself gives 1.57.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 1.57f)]
    [InlineData(1920f, 1080f, 340f, 0.5124f)]
    [InlineData(1920f, 0f, 340f, 0f)]
    [InlineData(960f, 0f, 204f, 0f)]
    [InlineData(0f, 540f, 204f, 1.57f)]
    public void ShotVector_PowerAndAngle_FollowThePointer(float x, float y, float power, float angle)
    {
        OPump pump = Level(154, 154);
        InScene.Round.Launcher!.Pointer = new Vector3(x, y, 0f);
        pump.BunnyShotVector(Engine.Input.ScreenSize);
        Assert.Equal(power, pump.Power, 0.01f);
        Assert.Equal(angle, pump.Angle, 0.001f);
    }

    /// <summary>
    /// Kind 154 yields about 238.3 / 340 = 0.70 per unit of power, so 128 and 129 come to roughly
    /// 89.7 and 90.4, either side of the threshold. Kind 158 gets there with far less power.
    /// </summary>
    [Theory]
    [InlineData(154, 128f, false)]
    [InlineData(154, 129f, true)]
    [InlineData(158, 29f, false)]
    [InlineData(158, 30f, true)]
    public void ShotVector_FireThreshold_DependsOnTheKind(int mat, float power, bool fires)
    {
        OPump pump = Level(mat, 154);
        // Along the bottom edge the screen's extent is its width.
        InScene.Round.Launcher!.Pointer = new Vector3(power / 340f * 1920f / 1.2f, 0f, 0f);
        Vector2 v = pump.BunnyShotVector(Engine.Input.ScreenSize);
        Assert.Equal(power, pump.Power, 0.01f);
        Assert.Equal(fires, v.Length() > OPump.FireThreshold);
    }

    [Fact]
    public void ShotVector_BlueAtFullPower_IsAbout238()
    {
        OPump pump = Level(154, 154);
        InScene.Round.Launcher!.Pointer = new Vector3(1920f, 1080f, 0f);
        Assert.Equal(238.3f, pump.BunnyShotVector(Engine.Input.ScreenSize).Length(), 0.1f);
    }

    // Along the bottom edge of a 1920x1080 screen, x = 1200 is three quarters of full power: 1200 × 1.2 / 1920.
    public static TheoryData<string, Vector2[], float> Gestures => new()
    {
        { "straight there", [new(1200f, 0f)], 255f },
        { "from the top-right corner, far past full power", [new(1920f, 1080f), new(1200f, 0f)], 255f },
        { "from off the screen's right", [new(3000f, 0f), new(1200f, 0f)], 255f },
        { "from off the screen's bottom-left", [new(-500f, -300f), new(1200f, 0f)], 255f },
        { "from the corner of no power", [new(0f, 0f), new(1200f, 0f)], 255f },
        { "on to full power", [new(1200f, 0f), new(1600f, 0f)], 340f },
        { "past it", [new(1200f, 0f), new(1900f, 0f)], 340f },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void ShotVector_APointSetsTheSamePower_WhereverTheGestureWentBefore(string path, Vector2[] points, float power)
    {
        OPump pump = Level(154, 154);
        // The same pump handles the points in turn, so power kept or accumulated from an earlier
        // point would show in the final value.
        foreach (Vector2 p in points)
        {
            pump.Pointer = new Vector3(p, 0f);
            pump.BunnyShotVector(Engine.Input.ScreenSize);
        }
        Assert.True(Math.Abs(power - pump.Power) < 0.01f, $"{path}: power {pump.Power}");
    }

    [Fact]
    public void ShotVector_UnknownKind_TakesTheDefaultForce()
    {
        OPump pump = Level(154, 154);
        // The first bunny is the one in the hose, whose kind decides the force.
        InScene.Round.Bunnies[0].Mat = 100;
        Assert.Equal(BunnyKinds.DefaultForce, pump.BunnyForce());
    }
}
