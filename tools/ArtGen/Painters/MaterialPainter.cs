/*
 * Paints 256-pixel block textures: wood, stone, ice and fixed plates, plus cracked versions of the
 * first three. Each base texture starts with a per-pixel pass through FillAll that works out
 * colour from position and noise, and most then add shapes such as nails, streaks or rivets on
 * top. The cracked methods call their base method and draw damage over the result, so a change to
 * a base shows up in both. Random generators and noise use constant seeds, which makes the order
 * of random draws part of the picture.
 */
using ArtGen.Raster;

namespace ArtGen.Painters;

/// <summary>
/// Block textures. Every one tiles, and each has its own pattern (planks, cobbles, glassy
/// streaks, riveted plates) so they read apart without colour.
/// </summary>
public static class MaterialPainter
{
    const int Size = 256;
    /// <summary>
    /// Four rows of 64 fill the 256-pixel tile, and seams holds one entry per row; changing the
    /// height means changing seams and the nail loop as well.
    /// </summary>
    const int PlankHeight = 64;

    // Seam positions per plank row, staggered like a real floor.
    static readonly int[][] seams = [[40, 168], [104, 232], [8, 136], [72, 200]];

    public static Canvas Wood()
    {
        var c = new Canvas(Size, Size);
        var noise = new ValueNoise(11);
        var basis = Rgba.Hex(0xB7773D);
        c.FillAll((x, y) =>
        {
            var row = (int)(y / PlankHeight);
            var v = y - row * PlankHeight;
            var seam = seams[row].Select(s => WrapDistance(x, s)).Min();
            // Counts the seams at or left of x. The remainder in the next line joins the tile's
            // two ends: in row 0, x = 20 gives 0, x = 100 gives 1, and x = 200 gives 2, which
            // becomes 0 again, because that plank carries on into the next tile and must keep its
            // tint.
            var plank = seams[row].Count(s => s <= x);
            var tint = (ValueNoise.Hash(row, plank % seams[row].Length, 5) % 1000) / 1000.0 - 0.5;
            // Dividing x by 64 but y by 16 stretches the noise along the plank. The last argument,
            // 4, equals 256 / 64, the noise cells across the tile; the other Fbm calls keep the
            // same match, so change scale and count together or the edges may stop meeting.
            var warp = noise.Fbm(x / 64, y / 16, 3, 4) * 9;
            // Crests above 0.75 become the dark grain lines in the next step. The row term shifts
            // the waves so neighbouring planks do not line up.
            var grain = Math.Sin((v + warp) * 0.9 + row * 1.7);
            var colour = basis.Shade(tint * 0.16).Shade(grain > 0.75 ? -0.17 : grain * 0.04);
            colour = colour.Shade((noise.Fbm(x / 8, y / 2, 2, 32) - 0.5) * 0.12);
            // Bevel: lit top edge, shadowed bottom edge and dark gaps.
            if (v < 5)
                colour = colour.Shade(0.18 * (1 - v / 5));
            // Darkens the last 7 pixels gradually, from nothing at v = 57 to almost 0.25 at the
            // plank's bottom.
            if (v > PlankHeight - 7)
                colour = colour.Shade(-0.25 * (v - (PlankHeight - 7)) / 7);
            // Comes last because the gap's flat colour must replace the grain and bevel worked out
            // above.
            if (v < 1.6 || seam < 1.6)
                colour = Rgba.Hex(0x4A2A14);
            else if (seam < 4)
                colour = colour.Shade(-0.2);
            return colour;
        });
        for (var row = 0; row < 4; row++)
        {
            foreach (var s in seams[row])
            {
                foreach (var side in new[] { -8, 8 })
                {
                    // Row 2 has a seam at 8, so one nail is centred on x = 0 and straddles the
                    // tile's edge; hence the wrapped fills in Nail.
                    Nail(c, s + side, row * PlankHeight + 14);
                    Nail(c, s + side, row * PlankHeight + PlankHeight - 16);
                }
            }
        }
        Knot(c, 92, 30);
        Knot(c, 190, 160);
        return c;
    }

    static void Nail(Canvas c, double x, double y)
    {
        c.FillWrapped(Shape.Circle(x + 1, y + 1.5, 4.2), Rgba.Hex(0x3A2210, 0.6f));
        c.FillWrapped(Shape.Circle(x, y, 3.8), Paints.Radial(new Pt(x - 1.2, y - 1.2), 5, Rgba.Hex(0xD8D4CC), Rgba.Hex(0x5E5A55)));
    }

