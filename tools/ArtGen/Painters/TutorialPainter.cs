using ArtGen.Raster;

namespace ArtGen.Painters;

/// <summary>
/// Instruction pages: each shows the gesture (a hand, tap rings, arrows) next to what it makes happen, drawn
/// as the round draws it (the red preview, the faint trail of a flight, the queue left of the pump). The words
/// sit on the plate at the top; the tutorial template writes them.
/// </summary>
public static class TutorialPainter
{
    const int Width = 1024;
    const int Height = 576;
    const double GroundY = 500;
    static readonly Lazy<Canvas> backdrop = new(DrawBackdrop);
    static readonly Lazy<Canvas> woodTexture = new(MaterialPainter.Wood);
    static readonly Lazy<Canvas> stoneTexture = new(MaterialPainter.Stone);
    static readonly Lazy<Canvas> iceTexture = new(MaterialPainter.Ice);
    static readonly Rgba arrowYellow = Rgba.Hex(0xFFD23F);
    static readonly Rgba previewRed = Rgba.Hex(0xFF1A1A);
    static readonly Rgba previewDots = Rgba.Hex(0x202020);
    static readonly Rgba refused = Rgba.Hex(0xD23A2A);

    /// <summary>The words' plate, across the page's top.</summary>
    public const double PlateTop = 22;
    public const double PlateHeight = 76;

    public static readonly IReadOnlyList<Rgba> BackColours =
        [UiPainter.Green, UiPainter.Blue, UiPainter.Orange, Rgba.Hex(0xA05ADC), UiPainter.Red, Rgba.Hex(0x2BB5A8)];

    public static Canvas Page(int page) => page switch
    {
        0 => Launch(),
        1 => Dash(),
        2 => Bombs(),
        3 => Spin(),
        4 => Push(),
        _ => Change(),
    };

    public static Canvas Back(int page)
    {
        var c = UiPainter.RoundButton(BackColours[page]);
        Icons.Check(c, 64, 62, 1);
        return c;
    }

    static Canvas DrawBackdrop()
    {
        var c = new Canvas(Width, Height);
        c.Draw(ScenePainter.Sky(Backdrop.Meadow), Width / 2.0, Height / 2.0, 1.125);
        c.Draw(ScenePainter.Far(Backdrop.Meadow), Width / 2.0, GroundY - 200, 1, 0, 0.55f);
        var ground = ScenePainter.Ground(Backdrop.Meadow);
        for (var x = 128.0; x < Width + 128; x += 256)
            c.Draw(ground, x, GroundY + 34);
        // A light veil keeps the scenery quiet behind the instructions.
        c.Fill(Shape.Rect(0, 0, Width, Height), Rgba.White.WithAlpha(0.12f));
        var frame = Shape.Rect(0, 0, Width, Height).Subtract(Shape.RoundRect(14, 14, Width - 28, Height - 28, 30));
        c.Fill(frame, Rgba.Hex(0xFFF6DE));
        c.Fill(Shape.RoundRect(14, 14, Width - 28, Height - 28, 30).Outline(5), Toon.Ink);
        var plate = Shape.RoundRect(70, PlateTop, Width - 140, PlateHeight, 22);
        c.Fill(plate.Grow(4), Toon.Ink);
        c.Fill(plate, Rgba.Hex(0xFFF6DE));
        return c;
    }

    static Canvas Blank() => backdrop.Value.Copy();

    /// <summary>Draws the pump aimed at an angle and returns where the hose mouth is.</summary>
    static Pt Launcher(Canvas c, double aim, double x = 130) => Launcher(c, aim, x, out _);

    /// <summary>Draws the pump aimed at an angle; <paramref name="top"/> is where the pumping bunny stands.</summary>
    static Pt Launcher(Canvas c, double aim, double x, out Pt top)
    {
        const double k = 0.8;
        var body = new Pt(x, GroundY - 112 * k);
        top = new Pt(body.X, body.Y - 250 * k);
        c.Draw(PumpPainter.Handle(), body.X, body.Y - 190 * k, k);
        c.Draw(PumpPainter.Body(), body.X, body.Y, k);
        c.Draw(PumpPainter.Gauge(), body.X, body.Y + 4 * k, k * 0.42);
        c.Draw(PumpPainter.Needle(), body.X, body.Y + 4 * k, k * 0.42, 50);
        var pivot = body + new Pt(96 * k, 61 * k);
        c.Draw(PumpPainter.Nozzle(), pivot.X + Pt.Polar(aim, 128 * k).X, pivot.Y + Pt.Polar(aim, 128 * k).Y, k, aim);
        return pivot + Pt.Polar(aim, 246 * k);
    }

