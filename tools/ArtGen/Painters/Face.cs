/*
 * Paints a bunny's face straight onto the caller's canvas, at fixed pixel offsets from one anchor
 * point. Draw works back to front: blush, eyes, optional brows, nose, then mouth, so later fills
 * cover earlier ones. The mood is switched on twice, once for the eyes and once for the mouth, and
 * a mood without its own case gets the Normal look in both. Eye and Squint keep no state, and
 * FoxPainter borrows Squint for its own eyes.
 */
using ArtGen.Raster;

namespace ArtGen.Painters;

/// <summary>Bunny faces looking right: eyes, nose, mouth and blush around an anchor between the eyes.</summary>
public static class Face
{
    static readonly Rgba pink = Rgba.Hex(0xF27C98);
    static readonly Rgba blush = Rgba.Hex(0xFF8FA3, 0.45f);
    static readonly Rgba mouthColor = Rgba.Hex(0x5A1A24);

    public static void Draw(Canvas c, Pt at, Expression mood, bool brows)
    {
        c.Fill(Shape.Ellipse(at.X - 20, at.Y + 28, 13, 8), blush, 4);
        c.Fill(Shape.Ellipse(at.X + 38, at.Y + 26, 10, 7), blush, 4);
        // The far eye sits closer to the anchor and gets smaller radii than the near one, which
        // turns the head to the right.
        var far = at + new Pt(-14, -2);
        var near = at + new Pt(20, 0);
        switch (mood)
        {
            case Expression.Grimace:
                Squint(c, far, 11);
                Squint(c, near, 13);
                break;
            case Expression.Fly:
                Eye(c, far, 14, 20, 4.5, new Pt(1, 0));
                Eye(c, near, 16, 22, 5, new Pt(1, 0));
                break;
            default:
                Eye(c, far, 11, 16, 7, new Pt(3, 1));
                Eye(c, near, 13, 18, 8, new Pt(3, 1));
                break;
        }
        if (brows)
        {
            // With y running down, both brows drop toward the gap between the eyes, giving a
            // determined look.
            Toon.Stroke(c, 7, far + new Pt(-12, -24), far + new Pt(10, -17));
            Toon.Stroke(c, 7, near + new Pt(-10, -20), near + new Pt(14, -27));
        }
        var nose = at + new Pt(34, 18);
        c.Fill(Shape.Ellipse(nose.X, nose.Y, 8, 6).Grow(2.5), Toon.Ink);
        c.Fill(Shape.Ellipse(nose.X, nose.Y, 8, 6), Paints.Radial(nose + new Pt(-3, -3), 9, pink.Shade(0.4), pink));
        var mouth = nose + new Pt(-2, 8);
        switch (mood)
        {
            case Expression.Fly:
                var open = Shape.Ellipse(mouth.X - 2, mouth.Y + 14, 11, 13);
                c.Fill(open.Grow(3), Toon.Ink);
                c.Fill(open, mouthColor);
                // The tongue is cut to the mouth opening; near its lower edge the ellipse is wider
                // than the opening and would cover the ink rim.
                c.Fill(Shape.Ellipse(mouth.X - 2, mouth.Y + 22, 8, 5).Intersect(open), pink);
                break;
            case Expression.Grimace:
                Toon.Stroke(c, 4, Shape.Curve(mouth + new Pt(-16, 6), mouth + new Pt(-2, 14), mouth + new Pt(12, 4)));
                var tongue = Shape.Capsule(mouth + new Pt(-2, 12), mouth + new Pt(4, 28), 8);
                c.Fill(tongue.Grow(3), Toon.Ink);
                c.Fill(tongue, Paints.Toon(tongue, pink));
                Toon.Stroke(c, 2.5, mouth + new Pt(1, 16), mouth + new Pt(3, 26));
                break;
            default:
                Toon.Stroke(c, 4, Shape.Curve(mouth, mouth + new Pt(-6, 10), mouth + new Pt(-14, 6)));
                Toon.Stroke(c, 4, Shape.Curve(mouth, mouth + new Pt(4, 10), mouth + new Pt(12, 4)));
                var tooth = Shape.RoundRect(mouth.X - 5, mouth.Y + 6, 10, 10, 2);
                c.Fill(tooth.Grow(2.5), Toon.Ink);
                c.Fill(tooth, Rgba.White);
                break;
        }
    }

    public static void Eye(Canvas c, Pt at, double rx, double ry, double pupil, Pt look)
    {
        var white = Shape.Ellipse(at.X, at.Y, rx, ry);
        c.Fill(white.Grow(3.5), Toon.Ink);
        c.Fill(white, Paints.Linear(at + new Pt(0, -ry), at + new Pt(0, ry), Rgba.White, Rgba.Hex(0xDCE4EE)));
        // Nothing clips the pupil to the white, so look plus pupil must stay inside the radii: the
        // normal near eye uses 3 + 8 = 11 of 13 across.
        var p = at + look;
        c.Fill(Shape.Ellipse(p.X, p.Y, pupil, pupil * 1.2), Toon.Ink);
        c.Fill(Shape.Circle(p.X - pupil * 0.35, p.Y - pupil * 0.45, pupil * 0.38), Rgba.White);
    }

    /// <summary>A shut, scrunched eye: a chevron pointing toward the nose.</summary>
    public static void Squint(Canvas c, Pt at, double size) =>
        Toon.Stroke(c, 5, at + new Pt(-size * 0.7, -size * 0.7), at + new Pt(size * 0.5, 0), at + new Pt(-size * 0.7, size * 0.6));
}
