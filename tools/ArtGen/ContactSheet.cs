using ArtGen.Raster;

namespace ArtGen;

/// <summary>All pictures shrunk onto one page over a checkerboard, for reviewing the set at a glance.</summary>
public static class ContactSheet
{
    const int Cell = 200;

    public static Canvas Compose(IReadOnlyList<Canvas> pictures, int columns)
    {
        var rows = (pictures.Count + columns - 1) / columns;
        var sheet = new Canvas(columns * Cell, rows * Cell);
        sheet.FillAll((x, y) => ((int)(x / 10) + (int)(y / 10)) % 2 == 0 ? Rgba.Hex(0xC8C8C8) : Rgba.Hex(0x9A9A9A));
        for (var i = 0; i < pictures.Count; i++)
        {
            var p = pictures[i];
            var scale = Math.Min(1, (Cell - 8.0) / Math.Max(p.Width, p.Height));
            sheet.Draw(p, (i % columns + 0.5) * Cell, (i / columns + 0.5) * Cell, scale);
        }
        return sheet;
    }
}
