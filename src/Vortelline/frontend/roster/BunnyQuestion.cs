using System.Globalization;

namespace Vortelline.Frontend;

/// <summary>The roster's yes/no question shows what "yes" buys: the card tapped, and its price.</summary>
public class BunnyQuestion : Behaviour
{
    public UiImage? Bunny;

    public UiText? Price;

    /// <summary>The price on the card's own strip, as the roster shows it.</summary>
    public UiText? CardPrice;

    public void Ask(AddBunny card)
    {
        if (Bunny != null) Bunny.texture = card.Texs.Length > 0 ? card.Texs[0] : card.GameObject.GetComponent<UiImage>()?.texture;
        if (Price != null) Price.text = PriceText(card.Price);
        if (CardPrice != null) CardPrice.text = card.Price.ToString(CultureInfo.InvariantCulture);
    }

    public static string PriceText(int price) => string.Create(CultureInfo.InvariantCulture, $"Buy this bunny\nfor {price} coins?");
}
