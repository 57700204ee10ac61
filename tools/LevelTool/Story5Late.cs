using Vortelline.Level;
using static Vortelline.Level.BlockShape;
using static Vortelline.Level.BunnyType;
using static Vortelline.Level.LevelMaterial;

namespace Vortelline.LevelTool;

/// <summary>
/// The deep forest's last rounds: hamlets on terraces and ridges, ravines, stilt houses and stumps, where four
/// to six foxes each want their own bunny, to the old hall at the end.
/// </summary>
internal static class Story5Late
{
    public static IEnumerable<(int round, LevelBuilder level)> All()
    {
        Func<LevelBuilder>[] rounds = { Round20, Round21, Round22, Round23, Round24, Round25, Round26, Round27, Round28, Round29 };
        for (int i = 0; i < rounds.Length; i++) yield return (20 + i, rounds[i]());
    }

    // Charcoal burners' terraces: a lodge, a stone pen a step higher, a hollow stump and a lookout on a trunk.
    private static LevelBuilder Round20()
    {
        LevelBuilder level = Rounds.Start(15.5f, 3.5f, White, Yellow, Blue, Blue, Blue, Blue)
            .Bank(8.5f, 1, 2)
            .Bank(10f, 3, 1).Lodge(Wood, Wood, 11.5f, 1f).Fox(40, 11.5f, 1.5f)
            .Bank(13f, 3, 2).Pen(Stone, 14.5f, 2f)
            .Stump(18f, 3).Fox(30, 18f, 0.375f);
        float top = level.Trunk(21f, 1);
        return level.Fox(20, 21f, top + 0.25f)
            .Carrot(11.5f, 3.9f).Carrot(14.5f, 3.9f).Carrot(18f, 3.5f);
    }

    // A ravine hamlet: a fox under the plank across, a stone-roofed lodge on the far bank with a fox on its roof,
    // and a timber pen beyond; a carrot over the near bank for the brown bunny's dash across.
    private static LevelBuilder Round21() =>
        Rounds.Start(15.5f, 3.5f, Brown, Blue, Blue, Yellow, Blue, Blue, Blue, Blue)
            .Bank(9f, 2, 2)
            .Wood(Box110x10, 12.25f, 2.125f).Fox(30, 12.25f, 0.375f)
            .Bank(13.5f, 4, 2).Lodge(Wood, Stone, 15.5f, 2f).Fox(40, 15.5f, 2.5f).Fox(20, 15.5f, 2f + ThicketParts.LodgeHeight + 0.25f)
            .Pen(Wood, 20f, 0f)
            .Carrot(11.6f, 3.15f).Carrot(15.5f, 5.4f).Carrot(20f, 2f);

    // A granite shrine with a fox on its lid, logs on a high bank with a fox behind them, and a stump.
    private static LevelBuilder Round22() =>
        Rounds.Start(15.5f, 3.5f, Green, Blue, Yellow, Blue, Blue, Blue)
            .Pen(Stone, 11.5f, 0f, ThicketParts.GraniteHp).Fox(20, 11.5f, 1.5f)
            .Bank(14f, 3, 3).LogOn(14.6f, 3f).LogOn(15.6f, 3f).Fox(30, 16.5f, 3.375f)
            .Stump(19.5f, 3).Fox(30, 19.5f, 0.375f)
            .Carrot(11.5f, 2.4f).Carrot(15.1f, 4.6f).Carrot(19.5f, 3.5f);

    // Stilt houses: two shacks on plank floors on tall posts, a fox in each and one under the first; a hollow with a stone door
    // behind. A carrot hangs where the flat shot under the floors flies.
    private static LevelBuilder Round23()
    {
        LevelBuilder level = Rounds.Start(15.5f, 3.5f, White, Blue, Blue, Brown, Blue, Blue, Blue);
        foreach (float x in new[] { 11.5f, 15.5f })
        {
            level.Post(Wood, Box110x10, x - 1.1f, 0f).Post(Wood, Box110x10, x + 1.1f, 0f).Wood(Box110x10, x, 2.875f)
                .Shack(Wood, Wood, x, 3f).Fox(30, x, 3.375f);
        }
        level.Fox(40, 11.5f, 0.5f);
        level.Hollow(19.5f).Column(Stone, 18.5f, 0f, 2).Fox(30, 19.6f, 0.375f);
        return level.Carrot(9.7f, 1.85f).Carrot(15.5f, 4.95f).Carrot(17.6f, 1.6f);
    }

    // Terraces up to the right with a stone-roofed shack on every step, and a stump at their foot beyond.
    private static LevelBuilder Round24() =>
        Rounds.Start(15.5f, 3.5f, Blue, White, Blue, Yellow, Blue, Blue, Blue)
            .Bank(10f, 2, 1).Shack(Wood, Stone, 11f, 1f).Fox(30, 11f, 1.375f)
            .Bank(12f, 2, 2).Shack(Wood, Stone, 13f, 2f).Fox(30, 13f, 2.375f)
            .Bank(14f, 2, 3).Shack(Wood, Stone, 15f, 3f).Fox(30, 15f, 3.375f)
            .Stump(18.5f, 3).Fox(30, 18.5f, 0.375f)
            .Carrot(11f, 2.9f).Carrot(13f, 3.9f).Carrot(15f, 4.9f);

