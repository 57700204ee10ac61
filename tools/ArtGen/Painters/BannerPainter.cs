using ArtGen.Raster;

namespace ArtGen.Painters;

/// <summary>End-of-round ribbons: gold with a burst of confetti for a win, grey-red with a snapped carrot for a loss.</summary>
public static class BannerPainter
{
    static readonly Rgba[] confetti = [Rgba.Hex(0xE4483E), Rgba.Hex(0x3E9BE8), Rgba.Hex(0x56C23A), Rgba.Hex(0xA05ADC), Rgba.Hex(0xFFF2A0)];

    // No stars or other counted marks: the carrots below the ribbon are the round's score, and the ribbon must not tell another one.
    public static Canvas Complete()
    {
        var c = Ribbon(Rgba.Hex(0xF6C230));
        // Two wavy streamers thrown up from behind the band.
        foreach (var (from, to, colour) in new[] { (new Pt(226, 100), new Pt(150, 22), confetti[1]), (new Pt(286, 100), new Pt(362, 22), confetti[0]) })
        {
            var along = to - from;
            var across = new Pt(-along.Y, along.X) * (1 / along.Length);
            var wave = Enumerable.Range(0, 25).Select(i => i / 24.0).Select(t => from + along * t + across * (Math.Sin(t * Math.PI * 3) * 9)).ToArray();
            var streamer = Shape.Path(3.5, wave);
            c.Fill(streamer.Grow(3), Toon.Ink);
            c.Fill(streamer, colour);
        }
        var rng = new Random(71);
        for (var i = 0; i < 22; i++)
        {
            var x = 100 + rng.NextDouble() * 312;
            var y = 14 + rng.NextDouble() * 70;
            // Keep the pieces above the band's arch.
            if (y > Arch(x, 128).Y - 14)
                continue;
            var colour = confetti[i % confetti.Length];
            var piece = i % 3 == 0
                ? Shape.Circle(x, y, 5)
                : Shape.RoundRect(x - 8, y - 4, 16, 8, 2).Rotate(rng.Next(180), x, y);
            c.Fill(piece.Grow(3), Toon.Ink);
            c.Fill(piece, colour);
        }
        return c;
    }

    public static Canvas Failed()
    {
        var c = Ribbon(Rgba.Hex(0xA25E5A));
        const int size = 200;
        var carrot = CarrotPainter.Draw(size);
        // Snap the carrot across the middle along a jagged line and tip the halves apart.
        var jag = new List<Pt> { new(0, 0), new(size, 0), new(size, 100) };
        for (var x = size; x >= 0; x -= 14)
            jag.Add(new Pt(x, 118 - x * 0.2 + (x / 14 % 2 == 0 ? -7 : 7)));
        var upper = Shape.Polygon([.. jag]);
        var top = carrot.Copy();
        top.Erase(Shape.Rect(0, 0, size, size).Subtract(upper));
        var bottom = carrot.Copy();
        bottom.Erase(upper);
        var edge = Shape.Path(2.5, [.. jag.Skip(3)]).Intersect(CarrotPainter.Silhouette(size / 256.0).Grow(4));
        top.Fill(edge, Toon.Ink);
        bottom.Fill(edge, Toon.Ink);
        c.Draw(top, 236, 96, 1, -16);
        c.Draw(bottom, 282, 124, 1, 18);
        foreach (var (x, y, r) in new[] { (262.0, 112.0, 4.0), (280.0, 92.0, 3.0), (246.0, 128.0, 3.0) })
            c.Fill(Shape.Circle(x, y, r), Rgba.Hex(0xFF8A1E));
        return c;
    }

    /// <summary>An arched ribbon with folded tails.</summary>
    static Canvas Ribbon(Rgba colour)
    {
        var c = new Canvas(512, 256);
        const int n = 24;
        var top = Enumerable.Range(0, n + 1).Select(i => Arch(80 + 352.0 * i / n, 128)).ToList();
        var bottom = top.Select(p => p + new Pt(0, 72)).Reverse();
        var band = Shape.Polygon([.. top.Concat(bottom)]);
        var leftTail = Shape.Polygon(new Pt(20, 150), new Pt(100, 150), new Pt(100, 226), new Pt(20, 226), new Pt(46, 188));
        var rightTail = Shape.Polygon(new Pt(492, 150), new Pt(412, 150), new Pt(412, 226), new Pt(492, 226), new Pt(466, 188));
        foreach (var tail in new[] { leftTail, rightTail })
        {
            c.Fill(tail.Grow(4), Toon.Ink);
            c.Fill(tail, Paints.Linear(new Pt(0, 150), new Pt(0, 226), colour.Shade(-0.2), colour.Shade(-0.4)));
        }
        foreach (var fold in new[] { Shape.Polygon(new Pt(80, 200), new Pt(100, 226), new Pt(100, 196)), Shape.Polygon(new Pt(432, 200), new Pt(412, 226), new Pt(412, 196)) })
            c.Fill(fold.Grow(2), colour.Shade(-0.6));
        c.Fill(band.Grow(5), Toon.Ink);
        c.Fill(band, Paints.Linear(new Pt(0, 118), new Pt(0, 210), (0, colour.Shade(0.35)), (0.35, colour.Shade(0.05)), (1, colour.Shade(-0.3))));
        // The stitches keep near the band's edges: a straight line of text across the arch stays between them.
        var stitchTop = top.Select(p => p + new Pt(0, 6)).ToArray();
        var stitchBottom = top.Select(p => p + new Pt(0, 66)).ToArray();
        foreach (var line in new[] { stitchTop, stitchBottom })
        {
            for (var i = 1; i < line.Length - 1; i++)
                c.Fill(Shape.Capsule(line[i] - new Pt(3, 0), line[i] + new Pt(3, 0), 1.5), colour.Shade(0.5).WithAlpha(0.8f));
        }
        return c;
    }

    static Pt Arch(double x, double baseY) => new(x, baseY - 26 * Math.Cos((x - 256) / 176 * Math.PI / 2));
}
