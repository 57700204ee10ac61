/*
 * Turns each request of the game into work on the store and a callback that runs in a later Pump.
 * Public methods check their arguments first: bad ones go to Refuse, and most others to
 * WhenSignedIn, which binds the call to the current player. Both end in the answer queue, so no
 * callback runs inside the call that asked for it. A commit that turns out stale is kept in the
 * unmerged saves, and the next OpenSavedGame finds it and loops through AnswerOpen and Settle
 * until one version wins. Analytics are logged directly, and only sharing them uses the queue.
 */
namespace Vortelline.Platform;

/// <summary>
/// The game services over a store (<see cref="FolderCloud"/> or <see cref="ServerCloud"/>): calls go out at
/// once, their answers wait in an <see cref="AnswerQueue"/> for the main thread, and every state change
/// (signed in, the player id) happens as an answer is delivered, so the game never sees a half-made change.
/// </summary>
public sealed class GameServices : IGameServices
{
    private readonly ICloud cloud;
    private readonly AnswerQueue answers;
    /// <summary>
    /// Versions whose commit was stale, kept by player and name until Settle forgets them.
    /// </summary>
    private readonly UnmergedSaves unmerged;
    private readonly AnalyticsLog analytics;

    internal GameServices(ICloud cloud, string gameFolder, ServiceFaults faults)
    {
        this.cloud = cloud;
        answers = new AnswerQueue(faults);
        // Lies in the game's own data folder, not in the services folder that several data folders
        // may share.
        unmerged = new UnmergedSaves(Path.Combine(gameFolder, "services-unmerged"));
        analytics = new AnalyticsLog(AnalyticsPath(gameFolder));
    }

    public string Kind => cloud.Kind;

    /// <summary>
    /// Derived from PlayerId, so there is no second flag to keep in step.
    /// </summary>
    public bool IsSignedIn => PlayerId != null;

    public string? PlayerId { get; private set; }

    /// <summary>
    /// Off until the game sets it. Record reads it at each event, so switching it on does not send
    /// lines logged earlier.
    /// </summary>
    public bool ShareAnalytics { get; set; }

    /// <summary>Calls still waiting for their answer.</summary>
    internal int Waiting => answers.Waiting;

    /// <summary>The embedded services: identity and "cloud" in <paramref name="servicesDir"/>, shared by every data folder that names it.</summary>
    public static GameServices Local(string servicesDir, string gameFolder, ServiceFaults faults) =>
        new(new FolderCloud(servicesDir), gameFolder, faults);

    /// <summary>Our server at <paramref name="server"/>; the account's secret is kept in <paramref name="servicesDir"/>.</summary>
    public static GameServices Server(Uri server, string servicesDir, string gameFolder, ServiceFaults faults) =>
        new(new ServerCloud(server, servicesDir), gameFolder, faults);

    /// <summary>The analytics log the player can read, one JSON object a line.</summary>
    public static string AnalyticsPath(string gameFolder) => Path.Combine(gameFolder, "analytics.jsonl");

    /// <summary>
    /// Callbacks run only in here, so without regular pumps no call is ever answered.
    /// </summary>
    public void Pump(float deltaSeconds) => answers.Pump(deltaSeconds);

    /// <summary>
    /// Needs no sign-in. A call that fails answers false, the same as an unreachable store.
    /// </summary>
    public void CheckReachability(Action<bool> done) => answers.Call(ServiceCall.Other, cloud.IsReachable, false, done);

    public void SignIn(Action<ServiceStatus> done) =>
        answers.Call<string?>(ServiceCall.SignIn, async () => await cloud.SignIn().ConfigureAwait(false), null, player =>
        {
            // Set before done runs, so the callback can already make calls as this player. A
            // failed sign-in leaves an earlier PlayerId in place.
            if (player != null) PlayerId = player;
            done(player != null ? ServiceStatus.Success : ServiceStatus.Failed);
        });

    /// <summary>
    /// Takes effect at once, without the queue. Calls already under way keep the player id they
    /// started with and still deliver.
    /// </summary>
    public void SignOut() => PlayerId = null;

    public void OpenSavedGame(string name, Action<SavedGameConflict> conflict, Action<ServiceStatus, SavedGame?> opened)
    {
        if (!ServiceNames.IsValid(name))
        {
            Refuse(ServiceCall.Open, $"saved game name \"{name}\"", () => opened(ServiceStatus.Failed, null));
            return;
        }
        // The stored version and this computer's unmerged one are read in the same work, so
        // AnswerOpen can decide without another call. A null state stands for any failure.
        WhenSignedIn<OpenState?>(ServiceCall.Open, async player =>
        {
            SavedGameVersion current = await cloud.Fetch(name).ConfigureAwait(false);
            return new OpenState(player, current, unmerged.Find(player, name));
        }, null, state => AnswerOpen(state, conflict, opened));
    }

    public void ReadSavedGame(SavedGame game, Action<ServiceStatus, byte[]?> done)
    {
        // Read now rather than in the callback, so a commit that closes the game before the answer
        // arrives does not fail this read.
        bool open = game.IsOpen;
        WhenSignedIn<byte[]?>(ServiceCall.Read, _ => Task.FromResult(open ? game.Version.Data : null), null,
            data => done(data != null ? ServiceStatus.Success : ServiceStatus.Failed, data));
    }

