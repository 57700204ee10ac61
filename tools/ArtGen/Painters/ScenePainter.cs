/*
 * Paints each scenery as three pictures chosen by the same area number: Sky fills a whole
 * backdrop, Far puts hills and props on a canvas without painting a background, and Ground makes a
 * narrower strip that repeats sideways. Colours come partly from AreaTheme and partly from the
 * cases themselves. Every picture starts its own generator from 100, 200 or 300 plus Seed, so the
 * same area gives the same result on each run. Within a picture the order of random draws matters:
 * adding or moving one changes everything drawn from the generator after it.
 */
using ArtGen.Raster;

namespace ArtGen.Painters;

/// <summary>The six sceneries and the front end's meadow: sky, a far layer of hills and landmarks, and a ground strip.</summary>
public static class ScenePainter
{
    const int Width = 1024;
    const int Height = 512;

    // The meadow was once scenery 1 and keeps that scenery's seeds, so the front end's pictures stay as they were.
    static int Seed(int area) => area == Backdrop.Meadow ? 1 : area;

    /// <summary>
    /// Fills the gradient first and then adds the area's own lights. The horizon colour is reached
    /// at 0.85 of the height, about y 435. An area without its own case gets the sunset of the
    /// default branch, provided AreaTheme has an entry for it.
    /// </summary>
    public static Canvas Sky(int area)
    {
        var t = AreaTheme.All[area];
        var c = new Canvas(Width, Height);
        c.FillAll(Paints.Linear(new Pt(0, 0), new Pt(0, Height * 0.85), t.SkyTop, t.SkyHorizon));
        var rng = new Random(100 + Seed(area));
        switch (area)
        {
            case 0:
                Sun(c, 760, 130, 46, Rgba.Hex(0xFFFBE8), Rgba.Hex(0xFFFFFF, 0.35f));
                for (var i = 0; i < 70; i++)
                    c.Fill(Shape.Circle(rng.Next(Width), rng.Next(Height), 2 + rng.NextDouble() * 3), Rgba.White.WithAlpha(0.7f), 2);
                break;
            case 1:
                // Light falls in shafts through a canopy that closes overhead.
                foreach (var (x, w) in new[] { (180.0, 70.0), (430.0, 40.0), (610.0, 90.0), (880.0, 55.0) })
                    c.Fill(Shape.Polygon(new Pt(x, -20), new Pt(x + w, -20), new Pt(x + w + 160, Height), new Pt(x + 160, Height)), Rgba.Hex(0xF4FFD8, 0.16f), 24);
                // Motes keep to y 80 and below, up to about 387, so they float beneath the dark
                // canopy that is filled last along the top.
                for (var i = 0; i < 50; i++)
                    c.Fill(Shape.Circle(rng.Next(Width), 80 + rng.NextDouble() * Height * 0.6, 1.5 + rng.NextDouble() * 2), Rgba.Hex(0xF8FFE0, 0.55f), 2);
                var leaves = new Skyline(Width, 60, (3, 34, 0.5), (7, 16, 1.8), (13, 8, 0.3));
                c.Fill(leaves.Above(), Paints.Linear(new Pt(0, 0), new Pt(0, 100), Rgba.Hex(0x123A22), Rgba.Hex(0x1E5230)));
                break;
            case Backdrop.Meadow:
                Sun(c, 820, 110, 56, Rgba.Hex(0xFFE85A), Rgba.Hex(0xFFF6B0, 0.4f));
                // Twelve rays stand 30 degrees apart. Each is a triangle with its base 70 from the
                // sun's centre and its tip at 100, which leaves a gap around the disc of radius
                // 56.
                for (var i = 0; i < 12; i++)
                {
                    var a = i * 30.0;
                    var ray = Shape.Polygon(new Pt(820, 110) + Pt.Polar(a - 5, 70), new Pt(820, 110) + Pt.Polar(a + 5, 70), new Pt(820, 110) + Pt.Polar(a, 100));
                    c.Fill(ray, Rgba.Hex(0xFFE85A, 0.8f));
                }
                break;
            case 2:
                // Each star takes four draws in a fixed order: x, y, radius and opacity. Heights
                // stop at three quarters of the picture, and the opacity lies between 0.5 and 1.
                for (var i = 0; i < 160; i++)
                {
                    double x = rng.Next(Width), y = rng.NextDouble() * Height * 0.75;
                    var r = 1 + rng.NextDouble() * 1.6;
                    c.Fill(Shape.Circle(x, y, r), Rgba.Hex(0xFFF8DC, 0.5f + (float)rng.NextDouble() * 0.5f));
                }
                for (var i = 0; i < 14; i++)
                    c.Fill(Shape.Star(rng.Next(Width), rng.Next(Height / 2), 8, 1.6, 4), Rgba.Hex(0xFFF6C8, 0.9f));
                c.Fill(Shape.Circle(780, 120, 120), Rgba.Hex(0xC8D8FF, 0.18f), 120);
                // Cutting a smaller circle, shifted 24 right and 20 up, out of the disc leaves a
                // crescent whose thick side faces lower left. The wide glow is filled before it so
                // the moon stays crisp.
                var moon = Shape.Circle(780, 120, 52).Subtract(Shape.Circle(804, 100, 44));
                c.Fill(moon, Paints.Radial(new Pt(760, 110), 60, Rgba.Hex(0xFFFBE0), Rgba.Hex(0xF2D98A)));
                break;
            case 3:
                Sun(c, 300, 300, 90, Rgba.Hex(0xFFF0B0), Rgba.Hex(0xFFD070, 0.45f));
                // Haze bars in the horizon colour cross the sun, whose disc spans y 210 to 390, so
                // they must come after it. They thicken downwards: 9 high at y 250, 12.5 at 285
                // and 15.8 at 318.
                foreach (var y in new[] { 250.0, 285.0, 318.0 })
                    c.Fill(Shape.Rect(0, y, Width, 8 + (y - 240) / 10), t.SkyHorizon.WithAlpha(0.55f));
                break;
            case 4:
                Sun(c, 700, 170, 60, Rgba.Hex(0xF6FFE8), Rgba.Hex(0xE8FFF0, 0.35f));
                // The mist bands extend 50 past both sides, which keeps their soft ends out of the
                // picture.
                foreach (var (y, h) in new[] { (260.0, 40.0), (330.0, 60.0) })
                    c.Fill(Shape.Rect(-50, y, Width + 100, h), Rgba.White.WithAlpha(0.18f), 40);
                break;
            default:
                Sun(c, 260, 250, 70, Rgba.Hex(0xFFE2A0), Rgba.Hex(0xFFB070, 0.45f));
                // Each cloud's left end lies at 520 + y, so lower clouds begin further right: the
                // one at y 200 with width 300 runs from 720 to 1020.
                foreach (var (y, w) in new[] { (150.0, 420.0), (200.0, 300.0), (110.0, 260.0) })
                    c.Fill(Shape.Ellipse(520 + y + w / 2, y, w / 2, 9), Rgba.Hex(0xFFB48A, 0.6f), 8);
                break;
        }
        return c;
    }

