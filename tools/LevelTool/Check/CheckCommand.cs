using System.Globalization;
using Vortelline.Level;
using Vortelline.LevelTool.Play;
using Vortelline.Proving;
using Vortelline.LevelTool.Solve;
using Vortelline.Platform;

namespace Vortelline.LevelTool.Check;

/// <summary>
/// `check [story]`: measures every shipped round and fails on any that falls short. A round must stand on its
/// own, be won with every carrot by its stored solution, not be won by chance, rise in its area's steps, and
/// be won often enough by the player model; it must show its foxes and carrots, hold its fixed blocks, and
/// its lessons must need their bunny. Writes the table of every round, the contact sheets and the curve.
/// </summary>
internal static class CheckCommand
{
    public const float StandTolerance = 0.05f;
    public const int RandomShots = ChanceShots.Count;
    public const int RandomWinLimit = 5;

    /// <summary>Rounds of an area up to this one may be won by one shot: they teach the shot.</summary>
    public const int LastOneShotRound = 4;

    /// <summary>The last rounds of an area need at least this many bunnies.</summary>
    public const int FinaleRounds = 5;
    public const int FinaleBunnies = 2;
    public const int RoundsPerArea = 30;
    public const int StepBlock = 5;

    /// <summary>The noisy win rate a round needs, more in an area's first rounds, and the 3-carrot rate.</summary>
    public const double WinRateNeeded = 0.70;
    public const double OpenerWinRateNeeded = 0.90;
    public const int OpenerRounds = 5;
    public const double ThreeCarrotRateNeeded = 0.25;

    /// <summary>A lesson's noisy win rate must fall at least this much with its featured bunny made blue.</summary>
    public const double LessonDrop = 0.25;

    public static readonly PlayerModel Model = new();

