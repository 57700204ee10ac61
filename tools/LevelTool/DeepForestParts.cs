using Vortelline.Level;
using static Vortelline.Level.BlockShape;
using static Vortelline.Level.LevelMaterial;

namespace Vortelline.LevelTool;

/// <summary>The forest's buildings, each standing on its own: cabins, piers, tree trunks, log piles and mill roofs.</summary>
internal static class DeepForestParts
{
    /// <summary>Height of one trunk length of a tree.</summary>
    public const float TrunkLength = 2.75f;

    /// <summary>Two tall posts under a long roof beam, wide enough for the biggest fox.</summary>
    public static LevelBuilder Cabin(this LevelBuilder level, int material, float x, float baseY, int roof = Wood) =>
        level.Post(material, Box80x10, x - 1.1f, baseY).Post(material, Box80x10, x + 1.1f, baseY)
            .Block(roof, Box110x10, x, baseY + 2.125f);

    /// <summary>Two short posts under a short roof: a shelter for a small fox.</summary>
    public static LevelBuilder Hut(this LevelBuilder level, int material, float x, float baseY, int roof = Wood) =>
        level.Post(material, Box40x10, x - 0.7f, baseY).Post(material, Box40x10, x + 0.7f, baseY)
            .Block(roof, Box80x10, x, baseY + 1.125f);

    /// <summary>Big blocks stacked into a pier, a wall or a tower.</summary>
    public static LevelBuilder Pier(this LevelBuilder level, int material, float x, float baseY, int blocks)
    {
        for (int i = 0; i < blocks; i++) level.Block(material, Box40x40, x, baseY + 0.5f + i);
        return level;
    }

    /// <summary>Half-height bricks laid into a wall one block wide.</summary>
    public static LevelBuilder Wall(this LevelBuilder level, int material, float x, float baseY, int bricks)
    {
        for (int i = 0; i < bricks; i++) level.Block(material, Box40x20, x, baseY + 0.25f + 0.5f * i);
        return level;
    }

    /// <summary>A fixed tree trunk of whole lengths carrying a fixed platform; the platform's top is returned.</summary>
    public static float Tree(this LevelBuilder level, float x, int lengths)
    {
        for (int i = 0; i < lengths; i++) level.Static(Box110x10, x, TrunkLength * (i + 0.5f), Rounds.QuarterTurn);
        float top = TrunkLength * lengths + 0.25f;
        level.Static(Box80x10, x, top - 0.125f);
        return top;
    }

    /// <summary>A log lying on its side: it rolls, and rumbles while it does.</summary>
    public static LevelBuilder LogAt(this LevelBuilder level, float x, float y) => level.Rolling(Wood, Round20, x, y);

    /// <summary>Logs stacked in a pyramid between two stone chocks; they roll once the chocks give way.</summary>
    public static LevelBuilder LogPile(this LevelBuilder level, float x, float baseY, int bottomRow)
    {
        float rise = MathF.Sqrt(3f) / 2f;
        for (int row = 0; row < bottomRow; row++)
        {
            int logs = bottomRow - row;
            for (int i = 0; i < logs; i++)
                level.LogAt(x + (i - (logs - 1) / 2f), baseY + 0.5f + row * rise);
        }
        float half = bottomRow / 2f + 0.25f;
        return level.Stone(Box20x20, x - half, baseY + 0.25f).Stone(Box20x20, x + half, baseY + 0.25f);
    }

    /// <summary>A gable roof of two wedges meeting over <paramref name="x"/>, standing on <paramref name="baseY"/>.</summary>
    public static LevelBuilder Gable(this LevelBuilder level, int material, float x, float baseY) =>
        level.Block(material, Wedge40, x - 0.5f, baseY + 0.5f, Rounds.QuarterTurn).Block(material, Wedge40, x + 0.5f, baseY + 0.5f);
}
