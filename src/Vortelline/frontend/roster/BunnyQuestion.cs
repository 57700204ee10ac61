using System.Globalization;

namespace Vortelline.Frontend;

/// <summary>The roster's yes/no question shows what "yes" buys: the card tapped, and its price.</summary>
public class BunnyQuestion : Behaviour
{
    public UiImage? Bunny;

    public UiText? Price;

    public void Ask(AddBunny card)
    {
        if (Bunny != null) Bunny.texture = card.Texs.Length > 0 ? card.Texs[0] : card.GameObject.GetComponent<UiImage>()?.texture;
        if (Price != null) Price.text = PriceText(card.Price);
    }

    public static string PriceText(int price) => string.Create(CultureInfo.InvariantCulture, $"Buy this bunny\nfor {price} coins?");
}
