/*
 * Builds button glyphs as single shapes and paints nothing, leaving colour, rim and placing to the
 * caller. Parts are made to overlap before they are joined, so no gaps show, and openings such as
 * the door or the television's screen are subtracted. The fixed glyphs use coordinates in the
 * shared box, while Person, Padlock, Keyhole, Swap and Stopwatch take their own centre and size,
 * so they can be set anywhere. No state is shared between the methods.
 */
using ArtGen.Raster;

namespace ArtGen.Painters;

/// <summary>Glyphs for the front end's buttons, drawn in a 128-unit box centred on (64, 62) and scaled to fit.</summary>
public static class MenuIcons
{
    public static Shape Play() => Shape.Polygon(new Pt(48, 32), new Pt(94, 62), new Pt(48, 92)).Grow(4);

    public static Shape House()
    {
        var roof = Shape.Polygon(new Pt(64, 24), new Pt(104, 60), new Pt(24, 60)).Grow(3);
        var body = Shape.Rect(36, 56, 56, 40);
        // Ends at 97, just below the body's edge at 96, so the cut opens at the floor without
        // leaving a sliver.
        var door = Shape.RoundRect(56, 70, 16, 27, 5);
        var chimney = Shape.Rect(82, 30, 11, 22);
        return roof.Union(body).Union(chimney).Subtract(door);
    }

    /// <summary>A hooked arrow that turns back to the left: "go back one screen".</summary>
    public static Shape Return()
    {
        // The arc's ends at (70, 38) and (70, 82) line up with the points before and after it,
        // which keeps both arms level.
        var hook = Shape.Path(8, [new Pt(48, 38), .. Shape.Arc(70, 60, 22, -90, 90, 16), new Pt(46, 82)]);
        var head = Shape.Polygon(new Pt(26, 38), new Pt(50, 20), new Pt(50, 56)).Grow(2);
        return hook.Union(head);
    }

    public static Shape Chevron(bool right)
    {
        // The left version mirrors the right about x = 64: 86 becomes 42 and 50 becomes 78.
        var tip = right ? 86.0 : 42.0;
        var back = right ? 50.0 : 78.0;
        var arrow = Shape.Path(11, new Pt(back, 30), new Pt(tip, 62), new Pt(back, 94));
        return arrow;
    }

    public static Shape Trophy()
    {
        // Only the ellipse's lower half is kept, and its width of 48 matches the rectangle, so the
        // bowl continues the straight sides.
        var cup = Shape.Rect(40, 28, 48, 26).Union(Shape.Ellipse(64, 54, 24, 22).Intersect(Shape.Rect(30, 54, 68, 30)));
        var handles = Shape.Path(5, Shape.Arc(40, 46, 12, 90, 270, 10)).Union(Shape.Path(5, Shape.Arc(88, 46, 12, -90, 90, 10)));
        var stem = Shape.Rect(58, 74, 12, 14);
        var foot = Shape.RoundRect(44, 86, 40, 12, 3);
        return Shape.UnionAll([cup, handles, stem, foot]);
    }

    /// <summary>
    /// The rectangle cuts the shoulders flat at the bottom and leaves 7 * k of space below the
    /// head.
    /// </summary>
    public static Shape Person(double cx, double cy, double k) =>
        Shape.Circle(cx, cy - 16 * k, 13 * k).Union(Shape.Ellipse(cx, cy + 20 * k, 24 * k, 18 * k).Intersect(Shape.Rect(cx - 30 * k, cy + 4 * k, 60 * k, 18 * k)));

    /// <summary>A door frame with an arrow going in (sign in) or coming out (sign out).</summary>
    public static Shape Door(bool entering)
    {
        var frame = Shape.RoundRect(74, 30, 32, 64, 4).Subtract(Shape.Rect(81, 37, 18, 57));
        var shaft = Shape.Capsule(new Pt(entering ? 26 : 44, 62), new Pt(entering ? 68 : 86, 62), 6);
        // Going in, the tip at 84 lies within the frame's 74 to 106; coming out, it lies at 22
        // while the shaft starts inside the frame at 86.
        var tip = entering ? 84.0 : 22.0;
        var dir = entering ? 1 : -1;
        // The base sits 22 behind the tip, at 62 or 44, where it overlaps the shaft.
        var head = Shape.Polygon(new Pt(tip, 62), new Pt(tip - dir * 22, 44), new Pt(tip - dir * 22, 80)).Grow(1.5);
        return frame.Union(shaft).Union(head);
    }

    public static Shape Check() =>
        Shape.Path(10, new Pt(34, 62), new Pt(54, 82), new Pt(94, 40));

