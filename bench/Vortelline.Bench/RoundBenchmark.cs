/*
 * Boots each round several times, records the game's frames and the bare world's steps into a pair
 * of traces, and prints medians of the pairs. Run warms up the code, then hands Measure a boot
 * function for the shipped round and one for each crafted size. Measure builds a fresh engine and
 * bare world for every repeat, so no run starts from bodies another has moved. Report applies one
 * phase to both sides of each pair, and Spread formats the figures.
 */
using System.Globalization;
using Vortelline.Host;
using Vortelline.Level;
using Vortelline.Platform;

namespace Vortelline.Bench;

/// <summary>
/// Per-frame cost of a round headless against a bare Jitter2 world stepping the same bodies, and what a frame
/// allocates, while the round settles, once it rests and over the whole run: the heaviest shipped round and
/// crafted rounds of 200 to 5,000 blocks. The game and the bare world take turns going first.
/// </summary>
internal static class RoundBenchmark
{
    private static readonly int[] craftedBlocks = { 200, 800, 2000, 5000 };

    /// <summary>
    /// Averages one side's trace over a span of frames. The span is taken from the pair, so game
    /// and bare are cut at the same place.
    /// </summary>
    private delegate (double Seconds, double Bytes) Phase(PairedRun run, FrameTrace side);

    public static int Run(int frames, int repeats)
    {
        Log.ToStderr = false;
        string data = Directory.CreateTempSubdirectory("vortelline-bench-").FullName;
        DataFolder.Use(data);
        Console.WriteLine($"{frames} frames, {repeats} runs each, game and bare world alternating which goes first; medians (ranges) in µs a frame;");
        Console.WriteLine("ratio: median of the paired runs' ratios (range). Settling: frames before the first of the two worlds rests;");
        Console.WriteLine("resting: frames after both rest (every moving body asleep to the end); bytes: allocated a frame on the thread");
        (int story, int round, int items) = ShippedRounds.Heaviest();
        WarmUp(() => Boot(story, round, null, null), frames);
        Measure($"story {story} round {round} ({items} items)", () => Boot(story, round, null, null), frames, repeats);
        foreach (int blocks in craftedBlocks)
        {
            CraftedRound crafted = CraftedRounds.Towers(blocks);
            string file = Path.Combine(data, $"towers{blocks}.bytes");
            File.WriteAllBytes(file, crafted.Level);
            // Each repeat boots from the same file and the same crafted round; Complete then adds
            // the blocks the file could not hold.
            Measure($"{blocks} blocks in towers", () => Boot(0, 1, file, crafted), frames, repeats);
        }
        Directory.Delete(data, recursive: true);
        return 0;
    }

    /// <summary>Boots the round, completed past the level limits when it is crafted beyond them.</summary>
    public static Engine Boot(int story, int round, string? levelFile, CraftedRound? crafted)
    {
        var engine = new Engine(true, new ScriptedInput(Array.Empty<InputEvent>()), 0, new System.Numerics.Vector2(1920, 1080));
        GameBoot.StartRound(engine.Scene, new Session(), story, round, levelFile);
        Round loaded = Round.InScene() ?? throw new InvalidOperationException("no round in the scene");
        // A round that failed to load must stop the benchmark here, before blocks are added to it
        // or an empty scene is timed.
        if (loaded.LevelUnavailable) throw new InvalidOperationException($"the round {levelFile ?? $"{story}/{round}"} did not load");
        crafted?.Complete(loaded);
        return engine;
    }

    // The first round measured would otherwise pay for compiling the frame's code, in whichever side went first.
    private static void WarmUp(Func<Engine> boot, int frames)
    {
        using Engine engine = boot();
        using BareWorld world = BareWorld.FromScene(engine.Scene);
        // These traces are thrown away; only the compiling they cause matters, so both sides run
        // as many frames as a measured run.
        new FrameTrace(frames).Record(engine.Frame, engine.Physics.World);
        new FrameTrace(frames).Record(world.Step, world.World);
    }

    private static void Measure(string name, Func<Engine> boot, int frames, int repeats)
    {
        var runs = new List<PairedRun>();
        for (int i = 0; i < repeats; i++)
        {
            using Engine engine = boot();
            using BareWorld world = BareWorld.FromScene(engine.Scene);
            // The bare world was copied from the scene before any frame ran, so both sides start
            // from the same poses.
            var run = new PairedRun(new FrameTrace(frames), new FrameTrace(frames));
            // Even repeats run the game first and odd ones the bare world: of 11 repeats, 6 and 5.
            // Neither side always gets the machine as the other left it.
            bool gameFirst = i % 2 == 0;
            if (gameFirst) run.Game.Record(engine.Frame, engine.Physics.World);
            run.Bare.Record(world.Step, world.World);
            if (!gameFirst) run.Game.Record(engine.Frame, engine.Physics.World);
            runs.Add(run);
        }
        Console.WriteLine($"{name}: at rest from frame {Spread(runs.Select(r => (double)r.Game.RestFrame), "0")} (game), {Spread(runs.Select(r => (double)r.Bare.RestFrame), "0")} (bare)");
        // SettlingEnd is exclusive, hence the minus one: rest frames 120 and 150 average frames 0
        // to 119. It is at least 1, so the mean never divides by zero.
        Report($"settling, frames 0-{Spread(runs.Select(r => r.SettlingEnd - 1.0), "0")}", runs, (r, side) => side.Mean(0, r.SettlingEnd));
        // Runs in which either side never rested drop out of the resting figures only; they still
        // count in the other two phases.
        List<PairedRun> rested = runs.Where(r => r.RestingStart != null).ToList();
        if (rested.Count == 0) Console.WriteLine($"  resting: not reached in {frames} frames");
        else Report($"resting, frame {Spread(rested.Select(r => (double)r.RestingStart!.Value), "0")} on ({rested.Count} runs)", rested, (r, side) => side.Mean(r.RestingStart!.Value, side.Frames));
        Report($"whole run, {frames} frames", runs, (r, side) => side.Mean(0, side.Frames));
    }

    private static void Report(string what, List<PairedRun> runs, Phase phase)
    {
        var game = runs.Select(r => phase(r, r.Game)).ToList();
        var bare = runs.Select(r => phase(r, r.Bare)).ToList();
        // The ratio is taken within each pair, then the median of those. Game times 2, 4, 9
        // against bare 1, 4, 3 give ratios 2, 1, 3 and a median of 2, where dividing the medians
        // would give 1.33.
        IEnumerable<double> ratios = game.Zip(bare, (g, b) => g.Seconds / b.Seconds);
        Console.WriteLine(
            $"  {what}: game {Spread(game.Select(g => g.Seconds * 1e6), "0.0")}, bare {Spread(bare.Select(b => b.Seconds * 1e6), "0.0")}, " +
            $"ratio {Spread(ratios, "0.00")}, bytes a frame: game {GameRuns.Median(game.Select(g => g.Bytes)):0}, bare {GameRuns.Median(bare.Select(b => b.Bytes)):0}");
    }

    private static string Spread(IEnumerable<double> values, string format)
    {
        double[] v = values.ToArray();
        string Show(double x) => x.ToString(format, CultureInfo.InvariantCulture);
        // Equal values print once; 3, 5 and 4 print as "4 (3-5)". Equality is tested before
        // rounding, so a range may show the same number twice. Min throws on an empty sequence, so
        // callers pass at least one value.
        return v.Min() == v.Max() ? Show(v[0]) : $"{Show(GameRuns.Median(v))} ({Show(v.Min())}-{Show(v.Max())})";
    }
}
