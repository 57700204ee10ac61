/*
 * Starts one private database server on first use and gives each caller a new database inside it.
 * Startup finds the binaries, clears old folders, creates the data directory, launches the server
 * and registers its shutdown for process exit. The outcome is held in a lazy value, so concurrent
 * tests share one start, and a failed start is remembered as a reason that tests can use to skip.
 * External programs go through a single runner that turns a non-zero exit or a timeout into an
 * exception.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Npgsql;

namespace Vortelline.Tests.Services;

/// <summary>
/// A throwaway PostgreSQL cluster in a temporary folder on a free loopback port, started once for the test run
/// and stopped when it ends. PostgreSQL will not run as root, so under root it runs as the postgres user.
/// </summary>
internal sealed class PostgresCluster
{
    /// <summary>
    /// The lazy value lets one thread run the start while others wait, and keeps a null cluster
    /// with its reason just as it keeps a working one.
    /// </summary>
    private static readonly Lazy<(PostgresCluster? Cluster, string? WhyNot)> shared = new(Start);
    private static int databases;

    private readonly int port;

    private PostgresCluster(int port)
    {
        this.port = port;
    }

    /// <summary>The cluster, or null with why it could not start.</summary>
    public static (PostgresCluster? Cluster, string? WhyNot) Shared => shared.Value;

    /// <summary>A fresh, empty database of its own, as a connection string.</summary>
    public string NewDatabase()
    {
        // The process id separates test runs and the atomic counter separates callers within one:
        // process 4321 gets vortelline_4321_1, then vortelline_4321_2. CREATE DATABASE takes no
        // parameters, so the name is put into the text; it holds only fixed letters and numbers.
        string name = $"vortelline_{Environment.ProcessId}_{Interlocked.Increment(ref databases)}";
        // A connection needs an existing database, and initdb creates the one named postgres.
        using (var admin = new NpgsqlConnection(ConnectionString("postgres")))
        {
            admin.Open();
            using var create = new NpgsqlCommand($"CREATE DATABASE {name}", admin);
            create.ExecuteNonQuery();
        }
        return ConnectionString(name);
    }

    private string ConnectionString(string database) =>
        $"Host=127.0.0.1;Port={port};Username=postgres;Database={database};Pooling=true;Timeout=10";

    private static (PostgresCluster?, string?) Start()
    {
        string? bin = FindBin();
        if (bin == null) return (null, "PostgreSQL is not installed (no initdb on PATH or under /usr/lib/postgresql); .ci/run installs it");
        bool asRoot = Environment.UserName == "root";
        // Must come before this run's own folder is created: that folder has no postmaster.pid yet
        // and would look like a stopped cluster.
        RemoveStoppedClusters();
        string folder = Directory.CreateTempSubdirectory("vortelline-pg-").FullName;
        string data = Path.Combine(folder, "data");
        int port = FreePort();
        try
        {
            // The temporary folder belongs to root here, and initdb, running as postgres, has to
            // create the data directory inside it.
            if (asRoot) Run("chown", ["postgres:postgres", folder], asPostgres: false);
            Run(Path.Combine(bin, "initdb"), ["-D", data, "-U", "postgres", "-A", "trust", "-E", "UTF8", "--no-locale", "--no-sync"], asRoot);
            // With -w, pg_ctl returns only once the server is ready or 30 seconds have passed, so
            // callers can connect straight away. The socket goes into the cluster's own folder
            // instead of a shared system directory, and fsync is off because the data need not
            // survive a crash.
            Run(Path.Combine(bin, "pg_ctl"), ["-D", data, "-l", Path.Combine(folder, "log"), "-w", "-t", "30", "-o",
                $"-p {port} -k {folder} -c listen_addresses=127.0.0.1 -c max_connections=300 -c fsync=off", "start"], asRoot);
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return (null, "PostgreSQL could not start: " + e.Message);
        }
        // Registered only after a successful start, since there is no server to stop before that.
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try
            {
                // Immediate mode skips the orderly shutdown, which is fine because the data is
                // deleted next.
                Run(Path.Combine(bin, "pg_ctl"), ["-D", data, "-m", "immediate", "stop"], asRoot);
                Directory.Delete(folder, recursive: true);
            }
            catch (Exception e) when (e is InvalidOperationException or IOException)
            {
                // A cluster left in the temporary folder is harmless; the next run uses a new one.
            }
        };
        return (new PostgresCluster(port), null);
    }

    // A run that ended before its exit handler finished leaves a stopped cluster behind: it is of no more use.
    private static void RemoveStoppedClusters()
    {
        foreach (string old in Directory.GetDirectories(Path.GetTempPath(), "vortelline-pg-*"))
        {
            // A server keeps this file while it runs, so its presence marks a cluster that another
            // test run may still be using.
            if (File.Exists(Path.Combine(old, "data", "postmaster.pid"))) continue;
            try
            {
                Directory.Delete(old, recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Another user's, or in use: leave it.
            }
        }
    }

    private static string? FindBin()
    {
        string? onPath = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
            .FirstOrDefault(dir => dir.Length > 0 && File.Exists(Path.Combine(dir, "initdb")));
        // A PATH entry may be only a link, so it is followed to the real directory, where pg_ctl
        // is expected beside initdb.
        if (onPath != null) return Path.GetDirectoryName(Path.GetFullPath(ResolveLink(Path.Combine(onPath, "initdb"))));
        const string debian = "/usr/lib/postgresql";
        // Picks the highest whole-number version: with 14 and 16 installed it returns the bin
        // folder of 16. A name such as 9.6 does not parse as an integer and sorts as 0, after
        // both.
        return Directory.Exists(debian)
            ? Directory.GetDirectories(debian).Select(v => Path.Combine(v, "bin")).Where(b => File.Exists(Path.Combine(b, "initdb")))
                .OrderByDescending(b => int.TryParse(Path.GetFileName(Path.GetDirectoryName(b)), out int v) ? v : 0).FirstOrDefault()
            : null;
    }

    private static string ResolveLink(string path) => new FileInfo(path).ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? path;

    /// <summary>
    /// Runs a program to its end, as "runuser -u postgres -- program args" when it must not run as
    /// root. Arguments go in as a list, so paths with spaces need no quoting.
    /// </summary>
    private static void Run(string program, string[] args, bool asPostgres)
    {
        var start = new ProcessStartInfo(asPostgres ? "runuser" : program) { RedirectStandardOutput = true, RedirectStandardError = true };
        if (asPostgres) foreach (string a in new[] { "-u", "postgres", "--", program }) start.ArgumentList.Add(a);
        foreach (string a in args) start.ArgumentList.Add(a);
        using Process process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start");
        // Both streams are read while the program runs; if a pipe filled up with no reader, the
        // program would block and never exit.
        Task<string> output = process.StandardOutput.ReadToEndAsync(), error = process.StandardError.ReadToEndAsync();
        // Longer than the 30 seconds given to pg_ctl, so its own error message normally arrives
        // first.
        if (!process.WaitForExit(60_000))
        {
            process.Kill(entireProcessTree: true);
            throw new InvalidOperationException($"{Path.GetFileName(program)} did not finish");
        }
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{Path.GetFileName(program)} exited {process.ExitCode}: {error.Result.Trim()} {output.Result.Trim()}".Trim());
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose a free port. The number is read while the listener is
        // open, and the listener closes on return so that the server can bind it.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
