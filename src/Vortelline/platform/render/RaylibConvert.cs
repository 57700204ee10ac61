using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Vortelline.Platform;

/// <summary>
/// The one place where game coordinates meet Raylib's. Raylib's axes are right-handed: seen from a camera
/// on the negative z side, its +x runs to the left, so world x is mirrored here. Its screen origin is the
/// top-left corner, ours the bottom-left.
/// </summary>
internal static class RaylibConvert
{
    public static Vector3 ToRaylib(Vector3 world) => new(-world.X, world.Y, world.Z);

    public static RlColor ToRaylib(Color c) =>
        new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static Camera3D ToRaylib(Camera camera) => new(
        ToRaylib(camera.Position),
        ToRaylib(camera.Position + camera.Forward),
        ToRaylib(camera.Up),
        camera.VerticalFieldOfView,
        CameraProjection.Perspective);

    /// <summary>A point in pixels from the bottom-left to Raylib's pixels from the top-left, and back.</summary>
    public static Vector2 FlipScreen(Vector2 point, float screenHeight) => new(point.X, screenHeight - point.Y);

    public static Rectangle ToRaylib(ScreenRect r, float screenHeight) =>
        new(r.X, screenHeight - r.Y - r.Height, r.Width, r.Height);

    public static byte ToByte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);
}
