using Vortelline.Level;
using static Vortelline.Level.BlockShape;

namespace Vortelline.LevelTool;

/// <summary>The pieces the later winter rounds build from: each stands by itself once placed on level ground.</summary>
internal static class Forts
{
    /// <summary>From a hut's foot to the top of its roof: a long post and a plank.</summary>
    public const float HutHeight = 2.25f;

    /// <summary>Two long posts under a plank, the posts 2.2 apart so a size-40 fox fits between them.</summary>
    public static LevelBuilder Hut(this LevelBuilder level, int posts, int roof, float x, float baseY) =>
        level.Post(posts, Box80x10, x - 1.1f, baseY).Post(posts, Box80x10, x + 1.1f, baseY).Block(roof, Box110x10, x, baseY + 2.125f);

    /// <summary>Cubes stacked into a column; its top is <paramref name="baseY"/> + <paramref name="count"/>.</summary>
    public static LevelBuilder Tower(this LevelBuilder level, int material, float x, float baseY, int count)
    {
        for (int i = 0; i < count; i++) level.Block(material, Box40x40, x, baseY + 0.5f + i);
        return level;
    }

    /// <summary>Rows of cubes, each row one shorter and centred on the one below; its top is <paramref name="baseY"/> + <paramref name="rows"/>.</summary>
    public static LevelBuilder Pyramid(this LevelBuilder level, int material, float x, float baseY, int rows)
    {
        for (int row = 0; row < rows; row++)
        {
            int count = rows - row;
            for (int i = 0; i < count; i++) level.Block(material, Box40x40, x + i - (count - 1) / 2f, baseY + 0.5f + row);
        }
        return level;
    }
}
