using ArtGen.Raster;

namespace ArtGen.Painters;

/// <summary>
/// The front end's buttons in the round-button look of the HUD, at any size, and wide pills
/// for stacked panel choices. Every face carries an icon so it reads without its colour.
/// </summary>
public static class ButtonPainter
{
    public static readonly Rgba Purple = Rgba.Hex(0xA05ADC);
    public static readonly Rgba Grey = Rgba.Hex(0x8A96A2);
    public static readonly Rgba Gold = Rgba.Hex(0xF6C230);

    /// <summary>A glossy round button of any size: the HUD's 128-pixel face scaled, redrawn crisp.</summary>
    public static Canvas Round(int size, Rgba colour)
    {
        var c = new Canvas(size, size);
        var k = size / 128.0;
        var mid = size / 2.0;
        // The lip's rim stops short of the picture's edge: ink on the last row bleeds round to the first when the
        // picture is filtered, a thin dark line over the button.
        var lip = Shape.Circle(mid, mid + 4 * k, 54 * k);
        var face = Shape.Circle(mid, mid - 2 * k, 54 * k);
        c.Fill(lip.Grow(4 * k), Toon.Ink);
        c.Fill(lip, colour.Shade(-0.4));
        c.Fill(face, Paints.Radial(new Pt(mid - 14 * k, mid - 22 * k), 76 * k, (0, colour.Shade(0.35)), (0.5, colour), (1, colour.Shade(-0.2))));
        c.Fill(face.Outline(3 * k).Intersect(Shape.Circle(mid, mid - 6 * k, 52 * k).Grow(-1)), colour.Shade(0.4).WithAlpha(0.7f));
        Toon.Gloss(c, mid - 16 * k, mid - 30 * k, 26 * k, 12 * k, -15, 0.45f);
        return c;
    }

    /// <summary>A round button with a white icon given in the 128-unit box.</summary>
    public static Canvas RoundIcon(int size, Rgba colour, Shape icon)
    {
        var c = Round(size, colour);
        var k = size / 128.0;
        Icon(c, icon.Scale(k, 0, 0), 4.5 * k);
        return c;
    }

    public static void Icon(Canvas c, Shape icon, double rim, Rgba? fill = null)
    {
        var b = icon.Bounds;
        c.Fill(icon.Grow(rim), Toon.Ink);
        c.Fill(icon, fill is { } f ? Paints.Solid(f) : Paints.Linear(new Pt(0, b.Y0), new Pt(0, b.Y1), Rgba.White, Rgba.Hex(0xE2ECF4)));
    }

    /// <summary>A wide rounded button with its icon at the left end, leaving the rest for a label or kept plain.</summary>
    public static Canvas Pill(Rgba colour, Shape icon)
    {
        const int w = 384, h = 128;
        var c = new Canvas(w, h);
        var lip = Shape.RoundRect(8, 16, w - 16, h - 24, 50);
        var face = Shape.RoundRect(8, 8, w - 16, h - 26, 48);
        c.Fill(lip.Grow(4), Toon.Ink);
        c.Fill(lip, colour.Shade(-0.4));
        c.Fill(face, Paints.Linear(new Pt(0, 8), new Pt(0, h - 18), (0, colour.Shade(0.35)), (0.5, colour), (1, colour.Shade(-0.15))));
        c.Fill(face.Outline(3).Intersect(face.Translate(0, 4)), colour.Shade(0.45).WithAlpha(0.6f));
        c.Fill(Shape.RoundRect(40, 16, w - 80, 22, 11), Rgba.White.WithAlpha(0.3f), 3);
        var k = 0.8;
        Icon(c, icon.Scale(k, 0, 0).Translate(w / 2.0 - 64 * k, h / 2.0 - 66 * k), 4);
        return c;
    }

    /// <summary>The main screen's play button: a big green face with a pair of bunny ears behind it.</summary>
    public static Canvas BigPlay()
    {
        const int size = 320;
        var c = new Canvas(size, 400);
        foreach (var (x, turn) in new[] { (118.0, -16.0), (202.0, 16.0) })
        {
            // The tips stay clear of the picture's top edge, which filtering would carry round to its foot.
            var ear = new Ear(new Pt(x, 142), -90 + turn, 130, 52);
            c.Fill(ear.Outer.Grow(8), Toon.Ink);
            Toon.Part(c, ear.Outer, UiPainter.Green.Shade(-0.05));
            c.Fill(ear.Inner, Rgba.Hex(0xF59BB0));
        }
        c.Draw(RoundIcon(size, UiPainter.Green, MenuIcons.Play()), size / 2.0, 400 - size / 2.0);
        return c;
    }

