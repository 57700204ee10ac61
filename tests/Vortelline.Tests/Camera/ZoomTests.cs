/*
 * Checks the camera's zoom arithmetic by direct calls, without an engine or scene.
 */
using Vortelline.Cameras;

namespace Vortelline.Tests.Cameras;

public class ZoomTests
{
    /// <summary>
    /// Spread 20 is half of 40, so the target lies halfway: -9 - 16.7 / 2 = -17.35. Beyond 40 it
    /// stays at -25.7.
    /// </summary>
    [Theory]
    [InlineData(0f, -9f)]
    [InlineData(20f, -17.35f)]
    [InlineData(40f, -25.7f)]
    [InlineData(100f, -25.7f)]
    public void ZoomTarget_BySpread_RunsFromClosestToWidest(float spread, float z) =>
        Assert.Equal(z, GameCameraTV.ZoomTarget(spread), 0.0001f);

    [Theory]
    [InlineData(-9f, 0f, 0.75f)]
    [InlineData(-25.7f, 5f, 2.5f)]
    public void ShiftByZoom_ShiftsRightAndUpWhenZoomedOut(float z, float x, float y)
    {
        // Only Pos is set, as the shift is worked out from its Z and left in ZoomShift.
        var cam = new GameCameraTV { Pos = new System.Numerics.Vector3(0f, 0f, z) };
        cam.ShiftByZoom();
        Assert.Equal(x, cam.ZoomShift.X, 0.0001f);
        Assert.Equal(y, cam.ZoomShift.Y, 0.0001f);
    }
}
