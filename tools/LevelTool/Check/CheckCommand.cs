using System.Globalization;
using Vortelline.Level;
using Vortelline.LevelTool.Play;
using Vortelline.LevelTool.Solve;
using Vortelline.Platform;

namespace Vortelline.LevelTool.Check;

/// <summary>
/// `check [story]`: measures every shipped round and fails on any that falls short. A round must stand on its
/// own, be won with every carrot by its stored solution, not be won by chance with the first bunny, and
/// within its area the bunnies needed rise in steps. Writes the table of every round to docs/rounds.md.
/// </summary>
internal static class CheckCommand
{
    public const float StandTolerance = 0.05f;
    public const int RandomShots = 50;
    public const int RandomWinLimit = 5;
    public const int RandomSeed = 20240615;

    /// <summary>Rounds of an area up to this one may be won by one shot: they teach the shot.</summary>
    public const int LastOneShotRound = 4;

    /// <summary>The last rounds of an area need at least this many bunnies.</summary>
    public const int FinaleRounds = 5;
    public const int FinaleBunnies = 2;
    public const int RoundsPerArea = 30;
    public const int StepBlock = 5;

    public static int Run(int? story)
    {
        string repo = RepoRoot.Find();
        List<(int story, int round)> rounds = RepoRoot.ShippedRounds(story, null);
        using var pool = new WorkerPool(Environment.ProcessorCount);
        var progress = new Progress(rounds.Count, pool) { Label = "measuring" };
        var pending = rounds.Select(r => Measure(pool, repo, r.story, r.round, progress)).ToList();
        List<RoundReport> reports = pending.Select(p => p.GetAwaiter().GetResult()).ToList();
        progress.Draw(true);
        Console.Error.WriteLine();
        foreach (IGrouping<int, RoundReport> area in reports.GroupBy(r => r.Story)) CheckSteps(area.OrderBy(r => r.Round).ToList());

        string table = Path.Combine(repo, "docs", "rounds.md");
        // A check of one story must not drop the other stories' rows: the table is written when every shipped round was measured.
        bool whole = rounds.Count == RepoRoot.ShippedRounds(null, null).Count;
        if (whole) File.WriteAllText(table, RoundsTable.Build(reports));
        foreach (RoundReport r in reports)
        {
            string verdict = r.Failures.Count == 0 ? "ok" : "FAILS " + string.Join("; ", r.Failures);
            Console.WriteLine($"story {r.Story} round {r.Round,2}: {verdict}");
        }
        int failing = reports.Count(r => r.Failures.Count > 0);
        Console.WriteLine($"{reports.Count - failing} of {reports.Count} rounds pass" + (whole ? $"; table written to {Path.GetRelativePath(repo, table)}" : ""));
        return failing == 0 && reports.Count > 0 ? 0 : 1;
    }

    private static async Task<RoundReport> Measure(WorkerPool pool, string repo, int story, int round, Progress progress)
    {
        LevelFile level = LevelFile.Parse(Resources.LoadBytes(LevelFile.ResourcePath(story, round)) ?? throw new FileNotFoundException($"story {story} round {round}"));
        var report = new RoundReport
        {
            Story = story,
            Round = round,
            Given = Math.Max(0, level.Bunnies.Count - 1),
            Blocks = level.Items.Count(i => i.Mat is LevelMaterial.Wood or LevelMaterial.Stone or LevelMaterial.Ice),
            StaticBlocks = level.Items.Count(i => i.StaticFlag != 0),
            Foxes = level.Items.Count(i => i.Mat is >= LevelMaterial.Fox40 and <= LevelMaterial.Fox20),
            Kinds = string.Join(", ", level.Bunnies.Take(Math.Max(0, level.Bunnies.Count - 1)).Select(b => KindName(b.Mat)).Distinct()),
            Materials = string.Join(", ", level.Items.Where(i => i.StaticFlag == 0).Select(i => MaterialName(i.Mat)).OfType<string>().Distinct()),
        };

        Task<Outcome> stand = pool.Submit(new Job { Kind = Job.StandKind, Story = story, Round = round });
        string file = SolutionFile.PathOf(repo, story, round);
        string? solution = File.Exists(file) ? File.ReadAllText(file) : null;
        Task<Outcome>? replay = solution == null ? null
            : pool.Submit(new Job { Kind = Job.ReplayKind, Story = story, Round = round, Script = solution, Seed = SolutionFile.Seed(solution) });
        int mat = level.Bunnies.Count > 0 ? level.Bunnies[0].Mat : 0;
        List<Task<Outcome>> random = RandomFirstShots(story, round, mat).Select(s => pool.Submit(Job.Play(story, round, [s]))).ToList();

        Outcome stood = await stand;
        report.MaxMove = stood.MaxMove;
        report.Fell = stood.Fell;
        if (stood.Error != null) report.Failures.Add($"(1) the stand test failed: {stood.Error}");
        else if (stood.MaxMove > StandTolerance || stood.Fell > 0)
            report.Failures.Add(string.Create(CultureInfo.InvariantCulture, $"(1) does not stand: moves {stood.MaxMove:0.###}, {stood.Fell} fell"));

        if (replay == null) report.Failures.Add("(2) no stored solution");
        else
        {
            Outcome replayed = await replay;
            if (replayed.Won) report.Needed = SolutionFile.Bunnies(solution!);
            report.Carrots = replayed.Carrots;
            if (replayed.Error != null) report.Failures.Add($"(2) the replay failed: {replayed.Error}");
            else if (!replayed.Won || replayed.Carrots < 3)
                report.Failures.Add($"(2) the stored solution {(replayed.Won ? "wins" : "does not win")} with {replayed.Carrots} carrots");
        }

        Outcome[] shots = await Task.WhenAll(random);
        report.RandomShots = shots.Length;
        report.RandomWins = shots.Count(o => o.Won);
        if (report.RandomWins > RandomWinLimit) report.Failures.Add($"(3) {report.RandomWins} of {RandomShots} random first shots win");
        progress.RoundFinished();
        return report;
    }

