/*
 * Piles up ten unit boxes, gives them 120 frames to settle and checks that 480 more leave the top
 * one in place and all of them asleep. The top box is the one measured because the errors of the
 * joints below add up there.
 */
using Vortelline.Platform;

namespace Vortelline.Tests.Platform.Physics;

public sealed class StackingTests : PhysicsTest
{
    [Fact]
    public void Stack_OfTenBoxes_RestsWithoutDriftAndSleeps()
    {
        Ground();
        var boxes = new List<GameObject>();
        for (int i = 0; i < 10; i++) boxes.Add(Box("Wood" + i, new Vector3(0f, 0.5f + i, 0f)));

        Run(120);
        Vector3 settled = boxes[^1].Transform.Position;
        Run(480);

        // Each joint sinks by Jitter's allowed penetration, under a centimetre; after that nothing moves.
        GameObject top = boxes[^1];
        Assert.InRange(Vector3.Distance(settled, top.Transform.Position), 0f, 0.001f);
        Assert.InRange(top.Transform.Position.X, -0.002f, 0.002f);
        Assert.InRange(top.Transform.Position.Y, 9.5f - 0.1f, 9.5f + 0.005f);
        Assert.Equal(0f, top.Transform.Position.Z);
        // A slight lean the other way can read as nearly 360 degrees, so 359.8 is turned into -0.2
        // before the range check.
        Assert.InRange(top.Transform.EulerAngles.Z is var a && a > 180f ? a - 360f : a, -0.5f, 0.5f);
        Assert.All(boxes, b => Assert.True(BodyOf(b).IsSleeping));
    }
}
