/*
 * Boots a round with a scripted left-arrow press, then compares the swap marker's ring with the
 * projected position of the bunny whose Order the marker holds.
 */
using Vortelline.Launcher;
using Vortelline.Tests.Support;

namespace Vortelline.Tests.Launcher;

/// <summary>The swap marker of a shipped round, selected with the left arrow, on screens of every shape.</summary>
public class MarkerPlacementTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(720, 1280)]
    public void Marker_CirclesTheBunnyItMarks(int width, int height)
    {
        // The key falls on frame 100, so 102 frames leave the marker time to appear.
        using var run = GameRun.Start(0, 1, input: "100 key left", screen: new Vector2(width, height));
        run.Frames(102);
        Reorder marker = run.Engine.Scene.FindObjectOfType<Reorder>()!;
        Assert.True(marker.Shown);
        OBunny marked = InScene.Round.Bunnies.Single(b => b.Order == marker.Order);
        Vector3 bunny = run.Engine.Scene.MainCamera!.WorldToScreen(marked.GO!.Transform.Position);

        ScreenRect ring = marker.Marker!.RectOnScreen();
        Vector2 centre = new(ring.X + ring.Width / 2f, ring.Y + ring.Height / 2f);
        Assert.True(Vector2.Distance(centre, new Vector2(bunny.X, bunny.Y)) < 1f, $"ring centre {centre}, bunny at {bunny}");
        // The ring scales with screen height alone: 72 pixels at 720, 128 on the portrait screen.
        Assert.Equal(0.1f * height, ring.Height, 0.5f);
    }
}