    static void Bunny(Canvas c, BunnyKind kind, Expression mood, Pt at, double scale = 0.5, double turn = 0, float alpha = 1) =>
        c.Draw(BunnyPainter.Draw(kind, mood), at.X, at.Y, scale, turn, alpha);

    static void Fox(Canvas c, Pt at, double scale, bool hurt = false, double turn = 0) =>
        c.Draw(FoxPainter.Draw(hurt), at.X, at.Y, scale, turn);

    static void Block(Canvas c, double x, double y, double w, double h, Lazy<Canvas> texture, double turn = 0)
    {
        var box = Shape.Rect(x, y, w, h).Rotate(turn, x + w / 2, y + h / 2);
        var tex = texture.Value;
        c.Fill(box.Grow(3), Toon.Ink);
        c.Fill(box, (px, py) => tex.Get((int)(px * 2) & 255, (int)(py * 2) & 255));
    }

    /// <summary>The faint trail a flight leaves, as the round draws the last shot's path.</summary>
    static void Trajectory(Canvas c, Pt from, Pt to, double lift, int dots)
    {
        var control = (from + to) * 0.5 - new Pt(0, lift);
        Toon.Line(c, 5, Rgba.Hex(0x1A1A1A).WithAlpha(0.45f), Shape.Curve(from, control, to, dots * 3));
    }

    /// <summary>
    /// The aim's preview as the round draws it: a dark outline and a red line that fades, with dark dots growing
    /// along its first third.
    /// </summary>
    static void Preview(Canvas c, Pt from, Pt control, Pt to)
    {
        const int steps = 45;
        var path = Shape.Curve(from, control, to, steps);
        for (var i = 1; i <= steps; i++)
        {
            var t = (double)i / steps;
            Toon.Line(c, 11 - 5 * t, Rgba.Hex(0x1A1208).WithAlpha((float)(0.75 - 0.65 * t)), path[i - 1], path[i]);
        }
        for (var i = 1; i <= steps; i++)
        {
            var t = (double)i / steps;
            var strong = Math.Max(0, 1 - 3 * t);
            Toon.Line(c, 5 - 2 * t, previewRed.WithAlpha((float)Math.Max(0.88 * (1 - t), strong)), path[i - 1], path[i]);
        }
        for (var i = 1; i < steps / 3; i++)
            c.Fill(Shape.Circle(path[i].X, path[i].Y, 1.5 + 6.0 * i / (steps / 3)), previewDots);
    }

    /// <summary>A red cross: this fires nothing.</summary>
    static void Refused(Canvas c, Pt at, double size)
    {
        var cross = Shape.Path(size * 0.22, at + new Pt(-size, -size), at + new Pt(size, size))
            .Union(Shape.Path(size * 0.22, at + new Pt(size, -size), at + new Pt(-size, size)));
        c.Fill(cross.Grow(4), Toon.Ink);
        c.Fill(cross, refused);
    }

    /// <summary>A dashed ray from the screen's corner: its length is the shot's power.</summary>
    static void Ray(Canvas c, Pt from, Pt to, Rgba colour)
    {
        var d = to - from;
        var length = d.Length;
        for (var a = 0.0; a < length - 10; a += 26)
        {
            var b = Math.Min(a + 14, length);
            Toon.Line(c, 6, colour, from + d * (a / length), from + d * (b / length));
        }
    }

    static void SpeedLines(Canvas c, Pt behind, double length)
    {
        foreach (var dy in new[] { -26.0, 0.0, 26.0 })
            Toon.Line(c, 7, Rgba.White.WithAlpha(0.9f), behind + new Pt(-length + Math.Abs(dy), dy), behind + new Pt(0, dy));
    }

    static void WoodTower(Canvas c, double x, Pt? foxAt = null)
    {
        Block(c, x, GroundY - 120, 24, 120, woodTexture);
        Block(c, x + 96, GroundY - 120, 24, 120, woodTexture);
        Block(c, x - 10, GroundY - 144, 140, 24, woodTexture);
        Fox(c, foxAt ?? new Pt(x + 60, GroundY - 44), 0.36);
    }

