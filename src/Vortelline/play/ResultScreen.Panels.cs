using System.Globalization;
using Vortelline.Persistence;

namespace Vortelline.Play;

public partial class ResultScreen
{
    /// <summary>Seconds a bonus pop-up stays.</summary>
    public const float BonusPopupTime = 1.2f;

    /// <summary>Per carrot: the frame of the result panel it shows at, its sound, its bonus and where the bonus pops up (screen fractions), beside its icon.</summary>
    private static readonly (int frame, string sound, int coins, Vector2 popup)[] carrotSteps =
    {
        (70, "sbonus_1", BonusCoinsCarrot1, new Vector2(0.42f, 0.51f)),
        (110, "sbonus_2", BonusCoinsCarrot2, new Vector2(0.57f, 0.71f)),
        (150, "sbonus_3", BonusCoinsCarrot3, new Vector2(0.72f, 0.51f)),
    };

    /// <summary>Where the last round's panel moves, with no next-round button, and where its coin display goes (screen fractions).</summary>
    private static readonly Vector2 lastRoundPanel = new(0.6f, 0.5f);
    private static readonly Vector2 lastRoundMoney = new(0.37f, 0.45f);

    private GameObject?[] Carrots => new[] { Carrot0, Carrot1, Carrot2 };

    private void ShowPanel(Round round)
    {
        if (CountFoxes(round) != 0)
        {
            LostTV?.SetActive(true);
            LostTablet?.SetActive(true);
            MusicSounds.PlaySound(Coin.GetCoins() <= FewCoins ? "noMoreCoins" : "slevel_failed");
            return;
        }
        WinTV?.SetActive(true);
        WinTablet?.SetActive(true);
        Session session = Session.Current;
        // An own round is played past the last round: it has no next one.
        if (session.Round >= LastRound && WinTablet != null)
        {
            WinTablet.Transform.LocalPosition = ScreenOffset(lastRoundPanel);
            WinTablet.FindChild("NextLevel")?.SetActive(false);
            GameObject? money = WinTablet.FindChild("Money");
            if (money != null) money.Transform.LocalPosition = ScreenOffset(lastRoundMoney) - WinTablet.Transform.LocalPosition;
        }
        int story = session.Story;
        int number = session.Round;
        bool known = story is >= 0 and < VortelSave.Stories && number is >= 0 and < VortelSave.Rounds;
        // A round of the player's own counts as won with every carrot already: one easy round built and won
        // again and again would otherwise pay its carrots' coins each time.
        OldCarrotCount = known ? Math.Max(0, session.Carrots[story, number]) : carrotSteps.Length;
        CarrotCount = CollectedCarrots(round);
        if (known)
        {
            session.Carrots[story, number] = Math.Max(CarrotCount, OldCarrotCount);
            VortelSave.Save();
        }
        MusicSounds.PlaySound("slevel_complete");
        if (CarrotCount >= 1) HoldInput(true);
    }

    private void PresentCarrots()
    {
        for (int i = 0; i < carrotSteps.Length; i++)
        {
            (int frame, string sound, int coins, Vector2 popup) = carrotSteps[i];
            if (ResultScreenCounter != frame || CarrotCount < i + 1) continue;
            Carrots[i]?.GetComponent<ResultScreenCarrot>()?.ShowTime(i);
            MusicSounds.PlaySound(sound);
            if (OldCarrotCount <= i) PayBonus(coins, ScreenOffset(popup));
            if (CarrotCount == i + 1) HoldInput(false);
        }
    }

    private void HoldInput(bool hold)
    {
        holdingInput = hold;
        Session.Current.OverlayBlocksInput = hold;
    }

    private void PayBonus(int coins, Vector3 popup)
    {
        OldCarrotCount++;
        Coin.AddCoins(coins);
        SceneManager.FindObjectOfType<Coin>()?.SetCountGO(true);
        if (BonusCoin == null) return;
        GameObject label = SceneManager.Instantiate(BonusCoin, popup);
        UiText? text = label.GetComponentInChildren<UiText>();
        if (text != null) text.text = "+" + coins.ToString(CultureInfo.InvariantCulture);
        SceneManager.Destroy(label, BonusPopupTime);
    }

    // Whatever the presentation has not paid yet is paid on leaving, so each bonus is paid exactly once.
    private void PayOutstanding()
    {
        if (CarrotCount - OldCarrotCount <= 0) return;
        int owed = 0;
        if (CarrotCount >= 1 && OldCarrotCount <= 0) owed += BonusCoinsCarrot1;
        if (CarrotCount >= 2 && OldCarrotCount < 2) owed += BonusCoinsCarrot2;
        if (CarrotCount > 2 && OldCarrotCount <= 2) owed += BonusCoinsCarrot3;
        OldCarrotCount = CarrotCount;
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
