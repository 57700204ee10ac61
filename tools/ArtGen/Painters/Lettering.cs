using ArtGen.Raster;

namespace ArtGen.Painters;

/// <summary>
/// A rounded stroke alphabet for the few words and numbers the pictures spell: the title
/// and the round numbers. Glyphs are centre lines on a 100-unit-tall grid, y down.
/// </summary>
public static class Lettering
{
    const double Weight = 11;
    const double Gap = 10;

    static readonly Dictionary<char, (double Width, Pt[][] Strokes)> glyphTable = new()
    {
        ['V'] = (62, [[new(0, 0), new(31, 100), new(62, 0)]]),
        ['O'] = (60, [Ring(30, 50, 30, 50)]),
        ['R'] = (52, [[new(0, 100), new(0, 0), .. Shape.Arc(24, 26, 26, -90, 90, 12), new(0, 52)], [new(22, 52), new(50, 100)]]),
        ['T'] = (58, [[new(0, 0), new(58, 0)], [new(29, 0), new(29, 100)]]),
        ['E'] = (44, [[new(44, 0), new(0, 0), new(0, 100), new(44, 100)], [new(0, 50), new(36, 50)]]),
        ['L'] = (42, [[new(0, 0), new(0, 100), new(42, 100)]]),
        ['I'] = (0, [[new(0, 0), new(0, 100)]]),
        ['N'] = (52, [[new(0, 100), new(0, 0), new(52, 100), new(52, 0)]]),
        ['0'] = (54, [Ring(27, 50, 27, 50)]),
        ['1'] = (32, [[new(4, 20), new(28, 0), new(28, 100)]]),
        ['2'] = (54, [[.. Shape.Arc(27, 27, 26, 195, 395, 14), new(0, 100), new(54, 100)]]),
        ['3'] = (52, [Shape.Arc(25, 25, 24, 205, 450, 14), Shape.Arc(25, 73, 27, -90, 150, 14)]),
        ['4'] = (54, [[new(40, 100), new(40, 0), new(0, 68), new(56, 68)]]),
        ['5'] = (54, [[new(50, 0), new(6, 0), new(3, 44), .. Shape.Arc(26, 68, 30, -128, 140, 16)]]),
        ['6'] = (54, [Shape.Curve(new(46, 2), new(2, 8), new(1, 70), 10), Ring(27, 71, 27, 29)]),
        ['7'] = (54, [[new(0, 0), new(54, 0), new(16, 100)]]),
        ['8'] = (54, [Ring(27, 24, 22, 24), Ring(27, 73, 27, 27)]),
        ['9'] = (54, [Ring(27, 29, 27, 29), Shape.Curve(new(53, 30), new(54, 92), new(6, 98), 10)]),
    };

    static Pt[] Ring(double cx, double cy, double rx, double ry) =>
        Enumerable.Range(0, 41).Select(i => new Pt(cx + rx * Math.Cos(i * Math.PI / 20), cy + ry * Math.Sin(i * Math.PI / 20))).ToArray();

    /// <summary>Width of a text at a cap height, stroke ends included.</summary>
    public static double Measure(string text, double height) =>
        (text.Sum(ch => glyphTable[ch].Width + 2 * Weight) + Gap * (text.Length - 1)) * height / 100;

    /// <summary>
    /// The text as one shape, centred on (cx, cy); bounce lifts and tilts every other
    /// glyph by that many units for a livelier line.
    /// </summary>
    public static Shape Text(string text, double cx, double cy, double height, double bounce = 0)
    {
        var k = height / 100;
        var x = cx - Measure(text, height) / 2;
        var glyphs = new List<Shape>();
        for (var i = 0; i < text.Length; i++)
        {
            var (width, strokes) = glyphTable[text[i]];
            var lift = i % 2 == 0 ? -bounce : bounce;
            var left = x + Weight * k;
            var top = cy - height / 2 + lift * k;
            var glyph = Shape.UnionAll(strokes.Select(s => Shape.Path(Weight * k, s.Select(p => new Pt(left + p.X * k, top + p.Y * k)).ToArray())));
            if (bounce != 0)
                glyph = glyph.Rotate(i % 2 == 0 ? -4 : 4, left + width * k / 2, cy);
            glyphs.Add(glyph);
            x += (width + 2 * Weight + Gap) * k;
        }
        return Shape.UnionAll(glyphs);
    }

    /// <summary>Bold cartoon type: ink rim, a fill running top to bottom, a light line along the top of each stroke.</summary>
    public static void Draw(Canvas c, Shape text, Rgba top, Rgba bottom, double rim)
    {
        var b = text.Bounds;
        c.Fill(text.Grow(rim).Translate(0, rim * 0.8), Toon.Ink.WithAlpha(0.45f), rim * 0.8);
        c.Fill(text.Grow(rim), Toon.Ink);
        c.Fill(text, Paints.Linear(new Pt(0, b.Y0), new Pt(0, b.Y1), top, bottom));
        c.Fill(text.Grow(-rim * 0.35).Subtract(text.Translate(0, rim * 0.6)), Rgba.White.WithAlpha(0.55f));
    }
}
