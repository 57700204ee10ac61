/*
 * Follows the trail of the last shot through scripted two-shot rounds, using the point count in
 * the state file and the line renderer in the scene. The launch frames are fixed by the script and
 * the seed, so each test advances to a frame just before or after a launch and reads the count
 * there. A change to the winning script would shift those frames.
 */
using System.Text.Json;

namespace Vortelline.Tests.Launcher;

/// <summary>The last shot's path: drawn from the launch, kept after the landing, replaced by the next shot, absent when switched off.</summary>
public class ShotTrailTests
{
    // Winter round 1's winning script: the first bunny leaves at frame 80, the second at 470.
    private const int FirstLaunch = 80;
    private const int SecondLaunch = 470;

    [Fact]
    public void TheTrail_StaysAfterTheLanding_UntilTheNextBunnyFlies()
    {
        using GameRun run = GameRun.Start(0, 1, input: WinningShots.WinterRound1, seed: 1, screen: new Vector2(1280, 720));
        // Frame 78, two before the launch.
        run.Frames(FirstLaunch - 2);
        Assert.Equal(0, TrailPoints());

        // Advances from 78 to 300; the later step of 169 ends at 469, one frame before the second
        // launch.
        run.Frames(300 - FirstLaunch + 2);
        int landed = TrailPoints();
        Assert.True(landed > 20, $"{landed} points after the first shot");
        run.Frames(SecondLaunch - 1 - 300);
        Assert.Equal(landed, TrailPoints());
        LineRenderer line = run.Engine.Scene.Find(ShotTrail.ObjectName)!.GetComponent<LineRenderer>()!;
        Assert.True(line.Visible);
        Assert.Equal(landed, line.PositionCount);

        run.Frames(3);
        // At frame 472 only the first few points of the new flight may be left; a count this low
        // shows that the old trail was dropped, not extended.
        Assert.InRange(TrailPoints(), 1, 5);
        run.Frames(30);
        Assert.True(TrailPoints() > 5);
    }

    [Fact]
    public void SwitchedOff_NoTrailIsRecordedOrDrawn()
    {
        using GameRun run = GameRun.Start(0, 1, input: WinningShots.WinterRound1, seed: 1, screen: new Vector2(1280, 720), beforeBoot: _ =>
        {
            // The setting is saved and the in-memory state then reset, so the boot has to read it
            // back from the save.
            new FsSaveData().Init();
            Prefs.Init();
            Prefs.SetInt(PrefKeys.ShowTrail, 0);
            Prefs.Save();
            FsSaveData.ResetForTests();
            Prefs.ResetForTests();
        });
        Assert.False(Session.Current.ShowTrail);

        run.Frames(400);

        Assert.Equal(0, TrailPoints());
        // Comparing with true accepts a missing object, a missing renderer or a hidden line alike.
        Assert.NotEqual(true, run.Engine.Scene.Find(ShotTrail.ObjectName)?.GetComponent<LineRenderer>()?.Visible);
    }

    [Fact]
    public void SwitchedOffInFlight_TheTrailGoes()
    {
        using GameRun run = GameRun.Start(0, 1, input: WinningShots.WinterRound1, seed: 1, screen: new Vector2(1280, 720));
        run.Frames(FirstLaunch + 20);
        Assert.True(TrailPoints() > 0);

        PlayerSettings.SetShowTrail(Session.Current, false);
        run.Frames(1);

        Assert.Equal(0, TrailPoints());
        // The object stays in the scene when the setting changes mid-flight; only its line is
        // hidden.
        Assert.False(run.Engine.Scene.Find(ShotTrail.ObjectName)!.GetComponent<LineRenderer>()!.Visible);
    }

    /// <summary>
    /// GetProperty throws if the name is absent, so the state must carry a trail entry even when
    /// there are no points.
    /// </summary>
    private int TrailPoints()
    {
        using JsonDocument doc = JsonDocument.Parse(StateFile.Build(InScene.Scene));
        return doc.RootElement.GetProperty("trail").GetProperty("points").GetInt32();
    }
}
