/*
 * Paints the launcher as separate pictures, so that handle and needle can move independently of
 * the body and dial. Each public method creates a fresh canvas, fills shapes from back to front
 * and returns it. Most parts get a dark silhouette 4 units larger first and their shading on top,
 * which leaves an outline; Metal does both in one call and uses Barrel for the shading. The three
 * base colours are shared, so changing one alters several pictures together.
 */
using ArtGen.Raster;

namespace ArtGen.Painters;

/// <summary>The launcher: a chunky bicycle pump with its handle, dial, needle and hose nozzle.</summary>
public static class PumpPainter
{
    static readonly Rgba red = Rgba.Hex(0xE2433A);
    static readonly Rgba steel = Rgba.Hex(0xB9C4CE);
    static readonly Rgba rubber = Rgba.Hex(0x3C4650);

    /// <summary>Cylinder lighting across a vertical part: bright stripe left of centre, dark rims.</summary>
    static Paint Barrel(double x0, double x1, Rgba colour) =>
        Paints.Linear(new Pt(x0, 0), new Pt(x1, 0),
            (0, colour.Shade(-0.35)), (0.25, colour.Shade(0.35)), (0.4, colour.Shade(0.1)), (0.8, colour), (1, colour.Shade(-0.4)));

    /// <summary>
    /// Takes the gradient's ends from the shape's own bounds, so the bright stripe sits a quarter
    /// of the way across whatever the part's width. The outline is filled first because the shape
    /// must cover its middle.
    /// </summary>
    static void Metal(Canvas c, Shape s, Rgba colour)
    {
        var b = s.Bounds;
        c.Fill(s.Grow(4), Toon.Ink);
        c.Fill(s, Barrel(b.X0, b.X1, colour));
    }

    /// <summary>
    /// Paint order does the assembly: the outlet starts at x 160 and the barrel, filled later,
    /// reaches 174, so the barrel hides the outlet's inner end. The steel bands are 104 wide
    /// against the barrel's 92 and stand out 6 on either side.
    /// </summary>
    public static Canvas Body()
    {
        var c = new Canvas(256, 256);
        Toon.Shadow(c, 128, 244, 110, 9);
        var foot = Shape.Polygon(new Pt(40, 238), new Pt(216, 238), new Pt(196, 212), new Pt(60, 212)).Grow(4);
        Metal(c, foot, rubber);
        var outlet = Shape.RoundRect(160, 176, 64, 26, 8);
        Metal(c, outlet, steel);
        c.Fill(Shape.RoundRect(210, 170, 18, 38, 6).Grow(4), Toon.Ink);
        c.Fill(Shape.RoundRect(210, 170, 18, 38, 6), Barrel(210, 228, steel));
        var barrel = Shape.RoundRect(82, 44, 92, 176, 14);
        Metal(c, barrel, red);
        foreach (var y in new[] { 70.0, 190.0 })
            Metal(c, Shape.RoundRect(76, y, 104, 16, 6), steel);
        Metal(c, Shape.RoundRect(70, 28, 116, 26, 10), steel);
        c.Fill(Shape.RoundRect(112, 20, 32, 12, 4).Grow(3), Toon.Ink);
        c.Fill(Shape.RoundRect(112, 20, 32, 12, 4), Barrel(112, 144, steel));
        // A round star badge on the barrel.
        c.Fill(Shape.Circle(128, 132, 26).Grow(4), Toon.Ink);
        c.Fill(Shape.Circle(128, 132, 26), Paints.Radial(new Pt(120, 124), 30, Rgba.Hex(0xFFF3B0), Rgba.Hex(0xF2B52A)));
        c.Fill(Shape.Star(128, 134, 18, 8, 5).Grow(1.5), Rgba.Hex(0xC9502A));
        // The soft highlight runs from y 92 to 182, between the bands that end at 86 and start at
        // 190, so it lies on the red barrel and not on the steel.
        c.Fill(Shape.RoundRect(96, 92, 10, 90, 5), Rgba.White.WithAlpha(0.35f), 2);
        return c;
    }

    public static Canvas Handle()
    {
        var c = new Canvas(128, 256);
        // The rod ends at y 260, below the 256-high canvas, so its rounded foot and lower outline
        // are cut off and it appears to continue downwards.
        var rod = Shape.RoundRect(56, 34, 16, 226, 4);
        Metal(c, rod, steel);
        var grip = Shape.RoundRect(8, 14, 112, 34, 16);
        c.Fill(grip.Grow(4), Toon.Ink);
        c.Fill(grip, Paints.Linear(new Pt(0, 14), new Pt(0, 48), (0, Rgba.Hex(0x5A6470)), (0.3, Rgba.Hex(0x8A96A2)), (1, Rgba.Hex(0x262C33))));
        // The end caps overlap the grip and are slightly taller, 38 against 34, so they must be
        // filled after it.
        foreach (var x in new[] { 12.0, 96.0 })
        {
            var cap = Shape.RoundRect(x, 12, 20, 38, 9);
            c.Fill(cap.Grow(3), Toon.Ink);
            c.Fill(cap, Paints.Linear(new Pt(0, 12), new Pt(0, 50), (0, red.Shade(0.2)), (0.3, red.Shade(0.4)), (1, red.Shade(-0.35))));
        }
        foreach (var x in new[] { 44.0, 56.0, 68.0, 80.0 })
            Toon.Line(c, 2.5, Rgba.Hex(0x1E242A, 0.7f), new Pt(x, 20), new Pt(x, 42));
        Metal(c, Shape.RoundRect(50, 48, 28, 14, 5), steel);
        return c;
    }

