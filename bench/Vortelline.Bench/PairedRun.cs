namespace Vortelline.Bench;

/// <summary>A game run and a bare run of one loaded round, with both cut at the same frames.</summary>
internal sealed record PairedRun(FrameTrace Game, FrameTrace Bare)
{
    /// <summary>Settling ends when the first of the two worlds comes to rest: until then both have bodies awake.</summary>
    public int SettlingEnd => Math.Max(1, Math.Min(Game.RestFrame, Bare.RestFrame));

    /// <summary>Resting starts when the later of the two comes to rest; null when one never did.</summary>
    public int? RestingStart
    {
        get
        {
            int start = Math.Max(Game.RestFrame, Bare.RestFrame);
            return start < Game.Frames ? start : null;
        }
    }
}