    // The real gesture: press anywhere and move; the pointer's distance from the screen's bottom-left corner sets
    // the power and its direction the angle; letting go fires. Near the corner the power is too low to fire.
    static Canvas Launch()
    {
        var c = Blank();
        var corner = new Pt(34, Height - 34);
        var release = new Pt(660, 206);
        var aim = Math.Atan2(release.Y - corner.Y, release.X - corner.X) * 180 / Math.PI;
        var mouth = Launcher(c, aim);
        WoodTower(c, 790);
        var along = new Pt(Math.Cos(aim * Math.PI / 180), Math.Sin(aim * Math.PI / 180));
        Preview(c, mouth, mouth + along * 330, new Pt(810, 352));
        Bunny(c, BunnyKind.Blue, Expression.Normal, mouth + new Pt(-10, -6), 0.42);
        Gauge(c, new Pt(250, 330), 0.8);

        // The corner the power is measured from, and the pointer's distance from it.
        Ray(c, corner, release, Rgba.White.WithAlpha(0.9f));
        var weak = new Pt(178, Height - 58);
        Ray(c, corner, weak, Rgba.White.WithAlpha(0.9f));
        Refused(c, weak + new Pt(24, -6), 14);
        Toon.Line(c, 8, arrowYellow, corner + new Pt(0, -46), corner, corner + new Pt(46, 0));
        c.Fill(Shape.Circle(corner.X, corner.Y, 9).Grow(3), Toon.Ink);
        c.Fill(Shape.Circle(corner.X, corner.Y, 9), arrowYellow);

        // Press anywhere, move away from the corner, let go.
        var press = corner + (release - corner) * 0.74;
        Icons.TapRings(c, press, 24);
        Icons.Arrow(c, Shape.Curve(press + new Pt(6, -34), press + new Pt(60, -76), release + new Pt(-40, -50), 16), 14, arrowYellow);
        Icons.DrawHand(c, Icons.PointingHand(release.X, release.Y, 1), 1);
        Icons.Arrow(c, Shape.Curve(release + new Pt(44, 10), release + new Pt(50, -24), release + new Pt(54, -58), 12), 12, Rgba.White);
        return c;
    }

    /// <summary>The power gauge over the pump, filled green past its pale least-power mark.</summary>
    static void Gauge(Canvas c, Pt bottom, double fill)
    {
        const double w = 22, h = 120;
        var frame = Shape.RoundRect(bottom.X - w / 2, bottom.Y - h, w, h, 4);
        c.Fill(frame.Grow(3), Toon.Ink);
        c.Fill(frame, Rgba.Hex(0x2A1C18));
        c.Fill(Shape.Rect(bottom.X - w / 2 + 3, bottom.Y - h * fill, w - 6, h * fill - 3), Rgba.Hex(0x3CC84A));
        c.Fill(Shape.Rect(bottom.X - w / 2 - 4, bottom.Y - h * 0.38 - 1.5, w + 8, 3), Rgba.White.WithAlpha(0.9f));
    }

    static Canvas Dash()
    {
        var c = Blank();
        var mouth = Launcher(c, -34);
        var before = new Pt(440, 190);
        Trajectory(c, mouth + new Pt(10, -20), before + new Pt(-50, 10), 60, 6);
        Bunny(c, BunnyKind.Brown, Expression.Normal, before, 0.4, -10, 0.55f);
        Icons.Arrow(c, [before + new Pt(60, 0), before + new Pt(130, 4), before + new Pt(190, 7), before + new Pt(230, 8)], 16, arrowYellow);
        var after = before + new Pt(380, 12);
        SpeedLines(c, after + new Pt(-60, 0), 70);
        Bunny(c, BunnyKind.Brown, Expression.Fly, after, 0.46);
        var tap = new Pt(640, 390);
        Icons.TapRings(c, tap, 30);
        Icons.DrawHand(c, Icons.PointingHand(tap.X, tap.Y, 1), 1);
        return c;
    }

    static Canvas Bombs()
    {
        var c = Blank();
        var mouth = Launcher(c, -36);
        var bunny = new Pt(540, 150);
        Trajectory(c, mouth + new Pt(10, -20), bunny + new Pt(-70, 10), 90, 8);
        Bunny(c, BunnyKind.Yellow, Expression.Normal, bunny, 0.46);
        Block(c, 470, GroundY - 30, 200, 30, stoneTexture);
        Fox(c, new Pt(570, GroundY - 76), 0.36, hurt: true);
        var poo = EffectPainter.Poo();
        foreach (var (x, y) in new[] { (535.0, 240.0), (565.0, 320.0) })
        {
            for (var dy = -40; dy < -12; dy += 10)
                c.Fill(Shape.Capsule(new Pt(x, y + dy), new Pt(x, y + dy + 4), 2.5), Rgba.White.WithAlpha(0.85f));
            c.Draw(poo, x, y, 0.9);
        }
        c.Draw(EffectPainter.Spark(), 600, 372, 1.4);
        c.Draw(EffectPainter.Splat(), 630, 390, 0.9);
        var tap = new Pt(820, 250);
        Icons.TapRings(c, tap, 30);
        Icons.DrawHand(c, Icons.PointingHand(tap.X, tap.Y, 1), 1);
        return c;
    }

