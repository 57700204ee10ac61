using System.Globalization;

namespace Vortelline.Tests.Frontend;

/// <summary>
/// A first-time player's path at every window shape: the splash skipped by a tap, round 1-1's tutorial page read
/// and closed, a first shot that fires, and the round won with the stored solution's shots.
/// </summary>
public class FirstPlayerTests
{
    private readonly LiveInput input = new();

    public static TheoryData<int, int> Windows => new() { { 1024, 768 }, { 1280, 720 }, { 1920, 1080 }, { 2560, 1080 }, { 720, 1280 } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void AFirstTimePlayer_SkipsTheSplash_ReadsTheTutorial_FiresAndWinsRoundOne(int width, int height)
    {
        var screen = new Vector2(width, height);
        using GameRun run = GameRun.StartAtSplash(input, screen);
        run.Frames(70);
        input.Tap(screen / 2f);
        // Well before the splash's own 8 seconds.
        run.RunUntil(() => Session.Current.MenuPhase == MenuInit.MainPhase, 120);
        Press(run, "play");
        Press(run, "story", 0);
        Press(run, "round", 0);
        Assert.Equal(["Tutorial(Clone)"], StateButtons.Panels(run.Engine.Scene));
        Press(run, "tutorialBack");
        Assert.Empty(StateButtons.Panels(run.Engine.Scene));

        (int frame, Vector2 at)[] shots = SolutionShots(screen);
        int queued = InScene.Round.Bunnies.Count(b => b.Order >= 0);
        Shoot(shots[0].at);
        run.Frames(20);
        Assert.True(InScene.Round.Bunnies.Count(b => b.Order >= 0) < queued, $"the first shot fired nothing in a {screen} window");
        // The later shots keep the solution's spacing: the same collapse needs the same frames.
        int since = 20;
        for (int i = 1; i < shots.Length && InScene.Round.Phase < GameState.End; i++)
        {
            run.Frames(shots[i].frame - shots[i - 1].frame - since);
            since = 0;
            if (InScene.Round.Phase < GameState.End) Shoot(shots[i].at);
        }
        run.RunUntil(() => InScene.Round.Phase == GameState.ResultScreen, 1500);

        Assert.Equal(0, InScene.Round.FoxesLeft);
        run.Frames(60);
        Assert.Contains("WinPanel", StateButtons.Panels(run.Engine.Scene));
    }

    // The stored solution's presses and their frames, made at this window's size with the same power and angle.
    private static (int frame, Vector2 at)[] SolutionShots(Vector2 screen)
    {
        string solution = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "solutions", "story0", "level0.input"));
        var stored = new Vector2(1280, 720);
        return solution.Split('\n').Select(l => l.Split(' ')).Where(p => p.Length == 4 && p[1] == "down")
            .Select(p => (int.Parse(p[0], CultureInfo.InvariantCulture),
                ShotPoint.OnScreen(new Vector2(float.Parse(p[2], CultureInfo.InvariantCulture), float.Parse(p[3], CultureInfo.InvariantCulture)), stored, screen))).ToArray();
    }

    // Held as the solution holds it, long enough to pump.
    private void Shoot(Vector2 at) => input.Drag(at, at, 14);

    private void Press(GameRun run, string kind, int index = -1)
    {
        input.Tap(StateButtons.Centre(InScene.Scene, kind, index));
        run.Frames(6);
    }
}
