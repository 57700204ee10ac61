/*
 * Checks what the launcher shows the player: the power gauge while pumping, and the hint after a
 * press that fired nothing. Live drags go into a GameRun, and the tests then read the UI parts by
 * name from the scene. The hint also depends on Session.Current.LauncherHintsShown, which limits
 * how often it appears and is reset by hand in the last test.
 */
namespace Vortelline.Tests.Launcher;

/// <summary>The gauge and the hint at the launcher of a shipped round, driven by a player's pointer.</summary>
public class LauncherFeedbackTests
{
    private static readonly Vector2 screen = new(1280, 720);

    // The edges of the power rule: a blue bunny fires only above a power of about 128.4, a green one from about 29.5.
    [Theory]
    [InlineData(154, 128.4f)]
    [InlineData(158, 29.5f)]
    public void LeastFiringPower_IsWhereTheShotVectorPassesTheThreshold(int mat, float power)
    {
        float force = BunnyKinds.Force(mat);
        Assert.Equal(power, PowerGauge.LeastFiringPower(force), 0.1f);
        // Just above the least power the shot must pass the pump's own threshold, which ties the
        // gauge's rule to the one that fires.
        Assert.True(PowerGauge.ShotLength(force, PowerGauge.LeastFiringPower(force) + 0.01f) > OPump.FireThreshold);
    }

    [Theory]
    [InlineData(398f, 339f, true)]
    [InlineData(150f, 120f, false)]
    public void WhilePumping_TheGaugeFillsWithThePower_AndTurnsGreenOnceItWouldFire(float x, float y, bool fires)
    {
        var input = new LiveInput();
        using var run = GameRun.Start(0, 1, input, screen: screen);
        run.Frames(40);
        Assert.Equal(0f, Part("GaugeFill").color.A);
        input.Drag(new Vector2(x, y), new Vector2(x, y), 30);
        // The drag lasts 30 frames, so after 20 the pointer is still down and the gauge is live.
        run.Frames(20);

        OPump pump = InScene.Round.Launcher!;
        UiImage fill = Part("GaugeFill");
        Assert.Equal(fires ? PowerGauge.Strong : PowerGauge.Weak, fill.color);
        // The fill is the power's share of PowerMax: half the power fills half the bar.
        Assert.Equal(PowerGauge.BarHeight * pump.Power / OPump.PowerMax, fill.size.Y, 0.01f);
        Assert.Equal(PowerGauge.BarHeight * PowerGauge.LeastFiringPower(pump.BunnyForce()) / OPump.PowerMax - 3f, Part("GaugeMark").position.Y, 0.01f);
        // The arc's last dot points along the aim.
        Vector2 last = Part("ArcDot8").position;
        Assert.Equal(pump.Angle, MathF.Atan2(last.Y, last.X), 0.001f);
    }

    [Theory]
    [InlineData(-150f, 0f, LauncherHint.PulledBack)]
    [InlineData(40f, -1f, LauncherHint.TooWeak)]
    public void APressThatFiresNothing_SaysWhyAtTheLauncher(float dx, float y, string hint)
    {
        var input = new LiveInput();
        using var run = GameRun.Start(0, 1, input, screen: screen);
        // Once the camera has framed the launcher, where a player sees it.
        run.Frames(150);
        Vector2 launcher = LauncherOnScreen();
        // A negative y stands for a point 5 pixels from the screen's edge; otherwise y is an
        // offset from the launcher. The first case thus presses 150 pixels to its left at the same
        // height.
        Vector2 at = new(launcher.X + dx, y < 0f ? 5f : launcher.Y + y);
        input.Drag(at, at, 20);
        run.Frames(23);

        Assert.True(InScene.Round.CanStroke, "the press fired a shot");
        UiText label = run.Engine.Scene.Find("LauncherHint")!.GetComponent<UiText>()!;
        Assert.Equal(hint, label.text);
        Assert.Equal(1f, label.color.A);
        // The hint is at full strength after the release and gone once ShowFrames have passed.
        run.Frames(LauncherHint.ShowFrames);
        Assert.Equal(0f, label.color.A);
    }

    [Fact]
    public void TheHint_ShowsTheFirstFewTimesOnly_AndNeverForAShotOrAPause()
    {
        var input = new LiveInput();
        using var run = GameRun.Start(0, 1, input, screen: screen);
        run.Frames(150);
        // A press behind the launcher never fires, so CanStroke stays true and it can be repeated.
        Vector2 back = LauncherOnScreen() - new Vector2(150f, 0f);
        UiText label = run.Engine.Scene.Find("LauncherHint")!.GetComponent<UiText>()!;

        // A gesture the pause drops was not let go by the player.
        input.Drag(back, back, 20);
        run.Frames(15);
        // The pause comes 15 frames into a drag of 20 and outlasts its end, so the gesture is
        // dropped and must not use up a hint.
        InScene.Round.Paused = true;
        run.Frames(10);
        InScene.Round.Paused = false;
        run.Frames(3);
        Assert.Equal(0, Session.Current.LauncherHintsShown);

        // One press more than the limit: the last must show nothing and leave the count as it was.
        for (int i = 1; i <= LauncherHint.TimesShown + 1; i++)
        {
            input.Drag(back, back, 20);
            run.Frames(23);
            Assert.Equal(i <= LauncherHint.TimesShown ? 1f : 0f, label.color.A);
            run.Frames(LauncherHint.ShowFrames);
        }
        Assert.Equal(LauncherHint.TimesShown, Session.Current.LauncherHintsShown);

        // With the count back at zero, only the shot itself can be the reason that no hint
        // appears.
        Session.Current.LauncherHintsShown = 0;
        input.Drag(new Vector2(398f, 339f), new Vector2(398f, 339f), 20);
        run.Frames(23);
        Assert.False(InScene.Round.CanStroke);
        Assert.Equal(0f, label.color.A);
    }

    private UiImage Part(string name) => InScene.Scene.Find(name)!.GetComponent<UiImage>()!;

    private Vector2 LauncherOnScreen()
    {
        // The viewport gives shares of the screen, so 0.5, 0.5 becomes 640, 360. The result holds
        // for the camera's present view, so callers first let it settle.
        Vector3 v = InScene.Scene.MainCamera!.WorldToViewport(new Vector3(InScene.Round.Launcher!.Position, 0f));
        return new Vector2(v.X, v.Y) * screen;
    }
}
