using System.Text.Json;

namespace Vortelline.Bench;

/// <summary>
/// The game in a window at two sizes and each quality, on the heaviest shipped round and on a crafted round of
/// 200 blocks: drawn and logic frames a second over the frame loop, and where a drawn frame's time goes. Drawing
/// on the CPU finishes mostly in "present".
/// </summary>
internal static class WindowBenchmark
{
    private const int CraftedBlocks = 200;

    /// <summary>The own-round slot, which plays a level file without touching a shipped round's records.</summary>
    private const string OwnRound = "30";

    private static readonly string[] sizes = { "1280x720", "1920x1080" };
    private static readonly string[] qualities = { "high", "low", "auto" };

    public static int Run(int frames, int repeats)
    {
        string data = Directory.CreateTempSubdirectory("vortelline-bench-").FullName;
        string file = Path.Combine(data, $"towers{CraftedBlocks}.bytes");
        File.WriteAllBytes(file, CraftedRounds.Towers(CraftedBlocks).Level);
        (int story, int round, int items) = ShippedRounds.Heaviest();
        Console.WriteLine($"in a window, {frames} logic frames, {repeats} runs each, medians");
        Measure(data, $"story {story} round {round} ({items} items)", frames, repeats, "--story", story.ToString(), "--round", round.ToString());
        Measure(data, $"{CraftedBlocks} blocks in towers", frames, repeats, "--story", "0", "--round", OwnRound, "--level-file", file);
        Directory.Delete(data, recursive: true);
        return 0;
    }

    private static void Measure(string data, string name, int frames, int repeats, params string[] round)
    {
        Console.WriteLine(name);
        Console.WriteLine("size       quality  msaa  scale  drawn/s  logic/s  ms a drawn frame: logic  world  ui  present");
        foreach (string size in sizes)
        {
            foreach (string quality in qualities)
            {
                var runs = new List<JsonElement>();
                for (int i = 0; i < repeats; i++)
                    runs.Add(GameRuns.Render(data, round.Concat(new[] { "--frames", frames.ToString(), "--size", size, "--quality", quality }).ToArray()));
                JsonElement last = runs[^1];
                double PerSecond(string field) => GameRuns.Median(runs.Select(r => r.GetProperty(field).GetInt32() / r.GetProperty("loopSeconds").GetDouble()));
                double PerDrawn(string field) => GameRuns.Median(runs.Select(r => 1000 * r.GetProperty(field).GetDouble() / r.GetProperty("drawnFrames").GetInt32()));
                Console.WriteLine(
                    $"{size,-10} {quality,-8} {last.GetProperty("msaa").GetBoolean(),-5} {last.GetProperty("renderScale").GetDouble(),5:0.00}  " +
                    $"{PerSecond("drawnFrames"),7:0.0}  {PerSecond("logicFrames"),7:0.0}  " +
                    $"{PerDrawn("logicSeconds"),22:0.0}  {PerDrawn("worldSeconds"),5:0.0}  {PerDrawn("uiSeconds"),3:0.0}  {PerDrawn("presentSeconds"),7:0.0}");
            }
        }
    }
}
