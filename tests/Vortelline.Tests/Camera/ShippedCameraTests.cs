/*
 * Checks the level camera in a real round: how the view hangs on the camera object, whether the
 * launcher and items are visible at the start, and whether scenery covers the screen at the
 * extremes of panning and zoom. Each test starts a GameRun and lets it run before looking at the
 * scene. Tests that place the camera by hand first raise PanHold, so automatic framing leaves Pos
 * alone, and then run a frame so the view follows.
 */
using System.Numerics;
using Vortelline.Cameras;
using Vortelline.Level;
using Vortelline.Platform;
using Vortelline.Tests.Support;

namespace Vortelline.Tests.Cameras;

/// <summary>The level camera as the round's scene builds it, and what it shows of a shipped round.</summary>
public class ShippedCameraTests
{
    public ShippedCameraTests() => Log.ToStderr = false;

    /// <summary>
    /// The rows fit (5.5 - y) times the zoomed-out share, never below 0. Z -17.35 is halfway
    /// between -9 and -25.7, so y 0.5 gives 5 * 0.5 = 2.5, while y 6 gives 0.
    /// </summary>
    [Theory]
    [InlineData(1.5f, -9f, 0f)]
    [InlineData(1.5f, -25.7f, 4f)]
    [InlineData(0.5f, -17.35f, 2.5f)]
    [InlineData(6f, -25.7f, 0f)]
    public void TheView_HangsFiveUnitsInFront_RaisedWhenLowAndZoomedOut(float y, float z, float raise)
    {
        using var run = GameRun.Start(0, 1);
        run.Frames(60);
        GameCameraTV cam = run.Engine.Scene.FindObjectOfType<GameCameraTV>()!;
        cam.PanHold = 1000;
        cam.Pos = new Vector3(3f, y, z);

        run.Frames(1);

        Camera view = run.Engine.Scene.MainCamera!;
        Assert.Same(cam.Child, view.GameObject);
        // The view is a child of the camera object, so the local position checked below is its
        // offset from Pos.
        Assert.Same(cam.Transform, view.Transform.Parent);
        Assert.Equal(0f, view.Transform.LocalPosition.X);
        Assert.Equal(raise, view.Transform.LocalPosition.Y, 0.001f);
        Assert.Equal(5f, view.Transform.LocalPosition.Z);
    }

    /// <summary>
    /// Two 16:9 sizes, one wider screen and one upright, because the visible area depends on the
    /// aspect ratio.
    /// </summary>
    public static TheoryData<int, int> Screens => new() { { 1280, 720 }, { 1920, 1080 }, { 2560, 1080 }, { 720, 1280 } };

    [Theory]
    [MemberData(nameof(Screens))]
    public void BeforeTheFirstShot_TheLauncherAndTheStructureAreInView(int width, int height)
    {
        using var run = GameRun.Start(0, 1, screen: new Vector2(width, height));
        run.Frames(200);
        Camera view = run.Engine.Scene.MainCamera!;

        // The launcher's position is two-dimensional, so it is placed at depth 0.
        Assert.True(InView(view, new Vector3(InScene.Round.Launcher!.Position, 0f)), "the launcher is off screen");
        foreach (OItem item in InScene.Round.Items)
            Assert.True(InView(view, item.GO!.Transform.Position), $"item {item.Id} at {item.GO.Transform.Position} is off screen");
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void AtEveryFramingTheCameraCanTake_TheSkyFillsTheScreen_AndTheEarthRunsToItsFoot(int width, int height)
    {
        using var run = GameRun.Start(0, 1, screen: new Vector2(width, height));
        run.Frames(200);
        GameCameraTV cam = run.Engine.Scene.FindObjectOfType<GameCameraTV>()!;
        // The hold must outlast all eight framings below, at one frame each.
        cam.PanHold = 100000;
        BeforeShotFraming f = cam.BeforeShot;
        var corners = new[] { new Vector2(0f, 0f), new Vector2(width, 0f), new Vector2(0f, height), new Vector2(width, height) };
        // The outermost positions panning allows, margin included. With two values each for x, y
        // and z, and four corners, every screen size gets 32 checks.
        foreach (float x in new[] { f.MinX - GameCameraTV.PanMarginX, f.MaxX + GameCameraTV.PanMarginX })
            foreach (float y in new[] { GameCameraTV.PanMinY, GameCameraTV.PanMaxY })
                foreach (float z in new[] { GameCameraTV.ZoomMin, GameCameraTV.ZoomMax })
                {
                    cam.Pos = new Vector3(x, y, z);
                    run.Frames(1);
                    Camera view = run.Engine.Scene.MainCamera!;
                    foreach (Vector2 corner in corners)
                    {
                        // Wherever a corner looks below the ground line it sees earth, and elsewhere sky.
                        bool earth = OnQuad(view, "Earth", corner, out Vector3 hit);
                        // When the ray misses the earth, hit is still the point on the earth's
                        // plane, so its height tells whether the corner looks below ground; down
                        // to -0.5 is tolerated.
                        Assert.True(earth || hit.Y > -0.5f, $"nothing below the ground at {corner} ({hit}) with the camera at {cam.Pos}");
                        Assert.True(earth || OnQuad(view, "Sky", corner, out _), $"no sky at {corner} with the camera at {cam.Pos}");
                    }
                }
    }

    private static bool InView(Camera view, Vector3 world)
    {
        // Viewport coordinates run from 0 to 1 across the screen; a point exactly on the edge
        // counts as outside.
        Vector3 v = view.WorldToViewport(world);
        return v.X is > 0f and < 1f && v.Y is > 0f and < 1f;
    }

    // Where the ray through a screen point meets the plane of a scenery quad, and whether the quad is there.
    private bool OnQuad(Camera view, string name, Vector2 screen, out Vector3 hit)
    {
        GameObject quad = InScene.Scene.Find(name)!;
        Vector3 size = quad.GetComponent<MeshRenderer>()!.size;
        Vector3 centre = quad.Transform.Position;
        Ray ray = view.ScreenPointToRay(screen);
        // Scales the ray until it reaches the quad's depth: from Z -20 with direction Z 0.5, a
        // plane at Z 10 is 60 steps away. This needs a ray that isn't parallel to the plane.
        hit = ray.Origin + ray.Direction * ((centre.Z - ray.Origin.Z) / ray.Direction.Z);
        // The size is centred on the quad's position, so a width of 10 around X 3 covers -2 to 8.
        return MathF.Abs(hit.X - centre.X) <= size.X / 2f && MathF.Abs(hit.Y - centre.Y) <= size.Y / 2f;
    }
}
