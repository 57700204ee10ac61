using ArtGen.Raster;

namespace ArtGen.Painters;

/// <summary>The window's and the desktop's icon: the blue bunny on a sunny badge, readable down to 16 pixels.</summary>
public static class IconPainter
{
    const int Size = 256;
    const double Mid = Size / 2.0;

    public static Canvas Draw()
    {
        var c = new Canvas(Size, Size);
        var badge = Shape.Circle(Mid, Mid, 118);
        c.Fill(badge.Grow(6), Toon.Ink);
        c.Fill(badge, Paints.Radial(new Pt(Mid - 30, Mid - 50), 190, (0, Rgba.Hex(0xFFF2B8)), (0.6, Rgba.Hex(0xFFC857)), (1, Rgba.Hex(0xF4962C))));
        // A strip of snowy ground, so the bunny stands rather than floats.
        c.Fill(Shape.Ellipse(Mid, Mid + 150, 170, 80).Intersect(badge), Rgba.Hex(0xF4F8FC));
        c.Draw(BunnyPainter.Draw(BunnyKind.Blue, Expression.Normal), Mid, Mid + 2, scale: 0.82);
        Toon.Gloss(c, Mid - 44, Mid - 70, 40, 16, -30, 0.35f);
        return c;
    }
}
