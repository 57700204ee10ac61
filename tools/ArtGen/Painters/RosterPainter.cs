using ArtGen.Raster;

namespace ArtGen.Painters;

/// <summary>The extra-bunny roster's button faces, three frames of a hop per bunny kind, and its highlight.</summary>
public static class RosterPainter
{
    public const int Width = 200;
    public const int Height = 240;
    public const int Frames = 3;

    /// <summary>
    /// One frame of a roster button: the bunny on a card in its own colour, a price strip at
    /// the bottom with a coin (the price is text on it). Frame 0 sits, 1 crouches, 2 leaps.
    /// </summary>
    public static Canvas Face(BunnyKind kind, int frame)
    {
        var c = new Canvas(Width, Height);
        var card = Shape.RoundRect(8, 8, Width - 16, Height - 16, 30);
        c.Fill(card.Grow(5), Toon.Ink);
        c.Fill(card, Paints.Radial(new Pt(Width / 2.0, 90), 150, kind.Colour.Shade(0.55), kind.Colour.Shade(-0.05)));
        c.Fill(card.Outline(4).Intersect(card.Translate(0, 4)), Rgba.White.WithAlpha(0.4f));
        var (lift, mood) = frame switch
        {
            1 => (-4.0, Expression.Normal),
            2 => (-26.0, Expression.Fly),
            _ => (0.0, Expression.Normal),
        };
        c.Fill(Shape.Ellipse(Width / 2.0, 170, 56 * (frame == 2 ? 0.7 : 1), 9), Rgba.Black.WithAlpha(0.2f), 6);
        var bunny = BunnyPainter.Draw(kind, mood);
        c.Draw(frame == 1 ? Squash(bunny) : bunny, Width / 2.0, 108 + lift, 0.62, frame == 2 ? -12 : 0);
        var strip = Shape.RoundRect(20, 180, Width - 40, 44, 22);
        c.Fill(strip.Grow(3), Toon.Ink);
        c.Fill(strip, Rgba.Hex(0x2A1C18, 0.85f));
        c.Draw(UiPainter.Coin(), 46, 202, 0.32);
        return c;
    }

    /// <summary>The bunny pressed down before a hop: a little wider and lower.</summary>
    static Canvas Squash(Canvas bunny)
    {
        var c = new Canvas(bunny.Width, bunny.Height);
        c.FillAll((x, y) =>
        {
            var u = (x - 128) / 1.06 + 128;
            var v = (y - 240) / 0.9 + 240;
            return u < 0 || v < 0 || u >= 256 || v >= 256 ? Rgba.Transparent : bunny.Get((int)u, (int)v);
        });
        return c;
    }

    public static Canvas Selector() => StoryPainter.Highlight(Width + 36, Height + 36, 40);
}
