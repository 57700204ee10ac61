/*
 * Sends HTTP requests to a test server with low limits and checks the refusal at each boundary:
 * 507 when an account's storage is full, 429 when an address sends too much. Most tests use the
 * server from the field initializer, which xUnit runs anew for every test case, so one case's
 * requests do not use up another's limits. Two tests start a second host, because they need a
 * different request limit. The usual path is NewAccount for an id and token, Commit for a body,
 * Send for the request and StoredVersion to see what was kept.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;

namespace Vortelline.Tests.Services;

/// <summary>What one account or one address can cost the server: storage, new accounts, failed sign-ins.</summary>
public sealed class ServerLimitsTests : IAsyncLifetime
{
    private const int ACCOUNTS_PER_HOUR = 3;
    private const int FAILED_PER_MINUTE = 5;
    /// <summary>
    /// High enough that the general request limit does not answer 429 before the limit under test
    /// does.
    /// </summary>
    private const int REQUESTS_PER_MINUTE = 1_000;

    /// <summary>
    /// The arguments go by position, requests, accounts, failed sign-ins; three ints in a wrong
    /// order would still compile.
    /// </summary>
    private readonly ServerHost server = ServerHost.Start(REQUESTS_PER_MINUTE, ACCOUNTS_PER_HOUR, FAILED_PER_MINUTE);
    private readonly HttpClient http = new();

    /// <summary>
    /// Each row reaches one quota well before the other: 16 saves of 10 bytes are only 160 bytes,
    /// while 4 saves of 64 KiB are 256 KiB in only four saves.
    /// </summary>
    public static TheoryData<string, int, int> Quotas => new()
    {
        // What fills the account, how many saves of how many bytes fit before the next new one is refused.
        { "save count", 16, 10 },
        { "stored bytes", 4, 64 * 1024 },
    };

    /// <summary>
    /// Nothing to await, as the field initializer has started the server; the interface is needed
    /// for its asynchronous DisposeAsync.
    /// </summary>
    public Task InitializeAsync() => Task.CompletedTask;

    [Theory]
    [MemberData(nameof(Quotas))]
    public async Task AFullAccount_IsRefused507WithAMessage_AndKeepsWhatItStored(string kind, int fit, int bytes)
    {
        (string id, string token) = await NewAccount();
        // Base version 0 means the save is new. Checking every answer shows that the quota is not
        // reached too early.
        for (int i = 0; i < fit; i++)
            Assert.Equal(HttpStatusCode.OK, (await Send(HttpMethod.Put, $"v1/players/{id}/saves/save{i}", token, Commit(0, bytes, 'a'))).StatusCode);

        // Same size as the saves that fitted, but under a new name, so it needs both one more save
        // and more bytes.
        HttpResponseMessage refused = await Send(HttpMethod.Put, $"v1/players/{id}/saves/one-more", token, Commit(0, bytes, 'b'));

        Assert.Equal(HttpStatusCode.InsufficientStorage, refused.StatusCode);
        // The status is 507 for both quotas, so only the detail text tells which of them refused
        // the save.
        JsonElement problem = await refused.Content.ReadFromJsonAsync<JsonElement>();
        Assert.Contains(kind == "save count" ? "saved games" : "bytes", problem.GetProperty("detail").GetString(), StringComparison.Ordinal);
        // A name that was never stored reads as version 0, so the refused save left nothing
        // behind.
        Assert.Equal(0, await StoredVersion(id, token, "one-more"));
        // A save already stored can still be replaced by one of its own size.
        Assert.Equal(HttpStatusCode.OK, (await Send(HttpMethod.Put, $"v1/players/{id}/saves/save0", token, Commit(1, bytes, 'c'))).StatusCode);
        // The first commit made save0 version 1, which is why the replacement names base version 1
        // and ends at version 2.
        Assert.Equal(2, await StoredVersion(id, token, "save0"));
    }

    [Fact]
    public async Task ASaveThatGrowsPastTheStoredBytes_IsRefused_AndTheOldVersionStays()
    {
        (string id, string token) = await NewAccount();
        // 4 × 60 KiB is 240 KiB, so 16 KiB of the 256 KiB remain for the small save.
        for (int i = 0; i < 4; i++)
            Assert.Equal(HttpStatusCode.OK, (await Send(HttpMethod.Put, $"v1/players/{id}/saves/save{i}", token, Commit(0, 60 * 1024, 'a'))).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await Send(HttpMethod.Put, $"v1/players/{id}/saves/small", token, Commit(0, 100, 'a'))).StatusCode);

        // 256 KiB in all: the four saves leave 16 KiB, and the small save's old bytes do not count against its new ones.
        HttpResponseMessage grown = await Send(HttpMethod.Put, $"v1/players/{id}/saves/small", token, Commit(1, 16 * 1024 + 1, 'b'));
        // Base version 1 is still right only because the refused commit changed nothing. 240 KiB +
        // 16 KiB is exactly the quota; one byte more was refused above, and counting the old 100
        // bytes as well would refuse this one too.
        HttpResponseMessage fits = await Send(HttpMethod.Put, $"v1/players/{id}/saves/small", token, Commit(1, 16 * 1024, 'b'));

        Assert.Equal((HttpStatusCode.InsufficientStorage, HttpStatusCode.OK), (grown.StatusCode, fits.StatusCode));
    }

    [Fact]
    public async Task AccountCreation_IsLimitedPerAddress_AndTheHealthCheckStillAnswers()
    {
        var codes = new List<HttpStatusCode>();
        // Sent one after another, so the order of the answers is known: three accounts are made,
        // then two requests are refused.
        for (int i = 0; i < ACCOUNTS_PER_HOUR + 2; i++)
            codes.Add((await http.PostAsync(new Uri(server.Address, "v1/accounts"), null)).StatusCode);

        Assert.Equal(Enumerable.Repeat(HttpStatusCode.OK, ACCOUNTS_PER_HOUR).Concat(Enumerable.Repeat(HttpStatusCode.TooManyRequests, 2)), codes);
        // Comes from the address that has just been refused, so the account limit must not cover
        // this endpoint.
        Assert.Equal(HttpStatusCode.OK, (await http.GetAsync(new Uri(server.Address, "v1/health"))).StatusCode);
    }

    [Fact]
    public async Task ManyAccountCreations_DoNotMakeTheHealthCheckAnswer429()
    {
        // One bucket for every open endpoint let account creations use up the health check's requests.
        await using ServerHost shared = ServerHost.Start(requestsPerMinute: 10, accountsPerHour: 100_000);
        // Twelve creations exceed the 10 requests a minute, while the account limit of 100,000
        // stays out of the way. Their own answers do not matter here, only that they leave the
        // health check its share.
        for (int i = 0; i < 12; i++)
            await http.PostAsync(new Uri(shared.Address, "v1/accounts"), null);

        Assert.Equal(HttpStatusCode.OK, (await http.GetAsync(new Uri(shared.Address, "v1/health"))).StatusCode);
    }

    [Fact]
    public async Task RequestsWithoutAToken_AreLimitedByAddress_BeforeTheyReachAnEndpoint()
    {
        await using ServerHost strict = ServerHost.Start(requestsPerMinute: 4);
        var codes = new List<HttpStatusCode>();
        // Known and unknown paths count together: the first four requests use up the limit of 4
        // whatever they ask for, and the last two get 429 instead of 401 or 404.
        foreach (string path in new[] { "v1/me", "v1/nowhere", "v1/me", "v1/leaderboards/carrots", "v1/me", "v1/nowhere" })
            codes.Add((await http.GetAsync(new Uri(strict.Address, path))).StatusCode);

        Assert.Equal(new[]
        {
            HttpStatusCode.Unauthorized, HttpStatusCode.NotFound, HttpStatusCode.Unauthorized, HttpStatusCode.Unauthorized,
            HttpStatusCode.TooManyRequests, HttpStatusCode.TooManyRequests,
        }, codes);
        // A token does not open a way around the address's limit on paths that are no endpoint.
        using var unknown = new HttpRequestMessage(HttpMethod.Get, new Uri(strict.Address, "v1/nowhere"));
        // The address has used up its limit by now, so a 404 here would mean that sending any
        // token avoids the count.
        unknown.Headers.TryAddWithoutValidation("Authorization", "Bearer anything");
        Assert.Equal(HttpStatusCode.TooManyRequests, (await http.SendAsync(unknown)).StatusCode);
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("unknown-account")]
    [InlineData("wrong-secret")]
    public async Task BadTokens_AreLimitedByAddress_AndAnotherAddressStillPasses(string kind)
    {
        (string id, string token) = await NewAccount();
        // A token is the account id, a dot and the secret. The cases break its form, its account
        // (32 zeros before the real dot and secret) or the end of its secret.
        string bad = kind switch
        {
            "garbage" => "garbage",
            "unknown-account" => new string('0', 32) + token[token.IndexOf('.')..],
            _ => token[..^2] + "AA",
        };

        var codes = new List<HttpStatusCode>();
        // Eight tries against a limit of five failures: five answers of 401, then three of 429.
        for (int i = 0; i < FAILED_PER_MINUTE + 3; i++)
            codes.Add((await Send(HttpMethod.Get, "v1/me", bad)).StatusCode);

        Assert.Equal(Enumerable.Repeat(HttpStatusCode.Unauthorized, FAILED_PER_MINUTE).Concat(Enumerable.Repeat(HttpStatusCode.TooManyRequests, 3)), codes);
        // The flooding address is refused before any lookup, its good tokens too; another address is not held up.
        Assert.Equal(HttpStatusCode.TooManyRequests, (await Send(HttpMethod.Get, "v1/me", token)).StatusCode);
        using HttpClient elsewhere = FromAddress(IPAddress.Parse("127.0.0.2"));
        // Built by hand because Send is tied to the client whose address is now blocked.
        using var request = new HttpRequestMessage(HttpMethod.Get, new Uri(server.Address, "v1/me"));
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        // The same token was refused a moment ago, so the block belongs to the address and not to
        // the account.
        Assert.Equal(HttpStatusCode.OK, (await elsewhere.SendAsync(request)).StatusCode);
    }

    public async Task DisposeAsync()
    {
        // The client goes first, so that its kept-alive connections are closed before the server
        // stops.
        http.Dispose();
        await server.DisposeAsync();
    }

    private async Task<(string Id, string Token)> NewAccount()
    {
        // Uses one of the address's ACCOUNTS_PER_HOUR creations. The status is not checked; an
        // answer without the two properties throws below.
        HttpResponseMessage created = await http.PostAsync(new Uri(server.Address, "v1/accounts"), null);
        JsonElement body = await created.Content.ReadFromJsonAsync<JsonElement>();
        return (body.GetProperty("accountId").GetString()!, body.GetProperty("token").GetString()!);
    }

    private async Task<long> StoredVersion(string id, string token, string name) =>
        (await (await Send(HttpMethod.Get, $"v1/players/{id}/saves/{name}", token)).Content.ReadFromJsonAsync<JsonElement>()).GetProperty("version").GetInt64();

    /// <summary>
    /// Adds the header without validation, so that a malformed token reaches the server as written
    /// instead of failing in the client. Disposing the request also disposes its content, but the
    /// response stays usable for the caller.
    /// </summary>
    private async Task<HttpResponseMessage> Send(HttpMethod method, string path, string token, HttpContent? content = null)
    {
        using var request = new HttpRequestMessage(method, new Uri(server.Address, path)) { Content = content };
        request.Headers.TryAddWithoutValidation("Authorization", "Bearer " + token);
        return await http.SendAsync(request);
    }

    /// <summary>A client whose connections come from another loopback address, as a second player's would.</summary>
    private static HttpClient FromAddress(IPAddress local) => new(new SocketsHttpHandler
    {
        ConnectCallback = async (context, cancel) =>
        {
            var socket = new System.Net.Sockets.Socket(System.Net.Sockets.SocketType.Stream, System.Net.Sockets.ProtocolType.Tcp);
            try
            {
                // Binding before connecting fixes the source address the server sees; port 0 lets
                // the system choose a free one.
                socket.Bind(new IPEndPoint(local, 0));
                await socket.ConnectAsync(context.DnsEndPoint, cancel);
                // The stream owns the socket from here on, so closing the connection closes the
                // socket too.
                return new System.Net.Sockets.NetworkStream(socket, ownsSocket: true);
            }
            catch
            {
                // No stream has taken over the socket when binding or connecting fails, so it must
                // be released here.
                socket.Dispose();
                throw;
            }
        },
    });

    /// <summary>
    /// One ASCII character is one byte, so bytes is the size of the save itself; the Base64 text in
    /// the request is about a third longer.
    /// </summary>
    private static JsonContent Commit(long baseVersion, int bytes, char fill) =>
        JsonContent.Create(new { baseVersion, data = Convert.ToBase64String(System.Text.Encoding.ASCII.GetBytes(new string(fill, bytes))) });
}
