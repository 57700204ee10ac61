/*
 * Draws the carrot from a design laid out upright on a 256-unit square, then tilted 22 degrees
 * about (128, 140) and scaled to the size asked for. Root and LeafAt build the shapes, while Turn
 * applies the same tilt to single points, so creases and gloss stay on the root. Silhouette joins
 * the same shapes, which lets BannerPainter clip its snapped carrot to exactly the outline drawn
 * here.
 */
using ArtGen.Raster;

namespace ArtGen.Painters;

public static class CarrotPainter
{
    static readonly Rgba orange = Rgba.Hex(0xFF8A1E);
    static readonly Rgba leaf = Rgba.Hex(0x4CB843);

    /// <summary>The carrot, tilted a little, in a square picture of any size.</summary>
    public static Canvas Draw(int size = 256)
    {
        var c = new Canvas(size, size);
        var k = size / 256.0;
        var root = Root(k);
        var leaves = Leaves(k);
        Toon.Silhouette(c, Silhouette(k), 5 * k);
        for (var i = 0; i < leaves.Length; i++)
            Toon.Part(c, leaves[i], leaf.Shade(i == 1 ? 0.05 : -0.1));
        // Contours come after all the leaf fills, so a later leaf cannot hide its neighbour's
        // line; the root then covers the leaf bases.
        foreach (var leaf in leaves)
            c.Fill(leaf.Outline(3 * k), Toon.Ink);
        c.Fill(root.Outline(5 * k), Toon.Ink);
        Toon.Part(c, root, orange, 0.3, 0.3);
        // Creases narrow toward the tip. Only 140 divides by 20, so that one shifts right, from x
        // 120 to 144, while the others shift left: the one at 110 runs from 102 to 134 before the
        // tilt.
        foreach (var (y, w) in new[] { (110.0, 18.0), (140.0, 14.0), (168.0, 10.0), (195.0, 7.0) })
        {
            var a = Turn(new Pt(128 - w + (y % 20 == 0 ? 6 : -8), y), k);
            var b = Turn(new Pt(128 + w - 4 + (y % 20 == 0 ? 6 : -8), y + 4), k);
            Toon.Line(c, 3.5 * k, orange.Shade(-0.4), a, b);
        }
        var g = Turn(new Pt(112, 110), k);
        Toon.Gloss(c, g.X, g.Y, 8 * k, 26 * k, 20);
        return c;
    }

    /// <summary>The whole carrot outline, leaves included, at a scale of the 256 px picture.</summary>
    public static Shape Silhouette(double k) => Root(k).Union(Shape.UnionAll(Leaves(k)));

    static Shape Root(double k) =>
        Shape.Polygon(new Pt(98, 86), new Pt(158, 86), new Pt(130, 232), new Pt(126, 232)).Grow(12)
            .Rotate(22, 128, 140).Scale(k, 0, 0);

    static Shape[] Leaves(double k) =>
    [
        LeafAt(108, 58, -130, k),
        LeafAt(128, 48, -95, k),
        LeafAt(146, 60, -60, k),
    ];

    static Shape LeafAt(double x, double y, double angle, double k)
    {
        // Turned at scale 1 because the finished ellipse is scaled by k below; passing k here
        // would scale the position twice.
        var at = Turn(new Pt(x, y + 12), 1);
        var centre = at + Pt.Polar(angle + 22, 22);
        return Shape.Ellipse(centre.X, centre.Y, 34, 13).Rotate(angle + 22, centre.X, centre.Y).Scale(k, 0, 0);
    }

    /// <summary>
    /// Must match Root's rotation in angle and pivot. With y pointing down, a point below the pivot
    /// swings left: (128, 232) lands near (93.5, 225.3) at scale 1.
    /// </summary>
    static Pt Turn(Pt p, double k)
    {
        var r = 22 * Math.PI / 180;
        double dx = p.X - 128, dy = p.Y - 140;
        return new Pt(128 + dx * Math.Cos(r) - dy * Math.Sin(r), 140 + dx * Math.Sin(r) + dy * Math.Cos(r)) * k;
    }
}
