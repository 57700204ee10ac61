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
        CreateMissingKeys();
        ApplyLocalRecord();
        GrantFirstCoins();
    }

    private static void CreateMissingKeys()
    {
        // A save from before the flag was kept already carries a balance: granting the first coins would replace it.
        bool hasRecord = Prefs.GetString(SAVE_NAME) != "";
        CreateIfAbsent(PrefKeys.GAME_RECORD, () => Prefs.SetString(PrefKeys.GAME_RECORD, ""));
        CreateIfAbsent(PrefKeys.IS_FIRST_TIME, () => Prefs.SetInt(PrefKeys.IS_FIRST_TIME, 1));
        CreateIfAbsent(PrefKeys.SIGNED_IN_SERVICES, () => Prefs.SetInt(PrefKeys.SIGNED_IN_SERVICES, 0));
        CreateIfAbsent(PrefKeys.FIRST_COINS, () => Prefs.SetInt(PrefKeys.FIRST_COINS, hasRecord ? 0 : 1));
    }

    private static void CreateIfAbsent(string key, Action create)
    {
        if (!Prefs.HasKey(key)) create();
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
    private static void GrantFirstCoins()
    {
        if (Prefs.GetInt(PrefKeys.FIRST_COINS, 1) != 1) return;
        CloudVariables.Coins = Coin.DEF_COIN;
        SaveLocal();
        Prefs.SetInt(PrefKeys.COIN, CloudVariables.Coins);
        Prefs.SetInt(PrefKeys.FIRST_COINS, 0);
        Prefs.Save();
    }
}
