namespace Vortelline.Persistence;

/// <summary>
/// The start of the online services as far as it concerns the state on this device. Signing in will build on it;
/// until then every player is signed out, so the first-coins rule applies at once.
/// </summary>
public partial class PlayGamesScript
{
    /// <summary>
    /// Once a process, after the store is loaded: creates the flags that are absent, applies the local game record
    /// (so the balance is the one last saved) and grants the starting balance the first time.
    /// </summary>
    public static void StartLocal()
    {
        // A stored record means the first coins were had: a save from before the flag was kept, or one whose flag
        // is damaged, keeps its balance instead of being reset to the starting one.
        bool granted = Prefs.GetString(SaveName) != "";
        CreateMissingKeys(granted);
        ApplyLocalRecord();
        GrantFirstCoins(granted);
    }

    private static void CreateMissingKeys(bool granted)
    {
        if (!Prefs.HasKey(PrefKeys.GameRecord)) Prefs.SetString(PrefKeys.GameRecord, "");
        if (!Prefs.HasKey(PrefKeys.IsFirstTime)) Prefs.SetInt(PrefKeys.IsFirstTime, 1);
        if (!Prefs.HasKey(PrefKeys.SignedInServices)) Prefs.SetInt(PrefKeys.SignedInServices, 0);
        if (!Prefs.HasKey(PrefKeys.FirstCoins)) Prefs.SetInt(PrefKeys.FirstCoins, granted ? 0 : 1);
    }

    private static void ApplyLocalRecord()
    {
        try
        {
            LoadLocal();
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            Prefs.ReportDamage($"the saved game record cannot be read ({e.Message}); the balance starts from what it held");
        }
    }

    /// <summary>The starting balance, once an installation: set, then stored with the flag in one save.</summary>
    private static void GrantFirstCoins(bool granted)
    {
        if (Prefs.GetInt(PrefKeys.FirstCoins, granted ? 0 : 1) != 1) return;
        CloudVariables.Coins = Coin.DefaultCoins;
        SaveLocal();
        Prefs.SetInt(PrefKeys.Coin, CloudVariables.Coins);
        Prefs.SetInt(PrefKeys.FirstCoins, 0);
        Prefs.Save();
    }
}
