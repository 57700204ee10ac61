/*
 * Plays real rounds and checks how pausing, continuing, restarting and leaving act on the round,
 * its panels and the time scale; the last tests look at the clouds and the round caption. Start
 * boots a round and makes the shared live input its source, so keys and taps are queued after it
 * and take effect only once frames run. The result panel test replays scripted shots first and
 * switches to live input afterwards.
 */
namespace Vortelline.Tests.Frontend;

public class PauseTests
{
    private readonly LiveInput input = new();

    [Fact]
    public void ThePauseButton_PausesAndShowsThePanel_WithTheRoundsNumber_AndKeyAContinues()
    {
        using GameRun run = Start(2, 4);

        input.Tap(StateButtons.Centre(run.Engine.Scene, "pause"));
        run.Frames(4);

        Assert.True(InScene.Round.Paused);
        Assert.Equal(0f, run.Engine.Time.TimeScale);
        // The kinds are sorted, so the order of listing does not matter. The exact list also
        // proves that the pause button itself is gone.
        Assert.Equal(["pauseBack", "pauseContinue", "pauseRestart", "settings"], StateButtons.Read(run.Engine.Scene).Select(b => b.kind).Order());
        // The caption counts from one: story 2, round 4 reads "3 - 5".
        Assert.Equal("3 - 5", run.Engine.Scene.Find("PauseLevel")!.GetComponent<UiText>()!.text);
        // The round's own frame counter must stand still while the engine runs 30 more frames.
        int frame = InScene.Round.Frame;
        run.Frames(30);
        Assert.Equal(frame, InScene.Round.Frame);

        input.Keys(Key.A);
        run.Frames(3);

        Assert.False(InScene.Round.Paused);
        Assert.Empty(StateButtons.Panels(run.Engine.Scene));
        Assert.Contains(StateButtons.Read(run.Engine.Scene), b => b.kind == "pause");
    }

    [Theory]
    [InlineData(Key.X, "Game")]
    [InlineData(Key.B, "Menu")]
    public void OnThePausePanel_XRestartsAndBGoesBack(Key key, string scene)
    {
        using GameRun run = Start(0, 3);
        // Kept to compare identity: a restart has the same story and number, so only a different
        // Round object proves it happened.
        Round round = InScene.Round;
        input.Keys(Key.P);
        run.Frames(3);

        input.Keys(key);
        run.Frames(3);

        Assert.Equal(scene, run.Engine.Scene.ActiveScene);
        Assert.NotSame(round, Round.InScene());
        if (scene == "Game") Assert.Equal((0, 3, false), (InScene.Round.Story, InScene.Round.Number, InScene.Round.Paused));
        else Assert.Equal((MenuInit.RoundsPhase, 0), (Session.Current.MenuPhase, Session.Current.RoundPage));
    }

    /// <summary>
    /// One obstacle at a time: first the open question with input free, then held input without a
    /// question.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void WhileInputIsHeldOrTheQuestionIsOpen_RestartAndBackRefuse(bool question, bool blocked)
    {
        using GameRun run = Start(0, 3);
        input.Keys(Key.P);
        run.Frames(3);
        Session.Current.OverlayBlocksInput = blocked;
        // A bare object with the question's name is enough to count as the open question.
        if (question) run.Engine.Scene.Create(LeaveRoundButton.QuestionName);

        input.Keys(Key.X);
        run.Frames(2);
        input.Keys(Key.B);
        run.Frames(2);

        Assert.Equal("Game", run.Engine.Scene.ActiveScene);
        // Assert.All passes on an empty list; the lookup of the restart button that follows makes
        // sure the panel is there.
        Assert.All(StateButtons.Read(run.Engine.Scene).Where(b => b.kind is "pauseRestart" or "pauseBack"), b => Assert.False(b.enabled));
        UiImage restart = run.Engine.Scene.Find("PauseRestart")?.GetComponent<UiImage>() ?? throw new Xunit.Sdk.XunitException("no restart button");
        // Held input greys the button, while the open question refuses the press but leaves the
        // colour as it was.
        Assert.Equal(blocked ? ActiveBtn.Disabled : ActiveBtn.Enabled, restart.color);

        // Continue is refused only while input is held.
        input.Keys(Key.A);
        run.Frames(2);
        Assert.Equal(blocked, InScene.Round.Paused);
    }

