namespace ArtGen.Raster;

/// <summary>A colour with straight (not premultiplied) alpha, channels 0..1.</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    public static readonly Rgba Transparent = new(0, 0, 0, 0);
    public static readonly Rgba White = new(1, 1, 1);
    public static readonly Rgba Black = new(0, 0, 0);

    public static Rgba Hex(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    public Rgba WithAlpha(float alpha) => this with { A = alpha };

    public Rgba Lerp(Rgba other, double t)
    {
        var k = (float)Math.Clamp(t, 0, 1);
        return new(R + (other.R - R) * k, G + (other.G - G) * k, B + (other.B - B) * k, A + (other.A - A) * k);
    }

    /// <summary>Positive amounts move toward white, negative toward black; alpha stays.</summary>
    public Rgba Shade(double amount) =>
        amount >= 0 ? Lerp(White.WithAlpha(A), amount) : Lerp(Black.WithAlpha(A), -amount);
}
