/*
 * Drives the servers with concurrent clients and gathers what they saw in one shared LoadResult.
 * Run creates the accounts, starts the clients, optionally fires the kill halfway, and returns
 * once all have finished. Every client request goes through Timed, which calls Next for a server
 * and Send for the exchange. A lost connection travels from Send to Timed as a DownException, and
 * Next then passes over that server for all clients.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text;
using System.Text.Json;

namespace Vortelline.LoadBench;

/// <summary>
/// Clients as the game is: two computers to a player, each signing in, then reading its save, committing
/// from the version it read and posting a score, over and over, taking the server processes in turn.
/// </summary>
internal static class Load
{
    public static async Task<LoadResult> Run(Uri[] servers, int clients, TimeSpan length, Action? kill)
    {
        using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = int.MaxValue }) { Timeout = TimeSpan.FromSeconds(10) };
        var players = new List<(string Id, string Token)>();
        // Rounded up so an odd client still has a player: 5 clients make 3 players, the last with
        // a single client.
        for (int i = 0; i < (clients + 1) / 2; i++)
        {
            JsonElement account = await (await http.PostAsync(new Uri(servers[i % servers.Length], "v1/accounts"), null)).Content.ReadFromJsonAsync<JsonElement>();
            players.Add((account.GetProperty("accountId").GetString()!, account.GetProperty("token").GetString()!));
        }
        var result = new LoadResult(players);
        var clock = Stopwatch.StartNew();
        Task killer = kill == null ? Task.CompletedTask : Task.Delay(length / 2).ContinueWith(_ => kill());
        // Clients 0 and 1 share player 0, clients 2 and 3 player 1, so each pair competes for one
        // save.
        await Task.WhenAll(Enumerable.Range(0, clients).Select(c => Task.Run(() => Client(http, servers, players[c / 2], c, clock, length, result))));
        // Awaited so that an exception thrown by the kill reaches the caller.
        await killer;
        // Read after the last client ends, since rounds begun before the deadline run on past it
        // and their requests are counted too.
        result.Elapsed = clock.Elapsed;
        return result;
    }

    private static async Task Client(HttpClient http, Uri[] servers, (string Id, string Token) player, int client, Stopwatch clock, TimeSpan length, LoadResult result)
    {
        string save = $"v1/players/{player.Id}/saves/UlozeneMeno";
        // Starting at the client's own number spreads the first requests over the servers.
        int turn = client;
        await Timed(result, () => Send(http, HttpMethod.Get, Next(servers, ref turn, result), "v1/me", player.Token));
        for (int round = 0; clock.Elapsed < length; round++)
        {
            HttpResponseMessage? read = await Timed(result, () => Send(http, HttpMethod.Get, Next(servers, ref turn, result), save, player.Token));
            // Without a version there is nothing to commit from, so the round ends here, its score
            // unsent.
            if (read is not { IsSuccessStatusCode: true }) continue;
            long version = (await read.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("version").GetInt64();
            // Client and round number make each commit's data distinct, so a stored save can be
            // matched to the commit that wrote it.
            string data = Convert.ToBase64String(Encoding.ASCII.GetBytes($"client {client} round {round} " + new string('c', 600)));
            HttpResponseMessage? commit = await Timed(result, () => Send(http, HttpMethod.Put, Next(servers, ref turn, result), save, player.Token,
                JsonContent.Create(new { baseVersion = version, data })));
            // A conflict is expected when the player's other client commits between this read and
            // this commit, so it has its own count.
            if (commit?.StatusCode == HttpStatusCode.Conflict) result.Conflict();
            else if (commit is { IsSuccessStatusCode: true })
                result.Acknowledge(player.Id, (await commit.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("version").GetInt64(), data);
            await Timed(result, () => Send(http, HttpMethod.Post, Next(servers, ref turn, result), "v1/leaderboards/carrots/scores", player.Token,
                JsonContent.Create(new { score = round })));
        }
    }

    // Round robin, as a load balancer would, passing over a process that stopped answering.
    private static Uri Next(Uri[] servers, ref int turn, LoadResult result)
    {
        for (int tries = 0; tries < servers.Length; tries++)
        {
            // With three servers, server 1 down and turn at 4, index 1 is passed over, server 2 is
            // returned and turn ends at 6.
            Uri server = servers[turn++ % servers.Length];
            if (!result.IsDown(server)) return server;
        }
        // With every server down the request still goes out, to the first one.
        return servers[0];
    }

    private static async Task<HttpResponseMessage?> Timed(LoadResult result, Func<Task<HttpResponseMessage>> send)
    {
        long started = Stopwatch.GetTimestamp();
        try
        {
            HttpResponseMessage answer = await send();
            // Only answered requests are timed; a conflict counts as a success.
            result.Answered(Stopwatch.GetElapsedTime(started), answer.IsSuccessStatusCode || answer.StatusCode == HttpStatusCode.Conflict);
            return answer;
        }
        catch (DownException down)
        {
            result.Down(down.Server);
            return null;
        }
    }

    private static async Task<HttpResponseMessage> Send(HttpClient http, HttpMethod method, Uri server, string path, string token, HttpContent? content = null)
    {
        using var request = new HttpRequestMessage(method, new Uri(server, path)) { Content = content };
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        try
        {
            HttpResponseMessage answer = await http.SendAsync(request);
            // The body is buffered before returning, so the measured time covers it and callers
            // can read it without further network waits.
            await answer.Content.LoadIntoBufferAsync();
            return answer;
        }
        catch (HttpRequestException)
        {
            throw new DownException(server);
        }
    }

    private sealed class DownException(Uri server) : Exception("the server stopped answering")
    {
        public Uri Server { get; } = server;
    }
}
