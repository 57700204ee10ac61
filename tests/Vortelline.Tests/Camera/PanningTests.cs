/*
 * Drags the pointer across a camera test scene and checks where the camera ends up. Drag prepares
 * the script, the panning mode, the framing limits and a long hold on automatic framing; the tests
 * then run the frames and read Cam.Pos.
 */
using System.Numerics;
using Vortelline.Cameras;
using Vortelline.Level;

namespace Vortelline.Tests.Cameras;

public class PanningTests : CameraTest
{
    /// <summary>
    /// A drag of 800 moves X by -11, or 0.01375 units per pixel. At that rate -8000 would give 110,
    /// but X stops at 52.5, which is 2.5 past the MaxX of 50.
    /// </summary>
    [Theory]
    [InlineData(true, 800f, 0f, -11f, 5f)]
    [InlineData(true, 0f, 400f, 0f, 1.25f)]
    [InlineData(true, 0f, -2000f, 0f, 18f)]
    [InlineData(true, -8000f, 0f, 52.5f, 5f)]
    [InlineData(false, 800f, 0f, 0f, 5f)]
    public void Drag_InPanningMode_MovesTheCameraAgainstThePointer(bool panning, float dx, float dy, float x, float y)
    {
        Drag(panning, dx, dy);
        Frames(3);
        Assert.Equal(x, Cam.Pos.X, 0.001f);
        Assert.Equal(y, Cam.Pos.Y, 0.001f);
    }

    [Fact]
    public void Drag_AutomaticFramingResumes60FramesAfterTheLastDragFrame()
    {
        Drag(true, 800f, 0f);
        // Gives automatic framing a target away from the dragged position, so its return shows:
        // the first free frame covers a fifth of the 31 units from -11 to 20, ending at -4.8.
        Cam.BeforeShot.X = 20f;
        Frames(1 + GameCameraTV.PanHoldFrames);
        Assert.Equal(-11f, Cam.Pos.X, 0.001f);
        Frames(1);
        Assert.Equal(-11f + 31f / 5f, Cam.Pos.X, 0.001f);
    }

    private void Drag(bool panning, float dx, float dy)
    {
        Start($"2 down 900 500\n3 move {900 + dx} {500 + dy}\n4 up {900 + dx} {500 + dy}", new Vector3(0f, 5f, -12f));
        InScene.Round.Frame = 40;
        InScene.Round.Panning = panning;
        Cam.BeforeShot.MinX = -50f;
        Cam.BeforeShot.MaxX = 50f;
        // Frozen framing, so only the drag moves the camera.
        Cam.PanHold = 1000;
    }
}
