using ArtGen.Raster;

namespace ArtGen.Painters;

/// <summary>Panels, buttons and small HUD pictures.</summary>
public static class UiPainter
{
    const int Button = 128;
    const double Mid = Button / 2.0;
    public static readonly Rgba Green = Rgba.Hex(0x56C23A);
    public static readonly Rgba Blue = Rgba.Hex(0x3E9BE8);
    public static readonly Rgba Orange = Rgba.Hex(0xF4962C);
    public static readonly Rgba Red = Rgba.Hex(0xE4483E);

    /// <summary>A glossy round button with a darker lip underneath, the face left empty for its icon.</summary>
    public static Canvas RoundButton(Rgba colour)
    {
        var c = new Canvas(Button, Button);
        // Short of the edge, like the menu buttons: ink on the last row would bleed round to the first.
        var lip = Shape.Circle(Mid, Mid + 4, 54);
        var face = Shape.Circle(Mid, Mid - 2, 54);
        c.Fill(lip.Grow(4), Toon.Ink);
        c.Fill(lip, colour.Shade(-0.4));
        c.Fill(face, Paints.Radial(new Pt(Mid - 14, Mid - 22), 76, (0, colour.Shade(0.35)), (0.5, colour), (1, colour.Shade(-0.2))));
        c.Fill(face.Outline(3).Intersect(Shape.Circle(Mid, Mid - 6, 52).Grow(-1)), colour.Shade(0.4).WithAlpha(0.7f));
        Toon.Gloss(c, Mid - 16, Mid - 30, 26, 12, -15, 0.45f);
        return c;
    }

    static Canvas IconButton(Rgba colour, Shape icon)
    {
        var c = RoundButton(colour);
        c.Fill(icon.Grow(4.5), Toon.Ink);
        c.Fill(icon, Paints.Linear(new Pt(0, 30), new Pt(0, 100), Rgba.White, Rgba.Hex(0xE2ECF4)));
        return c;
    }

    public static Canvas Plain() => RoundButton(Green);

    public static Canvas Pause() =>
        IconButton(Blue, Shape.RoundRect(40, 34, 16, 56, 5).Union(Shape.RoundRect(72, 34, 16, 56, 5)));

    public static Canvas Restart()
    {
        var arc = Shape.Path(8, Shape.Arc(Mid, Mid - 2, 28, -60, 220, 30));
        var headAt = new Pt(Mid, Mid - 2) + Pt.Polar(-60, 28);
        // The head points back along the arc, the way the arrow turns.
        var along = Pt.Polar(-150, 1);
        var across = Pt.Polar(-60, 1);
        var head = Shape.Polygon(headAt + along * 18, headAt - along * 6 + across * 17, headAt - along * 6 - across * 17).Grow(1);
        return IconButton(Orange, arc.Union(head));
    }

    public static Canvas Back() =>
        IconButton(Red, Shape.Polygon(new Pt(32, 62), new Pt(62, 34), new Pt(62, 50), new Pt(94, 50), new Pt(94, 74), new Pt(62, 74), new Pt(62, 90)).Grow(2));

    public static Canvas Next() =>
        IconButton(Green, Shape.Polygon(new Pt(96, 62), new Pt(66, 34), new Pt(66, 50), new Pt(34, 50), new Pt(34, 74), new Pt(66, 74), new Pt(66, 90)).Grow(2));

    public static Canvas Play() =>
        IconButton(Green, Shape.Polygon(new Pt(48, 32), new Pt(94, 62), new Pt(48, 92)).Grow(4));

    public static Canvas Hand()
    {
        var c = RoundButton(Blue);
        Icons.DrawHand(c, Icons.OpenHand(Mid + 4, Mid + 4, 0.85), 0.85);
        return c;
    }

    /// <summary>The hand button while dragging pans the view: a warm face, a smaller hand and arrows to all four sides.</summary>
    public static Canvas HandPanning()
    {
        var c = RoundButton(Orange);
        var tips = new[] { new Pt(Mid, Mid - 48), new Pt(Mid + 46, Mid - 2), new Pt(Mid, Mid + 44), new Pt(Mid - 46, Mid - 2) };
        var heads = Shape.UnionAll(tips.Select(tip =>
        {
            var inward = new Pt(Mid, Mid - 2) - tip;
            var d = inward * (1 / inward.Length);
            var n = new Pt(-d.Y, d.X);
            return Shape.Polygon(tip, tip + d * 15 + n * 12, tip + d * 15 - n * 12).Grow(1.5);
        }));
        c.Fill(heads.Grow(4), Toon.Ink);
        c.Fill(heads, Rgba.White);
        Icons.DrawHand(c, Icons.OpenHand(Mid + 3, Mid + 6, 0.52), 0.52);
        return c;
    }

