/*
 * Checks how the launcher arranges its queue and moves it up after a shot. Constructing the pump
 * puts the first bunny in the hose, the last at the pumper's spot and the rest in slots between.
 * After a shot, BunnyReorder must run before BunnyNaturalStep: the first renumbers the bunnies,
 * and the second plans hops from the new orders or ends the round. The hops themselves happen in
 * each bunny's Update.
 */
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
        Assert.Equal(new Vector2(1f, 0f), InScene.Round.Bunnies[0].Position);
        Assert.Equal(InScene.Round.QueueSlots[0], InScene.Round.Bunnies[1].Position);
        Assert.Equal(InScene.Round.QueueSlots[1], InScene.Round.Bunnies[2].Position);
        Assert.Equal(new Vector2(-1.325f, 1.35f), InScene.Round.Launcher!.PumperSpot);
        Assert.Equal(InScene.Round.Launcher!.PumperSpot, InScene.Round.Bunnies[3].Position);
        Assert.True(InScene.Round.CanStroke);
        Assert.Equal(0f, pump.Angle);
    }

    [Fact]
    public void ThreeBunnies_TwoShots_HopIntoTheHoseThenEndTheLevel()
    {
        OPump pump = Level(154, 155, 156);

        InScene.Round.Bunnies[0].Shot(new Vector3(100f, 100f, 0f));
        pump.BunnyReorder();
        // Every order drops by one and a fired bunny stays at -1, so 0 always marks the bunny due
        // in the hose.
        Assert.Equal(new[] { -1, 0, 1 }, Orders());
        int budget = pump.BunnyNaturalStep();
        Assert.Equal(25, budget);
        Assert.Equal(GameState.Play, InScene.Round.Phase);
        for (int frame = 1; frame <= 30; frame++)
        {
            foreach (OBunny b in InScene.Round.Bunnies) b.Update(Engine.Input);
            // The next bunny's hop has a delay of 21, so at frame 20 it must not have left its
            // slot.
            if (frame == 20) Assert.Equal(InScene.Round.QueueSlots[0], InScene.Round.Bunnies[1].Position);
        }
        Assert.Equal(pump.GetFirePosition(), InScene.Round.Bunnies[1].Position);
        Assert.Equal(InScene.Round.Launcher!.PumperSpot, InScene.Round.Bunnies[2].Position);
        Assert.Equal(1, SoundCount("spilot_ready"));
        Assert.Equal(0, SoundCount("sspeedy_ready"));

        InScene.Round.Bunnies[1].Shot(new Vector3(100f, 100f, 0f));
        pump.BunnyReorder();
        Assert.Equal(new[] { -1, -1, 0 }, Orders());
        pump.BunnyNaturalStep();
        // The last bunny now has order 0, but the round still ends: the pumper is not launched, so
        // three bunnies give two shots.
        Assert.Equal(GameState.End, InScene.Round.Phase);
        Assert.Contains("No bunny left to launch; the round ends.", Infos);
    }

    [Fact]
    public void NaturalStep_WaitingBunnies_HopToTheSlotInFrontWithGrowingDelays()
    {
        OPump pump = Level(154, 154, 154, 154, 154);
        InScene.Round.Bunnies[0].Shot(Vector3.Zero);
        pump.BunnyReorder();
        // The hop into the hose takes 25 and each of the two waiting bunnies adds 13, 51 in all.
        // The last bunny stays on as pumper and gets no hop, hence its delay of -1.
        Assert.Equal(25 + 13 + 13, pump.BunnyNaturalStep());
        Assert.Equal(new[] { 21, 44, 56 }, InScene.Round.Bunnies.Skip(1).Take(3).Select(b => b.JumpDelay));
        Assert.Equal(InScene.Round.QueueSlots[0], InScene.Round.Bunnies[2].JumpTarget);
        Assert.Equal(InScene.Round.QueueSlots[1], InScene.Round.Bunnies[3].JumpTarget);
        Assert.Equal(-1, InScene.Round.Bunnies[4].JumpDelay);
    }

    [Fact]
    public void Lookups_MissingOrder_AreLoggedAndGiveNone()
    {
        // Level is not called here, so the list is empty. Pumper also gives null but logs no line
        // starting with "Bunny", which leaves two lines for three calls.
        List<OBunny> none = InScene.Round.Bunnies;
        Assert.Null(OPump.InHose(none));
        Assert.Null(OPump.WithOrder(none, 3));
        Assert.Null(OPump.Pumper(none));
        Assert.Equal(new[] { "Bunny order 0 not found.", "Bunny with order 3 not found." }, Infos.Where(l => l.StartsWith("Bunny")));
    }
}
