using Vortelline.Level;

namespace Vortelline.Bench;

/// <summary>
/// Rounds far heavier than any designed one: rows of short stone-and-wood towers that settle and then sleep,
/// the case where a frame's cost should shrink to what Jitter spends on a sleeping world.
/// </summary>
internal static class CraftedRounds
{
    private const int TowerHeight = 10;
    private const float FirstTowerX = 4f;
    private const float TowerSpacing = 1.05f;

    /// <summary>A round of <paramref name="blocks"/> blocks and one fox standing before the first tower.</summary>
    public static CraftedRound Towers(int blocks)
    {
        int towers = (blocks + TowerHeight - 1) / TowerHeight;
        float end = FirstTowerX + towers * TowerSpacing;
        var level = new LevelBuilder().Launcher(0f, 0.7f).Construct(8f, 3f).Border(-8f, end + 4f)
            .Bunny(BunnyType.Blue, -2.4f, 0.43f).Bunny(BunnyType.Blue, -3.3f, 0.43f)
            .Fox(40, 2.4f, 0.5f);
        for (int i = 0; i < blocks; i++)
        {
            int tower = i / TowerHeight, storey = i % TowerHeight;
            int material = (tower + storey) % 2 == 0 ? LevelMaterial.Stone : LevelMaterial.Wood;
            level.Block(material, BlockShape.Box40x40, FirstTowerX + tower * TowerSpacing, 0.5f + storey);
        }
        return new CraftedRound(level.Build());
    }
}
