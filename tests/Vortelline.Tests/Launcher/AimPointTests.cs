/*
 * Checks AimPoint, which moves the aim over the screen from held keys or a gamepad stick. Step is
 * called once a frame with the key direction, the stick and the screen size, and changes Position;
 * it also remembers how long a direction has been held, so the order of calls matters. StickStep
 * is a pure calculation of the stick's share, tested by itself.
 */
using System.Numerics;
using Vortelline.Launcher;

namespace Vortelline.Tests.Launcher;

public class AimPointTests
{
    private static readonly Vector2 hd = new(1280f, 720f);

    // Held from frame 1: a pixel a frame for the first 8 frames, then faster up to 12 pixels a frame at frame 32.
    [Theory]
    [InlineData(1, 1f)]
    [InlineData(8, 8f)]
    [InlineData(9, 8f + 1f + 11f / 24f)]
    [InlineData(32, 8f + 24f + 11f * (24f * 25f / 2f) / 24f)]
    [InlineData(42, 8f + 24f + 11f * (24f * 25f / 2f) / 24f + 10f * 12f)]
    public void AHeldKey_StartsFineAndSpeedsUp(int frames, float pixels)
    {
        var aim = new AimPoint { Position = new Vector2(100f, 100f) };
        for (int i = 0; i < frames; i++) aim.Step(new Vector2(1f, 0f), Vector2.Zero, hd);
        // From frame 9 the speed is 1 + 11 * (n - 8) / 24 pixels, so frame 9 adds about 1.46 and
        // frame 32 adds 12. The sum is 169.5 pixels after 32 frames and, at a steady 12 a frame,
        // 289.5 after 42.
        Assert.Equal(100f + pixels, aim.Position.X, 0.001f);
        Assert.Equal(100f, aim.Position.Y);
    }

    /// <summary>
    /// In the turn, nine steps right make about 9.46 pixels and the step back takes only 1, where a
    /// hold carried on would take about 1.92. With two axes pressed, each moves a full pixel; the
    /// diagonal is not shortened.
    /// </summary>
    public static TheoryData<string, Vector2[], Vector2> Presses => new()
    {
        { "three taps are three pixels", [new(1, 0), new(0, 0), new(1, 0), new(0, 0), new(1, 0)], new(103, 100) },
        { "a turn starts fine again", [new(1, 0), new(1, 0), new(1, 0), new(1, 0), new(1, 0), new(1, 0), new(1, 0), new(1, 0), new(1, 0), new(-1, 0)], new(108f + 1f + 11f / 24f - 1f, 100) },
        { "both axes at once", [new(1, 1), new(1, -1)], new(102, 100) },
        { "up is up", [new(0, 1)], new(100, 101) },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void KeyPresses_MoveTheAim(string why, Vector2[] keys, Vector2 expected)
    {
        var aim = new AimPoint { Position = new Vector2(100f, 100f) };
        foreach (Vector2 k in keys) aim.Step(k, Vector2.Zero, hd);
        Assert.True(Vector2.Distance(expected, aim.Position) < 0.001f, $"{why}: {aim.Position}");
    }

    [Fact]
    public void AKeyHeldOnIntoANewGesture_StartsFineAgain()
    {
        var aim = new AimPoint { Position = new Vector2(100f, 100f) };
        for (int i = 0; i < 40; i++) aim.Step(new Vector2(1f, 0f), Vector2.Zero, hd);
        aim.Position = new Vector2(100f, 100f);
        // The key is never released between the two gestures, so the hold must be forgotten
        // explicitly; otherwise the next step would be 12 pixels.
        aim.ForgetHeldKeys();
        aim.Step(new Vector2(1f, 0f), Vector2.Zero, hd);
        Assert.Equal(new Vector2(101f, 100f), aim.Position);
    }

    [Theory]
    [InlineData(1280f, 720f, 1f)]
    [InlineData(1920f, 1080f, 1.5f)]
    [InlineData(640f, 360f, 0.5f)]
    public void TheSteps_ScaleWithTheScreenHeight(float width, float height, float step)
    {
        var aim = new AimPoint { Position = new Vector2(100f, 100f) };
        aim.Step(new Vector2(1f, 0f), Vector2.Zero, new Vector2(width, height));
        // A fine step is one pixel at a height of 720, so 1080 gives 1080 / 720 = 1.5.
        Assert.Equal(100f + step, aim.Position.X, 0.0001f);
    }

    /// <summary>
    /// Both edges belong to the range, 0 and the full width or height. Each axis stops by itself:
    /// at the top edge, (1, 1) still moves the aim sideways.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2> Edges => new()
    {
        { new(0.5f, 300f), new(-1, 0), new(0f, 300f) },
        { new(1279.5f, 300f), new(1, 0), new(1280f, 300f) },
        { new(500f, 0f), new(0, -1), new(500f, 0f) },
        { new(500f, 720f), new(1, 1), new(501f, 720f) },
        { new(0f, 0f), new(-1, -1), new(0f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Edges))]
    public void TheAim_StopsAtTheScreensEdges(Vector2 from, Vector2 keys, Vector2 expected)
    {
        var aim = new AimPoint { Position = from };
        aim.Step(keys, Vector2.Zero, hd);
        Assert.Equal(expected, aim.Position);
    }

    [Fact]
    public void TheStickPushedAllTheWay_StopsAtTheEdgeAndStaysThere()
    {
        var aim = new AimPoint { Position = new Vector2(640f, 360f) };
        // A full diagonal push moves about 8.5 pixels a frame on each axis, so the corner is
        // reached after some 76 frames and the rest press against it.
        for (int i = 0; i < 200; i++) aim.Step(Vector2.Zero, new Vector2(1f, 1f), hd);
        Assert.Equal(hd, aim.Position);
    }

    // The stick's speed in pixels a frame: nothing inside the dead zone, then growing with the square of the push beyond it.
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.15f, 0f, 0f)]
    [InlineData(0.12f, 0.12f, 0f)]
    [InlineData(0.2f, 0f, 0f)]
    [InlineData(0.6f, 0f, 3f)]
    [InlineData(1f, 0f, 12f)]
    [InlineData(-1f, 0f, 12f)]
    [InlineData(0f, -0.6f, 3f)]
    [InlineData(1f, 1f, 12f)]
    public void TheStick_MovesNothingInsideItsDeadZoneAndFullSpeedAllTheWay(float x, float y, float speed)
    {
        var stick = new Vector2(x, y);
        Vector2 step = AimPoint.StickStep(stick);
        // The rows fit 12 * ((push - 0.2) / 0.8) squared: a push of 0.6 gives 12 * 0.25 = 3. The
        // push is the stick's length, about 0.17 for (0.12, 0.12), and the corner (1, 1) is held
        // to 12.
        Assert.Equal(speed, step.Length(), 0.0001f);
        // A zero step has no direction, and normalizing it would give NaN, so only moving rows are
        // checked.
        if (speed > 0f) Assert.True(Vector2.Dot(Vector2.Normalize(step), Vector2.Normalize(stick)) > 0.9999f, "the aim moves where the stick points");
    }
}
