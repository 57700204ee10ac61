namespace Vortelline.Persistence;

/// <summary>The coin operations the rest of the game uses. The coin button itself is the front end's part of this class.</summary>
public partial class Coin
{
    /// <summary>The starting balance.</summary>
    public const int DefaultCoins = 200;

    /// <summary>
    /// The balance as the player has seen it: a win's bonus is saved whole at the win, but counts in here as the
    /// result panel presents each carrot.
    /// </summary>
    public static int GetCoins() => Math.Max(0, CloudVariables.Coins - Session.Current.BonusNotYetShown);

    /// <summary>
    /// Adds <paramref name="c"/> (negative to spend) to the balance, never below 0, and saves. Outside a scene
    /// with a <see cref="CloudVariables"/> object nothing changes.
    /// </summary>
    public static void AddCoins(Scene scene, int c)
    {
        CloudVariables? cloudVariables = CloudVariables.InScene(scene);
        if (cloudVariables == null) return;
        using IDisposable outcome = Prefs.Outcome();
        cloudVariables.Increment(0, c);
        CloudVariables.Coins = Math.Max(0, CloudVariables.Coins);
        Prefs.SetInt(PrefKeys.Coin, CloudVariables.Coins);
        Prefs.Save();
    }
}
