using ArtGen.Raster;

namespace ArtGen.Painters;

/// <summary>The shared cartoon look: one ink colour, shaded parts, glossy highlights.</summary>
public static class Toon
{
    public static readonly Rgba Ink = Rgba.Hex(0x2A1C18);

    public static void Part(Canvas c, Shape s, Rgba colour, double light = 0.3, double dark = 0.25) =>
        c.Fill(s, Paints.Toon(s, colour, light, dark));

    /// <summary>The ink silhouette behind a set of parts; drawing it first gives one clean outline.</summary>
    public static void Silhouette(Canvas c, Shape s, double width) => c.Fill(s.Grow(width), Ink);

    public static void Line(Canvas c, double width, Rgba colour, params Pt[] points) =>
        c.Fill(Shape.Path(width / 2, points), colour);

    public static void Stroke(Canvas c, double width, params Pt[] points) => Line(c, width, Ink, points);

    /// <summary>A soft white highlight on the lit side of a round part.</summary>
    public static void Gloss(Canvas c, double cx, double cy, double rx, double ry, double degrees = -30, float alpha = 0.55f) =>
        c.Fill(Shape.Ellipse(cx, cy, rx, ry).Rotate(degrees, cx, cy), Rgba.White.WithAlpha(alpha), 2);

    /// <summary>A soft ground shadow under characters and props.</summary>
    public static void Shadow(Canvas c, double cx, double cy, double rx, double ry) =>
        c.Fill(Shape.Ellipse(cx, cy, rx, ry), Rgba.Black.WithAlpha(0.22f), ry);
}
