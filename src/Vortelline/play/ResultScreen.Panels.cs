using System.Globalization;
using Vortelline.Persistence;

namespace Vortelline.Play;

public partial class ResultScreen
{
    /// <summary>Seconds a bonus pop-up stays.</summary>
    public const float BONUS_POPUP_TIME = 1.2f;

    /// <summary>Per carrot: the frame of the result panel it shows at, its sound, its bonus and, without an icon, where the bonus pops up (screen fractions).</summary>
    private static readonly (int frame, string sound, int coins, Vector2 popup)[] carrotSteps =
    {
        (70, "sbonus_1", BONUS_COINS_CARROT_1, new Vector2(0.42f, 0.51f)),
        (110, "sbonus_2", BONUS_COINS_CARROT_2, new Vector2(0.57f, 0.71f)),
        (150, "sbonus_3", BONUS_COINS_CARROT_3, new Vector2(0.72f, 0.51f)),
    };

    /// <summary>Where the last round's panel moves, with no next-round button, and where its coin display goes (screen fractions).</summary>
    private static readonly Vector2 lastRoundPanel = new(0.6f, 0.5f);
    private static readonly Vector2 lastRoundMoney = new(0.37f, 0.45f);

    private GameObject?[] Carrots => new[] { carrot0, carrot1, carrot2 };

    private void ShowPanel()
    {
        if (CountFoxes() != 0)
        {
            lostTV?.SetActive(true);
            lostTablet?.SetActive(true);
            MusicSounds.PlaySound(Coin.GetCoins() <= FEW_COINS ? "noMoreCoins" : "slevel_failed");
            return;
        }
        winTV?.SetActive(true);
        winTablet?.SetActive(true);
        if (MenuInit.menuRound == LAST_ROUND && winTablet != null)
        {
            winTablet.Transform.LocalPosition = ScreenOffset(lastRoundPanel);
            winTablet.FindChild("NextLevel")?.SetActive(false);
            GameObject? money = winTablet.FindChild("Money");
            if (money != null) money.Transform.LocalPosition = ScreenOffset(lastRoundMoney) - winTablet.Transform.LocalPosition;
        }
        int story = MenuInit.menuStory;
        int round = MenuInit.menuRound;
        bool known = story is >= 0 and < VortelSave.STORIES && round is >= 0 and < VortelSave.ROUNDS;
        oldCarrotCount = known ? Math.Max(0, VortelSave.carrots[story, round]) : 0;
        carrotCount = CarrotCount();
        if (known)
        {
            VortelSave.carrots[story, round] = Math.Max(carrotCount, oldCarrotCount);
            VortelSave.Save();
        }
        MusicSounds.PlaySound("slevel_complete");
        if (carrotCount >= 1) HoldInput(true);
    }

    private void PresentCarrots()
    {
        for (int i = 0; i < carrotSteps.Length; i++)
        {
            (int frame, string sound, int coins, Vector2 popup) = carrotSteps[i];
            if (resultScreenCounter != frame || carrotCount < i + 1) continue;
            Carrots[i]?.GetComponent<ResultScreenCarrot>()?.ShowTime(i);
            MusicSounds.PlaySound(sound);
            if (oldCarrotCount <= i) PayBonus(coins, PopUpAt(Carrots[i], popup));
            if (carrotCount == i + 1) HoldInput(false);
        }
    }

    private void HoldInput(bool hold)
    {
        holdingInput = hold;
        PlayGamesScript.cancelInput = hold;
    }

    /// <summary>Over the carrot icon it pays for; where there is none, at the given screen fraction.</summary>
    private static Vector3 PopUpAt(GameObject? icon, Vector2 fraction)
    {
        UiImage? image = icon?.GetComponent<UiImage>();
        if (icon == null || image == null) return ScreenOffset(fraction);
        return icon.Transform.Position + new Vector3(image.position, 0f);
    }

    private void PayBonus(int coins, Vector3 popup)
    {
        oldCarrotCount++;
        Coin.AddCoins(coins);
        SceneManager.FindObjectOfType<Coin>()?.SetCountGO(true);
        if (bonusCoin == null) return;
        GameObject label = SceneManager.Instantiate(bonusCoin, popup);
        UiText? text = label.GetComponentInChildren<UiText>();
        if (text != null) text.text = "+" + coins.ToString(CultureInfo.InvariantCulture);
        SceneManager.Destroy(label, BONUS_POPUP_TIME);
    }

    // Whatever the presentation has not paid yet is paid on leaving, so each bonus is paid exactly once.
    private void PayOutstanding()
    {
        if (carrotCount - oldCarrotCount <= 0) return;
        int owed = 0;
        if (carrotCount >= 1 && oldCarrotCount <= 0) owed += BONUS_COINS_CARROT_1;
        if (carrotCount >= 2 && oldCarrotCount < 2) owed += BONUS_COINS_CARROT_2;
        if (carrotCount > 2 && oldCarrotCount <= 2) owed += BONUS_COINS_CARROT_3;
        oldCarrotCount = carrotCount;
        if (owed == 0) return;
        if (CloudVariables.InScene != null) Coin.AddCoins(owed);
        else wallet?.Increment(0, owed);
    }

    /// <summary>A point given as fractions of the screen, as an offset from the screen's centre in reference pixels.</summary>
    public static Vector3 ScreenOffset(Vector2 fraction)
    {
        Vector2 offset = (fraction - new Vector2(0.5f)) * UiLayout.ReferenceSize;
        return new Vector3(offset, 0f);
    }
}
