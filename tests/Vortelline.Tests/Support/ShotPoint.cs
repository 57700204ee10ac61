namespace Vortelline.Tests.Support;

/// <summary>
/// The pointer position that makes a shot of the same power and angle on another window: the power comes from
/// the pointer's distance to the bottom-left corner against the window's extent in that direction.
/// </summary>
public static class ShotPoint
{
    public static Vector2 OnScreen(Vector2 point, Vector2 from, Vector2 to)
    {
        float angle = MathF.Atan2(point.Y, point.X);
        float fraction = point.Length() * 1.2f / Extent(angle, from);
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (fraction * Extent(angle, to) / 1.2f);
    }

    // As the launcher measures it: the height straight up, the width straight across, in between by the angle.
    private static float Extent(float angle, Vector2 screen)
    {
        float t = Math.Clamp((MathF.PI / 2f - angle) / 1.57f, 0f, 1f);
        return screen.Y + (screen.X - screen.Y) * t;
    }
}
