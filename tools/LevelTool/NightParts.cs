using Vortelline.Level;
using static Vortelline.Level.BlockShape;
using static Vortelline.Level.LevelMaterial;

namespace Vortelline.LevelTool;

/// <summary>
/// The night's hiding places: rock shelters of fixed stone open towards the launcher, their mouths closed by
/// doors, and crags a fox keeps watch on. In the dark only the outline tells where a shelter is weak.
/// </summary>
internal static class NightParts
{
    /// <summary>An oak door: a blue bunny's knocks barely mark it, the brown bunny's blow splits it.</summary>
    public const int ToughWoodHp = 40000;

    /// <summary>Top of a shelter's rock roof above its foot.</summary>
    public const float ShelterHeight = 3f;

    /// <summary>
    /// A rock shelter open to the left: a fixed back wall under a fixed roof of three blocks; its mouth is
    /// two units wide and two high and its floor is at <paramref name="baseY"/>, which must rest on something.
    /// </summary>
    public static LevelBuilder Shelter(this LevelBuilder level, float x, float baseY = 0f)
    {
        level.Static(Box40x40, x + 1f, baseY + 0.5f).Static(Box40x40, x + 1f, baseY + 1.5f);
        for (int i = -1; i <= 1; i++) level.Static(Box40x40, x + i, baseY + 2.5f);
        return level;
    }

    /// <summary>A door of blocks stacked in a shelter's mouth, <paramref name="blocks"/> high (1 leaves the top open).</summary>
    public static LevelBuilder Door(this LevelBuilder level, int material, float x, float baseY, int blocks, int? hp = null)
    {
        for (int i = 0; i < blocks; i++) level.Block(material, Box40x40, x - 1f, baseY + 0.5f + i, hp: hp);
        return level;
    }

    /// <summary>A fixed crag of whole rocks on the ground, <paramref name="height"/> high and <paramref name="width"/> wide from <paramref name="left"/>.</summary>
    public static LevelBuilder Crag(this LevelBuilder level, float left, int width, int height)
    {
        for (int column = 0; column < width; column++)
            for (int row = 0; row < height; row++) level.Static(Box40x40, left + 0.5f + column, row + 0.5f);
        return level;
    }

    /// <summary>A gravestone: a small slab set upright on the ground, a fox of size 20 hides behind one.</summary>
    public static LevelBuilder Gravestone(this LevelBuilder level, float x, float baseY = 0f) =>
        level.Stone(Box40x20, x, baseY + 0.5f, Rounds.QuarterTurn);

    /// <summary>A low wall of stone bricks, <paramref name="bricks"/> high; a fox behind it shows only its ears.</summary>
    public static LevelBuilder LowWall(this LevelBuilder level, int material, float x, float baseY, int bricks)
    {
        for (int i = 0; i < bricks; i++) level.Block(material, Box40x20, x, baseY + 0.25f + 0.5f * i);
        return level;
    }

    /// <summary>A lookout: a fixed column of <paramref name="height"/> rocks with a small fox keeping watch on top.</summary>
    public static LevelBuilder LookoutRock(this LevelBuilder level, float x, int height) =>
        level.Crag(x - 0.5f, 1, height).Fox(20, x, height + 0.25f);

    /// <summary>A fixed boulder on the ground in front of the buildings: it stops the flat shots.</summary>
    public static LevelBuilder Boulder(this LevelBuilder level, float x) => level.Static(Box40x40, x, 0.5f);
}
