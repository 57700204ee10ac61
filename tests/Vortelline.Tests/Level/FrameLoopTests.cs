using Vortelline.Tests.Support;

namespace Vortelline.Tests.Level;

public class FrameLoopTests
{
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
        GameInit.gs = state;

        run.Frames(1);
        Assert.Equal(toggles, GameInit.pause);
        GameInit.gs = state;
        run.Frames(10);
        Assert.False(GameInit.pause);
    }

    [Fact]
    public void WhilePaused_TheFrameStands_TimeStops_AndThePumpingBunnyStaysPinned()
    {
        using var run = GameRun.Start(1, 1, Round(), input: "20 key P\n");
        run.Frames(19);
        Assert.Equal(19, GameInit.frame);
        GameInit.pump!.strokeCounter = 7;

        run.Frames(1);
        OBunny pumper = GameInit.bunnies[OPump.GetBunnyPumper()];
        pumper.GO!.Transform.Position = new Vector3(3f, 3f, 0f);
        run.Frames(30);

        Assert.True(GameInit.pause);
        Assert.Equal(19, GameInit.frame);
        Assert.Equal(0f, Vortelline.Platform.Time.TimeScale);
        Assert.Equal(0, GameInit.pump.strokeCounter);
        Assert.False(PumpPrediction.show);
        Assert.Equal(new Vector3(OPump.pumperdef.X, OPump.pumperdef.Y, 0f), pumper.GO.Transform.Position);
    }

    [Fact]
    public void ThePause_FreezesPhysics()
    {
        using var run = GameRun.Start(1, 1, Round(), input: "200 key P\n");
        run.Frames(199);
        RigidBody body = GameInit.items[0].Body!;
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
        Assert.Equal(0, GameInit.frame);

        run.Frames(1);

        Assert.Equal(1, GameInit.frame);
    }

    [Fact]
    public void AnItemBelowTheFloor_IsDeactivated_ButKeepsItsPlaceAndId()
    {
        using var run = GameRun.Start(1, 1, Round());
        run.Frames(10);
        OItem block = GameInit.items[0];
        block.Body!.Transform.Position = new Vector3(60f, -6f, 0f);

        run.Frames(2);

        Assert.False(block.GO!.ActiveSelf);
        Assert.Same(block, GameInit.items[0]);
        Assert.Equal(0, block.id);
        Assert.True(GameInit.items[1].GO!.ActiveSelf);
    }

    [Fact]
    public void CarrotsAndStaticBlocks_AreNeverClearedAway()
    {
        byte[] level = new LevelBuilder().Launcher(0f, 0.7f).Bunny(BunnyType.Blue, -2f, 0.45f)
            .Carrot(5f, -8f).Static(BlockShape.Box40x40, 7f, -9f).ToBytes();
        using var run = GameRun.Start(1, 1, level);

        run.Frames(5);

        Assert.All(GameInit.items, i => Assert.True(i.GO!.ActiveSelf));
    }

    [Fact]
    public void CleanFloor_KeepsThePeakSpeed_AndResetsTheContactCount()
    {
        using var run = GameRun.Start(1, 1, Round());
        run.Frames(10);
        OItem block = GameInit.items[0];
        block.colls = 4;
        block.Body!.Velocity = new Vector3(0f, 12f, 0f);

        run.Frames(1);

        Assert.Equal(0, block.colls);
        Assert.InRange(block.maxVelocity, 11f, 12f);
    }

    [Fact]
    public void ARoundStartsInStart_AndThePhasesAreReset()
    {
        GameInit.pause = true;
        GameInit.pumperSwap = true;
        using var run = GameRun.Start(1, 1, Round());

        Assert.Equal(GameState.Start, GameInit.gs);
        Assert.False(GameInit.pause);
        Assert.False(GameInit.pumperSwap);
        Assert.True(GameInit.canStroke);
        Assert.Null(GameInit.tutorial);
        Assert.Empty(PooHandler.poos);
    }
}
