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
        Engine = NewEngine();
        Log.ToStderr = false;
        Log.Reset();
        Log.Written += Infos.Add;
    }

    protected List<string> Infos { get; } = new();

    /// <summary>The running game whose scene and session the store serves; a restart makes a new one.</summary>
    protected Engine Engine { get; private set; }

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
    protected void StartGameWithFile(byte[] bytes)
    {
        ResetStatics();
        Engine.Dispose();
        Engine = NewEngine();
        StartStoreWithFile(bytes);
        PlayGamesScript.StartLocal();
        VortelSave.GetMusic();
        VortelSave.GetSound();
        VortelSave.Load();
    }

    /// <summary>A later start of the game in the same data folder.</summary>
    protected void Restart()
    {
        ResetStatics();
        Engine.Dispose();
        Engine = NewEngine();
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
        Engine.Dispose();
        AtomicFile.interceptForTests = null;
        AtomicFile.durable = true;
        AtomicFile.tempNames = Random.Shared;
        Log.CloseFile();
        DataFolder.Use(null);
        Directory.Delete(dataDir, recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Puts an object holding the coin balance into the running scene.</summary>
    protected CloudVariables AddBalanceToScene()
    {
        var holder = new GameObject("Coins");
        var cloudVariables = holder.AddComponent<CloudVariables>();
        Engine.Scene.Add(holder);
        return cloudVariables;
    }

    private static Engine NewEngine() => new(true, new ScriptedInput(Array.Empty<InputEvent>()), 0, new Vector2(1280, 720));

    private static void ResetStatics()
    {
        Prefs.ResetForTests();
        FsSaveData.ResetForTests();
    }
}
