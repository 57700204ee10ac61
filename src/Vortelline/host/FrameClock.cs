namespace Vortelline.Host;

/// <summary>
/// Keeps the game's clock on wall time: one logic frame for every <see cref="Clock.FixedStep"/> that passed, however
/// few frames get drawn. Only a stall (a drawn frame longer than <see cref="StallSeconds"/>: the window dragged, the
/// machine asleep) is skipped over, so the game pauses through it instead of racing to catch up.
/// </summary>
public sealed class FrameClock
{
    /// <summary>Fifteen logic frames: a machine drawing four frames a second still keeps real time.</summary>
    public const double StallSeconds = 0.25;

    // Rounding the sum of many frame times must not lose a frame that is due.
    private const double SLACK = 1e-6;

    private double behind;

    /// <summary>Seconds until the next logic frame is due.</summary>
    public double UntilNext => Math.Max(0, Clock.FixedStep - behind);

    /// <summary>Takes the wall time since the last call and returns the logic frames now due.</summary>
    public int Advance(double elapsedSeconds)
    {
        behind += Math.Max(0, elapsedSeconds);
        if (behind > StallSeconds) behind = Clock.FixedStep;
        int due = (int)((behind + SLACK) / Clock.FixedStep);
        behind = Math.Max(0, behind - due * (double)Clock.FixedStep);
        return due;
    }
}
