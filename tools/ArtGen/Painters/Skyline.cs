using ArtGen.Raster;

namespace ArtGen.Painters;

/// <summary>
/// Rolling ground lines made of whole sine waves over the picture width, so backdrops and
/// ground strips repeat sideways without a seam.
/// </summary>
public sealed class Skyline(double width, double baseY, params (int Waves, double Height, double Phase)[] waves)
{
    public double HeightAt(double x) =>
        baseY - waves.Sum(w => Math.Sin(x / width * Math.PI * 2 * w.Waves + w.Phase) * w.Height);

    /// <summary>Everything below the line; distance divided by the slope keeps the edge crisp on hillsides.</summary>
    public Shape Below(double bottom) => new((x, y) =>
    {
        var h = HeightAt(x);
        var slope = (HeightAt(x + 1) - HeightAt(x - 1)) / 2;
        return (h - y) / Math.Sqrt(1 + slope * slope);
    }, new Bounds(0, baseY - waves.Sum(w => Math.Abs(w.Height)) - 1, width, bottom));

    /// <summary>Everything above the line, to the top of the picture: a canopy's hanging edge.</summary>
    public Shape Above() => new((x, y) =>
    {
        var h = HeightAt(x);
        var slope = (HeightAt(x + 1) - HeightAt(x - 1)) / 2;
        return (y - h) / Math.Sqrt(1 + slope * slope);
    }, new Bounds(0, 0, width, baseY + waves.Sum(w => Math.Abs(w.Height)) + 1));
}
