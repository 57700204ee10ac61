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

    private GameObject?[] Carrots => new[] { Carrot0, Carrot1, Carrot2 };

    private void ShowPanel(Round round)
    {
        if (round.FoxesLeft != 0)
        {
            LostTV?.SetActive(true);
            LostTablet?.SetActive(true);
            MusicSounds.PlaySound(Scene, Coin.GetCoins() <= FewCoins ? "noMoreCoins" : "slevel_failed");
            return;
        }
        WinTV?.SetActive(true);
        WinTablet?.SetActive(true);
        Session session = Session.Current;
        // The last round has no next one, and an own round is played past it. The panel stays centred where
        // every other win shows it: moved aside, it left the coins hanging over its edge.
        if (session.Round >= LastRound) WinTablet?.FindChild("NextLevel")?.SetActive(false);
        int story = session.Story;
        int number = session.Round;
        bool known = story is >= 0 and < VortelSave.Stories && number is >= 0 and < VortelSave.Rounds;
        // A round of the player's own counts as won with every carrot already: one easy round built and won
        // again and again would otherwise pay its carrots' coins each time.
        OldCarrotCount = known ? Math.Max(0, session.Carrots[story, number]) : carrotSteps.Length;
        CarrotCount = round.CarrotsCollected;
        // The win is one save, made now: the best and the whole bonus are kept even if the game quits during the panel.
        using (Prefs.Outcome())
        {
            if (known)
            {
                session.Carrots[story, number] = Math.Max(CarrotCount, OldCarrotCount);
                VortelSave.Save();
            }
            PayBonus(session);
        }
        MusicSounds.PlaySound(Scene, "slevel_complete");
        if (CarrotCount >= 1) HoldInput(true);
    }

    private void PresentCarrots()
    {
        for (int i = 0; i < carrotSteps.Length; i++)
        {
            (int frame, string sound, int coins, Vector2 popup) = carrotSteps[i];
            if (ResultScreenCounter != frame || CarrotCount < i + 1) continue;
            Carrots[i]?.GetComponent<ResultScreenCarrot>()?.ShowTime(i);
            MusicSounds.PlaySound(Scene, sound);
            if (OldCarrotCount <= i) ShowBonus(coins, ScreenOffset(popup));
            if (CarrotCount == i + 1) HoldInput(false);
        }
    }

    private void HoldInput(bool hold)
    {
        holdingInput = hold;
        Session.Current.OverlayBlocksInput = hold;
    }

    // Every carrot beyond the best pays its bonus into the balance at once; the panel counts it in on screen as it shows each carrot.
    private void PayBonus(Session session)
    {
        int owed = 0;
        for (int i = OldCarrotCount; i < CarrotCount && i < carrotSteps.Length; i++) owed += carrotSteps[i].coins;
        if (owed == 0) return;
        int before = CloudVariables.Coins;
        Coin.AddCoins(Scene, owed);
        // What the balance's ceiling let in is what is left to count in.
        session.BonusNotYetShown = CloudVariables.Coins - before;
    }

    private void ShowBonus(int coins, Vector3 popup)
    {
        OldCarrotCount++;
        Session session = Session.Current;
        session.BonusNotYetShown = Math.Max(0, session.BonusNotYetShown - coins);
        Scene.FindObjectOfType<Coin>()?.SetCountGO(true);
        if (BonusCoin == null) return;
        GameObject label = Scene.Instantiate(BonusCoin, popup);
        UiText? text = label.GetComponentInChildren<UiText>();
        if (text != null) text.text = "+" + coins.ToString(CultureInfo.InvariantCulture);
        Scene.Destroy(label, BonusPopupTime);
    }

    // Leaving before the panel has counted every bonus in shows the balance whole; it was paid at the win.
    private void ShowOutstanding()
    {
        OldCarrotCount = Math.Max(OldCarrotCount, CarrotCount);
        Session.Current.BonusNotYetShown = 0;
    }

    /// <summary>A point given as fractions of the screen, as an offset from the screen's centre in reference pixels.</summary>
    public static Vector3 ScreenOffset(Vector2 fraction)
    {
        Vector2 offset = (fraction - new Vector2(0.5f)) * UiLayout.ReferenceSize;
        return new Vector3(offset, 0f);
    }
}
