using System.Text;

namespace Vortelline.Persistence;

/// <summary>
/// The cloud copy of the game record: a load opens the saved game, reads it and merges it with the local copy;
/// a save opens it and commits the current record, but only on the version this computer last merged or
/// committed. A newer version there is read and merged by the same rules first, so a save never overwrites
/// what another computer committed. Conflicts are settled by <see cref="GameRecordConflict"/>.
/// </summary>
public partial class PlayGamesScript
{
    /// <summary>How many newer cloud versions one save merges before it leaves the record local until the next save.</summary>
    public const int MaxMerges = 3;

    private enum Purpose { Load, Save, Merge }

    // The cloud version the local record holds or beats: the one the last merge read or the last commit made.
    private long? mergedVersion;

    // One save at a time: two commits from one version would conflict with each other.
    private bool saving;
    private bool saveAgain;
    private int merges;

    /// <summary>Loads from the cloud when signed in, else applies the local copy.</summary>
    public void LoadFromCloud()
    {
        if (!IsSignedIn)
        {
            LoadLocal();
            return;
        }
        if (ActiveScene != GameBoot.BootScene) Session.Current.ServicesReady = false;
        Open(Purpose.Load);
    }

    /// <summary>Commits the record once the cloud has been read in this process and the player is signed in; else saves locally.</summary>
    public void SaveToCloud()
    {
        if (!CloudDataLoaded || !IsSignedIn)
        {
            SaveLocal();
            return;
        }
        if (saving)
        {
            // The save on its way commits the record as it is when it commits.
            saveAgain = true;
            return;
        }
        saving = true;
        merges = 0;
        Open(Purpose.Save);
    }

    // Each open remembers what it was for: a save and a load may be on their way at the same time.
    private void Open(Purpose purpose)
    {
        IGameServices services = Services!;
        Call(done => services.OpenSavedGame(SaveName, ResolveConflict, (status, game) =>
        {
            done();
            if (status != ServiceStatus.Success || game == null)
            {
                if (purpose == Purpose.Load)
                {
                    ApplyLocalCopy();
                    return;
                }
                SaveLocal();
                EndSave();
            }
            else if (purpose != Purpose.Save)
            {
                Read(services, game, purpose);
            }
            else if (game.Metadata.Version == mergedVersion)
            {
                Commit(services, game);
            }
            else
            {
                MergeAgain(() => Read(services, game, Purpose.Merge));
            }
        }));
    }

    private static void ResolveConflict(SavedGameConflict conflict) =>
        conflict.Resolve(GameRecordConflict.KeepsFirst(conflict.OriginalData, conflict.UnmergedData) ? conflict.Original : conflict.Unmerged);

    private void Commit(IGameServices services, SavedGame game)
    {
        string text = GameDataToString();
        Prefs.SetString(SaveName, text);
        Call(done => services.CommitSavedGame(game, Encoding.ASCII.GetBytes(text), SavedGameMetadataChange.None, status =>
        {
            done();
            if (status == ServiceStatus.Success && game.Committed != null) mergedVersion = game.Committed.Version;
            // Another computer committed after this one read: its version is opened, merged and committed on.
            if (status == ServiceStatus.Conflict) MergeAgain(() => Open(Purpose.Merge));
            else EndSave();
        }));
    }

    private void MergeAgain(Action merge)
    {
        if (++merges > MaxMerges)
        {
            Log.Warning($"the cloud game record changed {MaxMerges} times during one save; the record stays on this computer until the next save");
            EndSave();
            return;
        }
        merge();
    }

    private void EndSave()
    {
        saving = false;
        if (!saveAgain) return;
        saveAgain = false;
        SaveToCloud();
    }

    private void Read(IGameServices services, SavedGame game, Purpose purpose) => Call(done => services.ReadSavedGame(game, (status, data) =>
    {
        done();
        if (status != ServiceStatus.Success)
        {
            // A failed load merges nothing; the hold ends with its timeout.
            if (purpose == Purpose.Merge) EndSave();
            return;
        }
        string cloudData = data is { Length: > 0 } ? Encoding.ASCII.GetString(data) : "";
        long? before = mergedVersion;
        // A load answered late may have read a version older than this computer's last commit.
        mergedVersion = Math.Max(before ?? 0, game.Metadata.Version);
        try
        {
            MergeCloudRecord(cloudData, Prefs.GetString(SaveName));
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            mergedVersion = before;
            Log.Info($"The cloud game record cannot be read ({e.Message}); the balance stays as it was.");
            if (purpose == Purpose.Load) Session.Current.ServicesReady = true;
            // A record that cannot be read never beats one that can: this computer's is committed on it.
            else Commit(services, game);
            return;
        }
        if (purpose == Purpose.Load)
        {
            LoadedFromCloud();
        }
        else if (saveAgain || cloudData == "")
        {
            // This computer's record won the merge, or the cloud holds none: it is committed on the version just read.
            saveAgain = false;
            Commit(services, game);
        }
        else
        {
            EndSave();
        }
    }));

    /// <summary>
    /// Merges the cloud record with the local one; one of them is applied whole. The first merge of an installation
    /// takes the cloud's; later the local one wins when any of its values is larger, and is then written to the cloud.
    /// </summary>
    public void MergeCloudRecord(string cloudData, string localData)
    {
        if (cloudData == "")
        {
            StringToGameData(localData);
            CloudDataLoaded = true;
            return;
        }
        int[] cloud = ParseRecord(cloudData);
        if (localData == "")
        {
            AdoptCloudRecord(cloudData);
            return;
        }
        int[] local = ParseRecord(localData);
        if (Prefs.GetInt(PrefKeys.IsFirstTime, 0) == 1)
        {
            Prefs.SetInt(PrefKeys.IsFirstTime, 0);
            AdoptCloudRecord(cloudData);
            return;
        }
        if (cloud.Select((value, i) => value < At(local, i)).Any(above => above))
        {
            StringToGameData(localData);
            CloudDataLoaded = true;
            SaveToCloud();
            return;
        }
        StringToGameData(cloudData);
        CloudDataLoaded = true;
    }

    /// <summary>
    /// The cloud's record becomes this computer's, on disk at once: a stale local copy stored later by a save
    /// that does not rewrite it (with the first-merge flag already cleared) would win the next start's merge.
    /// </summary>
    private void AdoptCloudRecord(string cloudData)
    {
        StringToGameData(cloudData);
        Prefs.SetString(SaveName, cloudData);
        Prefs.SetInt(PrefKeys.Coin, CloudVariables.Coins);
        CloudDataLoaded = true;
        Prefs.Save();
    }

    // A short local record counts as 0 where it ends.
    private static int At(int[] record, int i) => i < record.Length ? record[i] : 0;

    public const string CloudLoadedText = "Signed in!\nYour coins travel with your account.";

    private void LoadedFromCloud()
    {
        if (!AlreadySignedIn) Notice?.Invoke(CloudLoadedText);
        Session.Current.ServicesReady = true;
        AlreadySignedIn = true;
    }

    private static void ApplyLocalCopy()
    {
        try
        {
            LoadLocal();
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            Log.Info($"The local game record cannot be read ({e.Message}).");
            Session.Current.ServicesReady = true;
        }
    }
}
