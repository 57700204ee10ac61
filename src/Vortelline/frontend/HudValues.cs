using System.Globalization;

namespace Vortelline.Frontend;

/// <summary>What the round's HUD tells the player, worked out in one place for the screen and the state file.</summary>
public readonly record struct HudValues(int BunniesLeft, int CarrotsCollected, int Coins, string RoundName)
{
    public static HudValues Of(Round round, Session session) =>
        new(CountBunniesLeft(round), round.CarrotsCollected, Prefs.IsReady ? Coin.GetCoins() : 0, NameOf(session.Story, session.Round));

    /// <summary>"1 - 1" for the first round of the first area, as the pause panel names it.</summary>
    public static string NameOf(int story, int round) =>
        (story + 1).ToString(CultureInfo.InvariantCulture) + " - " + (round + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The bunnies still to be shot: the one in the hose and those waiting. The pumping bunny works the pump
    /// and is never shot, so it does not count.
    /// </summary>
    public static int CountBunniesLeft(Round round)
    {
        int pumperOrder = OPump.Pumper(round.Bunnies)?.Order ?? -1;
        int left = 0;
        foreach (OBunny b in round.Bunnies)
        {
            if (b.Order >= 0 && b.Order < pumperOrder && b.GO is { IsDestroyed: false, ActiveSelf: true }) left++;
        }
        return left;
    }

    /// <summary>The bunny in the hose, the next to be shot, or null.</summary>
    public static OBunny? NextBunny(Round round)
    {
        foreach (OBunny b in round.Bunnies)
        {
            if (b.Order == 0) return b;
        }
        return null;
    }
}
