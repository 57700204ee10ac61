using System.Globalization;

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

    // Open outcomes, and whether one of them asked for a save: their saves become one write as the last ends.
    private int openOutcomes;
    private bool outcomeSaveAsked;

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

    /// <summary>
    /// Writes the whole store to the save file, merged with what other copies of the game sharing the data folder
    /// saved meanwhile; their wins and coins then show in this copy at once.
    /// </summary>
    public static void Save()
    {
        if (instance is { openOutcomes: > 0 })
        {
            instance.outcomeSaveAsked = true;
            return;
        }
        SaveData data = Data;
        string? carrots = Text(data, PrefKeys.Carrots);
        string? record = Text(data, PrefKeys.GameRecord);
        KeepCoinWithRecord(data, record);
        FsSaveData.Save(FileName, data);
        string? mergedCarrots = Text(data, PrefKeys.Carrots);
        if (mergedCarrots != null && mergedCarrots != carrots) VortelSave.TakeBest(mergedCarrots);
        string? mergedRecord = Text(data, PrefKeys.GameRecord);
        if (record != null && mergedRecord != null && mergedRecord != record) CloudVariables.AddDifference(record, mergedRecord);
    }

    /// <summary>
    /// Starts one outcome of play (a win, a purchase, a reward): every save asked for until the returned scope is
    /// disposed is written once, as it ends, so the file never holds half an outcome and the previous save is
    /// the one from before it. Outcomes opened within it belong to it.
    /// </summary>
    public static IDisposable Outcome()
    {
        if (instance == null) return OutcomeScope.None;
        instance.openOutcomes++;
        return new OutcomeScope(instance);
    }

    /// <summary>The first text value in the store, under any key, that <paramref name="test"/> accepts.</summary>
    public static string? FindText(Func<string, bool> test) =>
        Data.Select(entry => entry.Value.Value as string).FirstOrDefault(text => text != null && test(text));

    /// <summary>Whether the save file, as loaded at start, held anything of a game played.</summary>
    public static bool LoadedAPlayedGame => FsSaveData.HeldPlay(FileName);

    /// <summary>The value under <paramref name="key"/> in the save before the last one, if that save holds it as text.</summary>
    public static string? PreviousText(string key) => FsSaveData.ReadPrevious(FileName) is { } previous ? Text(previous, key) : null;

    public static bool HasKey(string key) => Data.ContainsKey(key);

    public static void DeleteKey(string key) => Data.Remove(key);

    public static void DeleteAll() => Data.RemoveAll();

    public static void SetInt(string key, int value) => Data.Add(key, value);

    public static void SetFloat(string key, float value) => Data.Add(key, value);

    public static void SetString(string key, string value) => Data.Add(key, value);

    public static void SetByteData(string key, byte[] value) => Data.Add(key, value);

    public static int GetInt(string key) => GetInt(key, 0);

    public static int GetInt(string key, int defaultValue) => Read(key, defaultValue);

    public static float GetFloat(string key) => GetFloat(key, 0f);

    public static float GetFloat(string key, float defaultValue) => Read(key, defaultValue);

    public static string GetString(string key) => GetString(key, "");

    public static string GetString(string key, string defaultValue) => Read(key, defaultValue);

    public static byte[]? GetByteData(string key) => GetByteData(key, null);

    public static byte[]? GetByteData(string key, byte[]? defaultValue) => Read(key, defaultValue);

    /// <summary>
    /// Says in one log line that something in the store could not be used as it was, after keeping a copy of the
    /// save file as it was loaded (once a run), so that whatever is saved next does not destroy the evidence.
    /// </summary>
    public static void ReportDamage(string problem)
    {
        string? copy = FsSaveData.KeepCopy(FileName);
        Log.Error(copy == null ? problem : $"{problem}; the save file is kept as it was in {copy}");
    }

    // A value of another kind is damage (a flipped bit in a count moves records between groups). It reads as the
    // default instead of stopping every start, and is dropped from the file at once, after a copy is kept, so the
    // damage is reported once rather than at every start.
    private static T Read<T>(string key, T defaultValue)
    {
        if (!Data.TryGetValue(key, out SaveValue stored) || stored.IsEmpty) return defaultValue;
        if (stored.Value is T value) return value;
        ReportDamage($"the saved '{key}' is {KindOf(stored.Value)} where {typeof(T).Name} belongs; using {Shown(defaultValue)}");
        Data.Remove(key);
        Save();
        return defaultValue;
    }

    // The "Coin" entry holds the record's balance in every file written: a second place that keeps the balance
    // when the record is lost, and that tells of damage when the two differ.
    private static void KeepCoinWithRecord(SaveData data, string? record)
    {
        if (string.IsNullOrEmpty(record)) return;
        try
        {
            int[] values = PlayGamesScript.ParseRecord(record);
            if (values.Length > 0) data.Add(PrefKeys.Coin, Math.Clamp(values[0], 0, CloudVariables.CoinsMax));
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            // A record that does not read leaves the entry as the last good one.
        }
    }

    private static string? Text(SaveData data, string key) => data.TryGetValue(key, out SaveValue value) ? value.Value as string : null;

    private static string KindOf(object? value) => value?.GetType().Name ?? "empty";

    private static string Shown(object? value) => value switch
    {
        null => "nothing",
        string text => $"\"{text}\"",
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };

    internal static void ResetForTests() => instance = null;

    private sealed class OutcomeScope(Prefs? store) : IDisposable
    {
        public static readonly OutcomeScope None = new(null);

        private Prefs? store = store;

        public void Dispose()
        {
            if (store == null) return;
            Prefs ended = store;
            store = null;
            if (--ended.openOutcomes > 0 || !ended.outcomeSaveAsked) return;
            ended.outcomeSaveAsked = false;
            // A store replaced meanwhile (a test's restart) has nothing of this outcome to write.
            if (ReferenceEquals(ended, instance)) Save();
        }
    }
}
