/*
 * Sets up a round with three bunnies, forces the white one into flight and counts frames by hand
 * to pin down when its spin begins. The test sets the flight flag and calls the first-touch method
 * itself, so no real collision is needed. It then compares body rotation and ear collider state on
 * either side of the frame boundary.
 */
using Vortelline.Play;
using Vortelline.Tests.Support;

namespace Vortelline.Tests.Play;

/// <summary>The shipped white bunny, placed by a round: its ear colliders hang under the body, not under the root.</summary>
public class WhiteBunnyTests
{
    [Fact]
    public void Spin_StartsOn41stFrameAfterFirstContact_WithTheEarCollidersOut_AndCreditedToThisBunny()
    {
        // White is placed last, so code that credits the first bunny's record would fail the final
        // check.
        LevelBuilder level = new LevelBuilder().Launcher(0f, 0.7f).Construct(5f, 2f).Border(-5f, 20f)
            .Bunny(BunnyType.Blue, -2f, 0.45f).Bunny(BunnyType.Green, -3f, 0.45f).Bunny(BunnyType.White, -4f, 0.45f);
        using var run = GameRun.Start(1, 1, level.ToBytes());
        run.Frames(2);
        OBunny white = InScene.Round.Bunnies.Single(b => b.Handler?.Type == BunnyType.White);
        Assert.NotSame(InScene.Round.Bunnies[0], white);
        BunnyHandler bunny = white.Handler!;
        List<Collider> ears = bunny.GameObject.GetComponentsInChildren<Collider>().Where(c => c.GameObject.Name.StartsWith("BunnyWhiteEar", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, ears.Count);
        Assert.All(ears, e => Assert.False(e.Enabled));

        bunny.Flying = true;
        bunny.FirstTouch();
        Quaternion before = bunny.Body!.Transform.LocalRotation;
        // Frames 1 to 40 after the touch must change nothing; the single frame run next is the
        // 41st.
        run.Frames(40);
        Assert.All(ears, e => Assert.False(e.Enabled));
        Assert.Equal(before, bunny.Body.Transform.LocalRotation);
        run.Frames(1);

        Assert.All(ears, e => Assert.True(e.Enabled));
        Assert.NotEqual(before, bunny.Body.Transform.LocalRotation);
        Assert.All(ears, e => Assert.Same(bunny.Body.GetComponent<RigidBody>(), e.AttachedBody));
        Assert.All(ears, e => Assert.Same(white, e.GameObject.GetComponent<BunnyColHandler>()!.Record));
    }
}
