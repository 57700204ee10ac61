namespace Vortelline.Tests.CloudSync;

/// <summary>
/// One computer's services that let another computer act at a chosen moment: just before this computer's
/// n-th open of a saved game, or its n-th commit, goes out (or before every one).
/// </summary>
internal sealed class InterleavedServices(IGameServices inner) : IGameServices
{
    private readonly Dictionary<ServiceCall, (int Nth, bool Every, Action Act)> cues = new();
    private readonly Dictionary<ServiceCall, int> counts = new();

    /// <summary>Runs <paramref name="act"/> once, just before call number <paramref name="nth"/> (from 1) of that kind.</summary>
    public void Before(ServiceCall call, int nth, Action act) => cues[call] = (nth, false, act);

    /// <summary>Runs <paramref name="act"/> just before every call of that kind.</summary>
    public void BeforeEach(ServiceCall call, Action act) => cues[call] = (1, true, act);

    public bool Acted { get; private set; }

    /// <summary>The calls of that kind made so far (opens and commits).</summary>
    public int Calls(ServiceCall call) => counts.GetValueOrDefault(call);

    public string Kind => inner.Kind;

    public bool IsSignedIn => inner.IsSignedIn;

    public string? PlayerId => inner.PlayerId;

    public bool ShareAnalytics
    {
        get => inner.ShareAnalytics;
        set => inner.ShareAnalytics = value;
    }

    public void Pump(float deltaSeconds) => inner.Pump(deltaSeconds);

    public void CheckReachability(Action<bool> done) => inner.CheckReachability(done);

    public void SignIn(Action<ServiceStatus> done) => inner.SignIn(done);

    public void SignOut() => inner.SignOut();

    public void OpenSavedGame(string name, Action<SavedGameConflict> conflict, Action<ServiceStatus, SavedGame?> opened)
    {
        Cue(ServiceCall.Open);
        inner.OpenSavedGame(name, conflict, opened);
    }

    public void ReadSavedGame(SavedGame game, Action<ServiceStatus, byte[]?> done) => inner.ReadSavedGame(game, done);

    public void CommitSavedGame(SavedGame game, byte[] data, SavedGameMetadataChange change, Action<ServiceStatus>? done = null)
    {
        Cue(ServiceCall.Commit);
        inner.CommitSavedGame(game, data, change, done);
    }

    public void UnlockAchievement(string id, Action<ServiceStatus>? done = null) => inner.UnlockAchievement(id, done);

    public void IncrementAchievement(string id, int steps, Action<ServiceStatus>? done = null) => inner.IncrementAchievement(id, steps, done);

    public void RevealAchievement(string id, Action<ServiceStatus>? done = null) => inner.RevealAchievement(id, done);

    public void LoadAchievements(Action<ServiceStatus, IReadOnlyList<AchievementState>> done) => inner.LoadAchievements(done);

    public void PostScore(string leaderboardId, long score, Action<ServiceStatus>? done = null) => inner.PostScore(leaderboardId, score, done);

    public void LoadScores(string leaderboardId, int top, Action<ServiceStatus, LeaderboardPage?> done) => inner.LoadScores(leaderboardId, top, done);

    public void SendEvent(string name, IReadOnlyDictionary<string, object> parameters) => inner.SendEvent(name, parameters);

    public void SetUserAttribute(string name, string value) => inner.SetUserAttribute(name, value);

    private void Cue(ServiceCall call)
    {
        int count = counts[call] = counts.GetValueOrDefault(call) + 1;
        if (!cues.TryGetValue(call, out var cue) || (cue.Every ? count < cue.Nth : count != cue.Nth)) return;
        if (!cue.Every) cues.Remove(call);
        Acted = true;
        cue.Act();
    }
}
