namespace ArtGen.Raster;

public readonly record struct Bounds(double X0, double Y0, double X1, double Y1)
{
    public Bounds Union(Bounds o) => new(Math.Min(X0, o.X0), Math.Min(Y0, o.Y0), Math.Max(X1, o.X1), Math.Max(Y1, o.Y1));

    public Bounds Intersect(Bounds o) => new(Math.Max(X0, o.X0), Math.Max(Y0, o.Y0), Math.Min(X1, o.X1), Math.Min(Y1, o.Y1));

    public Bounds Grow(double d) => new(X0 - d, Y0 - d, X1 + d, Y1 + d);

    public Bounds Offset(double dx, double dy) => new(X0 + dx, Y0 + dy, X1 + dx, Y1 + dy);

    public static Bounds Around(IEnumerable<Pt> points)
    {
        double x0 = double.MaxValue, y0 = double.MaxValue, x1 = double.MinValue, y1 = double.MinValue;
        foreach (var p in points)
        {
            x0 = Math.Min(x0, p.X);
            y0 = Math.Min(y0, p.Y);
            x1 = Math.Max(x1, p.X);
            y1 = Math.Max(y1, p.Y);
        }
        return new(x0, y0, x1, y1);
    }
}
