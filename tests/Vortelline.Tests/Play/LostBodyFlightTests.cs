/*
 * Checks that a shot always hands over to the next bunny, even if its body is lost or its pointer
 * is not a number. Each test starts the small built level with a scripted press at frame 60 and a
 * release at frame 80, then runs on under WatchCamera, which also demands a finite camera place on
 * every frame. The first test breaks the body from the AfterSimulate hook before the release; the
 * second breaks the pointer input instead.
 */
using Jitter2.LinearMath;

namespace Vortelline.Tests.Play;

/// <summary>
/// A bunny whose body leaves the simulation ends its flight like a dead bunny, whenever the body left: the launcher
/// goes on to the next bunny and the camera keeps looking at something.
/// </summary>
public class LostBodyFlightTests
{
    private static readonly Vector2 screenSize = new(1280, 720);

    private static byte[] Fixture() => new LevelBuilder().Launcher(0f, 0.7f).Construct(10f, 1f).Border(-20f, 40f)
        .Fox(40, 15f, 0.6f).Bunny(BunnyType.Blue, -2f, 0.5f).Bunny(BunnyType.Brown, -3f, 0.5f).Bunny(BunnyType.Blue, -4f, 0.5f)
        .ToBytes();

    /// <summary>
    /// Must equal the frame of the "up" line in Shot, which repeats the number as text.
    /// </summary>
    private const int Release = 80;

    private const string Shot = "60 down 200 400\n80 up 200 400\n";

    // Up to the hand-over's end, the bunny's death and a little more.
    private const int Watch = Release + BunnyHandler.DeathFrame + 60;

    /// <summary>
    /// The press comes at frame 60 and the release at 80, so step 30 falls before the pump is
    /// touched and step 70 while it is held.
    /// </summary>
    public static TheoryData<string, int> WhenTheBodyLeaves => new()
    {
        { "waiting in the hose", 30 },
        { "in the hose while the pump is worked", 70 },
    };

    [Theory]
    [MemberData(nameof(WhenTheBodyLeaves))]
    public void ABodyLostBeforeTheShot_EndsTheFlightAtTheShot_AndTheNextBunnyCanBePumped(string when, int step)
    {
        using var run = GameRun.Start(0, 1, Fixture(), Shot, seed: 1, screen: screenSize);
        BunnyHandler bunny = InScene.Round.Bunnies[0].Handler!;
        RigidBody body = bunny.Body!.GetComponent<RigidBody>()!;
        run.Engine.Physics.AfterSimulate = () =>
        {
            // A velocity that is not finite makes the engine drop the body, which is how the test
            // takes it out of the world at a chosen step.
            if (run.Engine.Physics.StepCount == step) body.Link!.Jitter.Velocity = new JVector(float.NaN, 0f, 0f);
        };

        run.Frames(Release);
        // At the release the body is long gone, so the flight must count as over at once: touched,
        // not flying, not live.
        Assert.Null(body.Link);
        Assert.False(bunny.Flying, when);
        Assert.True(bunny.FirstTouched);
        Assert.False(bunny.Live);

        int handedOver = WatchCamera(run, () => InScene.Round.CanStroke);
        // The lower bound of 1 shows that the launcher was not yet free at the release; the upper
        // one allows for the hand-over within the dead bunny's time.
        Assert.InRange(handedOver, 1, Watch - Release);
        Assert.Equal(GameState.Play, InScene.Round.Phase);
        WatchCamera(run, () => !bunny.GameObject.ActiveSelf);
    }

    [Fact]
    public void APointerThatIsNotAPoint_KeepsTheLastAim_AndTheShotFliesAndHandsOver()
    {
        // The press is a proper point, the move and the release are not, so the shot can only use
        // the aim from frame 60.
        var events = new InputEvent[]
        {
            new(60, InputEventKind.Down, new Vector2(200, 400)),
            new(75, InputEventKind.Move, new Vector2(float.NaN, float.NaN)),
            new(Release, InputEventKind.Up, new Vector2(float.NaN, float.NaN)),
        };
        using var log = new LogCapture();
        using var run = GameRun.Start(0, 1, new ScriptedInput(events), Fixture(), seed: 1, screen: screenSize);
        BunnyHandler bunny = InScene.Round.Bunnies[0].Handler!;

        run.Frames(Release);
        Assert.True(bunny.Flying);
        Assert.True(float.IsFinite(InScene.Round.Launcher!.Power) && InScene.Round.Launcher.Power > 0f);

        WatchCamera(run, () => InScene.Round.CanStroke);
        Assert.True(bunny.FirstTouched);
        Assert.True(SceneBodies.AllFinite(run.Engine.Scene));
        // The body must fly and land normally; a NaN aim that reached it would have made it leave
        // the world and logged this line.
        Assert.DoesNotContain(log.Lines, l => l.Contains("left the world"));
    }

    // Frames until the condition holds, with the camera at a finite place on every one.
    private int WatchCamera(GameRun run, Func<bool> condition)
    {
        Transform camera = InScene.Scene.FindObjectOfType<GameCameraTV>()!.Transform;
        return run.RunUntil(() =>
        {
            Vector3 p = camera.Position;
            // Checked before the condition, so the frame that ends the watch is covered too.
            Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z), $"camera at {p}");
            return condition();
        }, Watch);
    }
}
