/*
 * Runs one or more server processes as children and hands their addresses to whoever drives the
 * load. Start launches them one by one, and each must print its address before the next begins.
 * The instance then owns the processes and, for SQLite, the temporary folder they store in; Kill
 * ends one mid-run, and DisposeAsync ends the rest before it deletes the folder.
 */
using System.Diagnostics;

namespace Vortelline.LoadBench;

/// <summary>Server processes on loopback ports, each on the same database, with their limits out of the load's way.</summary>
internal sealed class ServerProcesses : IAsyncDisposable
{
    private readonly List<Process> processes;
    private readonly string? folder;

    private ServerProcesses(List<Process> processes, Uri[] addresses, string? folder)
    {
        this.processes = processes;
        Addresses = addresses;
        this.folder = folder;
    }

    public Uri[] Addresses { get; }

    public static async Task<ServerProcesses> Start(string database, int count)
    {
        string? folder = database == "sqlite" ? Directory.CreateTempSubdirectory("vortelline-load-").FullName : null;
        var processes = new List<Process>();
        var addresses = new Uri[count];
        // Awaited in turn, so the process appended by call i belongs to addresses[i]; Kill relies
        // on that shared index.
        for (int i = 0; i < count; i++) addresses[i] = await StartOne(database, folder, processes);
        return new ServerProcesses(processes, addresses, folder);
    }

    public void Kill(int index)
    {
        processes[index].Kill(entireProcessTree: true);
        // Kill only asks for the end; after this wait the caller can count on the process being
        // gone.
        processes[index].WaitForExit();
    }

    public async ValueTask DisposeAsync()
    {
        foreach (Process process in processes)
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            await process.WaitForExitAsync();
            process.Dispose();
        }
        if (folder != null)
        {
            // Pooled connections in this process may still hold the database file open, which on
            // Windows would make the delete fail.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    private static async Task<Uri> StartOne(string database, string? folder, List<Process> processes)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(typeof(Vortelline.Server.Program).Assembly.Location);
        string[] store = folder != null ? ["--data-dir", folder] : ["--database", database];
        // Port 0 lets the system pick a free port, so several servers never collide on one.
        foreach (string arg in new[] { "--urls", "http://127.0.0.1:0", "--rate-limit", "1000000", "--account-limit", "1000000" }.Concat(store))
            start.ArgumentList.Add(arg);
        Process process = Process.Start(start)!;
        processes.Add(process);
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(20));
        string line = await process.StandardOutput.ReadLineAsync(patience.Token) ?? throw new InvalidOperationException("the server ended before it listened");
        // The request log is not read: drained, so the process never blocks on a full pipe.
        _ = process.StandardOutput.BaseStream.CopyToAsync(Stream.Null);
        _ = process.StandardError.BaseStream.CopyToAsync(Stream.Null);
        const string listening = "listening on ";
        int at = line.IndexOf(listening, StringComparison.Ordinal);
        return at < 0 ? throw new InvalidOperationException(line) : new Uri(line[(at + listening.Length)..].Split(' ', ',')[0]);
    }
}