    public void CommitSavedGame(SavedGame game, byte[] data, SavedGameMetadataChange change, Action<ServiceStatus>? done = null)
    {
        bool open = game.IsOpen;
        // Closed before any check, so each opened game allows one commit attempt, even if that
        // attempt is refused or fails. To commit again, the game must open it again.
        game.IsOpen = false;
        if (!open || data.Length > SavedGameVersion.MaxDataBytes || (change.Description?.Length ?? 0) > SavedGameMetadataChange.DescriptionMaxLength)
        {
            Refuse(ServiceCall.Commit, open ? $"a commit of {data.Length} bytes" : "a commit to a closed saved game", () => done?.Invoke(ServiceStatus.Failed));
            return;
        }
        // Its Version is the one the store compares. With FolderCloud, a basis of 7 on a stored 7
        // commits as 8; on a stored 8 the commit is stale and nothing is overwritten.
        SavedGameMetadata basis = game.Metadata;
        WhenSignedIn<CommitOutcome?>(ServiceCall.Commit, async player =>
        {
            CommitOutcome outcome = await cloud.Commit(basis.Name, basis.Version, data, change).ConfigureAwait(false);
            if (outcome.Committed) return outcome;
            // Keeps the player's data before the conflict is reported, so it is there for the next
            // open. If keeping it throws an I/O error, the answer is Failed instead of Conflict.
            unmerged.Keep(player, new SavedGameVersion(basis with
            {
                Modified = DateTimeOffset.UtcNow,
                Description = change.Description ?? basis.Description,
                PlayedTime = change.PlayedTime ?? basis.PlayedTime,
            }, data));
            return outcome;
        }, null, outcome =>
        {
            // Updated before done runs, and only on success, so the callback sees the new
            // metadata.
            if (outcome?.Committed == true) game.Committed = outcome.Current.Metadata;
            done?.Invoke(outcome == null ? ServiceStatus.Failed : outcome.Committed ? ServiceStatus.Success : ServiceStatus.Conflict);
        });
    }

    public void UnlockAchievement(string id, Action<ServiceStatus>? done = null) => ChangeAchievement(id, AchievementChange.Unlock, 0, done);

    public void IncrementAchievement(string id, int steps, Action<ServiceStatus>? done = null) =>
        ChangeAchievement(id, AchievementChange.Increment, steps, done);

    public void RevealAchievement(string id, Action<ServiceStatus>? done = null) => ChangeAchievement(id, AchievementChange.Reveal, 0, done);

    /// <summary>
    /// A failure delivers an empty list, never null, so the status alone tells it from a player
    /// without achievements.
    /// </summary>
    public void LoadAchievements(Action<ServiceStatus, IReadOnlyList<AchievementState>> done) =>
        WhenSignedIn<IReadOnlyList<AchievementState>?>(ServiceCall.Other, async _ => await cloud.LoadAchievements().ConfigureAwait(false), null,
            list => done(list != null ? ServiceStatus.Success : ServiceStatus.Failed, list ?? Array.Empty<AchievementState>()));

    public void PostScore(string leaderboardId, long score, Action<ServiceStatus>? done = null)
    {
        // Zero and MaxScore themselves are accepted.
        if (!ServiceNames.IsValid(leaderboardId) || score < 0 || score > ServiceNames.MaxScore)
        {
            Refuse(ServiceCall.Other, $"score {score} on leaderboard \"{leaderboardId}\"", () => done?.Invoke(ServiceStatus.Failed));
            return;
        }
        WhenSignedIn(ServiceCall.Other, async _ =>
        {
            await cloud.PostScore(leaderboardId, score).ConfigureAwait(false);
            // Success means the store took the call, not that the best score changed: with
            // FolderCloud, 80 after 100 leaves 100 on the board.
            return ServiceStatus.Success;
        }, ServiceStatus.Failed, status => done?.Invoke(status));
    }

    public void LoadScores(string leaderboardId, int top, Action<ServiceStatus, LeaderboardPage?> done)
    {
        if (!ServiceNames.IsValid(leaderboardId) || top < 1 || top > ServiceNames.MaxTop)
        {
            Refuse(ServiceCall.Other, $"the top {top} of leaderboard \"{leaderboardId}\"", () => done(ServiceStatus.Failed, null));
            return;
        }
        WhenSignedIn<LeaderboardPage?>(ServiceCall.Other, async _ => await cloud.LoadScores(leaderboardId, top).ConfigureAwait(false), null,
            page => done(page != null ? ServiceStatus.Success : ServiceStatus.Failed, page));
    }

    public void SendEvent(string name, IReadOnlyDictionary<string, object> parameters) =>
        Record("event", name, parameters);

    /// <summary>
    /// The value passes the same checks as event parameters, so a string over MaxValueLength drops
    /// the whole line.
    /// </summary>
    public void SetUserAttribute(string name, string value) =>
        Record("attribute", name, new Dictionary<string, object> { ["value"] = value });

