/*
 * Supplies hands as shapes and paints arrows, ticks and tap rings directly on a canvas. OpenHand
 * and PointingHand only build a union, which DrawHand can then ink and colour. Arrow joins a
 * stroked path to one or two triangles from Head before filling, so a single ink rim runs round
 * the whole figure. Nothing is kept between calls.
 */
using ArtGen.Raster;

namespace ArtGen.Painters;

/// <summary>Simple glyphs shared by buttons and instruction pages.</summary>
public static class Icons
{
    /// <summary>An open hand, palm toward the viewer, fingers up.</summary>
    public static Shape OpenHand(double cx, double cy, double s)
    {
        var palm = Shape.RoundRect(cx - 26 * s, cy - 14 * s, 52 * s, 50 * s, 18 * s);
        // Each finger starts at cy - 4 * s, below the palm's top edge at cy - 14 * s, so the union
        // has no gap at the knuckles.
        var fingers = new[] { (-19.0, -46.0), (-6.0, -54.0), (7.0, -52.0), (20.0, -42.0) }
            .Select(f => Shape.Capsule(new Pt(cx + f.Item1 * s, cy - 4 * s), new Pt(cx + f.Item1 * s, cy + f.Item2 * s), 6.5 * s));
        var thumb = Shape.Capsule(new Pt(cx - 18 * s, cy + 14 * s), new Pt(cx - 42 * s, cy - 6 * s), 7.5 * s);
        return Shape.UnionAll(fingers.Append(palm).Append(thumb));
    }

    /// <summary>A hand pointing with the index finger; the fingertip is at (tipX, tipY).</summary>
    public static Shape PointingHand(double tipX, double tipY, double s)
    {
        var fist = Shape.RoundRect(tipX - 22 * s, tipY + 34 * s, 50 * s, 46 * s, 16 * s);
        var index = Shape.Capsule(new Pt(tipX, tipY + 6 * s), new Pt(tipX, tipY + 50 * s), 8 * s);
        var knuckles = new[] { 12.0, 24.0 }.Select(k => Shape.Circle(tipX + k * s, tipY + 40 * s, 9 * s));
        var thumb = Shape.Capsule(new Pt(tipX - 18 * s, tipY + 62 * s), new Pt(tipX - 30 * s, tipY + 44 * s), 8 * s);
        var cuff = Shape.RoundRect(tipX - 20 * s, tipY + 76 * s, 46 * s, 22 * s, 6 * s);
        return Shape.UnionAll(knuckles.Append(fist).Append(index).Append(thumb).Append(cuff));
    }

    /// <summary>
    /// Pass the scale the hand was built with, or the ink rim will be out of proportion to it.
    /// </summary>
    public static void DrawHand(Canvas c, Shape hand, double s)
    {
        c.Fill(hand.Grow(4 * s), Toon.Ink);
        c.Fill(hand, Paints.Toon(hand, Rgba.Hex(0xFFD9B8), 0.3, 0.2));
    }

    /// <summary>A thick arrow along a path, ink-edged, with a head at the end (and at the start if both ways).</summary>
    public static void Arrow(Canvas c, Pt[] path, double width, Rgba colour, bool bothWays = false)
    {
        // The head points along the line from the third-last point to the last, which evens out a
        // curve's final bend. The path therefore needs at least three points; a shorter one
        // throws.
        var heads = new List<Shape> { Head(path[^1], path[^1] - path[^3], width) };
        if (bothWays)
            heads.Add(Head(path[0], path[0] - path[2], width));
        var trimmed = path[1..^1];
        // The end points under the heads are dropped so the blunt stroke does not poke past a tip:
        // five points leave four, or three when both ways.
        var body = Shape.Path(width / 2, bothWays ? trimmed : path[..^1]);
        var all = heads.Aggregate(body, (a, h) => a.Union(h));
        c.Fill(all.Grow(4), Toon.Ink);
        c.Fill(all, colour);
    }

    static Shape Head(Pt tip, Pt direction, double width)
    {
        // Scales the direction to length 1, so it must not be zero. A width of 10 then gives a
        // head 18 long and 26 across its base, before the slight growth.
        var d = direction * (1 / direction.Length);
        var n = new Pt(-d.Y, d.X);
        var back = tip - d * (width * 1.8);
        return Shape.Polygon(tip, back + n * (width * 1.3), back - n * (width * 1.3)).Grow(1.5);
    }

    public static void Check(Canvas c, double cx, double cy, double s)
    {
        var tick = Shape.Path(9 * s, new Pt(cx - 26 * s, cy), new Pt(cx - 8 * s, cy + 18 * s), new Pt(cx + 26 * s, cy - 20 * s));
        c.Fill(tick.Grow(4 * s), Toon.Ink);
        c.Fill(tick, Rgba.White);
    }

    /// <summary>Concentric arcs round a point: something was tapped here.</summary>
    public static void TapRings(Canvas c, Pt at, double radius)
    {
        foreach (var k in new[] { 1.0, 1.6 })
        {
            // Four arcs of 50 degrees start 90 degrees apart, leaving gaps of 40.
            foreach (var start in new[] { -160.0, -70.0, 20.0, 110.0 })
                Toon.Line(c, 5, Rgba.Hex(0xFFF2A0), Shape.Arc(at.X, at.Y, radius * k, start, start + 50, 8));
        }
    }
}
