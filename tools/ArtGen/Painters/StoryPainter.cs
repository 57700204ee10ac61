using ArtGen.Raster;

namespace ArtGen.Painters;

/// <summary>The story-area strip: one card per area showing its scenery, a locked look and the keyboard highlight.</summary>
public static class StoryPainter
{
    public const int CardWidth = 400;
    public const int CardHeight = 300;

    /// <summary>Each scenery's accent, used on the cards, round buttons and page buttons of the area played in it.</summary>
    static readonly IReadOnlyList<Rgba> accents =
    [
        Rgba.Hex(0x5AA8E0), Rgba.Hex(0x3F9A52), Rgba.Hex(0x5A64C8), Rgba.Hex(0xF4962C), Rgba.Hex(0x2BB5A8), Rgba.Hex(0xD8582C),
    ];

    public static Rgba Accent(int area) => accents[Backdrop.SceneryOf(area)];

    public static Canvas Card(int area)
    {
        var c = new Canvas(CardWidth, CardHeight);
        var outer = Shape.RoundRect(8, 8, CardWidth - 16, CardHeight - 16, 34);
        var window = Shape.RoundRect(26, 26, CardWidth - 52, CardHeight - 52, 20);
        var accent = Accent(area);
        c.Fill(outer.Grow(5).Translate(0, 6), Toon.Ink.WithAlpha(0.3f), 6);
        c.Fill(outer.Grow(5), Toon.Ink);
        c.Fill(outer, Paints.Linear(new Pt(0, 8), new Pt(0, CardHeight - 8), accent.Shade(0.3), accent.Shade(-0.25)));
        var scene = Backdrop.Area(Backdrop.SceneryOf(area), CardWidth - 52, CardHeight - 52);
        scene.Erase(Shape.Rect(0, 0, scene.Width, scene.Height).Subtract(Shape.RoundRect(0, 0, scene.Width, scene.Height, 20)));
        c.Fill(window.Grow(4), Toon.Ink);
        c.Draw(scene, CardWidth / 2.0, CardHeight / 2.0);
        c.Fill(window.Subtract(window.Translate(0, 6)), Rgba.Black.WithAlpha(0.25f), 4);
        c.Fill(outer.Outline(4).Intersect(outer.Translate(0, 4)), Rgba.White.WithAlpha(0.35f));
        // The area's number, so the strip reads in order without telling colours apart.
        var badge = Shape.Circle(62, 62, 40);
        c.Fill(badge.Grow(5), Toon.Ink);
        c.Fill(badge, Paints.Radial(new Pt(50, 48), 50, accent.Shade(0.4), accent.Shade(-0.15)));
        Lettering.Draw(c, Lettering.Text(((char)('1' + area)).ToString(), 62, 62, 46), Rgba.White, Rgba.Hex(0xE2ECF4), 4);
        return c;
    }

    /// <summary>A card not yet reachable: its scenery drained to grey and dimmed under a padlock.</summary>
    public static Canvas Locked(int area)
    {
        var card = Card(area);
        var c = new Canvas(card.Width, card.Height);
        c.FillAll((x, y) =>
        {
            var p = card.Get((int)x, (int)y);
            var grey = (p.R * 0.3f + p.G * 0.59f + p.B * 0.11f) * 0.6f + 0.08f;
            return new Rgba(grey, grey, grey * 1.05f, p.A);
        });
        const double k = 2.2;
        var cx = CardWidth / 2.0;
        var cy = CardHeight / 2.0 - 26;
        var lockShape = MenuIcons.Padlock(cx, cy, k);
        c.Fill(lockShape.Grow(7), Toon.Ink);
        c.Fill(lockShape, Paints.Linear(new Pt(0, cy - 50), new Pt(0, cy + 100), Rgba.Hex(0xFFE27A), Rgba.Hex(0xD8962A)));
        c.Fill(MenuIcons.Keyhole(cx, cy, k), Toon.Ink);
        return c;
    }

    /// <summary>The keyboard highlight: a glowing frame a little larger than a card.</summary>
    public static Canvas Selector() => Highlight(CardWidth + 40, CardHeight + 40, 44);

    public static Canvas Highlight(int w, int h, double radius)
    {
        var c = new Canvas(w, h);
        var ring = Shape.RoundRect(12, 12, w - 24, h - 24, radius);
        var glow = Rgba.Hex(0xFFE85A);
        c.Fill(ring.Outline(22), glow.WithAlpha(0.45f), 10);
        c.Fill(ring.Outline(14), Toon.Ink);
        c.Fill(ring.Outline(8), Paints.Linear(new Pt(0, 0), new Pt(0, h), glow.Shade(0.4), Rgba.Hex(0xFFB020)));
        return c;
    }
}
