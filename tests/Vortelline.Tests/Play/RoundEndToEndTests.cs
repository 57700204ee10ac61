/*
 * Plays whole rounds through GameRun with scripted pointer input, from launch to result panel, to
 * check that shots, physics, round phases, coins and saving work together. The tests step a run by
 * a fixed count or until a condition holds, with a frame limit, and read the state from
 * InScene.Round and the result screen. Exact frame counts are asserted, so a change in timing or
 * physics can fail them.
 */
using System.Numerics;
using Vortelline.Audio;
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
    /// <summary>
    /// Pointer positions in the scripts, such as 5 600, are points on a screen of this size.
    /// </summary>
    private static readonly Vector2 screenSize = new(1280, 720);

    private const string Shots = WinningShots.WinterRound1;

    /// <summary>
    /// Materials 276 to 278 are the foxes, and a dead one is inactive, so this counts those still
    /// alive.
    /// </summary>
    private static int Foxes => InScene.Round.Items.Count(i => i.Mat is >= 276 and <= 278 && i.GO is { ActiveSelf: true });

    [Fact]
    public void ScriptedShots_WinTheRoundWithTwoCarrotsAndSaveBestAndCoins()
    {
        using var run = GameRun.Start(0, 1, input: Shots, seed: 1, screen: screenSize);
        int coinsAtStart = Coin.GetCoins();

        run.Frames(449);
        Assert.True(InScene.Round.Bunnies[0].Handler!.FirstTouched);
        Assert.True(InScene.Round.CanStroke);
        Assert.Equal(1, Foxes);
        Assert.Equal(2, InScene.Round.CarrotsCollected);

        ResultScreen screen = run.Engine.Scene.FindObjectOfType<ResultScreen>()!;
        run.RunUntil(() => screen.ResultDelayCounter >= 0, 800);
        Assert.Equal(0, Foxes);
        Assert.Equal(GameState.End, InScene.Round.Phase);
        // RunUntil stopped above on a frame where the delay already ran, so 149 more complete the
        // 150.
        Assert.Equal(149, run.RunUntil(() => InScene.Round.Phase == GameState.ResultScreen, 200));
        Assert.True(screen.WinTV!.ActiveSelf);

        // The frame that opened the panel was its first, so 69 more reach frame 70 and the first 3
        // coins; 40 later the second carrot adds 5.
        run.Frames(69);
        Assert.Equal(coinsAtStart + 3, Coin.GetCoins());
        run.Frames(40);
        Assert.Equal(coinsAtStart + 8, Coin.GetCoins());
        Assert.False(Session.Current.OverlayBlocksInput);
        Assert.Equal(2, VortelSave.Carrots[0, 1]);

        run.Engine.Dispose();
        Prefs.ResetForTests();
        FsSaveData.ResetForTests();
        new FsSaveData().Init();
        Prefs.Init();
        Assert.Equal(coinsAtStart + 8, Prefs.GetInt(PrefKeys.Coin, -1));
        // Round 0 was not played and keeps -1, while round 1 holds the two carrots.
        Assert.StartsWith("-1,2,", Prefs.GetString(PrefKeys.Carrots, ""), StringComparison.Ordinal);
    }

    [Fact]
    public void ShotStraightUp_BunnyComesToRestAndDies_RoundIsLost()
    {
        byte[] level = new LevelBuilder().Launcher(0f, 0.7f).Construct(10f, 1f).Border(-20f, 40f)
            .Fox(40, 15f, 0.6f).Bunny(BunnyType.Blue, -2f, 0.5f).Bunny(BunnyType.Brown, -3f, 0.5f).ToBytes();
        using var run = GameRun.Start(0, 1, level, "60 down 5 600\n80 up 5 600", seed: 1, screen: screenSize);

        run.RunUntil(() => InScene.Round.Bunnies[0].Handler!.FirstTouched, 600);
        run.RunUntil(() => !InScene.Round.Bunnies[0].Handler!.Live, 600);
        Assert.Equal(241, run.RunUntil(() => !InScene.Round.Bunnies[0].GO!.ActiveSelf, 300));
        run.RunUntil(() => InScene.Round.Phase == GameState.ResultScreen, 600);

        ResultScreen screen = run.Engine.Scene.FindObjectOfType<ResultScreen>()!;
        Assert.True(screen.LostTV!.ActiveSelf);
        Assert.False(screen.WinTV!.ActiveSelf);
        // The sound depends on the balance the run began with, so both cases are allowed for,
        // split at the price of 100.
        Assert.Equal(Coin.GetCoins() <= 99 ? "snoMoreCoins" : "slevel_failed", MusicSounds.StartedSounds[^1]);
        Assert.Equal(-1, VortelSave.Carrots[0, 1]);
    }

    [Fact]
    public void SameSeedAndInput_EndInTheSameState()
    {
        byte[] first = Play();
        byte[] second = Play();

        Assert.Equal(first, second);
    }

    private byte[] Play()
    {
        using var run = GameRun.Start(0, 1, input: Shots, seed: 7, screen: screenSize);
        // Each call disposes its run before returning, so the second starts anew, and the states
        // after 1100 frames must match byte for byte.
        run.Frames(1100);
        return StateFile.Build(run.Engine.Scene);
    }
}
