namespace Vortelline.Persistence;

/// <summary>
/// The preference store: every persistent setting and record of the game in one <see cref="SaveData"/>,
/// loaded once at start and written to the save file only by <see cref="Save"/>.
/// </summary>
public class Prefs
{
    private const string FileName = "GameData";

    private static Prefs? instance;

    private SaveData saveItemData = new();

    private Prefs() { }

    private static SaveData Data =>
        (instance ?? throw new InvalidOperationException("the preference store is used before Prefs.Init")).saveItemData;

    /// <summary>Creates the store from the save file, or empty when there is none or it cannot be read; later calls do nothing.</summary>
    public static void Init()
    {
        if (instance != null) return;
        instance = new Prefs();
        instance.saveItemData = FsSaveData.Load(FileName) ?? new SaveData();
    }

    /// <summary>Whether the store has been created.</summary>
    public static bool IsReady => instance != null;

    /// <summary>Writes the whole store to the save file.</summary>
    public static void Save() => FsSaveData.Save(FileName, Data);

    public static bool HasKey(string key) => Data.ContainsKey(key);

    public static void DeleteKey(string key) => Data.Remove(key);

    public static void DeleteAll() => Data.RemoveAll();

    public static void SetInt(string key, int value) => Data.Add(key, value);

    public static void SetFloat(string key, float value) => Data.Add(key, value);

    public static void SetString(string key, string value) => Data.Add(key, value);

    public static void SetByteData(string key, byte[] value) => Data.Add(key, value);

    // A present key of another kind fails with InvalidCastException rather than yielding the default.
    public static int GetInt(string key) => GetInt(key, 0);

    public static int GetInt(string key, int defaultValue) => HasKey(key) ? Data.GetValue<int>(key) : defaultValue;

    public static float GetFloat(string key) => GetFloat(key, 0f);

    public static float GetFloat(string key, float defaultValue) => HasKey(key) ? Data.GetValue<float>(key) : defaultValue;

    public static string GetString(string key) => GetString(key, "");

    public static string GetString(string key, string defaultValue) => HasKey(key) ? Data.GetValue<string>(key) : defaultValue;

    public static byte[]? GetByteData(string key) => GetByteData(key, null);

    public static byte[]? GetByteData(string key, byte[]? defaultValue) => HasKey(key) ? Data.GetValue<byte[]>(key) : defaultValue;

    internal static void ResetForTests() => instance = null;
}
