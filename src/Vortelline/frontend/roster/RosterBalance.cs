using System.Globalization;

namespace Vortelline.Frontend;

/// <summary>The balance beside the roster, so the player sees what the prices are held against.</summary>
public class RosterBalance : Behaviour
{
    private UiText? label;
    private int? shown;

    public override void Update()
    {
        label ??= GameObject.GetComponentInChildren<UiText>();
        int coins = Coin.GetCoins();
        if (label == null || coins == shown) return;
        shown = coins;
        label.text = coins.ToString(CultureInfo.InvariantCulture);
    }
}