    static void Knot(Canvas c, double x, double y)
    {
        // Runs from the largest ring, 17 by 9, to the smallest, 5 by 3, since each fill covers the
        // middle of the one before.
        for (var i = 3; i >= 0; i--)
            c.FillWrapped(Shape.Ellipse(x, y, 5 + i * 4, 3 + i * 2), Rgba.Hex(i % 2 == 0 ? 0x7A4620u : 0x9A5C2Cu));
    }

    public static Canvas Stone()
    {
        var c = new Canvas(Size, Size);
        var noise = new ValueNoise(23);
        const int cells = 4;
        const double cell = Size / (double)cells;
        var sites = new Pt[cells, cells];
        var rng = new Random(23);
        // Each cell of 64 pixels gets one site, kept 16 to 48 pixels from the cell's start on both
        // axes, so cobbles vary without bunching up.
        for (var i = 0; i < cells; i++)
            for (var j = 0; j < cells; j++)
                sites[i, j] = new Pt((i + 0.25 + rng.NextDouble() * 0.5) * cell, (j + 0.25 + rng.NextDouble() * 0.5) * cell);
        c.FillAll((x, y) =>
        {
            // Two nearest sites on a repeating grid; the gap between them gives the mortar.
            double f1 = double.MaxValue, f2 = double.MaxValue;
            var nearest = new Pt();
            var id = 0;
            var gx = (int)(x / cell);
            var gy = (int)(y / cell);
            for (var dx = -2; dx <= 2; dx++)
            {
                for (var dy = -2; dy <= 2; dy++)
                {
                    int cx = gx + dx, cy = gy + dy;
                    // The remainder keeps its sign in C#, hence the added cells: cx = -1 gives 3.
                    // The site is then moved by (-1 - 3) * 64 = -256 pixels, a copy one tile to
                    // the left, which makes the cobbles continue across the border.
                    int wx = ((cx % cells) + cells) % cells, wy = ((cy % cells) + cells) % cells;
                    var site = sites[wx, wy] + new Pt((cx - wx) * cell, (cy - wy) * cell);
                    var d = (site - new Pt(x, y)).Length;
                    if (d < f1)
                    {
                        // The old nearest distance must move to second place before it is
                        // overwritten.
                        f2 = f1;
                        f1 = d;
                        nearest = site;
                        id = wx * cells + wy;
                    }
                    else if (d < f2)
                    {
                        f2 = d;
                    }
                }
            }
            // Zero where two cobbles meet and growing inward. Distances of 20 and 26 give 3, which
            // is below 3.5 and so counts as mortar.
            var edge = (f2 - f1) / 2;
            var grit = noise.Fbm(x / 8, y / 8, 3, 32) - 0.5;
            if (edge < 3.5)
                return Rgba.Hex(0x8E887C).Shade(grit * 0.2 - 0.05);
            var toward = new Pt(x, y) - nearest;
            // Positive on the cobble's upper left and negative on its lower right, at full
            // strength beside the mortar and gone once edge reaches 12.5. The floor of 1 avoids
            // dividing by zero at the site itself.
            var lit = -(toward.X + toward.Y) / Math.Max(1, toward.Length) * Math.Clamp(1 - (edge - 3.5) / 9, 0, 1);
            // The id comes from wrapped indices, so a cobble cut by the tile's edge has the same
            // tint on both sides.
            var tint = (id * 37 % 11) / 11.0 - 0.5;
            var colour = Rgba.Hex(0x9DA3A8).Shade(tint * 0.22);
            colour = colour.Shade(lit * 0.28).Shade(grit * 0.3);
            // Round the cobbles: the centre bulges toward the light.
            colour = colour.Shade(0.08 * Math.Clamp(1 - f1 / (cell * 0.6), 0, 1));
            return colour;
        });
        return c;
    }

