/*
 * Describes the behaviour a server store must show, as tests that a subclass runs by supplying
 * Store. They cover versioned saves, the quota, leaderboards, achievements and accounts. Each test
 * makes its own accounts through Account, so saves and achievements don't mix, but the leaderboard
 * test compares whole boards and needs them to start empty.
 */
using System.Text;
using Vortelline.Server.Storage;

namespace Vortelline.Tests.Services;

/// <summary>What the server relies on from a store; SQLite and PostgreSQL pass the same cases.</summary>
public abstract class StoreContract
{
    private protected abstract IStore Store { get; }

    [SkippableFact]
    public async Task ASaveGoesFromVersionToVersion_AndAStaleBaseIsAConflictThatChangesNothing()
    {
        string account = await Account();
        Assert.Null(await Store.Save(account, "UlozeneMeno"));

        // The number passed is the version the change is based on; 0 means that no save exists
        // yet.
        SaveCommit first = await Store.Commit(account, "UlozeneMeno", 0, Change("one", "first", 100));
        // A null description or play time keeps the earlier value, so version 2 has new data but
        // still "first" and 100.
        SaveCommit second = await Store.Commit(account, "UlozeneMeno", 1, Change("two", null, null));
        SaveCommit stale = await Store.Commit(account, "UlozeneMeno", 1, Change("stale", "x", 5));

        Assert.Equal(1, first.Committed!.Version);
        Assert.Equal((2L, "first", 100L, "two"), (second.Committed!.Version, second.Committed.Description, second.Committed.PlayedMs, Text(second.Committed)));
        Assert.Null(stale.Committed);
        // A refused commit hands back the current version, which lets the caller show the conflict
        // without another read.
        Assert.Equal(second.Committed, stale.Current);
        Assert.Equal(second.Committed, await Store.Save(account, "UlozeneMeno"));
    }

    [SkippableFact]
    public async Task ConcurrentCommitsFromOneVersion_ExactlyOneWins()
    {
        string account = await Account();
        // Task.Run starts the eight commits on pool threads so that they can overlap; all are
        // based on version 0, and a store that checks and writes in separate steps could let two
        // through.
        SaveCommit[] outcomes = await Task.WhenAll(Enumerable.Range(0, 8).Select(i => Task.Run(() => Store.Commit(account, "UlozeneMeno", 0, Change($"c{i}", null, null)))));

        SaveCommit winner = Assert.Single(outcomes, o => o.Committed != null);
        Assert.Equal(1, winner.Committed!.Version);
        Assert.Equal(Text(winner.Committed), Text((await Store.Save(account, "UlozeneMeno"))!));
    }

    [SkippableFact]
    public async Task TheQuota_CountsTheOtherSavesAndRefusesTheOneThatDoesNotFit()
    {
        string account = await Account();
        for (int i = 0; i < Quota.MaxSaves; i++) Assert.NotNull((await Store.Commit(account, $"s{i}", 0, Change("x", null, null))).Committed);

        SaveCommit refused = await Store.Commit(account, "one-more", 0, Change("x", null, null));
        // Replacing s0 works although the account is full, because only the other saves are
        // counted against the new one.
        SaveCommit replaced = await Store.Commit(account, "s0", 1, Change("y", null, null));

        Assert.Contains("saved games", refused.QuotaRefusal, StringComparison.Ordinal);
        Assert.Null(await Store.Save(account, "one-more"));
        Assert.Equal(2, replaced.Committed!.Version);
    }

    [SkippableFact]
    public async Task Leaderboards_KeepTheBest_AndEqualScoresShareARank()
    {
        string a = await Account(), b = await Account(), c = await Account();
        DateTimeOffset t = DateTimeOffset.UtcNow;
        await Store.PostScore("carrots", a, 50, t);
        await Store.PostScore("carrots", a, 40, t.AddSeconds(1));
        await Store.PostScore("carrots", b, 50, t.AddSeconds(2));
        await Store.PostScore("carrots", c, 70, t.AddSeconds(3));
        await Store.PostScore("rounds", c, 1, t);

        IReadOnlyList<RankedScore> top = await Store.Top("carrots", 10);

        // Ranks leave room for better scores: 70 is first and both 50s are second. Among equals
        // the earlier post comes first; ids are random, so ordering by account would not pass
        // reliably.
        Assert.Equal(new[] { new RankedScore(1, c, 70), new RankedScore(2, a, 50), new RankedScore(2, b, 50) }, top);
        Assert.Equal(new RankedScore(2, b, 50), await Store.Rank("carrots", b));
        Assert.Null(await Store.Rank("rounds", a));
        Assert.Single(await Store.Top("carrots", 1));
    }

    [SkippableFact]
    public async Task Achievements_OnlyEverTurnOn_AndStepsStopAtTheLimit()
    {
        string account = await Account();
        await Store.UpdateAchievement(account, "b-all", new AchievementUpdate(true, true, 0), 10);
        await Store.UpdateAchievement(account, "b-all", new AchievementUpdate(true, false, 0), 10);
        await Store.UpdateAchievement(account, "a-steps", new AchievementUpdate(true, false, 7), 10);
        // 7 + 7 would be 14, but the limit passed as the last argument stops it at 10.
        await Store.UpdateAchievement(account, "a-steps", new AchievementUpdate(true, false, 7), 10);

        // Rows come back ordered by achievement id, not by when they were created. The later
        // update with false has not locked b-all again.
        Assert.Equal(new[] { new AchievementRow("a-steps", true, false, 10), new AchievementRow("b-all", true, true, 0) },
            await Store.Achievements(account));
    }

    [SkippableFact]
    public async Task Accounts_AreFoundByTheirId_AndTheStoreIsHealthy()
    {
        string account = await Account();

        Assert.Equal(Encoding.ASCII.GetBytes(account), await Store.SecretHash(account));
        Assert.Null(await Store.SecretHash("nobody"));
        await Store.AddAnalytics(account, DateTimeOffset.UtcNow, new AnalyticsRow(DateTimeOffset.Now, "event", "gameOver", "{\"coins\":1}"));
        Assert.True(await Store.IsHealthy(CancellationToken.None));
    }

    /// <summary>
    /// A random id keeps accounts apart even in a store that outlives one test. Its bytes double as
    /// the secret hash, which the account test reads back.
    /// </summary>
    private async Task<string> Account()
    {
        string id = Guid.NewGuid().ToString("N");
        await Store.CreateAccount(id, Encoding.ASCII.GetBytes(id), DateTimeOffset.UtcNow);
        return id;
    }

    private static SaveChange Change(string text, string? description, long? playedMs)
    {
        DateTimeOffset now = DateTimeOffset.UtcNow;
        // Drops the ticks below a microsecond, such as the 7 of a count ending in 7, since
        // PostgreSQL timestamps keep no finer time and a saved version must equal the one read
        // back.
        return new SaveChange(Encoding.ASCII.GetBytes(text), description, playedMs, now.AddTicks(-(now.Ticks % 10)));
    }

    private static string Text(SaveVersion version) => Encoding.ASCII.GetString(Convert.FromBase64String(version.Data));
}
