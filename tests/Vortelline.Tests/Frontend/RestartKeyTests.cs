namespace Vortelline.Tests.Frontend;

/// <summary>The restart key and the pad's Back in a round: where they restart it, and a save written before the key existed.</summary>
public class RestartKeyTests
{
    private static readonly Vector2 screen = new(1280, 720);

    private const string PadTap = "pad Back down\n62 pad Back up";
    private const string PadHold = "pad Back down\n115 pad Back up";

    public static TheoryData<int, string, string, bool, bool> Presses => new()
    {
        // Round 1 has no tutorial page; round 0 opens its page at the start of a fresh installation.
        { 1, "", "key R", true, false },
        { 1, "30 key P", "key R", true, false },
        // A tap of the pad's Back stays the back key: it pauses and ends the pause; held, it restarts.
        { 1, "", PadTap, false, true },
        { 1, "30 key P", PadTap, false, false },
        { 1, "", PadHold, true, false },
        { 1, "30 key P", PadHold, true, false },
        { 0, "", "key R", false, false },
        { 0, "", PadHold, false, false },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void ThePressRestartsTheRound_OnlyWhereThePauseRestartWould(int number, string before, string press, bool restarts, bool paused)
    {
        using GameRun run = GameRun.Start(0, number, input: before + "\n60 " + press + "\n", screen: screen);
        run.Frames(58);
        Round round = InScene.Round;
        bool page = round.TutorialPage != null;

        run.Frames(62);

        Assert.Equal((0, number), (InScene.Round.Story, InScene.Round.Number));
        Assert.Equal(restarts, !ReferenceEquals(round, InScene.Round));
        Assert.Equal(paused, InScene.Round.Paused);
        // The back key still closes the page the press could not restart over.
        if (page) Assert.Equal(press.StartsWith("pad", StringComparison.Ordinal), InScene.Round.TutorialPage == null);
    }

    [Fact]
    public void OverTheRostersQuestion_RIsRefused_AndOnTheLostPanelItRestarts()
    {
        var input = new LiveInput();
        using GameRun run = GameRun.Start(0, 1, input: RosterTests.LosingShots, seed: 1, screen: screen);
        run.RunUntil(() => run.Engine.Scene.Find("LostPanel") != null, 3000);
        run.Frames(2);
        run.Engine.Input.Reset(input);
        Round round = InScene.Round;
        input.Tap(StateButtons.Centre(run.Engine.Scene, "addBunny", 4));
        run.Frames(4);

        input.Keys(Key.R);
        run.Frames(3);
        Assert.Same(round, InScene.Round);
        Assert.Contains("question", StateButtons.Panels(run.Engine.Scene));

        input.Keys(Key.Escape);
        run.Frames(3);
        input.Keys(Key.R);
        run.Frames(4);
        Assert.NotSame(round, InScene.Round);
        Assert.Empty(StateButtons.Panels(run.Engine.Scene));
    }

    [Fact]
    public void ASaveThatGaveRToThePause_StillPausesWithR_AndThePadsBackRestarts()
    {
        byte[] save = SaveFolder.Encode(new SaveData().Add(PrefKeys.Controls, "Pause=R"));
        using GameRun run = GameRun.Start(0, 1, input: "60 key R\n90 key R\n120 pad Back down\n170 pad Back up\n", screen: screen, beforeBoot: GameRun.WithSave(save));
        try
        {
            Assert.Equal((Key?)Key.R, Controls.KeyOf(ControlAction.Pause));
            Assert.Null(Controls.KeyOf(ControlAction.Restart));
            run.Frames(62);
            Round round = InScene.Round;
            Assert.True(round.Paused);
            run.Frames(30);
            Assert.False(round.Paused);
            run.Frames(80);
            Assert.NotSame(round, InScene.Round);
            Assert.Equal("Pause=R", Prefs.GetString(PrefKeys.Controls));
        }
        finally
        {
            Controls.Use(Controls.Defaults);
        }
    }
}
