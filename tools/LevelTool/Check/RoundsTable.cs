using Vortelline.Proving;
using System.Globalization;
using System.Text;

namespace Vortelline.LevelTool.Check;

/// <summary>docs/rounds.md: every round on one line, for a designer to read at a glance, with the areas' pictures.</summary>
internal static class RoundsTable
{
    public static string Build(IReadOnlyList<RoundReport> reports, IReadOnlyCollection<int> sheets, PlayerModel model)
    {
        var c = CultureInfo.InvariantCulture;
        var text = new StringBuilder();
        text.Append("# Rounds\n\n");
        text.Append("Written by `xvfb-run -a dotnet run -c Release --project tools/LevelTool -- check`; do not edit by hand.\n\n");
        text.Append(c, $"The difficulty figures come from the player model: {model}.\n\n");
        text.Append("![The difficulty curve](rounds/curve.svg)\n\n");
        foreach (IGrouping<int, RoundReport> area in reports.GroupBy(r => r.Story))
        {
            text.Append(c, $"## Story {area.Key}\n\n");
            if (sheets.Contains(area.Key)) text.Append(c, $"![The first view of each round of story {area.Key}](rounds/{CheckCommand.SheetName(area.Key)})\n\n");
            text.Append(c, $"{Summary(area.ToList())}\n\n");
            text.Append("| Round | Given | Median to win | Noisy wins | 3 carrots | Needed | Carrots | Random wins | Aimed wins | Blocks | Foxes | Kinds | Materials | Check |\n");
            text.Append("|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---|---|---|\n");
            foreach (RoundReport r in area)
            {
                string blocks = r.StaticBlocks > 0 ? $"{r.Blocks} ({r.StaticBlocks} fixed)" : $"{r.Blocks}";
                string verdict = r.Failures.Count == 0 ? "ok" : string.Join("; ", r.Failures);
                string median = r.Model?.MedianBunnies?.ToString("0.#", c) ?? "–";
                string wins = r.Model == null ? "–" : Percent(r.Model.WinRate);
                string carrots = r.Model == null ? "–" : Percent(r.Model.ThreeCarrotRate);
                text.Append(c, $"| {r.Round} | {r.Given} | {median} | {wins} | {carrots} | {r.Needed?.ToString(c) ?? "–"} | {r.Carrots} | {r.RandomWins}/{r.RandomShots} | {r.AimedWins}/{r.AimedShots} | {blocks} | {r.Foxes} | {r.Kinds} | {r.Materials} | {verdict} |\n");
            }
            text.Append('\n');
        }
        text.Append("""
            ## Legend

            - **Given**: bunnies that can be shot (the queue less the one at the pump, which is never shot).
            - **Median to win**: of the player model's plays of the stored plan that win, the median bunnies they use; spares are fired at the plan's last aim.
            - **Noisy wins**, **3 carrots**: the share of the player model's plays that win, and that win with all three carrots.
            - **Needed**: bunnies the stored solution shoots; the solver looks for the fewest that win with all three carrots.
            - **Carrots**: carrots the stored solution collects when replayed through the game.
            - **Random wins**: of 50 first shots spread over every angle and every power that fires (fixed seed), how many win with the first bunny alone.
            - **Aimed wins**: of 50 first shots aimed at a random point of the structure (its loose blocks and foxes; fixed seed), how many win with the first bunny alone.
            - **Blocks**: wood, stone and ice blocks, the fixed ones among them counted again in brackets; **Foxes**: foxes at the start.
            - **Kinds**: the kinds of bunny that can be shot; **Materials**: the materials of the loose blocks.
            - **Check**: ok, or the criteria the round falls short of:
              (1) it stands: with no input nothing moves more than 0.05 units between frames 240 and 600 and nothing falls;
              (2) its stored solution wins it with all three carrots;
              (3) at most 5 of the random first shots win it;
              (4) in its area the bunnies needed rise in steps: from one round to the next they drop by at most one, the average of each block of five rounds is not below the block before, the last five rounds of an area need two or more, and past round 4 no round is won by its solution's first shot;
              (5) the player model wins at least 70% of its plays, 90% in an area's first five rounds;
              (6) the player model wins with all three carrots in at least 25% of its plays;
              (7) every fox and carrot is wholly inside the view when the launcher is first ready;
              (8) every fixed block is held: it rests on the ground or touches a fixed block that is held (gaps up to 0.05 units count as touching);
              (9) a lesson round (a round with a tutorial page, or the first of its area where a kind appears) needs its featured kind: with those bunnies made blue the player model wins at least 25 points less;
              (10) at most 5 of the aimed first shots win, and neither every bunny aimed at the leftmost fox nor every bunny at full power, flat, wins.

            """);
        return text.ToString();
    }

    /// <summary>The area's figures by blocks of five rounds: the model's mean win rate and the rounds that fail.</summary>
    public static string Summary(List<RoundReport> area)
    {
        var c = CultureInfo.InvariantCulture;
        List<NoisyFigures> figures = area.Select(r => r.Model).OfType<NoisyFigures>().ToList();
        if (figures.Count == 0) return "No round has a stored plan.";
        string blocks = string.Join(", ", area.GroupBy(r => r.Round / CheckCommand.StepBlock)
            .Select(b => string.Create(c, $"{b.Key * CheckCommand.StepBlock}-{b.Key * CheckCommand.StepBlock + CheckCommand.StepBlock - 1}: {Percent(b.Select(r => r.Model?.WinRate ?? 0).Average())}")));
        double wins = figures.Average(f => f.WinRate);
        double carrots = figures.Average(f => f.ThreeCarrotRate);
        int failing = area.Count(r => r.Failures.Count > 0);
        return string.Create(c, $"The player model wins {Percent(wins)} of its plays here and {Percent(carrots)} with every carrot; {failing} of {area.Count} rounds fail the check. Noisy win rate by blocks of five rounds: {blocks}.");
    }

    private static string Percent(double share) => string.Create(CultureInfo.InvariantCulture, $"{share * 100:0}%");
}
