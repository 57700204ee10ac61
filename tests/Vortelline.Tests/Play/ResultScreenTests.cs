/*
 * Checks the result screen frame by frame: when carrots pay, what is saved, when buttons open, and
 * how a round ends or resumes. The bonus is 3, 5 and 10 coins for the first, second and third
 * carrot, shown at frames 70, 110 and 150 of the panel, and only carrots beyond the stored best
 * pay. The saved balance holds the whole bonus from the first frame, while Coin.GetCoins catches
 * up as the carrots show or when the level is left. Frame counts start at the first frame after
 * Won.
 */
using System.Numerics;
using Vortelline.Level;
using Vortelline.Persistence;
using Vortelline.Play;
using Vortelline.Platform;

namespace Vortelline.Tests.Play;

public class ResultScreenTests : ResultScreenTest
{
    /// <summary>
    /// With a best of 1 and three carrots, the first pays nothing, the second 5 at frame 110 and
    /// the third 10 at frame 150, 15 in all. A worse result, one carrot against a best of 2, pays
    /// nothing and leaves the best at 2.
    /// </summary>
    [Theory]
    [InlineData(-1, 2, 3, 8, 8, 2)]
    [InlineData(2, 3, 0, 0, 10, 3)]
    [InlineData(2, 1, 0, 0, 0, 2)]
    [InlineData(-1, 0, 0, 0, 0, 0)]
    [InlineData(1, 3, 0, 5, 15, 3)]
    public void Win_PaysEachCarrotBeyondTheBestAsItShows(int best, int carrots, int coinsAt70, int coinsAt110, int coinsAt150, int stored)
    {
        VortelSave.Carrots[0, 3] = best;
        Won(carrots);

        Frames(69);
        Assert.Equal(0, Coin.GetCoins());
        Frames(1);
        Assert.Equal(coinsAt70, Coin.GetCoins());
        Frames(40);
        Assert.Equal(coinsAt110, Coin.GetCoins());
        Frames(40);
        Assert.Equal(coinsAt150, Coin.GetCoins());
        Assert.Equal(stored, VortelSave.Carrots[0, 3]);
        // Leaving pays out what is still owed, so the unchanged balance shows that nothing was
        // left over after frame 150.
        LeaveLevel();
        Assert.Equal(coinsAt150, Coin.GetCoins());
    }

    [Fact]
    public void Win_BestAndCoinsReachTheSaveFile()
    {
        Won(2);
        Frames(150);
        // The state in memory is dropped and initialised again, so the values below have to come
        // from the file.
        Prefs.ResetForTests();
        FsSaveData.ResetForTests();
        new FsSaveData().Init();
        Prefs.Init();

        Assert.Equal(8, Prefs.GetInt(PrefKeys.Coin, -1));
        // Rounds are listed from 0, which makes the fourth value the best of round 3.
        Assert.StartsWith("0,0,0,2,", Prefs.GetString(PrefKeys.Carrots, ""), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(-1, 3, 18)]
    [InlineData(1, 3, 15)]
    [InlineData(3, 3, 0)]
    public void Win_IsOneSave_HoldingTheBestAndTheWholeBonusBeforeThePanelCountsItIn(int best, int carrots, int bonus)
    {
        VortelSave.Carrots[0, 3] = best;
        // Counting starts after the fixture's set-up and before the win, so the single write
        // expected below is the win's own.
        using var saves = new SaveWriteCounter();
        Won(carrots);

        Frames(1);
        SaveData saved = SaveFolder.Decode(File.ReadAllBytes(SaveFolder.PathOf("GameData")));
        Assert.Equal(bonus, saved.GetValue<int>(PrefKeys.Coin));
        Assert.StartsWith("0,0,0,3,", saved.GetValue<string>(PrefKeys.Carrots), StringComparison.Ordinal);
        // The file already holds the bonus, yet the balance shown is still 0, as no carrot has
        // been counted in.
        Assert.Equal(0, Coin.GetCoins());

        Frames(200);
        LeaveLevel();
        Assert.Equal((1, bonus), (saves.Writes, Coin.GetCoins()));
    }

    [Fact]
    public void LeavingAtFrame80_PaysTheRestOnceWithoutPopUps()
    {
        Won(3);
        Frames(80);
        Assert.Equal(3, Coin.GetCoins());

        // Only the first carrot has paid by frame 80, so leaving must add the other 5 + 10 to
        // reach 18.
        LeaveLevel();

        Assert.Equal(18, Coin.GetCoins());
        Assert.False(Session.Current.OverlayBlocksInput);
    }

    [Fact]
    public void Win_BonusPopsUpWithItsCoinsAndGoesAfter1Point2Seconds()
    {
        Won(1);
        Frames(70);
        GameObject popUp = Engine.Scene.Find("BonusCoin(Clone)")!;
        Assert.Equal("+3", popUp.GetComponent<UiText>()!.text);

        // At 60 frames a second 1.2 seconds are 72 frames, so 73 go one past the pop-up's time.
        Frames(73);
        Assert.True(popUp.IsDestroyed);
    }

    [Theory]
    [InlineData(70, 0.42f, 0.51f)]
    [InlineData(110, 0.57f, 0.71f)]
    [InlineData(150, 0.72f, 0.51f)]
    public void Win_EachBonusPopsUpBesideItsCarrot_WhereTheTableSays(int frame, float x, float y)
    {
        Won(3);
        Frames(frame);

        // The pop-up of the carrot before can still be alive 40 frames later, so the last one in
        // the scene is taken.
        GameObject popUp = Engine.Scene.Objects.Last(o => o.Name == "BonusCoin(Clone)" && !o.IsDestroyed);
        Vector3 at = popUp.Transform.Position;
        // The table gives fractions of the screen and positions count from its centre: 0.42 across
        // becomes -0.08 * 1920 = -153.6.
        Assert.Equal((x - 0.5f) * 1920f, at.X, 0.01f);
        // It may have risen a step already.
        Assert.InRange(at.Y, (y - 0.5f) * 1080f, (y - 0.5f) * 1080f + BonusCoins.Rise * 1080f + 0.01f);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 70)]
    [InlineData(3, 150)]
    public void Buttons_UsableOnceTheCarrotsHaveBeenShown(int carrots, int usableFrame)
    {
        Won(carrots);

        Frames(usableFrame - 1);
        // With no carrots the buttons open on the first frame; no frame has run before it, so
        // there is no blocked state to check.
        if (usableFrame > 1) Assert.True(Session.Current.OverlayBlocksInput);
        Frames(1);
        Assert.False(Session.Current.OverlayBlocksInput);
    }

