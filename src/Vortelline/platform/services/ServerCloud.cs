/*
 * Turns each cloud operation into one HTTP request to the configured server and its JSON answer
 * into the services' own records. SignIn must succeed first: it fills the credentials field, from
 * which the later calls take the player id for their paths and the bearer token for their header,
 * and without which they throw. Only IsReachable works signed out. Requests go through Send, which
 * leaves the status unchecked; Json then insists on a 2xx answer, while Content reads a body
 * whatever its status.
 */
using System.Globalization;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;

namespace Vortelline.Platform;

/// <summary>
/// Our server over HTTP. The account's id and bearer token live in the services folder, in a file only the
/// user can read; the first sign-in creates the account. Every answer but a commit's conflict must be 2xx.
/// </summary>
internal sealed class ServerCloud : ICloud
{
    /// <summary>
    /// The limit holds for one request, not for a whole operation: a first sign-in sends two in
    /// turn, so it may wait about 20 seconds.
    /// </summary>
    private static readonly TimeSpan timeout = TimeSpan.FromSeconds(10);

    private readonly HttpClient http;
    private readonly string credentialsPath;
    /// <summary>
    /// Null until a sign-in succeeds. It is volatile because calls may run on any thread and must
    /// see what the signing-in thread stored.
    /// </summary>
    private volatile Credentials? credentials;

    public ServerCloud(Uri server, string servicesDir)
    {
        http = new HttpClient { BaseAddress = server, Timeout = timeout };
        // Host and port both go into the file name, so two servers on one host keep separate
        // accounts: example.org on port 8080 gives server-example.org-8080.json.
        string host = string.Create(CultureInfo.InvariantCulture, $"{server.Host}-{server.Port}");
        credentialsPath = Path.Combine(Path.GetFullPath(servicesDir), $"server-{Sanitise(host)}.json");
    }

    public string Kind => "server";

    private string Player => credentials?.AccountId ?? throw new InvalidOperationException("not signed in");

    public async Task<bool> IsReachable()
    {
        using HttpResponseMessage answer = await http.GetAsync("v1/health").ConfigureAwait(false);
        // False means the server answered with a status outside 2xx; when no answer comes at all,
        // GetAsync throws instead.
        return answer.IsSuccessStatusCode;
    }