    public static Canvas Ice()
    {
        var c = new Canvas(Size, Size);
        var noise = new ValueNoise(37);
        c.FillAll((x, y) =>
        {
            var frost = noise.Fbm(x / 32, y / 32, 4, 8);
            // Makes two whole waves over 256 pixels, so the sheen matches at opposite edges.
            var sheen = (Math.Sin((x + y) * Math.PI * 2 / Size * 2) + 1) / 2;
            // A mid-tone glacier blue: the one brightness that stands apart from white snow and a night sky alike.
            return Rgba.Hex(0x3A86C0).Lerp(Rgba.Hex(0x86C8EA), sheen * 0.5 + frost * 0.35);
        });
        var white = Rgba.White;
        // Glassy diagonal streaks that repeat across the tile.
        foreach (var (offset, width, alpha) in new[] { (20.0, 26.0, 0.55f), (70.0, 8.0, 0.6f), (150.0, 18.0, 0.4f), (190.0, 5.0, 0.7f) })
        {
            // The bottom edge is shifted left by exactly one tile. The first band covers 20 to 46
            // at the top and -236 to -210 at the bottom, which wraps back to 20 to 46.
            var band = Shape.Polygon(new Pt(offset, 0), new Pt(offset + width, 0), new Pt(offset + width - Size, Size), new Pt(offset - Size, Size));
            c.FillWrapped(band, white.WithAlpha(alpha), 3);
        }
        var rng = new Random(37);
        foreach (var start in new[] { new Pt(60, 180), new Pt(200, 60) })
            Cracks.Draw(c, rng, start, rng.Next(360), 70, 1.6, Rgba.White.WithAlpha(0.95f), Rgba.Hex(0x6FB6D8, 0.8f), 50, 1);
        foreach (var (x, y, r) in new[] { (44.0, 48.0, 9.0), (170.0, 120.0, 7.0), (120.0, 220.0, 6.0) })
            c.FillWrapped(Shape.Star(x, y, r, r * 0.2, 4), Rgba.White.WithAlpha(0.9f));
        // The rim goes over the streaks and cracks, and the alpha cut after it thins the whole
        // tile evenly, rim included.
        IceRim(c);
        c.MultiplyAlpha(240f / 255f);
        return c;
    }

    // Every face shows the whole tile, so the tile's border is the block's edge: dark outside, a frosty line inside.
    static void IceRim(Canvas c)
    {
        var inner = Shape.Rect(14, 14, Size - 28, Size - 28);
        // Starts 4 pixels outside the canvas so the outer edge of the shape never shows in the
        // picture.
        c.Fill(Shape.Rect(-4, -4, Size + 8, Size + 8).Subtract(inner), Rgba.Hex(0x163C62));
        c.Fill(inner.Outline(2.5), Rgba.Hex(0xD8F2FF, 0.85f));
    }

    /// <summary>The fixed blocks of the winter, the editor and any area without its own.</summary>
    public static Canvas Static() => Static(FixedRockPalette.Slate);

    /// <summary>Fixed blocks in an area's own rock; the plates, rivets and tread stay the same everywhere.</summary>
    public static Canvas Static(FixedRockPalette palette)
    {
        var c = new Canvas(Size, Size);
        var noise = new ValueNoise(41);
        const int plate = Size / 2;
        c.FillAll((x, y) =>
        {
            double u = x % plate, v = y % plate;
            var brushed = noise.Fbm(x / 64, y / 2, 3, 4) - 0.5;
            // The second shading falls from +0.06 at a plate's top left to about -0.12 at its
            // bottom right.
            var colour = palette.Face.Shade(brushed * 0.18).Shade(-(u + v) / (2 * plate) * 0.18 + 0.06);
            var edge = Math.Min(Math.Min(u, v), Math.Min(plate - u, plate - v));
            if (edge < 2)
                return palette.Seam;
            // Pixels 2 to 8 from the side form the bevel: light when the top or left side is
            // nearest, dark otherwise.
            if (edge < 8)
                colour = colour.Shade(Math.Min(u, v) < Math.Min(plate - u, plate - v) ? 0.22 : -0.3);
            return colour;
        });
        // Diagonal tread so fixed blocks never look like a material that can break.
        for (var i = 0; i < 2; i++)
        {
            for (var j = 0; j < 2; j++)
            {
                double ox = i * plate, oy = j * plate;
                foreach (var (rx, ry) in new[] { (18.0, 18.0), (plate - 18.0, 18.0), (18.0, plate - 18.0), (plate - 18.0, plate - 18.0) })
                    Rivet(c, ox + rx, oy + ry, palette);
                for (var k = 0; k < 3; k++)
                {
                    // The three bumps step along a rising diagonal through the plate's middle, at
                    // (42, 86), (64, 64) and (86, 42).
                    var cx = ox + plate / 2 + (k - 1) * 22;
                    var cy = oy + plate / 2 + (k - 1) * -22;
                    var bump = Shape.RoundRect(cx - 14, cy - 4, 28, 8, 4).Rotate(-45, cx, cy);
                    c.Fill(bump.Translate(1.5, 2), palette.Shadow);
                    c.Fill(bump, Paints.Linear(new Pt(cx - 8, cy - 8), new Pt(cx + 8, cy + 8), palette.TreadLight, palette.TreadDark));
                }
            }
        }
        return c;
    }

