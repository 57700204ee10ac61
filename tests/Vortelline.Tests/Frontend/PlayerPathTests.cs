/*
 * Walks from the boot splash through the menus into a round, pauses, restarts and returns, then
 * checks on the round screen that a locked round refuses and a won round opens the next. Press
 * finds a button by kind and index, taps its centre and waits, so each step needs the screen the
 * step before brought up. The winning test replays scripted shots instead and leaves through the
 * panel's component.
 */
namespace Vortelline.Tests.Frontend;

/// <summary>The whole loop as a player meets it, pressing buttons where the state file says they are.</summary>
public class PlayerPathTests
{
    private readonly LiveInput input = new();

    /// <summary>
    /// Wide and 4:3 screens, so the reported button centres must hit under different layouts.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void APlainStart_LeadsThroughTheMenusIntoRoundZero_AndBackToItsRoundScreen(int width, int height)
    {
        using GameRun run = GameRun.StartAtSplash(input, new Vector2(width, height));
        Assert.Equal("Boot", StateButtons.Scene(run.Engine.Scene));

        // The boot splash takes up to 346 frames and the menu's own splash about 150, so 700
        // leaves room.
        run.RunUntil(() => Session.Current.MenuPhase == MenuInit.MainPhase, 700);
        Assert.Equal("Menu", StateButtons.Scene(run.Engine.Scene));
        Assert.Equal("mVL_menu_01", MusicSounds.CurrentMusicName);
        Press(run, "play");
        Assert.Equal(MenuInit.StoryPhase, Session.Current.MenuPhase);
        Press(run, "story", 0);
        Assert.Equal(MenuInit.RoundsPhase, Session.Current.MenuPhase);
        Press(run, "round", 0);

        Assert.Equal("Game", StateButtons.Scene(run.Engine.Scene));
        Assert.Equal((0, 0), (InScene.Round.Story, InScene.Round.Number));
        Assert.Equal(["Tutorial(Clone)"], StateButtons.Panels(run.Engine.Scene));
        // The page has to go first: the pause button is hidden while it is open.
        Press(run, "tutorialBack");
        Press(run, "pause");
        Assert.True(InScene.Round.Paused);
        Assert.Equal(["PausePanel"], StateButtons.Panels(run.Engine.Scene));
        // Kept because the restarted round has the same story and number; only the object tells
        // them apart.
        Round before = InScene.Round;
        Press(run, "pauseRestart");
        Assert.NotSame(before, InScene.Round);
        Assert.False(InScene.Round.Paused);
        Assert.Equal((0, 0), (InScene.Round.Story, InScene.Round.Number));

        // The page was shown once already.
        Assert.Empty(StateButtons.Panels(run.Engine.Scene));
        Press(run, "pause");
        Press(run, "pauseBack");
        Assert.Equal("Menu", StateButtons.Scene(run.Engine.Scene));
        Assert.Equal(MenuInit.RoundsPhase, Session.Current.MenuPhase);
        // Pausing sets the time scale to 0, and leaving from the pause panel must bring it back to
        // 1 or the menu would inherit the stopped clock.
        Assert.Equal(1f, run.Engine.Time.TimeScale);
        Assert.Contains(StateButtons.Read(run.Engine.Scene), b => b.kind == "round" && b.index == 0 && b.enabled);
        // Covers the whole walk, not just the last step.
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void ALockedRound_CannotBeEntered()
    {
        using GameRun run = GameRun.StartAtMainScreen(input);
        Press(run, "play");
        Press(run, "story", 0);
        // Nothing has been won yet in this run, so round 0 is open and round 1 is the first locked
        // one.
        var locked = StateButtons.Read(run.Engine.Scene).Single(b => b.kind == "round" && b.index == 1);
        Assert.False(locked.enabled);

        // The locked button is still listed with its rectangle, so the tap lands right on it and
        // the refusal is the button's own.
        input.Tap(locked.rect.Center);
        run.Frames(10);

        Assert.Equal("Menu", StateButtons.Scene(run.Engine.Scene));
        Assert.Equal(MenuInit.RoundsPhase, Session.Current.MenuPhase);
    }

    [Fact]
    public void WinningARound_OpensTheNextOnTheRoundScreen_WithItsCarrots()
    {
        using GameRun run = GameRun.Start(0, 1, input: WinningShots.WinterRound1, seed: 1, screen: new Vector2(1280, 720));
        run.RunUntil(() => InScene.Round.Phase == GameState.ResultScreen, WinningShots.WinterRound1ResultFrame + 10);
        run.Frames(200);
        Assert.Contains("WinPanel", StateButtons.Panels(run.Engine.Scene));

        // The script's source has run dry; press the win panel's way back by hand.
        run.Engine.Scene.FindObjectOfType<PauseBack>()!.Leave();
        run.Frames(2);

        Assert.Equal("Menu", StateButtons.Scene(run.Engine.Scene));
        Assert.Equal(MenuInit.RoundsPhase, Session.Current.MenuPhase);
        // Keyed by round index; ToDictionary throws on a repeated key, so two buttons for one
        // round would fail here.
        var rounds = StateButtons.Read(run.Engine.Scene).Where(b => b.kind == "round").ToDictionary(b => b.index);
        // Winning round 1 opens round 2 and no further.
        Assert.True(rounds[2].enabled);
        Assert.False(rounds[3].enabled);
        MenuChooseStoryRoundsRound won = run.Engine.Scene.FindObjectsOfType<MenuChooseStoryRoundsRound>().Single(r => r.RoundNumber == 1);
        Assert.Equal(Session.Current.Carrots[0, 1], won.Carrots);
        // The slot's pictures Star0 to Star2 must be active in the same number as its carrots: two
        // carrots, two active stars.
        Assert.Equal(won.Carrots, Enumerable.Range(0, 3).Count(k => won.GameObject.FindChild("Star" + k)!.ActiveSelf));
    }

    /// <summary>
    /// An index of -1 is for buttons that are found by kind alone, such as "play" or "pause".
    /// </summary>
    private void Press(GameRun run, string kind, int index = -1)
    {
        input.Tap(StateButtons.Centre(InScene.Scene, kind, index));
        // The press, the release, the scene change and the phase switch.
        run.Frames(6);
    }
}