    /// <summary>
    /// The glow is filled first, with a radius 2.2 times the disc's, and the nearly sharp core
    /// covers its middle. Both softness and reach of the glow grow with r.
    /// </summary>
    static void Sun(Canvas c, double x, double y, double r, Rgba core, Rgba glow)
    {
        c.Fill(Shape.Circle(x, y, r * 2.2), glow, r * 2);
        c.Fill(Shape.Circle(x, y, r), core, 2);
    }

    /// <summary>
    /// Builds depth by painting from far to near. In the rear band the land comes first and the
    /// props stand on it; in the front band the props come first, with their feet set a little
    /// below the line, and the land then hides the feet. A band's base height and wave triples are
    /// written out twice, once for Layer and once for the Skyline given to Trees. They must stay
    /// equal, or the props float above the hills or sink into them.
    /// </summary>
    public static Canvas Far(int area)
    {
        var c = new Canvas(Width, Height);
        var rng = new Random(200 + Seed(area));
        switch (area)
        {
            case 0:
                Layer(c, Rgba.Hex(0xD4E6F4), 300, [(3, 30, 0.4), (7, 12, 1)]);
                Trees(c, rng, new Skyline(Width, 300, (3, 30, 0.4), (7, 12, 1)), 14, 60, 110, (x, g, h) => Props.Pine(c, x, g, h, Rgba.Hex(0x5E8E9A), true));
                var front = new Skyline(Width, 390, (2, 24, 2), (5, 10, 0.3));
                Trees(c, rng, front, 9, 110, 170, (x, g, h) => Props.Pine(c, x, g + 8, h, Rgba.Hex(0x2F6B62), true));
                Layer(c, Rgba.Hex(0xF4F9FF), 390, [(2, 24, 2), (5, 10, 0.3)], Rgba.Hex(0xBFD8EE));
                break;
            case 1:
                // Old trunks fading into the green haze, then the dense wood in front.
                Trunks(c, rng, 14, 300, 14, Rgba.Hex(0x7FA88A));
                Layer(c, Rgba.Hex(0x6E9E72), 300, [(2, 30, 1), (5, 12, 0.2)]);
                // Trees evaluates x and height before calling the lambda, so each tree uses three
                // draws: position, height, then the seed that shapes its crown. The seed gives
                // every Leafy tree its own generator, so the draws made inside it do not disturb
                // this one.
                Trees(c, rng, new Skyline(Width, 300, (2, 30, 1), (5, 12, 0.2)), 14, 110, 160, (x, g, h) => Props.Leafy(c, x, g + 4, h, Rgba.Hex(0x4A8A5A), Rgba.Hex(0x5C7A64), rng.Next()));
                Trunks(c, rng, 7, 385, 30, Rgba.Hex(0x3E3226));
                var wood = new Skyline(Width, 385, (3, 22, 0.7), (7, 8, 2));
                Trees(c, rng, wood, 11, 160, 220, (x, g, h) => Props.Leafy(c, x, g + 6, h, Rgba.Hex(0x22603A), Rgba.Hex(0x3E2C1E), rng.Next()));
                Layer(c, Rgba.Hex(0x2E6234), 385, [(3, 22, 0.7), (7, 8, 2)], Rgba.Hex(0x5E9A48));
                break;
            case Backdrop.Meadow:
                Layer(c, Rgba.Hex(0x9ED27A), 290, [(2, 36, 1), (5, 14, 0.2)]);
                Trees(c, rng, new Skyline(Width, 290, (2, 36, 1), (5, 14, 0.2)), 10, 70, 110, (x, g, h) => Props.Leafy(c, x, g + 4, h, Rgba.Hex(0x6DB54A), Rgba.Hex(0x7A5A3A), rng.Next()));
                var forest = new Skyline(Width, 380, (3, 22, 0.7), (7, 8, 2));
                Trees(c, rng, forest, 8, 130, 190, (x, g, h) => Props.Leafy(c, x, g + 6, h, Rgba.Hex(0x3E9A34), Rgba.Hex(0x6A4528), rng.Next()));
                Layer(c, Rgba.Hex(0x5AAE40), 380, [(3, 22, 0.7), (7, 8, 2)], Rgba.Hex(0x8FD46A));
                break;
            case 2:
                Layer(c, Rgba.Hex(0x1F2C58), 300, [(2, 40, 0.5), (6, 12, 1)]);
                Trees(c, rng, new Skyline(Width, 300, (2, 40, 0.5), (6, 12, 1)), 12, 60, 100, (x, g, h) => Props.Pine(c, x, g, h, Rgba.Hex(0x18224A), false));
                var dark = new Skyline(Width, 390, (3, 20, 1.5), (5, 10, 0.1));
                Trees(c, rng, dark, 8, 120, 180, (x, g, h) => Props.Leafy(c, x, g + 6, h, Rgba.Hex(0x142040), Rgba.Hex(0x10182E), rng.Next()));
                Layer(c, Rgba.Hex(0x131B38), 390, [(3, 20, 1.5), (5, 10, 0.1)], Rgba.Hex(0x2A3A6A));
                break;
            case 3:
                Layer(c, Rgba.Hex(0xF0BE74), 320, [(2, 40, 0), (3, 18, 1.2)], Rgba.Hex(0xFFDCA0));
                // The second, smaller pyramid is slightly lighter and stands lower: its shade of
                // 0.06 moves the ground from 318 to 324. Each is a full triangle with a darker one
                // over its right side, from 0.3 of the half width to the corner, as the face away
                // from the light.
                foreach (var (x, half, shade) in new[] { (690.0, 90.0, 0.0), (800.0, 60.0, 0.06) })
                {
                    var ground = 318 + shade * 100;
                    c.Fill(Shape.Polygon(new Pt(x - half, ground), new Pt(x, ground - half * 0.9), new Pt(x + half, ground)), Rgba.Hex(0xF2C88A).Shade(shade));
                    c.Fill(Shape.Polygon(new Pt(x, ground - half * 0.9), new Pt(x + half, ground), new Pt(x + half * 0.3, ground)), Rgba.Hex(0xD9A466).Shade(shade));
                }
                var dunes = new Skyline(Width, 400, (2, 30, 2.2), (4, 12, 0.5));
                Trees(c, rng, dunes, 6, 70, 130, (x, g, h) => Props.Cactus(c, x, g + 6, h, Rgba.Hex(0x55A04A)));
                Layer(c, Rgba.Hex(0xE39B4C), 400, [(2, 30, 2.2), (4, 12, 0.5)], Rgba.Hex(0xF6C57E));
                break;
            case 4:
                Layer(c, Rgba.Hex(0x4E9E70), 290, [(2, 30, 0.3), (5, 16, 2)]);
                // The temples stand on fixed ground heights instead of a skyline. They are painted
                // after the rear hills and before the jungle, so the front trees and land can
                // overlap them.
                Props.Pyramid(c, 330, 330, 340, 6, Rgba.Hex(0xA8A488));
                Props.Pyramid(c, 830, 320, 200, 4, Rgba.Hex(0x96927A));
                var jungle = new Skyline(Width, 400, (3, 18, 0.9), (8, 8, 0.4));
                Trees(c, rng, jungle, 10, 110, 170, (x, g, h) => Props.Leafy(c, x, g + 6, h, Rgba.Hex(0x2E8A46), Rgba.Hex(0x5A4430), rng.Next()));
                Layer(c, Rgba.Hex(0x2F7E48), 400, [(3, 18, 0.9), (8, 8, 0.4)], Rgba.Hex(0x5AB268));
                break;
            default:
                Layer(c, Rgba.Hex(0xD9A066), 300, [(2, 34, 2.5), (5, 14, 0.8)]);
                var autumn = new[] { Rgba.Hex(0xE8812A), Rgba.Hex(0xCC4A2C), Rgba.Hex(0xF2B53A) };
                // Here a tree takes four draws, since the leaf colour is picked before the seed;
                // the arguments are evaluated from left to right.
                Trees(c, rng, new Skyline(Width, 300, (2, 34, 2.5), (5, 14, 0.8)), 11, 70, 110, (x, g, h) => Props.Leafy(c, x, g + 4, h, autumn[rng.Next(3)].Shade(0.1), Rgba.Hex(0x6A4A34), rng.Next()));
                var grove = new Skyline(Width, 385, (3, 20, 1.1), (7, 8, 0.2));
                Trees(c, rng, grove, 8, 130, 190, (x, g, h) => Props.Leafy(c, x, g + 6, h, autumn[rng.Next(3)], Rgba.Hex(0x5A3A24), rng.Next()));
                Layer(c, Rgba.Hex(0x9A8A3A), 385, [(3, 20, 1.1), (7, 8, 0.2)], Rgba.Hex(0xC4B050));
                break;
        }
        return c;
    }

