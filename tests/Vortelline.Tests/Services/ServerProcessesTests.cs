/*
 * Starts two server processes on one database and checks that clients cannot tell them apart.
 * StartTwo fills the list of processes and returns their addresses in the same order, and Dispose
 * stops whatever was started. One test lets several clients commit to the same save through both
 * processes, with and without killing one midway, and then compares the acknowledged versions with
 * the stored one. The other sends scores through both and compares the leaderboards they return.
 * Both tests are skipped when no PostgreSQL cluster is available.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;

namespace Vortelline.Tests.Services;

/// <summary>Two server processes on one PostgreSQL database behave as one server, also when one of them is killed.</summary>
public sealed class ServerProcessesTests : IDisposable
{
    /// <summary>
    /// 6 clients × 15 rounds make 90 rounds in total; the kill comes at the 45th attempt, with work
    /// left on both sides of it.
    /// </summary>
    private const int CLIENTS = 6;
    private const int ROUNDS = 15;

    /// <summary>
    /// A timeout throws TaskCanceledException, which the clients do not catch, so a server that
    /// hangs fails the test instead of counting as dead.
    /// </summary>
    private readonly HttpClient http = new() { Timeout = TimeSpan.FromSeconds(10) };
    /// <summary>
    /// Filled as soon as a process is up, so Dispose also stops the first one if the second fails
    /// to start.
    /// </summary>
    private readonly List<Process> servers = [];

    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task CommitsThroughBothProcesses_LoseNoAcknowledgedVersion(bool killOne)
    {
        Uri[] addresses = await StartTwo();
        (string id, string token) = await NewAccount(addresses[0]);
        string save = $"v1/players/{id}/saves/UlozeneMeno";
        // Acknowledged version to the data sent with it. A failed TryAdd means that two commits
        // were given the same version.
        var acknowledged = new ConcurrentDictionary<long, string>();
        int conflicts = 0, requests = 0;

        async Task Client(int client)
        {
            // Client 0 begins round 0 at process 0 and client 1 at process 1, and each swaps in
            // the next round, so both processes get commits at the same time.
            for (int round = 0; round < ROUNDS; round++)
            {
                // Round robin over the processes, as a load balancer would; a dead one sends the client to the other.
                foreach (Uri address in new[] { addresses[(client + round) % 2], addresses[(client + round + 1) % 2] })
                {
                    try
                    {
                        // Interlocked hands out each number once, so exactly one client sees 45
                        // and kills the process. Index 1 is the process behind addresses[1].
                        if (killOne && Interlocked.Increment(ref requests) == CLIENTS * ROUNDS / 2) servers[1].Kill(entireProcessTree: true);
                        // Reading and writing are separate requests, so another client can commit
                        // in between; the server must then answer with a conflict.
                        JsonElement current = await (await Send(HttpMethod.Get, new Uri(address, save), token)).Content.ReadFromJsonAsync<JsonElement>();
                        long version = current.GetProperty("version").GetInt64();
                        string data = Convert.ToBase64String(System.Text.Encoding.ASCII.GetBytes($"client {client} round {round}"));
                        HttpResponseMessage answer = await Send(HttpMethod.Put, new Uri(address, save), token, JsonContent.Create(new { baseVersion = version, data }));
                        if (answer.StatusCode == HttpStatusCode.Conflict) Interlocked.Increment(ref conflicts);
                        else if (answer.IsSuccessStatusCode)
                            Assert.True(acknowledged.TryAdd((await answer.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("version").GetInt64(), data),
                                "two commits were acknowledged with one version");
                        // Any answer ends the round, a conflict too; only a failed connection goes
                        // on to the second address.
                        break;
                    }
                    catch (HttpRequestException)
                    {
                        // The process died under this request: it was not acknowledged, and the other process takes the next.
                    }
                }
            }
        }

        await Task.WhenAll(Enumerable.Range(0, CLIENTS).Select(Client));

        // Asks process 0, which is never killed.
        JsonElement stored = await (await Send(HttpMethod.Get, new Uri(addresses[0], save), token)).Content.ReadFromJsonAsync<JsonElement>();
        long last = stored.GetProperty("version").GetInt64();
        // Guards against a run in which nearly nothing was committed, where the checks below would
        // prove little.
        Assert.True(acknowledged.Count > CLIENTS, $"only {acknowledged.Count} commits were acknowledged");
        // The stored version may be higher than the last acknowledged one: a commit can reach the
        // database and its process die before answering.
        Assert.True(last >= acknowledged.Keys.Max(), $"version {acknowledged.Keys.Max()} was acknowledged, but the store holds {last}");
        if (acknowledged.TryGetValue(last, out string? data)) Assert.Equal(data, stored.GetProperty("data").GetString());
        // With no process killed, no answer is lost, so the acknowledged versions must run from 1
        // to the last without a gap.
        if (!killOne) Assert.Equal(Enumerable.Range(1, (int)last).Select(v => (long)v), acknowledged.Keys.Order());
    }

    [SkippableFact]
    public async Task Leaderboards_RankTheSameOnEveryProcess()
    {
        Uri[] addresses = await StartTwo();
        var tokens = new List<string>();
        // Each account is created on one process and posts its score through the other, which must
        // know the token from the database. The scores are 0, 10, 20, 0, 10, 20.
        for (int i = 0; i < 6; i++)
        {
            (_, string token) = await NewAccount(addresses[i % 2]);
            tokens.Add(token);
            Assert.True((await Send(HttpMethod.Post, new Uri(addresses[(i + 1) % 2], "v1/leaderboards/carrots/scores"), token,
                JsonContent.Create(new { score = 10 * (i % 3) }))).IsSuccessStatusCode);
        }

        // Both processes are asked with the same token, so the answers cannot differ because of
        // who is asking.
        string[] pages = await Task.WhenAll(addresses.Select(async a =>
        {
            JsonElement page = await (await Send(HttpMethod.Get, new Uri(a, "v1/leaderboards/carrots?top=10"), tokens[0])).Content.ReadFromJsonAsync<JsonElement>();
            return page.GetProperty("top").GetRawText();
        }));

        // Compares the raw JSON, so the order of players with equal scores must match too.
        Assert.Equal(pages[0], pages[1]);
        // Equal scores share a rank and the next rank skips: 20, 20, 10, 10, 0, 0 gives 1, 1, 3,
        // 3, 5, 5.
        Assert.Equal([1, 1, 3, 3, 5, 5], JsonDocument.Parse(pages[0]).RootElement.EnumerateArray().Select(e => e.GetProperty("rank").GetInt32()));
    }

    public void Dispose()
    {
        foreach (Process server in servers) ServerProcess.Stop(server);
        http.Dispose();
    }

    private async Task<Uri[]> StartTwo()
    {
        (PostgresCluster? cluster, string? whyNot) = PostgresCluster.Shared;
        // Throws when there is no cluster, which reports the test as skipped and makes the use of
        // cluster below valid.
        Skip.If(cluster == null, whyNot);
        string database = cluster!.NewDatabase();
        var addresses = new Uri[2];
        // Both get the same database and a port chosen by the system. The high rate limit keeps
        // 429 answers out of the commit test, where one account sends every save request.
        for (int i = 0; i < 2; i++)
        {
            (Process server, Uri address) = await ServerProcess.Start(["--urls", "http://127.0.0.1:0", "--database", database, "--rate-limit", "100000"]);
            servers.Add(server);
            addresses[i] = address;
        }
        return addresses;
    }

    private async Task<(string Id, string Token)> NewAccount(Uri address)
    {
        JsonElement body = await (await http.PostAsync(new Uri(address, "v1/accounts"), null)).Content.ReadFromJsonAsync<JsonElement>();
        return (body.GetProperty("accountId").GetString()!, body.GetProperty("token").GetString()!);
    }

    private async Task<HttpResponseMessage> Send(HttpMethod method, Uri uri, string token, HttpContent? content = null)
    {
        using var request = new HttpRequestMessage(method, uri) { Content = content };
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        return await http.SendAsync(request);
    }
}
