using System.Diagnostics;
using Vortelline.Host;
using Vortelline.Level;
using Vortelline.Platform;

namespace Vortelline.Bench;

/// <summary>
/// Per-frame cost of a round headless against a bare Jitter2 world stepping the same bodies, and what a game
/// frame allocates: the heaviest shipped round and crafted rounds of 200 and 800 blocks.
/// </summary>
internal static class RoundBenchmark
{
    private const int Repeats = 11;

    /// <summary>The structure settles in its first frames with every body awake; after that most of it sleeps.</summary>
    private const int SettlingFrames = 120;

    private static readonly int[] craftedBlocks = { 200, 800 };

    private readonly record struct Phases(double Settling, double All, double SettlingBytes, double AllBytes);

    public static int Run(int frames)
    {
        Log.ToStderr = false;
        string data = Directory.CreateTempSubdirectory("vortelline-bench-").FullName;
        DataFolder.Use(data);
        Console.WriteLine($"{frames} frames, {Repeats} runs each, medians (ranges); bytes are what a frame allocates on the thread");
        (int story, int round, int items) = Heaviest();
        Measure($"story {story} round {round} ({items} items)", story, round, null, frames);
        foreach (int blocks in craftedBlocks)
        {
            string file = Path.Combine(data, $"towers{blocks}.bytes");
            File.WriteAllBytes(file, CraftedRounds.Towers(blocks));
            Measure($"{blocks} blocks in towers", 0, 1, file, frames);
        }
        Directory.Delete(data, recursive: true);
        return 0;
    }

    private static void Measure(string name, int story, int round, string? levelFile, int frames)
    {
        var game = new List<Phases>();
        var bare = new List<Phases>();
        for (int i = 0; i < Repeats; i++)
        {
            using Engine engine = Boot(story, round, levelFile);
            BareWorld world = BareWorld.FromScene(engine.Scene);
            game.Add(Time(frames, engine.Frame));
            bare.Add(Time(frames, world.Step));
            world.Dispose();
        }
        Console.WriteLine(name);
        Report("  settling (all awake)", game.Select(g => g.Settling).ToList(), bare.Select(b => b.Settling).ToList(), game.Select(g => g.SettlingBytes).ToList(), bare.Select(b => b.SettlingBytes).ToList());
        Report($"  whole run ({frames} frames)", game.Select(g => g.All).ToList(), bare.Select(b => b.All).ToList(), game.Select(g => g.AllBytes).ToList(), bare.Select(b => b.AllBytes).ToList());
    }

    private static void Report(string what, List<double> game, List<double> bare, List<double> bytes, List<double> bareBytes)
    {
        double g = Median(game);
        double b = Median(bare);
        Console.WriteLine(
            $"{what}: game frame {g * 1000:0.000} ms ({game.Min() * 1000:0.000}-{game.Max() * 1000:0.000}), " +
            $"bare physics step {b * 1000:0.000} ms ({bare.Min() * 1000:0.000}-{bare.Max() * 1000:0.000}), ratio {g / b:0.00}, " +
            $"bytes a frame: game {Median(bytes):0}, bare {Median(bareBytes):0}");
    }

    private static Phases Time(int frames, Action step)
    {
        int first = Math.Min(SettlingFrames, frames);
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < first; i++) step();
        double settling = clock.Elapsed.TotalSeconds;
        long settlingBytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        for (int i = first; i < frames; i++) step();
        double all = clock.Elapsed.TotalSeconds;
        long allBytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        return new Phases(settling / first, all / frames, (double)settlingBytes / first, (double)allBytes / frames);
    }

    private static Engine Boot(int story, int round, string? levelFile)
    {
        var engine = new Engine(true, new ScriptedInput(Array.Empty<InputEvent>()), 0, new System.Numerics.Vector2(1920, 1080));
        GameBoot.StartRound(engine.Scene, new Session(), story, round, levelFile);
        if (Round.InScene()?.LevelUnavailable ?? true) throw new InvalidOperationException($"the round {levelFile ?? $"{story}/{round}"} did not load");
        return engine;
    }

    private static (int story, int round, int items) Heaviest()
    {
        string root = Path.Combine(Resources.Root, "Game", "Rounds");
        return Directory.GetFiles(root, "level*.bytes", SearchOption.AllDirectories)
            .Select(f => (
                story: int.Parse(Path.GetFileName(Path.GetDirectoryName(f)!)["story".Length..]),
                round: int.Parse(Path.GetFileNameWithoutExtension(f)["level".Length..]),
                items: LevelFile.Parse(File.ReadAllBytes(f)).Items.Count))
            .OrderByDescending(r => r.items).ThenBy(r => r.story).ThenBy(r => r.round)
            .First();
    }

    private static double Median(List<double> values)
    {
        double[] sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}
