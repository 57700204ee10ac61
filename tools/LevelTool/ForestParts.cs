using Vortelline.Level;
using static Vortelline.Level.BlockShape;
using static Vortelline.Level.LevelMaterial;

namespace Vortelline.LevelTool;

/// <summary>The forest's buildings, each standing by itself: every part rests on the one below it.</summary>
internal static class ForestParts
{
    /// <summary>Floor of a tree house above the foot of its posts.</summary>
    public const float TreeHouseFloor = 3f;

    /// <summary>Top of a cabin's roof above its foot.</summary>
    public const float CabinHeight = 2.25f;

    /// <summary>Two posts and a plank roof; a fox of size 40 fits inside, standing at <paramref name="baseY"/>.</summary>
    public static LevelBuilder Cabin(this LevelBuilder level, float x, float baseY, int walls = Wood, int roof = Wood) =>
        level.Post(walls, Box80x10, x - 1.1f, baseY)
            .Post(walls, Box80x10, x + 1.1f, baseY)
            .Block(roof, Box110x10, x, baseY + 2.125f);

    /// <summary>A platform on tall posts with a hut on it, a fox of size 30 inside the hut.</summary>
    public static LevelBuilder TreeHouse(this LevelBuilder level, float x, float baseY = 0f)
    {
        float floor = baseY + TreeHouseFloor;
        return level.Post(Wood, Box110x10, x - 1.1f, baseY)
            .Post(Wood, Box110x10, x + 1.1f, baseY)
            .Wood(Box110x10, x, floor - 0.125f)
            .Post(Wood, Box40x20, x - 0.9f, floor)
            .Post(Wood, Box40x20, x + 0.9f, floor)
            .Wood(Box80x10, x, floor + 1.125f)
            .Fox(30, x, floor + 0.375f);
    }

    /// <summary>A fixed stone pier of whole blocks whose top is at <paramref name="height"/>.</summary>
    public static LevelBuilder Pier(this LevelBuilder level, float x, int height)
    {
        for (int i = 0; i < height; i++) level.Static(Box40x40, x, i + 0.5f);
        return level;
    }

    /// <summary>A well: a ring of small stones two high, open on top; a fox of size 30 fits in its shaft.</summary>
    public static LevelBuilder Well(this LevelBuilder level, float x, float baseY = 0f) =>
        level.Stone(Box20x20, x - 1f, baseY + 0.25f)
            .Stone(Box20x20, x + 1f, baseY + 0.25f)
            .Stone(Box20x20, x - 1f, baseY + 0.75f)
            .Stone(Box20x20, x + 1f, baseY + 0.75f);

    /// <summary>A log lying still on a flat top at <paramref name="topY"/>; it rumbles when it rolls.</summary>
    public static LevelBuilder Log(this LevelBuilder level, float x, float topY) =>
        level.Rolling(Wood, Round20, x, topY + 0.5f);
}
