/*
 * Brings a real round to the brink of an outcome, triggers it, then checks how often the save file
 * is written and which balance it holds. Win stops ten frames before the result panel and Lose
 * waits on the lost panel, so the outcome itself happens inside Play. The write counter is opened
 * between the two, and the balance is decoded from the file rather than asked of the running
 * store.
 */
using Vortelline.Tests.Frontend;

namespace Vortelline.Tests.Persistence;

/// <summary>Each outcome of play reaches the save file in one write, made as it happens.</summary>
public class OutcomeSaveTests
{
    private const int Second = 60;

    private readonly LiveInput input = new();

    public static TheoryData<string, int, int> Outcomes => new()
    {
        // outcome, writes of the save file, balance in the file right after it
        { "a win with two new carrots", 1, Coin.DefaultCoins + ResultScreen.BonusCoinsCarrot1 + ResultScreen.BonusCoinsCarrot2 },
        { "a bunny bought on the lost panel", 1, Coin.DefaultCoins - 100 },
        { "an advert watched to its end", 1, Coin.DefaultCoins + AdManager.Reward },
        { "a lost round with nothing spent", 0, Coin.DefaultCoins },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void AnOutcome_IsOneSave_OnDiskAsItHappens(string outcome, int writes, int savedBalance)
    {
        using GameRun run = outcome == "a win with two new carrots" ? Win() : Lose();
        // Opened only now, so that the writes of the start and of the play before the outcome stay
        // out of the count.
        using var saves = new SaveWriteCounter();

        Play(run, outcome);

        Assert.Equal(savedBalance, SavedBalance(run));
        // The panel's presentation and the rest of the round add no write of their own.
        run.Frames(4 * Second);
        Assert.Equal(writes, saves.Writes);
        Assert.Equal(savedBalance, SavedBalance(run));
    }

    [Fact]
    public void AWin_KeepsTheSaveBeforeItAsThePreviousSave()
    {
        using GameRun run = Win();
        byte[] beforeTheWin = File.ReadAllBytes(run.SaveFile);

        Play(run, "a win with two new carrots");
        run.Frames(4 * Second);

        // A second write would have put the win's own save here, so this also fails when the win
        // is saved twice.
        Assert.Equal(beforeTheWin, File.ReadAllBytes(run.SaveFile + ".prev"));
        // Cell 0 is still unwon; cell 1 is the round just played, with its two carrots.
        Assert.StartsWith("-1,2,", Prefs.GetString(PrefKeys.Carrots), StringComparison.Ordinal);
    }

    private void Play(GameRun run, string outcome)
    {
        // The lost round with nothing spent has no case: nothing is tapped, and the frames that
        // follow must cause no write.
        switch (outcome)
        {
            case "a win with two new carrots":
                run.RunUntil(() => InScene.Round.Phase == GameState.ResultScreen, 30);
                break;
            case "a bunny bought on the lost panel":
                input.Tap(StateButtons.Centre(InScene.Scene, "addBunny", 0));
                run.Frames(4);
                input.Tap(StateButtons.Centre(InScene.Scene, "yes"));
                run.Frames(4);
                break;
            case "an advert watched to its end":
                input.Tap(StateButtons.Centre(InScene.Scene, "advert"));
                run.Frames((int)(AdvertSettings.CardSeconds * Second) + 5);
                break;
        }
    }

    // Winter round 1 until just before its result: the panel comes up within the test.
    private static GameRun Win()
    {
        GameRun run = GameRun.Start(0, 1, input: WinningShots.WinterRound1, seed: 1, screen: new Vector2(1280, 720));
        run.Frames(WinningShots.WinterRound1ResultFrame - 10);
        // Had the result come already, its write would have happened before the counter was
        // opened.
        Assert.NotEqual(GameState.ResultScreen, InScene.Round.Phase);
        return run;
    }

    private GameRun Lose()
    {
        GameRun run = GameRun.Start(0, 1, input: RosterTests.LosingShots, seed: 1, screen: new Vector2(1280, 720));
        run.RunUntil(() => run.Engine.Scene.Find("LostPanel") != null, 3000);
        run.Frames(Second + 5);
        // The scripted shots have done their work; from here the taps made in Play reach the run
        // through the live input.
        run.Engine.Input.Reset(input);
        return run;
    }

    private static int SavedBalance(GameRun run) => SaveFolder.Decode(File.ReadAllBytes(run.SaveFile)).GetValue<int>(PrefKeys.Coin);
}