    public async Task<string> SignIn()
    {
        // A damaged file, or one with an invalid id or no token, is moved aside and gives null,
        // which leads to a new account below. If it cannot be moved, the exception ends the
        // sign-in before an account is created.
        Credentials? known = JsonFiles.ReadOrSetAside<Credentials>(credentialsPath, c => ServiceNames.IsValid(c.AccountId) && !string.IsNullOrEmpty(c.Token));
        if (known == null)
        {
            using HttpResponseMessage created = await http.PostAsync("v1/accounts", null).ConfigureAwait(false);
            known = await Json<Credentials>(created).ConfigureAwait(false);
            // Saved before the check against v1/me, so that if that request fails the next sign-in
            // finds this account again instead of creating another.
            JsonFiles.Write(credentialsPath, known, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
        using var me = new HttpRequestMessage(HttpMethod.Get, "v1/me");
        Authorise(me, known);
        using HttpResponseMessage answer = await http.SendAsync(me).ConfigureAwait(false);
        // This only adds a hint to the log; the Json call that follows throws on the 401 and ends
        // the sign-in.
        if (answer.StatusCode == HttpStatusCode.Unauthorized)
            Log.Warning($"the server does not know the account in {credentialsPath}; move that file away to make a new account");
        Me account = await Json<Me>(answer).ConfigureAwait(false);
        // A token of another account would sign in, and then every save would be refused as someone else's.
        if (!string.Equals(account.AccountId, known.AccountId, StringComparison.Ordinal))
            throw new InvalidDataException($"the account in {credentialsPath} does not match its token; move that file away to make a new account");
        // Set last, so a sign-in that fails at an earlier step leaves the previous credentials, or
        // null, in place.
        credentials = known;
        return known.AccountId;
    }

    public async Task<SavedGameVersion> Fetch(string name)
    {
        using HttpResponseMessage answer = await Send(HttpMethod.Get, SavePath(name)).ConfigureAwait(false);
        return (await Json<StoredVersion>(answer).ConfigureAwait(false)).ToVersion(name);
    }

    public async Task<CommitOutcome> Commit(string name, long baseVersion, byte[] data, SavedGameMetadataChange change)
    {
        // Base64 makes the body a third larger: 65,536 bytes become 87,384 characters. Played time
        // is cut to whole milliseconds, and a null description or time is sent as null, meaning
        // unchanged.
        var body = new CommitRequest(baseVersion, Convert.ToBase64String(data), change.Description, (long?)change.PlayedTime?.TotalMilliseconds);
        using HttpResponseMessage answer = await Send(HttpMethod.Put, SavePath(name), body).ConfigureAwait(false);
        // A conflict is an expected result, so it is tested before Json, which would throw on a
        // 409. The outcome then carries the server's current version, not the one just sent.
        if (answer.StatusCode == HttpStatusCode.Conflict)
            return new CommitOutcome(false, (await Content<CommitConflict>(answer).ConfigureAwait(false)).Current.ToVersion(name));
        return new CommitOutcome(true, (await Json<StoredVersion>(answer).ConfigureAwait(false)).ToVersion(name));
    }

    public async Task UpdateAchievement(string id, AchievementChange change, int steps)
    {
        string path = $"v1/players/{Player}/achievements/{id}";
        using HttpResponseMessage answer = await Send(HttpMethod.Post, path, new AchievementRequest(change.ToString().ToLowerInvariant(), steps)).ConfigureAwait(false);
        answer.EnsureSuccessStatusCode();
    }

    public async Task<IReadOnlyList<AchievementState>> LoadAchievements()
    {
        using HttpResponseMessage answer = await Send(HttpMethod.Get, $"v1/players/{Player}/achievements").ConfigureAwait(false);
        return await Json<List<AchievementState>>(answer).ConfigureAwait(false);
    }

    public async Task PostScore(string leaderboardId, long score)
    {
        using HttpResponseMessage answer = await Send(HttpMethod.Post, $"v1/leaderboards/{leaderboardId}/scores", new ScoreRequest(score)).ConfigureAwait(false);
        answer.EnsureSuccessStatusCode();
    }

    public async Task<LeaderboardPage> LoadScores(string leaderboardId, int top)
    {
        string path = string.Create(CultureInfo.InvariantCulture, $"v1/leaderboards/{leaderboardId}?top={top}");
        using HttpResponseMessage answer = await Send(HttpMethod.Get, path).ConfigureAwait(false);
        return await Json<LeaderboardPage>(answer).ConfigureAwait(false);
    }

    public async Task Share(AnalyticsRecord record)
    {
        using HttpResponseMessage answer = await Send(HttpMethod.Post, "v1/analytics", record).ConfigureAwait(false);
        answer.EnsureSuccessStatusCode();
    }

    private string SavePath(string name) => $"v1/players/{Player}/saves/{name}";

    /// <summary>
    /// The caller owns the answer: it must dispose it and check its status, since an HTTP error
    /// does not throw here. The request can be disposed on return because SendAsync, as called
    /// here, completes only once the whole body has been read.
    /// </summary>
    private async Task<HttpResponseMessage> Send(HttpMethod method, string path, object? body = null)
    {
        using var request = new HttpRequestMessage(method, path);
        Authorise(request, credentials ?? throw new InvalidOperationException("not signed in"));
        if (body != null) request.Content = JsonContent.Create(body, body.GetType(), options: JsonFiles.Options);
        return await http.SendAsync(request).ConfigureAwait(false);
    }

    private static void Authorise(HttpRequestMessage request, Credentials account) =>
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", account.Token);

    private static Task<T> Json<T>(HttpResponseMessage answer)
    {
        answer.EnsureSuccessStatusCode();
        return Content<T>(answer);
    }

    /// <summary>
    /// Does not look at the status, which lets Commit read the body of a 409. A JSON null throws,
    /// so callers never receive null.
    /// </summary>
    private static async Task<T> Content<T>(HttpResponseMessage answer)
    {
        return await answer.Content.ReadFromJsonAsync<T>(JsonFiles.Options).ConfigureAwait(false)
            ?? throw new System.Text.Json.JsonException("the server answered null");
    }

    /// <summary>
    /// Replaces whatever a file name might not take, such as the brackets and colons of an IPv6
    /// host: [::1] becomes ___1_.
    /// </summary>
    private static string Sanitise(string text) =>
        string.Concat(text.Select(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '-' ? c : '_'));

    /// <summary>
    /// Both the server's answer and the layout of the credentials file. Renaming a property would
    /// make existing files fail the check in SignIn, which sets them aside and creates a new
    /// account.
    /// </summary>
    private sealed record Credentials(string AccountId, string Token);

    /// <summary>
    /// The id is nullable because the answer may lack it; SignIn then finds a mismatch and throws.
    /// </summary>
    private sealed record Me(string? AccountId);

    private sealed record CommitRequest(long BaseVersion, string Data, string? Description, long? PlayedMs);

    private sealed record CommitConflict(StoredVersion Current, StoredVersion Rejected);

    private sealed record AchievementRequest(string Change, int Steps);

    private sealed record ScoreRequest(long Score);
}
