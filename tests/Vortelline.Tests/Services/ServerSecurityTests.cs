/*
 * Checks over HTTP that the server turns away requests it must not serve, and that a refusal
 * changes nothing. A test makes its accounts with NewAccount, sends a request that breaks one
 * rule, and compares the status: 401, 403, 413, 400 or 429. Several then read a save to show that
 * it is unchanged or that the server still works. xUnit creates the class anew for every test
 * case, so each case has its own server and its own count of requests.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;

namespace Vortelline.Tests.Services;

/// <summary>The server refuses what a trusted service must: strangers, other players' games, oversized bodies, wild scores, floods.</summary>
public sealed class ServerSecurityTests : IAsyncLifetime
{
    /// <summary>
    /// Also bounds the other tests, which must stay below 30 requests per account.
    /// </summary>
    private const int RATE_LIMIT = 30;

    private readonly ServerHost server = ServerHost.Start(RATE_LIMIT);
    private readonly HttpClient http = new();

    public Task InitializeAsync() => Task.CompletedTask;

    [Fact]
    public async Task AnotherAccountsSavedGame_IsRefused()
    {
        (string mine, string token) = await NewAccount();
        (string theirs, string theirToken) = await NewAccount();
        // Gives the other account a save at version 1, so that the write below is refused for its
        // account and not for a wrong base version.
        Assert.Equal(HttpStatusCode.OK, (await Send(HttpMethod.Put, $"v1/players/{theirs}/saves/UlozeneMeno", theirToken, Commit(0, "theirs"))).StatusCode);

        Assert.Equal(HttpStatusCode.Forbidden, (await Send(HttpMethod.Get, $"v1/players/{theirs}/saves/UlozeneMeno", token)).StatusCode);
        Assert.Equal(HttpStatusCode.Forbidden, (await Send(HttpMethod.Put, $"v1/players/{theirs}/saves/UlozeneMeno", token, Commit(1, "mine"))).StatusCode);
        Assert.Equal(HttpStatusCode.Forbidden, (await Send(HttpMethod.Get, $"v1/players/{theirs}/achievements", token)).StatusCode);

        // Only the owner can read the save back; its old text proves that the refused write did
        // not get through.
        HttpResponseMessage own = await Send(HttpMethod.Get, $"v1/players/{theirs}/saves/UlozeneMeno", theirToken);
        Assert.Equal("theirs", System.Text.Encoding.ASCII.GetString(Convert.FromBase64String(
            (await own.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("data").GetString()!)));
        Assert.NotEqual(mine, theirs);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("garbage")]
    [InlineData("wrong-secret")]
    [InlineData("unknown-account")]
    [InlineData("basic")]
    public async Task ABadOrMissingToken_IsRefused401(string? kind)
    {
        (string id, string token) = await NewAccount();
        // Asks for the account's own save, so the header is the only thing that can cause the
        // refusal.
        using var request = new HttpRequestMessage(HttpMethod.Get, new Uri(server.Address, $"v1/players/{id}/saves/UlozeneMeno"));
        // Skips the id and the dot after it.
        string secret = token[(id.Length + 1)..];
        // Null sends no header and the empty case a scheme without a token. Two cases keep one
        // real half of the token, and the last sends the right id and secret under another scheme.
        string? header = kind switch
        {
            null => null,
            "" => "Bearer ",
            "garbage" => "Bearer garbage",
            "wrong-secret" => $"Bearer {id}.{secret[..^2]}AA",
            "unknown-account" => $"Bearer {new string('0', 32)}.{secret}",
            _ => "Basic " + Convert.ToBase64String(System.Text.Encoding.ASCII.GetBytes(id + ":" + secret)),
        };
        // Skips the client's own header check, so that the odd values are sent as they are.
        if (header != null) request.Headers.TryAddWithoutValidation("Authorization", header);

        HttpResponseMessage answer = await http.SendAsync(request);

        Assert.Equal(HttpStatusCode.Unauthorized, answer.StatusCode);
    }

    [Theory]
    [InlineData("save-body")]
    [InlineData("save-data")]
    [InlineData("score-body")]
    [InlineData("chunked")]
    public async Task AnOversizedBody_IsRefused413(string kind)
    {
        (string id, string token) = await NewAccount();
        string save = $"v1/players/{id}/saves/UlozeneMeno";
        // The limits differ by endpoint and by what is measured. The save-data case is 65,537
        // bytes once decoded, one over 64 KiB, and 87,384 characters in Base64; the score endpoint
        // already refuses a little over 10 KiB.
        HttpResponseMessage answer = kind switch
        {
            "save-body" => await Send(HttpMethod.Put, save, token, new StringContent(new string(' ', 200 * 1024), null, "application/json")),
            "save-data" => await Send(HttpMethod.Put, save, token, Commit(0, new string('x', 64 * 1024 + 1))),
            "score-body" => await Send(HttpMethod.Post, "v1/leaderboards/carrots/scores", token,
                JsonContent.Create(new { score = 5, padding = new string('x', 10 * 1024) })),
            _ => await Send(HttpMethod.Put, save, token, new StreamContent(new MemoryStream(new byte[200 * 1024]))),
        };

        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, answer.StatusCode);
        // Version 0 means that nothing was stored. The score case does not touch this save, so
        // there only the status matters.
        Assert.Equal(0, (await (await Send(HttpMethod.Get, save, token)).Content.ReadFromJsonAsync<JsonElement>()).GetProperty("version").GetInt64());
    }

    /// <summary>
    /// Both ends of the range are allowed: 0 and 1,000,000,000 pass, and one step beyond either is
    /// refused.
    /// </summary>
    [Theory]
    [InlineData(-1, HttpStatusCode.BadRequest)]
    [InlineData(1_000_000_001, HttpStatusCode.BadRequest)]
    [InlineData(0, HttpStatusCode.OK)]
    [InlineData(1_000_000_000, HttpStatusCode.OK)]
    public async Task Scores_AreRangeChecked(long score, HttpStatusCode expected)
    {
        (_, string token) = await NewAccount();

        HttpResponseMessage answer = await Send(HttpMethod.Post, "v1/leaderboards/carrots/scores", token, JsonContent.Create(new { score }));

        Assert.Equal(expected, answer.StatusCode);
    }

    [Fact]
    public async Task AnAccountOverItsRate_Gets429_AndOthersAreNotHeldUp()
    {
        (string id, string token) = await NewAccount();
        (string other, string otherToken) = await NewAccount();

        var codes = new List<HttpStatusCode>();
        // 35 requests in a row: the first 30 are answered and the last 5 refused. Reading a save
        // that does not exist answers 200, so the account needs no data.
        for (int i = 0; i < RATE_LIMIT + 5; i++)
            codes.Add((await Send(HttpMethod.Get, $"v1/players/{id}/saves/UlozeneMeno", token)).StatusCode);

        // All 30 pass although two accounts were created first, so those creations do not count
        // against the account's rate.
        Assert.All(codes.Take(RATE_LIMIT), code => Assert.Equal(HttpStatusCode.OK, code));
        Assert.All(codes.Skip(RATE_LIMIT), code => Assert.Equal(HttpStatusCode.TooManyRequests, code));
        // Comes from the same address, so the limit that was reached belongs to the account.
        Assert.Equal(HttpStatusCode.OK, (await Send(HttpMethod.Get, $"v1/players/{other}/saves/UlozeneMeno", otherToken)).StatusCode);
    }

    [Fact]
    public async Task ANameThatIsNoName_IsRefused_NotStored()
    {
        (string id, string token) = await NewAccount();

        // Escaping keeps the quote, spaces and semicolons within one path segment, so the server
        // receives them as the save's name.
        HttpResponseMessage answer = await Send(HttpMethod.Put, $"v1/players/{id}/saves/{Uri.EscapeDataString("x'; DROP TABLE saves; --")}", token, Commit(0, "a"));

        Assert.Equal(HttpStatusCode.BadRequest, answer.StatusCode);
        // An ordinary read still works, which it could not if the text had been run as SQL and
        // dropped the table.
        Assert.Equal(HttpStatusCode.OK, (await Send(HttpMethod.Get, $"v1/players/{id}/saves/UlozeneMeno", token)).StatusCode);
    }

    public async Task DisposeAsync()
    {
        // Closes the client's open connections before the server is stopped.
        http.Dispose();
        await server.DisposeAsync();
    }

    private async Task<(string Id, string Token)> NewAccount()
    {
        HttpResponseMessage created = await http.PostAsync(new Uri(server.Address, "v1/accounts"), null);
        JsonElement body = await created.Content.ReadFromJsonAsync<JsonElement>();
        return (body.GetProperty("accountId").GetString()!, body.GetProperty("token").GetString()!);
    }

    /// <summary>
    /// Sets the typed header, which suits well-formed tokens; the test of bad tokens builds its own
    /// request.
    /// </summary>
    private async Task<HttpResponseMessage> Send(HttpMethod method, string path, string token, HttpContent? content = null)
    {
        using var request = new HttpRequestMessage(method, new Uri(server.Address, path)) { Content = content };
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        return await http.SendAsync(request);
    }

    /// <summary>
    /// The text must be ASCII, so that its length equals the number of bytes the server decodes.
    /// </summary>
    private static JsonContent Commit(long baseVersion, string text) =>
        JsonContent.Create(new { baseVersion, data = Convert.ToBase64String(System.Text.Encoding.ASCII.GetBytes(text)) });
}