    static Canvas Spin()
    {
        var c = Blank();
        var mouth = Launcher(c, -28);
        // Stone, the material the white bunny's hits count most against.
        Block(c, 640, GroundY - 150, 34, 150, stoneTexture, 8);
        Block(c, 740, GroundY - 150, 34, 150, stoneTexture);
        Block(c, 630, GroundY - 184, 170, 30, stoneTexture, 6);
        Fox(c, new Pt(716, GroundY - 44), 0.34);
        var bunny = new Pt(585, 270);
        Trajectory(c, mouth + new Pt(10, -20), bunny + new Pt(-95, -20), 120, 6);
        c.Draw(EffectPainter.Spark(), 630, 262, 1.6);
        // Round arrows: the bunny turns on the spot once it has touched.
        Icons.Arrow(c, Shape.Arc(bunny.X, bunny.Y, 84, 200, 330, 16), 14, arrowYellow);
        Icons.Arrow(c, Shape.Arc(bunny.X, bunny.Y, 84, 20, 150, 16), 14, arrowYellow);
        Bunny(c, BunnyKind.White, Expression.Grimace, bunny, 0.46, 30);
        return c;
    }

    static Canvas Push()
    {
        var c = Blank();
        var mouth = Launcher(c, -24);
        var hit = new Pt(620, 330);
        Trajectory(c, mouth + new Pt(10, -20), hit + new Pt(-100, 0), 80, 8);
        var ring = EffectPainter.Ring();
        c.Draw(ring, hit.X + 20, hit.Y, 3.2, 0, 0.8f);
        c.Draw(ring, hit.X + 20, hit.Y, 2.0);
        Block(c, 700, GroundY - 150, 40, 150, stoneTexture, 24);
        Block(c, 800, GroundY - 170, 40, 150, stoneTexture, 40);
        Block(c, 720, GroundY - 250, 160, 36, stoneTexture, 30);
        Fox(c, new Pt(900, GroundY - 70), 0.36, hurt: true, 40);
        foreach (var dy in new[] { -60.0, 0.0, 60.0 })
            Icons.Arrow(c, [hit + new Pt(70, dy), hit + new Pt(110, dy * 1.2), hit + new Pt(150, dy * 1.4), hit + new Pt(190, dy * 1.6)], 18, arrowYellow);
        SpeedLines(c, hit + new Pt(-80, 0), 80);
        Bunny(c, BunnyKind.Green, Expression.Fly, hit + new Pt(-10, 0), 0.56);
        return c;
    }

    // As the round does it: the tapped waiting bunny and the one working the pump change places; the bunny in the
    // hose stays where it is.
    static Canvas Change()
    {
        var c = Blank();
        var mouth = Launcher(c, -32, 420, out var top);
        Bunny(c, BunnyKind.Blue, Expression.Normal, mouth + new Pt(-10, -6), 0.42);
        Bunny(c, BunnyKind.Yellow, Expression.Normal, top, 0.38);
        var queue = new[] { (BunnyKind.Brown, new Pt(290, GroundY - 40)), (BunnyKind.White, new Pt(170, GroundY - 44)), (BunnyKind.Green, new Pt(60 + 20, GroundY - 44)) };
        foreach (var (kind, at) in queue)
            Bunny(c, kind, Expression.Normal, at, 0.38);
        var waiting = queue[1].Item2;
        Icons.Arrow(c, Shape.Curve(waiting + new Pt(0, -70), new Pt((waiting.X + top.X) / 2, top.Y - 110), top + new Pt(-46, -40), 24), 16, arrowYellow, bothWays: true);
        Icons.TapRings(c, waiting + new Pt(4, 0), 46);
        Icons.DrawHand(c, Icons.PointingHand(waiting.X + 34, waiting.Y + 24, 1), 1);
        WoodTower(c, 780);
        return c;
    }
}