    public static Canvas Speaker(bool on)
    {
        var box = Shape.RoundRect(30, 48, 20, 30, 3);
        var cone = Shape.Polygon(new Pt(44, 50), new Pt(70, 30), new Pt(70, 96), new Pt(44, 76)).Grow(2);
        var icon = box.Union(cone);
        if (on)
            icon = icon.Union(Shape.Path(4.5, Shape.Arc(70, 63, 14, -50, 50, 10))).Union(Shape.Path(4.5, Shape.Arc(70, 63, 26, -50, 50, 12)));
        var c = IconButton(on ? Blue : Rgba.Hex(0x8A96A2), icon);
        if (!on)
            Cross(c, 88, 63, 12);
        return c;
    }

    public static Canvas Music(bool on)
    {
        var icon = Shape.UnionAll([
            Shape.Ellipse(44, 84, 13, 10).Rotate(-20, 44, 84),
            Shape.Ellipse(82, 76, 13, 10).Rotate(-20, 82, 76),
            Shape.Rect(51, 36, 7, 48),
            Shape.Rect(89, 28, 7, 48),
            Shape.Polygon(new Pt(51, 36), new Pt(96, 26), new Pt(96, 40), new Pt(51, 50)),
        ]);
        var c = IconButton(on ? Rgba.Hex(0xA05ADC) : Rgba.Hex(0x8A96A2), icon);
        if (!on)
            Slash(c);
        return c;
    }

    static void Cross(Canvas c, double x, double y, double r)
    {
        var cross = Shape.Capsule(new Pt(x - r, y - r), new Pt(x + r, y + r), 5).Union(Shape.Capsule(new Pt(x + r, y - r), new Pt(x - r, y + r), 5));
        c.Fill(cross.Grow(4), Toon.Ink);
        c.Fill(cross, Red);
    }

    static void Slash(Canvas c)
    {
        var slash = Shape.Capsule(new Pt(32, 32), new Pt(96, 96), 6);
        c.Fill(slash.Grow(4), Toon.Ink);
        c.Fill(slash, Red);
    }

    public static Canvas CarrotSlot()
    {
        var c = new Canvas(Button, Button);
        var carrot = CarrotPainter.Silhouette(Button / 256.0);
        c.Fill(carrot.Grow(5), Toon.Ink.WithAlpha(0.6f));
        c.Fill(carrot, Rgba.Black.WithAlpha(0.3f));
        c.Fill(carrot.Grow(-2).Outline(3), Rgba.White.WithAlpha(0.75f));
        return c;
    }

    public static Canvas Coin()
    {
        var c = new Canvas(Button, Button);
        var gold = Rgba.Hex(0xF6C230);
        var rim = Shape.Circle(Mid, Mid, 58);
        c.Fill(rim.Grow(3), Toon.Ink);
        c.Fill(rim, Paints.Linear(new Pt(20, 10), new Pt(108, 118), gold.Shade(0.4), gold.Shade(-0.35)));
        var face = Shape.Circle(Mid, Mid, 46);
        c.Fill(face, Paints.Linear(new Pt(20, 10), new Pt(108, 118), gold.Shade(-0.15), gold.Shade(0.25)));
        c.Fill(face.Outline(2.5), gold.Shade(-0.45));
        var carrot = CarrotPainter.Silhouette(0.36).Translate(Mid - 128 * 0.36, Mid - 138 * 0.36);
        c.Fill(carrot.Translate(1.5, 2), gold.Shade(0.5));
        c.Fill(carrot, gold.Shade(-0.35));
        Toon.Gloss(c, 44, 30, 18, 7, -35, 0.6f);
        return c;
    }

    public static Canvas Panel()
    {
        var c = new Canvas(512, 384);
        var wood = MaterialPainter.Wood();
        var frame = Shape.RoundRect(8, 8, 496, 368, 44);
        c.Fill(frame.Grow(4), Toon.Ink);
        c.Fill(frame, (x, y) => wood.Get((int)x % 256, (int)(y * 0.5) % 256));
        c.Fill(frame.Outline(6).Intersect(frame.Translate(0, 3)), Rgba.White.WithAlpha(0.2f));
        var inner = Shape.RoundRect(40, 40, 432, 304, 26);
        c.Fill(inner.Grow(4), Rgba.Hex(0x5A3418));
        c.Fill(inner, Paints.Linear(new Pt(0, 40), new Pt(0, 344), Rgba.Hex(0xFFF6DE), Rgba.Hex(0xF2DDB0)));
        // Inner shadow under the top lip.
        c.Fill(inner.Subtract(inner.Translate(0, 8)), Rgba.Hex(0x7A5030, 0.35f), 5);
        foreach (var (x, y) in new[] { (26.0, 26.0), (486.0, 26.0), (26.0, 358.0), (486.0, 358.0) })
        {
            c.Fill(Shape.Circle(x, y, 7).Grow(2), Toon.Ink);
            c.Fill(Shape.Circle(x, y, 7), Paints.Radial(new Pt(x - 2, y - 2), 9, Rgba.Hex(0xE8E4DC), Rgba.Hex(0x6E6A64)));
        }
        return c;
    }
}
