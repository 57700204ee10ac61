namespace Vortelline.Frontend;

/// <summary>
/// Whether an area's rounds ship with this version. An area whose rounds are still being made shows "Coming
/// soon" on its card and cannot be chosen, instead of opening a round screen whose rounds cannot be loaded.
/// </summary>
public static class ShippedAreas
{
    public const string ComingSoon = "Coming soon";

    public static bool Has(int story) => Resources.Exists(LevelFile.ResourcePath(story, 0), ".bytes");
}
