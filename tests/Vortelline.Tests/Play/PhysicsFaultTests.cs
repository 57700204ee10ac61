/*
 * Checks what happens when the physics produces values that are not finite or throws. Faults are
 * injected through the AfterSimulate hook, which runs within a physics step: one test writes bad
 * values into the Jitter body, two others throw. The tests then run on and read the round's phase,
 * the log, the state file and the save. The first test is the counterpart: a normal winning round
 * in which no body may go bad.
 */
using System.Text.Json;
using Jitter2.LinearMath;
using Vortelline.Tests.Support;

namespace Vortelline.Tests.Play;

/// <summary>
/// A body whose motion stops being finite leaves the round as one that fell out of the world, and a physics
/// step that throws stops the round with a message; neither reaches the screen, the state file or the progress.
/// </summary>
public class PhysicsFaultTests
{
    private static readonly Vector2 screenSize = new(1280, 720);

    private const string LeftTheWorld = "left the world";

    private static byte[] Fixture() => new LevelBuilder().Launcher(0f, 0.7f).Construct(10f, 1f).Border(-20f, 40f)
        .Wood(BlockShape.Box80x10, 12f, 0.05f).Fox(40, 15f, 0.6f).Bunny(BunnyType.Blue, -2f, 0.5f).Bunny(BunnyType.Brown, -3f, 0.5f)
        .ToBytes();

    private const string ShotStraightUp = "60 down 5 600\n80 up 5 600";

    [Fact]
    public void WinningShotsOnWinterRound1_NoBodyGoesNonFinite_AndTheRoundIsWon()
    {
        using var log = new LogCapture();
        using var run = GameRun.Start(0, 1, input: WinningShots.WinterRound1, seed: 1, screen: screenSize);
        Quaternion ground = run.Engine.Scene.Find("Ground")!.Transform.Rotation;
        // X, Y and Z of zero mean that the ground is not rotated at all.
        Assert.Equal(Vector3.Zero, new Vector3(ground.X, ground.Y, ground.Z));

        for (int frame = 1; frame <= WinningShots.WinterRound1ResultFrame; frame++)
        {
            run.Frames(1);
            // Checked on every frame, so that a failure names the first bad one.
            Assert.True(SceneBodies.AllFinite(run.Engine.Scene), $"a body went non-finite in frame {frame}");
        }

        Assert.Equal(GameState.ResultScreen, InScene.Round.Phase);
        Assert.True(run.Engine.Scene.FindObjectOfType<ResultScreen>()!.WinTV!.ActiveSelf);
        Assert.DoesNotContain(log.Lines, l => l.Contains(LeftTheWorld));
    }