    /// <summary>A band of hills; a rim colour lights its top edge.</summary>
    static void Layer(Canvas c, Rgba colour, double baseY, (int, double, double)[] waves, Rgba? rim = null)
    {
        // The same line serves for the land and its rim. Subtracting the land moved down by 7
        // leaves a strip 7 high that follows the crest; with a null rim the strip is left out, as
        // for most rear bands.
        var line = new Skyline(Width, baseY, waves);
        var land = line.Below(Height);
        c.Fill(land, Paints.Linear(new Pt(0, baseY - 40), new Pt(0, Height), colour.Shade(0.08), colour.Shade(-0.2)));
        if (rim is { } r)
            c.Fill(land.Subtract(land.Translate(0, 7)), r);
    }

    /// <summary>Tall trunks rising out of the top of the picture to a ground line, each a little narrower at the top.</summary>
    static void Trunks(Canvas c, Random rng, int count, double groundY, double width, Rgba colour)
    {
        for (var i = 0; i < count; i++)
        {
            // Each trunk stays in its own slot of Width / count and uses only its middle 60
            // percent. With 14 trunks a slot is about 73 wide and the first centre falls between
            // 15 and 59, so neighbouring centres are at least 29 apart.
            var x = (i + 0.2 + rng.NextDouble() * 0.6) * Width / count;
            var w = width * (0.7 + rng.NextDouble() * 0.6);
            // The top edge lies above the canvas, so no trunk shows an end, and the foot goes 10
            // below groundY for the land painted later to cover. The top is 0.7 of the foot's
            // width.
            var trunk = Shape.Polygon(new Pt(x - w * 0.35, -10), new Pt(x + w * 0.35, -10), new Pt(x + w * 0.5, groundY + 10), new Pt(x - w * 0.5, groundY + 10));
            c.FillWrapped(trunk, Paints.Linear(new Pt(x - w / 2, 0), new Pt(x + w / 2, 0), colour.Shade(0.1), colour.Shade(-0.18)));
        }
    }