    [Theory]
    [InlineData(99, "snoMoreCoins")]
    [InlineData(100, "slevel_failed")]
    public void Lost_PanelSoundDependsOnWhetherAnExtraBunnyIsAffordable(int coins, string sound)
    {
        // An extra bunny is affordable from 100 coins, so 99 and 100 sit on either side of the
        // limit.
        CloudVariables.Coins = coins;
        InScene.Round.Phase = GameState.ResultScreen;

        Frames(1);

        Assert.True(LostPanel.ActiveSelf);
        Assert.Equal(sound, Sounds[^1]);
        Assert.Equal(-1, VortelSave.Carrots[0, 3]);
    }

    [Fact]
    public void Win_InRound29_HidesNextLevel_AndThePanelAndItsCoinsStayWhereEveryWinShowsThem()
    {
        Vector3 panel = WinPanel.Transform.LocalPosition;
        Vector3? money = WinPanel.FindChild("Money")?.Transform.LocalPosition;
        Session.Current.Round = 29;
        // The fixture prepares only round 3, so round 29 needs its own best of -1 for the win to
        // raise to 0.
        VortelSave.Carrots[0, 29] = -1;
        Won(0);

        Frames(1);

        Assert.False(WinPanel.FindChild("NextLevel")!.ActiveSelf);
        Assert.Equal(panel, WinPanel.Transform.LocalPosition);
        Assert.Equal(money, WinPanel.FindChild("Money")?.Transform.LocalPosition);
        Assert.Equal(0, VortelSave.Carrots[0, 29]);
    }

    [Fact]
    public void LastFox_EndsTheRoundAndShowsTheWinPanel150FramesAfterCalm()
    {
        Fox.GO!.SetActive(false);

        Frames(149);
        Assert.Equal(GameState.End, InScene.Round.Phase);
        Frames(1);
        Assert.Equal(GameState.ResultScreen, InScene.Round.Phase);
        Assert.True(WinPanel.ActiveSelf);
        Assert.Contains("slevel_complete", Sounds);
    }

    [Fact]
    public void CheckEnd_FoxesLeftAndTwoBunniesActive_NotOverEvenWhenStill()
    {
        AddBunny(154, BunnyType.Blue, 0, inScene: true);
        AddBunny(154, BunnyType.Blue, 1, inScene: true);

        Assert.False(Screen.CheckEnd());
        // With a fox left, two active bunnies keep the round open; with one active, and no frame
        // run to move it, the round counts as over.
        InScene.Round.Bunnies[1].GO!.SetActive(false);
        Assert.True(Screen.CheckEnd());
    }

    [Fact]
    public void Resume_ClosesTheLostPanelAndLooksForTheEndAfresh()
    {
        InScene.Round.Phase = GameState.ResultScreen;
        // A few frames let the panel open and its counter leave 0, so that the reset below can be
        // seen.
        Frames(5);

        Screen.Resume();

        Assert.Equal(GameState.Play, InScene.Round.Phase);
        Assert.False(LostPanel.ActiveSelf);
        Assert.Equal(-1, Screen.ResultDelayCounter);
        Assert.Equal(0, Screen.ResultScreenCounter);
    }

    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 3)]
    public void NextLevel_KeyA_StartsTheNextRoundUnlessInputIsHeld(bool cancelInput, int round)
    {
        Won(0);
        Frames(1);
        Session.Current.OverlayBlocksInput = cancelInput;

        // The new engine keeps the session and so round 3, but its scene has no button until the
        // helper adds one; key A falls on the first frame after that.
        Restart("1 key A");
        NextLevelAfterReset(cancelInput);

        Assert.Equal(round, Session.Current.Round);
    }

    private void NextLevelAfterReset(bool cancelInput)
    {
        var button = new GameObject("NextLevel");
        button.AddComponent<NextLevel>();
        Engine.Scene.Add(button);
        Session.Current.OverlayBlocksInput = cancelInput;
        Engine.Frame();
    }
}
