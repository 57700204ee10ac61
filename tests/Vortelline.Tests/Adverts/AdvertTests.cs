/*
 * Plays the rewarded advert of the lost panel from the player's side, inside a running game. Each
 * test calls LostPanelUp, which puts in an advert service of the chosen mode and forces a lost
 * round, then taps or presses keys through the one input object and runs frames so the game can
 * react. Outcomes are read back from the coins, the session, the log and the state JSON, which
 * Information and Advert build afresh at each call.
 */
using System.Text.Json;

namespace Vortelline.Tests.Adverts;

public class AdvertTests
{
    private const int Second = 60;

    /// <summary>
    /// xUnit makes a new instance for each test case, so no tap or key carries over to the next
    /// one.
    /// </summary>
    private readonly LiveInput input = new();

    [Theory]
    [InlineData(AdvertMode.Ready, "watch", AdManager.FinishedMessage, 10)]
    [InlineData(AdvertMode.Ready, "skip", AdManager.SkippedMessage, 0)]
    [InlineData(AdvertMode.Fail, "tap", AdManager.FailedMessage, 0)]
    public void AnAdvert_WatchedSkippedOrFailed_TellsItsOutcome_AndOnlyAFinishedOnePays(AdvertMode mode, string how, string message, int reward)
    {
        using GameRun run = LostPanelUp(mode);
        // Taken as a starting figure because the test checks the change in coins, not the total.
        int coins = Coin.GetCoins();

        input.Tap(StateButtons.Centre(run.Engine.Scene, "advert"));
        run.Frames(4);
        if (how != "tap")
        {
            Assert.Contains("AdCard", StateButtons.Panels(run.Engine.Scene));
            Assert.True(Advert().showing);
            // Only a few frames have run, fewer than SkipAfterSeconds takes, so the skip button
            // must not be there yet.
            Assert.DoesNotContain(StateButtons.Read(run.Engine.Scene), b => b.kind == "advertSkip");
            // The round's buttons wait for the card.
            input.Keys(Key.X);
            run.Frames(2);
            Assert.Equal("Game", run.Engine.Scene.ActiveScene);
        }
        // Whole card length in frames, plus five so that rounding cannot leave the card a frame
        // short.
        if (how == "watch") run.Frames((int)(AdvertSettings.CardSeconds * Second) + 5);
        if (how == "skip")
        {
            // The skip button has to exist before Centre can aim at it, so this wait comes before
            // the tap.
            run.Frames((int)(AdvertSettings.SkipAfterSeconds * Second) + 2);
            input.Tap(StateButtons.Centre(run.Engine.Scene, "advertSkip"));
            run.Frames(4);
        }

        Assert.Equal(message, Information());
        Assert.Equal(coins + reward, Coin.GetCoins());
        // Sorted by name, so the check does not rest on the order in which panels are listed.
        Assert.Equal(["Information", "LostPanel"], StateButtons.Panels(run.Engine.Scene).Order());
        Assert.False(Advert().showing);
        Assert.False(Session.Current.OverlayBlocksInput);
    }

    [Fact]
    public void TwoAdvertsWatched_PayTwenty_AndTheMessageShowsEachTime()
    {
        using GameRun run = LostPanelUp(AdvertMode.Ready);
        int coins = Coin.GetCoins();
        // The second pass shows that a finished advert leaves the button usable. Closing the
        // message and checking for null in between proves that the second message is a new one.
        for (int i = 0; i < 2; i++)
        {
            input.Tap(StateButtons.Centre(run.Engine.Scene, "advert"));
            run.Frames((int)(AdvertSettings.CardSeconds * Second) + 5);
            Assert.Equal(AdManager.FinishedMessage, Information());
            input.Tap(StateButtons.Centre(run.Engine.Scene, "informationClose"));
            run.Frames(4);
            Assert.Null(Information());
        }
        Assert.Equal(coins + 2 * AdManager.Reward, Coin.GetCoins());
    }

    [Fact]
    public void WithNoVideoReady_TheButtonIsGreyed_AndATapDoesNothing_NotEvenAClick()
    {
        using GameRun run = LostPanelUp(AdvertMode.Unready);
        // StartedSounds keeps growing, so its length is noted here and only what follows the tap
        // is compared.
        int sounds = MusicSounds.StartedSounds.Count;

        Assert.False(StateButtons.Read(run.Engine.Scene).Single(b => b.kind == "advert").enabled);
        // The greyed look is checked apart from the enabled flag, since either could change
        // without the other.
        Assert.Equal(ActiveBtn.Disabled, run.Engine.Scene.Find(AdManager.ButtonName)!.GetComponent<UiImage>()!.color);
        input.Tap(StateButtons.Centre(run.Engine.Scene, "advert"));
        run.Frames(4);

        Assert.Empty(MusicSounds.StartedSounds.Skip(sounds));
        Assert.Null(Information());
        Assert.False(Advert().ready);
        Assert.DoesNotContain("AdCard", StateButtons.Panels(run.Engine.Scene));
    }

