/*
 * Steps a booted round frame by frame and checks what an update does to the pause, the frame
 * counter, the time scale, the items and the phase. GameRun.Start boots a level, its input text
 * presses keys at numbered frames, and Frames(n) advances the game. Tests with a scripted key
 * therefore stop one frame short of it, arrange state through InScene.Round, and then step over
 * it.
 */
using Vortelline.Tests.Support;

namespace Vortelline.Tests.Level;

public class FrameLoopTests
{
    /// <summary>
    /// Item 0 is the wooden block and item 1 the fox; the tests pick them by these indexes, so
    /// their order matters.
    /// </summary>
    private static byte[] Round() => new LevelBuilder().Launcher(0f, 0.7f).Construct(5f, 2f).Border(-5f, 20f)
        .Bunny(BunnyType.Blue, -2f, 0.45f).Bunny(BunnyType.Blue, -3f, 0.45f)
        .Wood(BlockShape.Box40x40, 6f, 0.5f).Fox(40, 8f, 0.5f)
        .ToBytes();

    [Theory]
    [InlineData(GameState.Start, true)]
    [InlineData(GameState.Play, true)]
    [InlineData(GameState.End, true)]
    [InlineData(GameState.Tutorial, false)]
    [InlineData(GameState.ResultScreen, false)]
    public void KeyP_TogglesThePause_OutsideTutorialAndResultScreen(GameState state, bool toggles)
    {
        using var run = GameRun.Start(1, 1, Round(), input: "50 key P\n60 key P\n");
        run.Frames(49);
        // Set after frame 49, so that the press at frame 50 meets the phase under test.
        InScene.Round.Phase = state;

        run.Frames(1);
        Assert.Equal(toggles, InScene.Round.Paused);
        // Written again so that the stretch up to the second press, at frame 60, starts from the
        // same phase whatever the last frame left there. Where P toggles, that press lifts the
        // pause; elsewhere there was none to lift.
        InScene.Round.Phase = state;
        run.Frames(10);
        Assert.False(InScene.Round.Paused);
    }

    [Fact]
    public void WhilePaused_TheFrameStands_TimeStops_AndThePumpingBunnyStaysPinned()
    {
        using var run = GameRun.Start(1, 1, Round(), input: "20 key P\n");
        run.Frames(19);
        Assert.Equal(19, InScene.Round.Frame);
        // A value other than zero, so that the zero asserted below shows the pause resetting the
        // count.
        InScene.Round.Launcher!.StrokeCounter = 7;

        run.Frames(1);
        OBunny pumper = OPump.Pumper(InScene.Round.Bunnies)!;
        // Moved off its spot on purpose: only code that keeps placing the pumper during the pause
        // can bring it back.
        pumper.GO!.Transform.Position = new Vector3(3f, 3f, 0f);
        run.Frames(30);

        Assert.True(InScene.Round.Paused);
        // Still 19, because the frame in which P is pressed is itself no longer counted.
        Assert.Equal(19, InScene.Round.Frame);
        Assert.Equal(0f, run.Engine.Time.TimeScale);
        Assert.Equal(0, InScene.Round.Launcher.StrokeCounter);
        Assert.False(InScene.Round.Preview.Shown);
        Assert.Equal(new Vector3(InScene.Round.Launcher!.PumperSpot.X, InScene.Round.Launcher!.PumperSpot.Y, 0f), pumper.GO.Transform.Position);
    }

    [Fact]
    public void ThePause_FreezesPhysics()
    {
        using var run = GameRun.Start(1, 1, Round(), input: "200 key P\n");
        run.Frames(199);
        RigidBody body = InScene.Round.Items[0].Body!;
        // A resting block would stand still with or without the pause, so it is given a speed
        // first. The position is taken after the pausing frame, which leaves open whether that
        // frame still moves it.
        body.Velocity = new Vector3(3f, 5f, 0f);
        run.Frames(1);
        Vector3 at = body.Position;

        run.Frames(60);

        Assert.Equal(at, body.Position);
    }

