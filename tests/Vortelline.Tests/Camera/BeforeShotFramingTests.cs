/*
 * Checks the framing the camera computes before a shot and how it moves toward it. Structure fills
 * the empty round of the base class with two bunnies, two blocks and a carrot, whose positions
 * give the expected numbers. Some tests call FrameBeforeShot directly and read BeforeShot; the
 * others run a frame and read the camera's position.
 */
using System.Numerics;
using Vortelline.Cameras;
using Vortelline.Level;

namespace Vortelline.Tests.Cameras;

/// <summary>The framing before a shot: the bunny in the hose, the queue behind it and the structure.</summary>
public class BeforeShotFramingTests : CameraTest
{
    /// <summary>
    /// Order 0 is the bunny in the hose and higher numbers queue behind it. The position goes to
    /// both the object and the round's entry, so the two agree.
    /// </summary>
    private OBunny Bunny(int order, Vector2 at)
    {
        var o = new GameObject("Bunny");
        o.Transform.Position = new Vector3(at, 0f);
        Engine.Scene.Add(o);
        var bunny = new OBunny(InScene.Round, InScene.Round.Bunnies.Count) { Order = order, Position = at, GO = o };
        InScene.Round.Bunnies.Add(bunny);
        return bunny;
    }

    private OItem Item(int mat, Vector2 at)
    {
        var o = new GameObject("Item");
        o.Transform.Position = new Vector3(at, 0f);
        Engine.Scene.Add(o);
        var item = new OItem(InScene.Round.Items.Count) { Mat = mat, Position = at, GO = o };
        InScene.Round.Items.Add(item);
        return item;
    }

    // The first preparation of the round, which may widen the framing to the right without limit.
    private void Structure()
    {
        Cam.FirstBunny = true;
        Bunny(0, new Vector2(1f, 0.7f));
        Bunny(1, new Vector2(-3f, 0.45f));
        Item(0, new Vector2(8f, 0.5f));
        Item(1, new Vector2(12f, 3f));
        Item(LevelMaterial.Carrot, new Vector2(20f, 6f));
    }

    [Fact]
    public void FrameBeforeShot_SpansTheQueueAndTheStructure_ButNotTheCarrots()
    {
        Structure();

        Cam.FrameBeforeShot(InScene.Round);

        BeforeShotFraming f = Cam.BeforeShot;
        // The left edge is the queued bunny at -3 and the right edge the block at 12; the carrot
        // at 20 is left out. The centre is 4.5 and the size 15.
        Assert.Equal((-3f, 12f), (f.MinX, f.MaxX));
        Assert.Equal((4.5f, 1.75f), (f.X, f.Y));
        Assert.Equal(15f, f.Size);
        // Five units past the right edge of 12. Later framings use this as the limit for what may
        // still widen them.
        Assert.Equal(17f, f.FirstShotMaxX);
    }

    /// <summary>
    /// Debris at 16 lies within the limit of 17 and becomes the new edge. Debris at 30 is ignored
    /// altogether, so the edge falls back to 12 and not to 17.
    /// </summary>
    [Theory]
    [InlineData(16f, 16f)]
    [InlineData(30f, 12f)]
    public void FrameBeforeShot_AfterTheFirstShotIsPrepared_DebrisFarRightNoLongerWidensIt(float debrisX, float maxX)
    {
        Structure();
        Cam.FrameBeforeShot(InScene.Round);
        Cam.FirstBunny = false;
        Item(0, new Vector2(debrisX, 0.5f));

        Cam.FrameBeforeShot(InScene.Round);

        Assert.Equal(maxX, Cam.BeforeShot.MaxX);
        Assert.Equal(17f, Cam.BeforeShot.FirstShotMaxX);
    }

    [Fact]
    public void FrameBeforeShot_WithTheHoseEmpty_KeepsTheLastFraming()
    {
        Structure();
        Cam.FrameBeforeShot(InScene.Round);
        // No bunny has order 0 any more. FirstBunny is still set, so the block at 40 would widen
        // the framing if it were computed again.
        InScene.Round.Bunnies[0].Order = -1;
        Item(0, new Vector2(40f, 9f));

        Cam.FrameBeforeShot(InScene.Round);

        Assert.Equal(12f, Cam.BeforeShot.MaxX);
    }

    [Fact]
    public void AutomaticFraming_MovesAFifthOfTheWayAndZoomsASeventhTowardTheFraming()
    {
        Structure();
        // Past the opening, which ends at frame 39 and would otherwise still steer the camera.
        InScene.Round.Frame = 40;
        Cam.Pos = new Vector3(0f, 0f, -9f);

        Frames(1);

        Assert.Equal(4.5f / 5f, Cam.Pos.X, 0.0001f);
        Assert.Equal(1.75f / 5f, Cam.Pos.Y, 0.0001f);
        Assert.Equal(-9f + (GameCameraTV.ZoomTarget(15f) + 9f) / 7f, Cam.Pos.Z, 0.0001f);
    }

    /// <summary>
    /// A more negative z is farther back and shows more: -40 is brought in to -25.7, and -3 is
    /// pushed out to -9.
    /// </summary>
    [Theory]
    [InlineData(-40f, -25.7f)]
    [InlineData(-3f, -9f)]
    public void Zoom_StaysBetweenTheClosestAndTheWidest(float z, float kept)
    {
        InScene.Round.Frame = 40;
        Cam.PanHold = 1000;
        Cam.Pos = new Vector3(0f, 2f, z);

        Frames(1);

        Assert.Equal(kept, Cam.Pos.Z);
        Assert.Equal(kept, Cam.Transform.Position.Z);
    }
}
