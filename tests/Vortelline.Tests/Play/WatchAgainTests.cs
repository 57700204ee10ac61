using System.Text.Json.Nodes;
using Vortelline.Tests.Frontend;

namespace Vortelline.Tests.Play;

/// <summary>"Watch again" plays the round back from its start, and the same frame brings the same collapse.</summary>
public class WatchAgainTests
{
    private readonly LiveInput input = new();

    public static TheoryData<string, int, string, int, bool> Plays() => new()
    {
        { "a won round", 1, WinningShots.WinterRound1, 1, true },
        { "a lost round", 1, RosterTests.LosingShots, 1, false },
        // Its page has been seen by the time the play is watched, and opens again all the same, as the play's first key closes it.
        { "a round whose tutorial page opened", 0, File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "solutions", "story0", "level0.input")), 0, true },
    };

    [Theory]
    [MemberData(nameof(Plays))]
    public void WatchingAPlayAgain_EndsInTheStateOfThePlay(string name, int round, string script, int seed, bool won)
    {
        using var run = GameRun.Start(0, round, input: script, seed: seed, screen: new Vector2(1280, 720));
        run.RunUntil(() => InScene.Round.Phase == GameState.ResultScreen, 3000);
        string played = State();
        Assert.Equal(won, InScene.Round.FoxesLeft == 0);
        run.Frames(200);
        run.Engine.Input.Reset(input);
        int coins = Coin.GetCoins();

        input.Tap(StateButtons.Centre(run.Engine.Scene, ButtonKinds.WatchAgain));
        run.RunUntil(() => Session.Current.Playback != null && Round.InScene()?.Frame == 1, 10);
        run.RunUntil(() => InScene.Round.Phase == GameState.ResultScreen, 3000);

        Assert.True(State() == played, name);
        Assert.Null(Session.Current.Playback);
        // The play's bonus is paid once: watching it pays nothing.
        Assert.Equal(coins, Coin.GetCoins());
        // The player has the panel back, and can watch once more.
        Assert.Contains(StateButtons.Read(run.Engine.Scene), b => b.kind == ButtonKinds.WatchAgain);
    }

    [Fact]
    public void WhileWatching_SpaceDoublesTheSpeed_AndEnterSkipsToTheResult()
    {
        using var run = GameRun.Start(0, 1, input: WinningShots.WinterRound1, seed: 1, screen: new Vector2(1280, 720));
        run.RunUntil(() => InScene.Round.Phase == GameState.ResultScreen, 3000);
        run.Frames(200);
        run.Engine.Input.Reset(input);
        input.Keys(Key.W);
        run.Frames(3);
        ReplayPlayback playback = Session.Current.Playback ?? throw new Xunit.Sdk.XunitException("W did not start watching");

        input.Keys(Key.Space);
        run.Frames(2);
        Assert.Equal(2, ReplayPlayback.StepFactor(run.Engine.Scene));
        input.Keys(Key.Space);
        run.Frames(2);
        Assert.Equal(1, ReplayPlayback.StepFactor(run.Engine.Scene));
        input.Keys(Key.Enter);
        run.Frames(2);
        Assert.Equal(ReplayPlayback.SkipFactor, ReplayPlayback.StepFactor(run.Engine.Scene));

        run.RunUntil(() => Session.Current.Playback == null, 3000);
        Assert.Equal(GameState.ResultScreen, InScene.Round.Phase);
        Assert.Equal(1, ReplayPlayback.StepFactor(run.Engine.Scene));
        Assert.Equal(playback.Play.Frames, InScene.Round.Frame);
    }

    [Fact]
    public void SaveReplay_WritesThePlayOnce_AsAFileThatReadsBack()
    {
        using var run = GameRun.Start(0, 1, input: WinningShots.WinterRound1, seed: 1, screen: new Vector2(1280, 720));
        run.RunUntil(() => InScene.Round.Phase == GameState.ResultScreen, 3000);
        run.Frames(200);
        run.Engine.Input.Reset(input);

        input.Tap(StateButtons.Centre(run.Engine.Scene, ButtonKinds.SaveReplay));
        run.Frames(4);
        input.Keys(Key.E);
        run.Frames(2);

        string saved = Assert.Single(Directory.GetFiles(ReplayFile.SavedFolder));
        Assert.Equal("story0-round1-1.replay", Path.GetFileName(saved));
        Assert.Equal(Session.Current.LastPlay!.ToText(), ReplayFile.Read(saved, out _)?.ToText());
        Assert.False(StateButtons.Read(run.Engine.Scene).Single(b => b.kind == ButtonKinds.SaveReplay).enabled);
    }

    [Fact]
    public void APlayContinuedWithABoughtBunny_CannotBeWatchedAgain()
    {
        using var run = GameRun.Start(0, 1, input: RosterTests.LosingShots, seed: 1, screen: new Vector2(1280, 720));
        run.RunUntil(() => run.Engine.Scene.Find("LostPanel") != null, 3000);
        run.Frames(2);
        run.Engine.Input.Reset(input);
        Assert.NotNull(Session.Current.LastPlay);

        input.Tap(StateButtons.Centre(run.Engine.Scene, ButtonKinds.AddBunny, 0));
        run.Frames(4);
        input.Tap(StateButtons.Centre(run.Engine.Scene, ButtonKinds.Yes));
        run.Frames(10);

        Assert.NotEqual(GameState.ResultScreen, InScene.Round.Phase);
        Assert.Null(Session.Current.LastPlay);
    }

    /// <summary>
    /// The state file without what a run's frames cost on this machine, the sounds started since the run began,
    /// the balance, which the play's bonus has raised by the time it is watched, and the advert service, which
    /// readies its card once the first lost panel asks for it.
    /// </summary>
    private string State()
    {
        var json = JsonNode.Parse(StateFile.Build(InScene.Scene))!.AsObject();
        json.Remove("render");
        json.Remove("sounds");
        json.Remove("coins");
        json["hud"]!.AsObject().Remove("coins");
        json.Remove("advert");
        foreach (JsonNode? button in json["buttons"]!.AsArray())
        {
            if (button!["kind"]!.GetValue<string>() == ButtonKinds.Advert) button.AsObject().Remove("enabled");
        }
        return json.ToJsonString();
    }
}
