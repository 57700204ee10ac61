using Vortelline.Tests.Support;

namespace Vortelline.Tests.Play;

/// <summary>
/// Once the result panel is up only its own buttons lead away from it: a late hand-over of the queue, after the
/// last bunny's first touch, must not take the round back to its end phase and freeze the panel.
/// </summary>
public class ResultPanelHoldTests
{
    // A yellow bunny in a high lob drops its bomb on the only fox right after the launch; it passes two carrots on
    // its way down and first touches the ground about 125 frames after the fox died, well after the panel came up.
    private static byte[] BombedFoxLevel() => new LevelBuilder().Launcher(0f, 0.7f).Construct(10f, 1f).Border(-20f, 60f)
        .Fox(40, 2.9f, 0.6f).Carrot(22.06f, 10.32f).Carrot(24.53f, 6.0f)
        .Bunny(BunnyType.Yellow, -2f, 0.5f).Bunny(BunnyType.Blue, -3f, 0.5f).ToBytes();

    private const string LobAndBomb = "130 down 300 700\n150 up 300 700\n170 down 900 300\n171 up 900 300\n";

    private const int KeyFrame = 1000;

    public static TheoryData<string, string, int> PanelKeys => new()
    {
        { "A", "Game", 2 },
        { "X", "Game", 1 },
        { "B", "Menu", 1 },
    };

    [Theory]
    [MemberData(nameof(PanelKeys))]
    public void LastFoxGoneLongBeforeTheLastBunnyLands_ThePanelStays_PaysEveryCarrot_AndItsKeysWork(string key, string scene, int round)
    {
        using var run = GameRun.Start(0, 1, BombedFoxLevel(), LobAndBomb + $"{KeyFrame} key {key}\n", seed: 1, screen: new Vector2(1280, 720));
        int coinsAtStart = Coin.GetCoins();
        BunnyHandler bunny = InScene.Round.Bunnies[0].Handler!;

        int shown = run.RunUntil(() => InScene.Round.Phase == GameState.ResultScreen, 600);
        Assert.True(bunny.HandOverCounter is >= 0 and < BunnyHandler.NaturalStepFrame, $"hand-over at {bunny.HandOverCounter} when the panel came up");
        for (int frame = shown + 1; frame < KeyFrame; frame++)
        {
            run.Frames(1);
            Assert.Equal(GameState.ResultScreen, InScene.Round.Phase);
        }

        Assert.True(bunny.HandOverCounter > BunnyHandler.NaturalStepFrame);
        Assert.Equal(KeyFrame - shown, run.Engine.Scene.FindObjectOfType<ResultScreen>()!.ResultScreenCounter);
        Assert.Equal(coinsAtStart + ResultScreen.BonusCoinsCarrot1 + ResultScreen.BonusCoinsCarrot2, Coin.GetCoins());
        Assert.False(Session.Current.OverlayBlocksInput);
        Assert.All(StateButtons.Read(run.Engine.Scene).Where(b => b.kind is "nextLevel" or "pauseRestart" or "pauseBack"), b => Assert.True(b.enabled, b.kind));
        Assert.Equal(3, StateButtons.Read(run.Engine.Scene).Count(b => b.kind is "nextLevel" or "pauseRestart" or "pauseBack"));

        run.Frames(2);
        Assert.Equal(scene, StateButtons.Scene(run.Engine.Scene));
        Assert.Equal(round, Session.Current.Round);
    }

    public static TheoryData<GameState> EveryOtherPhase => new() { GameState.Tutorial, GameState.Start, GameState.Play, GameState.End };

    [Theory]
    [MemberData(nameof(EveryOtherPhase))]
    public void OnTheResultPanel_NoMoveLeavesIt_ButTheExtraBunnysResume(GameState target)
    {
        TestSession.Reset();
        var round = new Round(TestSession.NewEngine().Scene, 0, 0) { Phase = GameState.Play };
        round.Phase = GameState.End;
        round.Phase = GameState.ResultScreen;

        round.Phase = target;
        Assert.Equal(GameState.ResultScreen, round.Phase);

        round.ResumeAfterResult();
        Assert.Equal(GameState.Play, round.Phase);
        round.Phase = target;
        Assert.Equal(target, round.Phase);
    }

    [Fact]
    public void ResumeAfterResult_OutsideTheResultPanel_ChangesNothing()
    {
        TestSession.Reset();
        var round = new Round(TestSession.NewEngine().Scene, 0, 0) { Phase = GameState.End };

        round.ResumeAfterResult();

        Assert.Equal(GameState.End, round.Phase);
    }
}
