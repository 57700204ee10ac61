/*
 * Draws the small sprites for particles and debris, each method filling a new transparent 64 by 64
 * canvas and sharing nothing but the size constants. Dot, Spark, Smoke, Ring and Fur stay white or
 * light grey, leaving the colour to a tint; the wood, stone, ice, splat and bomb sprites carry
 * their own colours. Within a method the dark rim is filled first from a grown copy of the shape,
 * and the shape itself then covers all but the edge.
 */
using ArtGen.Raster;

namespace ArtGen.Painters;

/// <summary>Particle sprites. Most are near white so the game can tint them.</summary>
public static class EffectPainter
{
    const int Size = 64;
    const double Mid = Size / 2.0;

    /// <summary>
    /// Opacity falls from full at the centre to 0.85 at 35% of the radius and to zero at the rim,
    /// so the circle fades out before it touches the picture's edge.
    /// </summary>
    public static Canvas Dot()
    {
        var c = new Canvas(Size, Size);
        c.Fill(Shape.Circle(Mid, Mid, Mid), Paints.Radial(new Pt(Mid, Mid), Mid, (0, Rgba.White), (0.35, Rgba.White.WithAlpha(0.85f)), (1, Rgba.White.WithAlpha(0))));
        return c;
    }

    /// <summary>
    /// A faint glow lies under two four-pointed stars; the smaller is turned 45 degrees so its
    /// points fill the gaps between the long ones.
    /// </summary>
    public static Canvas Spark()
    {
        var c = new Canvas(Size, Size);
        c.Fill(Shape.Circle(Mid, Mid, 16), Rgba.White.WithAlpha(0.5f), 16);
        c.Fill(Shape.Star(Mid, Mid, 30, 5, 4), Rgba.White);
        c.Fill(Shape.Star(Mid, Mid, 14, 3, 4).Rotate(45, Mid, Mid), Rgba.White.WithAlpha(0.8f));
        return c;
    }

    public static Canvas Smoke()
    {
        var c = new Canvas(Size, Size);
        // Joined before filling, so the overlaps leave no seams and one gradient, centred up and
        // to the left, lights the whole puff.
        var puff = Shape.UnionAll([Shape.Circle(26, 36, 16), Shape.Circle(38, 30, 18), Shape.Circle(34, 42, 14)]);
        c.Fill(puff, Paints.Radial(new Pt(28, 26), 34, Rgba.White.WithAlpha(0.95f), Rgba.Hex(0xC8C8C8, 0.7f)), 8);
        return c;
    }

    public static Canvas SplinterWood()
    {
        var c = new Canvas(Size, Size);
        var s = Shape.Polygon(new Pt(8, 36), new Pt(20, 28), new Pt(56, 22), new Pt(44, 32), new Pt(52, 34), new Pt(16, 42)).Grow(1);
        c.Fill(s.Grow(2.5), Toon.Ink);
        c.Fill(s, Paints.Linear(new Pt(0, 22), new Pt(0, 42), Rgba.Hex(0xE0A062), Rgba.Hex(0x8C5428)));
        // A grain line running along the splinter's length.
        Toon.Line(c, 1.5, Rgba.Hex(0x6A3A18), new Pt(16, 36), new Pt(46, 29));
        return c;
    }

    public static Canvas ChipStone()
    {
        var c = new Canvas(Size, Size);
        var s = Shape.Polygon(new Pt(14, 30), new Pt(28, 14), new Pt(48, 20), new Pt(52, 40), new Pt(36, 52), new Pt(18, 46)).Grow(2);
        c.Fill(s.Grow(2.5), Toon.Ink);
        // The gradient runs corner to corner, so the stone is lit from the upper left, where the
        // pale facet below is also placed.
        c.Fill(s, Paints.Linear(new Pt(14, 14), new Pt(52, 52), Rgba.Hex(0xC4CACF), Rgba.Hex(0x6E757C)));
        c.Fill(Shape.Polygon(new Pt(20, 30), new Pt(28, 20), new Pt(38, 24)).Grow(1), Rgba.White.WithAlpha(0.45f));
        return c;
    }

