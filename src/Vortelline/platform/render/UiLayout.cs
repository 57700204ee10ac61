namespace Vortelline.Platform;

/// <summary>
/// Screen layout against a 1920x1080 reference. Offsets and sizes scale uniformly with the window's shorter
/// side, so nothing stretches and a tall window's menus are as large as a wide one's; anchors sit on the real
/// screen, so corner elements stay in their corners. The scale never lets the window be narrower than
/// <see cref="LeastWidth"/> reference pixels, the width of the widest centred rows; wider pictures fit
/// themselves (<c>ScreenFit</c>).
/// </summary>
public static class UiLayout
{
    public static readonly Vector2 ReferenceSize = new(1920f, 1080f);

    /// <summary>Reference pixels every window is at least wide.</summary>
    public const float LeastWidth = 1200f;

    public static float Scale(Vector2 screen) => MathF.Min(MathF.Min(screen.X, screen.Y) / ReferenceSize.Y, screen.X / LeastWidth);

    /// <summary>The window in reference pixels.</summary>
    public static Vector2 ReferenceScreen(Vector2 screen) => screen / Scale(screen);

    /// <summary>The anchor point plus an offset in reference pixels, in screen pixels from the bottom-left.</summary>
    public static Vector2 Point(Vector2 anchor, Vector2 offset, Vector2 screen) => anchor * screen + offset * Scale(screen);

    /// <summary>A box of <paramref name="size"/> reference pixels whose pivot sits at the anchored point.</summary>
    public static ScreenRect Rect(Vector2 anchor, Vector2 offset, Vector2 size, Vector2 pivot, Vector2 screen)
    {
        Vector2 scaled = size * Scale(screen);
        Vector2 corner = Point(anchor, offset, screen) - pivot * scaled;
        return new ScreenRect(corner.X, corner.Y, scaled.X, scaled.Y);
    }
}
