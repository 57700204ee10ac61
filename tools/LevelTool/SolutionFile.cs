using Vortelline.Proving;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Vortelline.LevelTool.Solve;

namespace Vortelline.LevelTool;

/// <summary>
/// A round's stored solution: a scripted input for a plain `--story S --round R` run at 1280x720, with a header
/// of '#' lines saying what it does and the seed to replay it with.
/// </summary>
internal static partial class SolutionFile
{
    public static string Folder(string repoRoot) => Path.Combine(repoRoot, "tools", "LevelTool", "solutions");

    public static string PathOf(string repoRoot, int story, int round) => Path.Combine(Folder(repoRoot), $"story{story}", $"level{round}.input");

    public static string Compose(int story, int round, Outcome outcome, IReadOnlyList<Shot> plan, int? fewestToWin, int fewestCarrots, PlayerModel? model = null, NoisyFigures? figures = null, PressWindow? window = null)
    {
        var c = CultureInfo.InvariantCulture;
        var text = new StringBuilder();
        // A win ends the round, so the plan's later shots may never have been played.
        IReadOnlyList<Shot> played = plan.Take(outcome.Shots).ToList();
        text.Append(c, $"# story {story} round {round}, seed {RoundPlay.Seed}, {RoundPlay.Screen.X}x{RoundPlay.Screen.Y}, {(played.Count == 1 ? "1 bunny" : $"{played.Count} bunnies")}, {outcome.Carrots} carrots\n");
        if (fewestToWin is int f) text.Append(c, $"# fewest bunnies that win: {f} ({fewestCarrots} carrots at most with that many)\n");
        if (model != null && figures != null) text.Append(c, $"# player model ({model}): {figures}\n");
        if (window != null) text.Append(c, $"# {window}\n");
        for (int i = 0; i < played.Count; i++) text.Append(c, $"# bunny {i + 1}: {played[i]}\n");
        text.Append(outcome.Script);
        return text.ToString();
    }

    /// <summary>The seed of the header's first line; a plain run's seed when the header names none.</summary>
    public static int Seed(string text)
    {
        Match m = SeedPattern().Match(text);
        return m.Success ? int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) : RoundPlay.Seed;
    }

    /// <summary>The bunnies the solution shoots, from its header.</summary>
    public static int? Bunnies(string text)
    {
        Match m = BunniesPattern().Match(text);
        return m.Success ? int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) : null;
    }

    [GeneratedRegex(@"^#[^\n]*\bseed (-?\d+)")]
    private static partial Regex SeedPattern();

    [GeneratedRegex(@"^#[^\n]*\b(\d+) bunn(?:y|ies)\b")]
    private static partial Regex BunniesPattern();
}
