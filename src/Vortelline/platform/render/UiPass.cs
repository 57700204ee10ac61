/*
 * Draws a scene's screen images and texts as one sequence, from the lowest order to the highest,
 * so later items cover earlier ones. Draw gathers both kinds from the scene's lists into one
 * shared buffer, sorts it and hands each item to the method for its kind. Those methods ask the
 * item for its place in screen pixels, measured from the bottom, and flip it to Raylib's top-left
 * origin using the window height. Items with no size or no opacity are skipped before any Raylib
 * call.
 */
using Raylib_cs;

namespace Vortelline.Platform;

/// <summary>Screen pictures and texts over the world, by order; at equal orders pictures go under texts.</summary>
internal static class UiPass
{
    /// <summary>
    /// Only the red, green and blue count: the alpha is replaced by the text's own, so a fading
    /// label takes its rim along.
    /// </summary>
    private static readonly Color outlineColor = new(0.08f, 0.06f, 0.1f);

    /// <summary>
    /// Kept between frames to reuse its storage, and refilled by each Draw.
    /// </summary>
    private static readonly List<Component> items = new();

    public static void Draw(Scene scene, Vector2 screen)
    {
        // Images go in first and OrderBy is a stable sort, which is what puts images under texts
        // of the same order. List.Sort is unstable and would lose that.
        items.Clear();
        items.AddRange(scene.Lists.Images.Items);
        items.AddRange(scene.Lists.Texts.Items);
        foreach (Component item in items.OrderBy(OrderOf).ToArray())
        {
            if (item is UiImage image) DrawImage(image, screen);
            else if (item is UiText text) DrawText(text, screen);
        }
    }

    private static int OrderOf(Component c) => c is UiImage image ? image.order : ((UiText)c).order;

    private static void DrawImage(UiImage image, Vector2 screen)
    {
        ScreenRect rect = image.RectOnScreen();
        if (rect.Width <= 0f || rect.Height <= 0f || image.color.A <= 0f) return;
        Rectangle dest = RaylibConvert.ToRaylib(rect, screen.Y);
        Raylib_cs.Color tint = RaylibConvert.ToRaylib(image.color);
        Texture2D? texture = image.texture == null ? null : TextureCache.Get(image.texture);
        Vector4 part = image.source;
        // The source is in fractions of the texture: x, y, width, height. On a 256x128 texture,
        // (0.5, 0, 0.5, 1) picks the right half, 128x128 pixels starting at x 128. With no texture
        // the box is filled with the plain colour.
        if (texture is Texture2D t) Raylib.DrawTexturePro(t, new Rectangle(part.X * t.Width, part.Y * t.Height, part.Z * t.Width, part.W * t.Height), dest, Vector2.Zero, 0f, tint);
        else Raylib.DrawRectangleRec(dest, tint);
    }

    private static void DrawText(UiText text, Vector2 screen)
    {
        float size = text.FontSizeOnScreen();
        if (string.IsNullOrEmpty(text.text) || size <= 0f || text.color.A <= 0f) return;
        Font font = UiFont.Get();
        float spacing = size * 0.01f;
        float gap = size * 0.15f;
        string[] lines = text.text.Split('\n');
        Vector2 anchor = RaylibConvert.FlipScreen(text.PointOnScreen(), screen.Y);
        // Centres the whole block on the anchor. At size 40 the gap is 6, so two lines take 86
        // pixels and the first starts 43 above the anchor.
        float y = anchor.Y - (lines.Length * size + (lines.Length - 1) * gap) / 2f;
        Raylib_cs.Color fill = RaylibConvert.ToRaylib(text.color);
        Raylib_cs.Color rim = RaylibConvert.ToRaylib(outlineColor.WithAlpha(text.color.A));
        float thickness = MathF.Max(1f, size * 0.06f);
        foreach (string line in lines)
        {
            float width = Raylib.MeasureTextEx(font, line, size, spacing).X;
            float x = text.alignment switch
            {
                TextAlign.Left => anchor.X,
                TextAlign.Right => anchor.X - width,
                _ => anchor.X - width / 2f,
            };
            // Whole pixels keep the glyphs sharp.
            var at = new Vector2(MathF.Round(x), MathF.Round(y));
            if (text.outline)
            {
                // Eight copies shifted in 45 degree steps form the rim. They must come before the
                // fill, which would otherwise be covered.
                for (int k = 0; k < 8; k++)
                {
                    (float sin, float cos) = MathF.SinCos(k * MathF.PI / 4f);
                    Raylib.DrawTextEx(font, line, at + new Vector2(cos, sin) * thickness, size, spacing, rim);
                }
            }
            Raylib.DrawTextEx(font, line, at, size, spacing, fill);
            // The unrounded y is advanced, so rounding errors do not add up from line to line.
            y += size + gap;
        }
    }
}
