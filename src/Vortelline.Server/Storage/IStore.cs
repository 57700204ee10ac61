namespace Vortelline.Server.Storage;

/// <summary>
/// Where the server keeps accounts, saves, scores, achievements and analytics. Each write is one transaction,
/// durable before its task completes, so an answer sent after it survives a kill of the process.
/// </summary>
internal interface IStore
{
    /// <summary>Which database this is, for the start-up line: never a password.</summary>
    string Description { get; }

    Task<bool> IsHealthy(CancellationToken cancel);

    Task CreateAccount(string id, byte[] secretHash, DateTimeOffset created);

    Task<byte[]?> SecretHash(string id);

    Task<SaveVersion?> Save(string account, string name);

    /// <summary>Compares the base version, checks the quota and writes, all in one transaction.</summary>
    Task<SaveCommit> Commit(string account, string name, long baseVersion, SaveChange change);

    /// <summary>Keeps the better of the stored score and this one.</summary>
    Task PostScore(string board, string account, long score, DateTimeOffset achieved);

    Task<IReadOnlyList<RankedScore>> Top(string board, int count);

    Task<RankedScore?> Rank(string board, string account);

    /// <summary>Flags only ever turn on; steps add up to <paramref name="maxSteps"/>.</summary>
    Task UpdateAchievement(string account, string id, AchievementUpdate change, long maxSteps);

    Task<IReadOnlyList<AchievementRow>> Achievements(string account);

    Task AddAnalytics(string account, DateTimeOffset received, AnalyticsRow record);
}