    public static Shape Cross() =>
        Shape.Capsule(new Pt(40, 38), new Pt(88, 86), 10).Union(Shape.Capsule(new Pt(88, 38), new Pt(40, 86), 10));

    /// <summary>A television with a play mark on its screen: "watch a video".</summary>
    public static Shape Television()
    {
        var set = Shape.RoundRect(26, 42, 76, 54, 10);
        var screen = Shape.RoundRect(34, 50, 60, 38, 6);
        var play = Shape.Polygon(new Pt(56, 58), new Pt(74, 69), new Pt(56, 80)).Grow(1);
        var antennae = Shape.Capsule(new Pt(64, 42), new Pt(48, 22), 3.5).Union(Shape.Capsule(new Pt(64, 42), new Pt(82, 22), 3.5));
        var feet = Shape.Rect(38, 94, 10, 8).Union(Shape.Rect(80, 94, 10, 8));
        // The screen is cut out before the play mark is added; subtracting it from the finished
        // union would remove the mark too.
        return Shape.UnionAll([set.Subtract(screen), play, antennae, feet]);
    }

    public static Shape Padlock(double cx, double cy, double k)
    {
        // The upper half circle gets two straight legs that run 4 * k below the body's top at cy,
        // so the shackle joins the body.
        var shackle = Shape.Path(7 * k, Shape.Arc(cx, cy - 10 * k, 17 * k, 180, 360, 14)).Union(
            Shape.Capsule(new Pt(cx - 17 * k, cy - 10 * k), new Pt(cx - 17 * k, cy + 4 * k), 7 * k)).Union(
            Shape.Capsule(new Pt(cx + 17 * k, cy - 10 * k), new Pt(cx + 17 * k, cy + 4 * k), 7 * k));
        var body = Shape.RoundRect(cx - 30 * k, cy, 60 * k, 46 * k, 9 * k);
        return shackle.Union(body);
    }

    /// <summary>
    /// Uses the same cx, cy and k as Padlock: the hole then spans 11 * k to 36 * k below cy, inside
    /// a body 46 * k tall.
    /// </summary>
    public static Shape Keyhole(double cx, double cy, double k) =>
        Shape.Circle(cx, cy + 18 * k, 7 * k).Union(Shape.Polygon(new Pt(cx - 4 * k, cy + 20 * k), new Pt(cx + 4 * k, cy + 20 * k), new Pt(cx + 6 * k, cy + 36 * k), new Pt(cx - 6 * k, cy + 36 * k)));

    /// <summary>Two arrows chasing each other round a circle: "swap".</summary>
    public static Shape Swap(double cx, double cy, double r)
    {
        var shapes = new List<Shape>();
        foreach (var start in new[] { 200.0, 20.0 })
        {
            var arc = Shape.Arc(cx, cy, r, start, start + 120, 14);
            // The head is centred 30 degrees past its arc's end. For the start at 20 the arc stops
            // at 140, the head sits at 170, and the other arc begins at 200.
            var tip = new Pt(cx, cy) + Pt.Polar(start + 150, r);
            var along = Pt.Polar(start + 150 + 90, 1);
            var across = Pt.Polar(start + 150, 1);
            shapes.Add(Shape.Path(6, arc));
            // The head's size is fixed while the 30 degree gap grows with r; at r = 27 the gap is
            // about 14, just what the base reaches back.
            shapes.Add(Shape.Polygon(tip + along * 8, tip - along * 14 + across * 14, tip - along * 14 - across * 14).Grow(1));
        }
        return Shape.UnionAll(shapes);
    }

    /// <summary>Two triangles and a bar: "skip ahead".</summary>
    public static Shape Skip() => Shape.UnionAll([
        Shape.Polygon(new Pt(28, 36), new Pt(62, 62), new Pt(28, 88)).Grow(3),
        Shape.Polygon(new Pt(60, 36), new Pt(94, 62), new Pt(60, 88)).Grow(3),
        Shape.RoundRect(94, 34, 10, 56, 3),
    ]);

    /// <summary>A stopwatch: the advert is not ready yet.</summary>
    public static Shape Stopwatch(double cx, double cy, double r) =>
        Shape.Circle(cx, cy, r).Subtract(Shape.Circle(cx, cy, r - 6)).Union(Shape.RoundRect(cx - 7, cy - r - 10, 14, 9, 3))
            .Union(Shape.Capsule(new Pt(cx, cy), new Pt(cx, cy - r * 0.6), 3.5)).Union(Shape.Capsule(new Pt(cx, cy), new Pt(cx + r * 0.45, cy + r * 0.2), 3.5));
}
