using ArtGen.Raster;

namespace ArtGen.Painters;

/// <summary>
/// The rankings' achievement badges: a gold medal with a trophy (every round of an area won) or an orange one
/// with a carrot (every carrot of an area); still locked, the medal is grey under a padlock, so the two states
/// differ in shape, not only in colour.
/// </summary>
public static class BadgePainter
{
    public const int Size = 96;

    public static Canvas AllWon(bool unlocked) => Badge(unlocked, ButtonPainter.Gold, c => ButtonPainter.Icon(c, MenuIcons.Trophy().Scale(Size / 128.0, 0, 0), 3.5));

    public static Canvas AllCarrots(bool unlocked) => Badge(unlocked, UiPainter.Orange, c => c.Draw(CarrotPainter.Draw(64), Size / 2.0, Size / 2.0 - 2));

    static Canvas Badge(bool unlocked, Rgba colour, Action<Canvas> emblem)
    {
        var c = ButtonPainter.Round(Size, unlocked ? colour : ButtonPainter.Grey);
        emblem(c);
        if (unlocked)
            return c;
        // Drained of colour, with the lock at its foot.
        var drained = new Canvas(Size, Size);
        drained.FillAll((x, y) =>
        {
            var p = c.Get((int)x, (int)y);
            var grey = (p.R * 0.3f + p.G * 0.59f + p.B * 0.11f) * 0.7f + 0.1f;
            return new Rgba(grey, grey, grey * 1.04f, p.A * 0.85f);
        });
        const double k = 0.55;
        var lockShape = MenuIcons.Padlock(Size * 0.72, Size * 0.6, k);
        drained.Fill(lockShape.Grow(4), Toon.Ink);
        drained.Fill(lockShape, Paints.Linear(new Pt(0, Size * 0.5), new Pt(0, Size * 0.9), Rgba.Hex(0xE8ECF0), Rgba.Hex(0x9AA4AE)));
        drained.Fill(MenuIcons.Keyhole(Size * 0.72, Size * 0.6, k), Toon.Ink);
        return drained;
    }
}
