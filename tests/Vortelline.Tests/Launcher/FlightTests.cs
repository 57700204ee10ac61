using System.Numerics;
using Vortelline.Launcher;
using Vortelline.Level;
using Vortelline.Platform;
using Vortelline.Tests.Support;

namespace Vortelline.Tests.Launcher;

/// <summary>A launched bunny of each kind flies where the preview said it would.</summary>
public class FlightTests
{
    public FlightTests() => Log.ToStderr = false;

    // The physics step right after a body turns from kinematic to dynamic applies no gravity, which lifts the
    // flight about 0.1 above the preview by the 20th point; with gravity there the gap stays near 0.05.
    [Theory]
    [InlineData(BunnyType.Blue)]
    [InlineData(BunnyType.Yellow)]
    [InlineData(BunnyType.Brown)]
    [InlineData(BunnyType.White)]
    [InlineData(BunnyType.Green)]
    public void Flight_FirstTwentyPreviewPoints_WithinATenthOfAUnit(BunnyType kind)
    {
        byte[] level = new LevelBuilder().Launcher(0f, 2f).Construct(10f, 2f).Border(-20f, 80f)
            .Static(BlockShape.Box110x10, 40f, 0f).Fox(40, 40f, 0.8f)
            .Bunny(kind, -2f, 0.5f).Bunny(BunnyType.Blue, -3f, 0.5f).ToBytes();
        using var run = GameRun.Start(0, 1, level, "50 down 1900 1000\n70 up 1900 1000");
        run.Frames(69);
        Assert.True(InScene.Round.Preview.Shown);
        Vector3[] preview = InScene.Round.Preview.Points.ToArray();
        Vector3[] reach = InScene.Round.Preview.Reach.ToArray();
        OBunny bunny = InScene.Round.Bunnies[0];
        Vector2 shot = InScene.Round.Launcher!.BunnyShotVector(run.Engine.Input.ScreenSize);
        float[] times = PreviewTimes(new Vector3(shot, 0f) * BunnyKinds.PreviewCoefficient(bunny.Mat)!.Value, TrajectoryPreview.ReachCount, run.Engine.Physics.Gravity);
        RigidBody body = bunny.Handler!.Body!.GetComponent<RigidBody>()!;
        run.Frames(1);
        Assert.Equal(-1, bunny.Order);
        Assert.True(Vector3.Distance(preview[0], body.Position) < 0.001f);

        // After k more frames the body has made k physics steps of 1/60 s.
        var flight = new List<Vector3> { body.Position };
        for (int k = 1; k <= 150; k++)
        {
            run.Frames(1);
            flight.Add(body.Position);
        }
        for (int i = 1; i < preview.Length; i++)
        {
            float frames = times[i] * 60f;
            int k = (int)frames;
            Vector3 at = Vector3.Lerp(flight[k], flight[k + 1], frames - k);
            Assert.True(Vector3.Distance(at, preview[i]) < 0.1f, $"{kind} point {i} at {times[i]:0.000} s: preview {preview[i]}, flight {at}");
        }
        Assert.Equal(preview, reach.Take(preview.Length));
        float worst = 0f;
        for (int i = preview.Length; i < reach.Length; i++)
        {
            float frames = times[i] * 60f;
            int k = (int)frames;
            worst = Math.Max(worst, Vector3.Distance(Vector3.Lerp(flight[k], flight[k + 1], frames - k), reach[i]));
        }
        // The fainter reach past them stays within a fifth of a unit (0.13 measured), far less than a bunny.
        Assert.True(worst < 0.2f, $"{kind}: the drawn reach strays {worst:0.000} from the flight");
    }

    // The time of each drawn point: every step lasts half a unit at the speed before it.
    private static float[] PreviewTimes(Vector3 v, int count, Vector3 gravity)
    {
        var times = new float[count];
        for (int i = 1; i < times.Length; i++)
        {
            float s = TrajectoryPreview.SegmentScale / v.Length();
            v += gravity * s;
            times[i] = times[i - 1] + s;
        }
        return times;
    }
}
