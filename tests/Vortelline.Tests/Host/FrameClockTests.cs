/*
 * Feeds FrameClock drawn-frame times and counts the logic frames that Advance says are due, one
 * per 1/60 s. Time left over from one call carries into the next, so the tests add up many calls
 * on one clock. Long stalls and negative times are the exceptions: they leave no debt behind.
 */
namespace Vortelline.Tests.Host;

public class FrameClockTests
{
    private const double STEP = 1.0 / 60.0;

    public static TheoryData<string, double, int, int> SteadyDrawing => new()
    {
        // What the clock sees: a drawn frame every given seconds, for a number of frames; one logic frame is due every 1/60 s.
        { "vsync at 60 Hz", STEP, 600, 600 },
        { "30 fps", 2 * STEP, 300, 600 },
        { "15 fps", 4 * STEP, 150, 600 },
        { "9.7 fps", 1.0 / 9.7, 97, 600 },
        { "5 fps", 0.2, 50, 600 },
        { "144 Hz", 1.0 / 144.0, 1440, 600 },
    };

    [Theory]
    [MemberData(nameof(SteadyDrawing))]
    public void HoweverSlowTheDrawing_TheLogicKeepsRealTime(string name, double frameSeconds, int drawnFrames, int logicFrames)
    {
        var clock = new FrameClock();

        int total = 0;
        for (int i = 0; i < drawnFrames; i++) total += clock.Advance(frameSeconds);

        // One frame of slack allows for rounding where a sum of steps falls just beside a
        // boundary.
        Assert.True(Math.Abs(total - logicFrames) <= 1, $"{name}: {total} logic frames in {drawnFrames * frameSeconds:0.00} s");
    }

    [Fact]
    public void UnevenFrames_NeverLoseADueFrame()
    {
        var clock = new FrameClock();
        double[] pattern = { 0.004, 0.031, 0.017, 0.09, 0.0, 0.0125, 0.05 };

        int total = 0;
        double wall = 0;
        for (int i = 0; i < 700; i++)
        {
            double dt = pattern[i % pattern.Length];
            wall += dt;
            total += clock.Advance(dt);
        }

        // The pattern adds up to 0.2045 s, so 700 frames last 20.45 s, exactly 1227 steps. The
        // small addition keeps rounding in the sum from flooring that to 1226.
        int due = (int)Math.Floor(wall / STEP + 1e-6);
        Assert.InRange(total, due - 1, due);
    }

    [Fact]
    public void FasterThanTheLogic_SomeDrawnFramesRunNoLogic_AndTheWaitSaysForHowLong()
    {
        var clock = new FrameClock();

        Assert.Equal(0, clock.Advance(0.005));
        Assert.Equal(STEP - 0.005, clock.UntilNext, 6);
        // Waiting exactly UntilNext, about 11.7 ms here, makes the next logic frame due.
        Assert.Equal(1, clock.Advance(clock.UntilNext));
    }

    [Theory]
    [InlineData(0.3)]
    [InlineData(2.0)]
    [InlineData(3600.0)]
    public void AStall_IsSkipped_WithOneFrame_NotCaughtUp(double stall)
    {
        var clock = new FrameClock();
        clock.Advance(STEP);

        // A stall of 0.3 s would owe 18 frames; one runs, and the following step shows that the
        // rest were dropped.
        Assert.Equal(1, clock.Advance(stall));
        Assert.Equal(1, clock.Advance(STEP));
    }

    [Fact]
    public void TheLongestFrameThatIsNoStall_IsCaughtUpInFull()
    {
        var clock = new FrameClock();

        // The limit itself still counts as a slow frame: fifteen steps are a quarter of a second.
        Assert.Equal(15, clock.Advance(FrameClock.StallSeconds));
    }

    [Fact]
    public void TimeGoingBackwards_RunsNothing()
    {
        var clock = new FrameClock();

        Assert.Equal(0, clock.Advance(-1.0));
        // The negative second is not owed either, or this step would run nothing.
        Assert.Equal(1, clock.Advance(STEP));
    }
}
