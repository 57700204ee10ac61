using System.Globalization;

namespace Vortelline.Persistence;

/// <summary>
/// The coin balance and the other values of the cloud game record, held masked in memory, and the labels of
/// a scene that show the balance. The values are process-wide; the object marks a scene in which play may
/// change the balance.
/// </summary>
public class CloudVariables : Behaviour
{
    public const int CoinsMax = 99999;
    public const int ValueMax = 999999999;

    /// <summary>Positions of the game record: 0 the balance, 1 to 7 carried values, 8 <see cref="Something"/>.</summary>
    public const int RecordLength = 9;

    private const int CoinsIndex = 0;

    // Readings are clamped; the stored values are what was last written.
    private static MaskedInt[] Values => Session.Current.GameRecord;

    /// <summary>
    /// Setters of the text labels that show the balance, wired by the scene's front end; labels 0 and 1,
    /// where present, get the balance as decimal text.
    /// </summary>
    [NoCopy]
    public Action<string>?[] ValueTextArray = [];

    private int? shownCoins;
    private Action<string>?[]? shownOn;

    /// <summary>The object of the current scene, if it has one.</summary>
    public static CloudVariables? InScene(Scene scene) => scene.FindObjectOfType<CloudVariables>();

    /// <summary>The balance, read clamped to 0 … 99999.</summary>
    public static int Coins
    {
        get => Get(CoinsIndex);
        set => Set(CoinsIndex, value);
    }

    /// <summary>A spare counter carried in the game record, read clamped to 0 … 999999999; no rule reads it.</summary>
    public static int Something
    {
        get => Get(RecordLength - 1);
        set => Set(RecordLength - 1, value);
    }

    /// <summary>The value at a record position, clamped: 0 … 99999 for the balance, 0 … 999999999 for the others.</summary>
    public static int Get(int index) => Math.Clamp(Values[index].Value, 0, index == CoinsIndex ? CoinsMax : ValueMax);

    public static void Set(int index, int value) => Values[index].Value = value;

    /// <summary>
    /// Adds <paramref name="amount"/> to the value at record position <paramref name="index"/> (0 the balance,
    /// 8 <see cref="Something"/>), then saves the game record and the store and refreshes the labels.
    /// An unknown index changes nothing but still saves.
    /// </summary>
    public void Increment(int index, int amount)
    {
        if (index is >= 0 and < RecordLength)
            Set(index, (int)Math.Clamp((long)Get(index) + amount, int.MinValue, int.MaxValue));
        else
            Log.Error("Something is wrong!");
        PlayGamesScript.SaveLocal();
        PlayGamesScript.SaveData(Scene);
        Prefs.Save();
        RefreshLabels();
    }

    /// <summary>
    /// Adds to the values what a merge with another copy's save changed in the stored game record, from
    /// <paramref name="before"/> to <paramref name="after"/>: a difference, so that a value this copy has not
    /// stored yet is not undone.
    /// </summary>
    public static void AddDifference(string before, string after)
    {
        int[] old, merged;
        try
        {
            old = PlayGamesScript.ParseRecord(before);
            merged = PlayGamesScript.ParseRecord(after);
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            return;
        }
        for (int i = 0; i < RecordLength && i < old.Length && i < merged.Length; i++)
            Set(i, (int)Math.Clamp((long)Get(i) + merged[i] - old[i], int.MinValue, int.MaxValue));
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
}
