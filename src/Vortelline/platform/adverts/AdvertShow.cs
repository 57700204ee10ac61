namespace Vortelline.Platform;

/// <summary>
/// One showing of the advert card: it runs for <see cref="Length"/> seconds and may be skipped after
/// <see cref="SkipAfter"/>. Its outcome is reported exactly once, however it ends.
/// </summary>
public sealed class AdvertShow
{
    private readonly Action<AdvertResult> report;

    public AdvertShow(float length, float skipAfter, Action<AdvertResult> report)
    {
        Length = length;
        SkipAfter = skipAfter;
        this.report = report;
    }

    public float Length { get; }

    public float SkipAfter { get; }

    public float Elapsed { get; private set; }

    public bool Done { get; private set; }

    public bool CanSkip => !Done && Elapsed >= SkipAfter;

    /// <summary>Whole seconds until the card has been watched to the end.</summary>
    public int SecondsLeft => Math.Max(0, (int)MathF.Ceiling(Length - Elapsed - 1e-4f));

    /// <summary>Time watched; reaching the end finishes the show.</summary>
    public void Advance(float seconds)
    {
        if (Done || seconds <= 0f) return;
        Elapsed = MathF.Min(Length, Elapsed + seconds);
        if (Elapsed >= Length) End(AdvertResult.Finished);
    }

    /// <summary>The skip button; refused before <see cref="SkipAfter"/>.</summary>
    public bool Skip()
    {
        if (!CanSkip) return false;
        End(AdvertResult.Skipped);
        return true;
    }

    /// <summary>The card went away before the end (its scene was left): nothing was watched to the end.</summary>
    public void Abandon()
    {
        if (!Done) End(AdvertResult.Skipped);
    }

    private void End(AdvertResult result)
    {
        Done = true;
        report(result);
    }
}
