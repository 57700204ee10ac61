using System.Text;

namespace Vortelline.Persistence;

/// <summary>
/// The cloud copy of the game record: a load opens the saved game, reads it and merges it with the local copy;
/// a save opens it and commits the current record. Conflicts are settled by <see cref="GameRecordConflict"/>.
/// </summary>
public partial class PlayGamesScript
{
    /// <summary>Loads from the cloud when signed in, else applies the local copy.</summary>
    public void LoadFromCloud()
    {
        if (!IsSignedIn)
        {
            LoadLocal();
            return;
        }
        if (Scene != GameBoot.BootScene) Session.Current.ServicesReady = false;
        Open(saving: false);
    }

    /// <summary>Commits the record once the cloud has been read in this process and the player is signed in; else saves locally.</summary>
    public void SaveToCloud()
    {
        if (CloudDataLoaded && IsSignedIn) Open(saving: true);
        else SaveLocal();
    }

    // Each open remembers what it was for: a save and a load may be on their way at the same time.
    private void Open(bool saving)
    {
        IGameServices services = Services!;
        Call(done => services.OpenSavedGame(SaveName, ResolveConflict, (status, game) =>
        {
            done();
            if (status == ServiceStatus.Success && game != null)
            {
                if (saving) Commit(services, game);
                else Read(services, game);
            }
            else if (saving)
            {
                SaveLocal();
            }
            else
            {
                ApplyLocalCopy();
            }
        }));
    }

    private static void ResolveConflict(SavedGameConflict conflict) =>
        conflict.Resolve(GameRecordConflict.KeepsFirst(conflict.OriginalData, conflict.UnmergedData) ? conflict.Original : conflict.Unmerged);

    private void Commit(IGameServices services, SavedGame game)
    {
        string text = GameDataToString();
        Prefs.SetString(SaveName, text);
        Call(done => services.CommitSavedGame(game, Encoding.ASCII.GetBytes(text), SavedGameMetadataChange.None, _ => done()));
    }

    private void Read(IGameServices services, SavedGame game) => Call(done => services.ReadSavedGame(game, (status, data) =>
    {
        done();
        // A failed read merges nothing; the hold ends with its timeout.
        if (status != ServiceStatus.Success) return;
        string cloudData = data is { Length: > 0 } ? Encoding.ASCII.GetString(data) : "";
        try
        {
            MergeCloudRecord(cloudData, Prefs.GetString(SaveName));
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            Log.Info($"The cloud game record cannot be read ({e.Message}); the balance stays as it was.");
            Session.Current.ServicesReady = true;
            return;
        }
        LoadedFromCloud();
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
            StringToGameData(cloudData);
            Prefs.SetString(SaveName, cloudData);
            CloudDataLoaded = true;
            return;
        }
        int[] local = ParseRecord(localData);
        if (Prefs.GetInt(PrefKeys.IsFirstTime, 0) == 1)
        {
            Prefs.SetInt(PrefKeys.IsFirstTime, 0);
            if (cloud.Select((value, i) => At(local, i) < value).Any(below => below)) Prefs.SetString(SaveName, cloudData);
        }
        else if (cloud.Select((value, i) => value < At(local, i)).Any(above => above))
        {
            StringToGameData(localData);
            CloudDataLoaded = true;
            SaveToCloud();
            return;
        }
        StringToGameData(cloudData);
        CloudDataLoaded = true;
    }

    // A short local record counts as 0 where it ends.
    private static int At(int[] record, int i) => i < record.Length ? record[i] : 0;

    public const string CloudLoadedText = "Signed in!\nYour coins travel with your account.";

    private void LoadedFromCloud()
    {
        if (!AlreadySignedIn) InformationPanel.InScene?.Show(CloudLoadedText);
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
