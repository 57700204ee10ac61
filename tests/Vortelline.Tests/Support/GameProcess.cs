/*
 * Starts the game's dll with dotnet from the test output folder, waits for it, and returns its
 * exit code and console text. A run past its time limit is killed with its children and throws
 * instead.
 */
using System.Diagnostics;

namespace Vortelline.Tests.Support;

/// <summary>Runs the built game as its own process, as a player or an outside check would.</summary>
public static class GameProcess
{
    public static (int exitCode, string output) Run(IEnumerable<string> args, IDictionary<string, string?>? environment = null, int timeoutSeconds = 120)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Vortelline.dll"));
        foreach (string a in args) start.ArgumentList.Add(a);
        if (environment != null)
        {
            // These values go on top of the environment inherited from the test process.
            foreach ((string key, string? value) in environment) start.Environment[key] = value;
        }
        using Process process = Process.Start(start)!;
        // Both streams are read before the wait begins; otherwise a full pipe would block the game
        // until the timeout.
        Task<string> stdout = process.StandardOutput.ReadToEndAsync();
        Task<string> stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeoutSeconds * 1000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not finish within {timeoutSeconds} s");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