    static void Rivet(Canvas c, double x, double y, FixedRockPalette palette)
    {
        // The shadow falls to the lower right and the dome's highlight sits to the upper left, in
        // line with the bevels.
        c.Fill(Shape.Circle(x + 1.5, y + 2, 8), palette.RivetShadow, 2);
        c.Fill(Shape.Circle(x, y, 7), Paints.Radial(new Pt(x - 2.5, y - 2.5), 9, palette.RivetLight, palette.RivetDark));
        c.Fill(Shape.Circle(x, y, 7).Outline(1.5), palette.Seam);
    }

    public static Canvas WoodCracked()
    {
        var c = Wood();
        // One generator feeds all the cracks in turn, so adding or reordering a start changes
        // those drawn after it.
        var rng = new Random(51);
        var dark = Rgba.Hex(0x2E1A0C);
        var light = Rgba.Hex(0xE0B07A);
        // Wood splits along the grain.
        foreach (var (x, y) in new[] { (30.0, 40.0), (140.0, 100.0), (60.0, 170.0), (190.0, 230.0) })
            Cracks.Draw(c, rng, new Pt(x, y), rng.NextDouble() < 0.5 ? 0 : 180, 110, 5, dark, light, 18, 1);
        Splinter(c, 200, 30);
        Splinter(c, 96, 210);
        return c;
    }

    static void Splinter(Canvas c, double x, double y)
    {
        var hole = Shape.Polygon(new Pt(x - 18, y), new Pt(x - 6, y - 6), new Pt(x + 4, y - 3), new Pt(x + 20, y - 7), new Pt(x + 10, y + 4), new Pt(x - 4, y + 6));
        // The pale shape is 2 pixels larger and goes first, leaving a rim of fresh wood round the
        // dark hole.
        c.FillWrapped(hole.Grow(2), Rgba.Hex(0xE7B981));
        c.FillWrapped(hole, Rgba.Hex(0x2A160A));
    }

    public static Canvas StoneCracked()
    {
        var c = Stone();
        var rng = new Random(53);
        var dark = Rgba.Hex(0x2B2D30);
        var light = Rgba.Hex(0xD5D8DB);
        foreach (var start in new[] { new Pt(60, 60), new Pt(190, 150), new Pt(100, 210) })
        {
            for (var k = 0; k < 3; k++)
                Cracks.Draw(c, rng, start, rng.Next(360), 80, 4.5, dark, light, 45, 1);
        }
        // Chipped-off piece showing the raw rock underneath.
        var chip = Shape.Polygon(new Pt(150, 30), new Pt(178, 22), new Pt(192, 44), new Pt(170, 60), new Pt(152, 52));
        // Drawn after the cracks so it hides those that run through the chipped area.
        c.Fill(chip, Rgba.Hex(0x6D7074));
        c.Fill(chip.Outline(2.5), dark);
        return c;
    }

    public static Canvas IceCracked()
    {
        var c = new Canvas(Size, Size);
        // Ice has already lowered its own alpha, so the fractures drawn from here on are not
        // thinned by that step.
        c.Draw(Ice(), Size / 2.0, Size / 2.0);
        var rng = new Random(59);
        // Star-shaped fractures from a couple of impact points, as glass breaks.
        foreach (var centre in new[] { new Pt(80, 90), new Pt(190, 190) })
        {
            // Each ray turns by up to 29 degrees within its own 60 degree sector, so the six
            // spread all round, with lengths from 60 to 99.
            for (var k = 0; k < 6; k++)
                Cracks.Draw(c, rng, centre, k * 60 + rng.Next(30), 60 + rng.Next(40), 3.2, Rgba.White, Rgba.Hex(0x3D86AE, 0.9f), 25, 1);
            c.Fill(Shape.Circle(centre.X, centre.Y, 7), Rgba.White);
        }
        return c;
    }

    static double WrapDistance(double x, double seam)
    {
        // Measures the shorter way round the tile: x = 250 and a seam at 8 are 242 apart directly
        // but 14 across the edge.
        var d = Math.Abs(x - seam) % Size;
        return Math.Min(d, Size - d);
    }
}
