/*
 * Checks how an OBunny hops: the curve, the number of steps, the delay and the landing. SetJump
 * stores the hop and each Update advances it by one step. JumpDelay counts down to 0, stays there
 * while the bunny is in the air and is -1 after the landing.
 */
using System.Numerics;
using Vortelline.Audio;
using Vortelline.Level;

namespace Vortelline.Tests.Launcher;

public class HopTests : LauncherTest
{
    [Fact]
    public void SetJump_ControlPoints_RiseByTheHeightDifference()
    {
        var bunny = new OBunny(InScene.Round, InScene.Round.Bunnies.Count) { Position = Vector2.Zero };
        bunny.SetJump(5, new Vector2(5f, 1f), 0, false);
        // Rows are start, two inner points and target. Each inner point stands 1.1 above its
        // nearer end for a height difference of 1; between level ends the next test finds no rise.
        float[,] expected = { { 0f, 0f }, { 1f, 1.1f }, { 4f, 2.1f }, { 5f, 1f } };
        for (int row = 0; row < 4; row++)
        {
            Assert.Equal(expected[row, 0], bunny.JumpPoints[row, 0], 0.0001f);
            Assert.Equal(expected[row, 1], bunny.JumpPoints[row, 1], 0.0001f);
        }
    }

    [Fact]
    public void Hop_AtEqualHeight_RunsAlongTheLineAndLandsOnTheTenthStep()
    {
        OBunny bunny = AddBunny(154, new Vector2(-3f, 2f));
        bunny.SetJump(1, new Vector2(4f, 2f), 7, true);
        InScene.Round.ExchangeUnderWay = true;
        var path = new List<Vector2>();
        for (int step = 1; step <= 10; step++)
        {
            bunny.Update(Engine.Input);
            path.Add(bunny.Position);
            // A delay of 1 starts the hop in the first update, so JumpDelay is 0 after steps 1 to
            // 9 and changes at the tenth.
            Assert.Equal(step < 10, bunny.JumpDelay == 0);
        }
        Assert.All(path, p => Assert.Equal(2f, p.Y, 0.0001f));
        // Sorting by X changes nothing, so the bunny never moves backwards.
        Assert.Equal(path.OrderBy(p => p.X), path);
        Assert.Equal(new Vector2(4f, 2f), bunny.Position);
        Assert.Equal(new Vector3(4f, 2f, 0f), bunny.GO!.Transform.Position);
        Assert.Equal(-1, bunny.JumpDelay);
        Assert.Equal(7, bunny.Order);
        Assert.Equal(7, bunny.Handler!.Order);
        Assert.False(InScene.Round.ExchangeUnderWay);
        Assert.Equal(1, SoundCount("smodry_ready"));
    }

    [Theory]
    [InlineData(154, "smodry_ready")]
    [InlineData(155, "spilot_ready")]
    [InlineData(156, "sspeedy_ready")]
    [InlineData(157, "swhite_ready")]
    [InlineData(158, "schubby_ready")]
    public void Hop_WithReadySound_PlaysTheKindsVoiceOnLanding(int mat, string sound)
    {
        OBunny bunny = AddBunny(mat, Vector2.Zero);
        bunny.SetJump(3, Vector2.One, 0, true);
        // A delay of 3 waits two updates and the hop takes ten, so it lands exactly on the
        // twelfth.
        for (int i = 0; i < 12; i++) bunny.Update(Engine.Input);
        Assert.Equal(1, SoundCount(sound));
    }

    [Fact]
    public void Hop_Delayed_WaitsAndKeepsItsOrder()
    {
        OBunny bunny = AddBunny(154, Vector2.Zero);
        // Twenty updates wait and 21 to 30 make the hop. The 5 is not taken as the order here,
        // where no exchange is under way and the last argument is false.
        bunny.SetJump(21, Vector2.One, 5, false);
        for (int i = 0; i < 20; i++) bunny.Update(Engine.Input);
        Assert.Equal(Vector2.Zero, bunny.Position);
        for (int i = 0; i < 10; i++) bunny.Update(Engine.Input);
        Assert.Equal(Vector2.One, bunny.Position);
        Assert.Equal(0, bunny.Order);
        Assert.Empty(MusicSounds.StartedSounds);
    }
}