    public static Canvas ShardIce()
    {
        var c = new Canvas(Size, Size);
        var s = Shape.Polygon(new Pt(30, 4), new Pt(44, 30), new Pt(34, 60), new Pt(20, 34));
        c.Fill(s.Grow(2), Rgba.Hex(0x3D86AE));
        c.Fill(s, Paints.Linear(new Pt(20, 4), new Pt(44, 60), Rgba.Hex(0xF2FBFF), Rgba.Hex(0x8CCDEE)));
        Toon.Line(c, 3, Rgba.White, new Pt(29, 12), new Pt(24, 34));
        // Applied last so that rim, body and highlight become equally translucent.
        c.MultiplyAlpha(0.9f);
        return c;
    }

    public static Canvas Splat()
    {
        var c = new Canvas(Size, Size);
        // The fixed seed gives the same splat on each run.
        var rng = new Random(71);
        var blobs = Enumerable.Range(0, 8).Select(i =>
        {
            // Eight droplets sit 45 degrees apart with up to 19 degrees of jitter, 14 to 21 pixels
            // out. Even the smallest and farthest, radius 4 at 21, reaches the central circle of
            // radius 17. The farthest edge is under 29, or 31 with the rim, which stays inside the
            // 32 available.
            var p = new Pt(Mid, Mid) + Pt.Polar(i * 45 + rng.Next(20), 14 + rng.Next(8));
            return Shape.Circle(p.X, p.Y, 4 + rng.NextDouble() * 4);
        }).Append(Shape.Circle(Mid, Mid, 17));
        var splat = Shape.UnionAll(blobs);
        c.Fill(splat.Grow(2), Rgba.Hex(0x2E5A16));
        c.Fill(splat, Paints.Radial(new Pt(26, 26), 30, Rgba.Hex(0xA6DA4A), Rgba.Hex(0x5C9A24)));
        c.Fill(Shape.Circle(26, 26, 5), Rgba.White.WithAlpha(0.6f), 2);
        return c;
    }

    public static Canvas Ring()
    {
        var c = new Canvas(Size, Size);
        c.Fill(Shape.Circle(Mid, Mid, 27).Outline(4), Rgba.White);
        // The wider, fainter band on the same circle gives the crisp ring a glow.
        c.Fill(Shape.Circle(Mid, Mid, 27).Outline(9), Rgba.White.WithAlpha(0.35f), 4);
        return c;
    }

    public static Canvas Fur()
    {
        var c = new Canvas(Size, Size);
        // The flat ellipse ties the three spikes together at the root, making one tuft.
        var tuft = Shape.UnionAll([
            Shape.Polygon(new Pt(20, 50), new Pt(14, 14), new Pt(30, 44)),
            Shape.Polygon(new Pt(26, 50), new Pt(34, 8), new Pt(40, 48)),
            Shape.Polygon(new Pt(36, 50), new Pt(54, 18), new Pt(46, 52)),
            Shape.Ellipse(33, 50, 14, 6),
        ]).Grow(2);
        c.Fill(tuft, Paints.Linear(new Pt(0, 8), new Pt(0, 56), Rgba.White, Rgba.Hex(0xD8D8D8)));
        return c;
    }

    /// <summary>The yellow bunny's bomb: a round dropping with a lit fuse.</summary>
    public static Canvas Poo()
    {
        var c = new Canvas(Size, Size);
        // Three ellipses stacked upward with half-widths of 24, 17 and 9 make the tapering pile.
        var body = Shape.UnionAll([Shape.Ellipse(32, 44, 24, 14), Shape.Ellipse(32, 30, 17, 11), Shape.Ellipse(33, 19, 9, 7)]);
        c.Fill(body.Grow(3), Toon.Ink);
        c.Fill(body, Paints.Toon(body, Rgba.Hex(0x8A5A32), 0.3, 0.3));
        Toon.Line(c, 2.5, Rgba.Hex(0x4A2A14), Shape.Curve(new Pt(16, 38), new Pt(32, 44), new Pt(48, 38)));
        Toon.Gloss(c, 24, 26, 6, 3, -25, 0.7f);
        // The fuse starts at the top of the upper ellipse and ends at (46, 6), where the spark is
        // drawn over its tip.
        Toon.Line(c, 3, Rgba.Hex(0x6A4A2A), Shape.Curve(new Pt(34, 13), new Pt(38, 6), new Pt(46, 6)));
        c.Fill(Shape.Star(47, 6, 6, 2.5, 5), Rgba.Hex(0xFFC030));
        return c;
    }
}
