/*
 * Covers the swap of a waiting bunny with the pumper, and the Reorder marker that picks the bunny
 * by arrow keys. An exchange is a pair of hops that advance with the bunnies' updates, and the
 * round's ExchangeUnderWay stays true until they land. Tests with keys give their script to Start
 * before Level builds the queue, then create the marker and step frames.
 */
using System.Numerics;
using Vortelline.Launcher;
using Vortelline.Level;
using Vortelline.Platform;

namespace Vortelline.Tests.Launcher;

public class ExchangeTests : LauncherTest
{
    [Fact]
    public void ChangePumper_SwapsPlacesAndOrdersInOneHop()
    {
        Level(154, 155, 156, 157);
        OBunny waiting = InScene.Round.Bunnies[1];
        OBunny pumper = InScene.Round.Bunnies[3];
        Vector2 slot = waiting.Position;
        // ChangePumper is called directly here, so the test raises the flag itself and leaves it
        // to the landing to lower it.
        InScene.Round.ExchangeUnderWay = true;
        OPump.ChangePumper(InScene.Round, 1);
        // Nine updates keep the flag up and the tenth lowers it, so both hops last ten steps.
        for (int i = 0; i < 9; i++)
        {
            foreach (OBunny b in InScene.Round.Bunnies) b.Update(Engine.Input);
            Assert.True(InScene.Round.ExchangeUnderWay);
        }
        foreach (OBunny b in InScene.Round.Bunnies) b.Update(Engine.Input);
        Assert.False(InScene.Round.ExchangeUnderWay);
        Assert.Equal((InScene.Round.Launcher!.PumperSpot, 3), (waiting.Position, waiting.Order));
        Assert.Equal((slot, 1), (pumper.Position, pumper.Order));
        Assert.Same(waiting, OPump.Pumper(InScene.Round.Bunnies));
        // Only the bunny that becomes the pumper speaks; the one sent back to wait lands silently.
        Assert.Equal(1, SoundCount("spilot_ready"));
        Assert.Equal(0, SoundCount("swhite_ready"));
    }

    [Fact]
    public void ChangePumper_UnknownPlace_DropsTheRequest()
    {
        Level(154, 155, 156);
        InScene.Round.ExchangeUnderWay = true;
        // Three bunnies hold places 0 to 2, so 7 matches none. The flag must still come down,
        // because a raised flag keeps further exchanges from starting.
        OPump.ChangePumper(InScene.Round, 7);
        Assert.False(InScene.Round.ExchangeUnderWay);
        Assert.Equal(new[] { 0, 1, 2 }, Orders());
    }

    [Fact]
    public void Marker_UpArrow_WhileAnExchangeRuns_StartsNoOther()
    {
        // Frames 1 and 2 pick place 1 and start its exchange; frames 3 and 4 pick place 2 and ask
        // for another one during the hops.
        Start("1 key left\n2 key up\n3 key left\n4 key up");
        Level(154, 155, 156, 157);
        DriveLevel();
        Reorder marker = Marker();
        Frames(2);
        Assert.True(InScene.Round.ExchangeUnderWay);
        Assert.Equal(1, InScene.Round.Bunnies[1].JumpDelay);
        Frames(2);
        Assert.Equal(2, marker.Order);
        // A JumpDelay of -1 means no hop is set, so the second request left this bunny alone.
        Assert.Equal(-1, InScene.Round.Bunnies[2].JumpDelay);
        Frames(10);
        Assert.False(InScene.Round.ExchangeUnderWay);
        Assert.Equal(new[] { 0, 3, 2, 1 }, Orders());
    }

    /// <summary>
    /// Of five bunnies, place 0 is at the hose and 4 pumps, which leaves 1 to 3. Either arrow first
    /// selects 1, and the walk stops at both ends instead of wrapping.
    /// </summary>
    [Theory]
    [InlineData("left", 1)]
    [InlineData("left left", 2)]
    [InlineData("left left left", 3)]
    [InlineData("left left left left", 3)]
    [InlineData("left left left right", 2)]
    [InlineData("left right", 1)]
    [InlineData("right", 1)]
    [InlineData("right right", 1)]
    public void Marker_ArrowKeys_WalkTheWaitingPlaces(string keys, int selected)
    {
        Start(string.Join("\n", keys.Split(' ').Select((k, i) => $"{i + 1} key {k}")));
        Level(154, 154, 154, 154, 154);
        Reorder marker = Marker();
        Frames(keys.Split(' ').Length + 1);
        Assert.Equal(selected, marker.Order);
        Assert.True(marker.Shown);
    }

    [Fact]
    public void Marker_WithOnlyHoseAndPumper_SelectsNothing()
    {
        Start("1 key left\n2 key right\n3 key left");
        Level(154, 154);
        Reorder marker = Marker();
        Frames(4);
        Assert.Equal(0, marker.Order);
        Assert.False(marker.Shown);
    }

    [Fact]
    public void Marker_Hide_ClearsTheSelection()
    {
        Start("1 key left");
        Level(154, 154, 154);
        Reorder marker = Marker();
        Frames(2);
        Assert.True(marker.Shown);
        marker.Hide();
        Frames(1);
        Assert.Equal(0, marker.Order);
        Assert.False(marker.Shown);
        Assert.Equal(0f, marker.Marker!.color.A);
    }

    private Reorder Marker()
    {
        GameObject o = Engine.Scene.Create("Reorder");
        o.AddComponent<UiImage>();
        return o.AddComponent<Reorder>();
    }
}