    // The sawmill: two lodges on a long bank with logs on their roofs, a shack at the end and a stump beyond.
    private static LevelBuilder Round25() =>
        Rounds.Start(16f, 3.5f, Brown, Blue, Yellow, Brown, Yellow, Blue, Blue, Blue, Blue)
            .Bank(10f, 9, 1)
            .Lodge(Wood, Wood, 11.5f, 1f).Fox(40, 11.5f, 1.5f).LogOn(11.5f, 1f + ThicketParts.LodgeHeight)
            .Lodge(Wood, Stone, 14.3f, 1f).Fox(40, 14.3f, 1.5f).LogOn(14.3f, 1f + ThicketParts.LodgeHeight)
            .Shack(Wood, Wood, 17.3f, 1f).Fox(30, 17.3f, 1.375f)
            .Stump(21f, 3).Fox(30, 21f, 0.375f)
            .Carrot(11.5f, 4.9f).Carrot(14.3f, 4.9f).Carrot(21f, 3.5f);

    // A stump for the yellow bunny, a stone-doored hollow for the white with a sentry on its roof, granite walls
    // under a stone lid for the green.
    private static LevelBuilder Round26() =>
        Rounds.Start(16f, 3.5f, Yellow, White, Green, Yellow, White, Green, Blue, Blue, Blue)
            .Stump(11.5f, 3).Fox(30, 11.5f, 0.375f)
            .Hollow(16.1f).Column(Stone, 15.1f, 0f, 2).Fox(30, 16.2f, 0.375f).Fox(20, 16.1f, 3.25f)
            .Column(Stone, 19.1f, 0f, 1, ThicketParts.GraniteHp).Column(Stone, 21.3f, 0f, 1, ThicketParts.GraniteHp)
            .Stone(Box110x10, 20.2f, 1.125f).Fox(40, 20.2f, 0.5f)
            .Carrot(11.5f, 3.5f).Carrot(13.85f, 1.6f).Carrot(20.2f, 2f);

    // A fort on a ridge: a hollow with a stone door, a lodge with a shack on its roof, a second lodge; a rock before it all.
    private static LevelBuilder Round27() =>
        Rounds.Start(16f, 3.5f, White, Brown, Blue, Blue, Blue, Blue, Blue)
            .Bank(8.5f, 1, 2)
            .Bank(11f, 9, 2)
            .Hollow(12.5f, 2f).Column(Stone, 11.5f, 2f, 2).Fox(30, 12.6f, 2.375f)
            .Lodge(Wood, Wood, 15.5f, 2f).Fox(40, 15.5f, 2.5f)
            .Shack(Wood, Wood, 15.5f, 2f + ThicketParts.LodgeHeight).Fox(30, 15.5f, 2f + ThicketParts.LodgeHeight + 0.375f)
            .Lodge(Wood, Wood, 18.5f, 2f).Fox(40, 18.5f, 2.5f)
            .Carrot(10.4f, 3f).Carrot(15.5f, 6.2f).Carrot(18.5f, 4.9f);

    // Twin ravines: a fox under each plank, a stone-roofed shack between them and a stone-doored hollow on the far bank.
    private static LevelBuilder Round28() =>
        Rounds.Start(16f, 3.5f, Yellow, Blue, White, Blue, Brown, Blue, Blue)
            .Bank(9f, 2, 2)
            .Wood(Box110x10, 12.25f, 2.125f).Fox(30, 12.25f, 0.375f)
            .Bank(13.5f, 3, 2).Shack(Wood, Stone, 15f, 2f).Fox(30, 15f, 2.375f)
            .Wood(Box110x10, 17.75f, 2.125f).Fox(30, 17.75f, 0.375f)
            .Bank(19f, 4, 2).Hollow(20.9f, 2f).Column(Stone, 19.9f, 2f, 2).Fox(30, 21f, 2.375f)
            .Carrot(12.25f, 1.4f).Carrot(17.75f, 1.4f).Carrot(15f, 3.95f);

    // The old hall of the deep wood: a stump by the gate, a stone-doored hall in the bank with a sentry on its roof, a granite keep with
    // a sentry on its lid, and a lookout on a trunk behind.
    private static LevelBuilder Round29()
    {
        LevelBuilder level = Rounds.Start(16f, 3.5f, Blue, Yellow, Green, White, Brown, Blue, Blue, Blue, Blue)
            .Bank(8.5f, 1, 2)
            .Stump(11.5f, 3).Fox(30, 11.5f, 0.375f)
            .Bank(13.5f, 8, 2)
            .Hollow(16f, 2f).Column(Stone, 15f, 2f, 2).Fox(30, 16.1f, 2.375f).Fox(20, 16f, 5.25f)
            .Pen(Stone, 19.2f, 2f, ThicketParts.GraniteHp).Fox(20, 19.2f, 3.5f);
        float top = level.Trunk(22.5f, 1);
        return level.Fox(30, 22.5f, top + 0.375f)
            .Carrot(11.5f, 3.5f).Carrot(13.8f, 2.9f).Carrot(22.5f, top + 1.4f);
    }
}
