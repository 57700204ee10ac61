namespace Vortelline.Platform;

/// <summary>
/// Where the services keep the player's things: a folder of our own or our server. Methods may run on any
/// thread and report a store they cannot reach by throwing an I/O or HTTP exception.
/// </summary>
internal interface ICloud
{
    string Kind { get; }

    Task<bool> IsReachable();

    /// <summary>Signs the player in, creating the identity at the first sign-in; answers the player id.</summary>
    Task<string> SignIn();

    Task<SavedGameVersion> Fetch(string name);

    /// <summary>Stores <paramref name="data"/> as the version after <paramref name="baseVersion"/>, unless that is no longer the current one.</summary>
    Task<CommitOutcome> Commit(string name, long baseVersion, byte[] data, SavedGameMetadataChange change);

    Task UpdateAchievement(string id, AchievementChange change, int steps);

    Task<IReadOnlyList<AchievementState>> LoadAchievements();

    Task PostScore(string leaderboardId, long score);

    Task<LeaderboardPage> LoadScores(string leaderboardId, int top);

    /// <summary>Hands over one analytics record the player agreed to share.</summary>
    Task Share(AnalyticsRecord record);
}