    [Fact]
    public void TheFirstUnpausedUpdate_SetsFrameOne()
    {
        using var run = GameRun.Start(1, 1, Round());
        Assert.Equal(0, InScene.Round.Frame);

        run.Frames(1);

        Assert.Equal(1, InScene.Round.Frame);
    }

    [Fact]
    public void AnItemBelowTheFloor_IsDeactivated_ButKeepsItsPlaceAndId()
    {
        using var run = GameRun.Start(1, 1, Round());
        run.Frames(10);
        OItem block = InScene.Round.Items[0];
        block.Body!.Transform.Position = new Vector3(60f, -6f, 0f);

        run.Frames(2);

        Assert.False(block.GO!.ActiveSelf);
        // The index in Items doubles as the id, so taking the block out of the list would renumber
        // the fox behind it.
        Assert.Same(block, InScene.Round.Items[0]);
        Assert.Equal(0, block.Id);
        Assert.True(InScene.Round.Items[1].GO!.ActiveSelf);
    }

    [Fact]
    public void CarrotsAndStaticBlocks_AreNeverClearedAway()
    {
        // Both lie lower than the -6 at which the loose block of the test above is deactivated, so
        // height alone would clear them.
        byte[] level = new LevelBuilder().Launcher(0f, 0.7f).Bunny(BunnyType.Blue, -2f, 0.45f)
            .Carrot(5f, -8f).Static(BlockShape.Box40x40, 7f, -9f).ToBytes();
        using var run = GameRun.Start(1, 1, level);

        run.Frames(5);

        Assert.All(InScene.Round.Items, i => Assert.True(i.GO!.ActiveSelf));
    }

    [Fact]
    public void CleanFloor_KeepsThePeakSpeed_AndResetsTheContactCount()
    {
        using var run = GameRun.Start(1, 1, Round());
        run.Frames(10);
        OItem block = InScene.Round.Items[0];
        block.Collisions = 4;
        block.Body!.Velocity = new Vector3(0f, 12f, 0f);

        run.Frames(1);

        Assert.Equal(0, block.Collisions);
        // The upper bound is the speed just given; the lower one leaves room for what a single
        // step may take off it.
        Assert.InRange(block.MaxVelocity, 11f, 12f);
    }

    [Fact]
    public void ARoundStartsInStart_AndThePhasesAreReset()
    {
        using var run = GameRun.Start(1, 1, Round());

        Assert.Equal(GameState.Start, InScene.Round.Phase);
        Assert.False(InScene.Round.Paused);
        Assert.False(InScene.Round.ExchangeUnderWay);
        Assert.True(InScene.Round.CanStroke);
        Assert.Null(InScene.Round.TutorialPage);
        Assert.Empty(InScene.Round.Poos);
    }

    [Fact]
    public void ARestart_BuildsANewRound_WhileTheSessionCarriesOver()
    {
        using var run = GameRun.Start(1, 1, Round());
        run.Frames(60);
        Round first = InScene.Round;
        // Both flags are raised on the old round so that state leaking into the new one would
        // show.
        first.Paused = true;
        first.ExchangeUnderWay = true;
        Session session = Session.Current;

        run.Engine.Scene.LoadScene("Game");
        run.Frames(1);

        Round second = InScene.Round;
        Assert.NotSame(first, second);
        Assert.Same(session, Session.Current);
        Assert.Equal((1, 1), (second.Story, second.Number));
        Assert.False(second.Paused);
        Assert.False(second.ExchangeUnderWay);
        Assert.Equal(first.Items.Count, second.Items.Count);
        // Each scene object must point at the record of the new round; a link to an old record
        // would send its changes to a round that is gone.
        Assert.All(second.Items, i => Assert.Same(i, i.GO!.GetComponent<ItemHandler>()!.Record));
    }
}
