/*
 * Draws single landscape pieces straight onto a canvas the caller owns; ScenePainter.Far uses them
 * to dress its hills. Each method takes a foot position (x, groundY) and one overall size, and
 * derives the proportions from that size, while outline growth and thin highlights keep fixed
 * thicknesses. y grows downwards, so heights are subtracted from groundY. Parts are filled from
 * back to front, and no state is kept between calls.
 */
using ArtGen.Raster;

namespace ArtGen.Painters;

/// <summary>Scenery pieces that stand on a skyline: trees, cacti, ruins.</summary>
public static class Props
{
    public static void Pine(Canvas c, double x, double groundY, double height, Rgba colour, bool snow)
    {
        // The trunk starts 0.2 of the height above the ground and is 0.22 long, so it sinks
        // slightly below groundY and leaves no gap on uneven land.
        var trunk = Shape.Rect(x - height * 0.05, groundY - height * 0.2, height * 0.1, height * 0.22);
        c.FillWrapped(trunk, Rgba.Hex(0x5A3A24).Lerp(colour, 0.4));
        for (var i = 0; i < 3; i++)
        {
            // Tiers overlap from the top down. For a height of 100 they span 100 to 55, 78 to 35
            // and 56 to 15 above the ground, so the last one also covers the trunk's top at 20.
            var top = groundY - height * (1 - i * 0.22);
            var half = height * (0.2 + i * 0.07);
            var bottom = groundY - height * (0.55 - i * 0.2);
            var tier = Shape.Polygon(new Pt(x, top), new Pt(x + half, bottom), new Pt(x - half, bottom)).Grow(2);
            c.FillWrapped(tier, Paints.Linear(new Pt(x - half, 0), new Pt(x + half, 0), colour.Shade(0.12), colour.Shade(-0.2)));
            if (snow)
            {
                // The cap's lower edge zigzags between 0.45 and 0.6 of the tier's depth, which
                // gives the snow a ragged border.
                var cap = Shape.Polygon(new Pt(x, top), new Pt(x + half * 0.6, top + (bottom - top) * 0.55), new Pt(x + half * 0.2, top + (bottom - top) * 0.45),
                    new Pt(x - half * 0.15, top + (bottom - top) * 0.6), new Pt(x - half * 0.6, top + (bottom - top) * 0.5)).Grow(1.5);
                c.FillWrapped(cap, Rgba.Hex(0xF4FAFF));
            }
        }
    }

    public static void Leafy(Canvas c, double x, double groundY, double height, Rgba leaves, Rgba trunkColour, int seed)
    {
        var rng = new Random(seed);
        var trunk = Shape.Polygon(new Pt(x - height * 0.07, groundY), new Pt(x + height * 0.07, groundY), new Pt(x + height * 0.035, groundY - height * 0.6), new Pt(x - height * 0.035, groundY - height * 0.6));
        c.FillWrapped(trunk, trunkColour);
        var r = height * 0.3;
        var crown = new Pt(x, groundY - height * 0.68);
        // The query is lazy: the random draws happen while UnionAll enumerates it, and a second
        // enumeration would yield different blobs. The angles run from -180 to 0 in steps of 45,
        // so the five blobs fan over the crown's upper half, and the appended circle fills its
        // middle and hides the trunk's top.
        var blobs = Enumerable.Range(0, 5).Select(i =>
        {
            var p = crown + Pt.Polar(-180 + i * 45 + rng.Next(-10, 10), r * 0.55);
            return Shape.Circle(p.X, p.Y, r * (0.55 + rng.NextDouble() * 0.2));
        }).Append(Shape.Circle(crown.X, crown.Y, r * 0.75));
        var canopy = Shape.UnionAll(blobs);
        c.FillWrapped(canopy, Paints.Radial(crown + new Pt(-r * 0.4, -r * 0.5), r * 1.6, leaves.Shade(0.2), leaves.Shade(-0.25)));
    }

    public static void Cactus(Canvas c, double x, double groundY, double height, Rgba colour)
    {
        var w = height * 0.16;
        var stem = Shape.Capsule(new Pt(x, groundY), new Pt(x, groundY - height + w), w);
        var armL = Shape.Path(w * 0.7, new Pt(x, groundY - height * 0.45), new Pt(x - w * 2.4, groundY - height * 0.45), new Pt(x - w * 2.4, groundY - height * 0.75));
        var armR = Shape.Path(w * 0.7, new Pt(x, groundY - height * 0.35), new Pt(x + w * 2.2, groundY - height * 0.35), new Pt(x + w * 2.2, groundY - height * 0.6));
        // Stem and arms are joined before filling, so the dark outline follows the whole
        // silhouette without lines across the joints.
        var all = Shape.UnionAll([stem, armL, armR]);
        c.FillWrapped(all.Grow(2.5), colour.Shade(-0.45));
        c.FillWrapped(all, Paints.Linear(new Pt(x - w * 3, 0), new Pt(x + w * 3, 0), colour.Shade(0.2), colour.Shade(-0.2)));
        c.FillWrapped(Shape.Path(w * 0.15, new Pt(x - w * 0.35, groundY - 4), new Pt(x - w * 0.35, groundY - height + w)), colour.Shade(0.35));
    }

    /// <summary>A stepped temple pyramid with a shrine on top.</summary>
    public static void Pyramid(Canvas c, double x, double groundY, double width, int steps, Rgba stone)
    {
        var stepH = width * 0.09;
        for (var i = 0; i < steps; i++)
        {
            // Dividing by steps + 1 keeps the top tier and the shrine from shrinking to nothing:
            // with 6 steps and width 340 the last tier is about 97 wide. The cast matters, since
            // integer division would make all tiers equally wide.
            var w = width * (1 - (double)i / (steps + 1));
            var y = groundY - stepH * (i + 1);
            var tier = Shape.Rect(x - w / 2, y, w, stepH + 1);
            c.FillWrapped(tier, Paints.Linear(new Pt(0, y), new Pt(0, y + stepH), stone.Shade(0.15), stone.Shade(-0.15)));
            c.FillWrapped(Shape.Rect(x - w / 2, y, w, 2.5), stone.Shade(0.3));
        }
        var topY = groundY - stepH * steps;
        var stairW = width * 0.16;
        c.FillWrapped(Shape.Polygon(new Pt(x - stairW / 2, topY), new Pt(x + stairW / 2, topY), new Pt(x + stairW * 0.8, groundY), new Pt(x - stairW * 0.8, groundY)), stone.Shade(-0.22));
        var shrineW = width * (1 - (double)steps / (steps + 1)) * 0.8;
        c.FillWrapped(Shape.Rect(x - shrineW / 2, topY - stepH * 1.6, shrineW, stepH * 1.6 + 1), stone.Shade(-0.05));
        c.FillWrapped(Shape.Rect(x - shrineW * 0.18, topY - stepH * 1.1, shrineW * 0.36, stepH * 1.1 + 1), stone.Shade(-0.55));
    }
}