    public static Canvas SignIn() => SignFace(signedIn: false);

    public static Canvas SignOut() => SignFace(signedIn: true);

    /// <summary>
    /// Signed out, the face invites in: a person and an arrow into a door. Signed in, the
    /// person wears a tick and the arrow leads out of the door.
    /// </summary>
    static Canvas SignFace(bool signedIn)
    {
        const int size = 160;
        var c = Round(size, signedIn ? UiPainter.Green : UiPainter.Blue);
        var k = size / 128.0;
        var door = MenuIcons.Door(entering: !signedIn).Translate(8, 4).Scale(k * 0.9, 0, 0);
        var person = MenuIcons.Person(signedIn ? 40 : 34, 58, 0.9).Scale(k, 0, 0);
        Icon(c, door.Union(person), 4 * k);
        if (signedIn)
        {
            var badge = Shape.Circle(40 * k, 92 * k, 15 * k);
            c.Fill(badge.Grow(4 * k), Toon.Ink);
            c.Fill(badge, UiPainter.Green.Shade(0.1));
            var tick = Shape.Path(3.5 * k, new Pt(33 * k, 92 * k), new Pt(38 * k, 98 * k), new Pt(48 * k, 86 * k));
            c.Fill(tick, Rgba.White);
        }
        return c;
    }

    public static Canvas Ranking() => RoundIcon(160, Gold, MenuIcons.Trophy());

    public static Canvas Home(int size = 128) => RoundIcon(size, UiPainter.Red, MenuIcons.House());

    public static Canvas Yes() => RoundIcon(160, UiPainter.Green, MenuIcons.Check());

    public static Canvas No() => RoundIcon(160, UiPainter.Red, MenuIcons.Cross());

    public static Canvas Ok() => Pill(UiPainter.Green, MenuIcons.Check());

    public static Canvas Continue() => Pill(UiPainter.Green, MenuIcons.Play());

    public static Canvas Restart() => Pill(UiPainter.Orange, RestartArrow());

    public static Canvas Menu() => Pill(UiPainter.Red, MenuIcons.House());

    static Shape RestartArrow()
    {
        var arc = Shape.Path(8, Shape.Arc(64, 62, 28, -60, 220, 30));
        var headAt = new Pt(64, 62) + Pt.Polar(-60, 28);
        var along = Pt.Polar(-150, 1);
        var across = Pt.Polar(-60, 1);
        return arc.Union(Shape.Polygon(headAt + along * 18, headAt - along * 6 + across * 17, headAt - along * 6 - across * 17).Grow(1));
    }

    /// <summary>The change-bunny control: two arrows chasing round a small bunny head.</summary>
    public static Canvas ChangeBunny()
    {
        var c = Round(160, UiPainter.Orange);
        var k = 160 / 128.0;
        Icon(c, MenuIcons.Swap(64, 62, 40).Scale(k, 0, 0), 4 * k);
        c.Draw(BunnyPainter.Draw(BunnyKind.Blue, Expression.Normal), 80, 80, 0.3);
        return c;
    }

    /// <summary>The advert button: a television with a coin badge when a video is ready; grey with a stopwatch while it is not.</summary>
    public static Canvas Advert(bool ready)
    {
        const int size = 160;
        var c = Round(size, ready ? Purple : Grey);
        var k = size / 128.0;
        Icon(c, MenuIcons.Television().Translate(-6, 0).Scale(k, 0, 0), 4 * k);
        var badge = new Pt(100 * k, 96 * k);
        if (ready)
            c.Draw(UiPainter.Coin(), badge.X, badge.Y, 0.36);
        else
        {
            var watch = MenuIcons.Stopwatch(badge.X, badge.Y + 2, 17);
            c.Fill(Shape.Circle(badge.X, badge.Y + 2, 17), Rgba.White);
            Icon(c, watch, 3.5, Toon.Ink.Shade(0.15));
        }
        return c;
    }

    public static Canvas Skip() => RoundIcon(128, UiPainter.Blue, MenuIcons.Skip());
}
