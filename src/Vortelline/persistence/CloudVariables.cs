using System.Globalization;

namespace Vortelline.Persistence;

/// <summary>
/// The coin balance and the other values of the cloud game record, held masked in memory, and the labels of
/// a scene that show the balance. The values are process-wide; the object marks a scene in which play may
/// change the balance.
/// </summary>
public class CloudVariables : Behaviour
{
    public const int COINS_MAX = 99999;
    public const int VALUE_MAX = 999999999;

    /// <summary>Positions of the game record: 0 the balance, 1 to 7 carried values, 8 <see cref="Something"/>.</summary>
    public const int RECORD_LENGTH = 9;

    private const int COINS_INDEX = 0;

    // Readings are clamped; the stored values are what was last written.
    private static readonly MaskedInt[] values = new MaskedInt[RECORD_LENGTH];

    /// <summary>
    /// Setters of the text labels that show the balance, wired by the scene's front end; labels 0 and 1,
    /// where present, get the balance as decimal text.
    /// </summary>
    [NoCopy]
    public Action<string>?[] ValueTextArray = [];

    private int? shownCoins;
    private Action<string>?[]? shownOn;

    /// <summary>The object of the current scene, if it has one.</summary>
    public static CloudVariables? InScene => SceneManager.FindObjectOfType<CloudVariables>();

    /// <summary>The balance, read clamped to 0 … 99999.</summary>
    public static int Coins
    {
        get => Get(COINS_INDEX);
        set => Set(COINS_INDEX, value);
    }

    /// <summary>A spare counter carried in the game record, read clamped to 0 … 999999999; no rule reads it.</summary>
    public static int Something
    {
        get => Get(RECORD_LENGTH - 1);
        set => Set(RECORD_LENGTH - 1, value);
    }

    /// <summary>The value at a record position, clamped: 0 … 99999 for the balance, 0 … 999999999 for the others.</summary>
    public static int Get(int index) => Math.Clamp(values[index].Value, 0, index == COINS_INDEX ? COINS_MAX : VALUE_MAX);

    public static void Set(int index, int value) => values[index].Value = value;

    /// <summary>
    /// Adds <paramref name="pocet"/> to the value at record position <paramref name="index"/> (0 the balance,
    /// 8 <see cref="Something"/>), then saves the game record and the store and refreshes the labels.
    /// An unknown index changes nothing but still saves.
    /// </summary>
    public void Increment(int index, int pocet)
    {
        if (index is >= 0 and < RECORD_LENGTH)
            Set(index, (int)Math.Clamp((long)Get(index) + pocet, int.MinValue, int.MaxValue));
        else
            Log.Error("Something is wrong!");
        PlayGamesScript.SaveLocal();
        PlayGamesScript.SaveData();
        Prefs.Save();
        RefreshLabels();
    }

    public override void Update()
    {
        // The balance rarely changes; the labels are only rewritten when it does.
        if (Coins != shownCoins || ValueTextArray != shownOn) RefreshLabels();
    }

    /// <summary>Shows the balance on labels 0 and 1.</summary>
    public void RefreshLabels()
    {
        shownCoins = Coins;
        shownOn = ValueTextArray;
        string text = shownCoins.Value.ToString(CultureInfo.InvariantCulture);
        for (int i = 0; i < 2 && i < ValueTextArray.Length; i++)
            ValueTextArray[i]?.Invoke(text);
    }

    internal static void ResetForTests() => Array.Clear(values);
}
