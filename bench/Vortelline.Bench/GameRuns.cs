/*
 * Starts a program from the benchmark's own output folder, waits for it to exit and returns what
 * it printed. Game runs take the same path, but their answer comes from a JSON state file. A
 * non-zero exit code becomes an exception, so a caller gets results only from runs that succeeded.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Vortelline.Bench;

/// <summary>Starts the built game or this program as a process of its own, the way a player starts them.</summary>
internal static class GameRuns
{
    /// <summary>Runs the game with these options and returns its state file's render object.</summary>
    public static JsonElement Render(string data, params string[] args)
    {
        string state = Path.Combine(data, "state.json");
        // A leftover state file would pass for this run's result if the game wrote none.
        File.Delete(state);
        Run("Vortelline", args.Concat(new[] { "--data-dir", data, "--state-json", state }));
        using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(state));
        // The clone outlives the document, whose disposal invalidates its own elements.
        return doc.RootElement.GetProperty("render").Clone();
    }

    public static string Run(string program, IEnumerable<string> args)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? program + ".exe" : program))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        foreach (string a in args) start.ArgumentList.Add(a);
        using Process process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start");
        // Both pipes are drained at once, or a child blocked on a full stderr would never close
        // stdout.
        Task<string> stderr = process.StandardError.ReadToEndAsync();
        string stdout = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"{program} failed ({process.ExitCode}): {stderr.Result}");
        return stdout;
    }

    public static double Median(IEnumerable<double> values)
    {
        double[] v = values.Order().ToArray();
        // With four values this averages v[1] and v[2]; an empty sequence throws.
        return v.Length % 2 == 1 ? v[v.Length / 2] : (v[v.Length / 2 - 1] + v[v.Length / 2]) / 2;
    }
}
