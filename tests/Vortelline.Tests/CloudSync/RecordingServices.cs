/*
 * Implements IGameServices without a backend: opening a saved game, unlocking an achievement and
 * posting a score append to lists, and the other calls that take a callback have empty bodies. No
 * callback is ever invoked, so code that waits for an answer goes on waiting. A test can therefore
 * check which requests were made, but not what follows from their answers.
 */
namespace Vortelline.Tests.CloudSync;

/// <summary>Services that are signed in, answer nothing and remember which saved games the game opened and what it unlocked.</summary>
internal sealed class RecordingServices : IGameServices
{
    public List<string> Opened { get; } = new();

    public List<string> Unlocked { get; } = new();

    public List<(string Board, long Score)> Posted { get; } = new();

    public string Kind => "local";

    public bool IsSignedIn => PlayerId != null;

    /// <summary>
    /// Starts non-null so that IsSignedIn is true from construction. SignOut clears it and SignIn
    /// does not set it again, so a sign-out lasts for the life of the instance.
    /// </summary>
    public string? PlayerId { get; private set; } = "player";

    public bool ShareAnalytics { get; set; }

    public void Pump(float deltaSeconds) { }

    public void CheckReachability(Action<bool> done) { }

    public void SignIn(Action<ServiceStatus> done) { }

    public void SignOut() => PlayerId = null;

    public void OpenSavedGame(string name, Action<SavedGameConflict> conflict, Action<ServiceStatus, SavedGame?> opened) => Opened.Add(name);

    public void ReadSavedGame(SavedGame game, Action<ServiceStatus, byte[]?> done) { }

    public void CommitSavedGame(SavedGame game, byte[] data, SavedGameMetadataChange change, Action<ServiceStatus>? done = null) { }

    public void UnlockAchievement(string id, Action<ServiceStatus>? done = null) => Unlocked.Add(id);

    public void IncrementAchievement(string id, int steps, Action<ServiceStatus>? done = null) { }

    public void RevealAchievement(string id, Action<ServiceStatus>? done = null) { }

    public void LoadAchievements(Action<ServiceStatus, IReadOnlyList<AchievementState>> done) { }

    public void PostScore(string leaderboardId, long score, Action<ServiceStatus>? done = null) => Posted.Add((leaderboardId, score));

    public void LoadScores(string leaderboardId, int top, Action<ServiceStatus, LeaderboardPage?> done) { }

    public void SendEvent(string name, IReadOnlyDictionary<string, object> parameters) { }

    public void SetUserAttribute(string name, string value) { }
}
