using ArtGen.Raster;

namespace ArtGen.Painters;

/// <summary>Boards for the pause panel, the extra-bunny question and the information box, and the coin counter's plate.</summary>
public static class PanelPainter
{
    /// <summary>The result panel's wooden board at any size; a badge on its top edge names its use.</summary>
    public static Canvas Board(int w, int h, Rgba badgeColour, Shape badgeIcon)
    {
        var c = new Canvas(w, h);
        var wood = MaterialPainter.Wood();
        const double top = 60;
        var frame = Shape.RoundRect(8, top, w - 16, h - top - 8, 44);
        c.Fill(frame.Grow(4), Toon.Ink);
        c.Fill(frame, (x, y) => wood.Get((int)x % 256, (int)(y * 0.5) % 256));
        c.Fill(frame.Outline(6).Intersect(frame.Translate(0, 3)), Rgba.White.WithAlpha(0.2f));
        var inner = Shape.RoundRect(40, top + 32, w - 80, h - top - 72, 26);
        c.Fill(inner.Grow(4), Rgba.Hex(0x5A3418));
        c.Fill(inner, Paints.Linear(new Pt(0, top + 32), new Pt(0, h - 40), Rgba.Hex(0xFFF6DE), Rgba.Hex(0xF2DDB0)));
        c.Fill(inner.Subtract(inner.Translate(0, 8)), Rgba.Hex(0x7A5030, 0.35f), 5);
        foreach (var (x, y) in new[] { (26.0, top + 18), (w - 26.0, top + 18), (26.0, h - 26.0), (w - 26.0, h - 26.0) })
        {
            c.Fill(Shape.Circle(x, y, 7).Grow(2), Toon.Ink);
            c.Fill(Shape.Circle(x, y, 7), Paints.Radial(new Pt(x - 2, y - 2), 9, Rgba.Hex(0xE8E4DC), Rgba.Hex(0x6E6A64)));
        }
        c.Draw(ButtonPainter.RoundIcon(120, badgeColour, badgeIcon), w / 2.0, 60);
        return c;
    }

    static Shape PauseBars() => Shape.RoundRect(40, 34, 16, 56, 5).Union(Shape.RoundRect(72, 34, 16, 56, 5));

    /// <summary>The pause panel: tall enough for the level number and the three stacked choices.</summary>
    public static Canvas Pause()
    {
        var c = Board(520, 680, UiPainter.Blue, PauseBars());
        // A plate for the level number label ("1 - 1").
        var plate = Shape.RoundRect(150, 132, 220, 64, 32);
        c.Fill(plate.Grow(4), Toon.Ink);
        c.Fill(plate, Paints.Linear(new Pt(0, 132), new Pt(0, 196), Rgba.Hex(0x4A3A34), Rgba.Hex(0x2A1C18)));
        return c;
    }

    /// <summary>The extra-bunny question: the board and its question mark; the bunny asked about and its price are laid over it.</summary>
    public static Canvas Question() => Board(640, 440, UiPainter.Orange, QuestionMark());

    static Shape QuestionMark() =>
        Shape.Path(9, [.. Shape.Arc(64, 48, 18, 190, 400, 14), new Pt(64, 72)]).Union(Shape.Circle(64, 94, 8));

    /// <summary>The information box for advert outcomes: a television badge over a plain field for the message.</summary>
    public static Canvas Information() => Board(760, 440, ButtonPainter.Purple, MenuIcons.Television());

    /// <summary>The same box for the online services' notices: a green tick instead of the advert's television.</summary>
    public static Canvas ServicesInformation() => Board(760, 440, UiPainter.Green, MenuIcons.Check());

    /// <summary>The rankings' board: the pause panel's wood, wide enough for two leaderboards and the badges, under a trophy.</summary>
    public static Canvas Rankings() => Board(RankingsWidth, RankingsHeight, ButtonPainter.Gold, MenuIcons.Trophy());

    public const int RankingsWidth = 1600;
    public const int RankingsHeight = 860;

    /// <summary>A plate for the coin balance: the coin at the left, room for the number.</summary>
    public static Canvas CoinCounter()
    {
        var c = new Canvas(320, 112);
        var plate = Shape.RoundRect(44, 22, 268, 70, 35);
        c.Fill(plate.Grow(4), Toon.Ink);
        c.Fill(plate, Paints.Linear(new Pt(0, 22), new Pt(0, 92), Rgba.Hex(0x4A3A34, 0.92f), Rgba.Hex(0x2A1C18, 0.92f)));
        c.Fill(plate.Outline(3).Intersect(plate.Translate(0, 3)), Rgba.White.WithAlpha(0.25f));
        c.Draw(UiPainter.Coin(), 56, 56, 0.8);
        return c;
    }
}
