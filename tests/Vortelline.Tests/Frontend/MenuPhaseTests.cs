/*
 * Checks which phase, screen, background and music the menu ends up with after key presses, phase
 * requests and scene loads. Most tests begin with OpenMenu from the base class, which fills the
 * shared session and then loads the menu scene; Press feeds the keys and runs three frames. The
 * splash tests load the boot scene instead and count frames until the menu appears. Session values
 * the scene reads on opening must be set before it loads.
 */
namespace Vortelline.Tests.Frontend;

public class MenuPhaseTests : MenuTest
{
    /// <summary>
    /// Equal first and last values mean the keys are refused. A and Escape in one frame make a
    /// single move to the story screen: Escape neither cancels it nor leads back.
    /// </summary>
    public static TheoryData<int, Key[], bool, int> Moves => new()
    {
        // From, the keys of one frame, input held by an overlay, the phase shown after.
        { MenuInit.MainPhase, [Key.A], false, MenuInit.StoryPhase },
        { MenuInit.MainPhase, [Key.A, Key.Escape], false, MenuInit.StoryPhase },
        { MenuInit.MainPhase, [Key.A], true, MenuInit.MainPhase },
        { MenuInit.StoryPhase, [Key.B], false, MenuInit.MainPhase },
        { MenuInit.StoryPhase, [Key.Escape], false, MenuInit.MainPhase },
        { MenuInit.StoryPhase, [Key.Escape], true, MenuInit.StoryPhase },
        { MenuInit.StoryPhase, [Key.A], false, MenuInit.RoundsPhase },
        { MenuInit.RoundsPhase, [Key.Escape], false, MenuInit.StoryPhase },
        { MenuInit.RoundsPhase, [Key.Escape], true, MenuInit.RoundsPhase },
        { MenuInit.RoundsPhase, [Key.B], false, MenuInit.RoundsPhase },
        { MenuInit.SplashPhase, [Key.Escape], false, MenuInit.SplashPhase },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void KeysMoveBetweenTheScreens(int from, Key[] keys, bool held, int to)
    {
        OpenMenu(from);
        // Set only after the menu has opened and settled, so the hold meets the key press and not
        // the opening.
        Session.OverlayBlocksInput = held;

        Press(keys);

        Assert.Equal(to, Session.MenuPhase);
        // A move clicks exactly once and a refused press stays silent.
        Assert.Equal(to == from ? 0 : 1, Clicks());
    }

    [Theory]
    [InlineData(MenuInit.SplashPhase, null, "Menu/Backgrounds/SplashTablet")]
    [InlineData(MenuInit.MainPhase, "menuPlay", "Menu/Backgrounds/Main")]
    [InlineData(MenuInit.StoryPhase, "menuChooseStory", "Menu/Backgrounds/ChooseStory")]
    [InlineData(MenuInit.RoundsPhase, "menuChooseStoryRounds", "Menu/Backgrounds/Rounds0")]
    public void EachPhase_ShowsItsScreenAndBackground(int phase, string? screen, string background)
    {
        OpenMenu(phase);

        string[] screens = ["menuPlay", "menuChooseStory", "menuChooseStoryRounds"];
        // Both sides filter the same list, so this also proves the other screens hidden; for the
        // splash, with a null screen, none may be shown.
        Assert.Equal(screens.Where(s => s == screen), screens.Where(Shown));
        Assert.Equal(background, Find<MenuInit>().Background!.texture!.Path);
    }

    [Fact]
    public void TheRoundScreenOfTheLastArea_KeepsTheBackgroundShownBefore()
    {
        // Opening on the story screen puts its background up first, which is the picture expected
        // to stay.
        OpenMenu(MenuInit.StoryPhase, story: 5);

        // As a choice of the area does; its card refuses while its rounds do not ship.
        Session.MenuPhaseRequest = MenuInit.RoundsPhase;
        Frames(3);

        Assert.Equal(MenuInit.RoundsPhase, Session.MenuPhase);
        Assert.True(Shown("menuChooseStoryRounds"));
        Assert.Equal("Menu/Backgrounds/ChooseStory", Find<MenuInit>().Background!.texture!.Path);
    }

    [Fact]
    public void ComingBackFromARoundOfTheLastArea_TheRoundScreenIsNotBare()
    {
        // The menu opens straight on the round screen here, so no story screen came before to
        // leave its background behind.
        OpenMenu(MenuInit.RoundsPhase, story: 5);

        Assert.Equal("Menu/Backgrounds/ChooseStory", Find<MenuInit>().Background!.texture!.Path);
    }

    [Fact]
    public void TheMenuSplash_Lasts150Frames()
    {
        // OpenMenu has already run 2 frames: 148 more make 150, still on the splash, and one more
        // makes 151.
        OpenMenu(MenuInit.SplashPhase);
        // The counter runs out on frame 150 and the main screen shows on the next.
        Frames(148);
        Assert.Equal(MenuInit.SplashPhase, Session.MenuPhase);
        Frames(1);
        Assert.Equal(MenuInit.MainPhase, Session.MenuPhase);
    }

    [Fact]
    public void LeavingTheMenu_StoresTheSwitches_AndTheNextMenuOpensWhereItWasLeft_WithoutSplash()
    {
        OpenMenu(MenuInit.RoundsPhase, story: 2);
        // The two switches differ, so storing them swapped would fail.
        Session.Sound = false;
        Session.Music = true;

        Slot(0).Begin();
        Frames(1);
        Assert.Equal("Game", Engine.Scene.ActiveScene);
        Assert.Equal((false, true), (VortelSave.GetSound(), VortelSave.GetMusic()));
        // The phase is back at the splash while the round runs, so the round screen found after
        // the reload cannot be a value merely left untouched.
        Assert.Equal(MenuInit.SplashPhase, Session.MenuPhase);
        Assert.Equal(MusicSounds.CurrentMusicName, GameInit.MusicFor(2));

        // Loaded without OpenMenu, so phase and strip position come from what leaving the menu
        // kept in the session.
        Engine.Scene.LoadSceneNow(GameBoot.MenuScene);
        Assert.Equal(MenuInit.RoundsPhase, Session.MenuPhase);
        Assert.Equal(MenuInit.MenuMusic, MusicSounds.CurrentMusicName);
        Assert.Equal(MenuChooseStoryMoving.PositionOf(2), Session.StoryStripPosition);
    }

    [Fact]
    public void MovingBetweenMenuScreens_NeverRestartsTheMenuMusic()
    {
        OpenMenu(MenuInit.MainPhase);
        GameObject music = Engine.Scene.Find("mVL_menu_01(tv)")!;

        Press(Key.A);
        Press(Key.Escape);
        Engine.Scene.LoadSceneNow(GameBoot.MenuScene);

        // The same object must survive two moves and a reload of the scene; music started anew on
        // another object would fail here.
        Assert.Same(music, Engine.Scene.Find("mVL_menu_01(tv)"));
    }

    [Fact]
    public void TheSplash_GrowsItsFirstPictureForThreeSeconds_ThenShowsTheTitleWithTheJingle_ThenTheMenu()
    {
        Engine.Scene.LoadSceneNow(GameBoot.BootScene);
        GameObject splash = Engine.Scene.Find("Splash")!;
        // At 60 frames a second, 179 frames stop just short of the three seconds, with the first
        // picture near its largest.
        Frames(179);
        Assert.True(splash.Transform.LocalScale.X > 1.15f);
        Assert.Equal("Menu/Boot/Studio", splash.GetComponent<UiImage>()!.texture!.Path);
        Assert.DoesNotContain("svortelline", MusicSounds.StartedSounds);

        Frames(3);
        Assert.Equal("Menu/Boot/Title", splash.GetComponent<UiImage>()!.texture!.Path);
        // The title must not inherit the growth of the first picture.
        Assert.Equal(1f, splash.Transform.LocalScale.X);
        Assert.Single(MusicSounds.StartedSounds, "svortelline");

        // 179 + 3 + 160 = 342 frames still show the boot scene; by 346 the menu has taken over.
        Frames(160);
        Assert.Equal("Boot", Engine.Scene.ActiveScene);
        Frames(4);
        Assert.Equal("Menu", Engine.Scene.ActiveScene);
    }

    [Fact]
    public void TheTitleJingle_PlaysWhateverTheStoredSwitches_WhichTheFirstMenuThenReads()
    {
        // Written before the boot scene loads, with sound off, so the jingle heard later shows
        // that it ignores the stored switch.
        VortelSave.SetSound(false);
        VortelSave.SetMusic(true);
        Engine.Scene.LoadSceneNow(GameBoot.BootScene);

        Frames(185);
        Assert.Contains("svortelline", MusicSounds.StartedSounds);
        Frames(170);

        Assert.Equal("Menu", Engine.Scene.ActiveScene);
        Assert.Equal((false, true), (Session.Sound, Session.Music));
    }

    [Fact]
    public void TheSplash_StandsStillWhileTheServicesHoldTheGame()
    {
        Engine.Scene.LoadSceneNow(GameBoot.BootScene);
        Session.ServicesReady = false;
        // Far more frames than the 346 within which the unheld splash gives way to the menu.
        Frames(600);
        Assert.Equal("Boot", Engine.Scene.ActiveScene);

        Session.ServicesReady = true;
        // Enough for a whole splash, so the test passes even if none of it elapsed during the
        // hold.
        Frames(350);
        Assert.Equal("Menu", Engine.Scene.ActiveScene);
    }
}
