namespace Vortelline.ContentGen;

/// <summary>The twelve block sizes in scene units: boxes "WxH" (level units, 40 a scene unit), rounds "rR" by radius, wedges "tS" by side.</summary>
internal static class BlockShapes
{
    public const float Depth = 0.6f;

    public static bool IsRound(string size) => size[0] == 'r';

    public static bool IsWedge(string size) => size[0] == 't';

    /// <summary>Width and height of a box, the diameter of a round block, the sides of a wedge.</summary>
    public static (float w, float h) Extent(string size)
    {
        if (IsRound(size)) return (2 * Units(size[1..]), 2 * Units(size[1..]));
        if (IsWedge(size)) return (Units(size[1..]), Units(size[1..]));
        string[] parts = size.Split('x');
        return (Units(parts[0]), Units(parts[1]));
    }

    /// <summary>A right-angled wedge whose bounding box is centred on the origin.</summary>
    public static float[][] WedgePoints(float side)
    {
        float h = side / 2f;
        return new[] { new[] { -h, -h }, new[] { h, -h }, new[] { -h, h } };
    }

    public static float Area(string size)
    {
        (float w, float h) = Extent(size);
        if (IsRound(size)) return MathF.PI * w * w / 4f;
        return IsWedge(size) ? w * h / 2f : w * h;
    }

    private static float Units(string levelUnits) => float.Parse(levelUnits) / 40f;
}