    public static int Run(int? story, int workers)
    {
        string repo = RepoRoot.Find();
        List<(int story, int round)> rounds = RepoRoot.ShippedRounds(story, null);
        using var pool = new WorkerPool(workers, ToolWorkers.Command);
        var progress = new Progress(rounds.Count, pool) { Label = "measuring" };
        string scratch = Directory.CreateTempSubdirectory("vortelline-check-").FullName;
        try
        {
            Dictionary<(int, int), List<int>> lessons = Lessons(rounds);
            var pending = rounds.Select(r => Measure(pool, repo, r.story, r.round, lessons.GetValueOrDefault((r.story, r.round)), scratch, progress)).ToList();
            List<RoundReport> reports = pending.Select(p => p.GetAwaiter().GetResult()).ToList();
            progress.Draw(true);
            Console.Error.WriteLine();
            foreach (IGrouping<int, RoundReport> area in reports.GroupBy(r => r.Story)) CheckSteps(area.OrderBy(r => r.Round).ToList());
            return Report(repo, rounds, reports, workers, scratch, progress);
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }

    private static int Report(string repo, List<(int story, int round)> rounds, List<RoundReport> reports, int workers, string scratch, Progress progress)
    {
        string table = Path.Combine(repo, "docs", "rounds.md");
        // A check of one story must not drop the other stories' rows: the table is written when every shipped round was measured.
        bool whole = rounds.Count == RepoRoot.ShippedRounds(null, null).Count;
        if (whole)
        {
            string pictures = Path.Combine(repo, "docs", "rounds");
            Directory.CreateDirectory(pictures);
            File.WriteAllText(Path.Combine(pictures, "curve.svg"), CurvePlot.Draw(reports));
            List<int> sheets = Sheets(reports, pictures, workers, scratch);
            File.WriteAllText(table, RoundsTable.Build(reports, sheets, Model));
        }
        foreach (RoundReport r in reports)
        {
            string verdict = r.Failures.Count == 0 ? "ok" : "FAILS " + string.Join("; ", r.Failures);
            // The figures go to the console too: a check of one story writes no table to read them from.
            string figures = r.Model == null ? "" : $" [model: {r.Model}{(r.AllBlue != null ? $"; {r.Featured} made blue: {r.AllBlue}" : "")}]";
            Console.WriteLine($"story {r.Story} round {r.Round,2}: {verdict}{figures}");
        }
        foreach (IGrouping<int, RoundReport> area in reports.GroupBy(r => r.Story)) Console.WriteLine($"story {area.Key}: {RoundsTable.Summary(area.ToList())}");
        int failing = reports.Count(r => r.Failures.Count > 0);
        Console.WriteLine($"{reports.Count - failing} of {reports.Count} rounds pass" + (whole ? $"; table written to {Path.GetRelativePath(repo, table)}" : ""));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{progress.PlaysDone} plays in {Progress.Duration(progress.Seconds)}, {progress.PlaysDone / Math.Max(0.001, progress.Seconds):0.0} plays/s on {workers} workers"));
        return failing == 0 && reports.Count > 0 ? 0 : 1;
    }

    /// <summary>The lesson rounds of every area checked, with their featured kinds.</summary>
    private static Dictionary<(int, int), List<int>> Lessons(List<(int story, int round)> rounds)
    {
        var lessons = new Dictionary<(int, int), List<int>>();
        foreach (int story in rounds.Select(r => r.story).Distinct())
        {
            List<(int round, LevelFile level)> area = RepoRoot.ShippedRounds(story, null).Select(r => (r.round, Load(story, r.round))).ToList();
            foreach ((int round, List<int> kinds) in LessonRounds.Featured(story, area)) lessons[(story, round)] = kinds;
        }
        return lessons;
    }

    /// <summary>
    /// The contact sheets, one per area, drawn by the game in a window; none without a display (run the check
    /// under xvfb-run). The areas whose sheet was drawn.
    /// </summary>
    private static List<int> Sheets(List<RoundReport> reports, string pictures, int workers, string scratch)
    {
        if (!OperatingSystem.IsWindows() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("no display: the contact sheets are left as they were (run the check under xvfb-run to draw them)");
            return reports.Select(r => r.Story).Distinct().Where(s => File.Exists(Path.Combine(pictures, SheetName(s)))).ToList();
        }
        var shots = new System.Collections.Concurrent.ConcurrentDictionary<(int, int), string>();
        Parallel.ForEach(reports, new ParallelOptions { MaxDegreeOfParallelism = workers }, r =>
        {
            string dir = Path.Combine(scratch, $"view-{r.Story}-{r.Round}");
            Directory.CreateDirectory(dir);
            string png = Path.Combine(dir, "view.png");
            if (ContactSheet.Shoot(r.Story, r.Round, r.FirstViewFrame, GameInit.HasTutorial(r.Story, r.Round), png, dir)) shots[(r.Story, r.Round)] = png;
            else Console.Error.WriteLine($"story {r.Story} round {r.Round}: the game saved no first view");
        });
        var drawn = new List<int>();
        foreach (IGrouping<int, RoundReport> area in reports.GroupBy(r => r.Story))
        {
            ContactSheet.Compose(area.Where(r => shots.ContainsKey((r.Story, r.Round))).Select(r => (r.Round, shots[(r.Story, r.Round)])).ToList(), Path.Combine(pictures, SheetName(area.Key)));
            drawn.Add(area.Key);
        }
        return drawn;
    }

    public static string SheetName(int story) => $"story{story}.png";

    private static LevelFile Load(int story, int round) =>
        LevelFile.Parse(Resources.LoadBytes(LevelFile.ResourcePath(story, round)) ?? throw new FileNotFoundException($"story {story} round {round}"));

    private static async Task<RoundReport> Measure(WorkerPool pool, string repo, int story, int round, List<int>? featured, string scratch, Progress progress)
    {
        LevelFile level = Load(story, round);
        var report = new RoundReport
        {
            Story = story,
            Round = round,
            Given = Math.Max(0, level.Bunnies.Count - 1),
            Blocks = level.Items.Count(i => BlockMaterials.ByCode(i.Mat) != null),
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
        List<Task<Outcome>> random = ChanceShots.First(story, round, mat).Select(s => pool.Submit(Job.Play(story, round, [s]))).ToList();
        Task<Outcome> view = pool.Submit(new Job { Kind = Job.ViewKind, Story = story, Round = round });
        List<Shot> plan = solution == null ? new() : StoredPlan.Read(solution, RoundPlay.Screen);
        Task<NoisyFigures>? noisy = plan.Count == 0 ? null : Noisy(pool, story, round, plan, report.Given, null, SolutionFile.Seed(solution!));
        Task<NoisyFigures>? allBlue = null;
        if (featured != null && plan.Count > 0)
        {
            string blueLevel = Path.Combine(scratch, $"story{story}-level{round}-blue.bytes");
            await File.WriteAllBytesAsync(blueLevel, LessonRounds.AllBlue(level, featured).ToBytes());
            report.Featured = string.Join(", ", featured.Select(KindName));
            allBlue = Noisy(pool, story, round, plan, report.Given, blueLevel, SolutionFile.Seed(solution!));
        }
        List<Task<Outcome>> aimed = AimedShots.AtStructure(level, story, round).Select(s => pool.Submit(Job.Play(story, round, [s]))).ToList();
        Shot? atFox = AimedShots.AtLeftmostFox(level);
        Task<Outcome>? foxPlay = atFox is Shot f ? pool.Submit(Job.Play(story, round, AimedShots.EveryBunny(f, report.Given))) : null;
        Task<Outcome> flatPlay = pool.Submit(Job.Play(story, round, AimedShots.EveryBunny(AimedShots.FullPowerFlat, report.Given)));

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

        if (noisy != null)
        {
            NoisyFigures m = report.Model = await noisy;
            double needed = round < OpenerRounds ? OpenerWinRateNeeded : WinRateNeeded;
            if (m.WinRate < needed) report.Failures.Add(string.Create(CultureInfo.InvariantCulture, $"(5) the player model wins {m.WinRate:0%}, under {needed:0%}"));
            if (m.ThreeCarrotRate < ThreeCarrotRateNeeded) report.Failures.Add(string.Create(CultureInfo.InvariantCulture, $"(6) the player model gets every carrot {m.ThreeCarrotRate:0%}, under {ThreeCarrotRateNeeded:0%}"));
        }

        Outcome seen = await view;
        report.FirstViewFrame = seen.Frames;
        if (seen.Error != null || seen.Stuck) report.Failures.Add($"(7) the first view was not reached{(seen.Error != null ? ": " + seen.Error : "")}");
        else if (seen.Unseen is { Count: > 0 } unseen) report.Failures.Add($"(7) outside the first view: {string.Join(", ", unseen)}");

        List<string> hanging = FixedSupport.Unheld(level);
        if (hanging.Count > 0) report.Failures.Add($"(8) fixed {(hanging.Count == 1 ? "block hangs" : "blocks hang")} in the air at {string.Join("; ", hanging.Select(h => $"({h})"))}");

        if (allBlue != null && report.Model is NoisyFigures with)
        {
            NoisyFigures without = report.AllBlue = await allBlue;
            if (with.WinRate - without.WinRate < LessonDrop)
                report.Failures.Add(string.Create(CultureInfo.InvariantCulture, $"(9) with the {report.Featured} made blue the player model still wins {without.WinRate:0%} (against {with.WinRate:0%})"));
        }

        Outcome[] aimedPlays = await Task.WhenAll(aimed);
        report.AimedShots = aimedPlays.Length;
        report.AimedWins = aimedPlays.Count(o => o.Won);
        if (report.AimedWins > RandomWinLimit) report.Failures.Add($"(10) {report.AimedWins} of {report.AimedShots} first shots aimed at the structure win");
        if (foxPlay != null && (await foxPlay).Won) report.Failures.Add("(10) every bunny aimed at the leftmost fox wins");
        if ((await flatPlay).Won) report.Failures.Add("(10) every bunny at full power, flat, wins");
        progress.RoundFinished();
        return report;
    }

    /// <summary>The player model's plays of a plan, on the round or on a level file that stands in for it.</summary>
    public static async Task<NoisyFigures> Noisy(WorkerPool pool, int story, int round, List<Shot> plan, int given, string? levelFile, int seed)
    {
        Outcome[] plays = await Task.WhenAll(Model.AllPlays(plan, given, story, round, RoundPlay.Screen).Select(p => pool.Submit(Job.Play(story, round, p, levelFile, seed))));
        return NoisyFigures.Of(plays);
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

    public static string KindName(int mat) => BunnyKinds.ByCode(mat)?.Name ?? $"kind {mat}";

    private static string? MaterialName(int mat) => BlockMaterials.ByCode(mat)?.Word;
}
