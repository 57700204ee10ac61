namespace Vortelline.Platform;

/// <summary>
/// The online game services: sign-in, saved games with manual conflict resolution, achievements,
/// leaderboards and analytics. Every answer is handed to its callback inside <see cref="Pump"/>, on the
/// thread that pumps (the game's main thread), never on the thread where the work finished.
/// </summary>
public interface IGameServices
{
    /// <summary>"local" or "server", for the state file.</summary>
    string Kind { get; }

    bool IsSignedIn { get; }

    /// <summary>The signed-in player's id; null while signed out.</summary>
    string? PlayerId { get; }

    /// <summary>Whether analytics may leave the machine (the player's choice, off by default); the embedded services never send them.</summary>
    bool ShareAnalytics { get; set; }

    /// <summary>Delivers every answer whose work is done and whose latency has passed, in the order of the calls.</summary>
    /// <param name="deltaSeconds">game seconds since the last pump; the host passes one logic frame.</param>
    void Pump(float deltaSeconds);

    void CheckReachability(Action<bool> done);

    void SignIn(Action<ServiceStatus> done);

    /// <summary>Signs out at once; answers still on their way are delivered.</summary>
    void SignOut();

    /// <summary>
    /// Opens the saved game <paramref name="name"/> (created empty when absent). A version committed on this
    /// computer from a stale base comes back as a conflict, which <see cref="SavedGameConflict.Resolve"/>
    /// settles; <paramref name="opened"/> then follows.
    /// </summary>
    void OpenSavedGame(string name, Action<SavedGameConflict> conflict, Action<ServiceStatus, SavedGame?> opened);

    void ReadSavedGame(SavedGame game, Action<ServiceStatus, byte[]?> done);

    /// <summary>
    /// Writes <paramref name="data"/> as the game's next version and closes the handle. A commit from a stale
    /// version answers <see cref="ServiceStatus.Conflict"/>: the data stays on this computer and the next open presents it.
    /// A success names the new version in <see cref="SavedGame.Committed"/> before <paramref name="done"/> is called.
    /// </summary>
    void CommitSavedGame(SavedGame game, byte[] data, SavedGameMetadataChange change, Action<ServiceStatus>? done = null);

    void UnlockAchievement(string id, Action<ServiceStatus>? done = null);

    void IncrementAchievement(string id, int steps, Action<ServiceStatus>? done = null);

    void RevealAchievement(string id, Action<ServiceStatus>? done = null);

    void LoadAchievements(Action<ServiceStatus, IReadOnlyList<AchievementState>> done);

    /// <summary>Posts a score; a leaderboard keeps each player's best (highest).</summary>
    void PostScore(string leaderboardId, long score, Action<ServiceStatus>? done = null);

    void LoadScores(string leaderboardId, int top, Action<ServiceStatus, LeaderboardPage?> done);

    /// <summary>Records an analytics event; parameter values are strings, whole numbers, real numbers or booleans.</summary>
    void SendEvent(string name, IReadOnlyDictionary<string, object> parameters);

    void SetUserAttribute(string name, string value);
}
