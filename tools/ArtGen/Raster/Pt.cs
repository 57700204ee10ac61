namespace ArtGen.Raster;

public readonly record struct Pt(double X, double Y)
{
    public static Pt operator +(Pt a, Pt b) => new(a.X + b.X, a.Y + b.Y);
    public static Pt operator -(Pt a, Pt b) => new(a.X - b.X, a.Y - b.Y);
    public static Pt operator *(Pt a, double k) => new(a.X * k, a.Y * k);

    public double Length => Math.Sqrt(X * X + Y * Y);

    public static double Dot(Pt a, Pt b) => a.X * b.X + a.Y * b.Y;

    /// <summary>Unit vector at an angle in degrees; 0 points right, 90 points down (screen axes).</summary>
    public static Pt Polar(double degrees, double length = 1)
    {
        var r = degrees * Math.PI / 180;
        return new(Math.Cos(r) * length, Math.Sin(r) * length);
    }
}
