using System.Diagnostics;

namespace Vortelline.Tests.Services;

/// <summary>Our server as its own process, as an operator starts it.</summary>
internal static class ServerProcess
{
    public static ProcessStartInfo StartInfo(IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment = null, string? folder = null)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = folder ?? "" };
        start.ArgumentList.Add(typeof(Vortelline.Server.Program).Assembly.Location);
        foreach (string arg in args) start.ArgumentList.Add(arg);
        // The tests' own environment must not steer the server.
        foreach (string key in start.Environment.Keys.Where(k => k.StartsWith("VORTELLINE_", StringComparison.Ordinal) || k == "ASPNETCORE_URLS").ToList())
            start.Environment.Remove(key);
        foreach ((string key, string value) in environment ?? new Dictionary<string, string>()) start.Environment[key] = value;
        return start;
    }

    /// <summary>Runs a server that is expected to stop by itself, and what it wrote.</summary>
    public static async Task<(int Exit, string Out, string Error)> Run(IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment = null)
    {
        using Process server = Process.Start(StartInfo(args, environment))!;
        Task<string> output = server.StandardOutput.ReadToEndAsync(), error = server.StandardError.ReadToEndAsync();
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(20));
        try
        {
            await server.WaitForExitAsync(patience.Token);
        }
        catch (OperationCanceledException)
        {
            server.Kill(entireProcessTree: true);
            throw new InvalidOperationException("the server did not stop by itself: " + await output);
        }
        return (server.ExitCode, await output, await error);
    }

    /// <summary>Starts a server and waits for its start-up line; the address it listens on comes from that line.</summary>
    public static async Task<(Process Server, Uri Address)> Start(IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment = null,
        string? folder = null, Action<string>? everyLine = null)
    {
        Process server = Process.Start(StartInfo(args, environment, folder))!;
        try
        {
            server.ErrorDataReceived += (_, _) => { };
            server.BeginErrorReadLine();
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(15));
            string line = await server.StandardOutput.ReadLineAsync(patience.Token) ?? throw new InvalidOperationException("the server ended before it listened");
            everyLine?.Invoke(line);
            if (everyLine != null)
                _ = Task.Run(async () =>
                {
                    while (await server.StandardOutput.ReadLineAsync() is { } more) everyLine(more);
                });
            const string listening = "listening on ";
            int at = line.IndexOf(listening, StringComparison.Ordinal);
            if (at < 0) throw new InvalidOperationException(line);
            return (server, new Uri(line[(at + listening.Length)..].Split(' ', ',', '"')[0]));
        }
        catch
        {
            // A server that did not come up as expected must not outlive the test.
            Stop(server);
            throw;
        }
    }

    public static void Stop(Process server)
    {
        if (!server.HasExited) server.Kill(entireProcessTree: true);
        server.WaitForExit();
        server.Dispose();
    }
}
