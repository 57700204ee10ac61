using System.Globalization;

namespace Vortelline.Persistence;

/// <summary>
/// The game record, the values of <see cref="CloudVariables"/> as a small JSON text, and its local copy in the
/// preference store. While nobody is signed in every save stays local.
/// </summary>
public partial class PlayGamesScript
{
    /// <summary>The saved game's name at the online services and the key of the local copy.</summary>
    public const string SaveName = PrefKeys.GameRecord;

    private const string JsonKey = "mojTajnyKluc";

    /// <summary>The record of the current values: balance, the seven carried values, <see cref="CloudVariables.Something"/>.</summary>
    public static string GameDataToString()
    {
        var record = new int[CloudVariables.RecordLength];
        for (int i = 0; i < record.Length; i++)
            record[i] = CloudVariables.Get(i);
        return RecordText(record);
    }

    /// <summary>The text form of a game record's values.</summary>
    public static string RecordText(IEnumerable<int> record) => JsonUtil.CollectionToJsonString(record, JsonKey);

    /// <summary>
    /// Applies one record; "" means there is none. A record that does not parse fails with a
    /// <see cref="FormatException"/>; a short one is applied up to its last value before it fails.
    /// </summary>
    public static void StringToGameData(string localData)
    {
        if (localData != "")
        {
            int[] record = ParseRecord(localData);
            for (int i = 0; i < CloudVariables.RecordLength && i < record.Length; i++)
                CloudVariables.Set(i, record[i]);
            if (record.Length < CloudVariables.RecordLength)
                throw new FormatException($"a game record of {record.Length} values, {CloudVariables.RecordLength} expected");
        }
        Session.Current.ServicesReady = true;
    }

    public static void SaveLocal() => Prefs.SetString(SaveName, GameDataToString());

    public static void LoadLocal() => StringToGameData(Prefs.GetString(SaveName));

    /// <summary>Saves the game record to the cloud when signed in and the cloud was read once, else locally.</summary>
    public static void SaveData(Scene scene)
    {
        PlayGamesScript? instance = InScene(scene);
        if (instance != null) instance.SaveToCloud();
        else SaveLocal();
    }

    /// <summary>Loads the game record from the cloud when signed in, else applies the local copy.</summary>
    public static void LoadData(Scene scene)
    {
        PlayGamesScript? instance = InScene(scene);
        if (instance != null) instance.LoadFromCloud();
        else LoadLocal();
    }

    /// <summary>The values of a record text; a <see cref="FormatException"/> or <see cref="OverflowException"/> when it is none.</summary>
    public static int[] ParseRecord(string text) => JsonUtil.JsonStringToArray(text, JsonKey, ParseInt);

    private static int ParseInt(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
}
