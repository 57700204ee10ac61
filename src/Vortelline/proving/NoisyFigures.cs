using System.Globalization;

namespace Vortelline.Proving;

/// <summary>What the noisy plays of one plan came to: how often they win, with every carrot, and on how many bunnies.</summary>
internal sealed record NoisyFigures(int Plays, int Wins, int ThreeCarrots, double? MedianBunnies)
{
    public double WinRate => Plays == 0 ? 0 : (double)Wins / Plays;

    public double ThreeCarrotRate => Plays == 0 ? 0 : (double)ThreeCarrots / Plays;

    /// <summary>A win counts whole and every carrot on top of it half again: a plan for people wins first.</summary>
    public double Score => WinRate + 0.5 * ThreeCarrotRate;

    public static NoisyFigures Of(IReadOnlyList<Outcome> plays)
    {
        List<int> used = plays.Where(o => o.Won).Select(o => o.Shots).Order().ToList();
        double? median = used.Count == 0 ? null
            : used.Count % 2 == 1 ? used[used.Count / 2] : (used[used.Count / 2 - 1] + used[used.Count / 2]) / 2.0;
        return new NoisyFigures(plays.Count, used.Count, plays.Count(o => o.Won && o.Carrots == 3), median);
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"wins {Wins}/{Plays}, 3 carrots {ThreeCarrots}/{Plays}, median bunnies to win {MedianBunnies?.ToString("0.#", CultureInfo.InvariantCulture) ?? "–"}");
}
