/*
 * Paints one bunny, in one mood, onto a fresh transparent 256 by 256 canvas. Draw derives the
 * flying pose from the kind's resting ears, inks the joined outline, then lays parts from back to
 * front: tail, back ear, back foot, body, front ear, front foot, mark, gloss and face. Each fill
 * covers earlier ones, so the order of calls is what puts one part in front of another. Signature
 * is called at several depths and uses its flags to decide whether a kind's mark belongs at that
 * point.
 */
using ArtGen.Raster;

namespace ArtGen.Painters;

/// <summary>Bunnies facing right, toward the structures they are fired at.</summary>
public static class BunnyPainter
{
    /// <summary>
    /// Ink width in pixels, shared by the joined silhouette and the inner contours so that they
    /// look like one line.
    /// </summary>
    const double Outline = 5;
    static readonly Rgba earPink = Rgba.Hex(0xF59BB0);

    /// <summary>
    /// Reads the kind without changing it; the ears altered for flight are copies, so the same kind
    /// can be drawn again in another mood.
    /// </summary>
    public static Canvas Draw(BunnyKind kind, Expression mood)
    {
        var c = new Canvas(256, 256);
        var fly = mood == Expression.Fly;
        // Angles near 180 point left, behind a bunny facing right, and a little above 180 tilts
        // the tips upward. Ears that already lie back (Brown, at -168 and -158) get 188 and 196
        // instead of 192 and 200. SweptBack also lengthens the ear by 5%, so Blue's back ear goes
        // from 84 to 88.2.
        var backEar = fly ? kind.BackEar.SweptBack(kind.BackEar.Angle > -150 ? 192 : 188) : kind.BackEar;
        var frontEar = fly ? kind.FrontEar.SweptBack(kind.FrontEar.Angle > -150 ? 200 : 196) : kind.FrontEar;
        if (fly)
        {
            // Shifts the roots right and down so the swept ears still grow out of the head. Blue's
            // back ear moves from (104, 98) to (114, 108).
            backEar = backEar with { Base = backEar.Base + new Pt(10, 10) };
            frontEar = frontEar with { Base = frontEar.Base + new Pt(8, 4) };
        }
        var (footAt, footRx, footRy) = kind.Foot;
        var frontFoot = Shape.Ellipse(footAt.X, footAt.Y, footRx, footRy);
        // The back foot is the front one shifted left by 1.4 times its half-width: Blue's centre
        // goes from (150, 222) to (112.2, 219), so the two overlap.
        var backFoot = frontFoot.Translate(-footRx * 1.4, -3);
        var tail = Shape.Circle(kind.Tail.X, kind.Tail.Y, 17);

        // A bunny in the air has no ground beneath it, hence no shadow.
        if (!fly)
            Toon.Shadow(c, 128, 238, 86, 10);
        Signature(c, kind, before: true, fly);
        // Joining the parts first gives one unbroken outer contour; lines between overlapping
        // parts are added separately below.
        var silhouette = Shape.UnionAll([kind.Body, backEar.Outer, frontEar.Outer, frontFoot, backFoot, tail]);
        Toon.Silhouette(c, silhouette, Outline);
        Signature(c, kind, before: false, fly, behindBody: true);

        Toon.Part(c, tail, Rgba.White.Shade(-0.02), 0.2, 0.2);
        Toon.Part(c, backEar.Outer, kind.Colour.Shade(-0.12));
        c.Fill(backEar.Inner, earPink.Shade(-0.1));
        Toon.Part(c, backFoot, kind.Colour.Shade(-0.1));
        // Inked after the tail, back ear and back foot, so the body's edge separates it from them.
        c.Fill(kind.Body.Outline(Outline), Toon.Ink);
        Toon.Part(c, kind.Body, kind.Colour, 0.35, 0.28);
        // Clipped 4 pixels inside the body so the patch cannot cover the body's outline.
        c.Fill(kind.BellyPatch.Intersect(kind.Body.Grow(-4)), kind.Belly.WithAlpha(0.9f), 3);
        // The ink is cut away deeper than 12 pixels inside the body, so the ear's root runs into
        // the head without a closed line round it.
        c.Fill(frontEar.Outer.Grow(Outline).Subtract(kind.Body.Grow(-12)), Toon.Ink);
        Toon.Part(c, frontEar.Outer, kind.Colour, 0.3, 0.2);
        c.Fill(frontEar.Inner, Paints.Toon(frontEar.Inner, earPink, 0.2, 0.1));
        c.Fill(frontFoot.Grow(Outline), Toon.Ink);
        Toon.Part(c, frontFoot, kind.Colour.Shade(0.08));
        // Three toe lines at the right end of the foot, sized from its radii; for Blue the middle
        // one runs from 14.85 to 22.95 pixels right of the foot's centre.
        foreach (var k in new[] { -0.35, 0.0, 0.35 })
            Toon.Stroke(c, 3, footAt + new Pt(footRx * 0.55 + k * 4, k * footRy * 1.2), footAt + new Pt(footRx * 0.85, k * footRy * 1.1));
        Signature(c, kind, before: false, fly);
        var b = kind.Body.Bounds;
        Toon.Gloss(c, b.X0 + (b.X1 - b.X0) * 0.3, b.Y0 + (b.Y1 - b.Y0) * 0.2, 20, 10);
        Face.Draw(c, kind.FaceAt, mood, kind.Brows);
        return c;
    }

