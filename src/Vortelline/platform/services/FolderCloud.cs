using System.Security.Cryptography;

namespace Vortelline.Platform;

/// <summary>
/// The embedded store: the player's identity and "cloud" as small JSON files in the services folder.
/// Copies of the game on two data folders may share the folder, so every change runs under the folder's lock.
/// A damaged identity or saved game is kept aside and started afresh, so it cannot fail every later start.
/// </summary>
internal sealed class FolderCloud : ICloud
{
    private readonly string folder;

    public FolderCloud(string folder)
    {
        this.folder = Path.GetFullPath(folder);
    }

    public string Kind => "local";

    private string IdentityPath => Path.Combine(folder, "identity.json");

    private string AchievementsPath => Path.Combine(folder, "cloud", "achievements.json");

    private string ScoresPath => Path.Combine(folder, "cloud", "leaderboards.json");

    public Task<bool> IsReachable() => Task.FromResult(true);

    public Task<string> SignIn() => Locked(() =>
    {
        Identity? identity = JsonFiles.ReadOrSetAside<Identity>(IdentityPath, i => ServiceNames.IsValid(i.PlayerId));
        if (identity == null)
        {
            identity = new Identity(Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16)));
            JsonFiles.Write(IdentityPath, identity);
        }
        return identity.PlayerId;
    });

    public Task<SavedGameVersion> Fetch(string name) => Locked(() => Current(name));

    public Task<CommitOutcome> Commit(string name, long baseVersion, byte[] data, SavedGameMetadataChange change) => Locked(() =>
    {
        SavedGameVersion current = Current(name);
        if (current.Metadata.Version != baseVersion) return new CommitOutcome(false, current);
        var next = new SavedGameVersion(current.Metadata with
        {
            Version = baseVersion + 1,
            Modified = DateTimeOffset.UtcNow,
            Description = change.Description ?? current.Metadata.Description,
            PlayedTime = change.PlayedTime ?? current.Metadata.PlayedTime,
        }, data);
        JsonFiles.Write(SavePath(name), StoredVersion.From(next));
        return new CommitOutcome(true, next);
    });

    public Task UpdateAchievement(string id, AchievementChange change, int steps) => Locked(() =>
    {
        Dictionary<string, AchievementState> all = Achievements();
        AchievementState was = all.GetValueOrDefault(id) ?? new AchievementState(id, false, false, 0);
        all[id] = change switch
        {
            AchievementChange.Unlock => was with { Revealed = true, Unlocked = true },
            AchievementChange.Reveal => was with { Revealed = true },
            _ => was with { Revealed = true, Steps = Math.Min(ServiceNames.MaxScore, was.Steps + steps) },
        };
        JsonFiles.Write(AchievementsPath, all);
        return true;
    });

    public Task<IReadOnlyList<AchievementState>> LoadAchievements() =>
        Locked<IReadOnlyList<AchievementState>>(() => Achievements().Values.OrderBy(a => a.Id, StringComparer.Ordinal).ToList());

    public Task PostScore(string leaderboardId, long score) => Locked(() =>
    {
        Dictionary<string, long> best = Scores();
        if (!best.TryGetValue(leaderboardId, out long was) || score > was)
        {
            best[leaderboardId] = score;
            JsonFiles.Write(ScoresPath, best);
        }
        return true;
    });

    // One player per folder: the board holds the player's own best alone.
    public Task<LeaderboardPage> LoadScores(string leaderboardId, int top) => Locked(() =>
    {
        string player = JsonFiles.Read<Identity>(IdentityPath)?.PlayerId ?? throw new InvalidDataException("nobody has signed in");
        LeaderboardEntry? own = Scores().TryGetValue(leaderboardId, out long score) ? new LeaderboardEntry(1, player, score) : null;
        return new LeaderboardPage(leaderboardId, own == null ? Array.Empty<LeaderboardEntry>() : new[] { own }, own);
    });

    // The embedded services never send analytics anywhere; the log in the data folder is all there is.
    public Task Share(AnalyticsRecord record) => Task.CompletedTask;

    private string SavePath(string name) => Path.Combine(folder, "cloud", "saves", name + ".json");

    private SavedGameVersion Current(string name)
    {
        string path = SavePath(name);
        bool existed = File.Exists(path);
        StoredVersion? stored = JsonFiles.ReadOrSetAside<StoredVersion>(path, v => v.IsSound);
        if (stored != null) return stored.ToVersion(name);
        if (!existed) return SavedGameVersion.Empty(name);
        // The damaged record took its version number with it. The empty one that replaces it is numbered past
        // any version a computer may still hold, so that computer's next commit is a conflict, not an overwrite.
        SavedGameVersion empty = SavedGameVersion.Empty(name);
        var fresh = empty with { Metadata = empty.Metadata with { Version = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds(), Modified = DateTimeOffset.UtcNow } };
        JsonFiles.Write(path, StoredVersion.From(fresh));
        return fresh;
    }

    private Dictionary<string, AchievementState> Achievements() =>
        JsonFiles.Read<Dictionary<string, AchievementState>>(AchievementsPath) ?? new(StringComparer.Ordinal);

    private Dictionary<string, long> Scores() =>
        JsonFiles.Read<Dictionary<string, long>>(ScoresPath) ?? new(StringComparer.Ordinal);

    // The lock file's exclusive open is an advisory lock on Unix and a sharing lock on Windows: either way
    // another copy of the game waits for the change in progress, at most a couple of seconds.
    private Task<T> Locked<T>(Func<T> work)
    {
        Directory.CreateDirectory(folder);
        string lockPath = Path.Combine(folder, ".lock");
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                using var held = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
                return Task.FromResult(work());
            }
            catch (IOException) when (attempt < 100 && IsLockTaken(lockPath))
            {
                Thread.Sleep(20);
            }
        }
    }

    private static bool IsLockTaken(string lockPath)
    {
        try
        {
            using var probe = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return false;
        }
        catch (IOException)
        {
            return true;
        }
    }

    private sealed record Identity(string PlayerId);
}