    /// <summary>
    /// Pairs a body with the field to spoil. A fox, a block and a bunny follow different paths out
    /// of the round, and the fields between them cover place, turn and both speeds.
    /// </summary>
    public static TheoryData<string, string> Breakages => new()
    {
        { "fox", "position" },
        { "fox", "velocity" },
        { "block", "orientation" },
        { "block", "angular velocity" },
        { "bunny", "velocity" },
        { "bunny", "position" },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void ABodyThatGoesNonFinite_LeavesTheRoundAsFallen_LoggedOnce_AndNeverReachesTheStateFile(string kind, string field)
    {
        using var log = new LogCapture();
        using var run = GameRun.Start(0, 1, Fixture(), ShotStraightUp, seed: 1, screen: screenSize);
        OItem fox = InScene.Round.Items.Single(i => i.Mat == LevelMaterial.Fox40);
        OItem block = InScene.Round.Items.Single(i => i.Mat == LevelMaterial.Wood);
        BunnyHandler bunny = InScene.Round.Bunnies[0].Handler!;
        RigidBody target = kind switch
        {
            "fox" => fox.Body!,
            "block" => block.Body!,
            _ => bunny.Body!.GetComponent<RigidBody>()!,
        };
        bool broken = false;
        int flyingSteps = 0;
        run.Engine.Physics.AfterSimulate = () =>
        {
            // The bunny is broken at its tenth step in flight; the count grows only while Flying
            // is true, because && stops before it otherwise. Fox and block have no flight, so a
            // fixed step does.
            bool due = kind == "bunny" ? bunny.Flying && ++flyingSteps == 10 : run.Engine.Physics.StepCount == 30;
            // Breaking it once is enough, and a second try could fail: the body's Link is null
            // once it has left, and Break needs it.
            if (broken || !due) return;
            Break(target, field);
            broken = true;
        };

        run.RunUntil(() => broken, 400);
        // One more frame gives the round time to act on the lost body before it is examined.
        run.Frames(1);
        // The wrapper must keep its last good position after the body has gone, since the state
        // file still reports it.
        Vector3 lastFinite = target.Position;

        Assert.Null(target.Link);
        Assert.True(float.IsFinite(lastFinite.X) && float.IsFinite(lastFinite.Y), $"{lastFinite}");
        switch (kind)
        {
            case "fox":
                Assert.False(fox.GO!.ActiveSelf);
                // The level has one fox. Losing it leaves 0, while losing the block leaves the
                // count at 1.
                Assert.Equal(0, InScene.Round.FoxesLeft);
                break;
            case "block":
                Assert.False(block.GO!.ActiveSelf);
                Assert.Equal(1, InScene.Round.FoxesLeft);
                break;
            default:
                Assert.False(bunny.Live);
                Assert.False(bunny.Flying);
                break;
        }
        AssertBodiesInStateFileAreNumbers();

        // A long run afterwards shows that the loss is logged once and not again on later frames,
        // and that nothing else was spoiled.
        run.Frames(300);
        Assert.True(SceneBodies.AllFinite(run.Engine.Scene));
        string line = Assert.Single(log.Lines, l => l.Contains(LeftTheWorld));
        Assert.Contains($"'{target.GameObject.Name}'", line);
        // With its only fox gone the round must have moved on from Play.
        if (kind == "fox") Assert.NotEqual(GameState.Play, InScene.Round.Phase);
        if (kind == "bunny")
        {
            // The flight ended where the body left, so the launcher went on to the next bunny.
            Assert.True(InScene.Round.CanStroke);
            Assert.False(bunny.GameObject.ActiveSelf);
        }
        AssertBodiesInStateFileAreNumbers();
    }

    [Fact]
    public void APhysicsStepThatThrows_StopsTheRoundWithAMessage_AndTheRoundIsNeitherWonNorLost()
    {
        using var log = new LogCapture();
        using var run = GameRun.Start(0, 1, input: WinningShots.WinterRound1, seed: 1, screen: screenSize);
        run.Engine.Physics.AfterSimulate = () =>
        {
            // The hook's exception counts as a failure of step 300 itself, so the log line below
            // must name that step.
            if (run.Engine.Physics.StepCount == 300) throw new ArithmeticException("Function does not accept floating point Not-a-Number values.");
        };

        // Runs 600 frames past the point where these shots win, so a round that went on would have
        // shown its result by then.
        run.Frames(WinningShots.WinterRound1ResultFrame + 600);

        Assert.True(run.Engine.Physics.Halted);
        Assert.Equal("Something went wrong in this round's physics.", run.Engine.Scene.Find(GameInit.UnavailableMessageName)?.GetComponent<UiText>()?.text);
        string line = Assert.Single(log.Lines, l => l.Contains("failed"));
        Assert.Contains("Physics step 300", line);
        Assert.Contains("ArithmeticException", line);
        Assert.NotEqual(GameState.ResultScreen, InScene.Round.Phase);
        ResultScreen resultScreen = run.Engine.Scene.FindObjectOfType<ResultScreen>()!;
        Assert.False(resultScreen.WinTV!.ActiveSelf);
        Assert.False(resultScreen.LostTV!.ActiveSelf);
        // Still -1, so the stopped round has written no result to the progress.
        Assert.Equal(-1, VortelSave.Carrots[0, 1]);
    }

    [Fact]
    public void AfterAPhysicsStepThrew_TheNextRoundGetsAWorldThatMoves()
    {
        byte[] level = new LevelBuilder().Launcher(0f, 0.7f).Construct(10f, 1f).Border(-20f, 40f)
            .Wood(BlockShape.Box20x20, 12f, 3f).Fox(40, 15f, 0.6f).Bunny(BunnyType.Blue, -2f, 0.5f).ToBytes();
        using var run = GameRun.Start(0, 1, level, seed: 1, screen: screenSize);
        // Throws on every step, so the very first one stops the round within the five frames.
        run.Engine.Physics.AfterSimulate = () => throw new InvalidOperationException("broken");
        run.Frames(5);
        Assert.True(InScene.Round.LevelUnavailable);
        // The hook belongs to the engine's physics and not to the scene, so it has to be cleared
        // before loading or the new round would be stopped as well.
        run.Engine.Physics.AfterSimulate = null;

        run.Engine.Scene.LoadScene("Game");
        run.Frames(60);

        Assert.False(run.Engine.Physics.Halted);
        Assert.False(InScene.Round.LevelUnavailable);
        Assert.Null(run.Engine.Scene.Find(GameInit.UnavailableMessageName));
        OItem block = InScene.Round.Items.Single(i => i.Mat == LevelMaterial.Wood);
        // The block starts at height 3; a value between 0 and 1 shows that it fell and came to
        // rest on the ground, so the new world really moves.
        Assert.InRange(block.Body!.Position.Y, 0f, 1f);
    }

    /// <summary>
    /// Writes to the Jitter body behind the wrapper, as a fault in the simulation would. The body
    /// must still be in the world, because Link is followed without a check. Angular velocity gets
    /// an infinity where the others get NaN, so both kinds of non-finite value are tried;
    /// "orientation" is the default case.
    /// </summary>
    private static void Break(RigidBody body, string field)
    {
        Jitter2.Dynamics.RigidBody jitter = body.Link!.Jitter;
        var nan = new JVector(float.NaN, 0f, 0f);
        switch (field)
        {
            case "position": jitter.Position = nan; break;
            case "velocity": jitter.Velocity = nan; break;
            case "angular velocity": jitter.AngularVelocity = new JVector(0f, 0f, float.PositiveInfinity); break;
            default: jitter.Orientation = new JQuaternion(0f, 0f, float.NaN, 1f); break;
        }
    }

    /// <summary>
    /// JSON has no number for NaN or infinity, so a body place that went bad could not appear as a
    /// Number here. Items and bunnies that have left the round are still listed and are checked as
    /// well.
    /// </summary>
    private void AssertBodiesInStateFileAreNumbers()
    {
        using JsonDocument state = JsonDocument.Parse(StateFile.Build(InScene.Scene));
        foreach (string list in new[] { "items", "bunnies" })
        {
            foreach (JsonElement e in state.RootElement.GetProperty(list).EnumerateArray())
            {
                Assert.Equal(JsonValueKind.Number, e.GetProperty("bodyX").ValueKind);
                Assert.Equal(JsonValueKind.Number, e.GetProperty("bodyY").ValueKind);
            }
        }
    }
}
