using System.Globalization;

namespace Vortelline.Bench;

/// <summary>
/// Seconds from a process's start to its first presented frame: the game against <see cref="MinimalWindow"/>, run
/// in turns so both see the same machine. The game keeps one data folder, as a player's start would.
/// </summary>
internal static class FirstFrameBenchmark
{
    public static int Run(int repeats)
    {
        string data = Directory.CreateTempSubdirectory("vortelline-bench-").FullName;
        var game = new List<double>();
        var minimal = new List<double>();
        for (int i = 0; i < repeats; i++)
        {
            string shown = GameRuns.Run("Vortelline.Bench", new[] { "--minimal-window" });
            minimal.Add(double.Parse(shown.Trim(), CultureInfo.InvariantCulture));
            game.Add(GameRuns.Render(data, "--story", "0", "--round", "1", "--frames", "1").GetProperty("firstFrameSeconds").GetDouble());
        }
        double g = GameRuns.Median(game);
        double m = GameRuns.Median(minimal);
        Console.WriteLine($"first frame at 1280x720, {repeats} runs each, medians: game {g:0.000} s, minimal Raylib-cs program {m:0.000} s, ratio {g / m:0.00}");
        Directory.Delete(data, recursive: true);
        return 0;
    }
}