    /// <summary>
    /// Runs during delivery, after an open and again after each Settle. On a conflict, opened stays
    /// uncalled until a choice has been settled.
    /// </summary>
    private void AnswerOpen(OpenState? state, Action<SavedGameConflict> conflict, Action<ServiceStatus, SavedGame?> opened)
    {
        if (state == null)
            opened(ServiceStatus.Failed, null);
        else if (state.Unmerged == null)
            opened(ServiceStatus.Success, new SavedGame(state.Current));
        else
            conflict(new SavedGameConflict(state.Current, state.Unmerged, chosen => Settle(state, chosen, conflict, opened)));
    }

    // Keeping the original drops this computer's version; keeping the unmerged one commits it over the
    // original, which a third commit in between turns into a fresh conflict.
    private void Settle(OpenState state, SavedGameMetadata chosen, Action<SavedGameConflict> conflict, Action<ServiceStatus, SavedGame?> opened)
    {
        string name = state.Current.Metadata.Name;
        // Not null here, because AnswerOpen offers a conflict only when there is an unmerged
        // version.
        SavedGameVersion mine = state.Unmerged!;
        answers.Call<OpenState?>(ServiceCall.Open, async () =>
        {
            // Compared by reference: the choice must be the very metadata object of Current.
            // Anything else, even an equal copy, counts as choosing the unmerged version.
            if (ReferenceEquals(chosen, state.Current.Metadata))
            {
                unmerged.Forget(state.Player, name);
                return state with { Unmerged = null };
            }
            var change = new SavedGameMetadataChange(mine.Metadata.Description, mine.Metadata.PlayedTime);
            // Commits on the version just fetched, not on the older one the unmerged data came
            // from, or it would be stale again. If the data was based on 7 and the store holds 8,
            // this commits on 8.
            CommitOutcome outcome = await cloud.Commit(name, state.Current.Metadata.Version, mine.Data, change).ConfigureAwait(false);
            // Forgotten only once the store has taken it, so a stale or failed commit leaves the
            // copy for a later open.
            if (outcome.Committed) unmerged.Forget(state.Player, name);
            return new OpenState(state.Player, outcome.Current, outcome.Committed ? null : mine);
        }, null, next => AnswerOpen(next, conflict, opened));
    }

    private void ChangeAchievement(string id, AchievementChange change, int steps, Action<ServiceStatus>? done)
    {
        // Steps matter only for Increment; the other changes pass 0, which the range check would
        // reject.
        if (!ServiceNames.IsValid(id) || (change == AchievementChange.Increment && (steps < 1 || steps > ServiceNames.MaxSteps)))
        {
            Refuse(ServiceCall.Other, $"achievement \"{id}\" ({change} {steps})", () => done?.Invoke(ServiceStatus.Failed));
            return;
        }
        WhenSignedIn(ServiceCall.Other, async _ =>
        {
            await cloud.UpdateAchievement(id, change, steps).ConfigureAwait(false);
            return ServiceStatus.Success;
        }, ServiceStatus.Failed, status => done?.Invoke(status));
    }

    // The log is the player's own record and is written whatever the faults; only sharing is a call.
    private void Record(string kind, string name, IReadOnlyDictionary<string, object> parameters)
    {
        Dictionary<string, object>? values = AnalyticsValues.Normalise(parameters);
        if (!ServiceNames.IsValid(name) || values == null)
        {
            Log.Warning($"analytics {kind} \"{name}\" dropped: a name or value the services do not take");
            return;
        }
        var record = new AnalyticsRecord(DateTimeOffset.UtcNow, kind, name, values);
        analytics.Append(record);
        // Both conditions are judged when the event is recorded. Events logged while signed out
        // are not shared later.
        if (ShareAnalytics && IsSignedIn)
        {
            // The answer is ignored, so a failed share never reaches the game, though the call
            // counts in Waiting until it is pumped.
            answers.Call(ServiceCall.Other, async () =>
            {
                await cloud.Share(record).ConfigureAwait(false);
                return true;
            }, false, _ => { });
        }
    }

    private void WhenSignedIn<T>(ServiceCall call, Func<string, Task<T>> work, T failure, Action<T> deliver)
    {
        // Captured once, so signing out or in later does not change whose call this is. Without a
        // player the work never starts, and the failure value still goes through the queue.
        string? player = PlayerId;
        answers.Call(call, player == null ? () => Task.FromResult(failure) : () => work(player), failure, deliver);
    }

    // A call the services cannot take still answers through the queue, like every other failure.
    private void Refuse(ServiceCall call, string what, Action answer)
    {
        Log.Warning($"game services refused {what}");
        // The result is ignored: answer runs whether or not the faults make this call fail, and
        // after the usual latency.
        answers.Call(call, () => Task.FromResult(false), false, _ => answer());
    }

    /// <summary>
    /// Carries the player so that Settle forgets the right copy even if someone else has signed in
    /// since. A null Unmerged means nothing is left to settle.
    /// </summary>
    private sealed record OpenState(string Player, SavedGameVersion Current, SavedGameVersion? Unmerged);
}
