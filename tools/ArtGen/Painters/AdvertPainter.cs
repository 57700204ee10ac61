using ArtGen.Raster;

namespace ArtGen.Painters;

/// <summary>Our own advert card: an area in full flight, with room at the top right for a countdown and at the bottom right for the skip button.</summary>
public static class AdvertPainter
{
    public static Canvas Card()
    {
        var c = Backdrop.Screen(3);
        c.Draw(BunnyPainter.Draw(BunnyKind.Brown, Expression.Fly), 430, 260, 0.9, -16);
        c.Draw(BunnyPainter.Draw(BunnyKind.White, Expression.Fly), 760, 170, 0.6, 10);
        c.Draw(FoxPainter.Draw(hurt: true).FlipX(), 940, 520, 0.6, 8);
        var rng = new Random(818);
        for (var i = 0; i < 14; i++)
        {
            double x = 120 + rng.NextDouble() * 900, y = 60 + rng.NextDouble() * 420;
            // The countdown sits in the top right corner.
            if (x > 960 && y < 240)
                continue;
            c.Draw(UiPainter.Coin(), x, y, 0.3 + rng.NextDouble() * 0.2, rng.Next(-30, 30));
        }
        SplashPainter.Title(c, 560, 630, 64);
        return c;
    }

    /// <summary>The countdown's dial: a dark disc in a white ring, the seconds are text over it.</summary>
    public static Canvas Countdown()
    {
        var c = new Canvas(128, 128);
        var disc = Shape.Circle(64, 64, 54);
        c.Fill(disc.Grow(4), Toon.Ink);
        c.Fill(disc, Rgba.Hex(0x2A1C18, 0.85f));
        c.Fill(Shape.Circle(64, 64, 46).Outline(7), Rgba.White);
        return c;
    }
}
