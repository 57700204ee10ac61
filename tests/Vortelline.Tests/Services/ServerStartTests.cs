/*
 * Runs the server as a separate process and judges it by what an operator sees: exit code, output,
 * files and listening address. Starts that must fail go through ServerProcess.Run, which waits for
 * the process to end; working ones go through ServerProcess.Start and must be stopped by the test.
 * The data folders, settings file and blocking file lie in one temporary folder per test case,
 * which Dispose deletes. The cases cover bad options, a port in use, the order in which settings
 * override each other, and what the logs may contain.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Net.Sockets;
using System.Text.Json;

namespace Vortelline.Tests.Services;

/// <summary>The server as its operator meets it: configuration from every source, one-line errors, logs without secrets.</summary>
public sealed class ServerStartTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("vortelline-start-").FullName;

    /// <summary>
    /// Exit code 2 stands for arguments that cannot be read, 1 for values that can be read but not
    /// used.
    /// </summary>
    public static TheoryData<string, string[], string?, int, string> BadStarts => new()
    {
        // case, arguments (DATA stands for a fresh data folder), VORTELLINE_RATELIMIT, exit code, part of the one line
        { "unknown option", ["--port", "5080"], null, 2, "unknown option --port" },
        { "missing value", ["--data-dir"], null, 2, "--data-dir needs a value" },
        { "stray argument", ["serve"], null, 2, "unknown option serve" },
        { "address that is none", ["--urls", "foo", "--data-dir", "DATA"], null, 1, "\"foo\"" },
        { "rate limit of zero", ["--rate-limit", "0", "--data-dir", "DATA"], null, 1, "RateLimit" },
        { "rate limit from the environment", ["--data-dir", "DATA"], "lots", 1, "\"lots\"" },
        { "log format", ["--log-format", "xml", "--data-dir", "DATA"], null, 1, "LogFormat" },
        { "data folder under a file", ["--data-dir", "FILE/data"], null, 1, "data folder" },
        { "database that does not answer", ["--database", "Host=127.0.0.1;Port=1;Database=x;Password=hunter2"], null, 1, "127.0.0.1:1" },
        { "database string that is none", ["--database", "nonsense"], null, 1, "PostgreSQL" },
    };

    [Theory]
    [MemberData(nameof(BadStarts))]
    public async Task ABadStart_SaysWhyInOneLine_WithItsExitCode(string kind, string[] args, string? rateLimit, int exit, string said)
    {
        // An ordinary file where a case wants a parent folder, so that creating FILE/data must
        // fail.
        string file = Path.Combine(folder, "file");
        File.WriteAllText(file, "");
        // The match is case-sensitive, so the option --data-dir itself is left alone.
        string[] resolved = args.Select(a => a.Replace("DATA", Path.Combine(folder, "data"), StringComparison.Ordinal)
            .Replace("FILE", file, StringComparison.Ordinal)).ToArray();
        var environment = new Dictionary<string, string>();
        if (rateLimit != null) environment["VORTELLINE_RATELIMIT"] = rateLimit;

        (int code, string output, string error) = await ServerProcess.Run(resolved, environment);

        // Carries the case and the error text in its message, which a plain comparison of exit
        // codes would not show.
        Assert.True(code == exit, $"{kind}: exit {code}, {error}");
        // The reason must go to standard error only, so that scripts reading the output get
        // nothing.
        Assert.Equal("", output);
        // Fails on no line or several, and returns the one line for the checks below.
        string line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(said, line, StringComparison.Ordinal);
        // Only the case with a password can fail here: its error must name the host and port
        // without repeating the connection string.
        Assert.DoesNotContain("hunter2", line, StringComparison.Ordinal);
    }

    [Fact]
    public async Task AnAddressInUse_IsOneLine_AndExit1()
    {
        // Port 0 picks a free port, and the listener holds it until the method ends, so the server
        // finds it taken.
        using var taken = new TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        int port = ((IPEndPoint)taken.LocalEndpoint).Port;

        (int code, _, string error) = await ServerProcess.Run(["--urls", $"http://127.0.0.1:{port}", "--data-dir", Path.Combine(folder, "data")]);

        Assert.Equal(1, code);
        Assert.Contains("address already in use", Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries)), StringComparison.Ordinal);
    }

    [Fact]
    public async Task SettingsFile_Environment_AndArguments_EachOverTheOneBefore()
    {
        string fromFile = Path.Combine(folder, "from-file"), fromArgs = Path.Combine(folder, "from-args");
        // Found through the working directory passed to Start. Its rate limit and address must
        // both lose to the environment, so only the data folder should come from here.
        File.WriteAllText(Path.Combine(folder, "appsettings.json"), JsonSerializer.Serialize(new { DataDir = fromFile, RateLimit = 1, Urls = "http://127.0.0.1:1" }));
        int port = FreePort();
        var environment = new Dictionary<string, string> { ["ASPNETCORE_URLS"] = $"http://127.0.0.1:{port}", ["VORTELLINE_RATELIMIT"] = "2" };

        (System.Diagnostics.Process server, Uri address) = await ServerProcess.Start([], environment, folder);
        try
        {
            Assert.Equal(port, address.Port);
            Assert.True(File.Exists(Path.Combine(fromFile, "vortelline.db")));
            using var http = new HttpClient();
            // Three requests at once against the environment's limit of 2: two must pass. The
            // file's limit of 1 would let only one through. Which one is refused is open, so only
            // the number is checked.
            HttpStatusCode[] codes = await Task.WhenAll(Enumerable.Range(0, 3).Select(async _ => (await http.GetAsync(new Uri(address, "v1/health"))).StatusCode));
            Assert.Equal(2, codes.Count(c => c == HttpStatusCode.OK));
        }
        finally
        {
            ServerProcess.Stop(server);
        }

        (server, address) = await ServerProcess.Start(["--data-dir", fromArgs, "--urls", "http://127.0.0.1:0"], environment, folder);
        // Stopped before the checks, so that a failing one leaves no process behind.
        ServerProcess.Stop(server);
        // The arguments beat the file's data folder here, and below the environment's address.
        Assert.True(File.Exists(Path.Combine(fromArgs, "vortelline.db")));
        Assert.NotEqual(port, address.Port);
    }

    [Fact]
    public async Task JsonLogs_HaveALineEveryRequest_AndNeverTheToken()
    {
        // Must be a concurrent queue: a background task adds lines while the test counts them.
        var lines = new ConcurrentQueue<string>();
        (System.Diagnostics.Process server, Uri address) = await ServerProcess.Start(
            ["--urls", "http://127.0.0.1:0", "--data-dir", Path.Combine(folder, "data"), "--log-format", "json"], everyLine: lines.Enqueue);
        string token;
        try
        {
            using var http = new HttpClient();
            JsonElement account = await (await http.PostAsync(new Uri(address, "v1/accounts"), null)).Content.ReadFromJsonAsync<JsonElement>();
            token = account.GetProperty("token").GetString()!;
            string id = account.GetProperty("accountId").GetString()!;
            // The second token differs in its last character only, so it should be refused and
            // logged with 401.
            foreach (string sent in new[] { token, token[..^1] + "x" })
            {
                using var put = new HttpRequestMessage(HttpMethod.Put, new Uri(address, $"v1/players/{id}/saves/UlozeneMeno"))
                {
                    Content = JsonContent.Create(new { baseVersion = 0, data = "c2VjcmV0" }),
                };
                put.Headers.Authorization = new AuthenticationHeaderValue("Bearer", sent);
                await http.SendAsync(put);
            }
            // Log lines arrive after the answers, so this waits up to 100 × 50 ms, 5 seconds, for
            // three of them. If they do not come, the comparison of statuses below fails.
            for (int wait = 0; wait < 100 && lines.Count(l => l.Contains("answered", StringComparison.Ordinal)) < 3; wait++) await Task.Delay(50);
        }
        finally
        {
            ServerProcess.Stop(server);
        }

        // Parsing throws on any line that is not JSON, so this also checks the format of the
        // start-up lines.
        JsonElement[] logged = lines.Select(line => JsonDocument.Parse(line).RootElement).ToArray();
        // Creating the account, the good save and the bad one give 200, 200 and 401; sorting makes
        // the order of the lines irrelevant.
        Assert.Equal([200, 200, 401], logged.Where(l => l.GetProperty("Category").GetString() == "Vortelline.Server.RequestLog")
            .Select(l => l.GetProperty("State").GetProperty("Status").GetInt32()).Order());
        string secret = token[(token.IndexOf('.') + 1)..];
        // Without its last character the secret is the part both tokens share, so one search
        // covers the good and the altered one. The second search is for the save's data.
        Assert.DoesNotContain(lines, line => line.Contains(secret[..^1], StringComparison.Ordinal) || line.Contains("c2VjcmV0", StringComparison.Ordinal));
    }

    public void Dispose()
    {
        // Idle pooled connections could keep database files open, which would stop Windows from
        // deleting the folder.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }

    /// <summary>
    /// Asks the system for a free port by listening on port 0; leaving the method closes the
    /// listener, so that the server can bind to it.
    /// </summary>
    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
