/*
 * Checks the camera's conversions between world, viewport and screen, and how the scene picks its
 * main camera. The cameras stand at negative z and look along +z. In the viewport the centre is
 * 0.5 and the edge 1, x grows to the right and y upward, and z holds the distance ahead. The
 * expected values count on a vertical field of view of 40 degrees and, until a test changes it, a
 * screen of 1280 by 720.
 */
using System.Numerics;
using Vortelline.Platform;

namespace Vortelline.Tests.Platform.Render;

public class CameraTests : RenderTest
{
    [Fact]
    public void WorldToViewport_PointStraightAhead_LandsAtTheCentre_AtItsDistance()
    {
        // The arguments are z, x and y, so the camera stands at (3, 2, -20), exactly 20 in front
        // of the point.
        Camera camera = AddCamera(-20f, 3f, 2f);

        Vector3 v = camera.WorldToViewport(new Vector3(3f, 2f, 0f));

        Assert.Equal(0.5f, v.X, 5);
        Assert.Equal(0.5f, v.Y, 5);
        Assert.Equal(20f, v.Z, 4);
    }

    [Theory]
    [InlineData(1f, 0f, true, false)]
    [InlineData(-1f, 0f, false, false)]
    [InlineData(0f, 1f, false, true)]
    public void WorldToViewport_PositiveXIsRight_AndPositiveYIsUp(float x, float y, bool rightOfCentre, bool aboveCentre)
    {
        Camera camera = AddCamera(-20f);

        Vector3 v = camera.WorldToViewport(new Vector3(x, y, 0f));

        // A coordinate of zero lies on the centre line, where neither side holds, so that axis is
        // skipped.
        if (x != 0f) Assert.Equal(rightOfCentre, v.X > 0.5f);
        if (y != 0f) Assert.Equal(aboveCentre, v.Y > 0.5f);
    }

    [Fact]
    public void WorldToViewport_TopEdgeOfTheView_IsAtOne()
    {
        Camera camera = AddCamera(-10f);
        // Half the view's height at distance 10 is 10 * tan(20 degrees), about 3.64; the screen's
        // aspect makes that about 6.47 to the side.
        float halfHeight = 10f * MathF.Tan(20f * MathF.PI / 180f);

        Vector3 top = camera.WorldToViewport(new Vector3(0f, halfHeight, 0f));
        Vector3 right = camera.WorldToViewport(new Vector3(halfHeight * 1280f / 720f, 0f, 0f));

        Assert.Equal(1f, top.Y, 4);
        Assert.Equal(1f, right.X, 4);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(4.5f, -2f, 0f)]
    [InlineData(-12f, 7f, 3f)]
    public void ScreenPointToRay_ThroughWorldToScreen_PassesThroughThePoint(float x, float y, float z)
    {
        Camera camera = AddCamera(-18f, 1f, 4f);
        var world = new Vector3(x, y, z);

        Vector3 screen = camera.WorldToScreen(world);
        Ray ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));

        Vector3 toPoint = world - ray.Origin;
        // The dot product is the distance along the ray only if the direction has unit length,
        // which the last assertion checks.
        Vector3 closest = ray.GetPoint(Vector3.Dot(toPoint, ray.Direction));
        Assert.True(Vector3.Distance(closest, world) < 1e-3f, $"ray misses by {Vector3.Distance(closest, world)}");
        Assert.Equal(1f, ray.Direction.Length(), 4);
    }

    [Fact]
    public void ViewportToWorldPoint_UndoesWorldToViewport()
    {
        Camera camera = AddCamera(-15f, -2f, 1f);
        var world = new Vector3(5f, -3f, 1f);

        // The way back is possible because the viewport point keeps its distance in z.
        Vector3 back = camera.ViewportToWorldPoint(camera.WorldToViewport(world));

        Assert.True(Vector3.Distance(world, back) < 1e-4f);
    }

    [Fact]
    public void ZoomingOut_PullsAnOffCentrePointTowardTheCentre()
    {
        Camera camera = AddCamera(-9f);
        float close = camera.WorldToViewport(new Vector3(3f, 0f, 0f)).X - 0.5f;

        camera.Transform.Position = new Vector3(0f, 0f, -25.7f);
        float wide = camera.WorldToViewport(new Vector3(3f, 0f, 0f)).X - 0.5f;

        Assert.True(wide > 0f && wide < close);
        // The offset from the centre shrinks in proportion to the distance: 9 / 25.7 is about
        // 0.35.
        Assert.Equal(9f / 25.7f, wide / close, 4);
    }

    [Fact]
    public void Aspect_FollowsTheScreenSize()
    {
        Camera camera = AddCamera(-10f);
        var point = new Vector3(2f, 0f, 0f);
        float wideScreen = camera.WorldToViewport(point).X - 0.5f;

        // Changed after the camera was made, so the size must be read at each conversion. The view
        // keeps its height, so 4:3 moves the point outward by (16/9) / (4/3) = 4/3.
        Engine.Input.ScreenSize = new Vector2(1024, 768);
        float fourThree = camera.WorldToViewport(point).X - 0.5f;

        Assert.Equal((1280f / 720f) / (1024f / 768f), fourThree / wideScreen, 4);
    }

    [Theory]
    [InlineData(1280f, 720f)]
    [InlineData(2560f, 1080f)]
    [InlineData(720f, 1280f)]
    [InlineData(1024f, 768f)]
    public void NarrowestAspect_ANarrowerScreenWidensTheViewUpAndDown_KeepingItsWidth(float width, float height)
    {
        Camera camera = AddCamera(-10f);
        camera.narrowestAspect = 16f / 9f;
        Engine.Input.ScreenSize = new Vector2(width, height);
        float halfHeight = 10f * MathF.Tan(20f * MathF.PI / 180f);
        // At 1024 by 768 the aspect of 1.33 is below 16/9, so the half width stays 6.47 and the
        // half height grows from 3.64 to 6.47 * 0.75 = 4.85. At 2560 by 1080 the aspect of 2.37 is
        // larger, and the height stays 3.64.
        float halfWidth = halfHeight * MathF.Max(16f / 9f, width / height);

        Assert.Equal(1f, camera.WorldToViewport(new Vector3(halfWidth, 0f, 0f)).X, 4);
        Assert.Equal(1f, camera.WorldToViewport(new Vector3(0f, halfWidth * height / width, 0f)).Y, 4);
        Assert.Equal(2f * MathF.Atan(halfWidth * height / width / 10f) * 180f / MathF.PI, camera.VerticalFieldOfView, 3);
    }

    [Fact]
    public void Main_IsTheFirstActiveCamera_AndMovesOnWhenItGoes()
    {
        Assert.Null(Engine.Scene.MainCamera);
        Camera first = AddCamera(-10f);
        Camera second = AddCamera(-20f);
        Assert.Same(first, Engine.Scene.MainCamera);

        first.GameObject.SetActive(false);
        Assert.Same(second, Engine.Scene.MainCamera);

        Engine.Scene.Destroy(second.GameObject);
        // No frame runs here, so Flush is called to carry out the destruction before the camera is
        // looked up.
        Engine.Scene.Flush();
        Assert.Null(Engine.Scene.MainCamera);
    }
}
