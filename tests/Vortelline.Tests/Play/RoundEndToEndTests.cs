using System.Numerics;
using Vortelline.Host;
using Vortelline.Level;
using Vortelline.Persistence;
using Vortelline.Play;
using Vortelline.Platform;
using Vortelline.Tests.Support;

namespace Vortelline.Tests.Play;

/// <summary>Winter round 2 played headless from two scripted shots: a fox and two carrots with the first, the last fox with the second.</summary>
public class RoundEndToEndTests
{
    private static readonly Vector2 Screen = new(1280, 720);

    private const string Shots = "60 down 200 400\n80 up 200 400\n450 down 400 200\n470 up 400 200\n";

    private static int Foxes => GameInit.items.Count(i => i.Mat is >= 276 and <= 278 && i.GO is { ActiveSelf: true });

    [Fact]
    public void ScriptedShots_WinTheRoundWithTwoCarrotsAndSaveBestAndCoins()
    {
        using var run = GameRun.Start(0, 1, input: Shots, seed: 1, screen: Screen);
        int coinsAtStart = Coin.GetCoins();

        run.Frames(449);
        Assert.True(GameInit.bunnies[0].Handler!.firstTouch);
        Assert.True(GameInit.canStroke);
        Assert.Equal(1, Foxes);
        Assert.Equal(2, ResultScreen.CarrotCount());

        ResultScreen screen = SceneManager.FindObjectOfType<ResultScreen>()!;
        run.RunUntil(() => screen.rsCounter >= 0, 800);
        Assert.Equal(0, Foxes);
        Assert.Equal(GameState.End, GameInit.gs);
        Assert.Equal(149, run.RunUntil(() => GameInit.gs == GameState.ResultScreen, 200));
        Assert.True(screen.winTV!.ActiveSelf);

        run.Frames(69);
        Assert.Equal(coinsAtStart + 3, Coin.GetCoins());
        run.Frames(40);
        Assert.Equal(coinsAtStart + 8, Coin.GetCoins());
        Assert.False(PlayGamesScript.cancelInput);
        Assert.Equal(2, VortelSave.carrots[0, 1]);

        SceneManager.Reset();
        Prefs.ResetForTests();
        FsSaveData.ResetForTests();
        new FsSaveData().Init();
        Prefs.Init();
        Assert.Equal(coinsAtStart + 8, Prefs.GetInt(PrefKeys.COIN, -1));
        Assert.StartsWith("-1,2,", Prefs.GetString(PrefKeys.CARROTS, ""), StringComparison.Ordinal);
    }

    [Fact]
    public void SameSeedAndInput_EndInTheSameState()
    {
        byte[] first = Play();
        byte[] second = Play();

        Assert.Equal(first, second);
    }

    private static byte[] Play()
    {
        using var run = GameRun.Start(0, 1, input: Shots, seed: 7, screen: Screen);
        run.Frames(1100);
        return StateFile.Build();
    }
}
