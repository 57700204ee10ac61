/*
 * Builds each cloud by joining overlapping circles, cutting the base flat and shading it from top
 * to bottom. Draw takes both the puff layout and the day or night palette from a single index, and
 * each call returns a new 256 by 128 canvas.
 */
using ArtGen.Raster;

namespace ArtGen.Painters;

/// <summary>Puffy clouds: three white day shapes, then the same kinds darker for the night sky.</summary>
public static class CloudPainter
{
    static readonly (double X, double Y, double R)[][] puffShapes =
    [
        [(70, 80, 30), (110, 62, 40), (156, 70, 34), (190, 86, 24), (130, 92, 28)],
        [(50, 88, 22), (88, 74, 30), (128, 60, 36), (170, 70, 30), (206, 86, 20), (120, 94, 20)],
        [(84, 82, 34), (126, 56, 44), (168, 80, 32), (100, 98, 20), (150, 98, 22)],
    ];

    /// <summary>
    /// Indices 0 to 2 are day clouds and 3 upward night ones, with the layout repeating every
    /// three: 4 is the second layout at night. An index of -1 throws, as its remainder is negative.
    /// </summary>
    public static Canvas Draw(int index)
    {
        var night = index >= 3;
        var puffs = puffShapes[index % 3];
        var c = new Canvas(256, 128);
        // The cut at y 104 matters because some puffs reach lower, such as the first layout's
        // circle at 92 with radius 28.
        var cloud = Shape.UnionAll(puffs.Select(p => Shape.Circle(p.X, p.Y, p.R)))
            .Intersect(Shape.Rect(0, 0, 256, 104));
        var body = night ? Rgba.Hex(0x5A6890) : Rgba.White;
        var belly = night ? Rgba.Hex(0x34406A) : Rgba.Hex(0xD6E6F6);
        var edge = night ? Rgba.Hex(0x222C4C) : Rgba.Hex(0xA8C4E0);
        c.Fill(cloud.Grow(3), edge.WithAlpha(0.9f));
        c.Fill(cloud, Paints.Linear(new Pt(0, 40), new Pt(0, 104), body, belly));
        var top = puffs.MaxBy(p => p.R);
        Toon.Gloss(c, top.X - top.R * 0.3, top.Y - top.R * 0.4, top.R * 0.45, top.R * 0.22, -20, night ? 0.2f : 0.8f);
        if (night)
            c.MultiplyAlpha(0.85f);
        return c;
    }
}
