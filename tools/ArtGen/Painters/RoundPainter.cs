using ArtGen.Raster;

namespace ArtGen.Painters;

/// <summary>
/// The round screen's pieces, in each area's accent: the button face with room for a
/// number above three carrot places, the numbers 1 to 30, carrots, locks and page buttons.
/// </summary>
public static class RoundPainter
{
    public const int Face = 200;

    public static Canvas Button(int area)
    {
        var c = new Canvas(Face, Face);
        var accent = StoryPainter.Accent(area);
        var theme = AreaTheme.All[Backdrop.SceneryOf(area)];
        var tile = Shape.RoundRect(8, 8, Face - 16, Face - 20, 36);
        c.Fill(tile.Grow(5).Translate(0, 8), Toon.Ink);
        c.Fill(tile.Translate(0, 8), accent.Shade(-0.45));
        c.Fill(tile.Grow(5), Toon.Ink);
        c.Fill(tile, Paints.Linear(new Pt(0, 8), new Pt(0, Face - 12), accent.Shade(0.3), accent.Shade(-0.1)));
        // A wavy cap in the area's ground colour: snow, grass, sand...
        var cap = new Skyline(Face, 30, (2, 4, 0.6), (5, 2, 1.2));
        c.Fill(tile.Subtract(cap.Below(Face)), Paints.Linear(new Pt(0, 8), new Pt(0, 34), theme.Topsoil.Shade(0.2), theme.Topsoil));
        c.Fill(tile.Intersect(cap.Below(Face).Subtract(cap.Below(Face).Translate(0, 5))), theme.TopsoilEdge);
        var tray = Shape.RoundRect(22, 128, Face - 44, 44, 20);
        c.Fill(tray, Rgba.Black.WithAlpha(0.22f));
        foreach (var x in new[] { 58.0, 100.0, 142.0 })
        {
            var slot = CarrotPainter.Silhouette(0.15).Translate(x - 128 * 0.15, 150 - 140 * 0.15);
            c.Fill(slot, Rgba.White.WithAlpha(0.22f));
        }
        Toon.Gloss(c, 60, 46, 36, 10, -10, 0.35f);
        return c;
    }

    /// <summary>A round number in white bold type, sized for the upper part of the face.</summary>
    public static Canvas Number(int n)
    {
        var c = new Canvas(150, 100);
        var text = n.ToString();
        var height = Math.Min(70, 120 / (Lettering.Measure(text, 100) / 100));
        Lettering.Draw(c, Lettering.Text(text, 75, 50, height), Rgba.White, Rgba.Hex(0xDDE6F0), 6);
        return c;
    }

    /// <summary>A kept carrot, ringed by a soft glow in the area's accent so it stands out on the face.</summary>
    public static Canvas Carrot(int area)
    {
        var c = new Canvas(64, 64);
        c.Fill(Shape.Circle(32, 32, 24), StoryPainter.Accent(area).Shade(0.5).WithAlpha(0.7f), 14);
        c.Draw(CarrotPainter.Draw(60), 32, 32);
        return c;
    }

    public static Canvas Lock(int area)
    {
        var c = new Canvas(96, 96);
        var metal = StoryPainter.Accent(area).Lerp(Rgba.Hex(0xC8CED6), 0.55);
        var shape = MenuIcons.Padlock(48, 40, 1.1);
        c.Fill(shape.Grow(5), Toon.Ink);
        c.Fill(shape, Paints.Linear(new Pt(0, 14), new Pt(0, 92), metal.Shade(0.45), metal.Shade(-0.25)));
        c.Fill(MenuIcons.Keyhole(48, 40, 1.1), Toon.Ink);
        Toon.Gloss(c, 34, 50, 8, 4, -20, 0.6f);
        return c;
    }

    public static Canvas Next(int area) => ButtonPainter.RoundIcon(128, StoryPainter.Accent(area), MenuIcons.Chevron(right: true));

    public static Canvas Previous(int area) => ButtonPainter.RoundIcon(128, StoryPainter.Accent(area), MenuIcons.Chevron(right: false));

    public static Canvas Back(int area) => ButtonPainter.RoundIcon(128, StoryPainter.Accent(area).Shade(-0.15), MenuIcons.Return());

    public static Canvas Selector() => StoryPainter.Highlight(Face + 40, Face + 40, 42);

    /// <summary>A dark plate for the page label ("1/5"), which is text drawn over it.</summary>
    public static Canvas PagePlate()
    {
        var c = new Canvas(200, 80);
        var plate = Shape.RoundRect(6, 6, 188, 68, 34);
        c.Fill(plate.Grow(4), Toon.Ink);
        c.Fill(plate, Paints.Linear(new Pt(0, 6), new Pt(0, 74), Rgba.Hex(0x4A3A34), Rgba.Hex(0x2A1C18)));
        c.Fill(plate.Outline(3).Intersect(plate.Translate(0, 3)), Rgba.White.WithAlpha(0.25f));
        return c;
    }
}
