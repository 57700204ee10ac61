namespace Vortelline.Persistence;

/// <summary>
/// The storage object of the first scene: reads and writes the save files and starts the preference store.
/// It lives for the whole process; its creation step runs before any start step reads the store.
/// </summary>
public class FsSaveData : Behaviour
{
    private static FsSaveData? instance;

    private readonly SaveFolder folder = new();

    private static FsSaveData Instance =>
        instance ?? throw new InvalidOperationException("no storage object has run FsSaveData.Init");

    public static void Save(string fileName, SaveData data) => Instance.SaveData(fileName, data);

    public static SaveData? Load(string fileName) => Instance.LoadData(fileName);

    /// <summary>Keeps a copy of the file as it was loaded, once a run, before a repaired store replaces it; the copy's path or null.</summary>
    public static string? KeepCopy(string fileName) => Instance.folder.KeepCopy(fileName);

    /// <summary>Whether the file, as loaded, held anything of a game played.</summary>
    public static bool HeldPlay(string fileName) => Instance.folder.HeldPlay(fileName);

    /// <summary>What the save before the last one holds, as far as it reads; null when there is none.</summary>
    public static SaveData? ReadPrevious(string fileName) => Instance.folder.ReadPrevious(fileName);

    public static SaveData CreateSaveItem() => new();

    public override void Awake()
    {
        Init();
        Prefs.Init();
        Transform.SetParent(null);
        GameObject.SurvivesSceneLoad = true;
    }

    /// <summary>Claims the storage role if no other object has it.</summary>
    public void Init()
    {
        instance ??= this;
    }

    public void SaveData(string fileName, SaveData data) => folder.Save(fileName, data);

    public SaveData? LoadData(string fileName) => folder.Load(fileName);

    internal static void ResetForTests() => instance = null;
}