    [Fact]
    public void DuringATutorialPage_ThePauseButtonIsHidden_PDoesNothing_AndTheBackKeyClosesThePage()
    {
        using GameRun run = Start(0, 0);
        run.Frames(3);
        Assert.Equal(GameState.Tutorial, InScene.Round.Phase);
        Assert.DoesNotContain(StateButtons.Read(run.Engine.Scene), b => b.kind == "pause");

        input.Keys(Key.P);
        run.Frames(2);
        Assert.False(InScene.Round.Paused);

        // With a page open the back key closes it and must not pause as well, so play goes on at
        // once.
        input.Keys(Key.Escape);
        run.Frames(2);
        Assert.False(InScene.Round.Paused);
        Assert.Equal(GameState.Play, InScene.Round.Phase);
        Assert.Empty(StateButtons.Panels(run.Engine.Scene));
        Assert.Contains(StateButtons.Read(run.Engine.Scene), b => b.kind == "pause");
    }

    [Fact]
    public void OnTheResultPanel_PDoesNotPause_AndItsButtonsRestartAndLeave()
    {
        using GameRun run = GameRun.Start(0, 1, input: WinningShots.WinterRound1, seed: 1, screen: new Vector2(1280, 720));
        // The scripted shots win the round; the limit allows ten frames beyond the known result
        // frame.
        run.RunUntil(() => InScene.Round.Phase == GameState.ResultScreen, WinningShots.WinterRound1ResultFrame + 10);
        run.Frames(200);
        // Switched only now, since the script had to deliver its shots first.
        run.Engine.Input.Reset(input);

        input.Keys(Key.P);
        run.Frames(2);

        Assert.False(InScene.Round.Paused);
        Assert.Equal(["WinPanel"], StateButtons.Panels(run.Engine.Scene));
        // The win panel's buttons share the kinds pauseRestart and pauseBack with the pause panel,
        // so the panel name above is what tells the two apart.
        string[] kinds = StateButtons.Read(run.Engine.Scene).Select(b => b.kind).ToArray();
        Assert.Contains("nextLevel", kinds);
        Assert.Contains("pauseRestart", kinds);
        Assert.Contains("pauseBack", kinds);
        Assert.DoesNotContain("pause", kinds);

        input.Tap(StateButtons.Centre(run.Engine.Scene, "pauseRestart"));
        run.Frames(4);
        Assert.Equal((0, 1, GameState.Start), (InScene.Round.Story, InScene.Round.Number, InScene.Round.Phase));
    }

    [Fact]
    public void ThirtyCloudsDrift_AndOneThatCrossesTheRightEdgeComesBackAtTheLeft()
    {
        using GameRun run = Start(0, 3);
        List<Cloud> clouds = run.Engine.Scene.FindObjectsOfType<Cloud>();
        Assert.Equal(GameInit.CloudCount, clouds.Count);
        Cloud cloud = clouds[0];
        // Placed 0.01 short of the right edge and at full speed, so the cloud crosses within the
        // two frames run below.
        cloud.Transform.Position = new Vector3(Cloud.RightX - 0.01f, 30f, 40f);
        cloud.Velocity = Cloud.MaxVelocity;

        run.Frames(2);

        // Compared to one decimal, since the cloud may drift on a little after it comes back.
        Assert.Equal(Cloud.LeftX, cloud.Transform.Position.X, 1);
        Assert.StartsWith("Game/Clouds/cloud", cloud.GameObject.GetComponent<MeshRenderer>()!.texture!.Path);
    }

    [Theory]
    [InlineData(0, "0|1|2")]
    [InlineData(2, "3|4|5")]
    public void TheNightArea_HasCloudsOfItsOwn(int story, string pictures)
    {
        using GameRun run = Start(story, 3);

        // The last character of the texture path is the picture's digit.
        var used = run.Engine.Scene.FindObjectsOfType<Cloud>().Select(c => c.GameObject.GetComponent<MeshRenderer>()!.texture!.Path[^1..]).Distinct();

        Assert.All(used, k => Assert.Contains(k, pictures.Split('|')));
    }

    [Theory]
    [InlineData(0, 0.1f)]
    [InlineData(1, 1f)]
    [InlineData(2, 0.9f)]
    public void TheRoundCaption_DarkensOverSnow_AndLightensAtNight(int story, float grey)
    {
        using GameRun run = Start(story, 3);

        UiText caption = run.Engine.Scene.Find("RoundCaption")!.GetComponent<UiText>()!;

        Assert.Equal(grey, caption.color.R, 3);
        Assert.Equal($"{story + 1} - 4", caption.text);
    }

    /// <summary>
    /// The caller owns the returned run and disposes it. One frame has already passed with the live
    /// input in place.
    /// </summary>
    private GameRun Start(int story, int round)
    {
        GameRun run = GameRun.Start(story, round);
        run.Engine.Input.Reset(input);
        run.Frames(1);
        return run;
    }
}
