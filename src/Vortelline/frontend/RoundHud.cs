using System.Globalization;

namespace Vortelline.Frontend;

/// <summary>
/// The round's board at the top of the screen: the next bunny with the number of shots left, the carrots
/// collected so far and the coin balance. It gives way to the pause, the tutorial pages and the result panels.
/// </summary>
public class RoundHud : Behaviour
{
    /// <summary>The picture of each bunny kind, in the order of their record codes (blue first).</summary>
    public Texture[] BunnyPictures = Array.Empty<Texture>();

    public GameObject? BunnyIcon;
    public GameObject? BunnyCount;

    /// <summary>One child a carrot; each child's own child is the carrot that shows once collected.</summary>
    public GameObject? Carrots;

    public GameObject? CoinCount;

    private Round? round;
    private List<UiImage>? images;
    private List<UiText>? texts;
    private (int bunnies, int coins)? shownValues;

    public override void Update()
    {
        Round? r = round ??= Round.InScene();
        if (r == null) return;
        int bunniesLeft = HudValues.CountBunniesLeft(r);
        int coins = Prefs.IsReady ? Coin.GetCoins() : 0;
        // The labels are rewritten only when a value changed, so a still frame allocates nothing.
        if (shownValues != (bunniesLeft, coins))
        {
            shownValues = (bunniesLeft, coins);
            SetText(BunnyCount, "× " + bunniesLeft.ToString(CultureInfo.InvariantCulture));
            SetText(CoinCount, coins.ToString(CultureInfo.InvariantCulture));
        }
        UiImage? icon = BunnyIcon?.GetComponent<UiImage>();
        int kind = HudValues.NextBunny(r) is { } next ? BunnyKinds.IndexOf(next.Mat) : 0;
        if (icon != null && kind >= 0 && kind < BunnyPictures.Length) icon.texture = BunnyPictures[kind];

        bool shown = !r.Paused && r.Phase != GameState.Tutorial && r.Phase != GameState.ResultScreen;
        foreach (UiImage image in images ??= GameObject.GetComponentsInChildren<UiImage>()) image.color = image.color.WithAlpha(shown ? 1f : 0f);
        foreach (UiText text in texts ??= GameObject.GetComponentsInChildren<UiText>()) text.color = text.color.WithAlpha(shown ? 1f : 0f);
        // With no shot left the next bunny's picture fades: the one on the pump is never shot.
        if (icon != null && bunniesLeft == 0) icon.color = icon.color.WithAlpha(shown ? 0.35f : 0f);
        ShowCarrots(r.CarrotsCollected, shown);
    }

    private void ShowCarrots(int collected, bool shown)
    {
        if (Carrots == null) return;
        for (int i = 0; i < Carrots.Transform.ChildCount; i++)
        {
            Transform slot = Carrots.Transform.GetChild(i);
            if (slot.ChildCount == 0) continue;
            UiImage? carrot = slot.GetChild(0).GameObject.GetComponent<UiImage>();
            if (carrot != null) carrot.color = carrot.color.WithAlpha(shown && i < collected ? 1f : 0f);
        }
    }

    private static void SetText(GameObject? o, string value)
    {
        UiText? label = o?.GetComponent<UiText>();
        if (label != null && label.text != value) label.text = value;
    }
}
