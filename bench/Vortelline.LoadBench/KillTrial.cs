using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;

namespace Vortelline.LoadBench;

/// <summary>Load on the processes, one of them killed halfway; then every player's save must hold its last acknowledged version.</summary>
internal static class KillTrial
{
    public static async Task<(long Acknowledged, long Lost)> Run(string database, int processes, int clients, int seconds)
    {
        await using ServerProcesses servers = await ServerProcesses.Start(database, Math.Max(2, processes));
        LoadResult result = await Load.Run(servers.Addresses, clients, TimeSpan.FromSeconds(seconds), kill: () => servers.Kill(1));
        using var http = new HttpClient();
        long lost = 0;
        foreach ((string player, var versions) in result.Acknowledged.Where(p => !p.Value.IsEmpty))
        {
            // A version is lost when the store holds an older one, or holds that version with other data.
            string token = result.Tokens[player];
            using var request = new HttpRequestMessage(HttpMethod.Get, new Uri(servers.Addresses[0], $"v1/players/{player}/saves/UlozeneMeno"));
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
            JsonElement stored = await (await http.SendAsync(request)).Content.ReadFromJsonAsync<JsonElement>();
            long version = stored.GetProperty("version").GetInt64();
            lost += versions.Keys.Count(v => v > version);
            if (versions.TryGetValue(version, out string? data) && data != stored.GetProperty("data").GetString()) lost++;
        }
        return (result.Acknowledged.Values.Sum(v => v.Count), lost);
    }
}