    public static Canvas Gauge()
    {
        var c = new Canvas(128, 128);
        var rim = Shape.Circle(64, 64, 60);
        c.Fill(rim, Toon.Ink);
        c.Fill(rim.Grow(-3), Paints.Linear(new Pt(10, 10), new Pt(118, 118), Rgba.Hex(0xEEF2F6), Rgba.Hex(0x6E7A86)));
        var face = Shape.Circle(64, 64, 48);
        c.Fill(face.Grow(2), Toon.Ink);
        c.Fill(face, Paints.Radial(new Pt(56, 52), 60, Rgba.White, Rgba.Hex(0xE4E8EC)));
        // Scale from bottom left over the top to bottom right: green, then yellow, then red.
        const int steps = 48;
        // Each of the 48 segments covers 5.625 degrees plus 0.5 of overlap that hides seams. The
        // first runs from 135 to 141.125; the last would end at 405.5, so Math.Min stops it at
        // 405.
        for (var i = 0; i < steps; i++)
        {
            var t = (double)i / steps;
            var colour = Paints.Ramp([(0, Rgba.Hex(0x3DBE4A)), (0.45, Rgba.Hex(0x9BD93A)), (0.62, Rgba.Hex(0xF7D132)), (0.8, Rgba.Hex(0xF59A2A)), (1, Rgba.Hex(0xE2352E))], t);
            var a0 = 135 + 270 * t;
            var a1 = 135 + 270 * (t + 1.0 / steps) + 0.5;
            c.Fill(Shape.Path(5, Shape.Arc(64, 64, 38, a0, Math.Min(a1, 405), 3)), colour);
        }
        // Eleven ticks stand 27 degrees apart. Those at 0, 5 and 10, which fall on 135, 270 and
        // 405 degrees, start nearer the centre and are thicker.
        for (var i = 0; i <= 10; i++)
        {
            var a = 135 + 27 * i;
            var inner = i % 5 == 0 ? 24 : 29;
            Toon.Line(c, i % 5 == 0 ? 3.5 : 2, Toon.Ink, new Pt(64, 64) + Pt.Polar(a, inner), new Pt(64, 64) + Pt.Polar(a, 33));
        }
        Toon.Gloss(c, 46, 34, 20, 9, -30, 0.5f);
        return c;
    }

    /// <summary>
    /// The needle points straight up and its hub is at (64, 64), the centre of a canvas the same
    /// size as Gauge's, so the pictures line up and a turn about the centre keeps the hub in place.
    /// </summary>
    public static Canvas Needle()
    {
        var c = new Canvas(128, 128);
        var needle = Shape.Polygon(new Pt(64, 12), new Pt(69, 64), new Pt(66, 78), new Pt(62, 78), new Pt(59, 64));
        c.Fill(needle.Grow(2.5), Toon.Ink);
        c.Fill(needle, Paints.Linear(new Pt(59, 0), new Pt(69, 0), Rgba.Hex(0xFF6A50), Rgba.Hex(0xB8221C)));
        c.Fill(Shape.Circle(64, 64, 9).Grow(2.5), Toon.Ink);
        c.Fill(Shape.Circle(64, 64, 9), Paints.Radial(new Pt(61, 61), 11, Rgba.Hex(0xF4F6F8), Rgba.Hex(0x6E7A86)));
        return c;
    }

    public static Canvas Nozzle()
    {
        var c = new Canvas(256, 128);
        var hose = Shape.Curve(new Pt(0, 64), new Pt(80, 104), new Pt(168, 64), 24);
        c.Fill(Shape.Path(22, hose), Toon.Ink);
        c.Fill(Shape.Path(18, hose), Paints.Linear(new Pt(0, 40), new Pt(0, 110), (0, rubber.Shade(0.3)), (0.35, rubber.Shade(0.05)), (1, rubber.Shade(-0.4))));
        // Ribs are drawn at every third point of the curve. Starting at 2 and stopping before
        // Length - 2 keeps both neighbours in range; their difference gives the hose's direction,
        // and its normal sets the rib across it.
        for (var i = 2; i < hose.Length - 2; i += 3)
        {
            var dir = hose[i + 1] - hose[i - 1];
            var normal = new Pt(-dir.Y, dir.X) * (1 / dir.Length);
            Toon.Line(c, 2.5, Rgba.Hex(0x1E242A, 0.6f), hose[i] + normal * 15, hose[i] - normal * 15);
        }
        // The collar spans x 156 to 182, covering the hose's end at 168, and the bell starting
        // near 178 is then filled over the collar.
        var collar = Shape.RoundRect(156, 40, 26, 48, 6);
        Metal(c, collar, steel);
        var bell = Shape.Polygon(new Pt(178, 46), new Pt(246, 18), new Pt(250, 110), new Pt(178, 82)).Grow(4);
        c.Fill(bell.Grow(4), Toon.Ink);
        // The gradient's 14 to 114 matches the bell's corners at 18 and 110 after they grow by 4;
        // change them together.
        c.Fill(bell, Paints.Linear(new Pt(0, 14), new Pt(0, 114), (0, red.Shade(0.35)), (0.3, red.Shade(0.15)), (1, red.Shade(-0.4))));
        var mouth = Shape.Ellipse(242, 64, 10, 42);
        c.Fill(mouth.Grow(3), Toon.Ink);
        c.Fill(mouth, Paints.Linear(new Pt(232, 0), new Pt(252, 0), Rgba.Hex(0x1A1012), Rgba.Hex(0x4A2A2A)));
        Toon.Line(c, 6, Rgba.White.WithAlpha(0.45f), new Pt(190, 42), new Pt(232, 26));
        return c;
    }
}