    /// <summary>The mark that tells a kind apart beyond its outline: pouch, speed lines, tuft and swirl, brow.</summary>
    static void Signature(Canvas c, BunnyKind kind, bool before, bool fly, bool behindBody = false)
    {
        // Kinds without a matching case get no mark here. With before set, the mark lands under
        // the whole figure; with both before and behindBody false, it lands over body, ears and
        // feet.
        switch (kind.Name)
        {
            case "Brown" when before:
                foreach (var (y, len) in new[] { (120.0, 44.0), (150.0, 60.0), (182.0, 40.0) })
                    Toon.Line(c, 8, Rgba.Hex(0xF3E2C8, 0.9f), new Pt(44 - len + (fly ? -10 : 0), y), new Pt(44, y));
                break;
            case "White" when before:
                var swirl = Rgba.Hex(0x9EC9F0, 0.85f);
                Toon.Line(c, 7, swirl, Shape.Arc(126, 150, 104, 150, 235));
                Toon.Line(c, 7, swirl, Shape.Arc(126, 150, 104, -30, 55));
                c.Fill(Shape.Polygon(new Pt(20, 158), new Pt(44, 150), new Pt(30, 180)).Rotate(-8, 30, 160), swirl);
                c.Fill(Shape.Polygon(new Pt(236, 142), new Pt(212, 150), new Pt(226, 120)), swirl);
                break;
            case "White" when !before && !behindBody:
                // Spiky fringe on the crown, in front of the ears.
                var tuft = Shape.UnionAll([
                    Shape.Polygon(new Pt(108, 100), new Pt(112, 62), new Pt(128, 94)),
                    Shape.Polygon(new Pt(122, 96), new Pt(146, 64), new Pt(146, 100)),
                    Shape.Polygon(new Pt(140, 100), new Pt(168, 80), new Pt(160, 108)),
                    Shape.Circle(134, 104, 16),
                ]).Grow(1.5);
                c.Fill(tuft.Grow(Outline - 1), Toon.Ink);
                Toon.Part(c, tuft, Rgba.Hex(0xF4F6FA), 0.3, 0.15);
                // Turns a unit circle walked for 540 degrees into a spiral of one and a half
                // turns: each point's offset from the centre is stretched by 2 plus 0.55 for each
                // step along the path.
                var sp = Shape.Arc(134, 174, 1, 0, 540, 40).Select((p, i) => new Pt(134, 174) + (p - new Pt(134, 174)) * (2 + i * 0.55)).ToArray();
                Toon.Line(c, 4, Rgba.Hex(0x9EC9F0), sp);
                break;
            case "Yellow" when !before && !behindBody:
                var pouch = Shape.RoundRect(74, 182, 60, 40, 18);
                var bomb = Shape.Circle(104, 180, 17);
                c.Fill(bomb.Grow(4), Toon.Ink);
                c.Fill(bomb, Paints.Radial(new Pt(98, 173), 22, Rgba.Hex(0x6B6F78), Rgba.Hex(0x1E2026)));
                Toon.Line(c, 4, Rgba.Hex(0x8A6A3A), Shape.Curve(new Pt(106, 164), new Pt(110, 152), new Pt(120, 154)));
                c.Fill(Shape.Star(122, 153, 10, 4, 5), Rgba.Hex(0xFFB020));
                c.Fill(Shape.Star(122, 153, 5, 2, 5), Rgba.Hex(0xFFF3A0));
                c.Fill(pouch.Grow(4), Toon.Ink);
                Toon.Part(c, pouch, Rgba.Hex(0xD9902A), 0.25, 0.2);
                Toon.Stroke(c, 3, Shape.Curve(new Pt(80, 194), new Pt(104, 203), new Pt(128, 194)));
                break;
        }
    }
}
