using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Vortelline.Frontend;

/// <summary>
/// Does the edited round stand: it is played headless with no input in two child processes of the game, to the
/// frames the level tool's stand test compares, and every loose block and fox must stay within its tolerance and
/// above the ground. The engine is one per process, so the test runs beside the editor, never in its frame.
/// A newer round cancels the test of an older one.
/// </summary>
public sealed class StandCheck
{
    /// <summary>The frames the level tool's stand test compares: after the opening settles, and six seconds later.</summary>
    public const int From = 240;
    public const int To = 600;

    /// <summary>Scene units a body may move between the two frames and still stand.</summary>
    public const float Tolerance = 0.05f;

    /// <summary>A body whose centre lies lower than this, in scene units, fell off the ground.</summary>
    public const float BelowGround = -0.5f;

    private readonly object gate = new();
    private readonly OfferedRound offered = new();
    private string text = "";
    private List<Process> running = new();
    private Stopwatch clock = new();
    private int generation;

    /// <summary>The verdict for the player, or how long the test has run.</summary>
    public string Text
    {
        get
        {
            lock (gate)
            {
                return running.Count > 0 ? $"Stand test: running ({clock.Elapsed.TotalSeconds:0.0} s)" : text;
            }
        }
    }

    /// <summary>Starts the test of a round unless the last one offered is the same.</summary>
    public void Offer(byte[] level, int story)
    {
        lock (gate)
        {
            if (!offered.Replace(level, story)) return;
            Stop();
            generation++;
            if (OfferedRound.Problem(level) is string problem)
            {
                text = $"Stand test: waits for a round that can be played ({problem}).";
                return;
            }
            clock = Stopwatch.StartNew();
            int mine = generation;
            ScratchRound scratch = ScratchRound.Write("vortelline-stand-", level);
            try
            {
                Process early = Start(scratch, story, From), late = Start(scratch, story, To);
                running = [early, late];
                _ = Task.Run(() => Finish(mine, scratch, early, late));
            }
            catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException or InvalidOperationException)
            {
                text = $"Stand test could not start: {e.Message}";
                running = new();
                scratch.Remove();
            }
        }
    }

    /// <summary>Ends the test under way, as a newer round replaces it.</summary>
    private void Stop()
    {
        lock (gate)
        {
            foreach (Process p in running)
            {
                try
                {
                    if (!p.HasExited) p.Kill();
                }
                catch (InvalidOperationException)
                {
                    // It ended meanwhile.
                }
            }
            running = new();
        }
    }

    /// <summary>The verdict of the two state files, as the level tool words it.</summary>
    public static string Verdict(JsonElement early, JsonElement late)
    {
        var before = Bodies(early);
        var after = Bodies(late);
        float moved = 0f;
        int fell = 0;
        foreach ((int id, Vector2 at) in before)
        {
            if (!after.TryGetValue(id, out Vector2 now) || now.Y < BelowGround) fell++;
            else moved = MathF.Max(moved, Vector2.Distance(at, now));
        }
        string figures = string.Create(CultureInfo.InvariantCulture, $"moves {moved:0.###}, {fell} fell");
        return moved <= Tolerance && fell == 0 ? $"Stands ({figures})." : $"Does not stand: {figures}.";
    }

    // Loose blocks and foxes that are present: the ones a stand test watches.
    private static Dictionary<int, Vector2> Bodies(JsonElement state)
    {
        var bodies = new Dictionary<int, Vector2>();
        foreach (JsonElement item in state.GetProperty("items").EnumerateArray())
        {
            if (item.GetProperty("sstatic").GetBoolean() || item.GetProperty("mat").GetInt32() == LevelMaterial.Carrot || !item.GetProperty("active").GetBoolean()) continue;
            if (item.GetProperty("bodyX").ValueKind != JsonValueKind.Number) continue;
            bodies[item.GetProperty("id").GetInt32()] = new Vector2(item.GetProperty("bodyX").GetSingle(), item.GetProperty("bodyY").GetSingle());
        }
        return bodies;
    }

    private async Task Finish(int mine, ScratchRound scratch, Process early, Process late)
    {
        string verdict;
        try
        {
            await Task.WhenAll(early.WaitForExitAsync(), late.WaitForExitAsync());
            if (early.ExitCode != 0 || late.ExitCode != 0) verdict = "Stand test failed: the round did not play to its end.";
            else
            {
                using JsonDocument a = JsonDocument.Parse(File.ReadAllBytes(StateOf(scratch.Folder, From)));
                using JsonDocument b = JsonDocument.Parse(File.ReadAllBytes(StateOf(scratch.Folder, To)));
                verdict = Verdict(a.RootElement, b.RootElement);
            }
        }
        catch (Exception e) when (e is IOException or JsonException or InvalidOperationException or KeyNotFoundException)
        {
            verdict = $"Stand test failed: {e.Message}";
        }
        scratch.Remove();
        lock (gate)
        {
            if (mine != generation) return;
            text = verdict;
            running = new();
        }
    }

    private static string StateOf(string folder, int frames) => Path.Combine(folder, $"state{frames}.json");

    private static Process Start(ScratchRound scratch, int story, int frames)
    {
        var start = ChildGame.Command();
        foreach (string arg in new[]
        {
            "--headless", "--level-file", scratch.LevelFile, "--story", story.ToString(CultureInfo.InvariantCulture),
            "--round", OwnRounds.RoundNumber.ToString(CultureInfo.InvariantCulture), "--frames", frames.ToString(CultureInfo.InvariantCulture),
            "--state-json", StateOf(scratch.Folder, frames), "--data-dir", Path.Combine(scratch.Folder, "data" + frames),
        }) start.ArgumentList.Add(arg);
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        Process process = Process.Start(start) ?? throw new InvalidOperationException("the game did not start");
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }
}
