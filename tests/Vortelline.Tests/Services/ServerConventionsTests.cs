/*
 * Checks the server from outside over HTTP, and its SQLite store directly through files on disk.
 * Each test gets its own running server, started when the test class is constructed and stopped in
 * the asynchronous dispose. The HTTP tests send requests to that server, while the schema tests
 * build separate database files in subfolders of its data directory and open a store on them. A
 * small SQL helper prepares those files and reads them back.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Vortelline.Server;
using Vortelline.Server.Storage;

namespace Vortelline.Tests.Services;

/// <summary>The HTTP conventions a client or an operator counts on: problem bodies, 404s, a described API, a versioned schema.</summary>
public sealed class ServerConventionsTests : IAsyncLifetime
{
    private readonly ServerHost server = ServerHost.Start();
    private readonly HttpClient http = new();

    /// <summary>
    /// Nothing is left to do here because the field initializer has already started the server; the
    /// interface is used for its asynchronous dispose.
    /// </summary>
    public Task InitializeAsync() => Task.CompletedTask;

    /// <summary>
    /// Each row gives method, path, whether a token is sent, and the expected status. ME and OTHER
    /// in a path are placeholders filled in by the test.
    /// </summary>
    [Theory]
    [InlineData("GET", "v1/nowhere", true, HttpStatusCode.NotFound)]
    [InlineData("GET", "nowhere", false, HttpStatusCode.NotFound)]
    [InlineData("DELETE", "v1/health", false, HttpStatusCode.MethodNotAllowed)]
    [InlineData("GET", "v1/me", false, HttpStatusCode.Unauthorized)]
    [InlineData("GET", "v1/players/OTHER/achievements", true, HttpStatusCode.Forbidden)]
    [InlineData("GET", "v1/leaderboards/carrots?top=0", true, HttpStatusCode.BadRequest)]
    [InlineData("GET", "v1/players/ME/saves/bad%20name", true, HttpStatusCode.BadRequest)]
    public async Task EveryRefusal_IsAProblemDetails(string method, string path, bool signedIn, HttpStatusCode expected)
    {
        (string id, string token) = await NewAccount();
        // The match is case-sensitive, so "v1/me" stays as written while "players/ME" receives the
        // new account's id. OTHER becomes 32 zeros, standing for a player who is not the caller.
        using var request = new HttpRequestMessage(new HttpMethod(method), new Uri(server.Address, path.Replace("ME", id, StringComparison.Ordinal)
            .Replace("OTHER", new string('0', 32), StringComparison.Ordinal)));
        if (signedIn) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);

        HttpResponseMessage answer = await http.SendAsync(request);

        Assert.Equal(expected, answer.StatusCode);
        Assert.Equal("application/problem+json", answer.Content.Headers.ContentType?.MediaType);
        // The status inside the body must agree with the one on the response line.
        Assert.Equal((int)expected, (await answer.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("status").GetInt32());
    }

    [Fact]
    public async Task TheOpenApiDocument_DescribesEveryEndpoint()
    {
        JsonElement document = await http.GetFromJsonAsync<JsonElement>(new Uri(server.Address, "openapi/v1.json"));

        // Flattens paths and their operations into the form the host uses for its endpoints: "get"
        // under "/v1/health" becomes "GET /v1/health".
        string[] described = document.GetProperty("paths").EnumerateObject()
            .SelectMany(path => path.Value.EnumerateObject().Select(operation => operation.Name.ToUpperInvariant() + " " + path.Name)).Order().ToArray();
        // Both lists are sorted and compared whole, so an endpoint missing from the document fails
        // just as a described but unmapped one does. The document's own endpoint is left out.
        Assert.Equal(server.Endpoints.Where(e => !e.EndsWith("/openapi/v1.json", StringComparison.Ordinal)).Order(), described);
        Assert.Contains("PUT /v1/players/{player}/saves/{name}", described);
        Assert.True(document.GetProperty("paths").GetProperty("/v1/players/{player}/saves/{name}").GetProperty("put").TryGetProperty("requestBody", out _));
    }

    [Fact]
    public async Task TheHealthCheck_ReadsTheDatabase()
    {
        // The healthy answer comes first, so the later failure can be put down to the dropped
        // table.
        Assert.Equal(HttpStatusCode.OK, (await http.GetAsync(new Uri(server.Address, "v1/health"))).StatusCode);
        using (var connection = new SqliteConnection($"Data Source={server.DatabasePath}"))
        {
            connection.Open();
            using SqliteCommand drop = connection.CreateCommand();
            // Foreign keys are switched off for this connection so that tables referring to
            // accounts cannot block the drop.
            drop.CommandText = "PRAGMA foreign_keys=OFF; DROP TABLE accounts;";
            drop.ExecuteNonQuery();
        }

        Assert.Equal(HttpStatusCode.ServiceUnavailable, (await http.GetAsync(new Uri(server.Address, "v1/health"))).StatusCode);
    }

    public static TheoryData<string, long> SchemaStarts => new()
    {
        // What the file held before the start, and the accounts it keeps.
        { "nothing", 0 },
        { "tables of a server that knew no schema version", 1 },
    };

    [Theory]
    [MemberData(nameof(SchemaStarts))]
    public void TheSchema_IsBroughtToTheCurrentVersion_KeepingWhatWasStored(string before, long accounts)
    {
        // A path apart from the running server's own database. In the "nothing" case neither the
        // folder nor the file exists, and the store has to create both.
        string path = Path.Combine(server.DataDir, "other", "vortelline.db");
        if (before != "nothing")
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // Sets no user_version, so SQLite reports 0 for this file although it already holds a
            // table and a row.
            Execute(path, "CREATE TABLE accounts (id TEXT PRIMARY KEY, secret_hash BLOB NOT NULL, created TEXT NOT NULL);" +
                "INSERT INTO accounts VALUES ('a', x'00', '2026-01-01');");
        }

        _ = new SqliteStore(path);

        Assert.Equal((long)SqliteStore.SchemaVersion, Execute(path, "PRAGMA user_version"));
        Assert.Equal(accounts, Execute(path, "SELECT COUNT(*) FROM accounts"));
        // A count of zero also proves that the saves table exists, since the query would throw
        // without it.
        Assert.Equal(0L, Execute(path, "SELECT COUNT(*) FROM saves"));
    }

    [Fact]
    public void ADatabaseOfANewerServer_IsRefused_NotMisread()
    {
        string path = Path.Combine(server.DataDir, "newer", "vortelline.db");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // One above the version this code knows is the smallest step that must be refused.
        Execute(path, $"PRAGMA user_version = {SqliteStore.SchemaVersion + 1}");

        var refused = Assert.Throws<InvalidConfigurationException>(() => new SqliteStore(path));
        Assert.Contains("schema version", refused.Message, StringComparison.Ordinal);
    }

    public async Task DisposeAsync()
    {
        // The client goes first, then the server, whose dispose also deletes the data directory
        // holding the extra databases.
        http.Dispose();
        await server.DisposeAsync();
    }

    /// <summary>
    /// Returns the first column of the first row. SQLite integers arrive as long, which is why the
    /// callers compare with long values.
    /// </summary>
    private static object? Execute(string path, string sql)
    {
        using var connection = new SqliteConnection($"Data Source={path}");
        connection.Open();
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    /// <summary>
    /// Creates an account through the public endpoint, which needs no token, and returns the id and
    /// bearer token from the answer.
    /// </summary>
    private async Task<(string Id, string Token)> NewAccount()
    {
        JsonElement body = await (await http.PostAsync(new Uri(server.Address, "v1/accounts"), null)).Content.ReadFromJsonAsync<JsonElement>();
        return (body.GetProperty("accountId").GetString()!, body.GetProperty("token").GetString()!);
    }
}
