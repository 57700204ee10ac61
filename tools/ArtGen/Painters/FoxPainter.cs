/*
 * Paints the fox on a 256 by 256 canvas in one of three states of health. Draw first builds the
 * body parts as shapes, lays a silhouette under their union, then paints them from back to front:
 * tail, back ear, feet, body, ruff, snout and front ear. The eyes, brows, mouth and injuries go on
 * top, chosen by the two flags. The whole picture is mirrored as the last step, so every
 * coordinate here is for a fox looking right. Face.Squint supplies the simple shut eyes and SlyEye
 * the half-lidded ones.
 */
using ArtGen.Raster;

namespace ArtGen.Painters;

/// <summary>The fox, drawn looking right and mirrored so it faces the launcher on the left.</summary>
public static class FoxPainter
{
    static readonly Rgba orange = Rgba.Hex(0xF0862A);
    static readonly Rgba cream = Rgba.Hex(0xFFF6EA);
    static readonly Rgba earDark = Rgba.Hex(0x5A2E1C);

    /// <summary>The fox as its hit points fall: sly at full health, then bruised, then dizzy (<paramref name="hurt"/>).</summary>
    public static Canvas Draw(bool hurt, bool bruised = false)
    {
        var c = new Canvas(256, 256);
        Toon.Shadow(c, 128, 238, 84, 10);
        var body = Shape.Ellipse(128, 158, 76, 70);
        var tail = Shape.Ellipse(62, 128, 58, 28).Rotate(50, 62, 128);
        // Being cut from the tail, the tip cannot reach past its edge, so the silhouette's union
        // can leave it out.
        var tailTip = Shape.Circle(22, 82, 26).Intersect(tail);
        var backEar = Shape.Polygon(new Pt(82, 112), new Pt(86, 30), new Pt(128, 96)).Grow(6);
        var frontEar = Shape.Polygon(new Pt(130, 96), new Pt(178, 32), new Pt(176, 112)).Grow(6);
        var snout = Shape.Ellipse(196, 170, 40, 24).Rotate(8, 196, 170);
        var feet = Shape.Ellipse(110, 224, 24, 12).Union(Shape.Ellipse(160, 226, 26, 12));
        Toon.Silhouette(c, Shape.UnionAll([body, tail, backEar, frontEar, snout, feet]), 5);

        Toon.Part(c, tail, orange.Shade(-0.05));
        c.Fill(tailTip, cream);
        Toon.Part(c, backEar, orange.Shade(-0.12));
        c.Fill(Shape.Polygon(new Pt(92, 104), new Pt(94, 52), new Pt(118, 96)).Grow(3), earDark);
        Toon.Part(c, feet, orange.Shade(-0.25));
        // The body's ink goes on after the tail, back ear and feet, so it separates the body from
        // the parts behind it; the body's own colour follows.
        c.Fill(body.Outline(5), Toon.Ink);
        Toon.Part(c, body, orange, 0.3, 0.25);
        // White chest and cheek ruff with a zigzag edge.
        var ruff = Shape.Polygon(new Pt(110, 150), new Pt(126, 166), new Pt(136, 150), new Pt(150, 168), new Pt(166, 148),
            new Pt(204, 160), new Pt(196, 214), new Pt(120, 220), new Pt(96, 190)).Grow(4).Intersect(body.Grow(-3));
        // The ruff was clipped to the body shrunk by 3, which keeps the body's edge orange. The
        // gradient's 150 to 220 follows the ruff's height.
        c.Fill(ruff, Paints.Linear(new Pt(0, 150), new Pt(0, 220), cream, Rgba.Hex(0xF2DCC6)));
        // Taking the shrunken body out of the rim leaves no ink where the snout lies deep inside
        // the body, so the muzzle blends into the ruff and is outlined only toward its free end.
        c.Fill(snout.Grow(5).Subtract(body.Grow(-14)), Toon.Ink);
        c.Fill(snout, Paints.Toon(snout, cream, 0.1, 0.12));
        c.Fill(Shape.Ellipse(226, 160, 13, 10).Grow(3), Toon.Ink);
        c.Fill(Shape.Ellipse(226, 160, 13, 10), Paints.Radial(new Pt(222, 156), 14, Rgba.Hex(0x5A5A66), Rgba.Hex(0x16161C)));
        c.Fill(Shape.Circle(221, 156, 3.5), Rgba.White.WithAlpha(0.8f));
        // As with the snout, the ear's rim is dropped where its base runs more than 16 pixels into
        // the body.
        c.Fill(frontEar.Grow(5).Subtract(body.Grow(-16)), Toon.Ink);
        Toon.Part(c, frontEar, orange, 0.25, 0.15);
        c.Fill(Shape.Polygon(new Pt(140, 96), new Pt(172, 52), new Pt(168, 104)).Grow(3), earDark);
        Toon.Gloss(c, 94, 116, 20, 10);

        var farEye = new Pt(148, 128);
        var nearEye = new Pt(184, 130);
        // Hurt is tested first, so it wins when both flags are set.
        if (hurt)
        {
            // A bruise round the near eye, both eyes screwed shut, a wobbly frown and stars.
            c.Fill(Shape.Ellipse(nearEye.X, nearEye.Y, 24, 20), Rgba.Hex(0x7A4AA0, 0.7f), 6);
            Face.Squint(c, farEye, 12);
            Toon.Stroke(c, 5, nearEye + new Pt(-10, -10), nearEye + new Pt(10, 10));
            Toon.Stroke(c, 5, nearEye + new Pt(10, -10), nearEye + new Pt(-10, 10));
            Toon.Stroke(c, 4, Shape.Curve(new Pt(188, 196), new Pt(200, 184), new Pt(214, 192)));
            var plaster = Shape.RoundRect(88, 88, 44, 16, 6).Rotate(-30, 110, 96);
            c.Fill(plaster.Grow(3), Toon.Ink);
            c.Fill(plaster, Rgba.Hex(0xF4D2A8));
            // The same strip turned by 60 instead of -30 degrees about the shared centre (110, 96)
            // lies a quarter turn from the first, and the two form a cross.
            c.Fill(Shape.RoundRect(88, 88, 44, 16, 6).Rotate(60, 110, 96).Intersect(Shape.Circle(110, 96, 22)).Grow(0), Rgba.Hex(0xF4D2A8));
            foreach (var (x, y) in new[] { (66.0, 52.0), (206.0, 70.0), (140.0, 30.0) })
            {
                c.Fill(Shape.Star(x, y, 14, 6, 5).Grow(3), Toon.Ink);
                c.Fill(Shape.Star(x, y, 14, 6, 5), Rgba.Hex(0xFFD23F));
            }
        }
        else if (bruised)
        {
            // A black eye on the near side, the other still watching, a plaster and a wince.
            c.Fill(Shape.Ellipse(nearEye.X, nearEye.Y, 22, 19), Rgba.Hex(0x7A4AA0, 0.6f), 6);
            SlyEye(c, farEye, 12, 14);
            Face.Squint(c, nearEye, 11);
            // The end toward the nose is raised here, while the healthy brow lowers it; that turns
            // the sly look into a wince.
            Toon.Stroke(c, 6, farEye + new Pt(-16, -14), farEye + new Pt(10, -20));
            Toon.Stroke(c, 4, Shape.Curve(new Pt(186, 192), new Pt(200, 186), new Pt(216, 194)));
            var plaster = Shape.RoundRect(88, 88, 44, 16, 6).Rotate(-30, 110, 96);
            c.Fill(plaster.Grow(3), Toon.Ink);
            c.Fill(plaster, Rgba.Hex(0xF4D2A8));
        }
        else
        {
            SlyEye(c, farEye, 12, 14);
            SlyEye(c, nearEye, 14, 16);
            Toon.Stroke(c, 6, farEye + new Pt(-16, -20), farEye + new Pt(10, -12));
            Toon.Stroke(c, 6, nearEye + new Pt(-12, -14), nearEye + new Pt(16, -22));
            // A one-sided smirk.
            Toon.Stroke(c, 4, Shape.Curve(new Pt(184, 188), new Pt(202, 198), new Pt(218, 180)));
            // Continues from the smirk's end point (218, 180), so both must move together.
            Toon.Stroke(c, 3.5, new Pt(218, 180), new Pt(222, 176));
        }
        // Mirroring sends x to about 256 - x: the near eye at 184 ends up near 72. Anything drawn
        // after this would need mirrored positions.
        return c.FlipX();
    }

