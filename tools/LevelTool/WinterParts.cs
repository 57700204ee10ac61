using Vortelline.Level;
using static Vortelline.Level.BlockShape;

namespace Vortelline.LevelTool;

/// <summary>The winter pieces that teach a bunny its material: shelters a plain shot does not break.</summary>
internal static class WinterParts
{
    /// <summary>
    /// Wood that a blue bunny's hit only dents, yet one brown bunny's hit breaks: the brown hits wood three
    /// times as hard.
    /// </summary>
    public const int HardWoodHp = 15000;

    /// <summary>
    /// A size-40 fox shut in between two cubes under a plank of the same material: no shot reaches it until
    /// a wall or the lid breaks.
    /// </summary>
    public static LevelBuilder Bunker(this LevelBuilder level, int material, int hp, float x, float baseY) =>
        level.Block(material, Box40x40, x - 1.1f, baseY + 0.5f, hp: hp)
            .Block(material, Box40x40, x + 1.1f, baseY + 0.5f, hp: hp)
            .Block(material, Box110x10, x, baseY + 1.125f, hp: hp)
            .Fox(40, x, baseY + 0.5f);

    /// <summary>A rock shelf one unit high from <paramref name="fromX"/> to <paramref name="toX"/>, for a bunker or a fort to stand on.</summary>
    public static LevelBuilder RockShelf(this LevelBuilder level, float fromX, float toX)
    {
        for (float x = fromX + 0.5f; x < toX; x += 1f) level.Static(Box40x40, x, 0.5f);
        return level;
    }

    /// <summary>A bank of rock <paramref name="height"/> cubes high from <paramref name="fromX"/> to <paramref name="toX"/>: raised ground that flat shots hit.</summary>
    public static LevelBuilder RockBank(this LevelBuilder level, float fromX, float toX, int height)
    {
        for (float x = fromX + 0.5f; x < toX; x += 1f)
        {
            for (int row = 0; row < height; row++) level.Static(Box40x40, x, row + 0.5f);
        }
        return level;
    }
}
