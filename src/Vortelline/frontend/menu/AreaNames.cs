namespace Vortelline.Frontend;

/// <summary>What each story area is called on its card and among the rankings' badges.</summary>
public static class AreaNames
{
    private static readonly string[] names = ["Frost Hills", "Autumn Wood", "Moonlit Grove", "Sunset Dunes", "Jungle Temple", "Deep Forest"];

    public static string Of(int story) => story >= 0 && story < names.Length ? names[story] : $"Area {story + 1}";
}
