using ArtGen.Raster;

namespace ArtGen.Painters;

/// <summary>The opening cards, the menu splash and the main screen: the studio mark and the game's title over its scenery.</summary>
public static class SplashPainter
{
    const int W = Backdrop.ScreenWidth;
    const int H = Backdrop.ScreenHeight;
    public static readonly Rgba TitleTop = Rgba.Hex(0xFFD23F);
    public static readonly Rgba TitleBottom = Rgba.Hex(0xFF7A1E);

    /// <summary>The studio's card: a carrot riding a coil spring inside a round badge, on warm paper. No name, only the mark.</summary>
    public static Canvas Studio()
    {
        var c = new Canvas(W, H);
        c.FillAll(Paints.Radial(new Pt(W / 2.0, H / 2.0), W * 0.6, Rgba.Hex(0xFFF8E6), Rgba.Hex(0xF2D9A8)));
        const double cx = W / 2.0, cy = H / 2.0;
        var badge = Shape.Circle(cx, cy, 230);
        c.Fill(badge.Grow(10), Toon.Ink);
        c.Fill(badge, Paints.Radial(new Pt(cx - 60, cy - 80), 300, Rgba.Hex(0x6CC4F0), Rgba.Hex(0x2E7FC8)));
        c.Fill(badge.Grow(-18).Outline(6), Rgba.White.WithAlpha(0.6f));
        // The spring: a zigzag coil squashed under the carrot's weight.
        var coil = new List<Pt>();
        for (var i = 0; i <= 8; i++)
            coil.Add(new Pt(cx + (i % 2 == 0 ? -58 : 58), cy + 150 - i * 17));
        var spring = Shape.Path(9, [.. coil]);
        var foot = Shape.RoundRect(cx - 84, cy + 148, 168, 28, 12);
        c.Fill(spring.Grow(6).Union(foot.Grow(6)), Toon.Ink);
        c.Fill(spring, Paints.Linear(new Pt(cx - 60, 0), new Pt(cx + 60, 0), Rgba.Hex(0xF4F8FC), Rgba.Hex(0x8A9AAE)));
        c.Fill(foot, Paints.Linear(new Pt(0, cy + 148), new Pt(0, cy + 176), Rgba.Hex(0xFFD23F), Rgba.Hex(0xE0962A)));
        var carrot = CarrotPainter.Draw(300);
        c.Draw(carrot, cx + 8, cy - 118, 1, -22);
        // Motion marks: the carrot has just bounced.
        foreach (var side in new[] { -1.0, 1.0 })
        {
            for (var i = 0; i < 3; i++)
            {
                var a = new Pt(cx + side * (110 + i * 6), cy - 150 + i * 46);
                Toon.Line(c, 10, Toon.Ink, a, a + new Pt(side * 36, -10));
                Toon.Line(c, 5, Rgba.White, a, a + new Pt(side * 36, -10));
            }
        }
        Toon.Gloss(c, cx - 110, cy - 140, 60, 26, -35, 0.35f);
        return c;
    }

    /// <summary>The title card of the opening: the title over the meadow with bunnies sailing across.</summary>
    public static Canvas TitleCard()
    {
        var c = Backdrop.Screen(Backdrop.Meadow);
        Title(c, W / 2.0, H * 0.36, 112);
        Bunny(c, BunnyKind.Brown, Expression.Fly, 130, 110, 0.5, -18);
        Bunny(c, BunnyKind.Yellow, Expression.Fly, 1090, 520, 0.6, 14);
        Bunny(c, BunnyKind.Blue, Expression.Normal, 300, 520, 0.55, 0);
        return c;
    }

    /// <summary>The menu splash for a handheld: title, a line of bunnies and the pump waiting on the meadow.</summary>
    public static Canvas MenuSplash()
    {
        var c = Backdrop.Screen(Backdrop.Meadow);
        Title(c, W / 2.0, H * 0.3, 118);
        LineUp(c, H * 0.8);
        return c;
    }

    /// <summary>The same splash for a television: the content kept inside a safe area, as screens crop their edges.</summary>
    public static Canvas MenuSplashTv()
    {
        var c = Backdrop.Screen(Backdrop.Meadow);
        var inner = MenuSplash();
        c.Draw(inner, W / 2.0, H / 2.0, 0.9);
        var frame = Shape.Rect(0, 0, W, H).Subtract(Shape.RoundRect(W * 0.05, H * 0.05, W * 0.9, H * 0.9, 24));
        c.Fill(frame, Rgba.Hex(0x2A1C18, 0.25f));
        c.Fill(Shape.RoundRect(W * 0.05, H * 0.05, W * 0.9, H * 0.9, 24).Outline(8), Rgba.Hex(0xFFF6DE));
        return c;
    }

    /// <summary>The main screen's background: title at the top, the centre left open for the play button, bunnies at the sides.</summary>
    public static Canvas MainScreen()
    {
        var c = Backdrop.Screen(Backdrop.Meadow);
        Backdrop.Veil(c, 1, 0.08f);
        Title(c, W / 2.0, 140, 104);
        Bunny(c, BunnyKind.Green, Expression.Normal, 150, 520, 0.72, 0);
        Bunny(c, BunnyKind.White, Expression.Normal, 300, 545, 0.5, 0);
        var fox = FoxPainter.Draw(hurt: false).FlipX();
        c.Draw(fox, 1120, 520, 0.62);
        Bunny(c, BunnyKind.Yellow, Expression.Fly, 1100, 240, 0.5, 20);
        return c;
    }

    /// <summary>The title word with a pair of bunny ears over its O and a carrot leaning on its last letter.</summary>
    public static void Title(Canvas c, double cx, double cy, double height)
    {
        const string word = "VORTELLINE";
        // The carrot hangs off the end; centre the pair, not the word alone.
        cx -= height * 0.45;
        var text = Lettering.Text(word, cx, cy, height, 6);
        var k = height / 100;
        var left = cx - Lettering.Measure(word, height) / 2;
        var oCentre = left + (62 + 22 + 10 + 11 + 30) * k;
        foreach (var (dx, turn) in new[] { (-14.0, -14.0), (14.0, 12.0) })
        {
            var ear = new Ear(new Pt(oCentre + dx * k, cy - height * 0.42 + 6 * k), -90 + turn, 70 * k, 26 * k);
            c.Fill(ear.Outer.Grow(6 * k), Toon.Ink);
            Toon.Part(c, ear.Outer, Rgba.Hex(0xECEFF4));
            c.Fill(ear.Inner, Rgba.Hex(0xF59BB0));
        }
        Lettering.Draw(c, text, TitleTop, TitleBottom, 8 * k);
        var end = cx + Lettering.Measure(word, height) / 2;
        c.Draw(CarrotPainter.Draw((int)(height * 1.1)), end + height * 0.5, cy + height * 0.05, 1, 24);
    }

    static void LineUp(Canvas c, double groundY)
    {
        var kinds = new[] { BunnyKind.Green, BunnyKind.White, BunnyKind.Brown, BunnyKind.Yellow, BunnyKind.Blue };
        for (var i = 0; i < kinds.Length; i++)
            Bunny(c, kinds[i], i == 4 ? Expression.Fly : Expression.Normal, 260 + i * 190, groundY - 70 - (i == 4 ? 60 : 0), 0.55, i == 4 ? -10 : 0);
    }

    static void Bunny(Canvas c, BunnyKind kind, Expression mood, double x, double y, double scale, double turn) =>
        c.Draw(BunnyPainter.Draw(kind, mood), x, y, scale, turn);
}
