using ArtGen.Raster;

namespace ArtGen.Painters;

/// <summary>Backgrounds of the story-area and round screens.</summary>
public static class MenuPainter
{
    const int W = Backdrop.ScreenWidth;
    const int H = Backdrop.ScreenHeight;

    /// <summary>The story screen: a soft daytime sky with clouds above a meadow edge; the middle band stays calm for the cards.</summary>
    public static Canvas ChooseStory()
    {
        var c = new Canvas(W, H);
        c.FillAll(Paints.Linear(new Pt(0, 0), new Pt(0, H * 0.85), Rgba.Hex(0x8FCBF2), Rgba.Hex(0xF2FAFF)));
        var rng = new Random(410);
        for (var i = 0; i < 7; i++)
        {
            var cloud = CloudPainter.Draw(i % 3);
            c.Draw(cloud, 90 + i * 190 + rng.Next(-30, 30), 60 + rng.Next(0, 70), 0.5 + rng.NextDouble() * 0.25, 0, 0.9f);
        }
        var hills = new Skyline(W, 640, (2, 18, 0.4), (5, 8, 1.1));
        c.Fill(hills.Below(H), Paints.Linear(new Pt(0, 600), new Pt(0, H), Rgba.Hex(0x8FD46A), Rgba.Hex(0x3E8A2A)));
        c.Fill(hills.Below(H).Subtract(hills.Below(H).Translate(0, 8)), Rgba.Hex(0xB8E890));
        Backdrop.Veil(c, 1, 0.1f);
        return c;
    }

    /// <summary>The round screen of an area: its scenery under a veil, so the six buttons stand out.</summary>
    public static Canvas Rounds(int area)
    {
        var c = Backdrop.Screen(Backdrop.SceneryOf(area));
        Backdrop.Veil(c, area, area == 2 ? 0.3f : 0.22f);
        return c;
    }
}
