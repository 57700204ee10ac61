/*
 * Checks that overlays cover the aiming HUD and that the debug numbers appear at the right
 * moments. The drawing order is read from the templates without starting a round. The other tests
 * run a shipped round, change the pause, the overlay flag, an item or the phase, and read the HUD
 * after a further frame.
 */
using Vortelline.Play;
using Vortelline.Tests.Support;

namespace Vortelline.Tests.Play;

/// <summary>The aiming HUD of a shipped round against the pages and panels that open over it.</summary>
public class HudTests
{
    private static IEnumerable<int> Orders(string template)
    {
        GameObject root = Resources.LoadTemplate(template)!;
        return root.GetComponentsInChildren<UiImage>().Select(i => i.order).Concat(root.GetComponentsInChildren<UiText>().Select(t => t.order));
    }

    /// <summary>
    /// The HUD's highest order must be strictly below the overlay's lowest; an equal order already
    /// fails.
    /// </summary>
    [Theory]
    [InlineData("Game/UI/ResultScreen")]
    [InlineData("Game/Tutorials/Tutorial")]
    public void PanelsAndPages_DrawAboveEveryPartOfTheHud(string overlay) =>
        Assert.True(Orders("Game/UI/LauncherHud").Max() < Orders(overlay).Min(), $"{overlay} draws under the HUD");

    [Theory]
    [InlineData(0, false, true, false)]
    [InlineData(1, false, true, true)]
    [InlineData(1, true, true, false)]
    [InlineData(1, false, false, false)]
    public void ShotNumbers_ShowOnlyWhileAiming_WithTheDebugOverlay(int round, bool paused, bool debugOverlay, bool shown)
    {
        using var run = GameRun.Start(0, round);
        Session.Current.DebugOverlay = debugOverlay;
        run.Frames(60);
        InScene.Round.Paused = paused;
        run.Frames(1);

        GameObject stat = run.Engine.Scene.Find("stat")!;
        // Hidden means alpha 0 on both the text and its image. The object must still be found by
        // name.
        Assert.Equal(shown ? 1f : 0f, stat.GetComponent<UiText>()!.color.A);
        Assert.Equal(shown ? 1f : 0f, stat.GetComponent<UiImage>()!.color.A);
    }

    [Fact]
    public void ItemCounter_InTheDebugOverlay_CountsWhatIsStillInPlay()
    {
        using var run = GameRun.Start(0, 1);
        Session.Current.DebugOverlay = true;
        run.Frames(60);
        UiText counter = run.Engine.Scene.FindObjectOfType<CarrotsNumber>()!.GameObject.GetComponent<UiText>()!;
        Assert.Equal(InScene.Round.Items.Count.ToString(System.Globalization.CultureInfo.InvariantCulture), counter.text);

        // Switching the object off leaves its record in Items, so Count stays the same and the
        // counter must show one less.
        InScene.Round.Items[0].GO!.SetActive(false);
        run.Frames(1);

        Assert.Equal((InScene.Round.Items.Count - 1).ToString(System.Globalization.CultureInfo.InvariantCulture), counter.text);
        Assert.Equal(1f, counter.color.A);
    }

    [Fact]
    public void ShotNumbers_GiveWayToTheResultPanel()
    {
        using var run = GameRun.Start(0, 1, input: WinningShots.WinterRound1, screen: new Vector2(1280, 720));
        // The phase is ResultScreen once the result frame has run; the extra frame gives the HUD
        // an update in that phase.
        run.Frames(WinningShots.WinterRound1ResultFrame + 1);

        Assert.Equal(GameState.ResultScreen, InScene.Round.Phase);
        Assert.Equal(0f, run.Engine.Scene.Find("stat")!.GetComponent<UiText>()!.color.A);
    }
}
