using ArtGen.Raster;

namespace ArtGen.Painters;

/// <summary>An area's scenery (sky, far hills, ground) composed into one picture of any size, for screens and thumbnails.</summary>
public static class Backdrop
{
    public const int ScreenWidth = 1280;
    public const int ScreenHeight = 720;

    /// <summary>The sceneries the areas' rounds are played in.</summary>
    public const int Sceneries = 6;

    /// <summary>The sunny meadow of the splash, the main screen and the instruction pages; no round is played in it.</summary>
    public const int Meadow = 6;

    public static Canvas Screen(int area) => Area(area, ScreenWidth, ScreenHeight);

    /// <summary>The scenery an area's rounds are played in: areas 2 and 6 take each other's, so their menu pictures do too.</summary>
    public static int SceneryOf(int area) => area switch { 1 => 5, 5 => 1, _ => area };

    /// <summary>The scenery filling w x h, with the ground line at about four fifths of the height.</summary>
    public static Canvas Area(int area, int w, int h)
    {
        var c = new Canvas(w, h);
        var k = Math.Max(w / 1024.0, h / 512.0);
        c.Draw(ScenePainter.Sky(area), w / 2.0, h / 2.0, k);
        var groundY = h * 0.8;
        var farK = w / 1024.0;
        // The far layer's hills sit in its lower half; line its ground band up with ours.
        c.Draw(ScenePainter.Far(area), w / 2.0, groundY - 150 * farK, farK);
        var ground = ScenePainter.Ground(area);
        var gk = Math.Max(0.5, h / 720.0);
        for (var x = 128 * gk; x < w + 256 * gk; x += 255 * gk)
            c.Draw(ground, x, groundY + 34 * gk, gk);
        c.Fill(Shape.Rect(0, groundY + 96 * gk, w, h), AreaTheme.All[area].Soil.Shade(-0.1));
        return c;
    }

    /// <summary>A see-through veil that quiets the scenery behind buttons: light by day, dark at night.</summary>
    public static void Veil(Canvas c, int area, float amount)
    {
        var colour = area == 2 ? Rgba.Hex(0x0A1230) : Rgba.White;
        c.Fill(Shape.Rect(0, 0, c.Width, c.Height), colour.WithAlpha(amount));
    }
}