    [Theory]
    [InlineData("ok", true)]
    [InlineData("back", false)]
    public void TheMessage_IsClosedByOk_WithAClick_OrByTheBackKey_Without(string how, bool clicks)
    {
        using GameRun run = LostPanelUp(AdvertMode.Fail);
        input.Tap(StateButtons.Centre(run.Engine.Scene, "advert"));
        run.Frames(4);
        Assert.NotNull(Information());
        int sounds = MusicSounds.StartedSounds.Count;

        if (how == "ok") input.Tap(StateButtons.Centre(run.Engine.Scene, "informationClose"));
        else input.Keys(Key.Escape);
        run.Frames(4);

        Assert.Null(Information());
        Assert.Equal(clicks ? ["smenu_click"] : [], MusicSounds.StartedSounds.Skip(sounds));
        // Escape must be used up by the message and not pause the round as well.
        Assert.False(InScene.Round.Paused);
        Assert.Contains(StateButtons.Read(run.Engine.Scene), b => b.kind == "addBunny");
    }

    [Fact]
    public void LeavingTheRoundDuringAnAdvert_PaysNothing_AndTheNextScene_IsNeitherHeldNorWithoutAdverts()
    {
        using GameRun run = LostPanelUp(AdvertMode.Ready);
        int coins = Coin.GetCoins();
        input.Tap(StateButtons.Centre(run.Engine.Scene, "advert"));
        run.Frames(4);

        run.Engine.Scene.LoadScene(GameBoot.GameScene);
        // Runs past the moment the card would have finished, so a reward still pending from the
        // old scene would show up in the coins.
        run.Frames((int)(AdvertSettings.CardSeconds * Second) + 5);

        Assert.Equal(coins, Coin.GetCoins());
        Assert.False(Session.Current.OverlayBlocksInput);
        Assert.Null(Session.Current.Adverts.Current);
        Assert.True(Session.Current.Adverts.IsReady(LocalAdvertService.RewardedPlacement));
        Assert.Empty(Vortelline.Platform.Log.Errors);
    }

    [Fact]
    public void AnOkButtonWithAnUnknownOption_OnlyClicks_AndSaysSo()
    {
        using GameRun run = LostPanelUp(AdvertMode.Fail);
        input.Tap(StateButtons.Centre(run.Engine.Scene, "advert"));
        run.Frames(4);
        // Changed after the message is up, so the button must look at its option when tapped. The
        // unknown value leaves the message open and puts the option's name in the log.
        run.Engine.Scene.FindObjectOfType<Confirm>()!.Option = "Shop";
        int sounds = MusicSounds.StartedSounds.Count;

        input.Tap(StateButtons.Centre(run.Engine.Scene, "informationClose"));
        run.Frames(4);

        Assert.Equal(AdManager.FailedMessage, Information());
        Assert.Equal(["smenu_click"], MusicSounds.StartedSounds.Skip(sounds));
        Assert.Contains(Vortelline.Platform.Log.Errors, e => e.Contains("Shop"));
    }

    private string? Information()
    {
        using JsonDocument doc = JsonDocument.Parse(StateFile.Build(InScene.Scene));
        // GetProperty throws when the key is absent, so the state must write "information" as null
        // when no message is up.
        JsonElement e = doc.RootElement.GetProperty("information");
        return e.ValueKind == JsonValueKind.Null ? null : e.GetString();
    }

    /// <summary>
    /// Both flags are copied out as plain booleans before the document is disposed.
    /// </summary>
    private (bool ready, bool showing) Advert()
    {
        using JsonDocument doc = JsonDocument.Parse(StateFile.Build(InScene.Scene));
        JsonElement e = doc.RootElement.GetProperty("advert");
        return (e.GetProperty("ready").GetBoolean(), e.GetProperty("showing").GetBoolean());
    }

    /// <summary>A round told it is over with its foxes alive: the lost panel, whose advert button has had its first check.</summary>
    private GameRun LostPanelUp(AdvertMode mode)
    {
        GameRun run = GameRun.Start(0, 3, screen: new Vector2(1280, 720));
        // Swapped in before the frames below, so the panel meets the service in the mode under
        // test.
        Session.Current.Adverts = new LocalAdvertService(mode);
        run.Engine.Input.Reset(input);
        run.Frames(1);
        // Setting the phase by hand skips playing the round; with foxes still alive the result is
        // a loss.
        InScene.Round.Phase = GameState.ResultScreen;
        run.Frames(Second + 5);
        return run;
    }
}