    /// <summary>Spreads props along a skyline at roughly even but jittered spacing.</summary>
    static void Trees(Canvas c, Random rng, Skyline line, int count, double minH, double maxH, Action<double, double, double> draw)
    {
        for (var i = 0; i < count; i++)
        {
            // Uses the same slots as Trunks. The ground height is read from the line at the
            // jittered x, so the prop's foot follows the hills, and the height falls between minH
            // and maxH.
            var x = (i + 0.2 + rng.NextDouble() * 0.6) * Width / count;
            draw(x, line.HeightAt(x), minH + rng.NextDouble() * (maxH - minH));
        }
    }

    /// <summary>A ground strip that repeats sideways: soil with pebbles under a wavy grass, snow or sand top.</summary>
    public static Canvas Ground(int area)
    {
        // The strip has its own size, and these locals replace the class's Width and Height here.
        // Shapes that may cross a side are painted with FillWrapped, because the left and right
        // edges have to meet when the strip repeats.
        const int w = 256, h = 128;
        var t = AreaTheme.All[area];
        var c = new Canvas(w, h);
        var noise = new ValueNoise(300 + Seed(area));
        var rng = new Random(300 + Seed(area));
        var top = new Skyline(w, 30, (2, 3, 0.5), (5, 2, 1.3));
        var soil = top.Below(h).Translate(0, 8);
        // Noise varies the shade, and the last term darkens with depth, from nothing at y 30 to
        // about 0.19 at the bottom. The last Fbm argument, 8, equals the strip's width of 256
        // divided by the scale of 32; keep the two in step when changing either.
        c.Fill(soil, (x, y) => t.Soil.Shade((noise.Fbm(x / 32, y / 32, 3, 8) - 0.5) * 0.3 - (y - 30) / h * 0.25));
        for (var i = 0; i < 26; i++)
        {
            // Centres lie between y 56 and 108 and the radius stays below 9, so pebbles keep clear
            // of the top layer and the bottom edge. A darker copy, moved by (1, 2), goes first as
            // a shadow.
            double x = rng.Next(w), y = 56 + rng.NextDouble() * 52;
            var r = 3 + rng.NextDouble() * 6;
            var pebble = Shape.Ellipse(x, y, r * 1.3, r);
            c.FillWrapped(pebble.Translate(1, 2), t.Soil.Shade(-0.35));
            c.FillWrapped(pebble, Paints.Linear(new Pt(0, y - r), new Pt(0, y + r), t.Soil.Shade(0.3), t.Soil.Shade(0.05)));
        }
        if (area == 4)
        {
            // Old temple masonry half buried under the jungle floor.
            var brick = Rgba.Hex(0xA8A488);
            // The block at x 206 is 54 wide and ends at 260, past the 256-wide strip, so it
            // depends on the wrapped fill.
            foreach (var (x, y) in new[] { (10.0, 70.0), (70.0, 62.0), (150.0, 74.0), (206.0, 66.0), (40.0, 94.0), (118.0, 96.0), (188.0, 92.0) })
            {
                var block = Shape.RoundRect(x, y, 54, 24, 4);
                c.FillWrapped(block.Translate(2, 3), t.Soil.Shade(-0.4));
                c.FillWrapped(block, Paints.Linear(new Pt(0, y), new Pt(0, y + 24), brick.Shade(0.15), brick.Shade(-0.2)));
                c.FillWrapped(Shape.Rect(x + 8, y + 10, 38, 3), brick.Shade(-0.35));
            }
        }
        // The band is a strip 18 deep under the surface, or 26 for area 0. The lip covers depths
        // 14 to 22, or 22 to 30, and is filled first, so the band hides its upper 4 and the lower
        // 4 remain as a darker or lighter edge.
        var band = top.Below(h).Subtract(top.Below(h).Translate(0, area == 0 ? 26 : 18));
        var lip = top.Below(h).Translate(0, area == 0 ? 22 : 14).Subtract(top.Below(h).Translate(0, area == 0 ? 30 : 22));
        c.Fill(lip, t.TopsoilEdge);
        c.Fill(band, Paints.Linear(new Pt(0, 18), new Pt(0, 50), t.Topsoil.Shade(0.15), t.Topsoil.Shade(-0.08)));
        if (area is 1 or 2 or 4 or 5 or Backdrop.Meadow)
        {
            // Grass blades poking above the edge.
            for (var x = 2.0; x < w; x += 8)
            {
                var y = top.HeightAt(x) + 2;
                var lean = Math.Sin(x * 0.7) * 4;
                // Blade height comes from a hash of position and seed instead of rng, so the
                // blades use no draws and the toadstools or leaves that follow do not depend on
                // them. The base sits 2 below the edge, and the tip leans at most 4 to either
                // side.
                var hgt = 8 + (ValueNoise.Hash((int)x, 1, Seed(area)) % 8);
                c.FillWrapped(Shape.Polygon(new Pt(x - 4, y), new Pt(x + 4, y), new Pt(x + lean, y - hgt)), t.Topsoil.Shade(0.1));
            }
        }
        if (area == 1)
        {
            // Toadstools in the moss.
            foreach (var i in Enumerable.Range(0, 6))
            {
                // y is computed from the x just drawn, so each toadstool stands on the surface at
                // its own place. The stem is filled before the cap, which covers its upper end.
                double x = rng.Next(w), y = top.HeightAt(x) + 4;
                c.FillWrapped(Shape.Rect(x - 1.5, y - 6, 3, 7), Rgba.Hex(0xF0E6D0));
                c.FillWrapped(Shape.Ellipse(x, y - 7, 6, 3.5), i % 2 == 0 ? Rgba.Hex(0xD8402C) : Rgba.Hex(0xE8B040));
            }
        }
        if (area == 5)
        {
            foreach (var i in Enumerable.Range(0, 14))
            {
                // Leaves lie 6 to 14 below the surface, inside the 18-deep band, and are turned by
                // a random angle about their own centre. Colours alternate with the index and use
                // no draw.
                double x = rng.Next(w), y = top.HeightAt(x) + 6 + rng.NextDouble() * 8;
                c.FillWrapped(Shape.Ellipse(x, y, 5, 2.5).Rotate(rng.Next(180), x, y), i % 2 == 0 ? Rgba.Hex(0xE8812A) : Rgba.Hex(0xCC4A2C));
            }
        }
        // Sparkles appear only where the noise exceeds 0.7: a sample of 0.6 gives no white, 0.85
        // gives an opacity of 0.3. The 32 equals the width of 256 divided by the scale of 8, as in
        // the soil's noise.
        if (area == 0)
            c.Fill(Shape.Rect(0, 0, w, h).Intersect(band), (x, y) => Rgba.White.WithAlpha((float)Math.Max(0, noise.Sample(x / 8, y / 8, 32) - 0.7) * 2));
        return c;
    }
}
