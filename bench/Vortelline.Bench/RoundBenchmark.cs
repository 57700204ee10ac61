using System.Diagnostics;
using Vortelline.Host;
using Vortelline.Level;
using Vortelline.Platform;

namespace Vortelline.Bench;

internal static class RoundBenchmark
{
    private const int Repeats = 5;

    public static int Run(int frames)
    {
        Log.ToStderr = false;
        string data = Directory.CreateTempSubdirectory("vortelline-bench-").FullName;
        DataFolder.Use(data);
        (int story, int round, int items) = Heaviest();
        Console.WriteLine($"story {story} round {round}: {items} items, {frames} frames, best of {Repeats} runs");

        var game = new List<double>();
        var bare = new List<double>();
        for (int i = 0; i < Repeats; i++)
        {
            Boot(story, round);
            BareWorld world = BareWorld.FromScene();
            game.Add(Time(frames, Engine.Frame));
            bare.Add(Time(frames, world.Step));
            world.Dispose();
        }
        double g = game.Min();
        double b = bare.Min();
        Console.WriteLine($"game frame:        {g * 1000:0.000} ms (median {Median(game) * 1000:0.000})");
        Console.WriteLine($"bare physics step: {b * 1000:0.000} ms (median {Median(bare) * 1000:0.000})");
        Console.WriteLine($"ratio:             {g / b:0.00}");
        Directory.Delete(data, recursive: true);
        return 0;
    }

    private static void Boot(int story, int round)
    {
        Engine.Reset(true, new ScriptedInput(Array.Empty<InputEvent>()), 0, new System.Numerics.Vector2(1920, 1080));
        GameBoot.StartRound(story, round, null);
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

    private static double Time(int frames, Action step)
    {
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) step();
        return clock.Elapsed.TotalSeconds / frames;
    }

    private static double Median(List<double> values)
    {
        double[] sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}
