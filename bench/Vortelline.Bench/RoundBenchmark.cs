using System.Diagnostics;
using Vortelline.Host;
using Vortelline.Level;
using Vortelline.Platform;

namespace Vortelline.Bench;

internal static class RoundBenchmark
{
    private const int Repeats = 11;

    /// <summary>The structure settles in its first frames with every body awake; after that most of it sleeps.</summary>
    private const int SettlingFrames = 120;

    public static int Run(int frames)
    {
        Log.ToStderr = false;
        string data = Directory.CreateTempSubdirectory("vortelline-bench-").FullName;
        DataFolder.Use(data);
        (int story, int round, int items) = Heaviest();
        Console.WriteLine($"story {story} round {round}: {items} items, {frames} frames, {Repeats} runs each, medians");

        var game = new List<(double settling, double all)>();
        var bare = new List<(double settling, double all)>();
        for (int i = 0; i < Repeats; i++)
        {
            Boot(story, round);
            BareWorld world = BareWorld.FromScene();
            game.Add(Phases(frames, Engine.Frame));
            bare.Add(Phases(frames, world.Step));
            world.Dispose();
        }
        Report("settling (all awake)", game.Select(g => g.settling).ToList(), bare.Select(b => b.settling).ToList());
        Report($"whole run ({frames} frames)", game.Select(g => g.all).ToList(), bare.Select(b => b.all).ToList());
        Directory.Delete(data, recursive: true);
        return 0;
    }

    private static void Report(string what, List<double> game, List<double> bare)
    {
        double g = Median(game);
        double b = Median(bare);
        Console.WriteLine($"{what}: game frame {g * 1000:0.000} ms, bare physics step {b * 1000:0.000} ms, ratio {g / b:0.00}");
    }

    private static (double settling, double all) Phases(int frames, Action step)
    {
        int first = Math.Min(SettlingFrames, frames);
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < first; i++) step();
        double settling = clock.Elapsed.TotalSeconds;
        for (int i = first; i < frames; i++) step();
        return (settling / first, clock.Elapsed.TotalSeconds / frames);
    }

    private static void Boot(int story, int round)
    {
        Engine.Reset(true, new ScriptedInput(Array.Empty<InputEvent>()), 0, new System.Numerics.Vector2(1920, 1080));
        GameBoot.StartRound(new Session(), story, round, null);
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
