using Vortelline.Proving;
using System.Globalization;

namespace Vortelline.LevelTool.Solve;

/// <summary>How many exact plays of a plan still win with its ability presses moved from <see cref="Reach"/> frames early to as many late.</summary>
internal sealed record PressWindow(int Wins, int Plays)
{
    public const int Reach = 3;

    public double Share => Plays == 0 ? 1 : (double)Wins / Plays;

    public static IEnumerable<int> Shifts => Enumerable.Range(-Reach, 2 * Reach + 1);

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"presses moved by -{Reach} to +{Reach} frames win {Wins} of {Plays}");
}
