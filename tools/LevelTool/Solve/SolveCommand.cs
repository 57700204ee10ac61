using System.Globalization;
using Vortelline.Level;
using Vortelline.Proving;
using Vortelline.LevelTool.Check;
using Vortelline.Tools;

namespace Vortelline.LevelTool.Solve;

/// <summary>`solve [story [round]]`: finds and stores a solution for each chosen round, with worker processes on every core (or as many as asked).</summary>
internal static class SolveCommand
{
    public static int Run(int? story, int? round, int workers)
    {
        string repo = RepoRoot.Find();
        List<(int story, int round)> rounds = RepoRoot.ShippedRounds(story, round);
        if (rounds.Count == 0)
        {
            Console.Error.WriteLine("no shipped round matches");
            return 1;
        }
        using var pool = new WorkerPool(workers, ToolWorkers.Command);
        var progress = new Progress(rounds.Count, pool);
        var c = CultureInfo.InvariantCulture;
        int failed = 0;
        foreach ((int s, int r) in rounds)
        {
            progress.RoundShare = 0;
            Solver.Result result = new Solver(pool, progress, Solver.Breadth.Normal).Solve(s, r);
            // A round without a full win, or whose best plan people would lose too often for the check, is searched wider.
            if (result.Best is not { Carrots: 3 } || result.Figures is not { } figures || figures.WinRate < CheckCommand.WinRateNeeded)
            {
                Solver.Result wide = new Solver(pool, progress, Solver.Breadth.Wide).Solve(s, r);
                if (wide.Best != null && (result.Best == null || (wide.Figures?.Score ?? 0) > (result.Figures?.Score ?? 0))) result = wide with { Plays = wide.Plays + result.Plays, Seconds = wide.Seconds + result.Seconds };
            }
            string line = string.Create(c, $"story {s} round {r}: {Summary(result)}; {result.Plays} plays in {result.Seconds:0.0}s ({result.Plays / Math.Max(0.001, result.Seconds):0.0}/s on {pool.Count} workers)");
            // A win with fewer carrots is stored too, so the check shows what the round gives; it still counts as unsolved.
            if (result.Best is Outcome best && Verified(pool, s, r, best))
            {
                string file = SolutionFile.PathOf(repo, s, r);
                Directory.CreateDirectory(Path.GetDirectoryName(file)!);
                File.WriteAllText(file, SolutionFile.Compose(s, r, best, result.Plan, result.FewestToWin, result.FewestCarrots, Solver.Model, result.Figures, result.Window));
                if (best.Carrots < 3) failed++;
            }
            else failed++;
            progress.RoundFinished();
            progress.Line(line);
        }
        progress.Draw(true);
        Console.Error.WriteLine();
        Console.WriteLine(string.Create(c, $"{rounds.Count - failed} of {rounds.Count} rounds won with every carrot in {Progress.Duration(progress.Seconds)}, {pool.Completed} plays, {pool.Completed / Math.Max(0.001, progress.Seconds):0.0} plays/s on {pool.Count} workers"));
        return failed == 0 ? 0 : 1;
    }

    private static string Summary(Solver.Result r) => r.Best == null
        ? $"no win found with {r.Shots} bunnies"
        : $"won with {r.Plan.Count} of {r.Shots} bunnies and {r.Best.Carrots} carrots (fewest that win: {r.FewestToWin}, {r.FewestCarrots} carrots); player model: {r.Figures}{(r.Window != null ? $"; {r.Window}" : "")}";

    // The stored file must win through the game's own script reader, exactly as the live play did.
    private static bool Verified(WorkerPool pool, int story, int round, Outcome best)
    {
        Outcome replay = pool.Submit(new Job { Kind = Job.ReplayKind, Story = story, Round = round, Script = best.Script, Seed = RoundPlay.Seed }).GetAwaiter().GetResult();
        if (replay.Won && replay.Carrots == best.Carrots) return true;
        Console.Error.WriteLine($"\nstory {story} round {round}: the replay of the found play did not repeat it (won {replay.Won}, {replay.Carrots} carrots)");
        return false;
    }
}
