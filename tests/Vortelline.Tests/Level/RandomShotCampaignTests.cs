using Vortelline.Tests.Support;

namespace Vortelline.Tests.Level;

/// <summary>Seeded random shots at every shipped round: whatever the player does, no body ever goes non-finite.</summary>
public class RandomShotCampaignTests
{
    private static readonly int[] shotFrames = { 60, 500, 950 };

    private const int Frames = 1300;

    [Theory]
    [MemberData(nameof(ShippedRoundTests.ShippedRounds), MemberType = typeof(ShippedRoundTests))]
    public void RandomShots_NoBodyEverGoesNonFinite(int story, int round)
    {
        var random = new Random(story * 100 + round);
        var script = new System.Text.StringBuilder();
        foreach (int frame in shotFrames)
        {
            int x = random.Next(0, 1280), y = random.Next(0, 720);
            script.Append($"{frame} down {x} {y}\n{frame + 20} up {x} {y}\n");
        }
        using var log = new LogCapture();
        using var run = GameRun.Start(story, round, input: script.ToString(), seed: round, screen: new Vector2(1280, 720));

        for (int frame = 1; frame <= Frames; frame++)
        {
            run.Frames(1);
            Assert.True(SceneBodies.AllFinite(run.Engine.Scene), $"a body went non-finite in frame {frame} of {script}");
        }

        // The guard takes a broken body out at once; it must have had nothing to do.
        Assert.DoesNotContain(log.Lines, l => l.Contains("left the world"));
        Assert.False(run.Engine.Physics.Halted);
    }
}