    /// <summary>Spread over every angle and every power that fires, from a fixed seed: the same 50 shots each check.</summary>
    public static IEnumerable<Shot> RandomFirstShots(int story, int round, int mat)
    {
        var random = new Random(RandomSeed + 1000 * story + round);
        float min = Candidates.MinPower(mat);
        for (int i = 0; i < RandomShots; i++)
        {
            // One shot in each fiftieth of the angle range, its power drawn freely: no part of the range is left out.
            float angle = Shot.AngleMax * (i + (float)random.NextDouble()) / RandomShots;
            float power = min + (Shot.PowerMax - min) * (float)random.NextDouble();
            yield return new Shot(angle, power, -1);
        }
    }

    /// <summary>
    /// Rising in steps: from one round to the next the bunnies needed never drop by more than one, and the
    /// average of each block of five rounds is not below the block before it. The last five rounds of an area
    /// need two or more, and past round four no round falls to the first shot alone.
    /// </summary>
    private static void CheckSteps(List<RoundReport> area)
    {
        for (int i = 1; i < area.Count; i++)
        {
            if (area[i].Needed is int now && area[i - 1].Needed is int before && area[i].Round == area[i - 1].Round + 1 && now < before - 1)
                area[i].Failures.Add($"(4) needs {Bunnies(now)} after round {area[i - 1].Round}'s {before}");
        }
        double? previous = null;
        foreach (IGrouping<int, RoundReport> block in area.GroupBy(r => r.Round / StepBlock))
        {
            List<int> needed = block.Select(r => r.Needed).OfType<int>().ToList();
            if (needed.Count == 0) continue;
            double average = needed.Average();
            if (previous is double p && average < p)
                block.First().Failures.Add(string.Create(CultureInfo.InvariantCulture, $"(4) rounds {block.Key * StepBlock}-{block.Key * StepBlock + StepBlock - 1} need {average:0.0} bunnies on average, fewer than the {p:0.0} before"));
            previous = average;
        }
        foreach (RoundReport r in area)
        {
            if (r.Round >= RoundsPerArea - FinaleRounds && r.Needed < FinaleBunnies) r.Failures.Add($"(4) a finale round won with {Bunnies(r.Needed.Value)}");
            else if (r.Round > LastOneShotRound && r.Needed == 1) r.Failures.Add("(4) won by the first shot of its solution");
        }
    }

    private static string Bunnies(int n) => n == 1 ? "1 bunny" : $"{n} bunnies";

    public static string KindName(int mat) => mat switch
    {
        154 => "blue",
        155 => "yellow",
        156 => "brown",
        157 => "white",
        158 => "green",
        _ => $"kind {mat}",
    };

    private static string? MaterialName(int mat) => mat switch
    {
        LevelMaterial.Wood => "wood",
        LevelMaterial.Stone => "stone",
        LevelMaterial.Ice => "ice",
        _ => null,
    };
}
