/*
 * Runs the inherited service tests against a real server by overriding Make, and adds tests that
 * only make sense with one. These look at both ends directly: the credentials file that signing in
 * leaves in the services folder, and the server's SQLite database. They cover who can read the
 * secret, consent for analytics, a server that is down, and credentials that are mixed up or cut
 * off.
 */
using Microsoft.Data.Sqlite;

namespace Vortelline.Tests.Services;

/// <summary>The same behaviours over HTTP against our server, with the account's secret in the shared services folder.</summary>
public sealed class ServerServicesTests : ServicesContract
{
    /// <summary>
    /// Field initializers run before the base constructor, so the server is already there whenever
    /// base code calls Make.
    /// </summary>
    private readonly ServerHost server = ServerHost.Start();

    protected override GameServices Make(string servicesDir, string gameFolder, ServiceFaults faults) =>
        GameServices.Server(server.Address, servicesDir, gameFolder, faults);

    [Fact]
    public void TheSecret_IsReadableByTheUserAlone_AndTheServerKeepsOnlyItsHash()
    {
        SignedIn(1);

        string file = Directory.GetFiles(ServicesDir, "server-*.json").Single();
        // Unix file modes do not exist on Windows, where the call would throw.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        string token = Token(file);
        string secret = token[(token.IndexOf('.') + 1)..];
        // Closes the idle pooled connections of this process before the database files are read.
        SqliteConnection.ClearAllPools();
        // Recent writes may exist only in the write-ahead log, so that file is searched too if
        // present. Latin-1 turns each byte into one character, so binary data cannot hide or break
        // the text searched for.
        string database = string.Concat(new[] { "", "-wal" }.Select(end => server.DatabasePath + end).Where(File.Exists)
            .Select(path => System.Text.Encoding.Latin1.GetString(ReadShared(path))));
        Assert.DoesNotContain(secret, database);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Analytics_ReachTheServer_OnlyWhenThePlayerAgreed(bool share, long stored)
    {
        GameServices services = SignedIn(1);
        services.ShareAnalytics = share;

        services.SendEvent("gameOver", new Dictionary<string, object> { ["coins"] = 100 });
        // The event is sent in the background; counting before the queue is empty could miss it,
        // or pass without consent only because it was too early.
        Answers.Until(services, () => services.Waiting == 0);

        using var connection = new SqliteConnection($"Data Source={server.DatabasePath}");
        connection.Open();
        using SqliteCommand count = connection.CreateCommand();
        count.CommandText = "SELECT COUNT(*) FROM analytics WHERE name = 'gameOver'";
        // SQLite returns a count as a 64-bit integer, hence the cast to long.
        Assert.Equal(stored, (long)count.ExecuteScalar()!);
    }

    [Fact]
    public void AnUnreachableServer_FailsEveryCall_AndReportsItself()
    {
        // The test relies on nothing listening on this loopback port, so that connecting fails.
        GameServices services = GameServices.Server(new Uri("http://127.0.0.1:9"), ServicesDir, GameFolder(1), ServiceFaults.None);

        Assert.False(Answers.Await<bool>(services, services.CheckReachability));
        Assert.Equal(ServiceStatus.Failed, Answers.Await<ServiceStatus>(services, services.SignIn));
    }

    [Fact]
    public void CredentialsWhoseAccountIsNotTheTokens_AreRefusedAtSignIn_WithALogLine()
    {
        GameServices mine = SignedIn(1);
        // A folder of its own makes the second sign-in create a separate account instead of
        // sharing the first one's.
        string elsewhere = Path.Combine(ServicesDir, "elsewhere");
        GameServices other = Make(elsewhere, GameFolder(2), ServiceFaults.None);
        Assert.Equal(ServiceStatus.Success, Answers.Await<ServiceStatus>(other, other.SignIn));
        // Joins the first account's id with the second one's token. Each half is valid alone, so
        // only comparing them reveals the mismatch.
        string mixed = $"{{\"accountId\":\"{mine.PlayerId}\",\"token\":\"{Token(Credentials(elsewhere))}\"}}";
        File.WriteAllText(Credentials(ServicesDir), mixed);
        GameServices services = Computer(3);
        using var log = new LogCapture();

        Assert.Equal(ServiceStatus.Failed, Answers.Await<ServiceStatus>(services, services.SignIn));

        Assert.False(services.IsSignedIn);
        Assert.Single(log.Lines, l => l.Contains("does not match its token", StringComparison.Ordinal));
        // The refused sign-in must leave the file as it was, not replace it with a new account.
        Assert.Equal(mixed, File.ReadAllText(Credentials(ServicesDir)));
    }

    [Fact]
    public void DamagedCredentials_AreKeptAside_AndTheSignInMakesANewAccount()
    {
        string old = SignedIn(1).PlayerId!;
        string file = Credentials(ServicesDir);
        // Ends inside the id's string, as after an interrupted write, so it does not parse as
        // JSON.
        File.WriteAllText(file, "{\"accountId\":\"" + old);
        using var log = new LogCapture();

        GameServices services = SignedIn(2);

        Assert.NotEqual(old, services.PlayerId);
        // The damaged text is kept unchanged beside the original name, while a new credentials
        // file takes its place.
        Assert.Equal("{\"accountId\":\"" + old, File.ReadAllText(file + ".damaged"));
        Assert.Single(log.Lines, l => l.Contains("is damaged", StringComparison.Ordinal));
        Assert.Equal(ServiceStatus.Success, Answers.Commit(services, Answers.Open(services), "coins 300"));
    }

    public override void Dispose()
    {
        // Dispose cannot await, so it blocks until the server has stopped, and only then lets the
        // base class clean up.
        server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        base.Dispose();
    }

    /// <summary>
    /// Throws unless the folder holds exactly one such file, so a second one would also fail the
    /// test.
    /// </summary>
    private static string Credentials(string servicesDir) => Directory.GetFiles(servicesDir, "server-*.json").Single();

    private static string Token(string file) =>
        System.Text.Json.JsonDocument.Parse(File.ReadAllText(file)).RootElement.GetProperty("token").GetString()!;

    private static byte[] ReadShared(string path)
    {
        // Allows other handles to write and delete, because a database still open elsewhere would
        // otherwise refuse the read on Windows.
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var copy = new MemoryStream();
        file.CopyTo(copy);
        return copy.ToArray();
    }
}
