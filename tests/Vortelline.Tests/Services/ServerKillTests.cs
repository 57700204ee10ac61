/*
 * Tests durability by running the server as a real child process and killing it at a random moment
 * while commits are being sent. The test counts successful answers, starts a second process on the
 * same data directory and compares the stored version with that count. Each version's content is
 * computed from its number, so the content can be checked as well as the version. The kill must be
 * complete before the second start, because both processes use the same files.
 */
using System.Diagnostics;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;

namespace Vortelline.Tests.Services;

/// <summary>The server as its own process, killed while it commits: what it acknowledged is still there when it comes back.</summary>
public sealed class ServerKillTests : IDisposable
{
    /// <summary>
    /// Belongs to the test and not to either process, so it survives the kill and is handed to the
    /// second server.
    /// </summary>
    private readonly string dataDir = Directory.CreateTempSubdirectory("vortelline-kill-").FullName;
    private readonly HttpClient http = new() { Timeout = TimeSpan.FromSeconds(10) };

    [Fact]
    public async Task AServerKilledDuringCommits_KeepsTheLastAcknowledgedVersion()
    {
        (Process server, Uri address) = await StartServer();
        HttpResponseMessage created = await http.PostAsync(new Uri(address, "v1/accounts"), null);
        JsonElement account = await created.Content.ReadFromJsonAsync<JsonElement>();
        string id = account.GetProperty("accountId").GetString()!, token = account.GetProperty("token").GetString()!;
        string save = $"v1/players/{id}/saves/UlozeneMeno";

        // Serves both as the count of confirmed commits and as the base version of the next: the
        // first request sends base 0 with the content of version 1.
        long acknowledged = 0;
        // The delay is between 300 and 1199 milliseconds, so repeated runs hit different points of
        // a commit.
        var killer = Task.Delay(Random.Shared.Next(300, 1200)).ContinueWith(_ => server.Kill(entireProcessTree: true));
        while (!killer.IsCompleted)
        {
            try
            {
                HttpResponseMessage answer = await Send(HttpMethod.Put, new Uri(address, save), token,
                    JsonContent.Create(new { baseVersion = acknowledged, data = Data(acknowledged + 1) }));
                // Only a success answer moves the count on; after anything else the next request
                // repeats the same base version.
                if (answer.IsSuccessStatusCode) acknowledged++;
            }
            catch (HttpRequestException)
            {
                // The kill landed in the middle of this request: it was never acknowledged.
            }
        }
        // Rethrows a failure of the kill itself, which would otherwise go unnoticed.
        await killer;
        server.WaitForExit();
        // Without one confirmed commit the version check below would have nothing to protect.
        Assert.True(acknowledged > 0, "no commit was acknowledged before the kill");

        (Process again, Uri restarted) = await StartServer();
        try
        {
            JsonElement stored = await (await Send(HttpMethod.Get, new Uri(restarted, save), token)).Content.ReadFromJsonAsync<JsonElement>();
            long version = stored.GetProperty("version").GetInt64();
            // A commit in flight at the kill may have become durable unacknowledged, but nothing acknowledged may be missing.
            Assert.InRange(version, acknowledged, acknowledged + 1);
            // With 57 acknowledged, version 57 or 58 may be stored, and 58 must come with the full
            // content of 58, not that of 57.
            Assert.Equal(Data(version), stored.GetProperty("data").GetString());
        }
        finally
        {
            // Runs even when a check fails, so that no child process outlives the test or holds
            // files that the dispose has to delete.
            again.Kill(entireProcessTree: true);
            again.WaitForExit();
        }
    }

    public void Dispose()
    {
        http.Dispose();
        try
        {
            Directory.Delete(dataDir, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }

    /// <summary>
    /// The version number makes each content distinct, and the 2000 filler characters give every
    /// commit a body of some size.
    /// </summary>
    private static string Data(long version) => Convert.ToBase64String(System.Text.Encoding.ASCII.GetBytes($"version {version} " + new string('c', 2000)));

    private async Task<HttpResponseMessage> Send(HttpMethod method, Uri uri, string token, HttpContent? content = null)
    {
        using var request = new HttpRequestMessage(method, uri) { Content = content };
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        return await http.SendAsync(request);
    }

    /// <summary>
    /// Starts the server on a port chosen by the system and learns the address from its first
    /// output line, which also shows that it is listening.
    /// </summary>
    private async Task<(Process, Uri)> StartServer()
    {
        string dll = typeof(Vortelline.Server.Program).Assembly.Location;
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string arg in new[] { dll, "--urls", "http://127.0.0.1:0", "--data-dir", dataDir }) start.ArgumentList.Add(arg);
        Process server = Process.Start(start)!;
        server.ErrorDataReceived += (_, _) => { };
        // Error output is read and dropped so that a full pipe cannot stall the server.
        server.BeginErrorReadLine();
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(15));
        // Waits at most 15 seconds for the line; a null means the output closed before anything
        // was printed.
        string line = await server.StandardOutput.ReadLineAsync(patience.Token) ?? throw new InvalidOperationException("the server ended before it listened");
        const string listening = "listening on ";
        int at = line.IndexOf(listening, StringComparison.Ordinal);
        Assert.True(at >= 0, line);
        // Takes the text after the marker up to the first space or comma, so "listening on X,
        // more" gives X.
        return (server, new Uri(line[(at + listening.Length)..].Split(' ', ',')[0]));
    }
}
