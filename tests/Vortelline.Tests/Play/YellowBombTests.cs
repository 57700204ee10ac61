namespace Vortelline.Tests.Play;

/// <summary>The yellow bunny's bombs in a real flight on a shipped round: each press drops one.</summary>
public class YellowBombTests
{
    // Winter round 12 starts with the yellow bunny in the hose; three presses 8 frames apart while it flies.
    private const string ShotWithThreePresses =
        "1 key Escape\n2 down 447.31 391.99\n16 up 447.31 391.99\n" +
        "60 down 447.31 391.99\n61 up 447.31 391.99\n68 down 447.31 391.99\n69 up 447.31 391.99\n76 down 447.31 391.99\n77 up 447.31 391.99\n";

    [Fact]
    public void EveryPressInFlight_DropsABomb_AndTheBombsDoNotEndTheFlight()
    {
        using var run = GameRun.Start(0, 12, input: ShotWithThreePresses, screen: new Vector2(1280, 720));

        run.Frames(80);

        Assert.Equal(3, MusicSounds.StartedSounds.Count(s => s == "spilot_attack"));
    }
}
