using System.Globalization;
using System.Text;

namespace Vortelline.LevelTool.Check;

/// <summary>docs/rounds.md: every round on one line, for a designer to read at a glance.</summary>
internal static class RoundsTable
{
    public static string Build(IReadOnlyList<RoundReport> reports)
    {
        var c = CultureInfo.InvariantCulture;
        var text = new StringBuilder();
        text.Append("# Rounds\n\n");
        text.Append("Written by `dotnet run -c Release --project tools/LevelTool -- check`; do not edit by hand.\n\n");
        foreach (IGrouping<int, RoundReport> area in reports.GroupBy(r => r.Story))
        {
            text.Append(c, $"## Story {area.Key}\n\n");
            text.Append("| Round | Given | Needed | Carrots | Random wins | Blocks | Foxes | Kinds | Materials | Check |\n");
            text.Append("|---:|---:|---:|---:|---:|---:|---:|---|---|---|\n");
            foreach (RoundReport r in area)
            {
                string blocks = r.StaticBlocks > 0 ? $"{r.Blocks} ({r.StaticBlocks} fixed)" : $"{r.Blocks}";
                string verdict = r.Failures.Count == 0 ? "ok" : string.Join("; ", r.Failures);
                text.Append(c, $"| {r.Round} | {r.Given} | {r.Needed?.ToString(c) ?? "–"} | {r.Carrots} | {r.RandomWins}/{r.RandomShots} | {blocks} | {r.Foxes} | {r.Kinds} | {r.Materials} | {verdict} |\n");
            }
            text.Append('\n');
        }
        text.Append("""
            ## Legend

            - **Given**: bunnies that can be shot (the queue less the one at the pump, which is never shot).
            - **Needed**: bunnies the stored solution shoots; the solver looks for the fewest that win with all three carrots.
            - **Carrots**: carrots the stored solution collects when replayed through the game.
            - **Random wins**: of 50 first shots spread over every angle and every power that fires (fixed seed), how many win with the first bunny alone; more than 5 fails.
            - **Blocks**: wood, stone and ice blocks, the fixed ones among them counted again in brackets; **Foxes**: foxes at the start.
            - **Kinds**: the kinds of bunny that can be shot; **Materials**: the materials of the loose blocks.
            - **Check**: ok, or the criteria the round falls short of: (1) it stands: with no input nothing moves more than 0.05 units between frames 240 and 600 and nothing falls; (2) its stored solution wins it with all three carrots; (3) random first shots rarely win it; (4) in its area the bunnies needed rise in steps: from one round to the next they drop by at most one, the average of each block of five rounds is not below the block before, the last five rounds of an area need two or more, and past round 4 no round is won by its solution's first shot.

            """);
        return text.ToString();
    }
}
