/*
 * Runs rounds to chosen frames and compares what the board displays with the round's own state.
 * The values are read from three places that must agree: HudValues, the labels and pictures in the
 * scene, and the JSON that StateFile builds. Label finds a text by its object's name in the
 * current scene, so it works only after a run has started.
 */
using System.Text.Json;

namespace Vortelline.Tests.Frontend;

/// <summary>The round's board and the <c>hud</c> object of the state file, on the winter area's second round.</summary>
public class RoundHudTests
{
    // The stored solution of the round: three bunnies on screen, two shots, the pumping bunny never shot.
    private const string Solution = "40 down 398.01 339.69\n54 up 398.01 339.69\n217 down 918.98 108.71\n231 up 918.98 108.71\n";

    /// <summary>
    /// The recorded shots are screen positions, so they hit as intended only on a screen of this
    /// size.
    /// </summary>
    private static readonly Vector2 solutionScreen = new(1280, 720);

    /// <summary>
    /// The shots are released at frames 54 and 231. At frame 30 none has gone and 2 are left, at
    /// 120 one is left, and at 240 none.
    /// </summary>
    [Theory]
    [InlineData(30, 2)]
    [InlineData(120, 1)]
    [InlineData(240, 0)]
    public void BunniesLeft_CountsTheShotsStillToCome_NotThePumpingBunny(int frames, int left)
    {
        using var run = GameRun.Start(0, 1, input: Solution, screen: solutionScreen);
        run.Frames(frames);

        // A shot bunny stays in the list, so its length is 3 at all three frames and cannot serve
        // as the number left.
        Assert.Equal(3, InScene.Round.Bunnies.Count);
        Assert.Equal(left, HudValues.CountBunniesLeft(InScene.Round));
        Assert.Equal("× " + left, Label("BunnyCount").text);
    }

    [Fact]
    public void TheBoard_FillsACarrotForEachOneCollected_AndShowsTheBalance()
    {
        using var run = GameRun.Start(0, 1);
        run.Frames(60);
        OItem carrot = InScene.Round.Items.First(i => i.Mat == LevelMaterial.Carrot);
        carrot.Collect();
        // The carrot is collected by hand, and its object is switched off too, so that it is gone
        // from the field as after a hit.
        carrot.GO!.SetActive(false);
        run.Frames(1);

        Assert.Equal([1f, 0f, 0f], Enumerable.Range(0, 3).Select(i => run.Engine.Scene.Find("Carrot" + i)!.GetComponent<UiImage>()!.color.A));
        Assert.Equal(Coin.GetCoins().ToString(System.Globalization.CultureInfo.InvariantCulture), Label("CoinCount").text);
        Assert.Equal(1f, Label("CoinCount").color.A);
    }

    /// <summary>
    /// Round 0 has the tutorial and hides the board even when not paused; round 1 shows it until
    /// the pause.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, false, true)]
    [InlineData(1, true, false)]
    public void TheBoard_GivesWayToTheTutorialAndThePause(int round, bool paused, bool shown)
    {
        using var run = GameRun.Start(0, round);
        run.Frames(60);
        InScene.Round.Paused = paused;
        run.Frames(1);

        // Hiding means an alpha of 0: the objects stay in the scene and can still be found.
        Assert.Equal(shown ? 1f : 0f, run.Engine.Scene.Find("RoundHud")!.GetComponent<UiImage>()!.color.A);
        Assert.Equal(shown ? 1f : 0f, Label("BunnyCount").color.A);
    }

    [Fact]
    public void TheStateFile_ReportsTheHudsValues()
    {
        using var run = GameRun.Start(0, 1, input: Solution, screen: solutionScreen);
        run.Frames(120);
        OItem carrot = InScene.Round.Items.First(i => i.Mat == LevelMaterial.Carrot);
        carrot.Collect();
        carrot.GO!.SetActive(false);

        using JsonDocument doc = JsonDocument.Parse(StateFile.Build(run.Engine.Scene));
        JsonElement hud = doc.RootElement.GetProperty("hud");
        Assert.Equal(1, hud.GetProperty("bunniesLeft").GetInt32());
        Assert.Equal(doc.RootElement.GetProperty("carrotCount").GetInt32(), hud.GetProperty("carrotsCollected").GetInt32());
        // At least one, since only the carrot collected above is certain; the recorded shot may
        // have taken others.
        Assert.True(hud.GetProperty("carrotsCollected").GetInt32() >= 1);
        Assert.Equal(doc.RootElement.GetProperty("coins").GetInt32(), hud.GetProperty("coins").GetInt32());
        // Area 0 and round 1 are counted from one for the player, which gives "1 - 2".
        Assert.Equal("1 - 2", hud.GetProperty("roundName").GetString());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFrameRateLabel_ShowsOnlyWithTheDebugOverlay(bool debugOverlay)
    {
        using var run = GameRun.Start(0, 1);
        Session.Current.DebugOverlay = debugOverlay;
        UiText label = run.Engine.Scene.Create("FPS").AddComponent<UiText>();
        label.GameObject.AddComponent<FrameRateLabel>();
        run.Frames(31);

        // The text is written with the overlay off too; only the alpha depends on it.
        Assert.StartsWith("FPS: ", label.text);
        Assert.Equal(debugOverlay ? 1f : 0f, label.color.A);
    }

    private UiText Label(string name) => InScene.Scene.Find(name)!.GetComponent<UiText>()!;
}
