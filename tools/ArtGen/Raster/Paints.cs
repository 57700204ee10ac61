namespace ArtGen.Raster;

public static class Paints
{
    public static Paint Solid(Rgba c) => (_, _) => c;

    public static Paint Linear(Pt from, Pt to, params (double At, Rgba Colour)[] stops)
    {
        var d = to - from;
        var len2 = Pt.Dot(d, d);
        return (x, y) => Ramp(stops, Pt.Dot(new Pt(x, y) - from, d) / len2);
    }

    public static Paint Linear(Pt from, Pt to, Rgba a, Rgba b) => Linear(from, to, (0, a), (1, b));

    public static Paint Radial(Pt centre, double radius, params (double At, Rgba Colour)[] stops) =>
        (x, y) => Ramp(stops, (new Pt(x, y) - centre).Length / radius);

    public static Paint Radial(Pt centre, double radius, Rgba inner, Rgba outer) => Radial(centre, radius, (0, inner), (1, outer));

    /// <summary>
    /// Cartoon shading for a round part: a lit spot toward the top left that falls to a
    /// darker rim at the bottom right.
    /// </summary>
    public static Paint Toon(Shape shape, Rgba baseColour, double light = 0.3, double dark = 0.25)
    {
        var b = shape.Bounds;
        var size = Math.Max(b.X1 - b.X0, b.Y1 - b.Y0);
        var centre = new Pt(b.X0 + (b.X1 - b.X0) * 0.35, b.Y0 + (b.Y1 - b.Y0) * 0.3);
        return Radial(centre, size * 0.85, (0, baseColour.Shade(light)), (0.45, baseColour), (1, baseColour.Shade(-dark)));
    }

    public static Rgba Ramp((double At, Rgba Colour)[] stops, double t)
    {
        if (t <= stops[0].At)
            return stops[0].Colour;
        for (var i = 1; i < stops.Length; i++)
        {
            if (t <= stops[i].At)
                return stops[i - 1].Colour.Lerp(stops[i].Colour, (t - stops[i - 1].At) / (stops[i].At - stops[i - 1].At));
        }
        return stops[^1].Colour;
    }
}
