using System.Globalization;

namespace Vortelline.Persistence;

/// <summary>
/// The game record, the values of <see cref="CloudVariables"/> as a small JSON text, and its local copy in the
/// preference store. Signing in and the cloud copy are the online services' part of this class; while
/// nobody is signed in every save stays local.
/// </summary>
public partial class PlayGamesScript
{
    /// <summary>The saved game's name at the online services and the key of the local copy.</summary>
    public const string SAVE_NAME = PrefKeys.GAME_RECORD;

    private const string JSON_KEY = "mojTajnyKluc";

    /// <summary>False while a sign-in or a cloud load holds the game.</summary>
    public static bool mozes = true;

    /// <summary>The record of the current values: balance, the seven carried values, <see cref="CloudVariables.Something"/>.</summary>
    public static string GameDataToString()
    {
        var record = new int[CloudVariables.RECORD_LENGTH];
        for (int i = 0; i < record.Length; i++)
            record[i] = CloudVariables.Get(i);
        return JsonUtil.CollectionToJsonString(record, JSON_KEY);
    }

    /// <summary>
    /// Applies one record; "" means there is none. A record that does not parse fails with a
    /// <see cref="FormatException"/>; a short one is applied up to its last value before it fails.
    /// </summary>
    public static void StringToGameData(string localData)
    {
        if (localData != "")
        {
            int[] record = JsonUtil.JsonStringToArray(localData, JSON_KEY, ParseInt);
            for (int i = 0; i < CloudVariables.RECORD_LENGTH && i < record.Length; i++)
                CloudVariables.Set(i, record[i]);
            if (record.Length < CloudVariables.RECORD_LENGTH)
                throw new FormatException($"a game record of {record.Length} values, {CloudVariables.RECORD_LENGTH} expected");
        }
        mozes = true;
    }

    public static void SaveLocal() => Prefs.SetString(SAVE_NAME, GameDataToString());

    public static void LoadLocal() => StringToGameData(Prefs.GetString(SAVE_NAME));

    /// <summary>Saves the game record. Nobody can sign in yet, so it is saved locally.</summary>
    public static void SaveData() => SaveLocal();

    internal static void ResetForTests() => mozes = true;

    private static int ParseInt(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
}
