using Vortelline.Persistence;
using Vortelline.Platform;

namespace Vortelline.Tests.Persistence;

/// <summary>A fresh data folder and clean persistence statics for every test.</summary>
public abstract class PersistenceTest : IDisposable
{
    private readonly string dataDir;

    protected PersistenceTest()
    {
        dataDir = Path.Combine(Path.GetTempPath(), "vortelline-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        DataFolder.Use(dataDir);
        ResetStatics();
        Log.ToStderr = false;
        Log.Reset();
        Log.Written += Infos.Add;
    }

    protected List<string> Infos { get; } = new();

    protected static string GameFolder => DataFolder.GameFolder;

    protected static string SavePath => Path.Combine(DataFolder.GameFolder, "GameData.dat");

    /// <summary>What the boot scene's storage object does: claim the storage role, load the store.</summary>
    protected static void StartStore()
    {
        new FsSaveData().Init();
        Prefs.Init();
    }

    /// <summary>Starts the store over a save file holding <paramref name="bytes"/>.</summary>
    protected static void StartStoreWithFile(byte[] bytes)
    {
        Directory.CreateDirectory(GameFolder);
        File.WriteAllBytes(SavePath, bytes);
        StartStore();
    }

    /// <summary>
    /// The game's own start over a save file holding <paramref name="bytes"/>: the store, the online services'
    /// start with the balance, the switches and the carrot record of the first menu start.
    /// </summary>
    protected static void StartGameWithFile(byte[] bytes)
    {
        ResetStatics();
        StartStoreWithFile(bytes);
        PlayGamesScript.StartLocal();
        VortelSave.GetMusic();
        VortelSave.GetSound();
        VortelSave.Load();
    }

    /// <summary>A later start of the game in the same data folder.</summary>
    protected static void Restart()
    {
        ResetStatics();
        StartStore();
    }

    protected static byte[] Encode(SaveData data) => SaveFolder.Encode(data);

    /// <summary>The temporary files of writes to the save file that are lying in the game folder.</summary>
    protected static string[] SaveTemps() =>
        Directory.Exists(GameFolder)
            ? Directory.GetFileSystemEntries(GameFolder).Where(entry => AtomicFile.IsTempOf(SavePath, entry)).ToArray()
            : [];

    public void Dispose()
    {
        Log.Written -= Infos.Add;
        ResetStatics();
        AtomicFile.interceptForTests = null;
        AtomicFile.durable = true;
        AtomicFile.tempNames = Random.Shared;
        Log.CloseFile();
        DataFolder.Use(null);
        Directory.Delete(dataDir, recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Puts an object holding the coin balance into the running scene.</summary>
    protected static CloudVariables AddBalanceToScene()
    {
        var holder = new GameObject("Coins");
        var cloudVariables = holder.AddComponent<CloudVariables>();
        SceneManager.Add(holder);
        return cloudVariables;
    }

    private static void ResetStatics()
    {
        SceneManager.Reset();
        Prefs.ResetForTests();
        FsSaveData.ResetForTests();
    }
}
