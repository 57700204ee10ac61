/*
 * Plays winter round 1 to a win or a loss from recorded shots, then swaps in a LiveInput so that a
 * test can press keys and buttons on the result panel. Win and Lose do the playing and make the
 * swap as their last step, so no test may press anything before they return. Each test then queues
 * a press, runs a few frames so that it is handled, and reads the active scene, the open panels
 * and the coins.
 */
namespace Vortelline.Tests.Frontend;

/// <summary>The back key over the result panels and the roster's question, and what an open panel leaves pressable.</summary>
public class ResultPanelKeysTests
{
    private readonly LiveInput input = new();

    [Theory]
    [InlineData(true, "escape")]
    [InlineData(true, "pauseBack")]
    [InlineData(false, "escape")]
    [InlineData(false, "pauseBack")]
    public void TheBackKey_LeavesAResultPanelForTheRoundScreen_AsItsBackButtonDoes(bool won, string how)
    {
        using GameRun run = won ? Win() : Lose();

        if (how == "escape") input.Keys(Key.Escape);
        else input.Tap(StateButtons.Centre(run.Engine.Scene, "pauseBack"));
        run.Frames(4);

        Assert.Equal("Menu", run.Engine.Scene.ActiveScene);
        Assert.Equal((MenuInit.RoundsPhase, 0), (Session.Current.MenuPhase, Session.Current.Story));
    }

    [Fact]
    public void TheBackKey_AnswersTheRostersQuestionNo_AndOnlyThenLeavesTheLostPanel()
    {
        using GameRun run = Lose();
        // Read before the question opens, so the check after the first Escape shows that answering
        // no costs nothing and adds no bunny.
        int coins = Coin.GetCoins(), bunnies = InScene.Round.Bunnies.Count;
        input.Tap(StateButtons.Centre(run.Engine.Scene, "addBunny", 4));
        run.Frames(4);
        Assert.Contains("question", StateButtons.Panels(run.Engine.Scene));

        input.Keys(Key.Escape);
        run.Frames(3);

        Assert.Equal("Game", run.Engine.Scene.ActiveScene);
        Assert.Equal(["LostPanel"], StateButtons.Panels(run.Engine.Scene));
        Assert.Equal((coins, bunnies), (Coin.GetCoins(), InScene.Round.Bunnies.Count));

        input.Keys(Key.Escape);
        run.Frames(3);
        Assert.Equal("Menu", run.Engine.Scene.ActiveScene);
    }

    [Theory]
    [InlineData("advert", -1)]
    [InlineData("addBunny", 0)]
    public void WhileTheQuestionIsOpen_TheButtonsOutsideItAreNeitherListedNorPressable(string kind, int index)
    {
        using GameRun run = Lose();
        // Looked up while the button is still listed; once the question is open only "no" and
        // "yes" are, so its place must be known beforehand.
        Vector2 at = StateButtons.Centre(run.Engine.Scene, kind, index);
        int coins = Coin.GetCoins();
        input.Tap(StateButtons.Centre(run.Engine.Scene, "addBunny", 4));
        run.Frames(4);

        Assert.Equal(["no", "yes"], StateButtons.Read(run.Engine.Scene).Select(b => b.kind).Order());
        input.Tap(at);
        run.Frames(6);

        Assert.Equal("Game", run.Engine.Scene.ActiveScene);
        Assert.Equal(["LostPanel", "question"], StateButtons.Panels(run.Engine.Scene).Order());
        Assert.Equal(coins, Coin.GetCoins());
    }

    private GameRun Win()
    {
        GameRun run = GameRun.Start(0, 1, input: WinningShots.WinterRound1, seed: 1, screen: new Vector2(1280, 720));
        // Win waits for the phase and then runs 200 more frames, whereas Lose can wait for the
        // panel object itself.
        run.RunUntil(() => InScene.Round.Phase == GameState.ResultScreen, WinningShots.WinterRound1ResultFrame + 10);
        run.Frames(200);
        run.Engine.Input.Reset(input);
        return run;
    }

    private GameRun Lose()
    {
        GameRun run = GameRun.Start(0, 1, input: RosterTests.LosingShots, seed: 1, screen: new Vector2(1280, 720));
        run.RunUntil(() => run.Engine.Scene.Find("LostPanel") != null, 3000);
        run.Frames(2);
        run.Engine.Input.Reset(input);
        return run;
    }
}
