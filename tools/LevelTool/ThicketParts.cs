using Vortelline.Level;
using static Vortelline.Level.BlockShape;
using static Vortelline.Level.LevelMaterial;

namespace Vortelline.LevelTool;

/// <summary>
/// The deep forest's hiding places: hollow stumps of fixed bark, open only to the sky, where a fox sits out of
/// reach of any flat shot; earth banks and terraces of fixed rock; and the timber and stone the foxes build with.
/// </summary>
internal static class ThicketParts
{
    /// <summary>Old oak: a blue bunny's knocks only mark it, the brown bunny's blow splits it.</summary>
    public const int OakHp = 30000;

    /// <summary>Mossy granite: only the green bunny's weight cracks it.</summary>
    public const int GraniteHp = 40000;

    /// <summary>The opening rounds' foxes are drowsy: any bunny that reaches one finishes it.</summary>
    public const int DrowsyFoxHp = 1000;

    /// <summary>Top of a cabin's roof above its foot.</summary>
    public const float LodgeHeight = 2.25f;

    /// <summary>Top of a hut's roof above its foot.</summary>
    public const float ShackHeight = 1.25f;

    /// <summary>A fixed bank of earth: <paramref name="width"/> rocks wide from <paramref name="left"/>, <paramref name="height"/> high.</summary>
    public static LevelBuilder Bank(this LevelBuilder level, float left, int width, int height)
    {
        for (int column = 0; column < width; column++)
            for (int row = 0; row < height; row++) level.Static(Box40x40, left + 0.5f + column, row + 0.5f);
        return level;
    }

    /// <summary>
    /// A hollow stump on the ground: two fixed walls of bark <paramref name="height"/> high around a shaft 1.25
    /// wide at <paramref name="x"/>; a fox of size 30 fits at its foot, and only what falls in from above reaches it.
    /// </summary>
    public static LevelBuilder Stump(this LevelBuilder level, float x, int height, float baseY = 0f)
    {
        for (int row = 0; row < height; row++)
            level.Static(Box40x40, x - 1.125f, baseY + row + 0.5f).Static(Box40x40, x + 1.125f, baseY + row + 0.5f);
        return level;
    }

    /// <summary>Two tall posts under a long roof; a fox of size 40 fits inside.</summary>
    public static LevelBuilder Lodge(this LevelBuilder level, int walls, int roof, float x, float baseY) =>
        level.Post(walls, Box80x10, x - 1.1f, baseY).Post(walls, Box80x10, x + 1.1f, baseY).Block(roof, Box110x10, x, baseY + 2.125f);

    /// <summary>Two short posts under a short roof; a fox of size 30 fits inside.</summary>
    public static LevelBuilder Shack(this LevelBuilder level, int walls, int roof, float x, float baseY) =>
        level.Post(walls, Box40x10, x - 0.7f, baseY).Post(walls, Box40x10, x + 0.7f, baseY).Block(roof, Box80x10, x, baseY + 1.125f);

    /// <summary>A size-40 fox shut in between two cubes under a plank, all of one material and toughness.</summary>
    public static LevelBuilder Pen(this LevelBuilder level, int material, float x, float baseY, int? hp = null) =>
        level.Block(material, Box40x40, x - 1.1f, baseY + 0.5f, hp: hp)
            .Block(material, Box40x40, x + 1.1f, baseY + 0.5f, hp: hp)
            .Block(material, Box110x10, x, baseY + 1.125f, hp: hp)
            .Fox(40, x, baseY + 0.5f);

    /// <summary>A fixed trunk of whole lengths carrying a fixed platform; returns the platform's top.</summary>
    public static float Trunk(this LevelBuilder level, float x, int lengths, float baseY = 0f)
    {
        const float length = 2.75f;
        for (int i = 0; i < lengths; i++) level.Static(Box110x10, x, baseY + length * (i + 0.5f), Rounds.QuarterTurn);
        float top = baseY + length * lengths + 0.25f;
        level.Static(Box80x10, x, top - 0.125f);
        return top;
    }

    /// <summary>A log lying still on a flat top at <paramref name="topY"/>; it rumbles when it rolls.</summary>
    public static LevelBuilder LogOn(this LevelBuilder level, float x, float topY) => level.Rolling(Wood, Round20, x, topY + 0.5f);

    /// <summary>Cubes stacked into a column; its top is <paramref name="baseY"/> + <paramref name="count"/>.</summary>
    public static LevelBuilder Column(this LevelBuilder level, int material, float x, float baseY, int count, int? hp = null)
    {
        for (int i = 0; i < count; i++) level.Block(material, Box40x40, x, baseY + 0.5f + i, hp: hp);
        return level;
    }

    /// <summary>
    /// A hollow under the roots: a fixed back wall and a fixed roof of three rocks, open to the left with a mouth
    /// two high over the floor at <paramref name="baseY"/>; its top is <paramref name="baseY"/> + 3.
    /// </summary>
    public static LevelBuilder Hollow(this LevelBuilder level, float x, float baseY = 0f)
    {
        level.Static(Box40x40, x + 1f, baseY + 0.5f).Static(Box40x40, x + 1f, baseY + 1.5f);
        for (int i = -1; i <= 1; i++) level.Static(Box40x40, x + i, baseY + 2.5f);
        return level;
    }
}
