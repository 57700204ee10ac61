using Vortelline.Level;
using static Vortelline.Level.BlockShape;

namespace Vortelline.LevelTool;

/// <summary>The desert's pieces: dunes of fixed rock that rest on the ground, sandstone slabs and set-apart blocks.</summary>
internal static class DesertParts
{
    /// <summary>
    /// Blocks of this form class are singled out by some desert rounds' hit points (brittle glass, soft sandstone);
    /// elsewhere they are ordinary blocks.
    /// </summary>
    public const int SetApartForm = 2;

    /// <summary>
    /// A dune from column <paramref name="left"/> to column <paramref name="right"/> (cube centres), <paramref name="height"/>
    /// rows high: each row one column narrower at both ends, its ends sloped, so both flanks rise at one in one.
    /// Its flat top is at <paramref name="height"/> over columns left + height to right - height.
    /// </summary>
    public static LevelBuilder Dune(this LevelBuilder level, float left, float right, int height)
    {
        for (int row = 0; row < height; row++)
        {
            float y = row + 0.5f;
            float from = left + row, to = right - row;
            level.Static(Wedge40, from, y, Rounds.QuarterTurn).Static(Wedge40, to, y);
            for (float x = from + 1f; x < to - 0.5f; x += 1f) level.Static(Box40x40, x, y);
        }
        return level;
    }

    /// <summary>A block of the set-apart form class.</summary>
    public static LevelBuilder SetApart(this LevelBuilder level, int material, BlockShape shape, float x, float y, float angle = 0f) =>
        level.Block(material, shape, x, y, angle, formClass: SetApartForm);

    /// <summary>A boulder that rumbles as it rolls.</summary>
    public static LevelBuilder Boulder(this LevelBuilder level, float x, float y) =>
        level.Rolling(LevelMaterial.Stone, Round20, x, y);
}
