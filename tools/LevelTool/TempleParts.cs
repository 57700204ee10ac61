using Vortelline.Level;
using static Vortelline.Level.BlockShape;
using static Vortelline.Level.LevelMaterial;

namespace Vortelline.LevelTool;

/// <summary>
/// The temple's pieces: stepped terraces of fixed stone that stand on the ground with pits between them, chambers
/// under heavy stone lintels where foxes hide, timber scaffolds and idols of ice.
/// </summary>
internal static class TempleParts
{
    /// <summary>
    /// Blocks of this form class are singled out by some temple rounds' hit points (crumbling stone, thin idols);
    /// elsewhere they are ordinary blocks.
    /// </summary>
    public const int WornForm = 2;

    /// <summary>Top of a chamber's lintel above its floor; its capstone lies on it.</summary>
    public const float ChamberHeight = 2.25f;

    /// <summary>
    /// A stepped terrace of fixed stone from column <paramref name="left"/> to column <paramref name="right"/> (cube
    /// centres), <paramref name="height"/> rows high, each row one column narrower at both ends. Its top is at
    /// <paramref name="height"/> over columns left + height - 1 to right - height + 1.
    /// </summary>
    public static LevelBuilder Terrace(this LevelBuilder level, float left, float right, int height)
    {
        for (int row = 0; row < height; row++)
            for (float x = left + row; x < right - row + 0.5f; x += 1f) level.Static(Box40x40, x, row + 0.5f);
        return level;
    }

    /// <summary>Fixed stone steps rising to the right from column <paramref name="left"/>, one row a column, <paramref name="height"/> high at the top step and <paramref name="top"/> columns wide up there.</summary>
    public static LevelBuilder Stairs(this LevelBuilder level, float left, int height, int top)
    {
        for (int column = 0; column < height - 1 + top; column++)
            for (int row = 0; row < Math.Min(column + 1, height); row++) level.Static(Box40x40, left + column, row + 0.5f);
        return level;
    }

    /// <summary>A fixed column of <paramref name="height"/> stone cubes standing on the ground at <paramref name="x"/>.</summary>
    public static LevelBuilder Column(this LevelBuilder level, float x, int height)
    {
        for (int row = 0; row < height; row++) level.Static(Box40x40, x, row + 0.5f);
        return level;
    }

    /// <summary>
    /// A chamber: two pillars of <paramref name="blocks"/> cubes 2.5 apart (a size-40 fox fits between them) under a
    /// stone lintel, with a capstone of stone on the lintel. The lintel's top is <paramref name="baseY"/> + blocks + 0.25.
    /// </summary>
    public static LevelBuilder Chamber(this LevelBuilder level, int pillars, float x, float baseY, int blocks = 2, bool capstone = true)
    {
        level.Tower(pillars, x - 1.25f, baseY, blocks).Tower(pillars, x + 1.25f, baseY, blocks).Stone(Box110x10, x, baseY + blocks + 0.125f);
        return capstone ? level.Stone(Box40x20, x, baseY + blocks + 0.5f) : level;
    }

    /// <summary>An idol of ice: a body of ice on a stone plinth, a small head on top; its top is <paramref name="baseY"/> + 2.</summary>
    public static LevelBuilder Idol(this LevelBuilder level, float x, float baseY, int formClass = LevelBuilder.PlainForm) =>
        level.Stone(Box40x20, x, baseY + 0.25f)
            .Block(Ice, Box40x40, x, baseY + 1f, formClass: formClass)
            .Block(Ice, Box20x20, x, baseY + 1.75f, formClass: formClass);

    /// <summary>A narrow timber scaffold that fits on a two-column step: two long posts under a long plank, a fox between them.</summary>
    public static LevelBuilder Scaffold(this LevelBuilder level, int material, float x, float baseY) =>
        level.Post(material, Box80x10, x - 0.85f, baseY).Post(material, Box80x10, x + 0.85f, baseY).Block(material, Box80x10, x, baseY + 2.125f);

    /// <summary>A stone ball that rumbles as it rolls down the steps.</summary>
    public static LevelBuilder RollingStone(this LevelBuilder level, float x, float y) =>
        level.Rolling(Stone, Round20, x, y);

    /// <summary>A block of the worn form class.</summary>
    public static LevelBuilder Worn(this LevelBuilder level, int material, BlockShape shape, float x, float y, float angle = 0f) =>
        level.Block(material, shape, x, y, angle, formClass: WornForm);

    /// <summary>A column of cubes of the worn form class; its top is <paramref name="baseY"/> + <paramref name="count"/>.</summary>
    public static LevelBuilder WornTower(this LevelBuilder level, int material, float x, float baseY, int count)
    {
        for (int i = 0; i < count; i++) level.Worn(material, Box40x40, x, baseY + 0.5f + i);
        return level;
    }
}
