namespace Vortelline.Persistence;

/// <summary>Every key the game keeps in the preference store, with its kind and the value read when it is absent.</summary>
public static class PrefKeys
{
    /// <summary>String: the carrot record, 180 comma-separated cells. Absent reads "-1", which makes a fresh record.</summary>
    public const string Carrots = "carrots";

    /// <summary>Int: 1 music on, 0 off. Absent reads 1.</summary>
    public const string Music = "music";

    /// <summary>Int: 1 sound on, 0 off. Absent reads 1.</summary>
    public const string Sound = "sound";

    /// <summary>Int: the balance after the last <see cref="Coin.AddCoins"/>. Written, never read.</summary>
    public const string Coin = "Coin";

    /// <summary>String: the local copy of the cloud game record; "" (also when absent) means none yet.</summary>
    public const string GameRecord = "UlozeneMeno";

    /// <summary>Int flag: 1 until the first merge of a local and a cloud record. Absent reads 0; the online services create it as 1.</summary>
    public const string IsFirstTime = "IsFirstTime";

    /// <summary>Int flag: 1 signs in automatically at start. Absent reads 0; the online services create it as 0.</summary>
    public const string SignedInServices = "SignedInServices";

    /// <summary>
    /// Int flag: 1 while the starting balance is still to be granted. Absent reads 1; the online services create it
    /// as 1, or as 0 when a game record is already stored (its balance was had).
    /// </summary>
    public const string FirstCoins = "PrveMunky";

    /// <summary>Int flag: 1 lets analytics events go to our server. Absent reads 0: they stay in the local log.</summary>
    public const string ShareAnalytics = "ShareAnalytics";

    /// <summary>String: the drawing quality, "auto", "high" or "low". Absent reads "auto".</summary>
    public const string Quality = "Quality";

    /// <summary>Int: the music's volume, 0 to 100, heard while the music switch is on. Absent reads 100.</summary>
    public const string MusicVolume = "MusicVolume";

    /// <summary>Int: the sound effects' volume, 0 to 100, heard while the sound switch is on. Absent reads 100.</summary>
    public const string SoundVolume = "SoundVolume";

    /// <summary>Int flag: 1 opens the window on the whole screen. Absent reads 0.</summary>
    public const string FullScreen = "FullScreen";

    /// <summary>Int flag: 1 draws the last shot's path in a round. Absent reads 1.</summary>
    public const string ShowTrail = "ShowTrail";

    /// <summary>
    /// String: the round's keys the player changed, "Action=Key" pairs joined by commas (for example
    /// "Pump=Enter,Ability=Enter"); an action not named keeps its default. Absent or "" reads the defaults.
    /// </summary>
    public const string Controls = "Controls";

    /// <summary>String: the rounds of area 0 whose tutorial page was shown, comma-separated ("0,6"). Absent reads "": none yet.</summary>
    public const string TutorialsSeen = "TutorialsSeen";

    /// <summary>The kind of value the game stores under each of its keys.</summary>
    public static readonly IReadOnlyDictionary<string, Type> Kinds = new Dictionary<string, Type>
    {
        [Carrots] = typeof(string),
        [Music] = typeof(int),
        [Sound] = typeof(int),
        [Coin] = typeof(int),
        [GameRecord] = typeof(string),
        [IsFirstTime] = typeof(int),
        [SignedInServices] = typeof(int),
        [FirstCoins] = typeof(int),
        [ShareAnalytics] = typeof(int),
        [Quality] = typeof(string),
        [MusicVolume] = typeof(int),
        [SoundVolume] = typeof(int),
        [FullScreen] = typeof(int),
        [ShowTrail] = typeof(int),
        [Controls] = typeof(string),
        [TutorialsSeen] = typeof(string),
    };

    /// <summary>The kind the game stores under <paramref name="key"/>, or null for a key it does not know.</summary>
    public static Type? KindOf(string key) => Kinds.GetValueOrDefault(key);

    /// <summary>Whether <paramref name="key"/> holds what play leaves behind: progress or a balance.</summary>
    public static bool IsTraceOfPlay(string key) => key is Carrots or GameRecord or Coin;
}
