using System.Numerics;
using Vortelline.Launcher;
using Vortelline.Level;

namespace Vortelline.Tests.Launcher;

public class QueueTests : LauncherTest
{
    [Fact]
    public void Construction_PlacesHoseSlotsAndPumper()
    {
        OPump pump = Level(154, 155, 156, 157);
        Assert.Equal(new Vector2(1f, 0f), GameInit.bunnies[0].Position);
        Assert.Equal(GameInit.bunniesPositions[0], GameInit.bunnies[1].Position);
        Assert.Equal(GameInit.bunniesPositions[1], GameInit.bunnies[2].Position);
        Assert.Equal(new Vector2(-1.325f, 1.35f), OPump.pumperdef);
        Assert.Equal(OPump.pumperdef, GameInit.bunnies[3].Position);
        Assert.True(GameInit.canStroke);
        Assert.Equal(0f, pump.angle);
    }

    [Fact]
    public void ThreeBunnies_TwoShots_HopIntoTheHoseThenEndTheLevel()
    {
        OPump pump = Level(154, 155, 156);

        GameInit.bunnies[0].Shot(new Vector3(100f, 100f, 0f));
        pump.BunnyReorder();
        Assert.Equal(new[] { -1, 0, 1 }, Orders());
        int budget = pump.BunnyNaturalStep();
        Assert.Equal(25, budget);
        Assert.Equal(GameState.Play, GameInit.gs);
        for (int frame = 1; frame <= 30; frame++)
        {
            foreach (OBunny b in GameInit.bunnies) b.Update();
            if (frame == 20) Assert.Equal(GameInit.bunniesPositions[0], GameInit.bunnies[1].Position);
        }
        Assert.Equal(pump.GetFirePosition(), GameInit.bunnies[1].Position);
        Assert.Equal(OPump.pumperdef, GameInit.bunnies[2].Position);
        Assert.Equal(1, SoundCount("spilot_ready"));
        Assert.Equal(0, SoundCount("sspeedy_ready"));

        GameInit.bunnies[1].Shot(new Vector3(100f, 100f, 0f));
        pump.BunnyReorder();
        Assert.Equal(new[] { -1, -1, 0 }, Orders());
        pump.BunnyNaturalStep();
        Assert.Equal(GameState.End, GameInit.gs);
        Assert.Contains("!niet zajaca", Infos);
    }

    [Fact]
    public void NaturalStep_WaitingBunnies_HopToTheSlotInFrontWithGrowingDelays()
    {
        OPump pump = Level(154, 154, 154, 154, 154);
        GameInit.bunnies[0].Shot(Vector3.Zero);
        pump.BunnyReorder();
        Assert.Equal(25 + 13 + 13, pump.BunnyNaturalStep());
        Assert.Equal(new[] { 21, 44, 56 }, GameInit.bunnies.Skip(1).Take(3).Select(b => b.jumpDelay));
        Assert.Equal(GameInit.bunniesPositions[0], GameInit.bunnies[2].jumpPosition);
        Assert.Equal(GameInit.bunniesPositions[1], GameInit.bunnies[3].jumpPosition);
        Assert.Equal(-1, GameInit.bunnies[4].jumpDelay);
    }

    [Fact]
    public void Lookups_MissingOrder_AreLoggedAndGiveMinusOne()
    {
        Assert.Equal(-1, OPump.GetBunnyInHose());
        Assert.Equal(-1, OPump.GetBunnyFromOrder(3));
        Assert.Equal(0, OPump.GetBunnyPumper());
        Assert.Equal(new[] { "Bunny order 0 not found.", "Bunny with order 3 not found." }, Infos.Where(l => l.StartsWith("Bunny")));
    }
}