    /// <summary>A half-lidded eye: the top lid comes down to the pupil.</summary>
    static void SlyEye(Canvas c, Pt at, double rx, double ry)
    {
        var white = Shape.Ellipse(at.X, at.Y, rx, ry);
        c.Fill(white.Grow(3.5), Toon.Ink);
        c.Fill(white, Rgba.White);
        c.Fill(Shape.Ellipse(at.X + 4, at.Y + 4, rx * 0.55, ry * 0.6).Intersect(white), Rgba.Hex(0x3A2A10));
        c.Fill(Shape.Circle(at.X + 2, at.Y + 1, 2.5), Rgba.White);
        // Before its tilt the lid runs from ry + 6 above the centre to 2 above it, so it covers
        // nearly the whole upper half. Clipping to the white grown by 3.5 lets it hide the rim
        // there without sticking out of the eye.
        var lid = Shape.Rect(at.X - rx - 4, at.Y - ry - 6, rx * 2 + 8, ry + 4).Rotate(8, at.X, at.Y).Intersect(white.Grow(3.5));
        c.Fill(lid, orange.Shade(-0.05));
        // The lid's edge falls 5 units over the eye's width, close to the lid's 8 degree tilt;
        // change the two together.
        Toon.Stroke(c, 4.5, at + new Pt(-rx - 2, -4), at + new Pt(rx + 2, 1));
    }
}
