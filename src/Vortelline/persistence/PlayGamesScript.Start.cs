using System.Globalization;

namespace Vortelline.Persistence;

/// <summary>
/// The start of the online services as far as it concerns the state on this device. Signing in will build on it;
/// until then every player is signed out, so the first-coins rule applies at once.
/// </summary>
public partial class PlayGamesScript
{
    /// <summary>
    /// Once a process, after the store is loaded: creates the flags that are absent, restores the balance from
    /// the local game record, or when the record is lost from the "Coin" entry or the previous save, and grants
    /// the starting balance only to a store that holds nothing of a game played before.
    /// </summary>
    public static void StartLocal()
    {
        bool played = AnythingOfAGamePlayed();
        CreateMissingKeys(played);
        if (ApplyLocalRecord()) CompareWithCoin();
        else RestoreLostBalance();
        GrantFirstCoins(played);
    }

    // A game record, a "Coin" entry or a won round: any of them means the first coins were had, so a flag that
    // says otherwise (a save from before the flag was kept, or a flipped bit) must not reset the balance.
    private static bool AnythingOfAGamePlayed() =>
        Prefs.GetString(SaveName) != "" || Prefs.HasKey(PrefKeys.Coin) || AnyRoundWon(Prefs.GetString(PrefKeys.Carrots, ""));

    private static bool AnyRoundWon(string carrots) =>
        carrots.Split(',').Any(cell => int.TryParse(cell, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v) && v is >= 0 and <= 3);

    private static void CreateMissingKeys(bool played)
    {
        if (!Prefs.HasKey(PrefKeys.GameRecord)) Prefs.SetString(PrefKeys.GameRecord, "");
        if (!Prefs.HasKey(PrefKeys.IsFirstTime)) Prefs.SetInt(PrefKeys.IsFirstTime, 1);
        if (!Prefs.HasKey(PrefKeys.SignedInServices)) Prefs.SetInt(PrefKeys.SignedInServices, 0);
        if (!Prefs.HasKey(PrefKeys.FirstCoins)) Prefs.SetInt(PrefKeys.FirstCoins, played ? 0 : 1);
    }

    /// <summary>Applies the local record: whether it gave the balance.</summary>
    private static bool ApplyLocalRecord()
    {
        try
        {
            LoadLocal();
            return Prefs.GetString(SaveName) != "";
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            Prefs.ReportDamage($"the saved game record cannot be read ({e.Message}); the balance starts from what it held");
            return false;
        }
    }

    // Both places are written together, so a balance that differs from the "Coin" entry tells of damage that
    // the file's structure cannot show, such as a flipped digit. The one that still holds the previous save's
    // balance did not change, so the other changed alone; without that to tell, the record stays the source.
    private static void CompareWithCoin()
    {
        if (CoinEntry() is not int coins || coins == CloudVariables.Coins) return;
        bool recordChangedAlone = PreviousBalance() == coins;
        Prefs.ReportDamage($"the game record's balance {CloudVariables.Coins} differs from the \"Coin\" entry's {coins}; "
            + (recordChangedAlone ? "the entry's, which the previous save holds too, is kept" : "the record's is kept"));
        if (!recordChangedAlone) return;
        CloudVariables.Coins = coins;
        SaveLocal();
        Prefs.Save();
    }

    private static int? PreviousBalance()
    {
        if (Prefs.PreviousText(SaveName) is not { } text) return null;
        try
        {
            int[] record = ParseRecord(text);
            return record.Length > 0 ? record[0] : null;
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            return null;
        }
    }

    // The "Coin" entry, or null when there is none; one of another kind is reported and dropped by the read.
    private static int? CoinEntry()
    {
        if (!Prefs.HasKey(PrefKeys.Coin)) return null;
        int coins = Prefs.GetInt(PrefKeys.Coin);
        return Prefs.HasKey(PrefKeys.Coin) ? coins : null;
    }

    // The "Coin" entry holds the balance of the last record stored: the best that is left when the game record
    // is lost; then the previous save's record. The record is rebuilt from it at once.
    private static void RestoreLostBalance()
    {
        int? coins = CoinEntry();
        string source = "the \"Coin\" entry";
        if (coins == null)
        {
            coins = PreviousBalance();
            source = "the previous save";
        }
        if (coins == null) return;
        CloudVariables.Coins = coins.Value;
        SaveLocal();
        Prefs.ReportDamage($"the saved game record is lost; the balance of {CloudVariables.Coins} is restored from {source}");
        Prefs.Save();
    }

    /// <summary>
    /// The starting balance, once an installation: set, then stored with the flag in one save. A flag still set
    /// in a store that holds a game is damage: it is cleared and the balance kept.
    /// </summary>
    private static void GrantFirstCoins(bool played)
    {
        if (Prefs.GetInt(PrefKeys.FirstCoins, played ? 0 : 1) != 1) return;
        if (played)
        {
            Prefs.ReportDamage($"the first-coins flag is set in a save that holds a game; the balance of {CloudVariables.Coins} is kept");
        }
        else
        {
            CloudVariables.Coins = Coin.DefaultCoins;
            SaveLocal();
            Prefs.SetInt(PrefKeys.Coin, CloudVariables.Coins);
        }
        Prefs.SetInt(PrefKeys.FirstCoins, 0);
        Prefs.Save();
    }
}
