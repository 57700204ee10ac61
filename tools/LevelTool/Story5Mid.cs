using Vortelline.Level;
using static Vortelline.Level.BlockShape;
using static Vortelline.Level.BunnyType;
using static Vortelline.Level.LevelMaterial;

namespace Vortelline.LevelTool;

/// <summary>
/// The deep forest's middle rounds: ravines spanned by planks, terraces and stumps with lodges of timber and
/// stone on them, each round asking for two or three kinds where they count.
/// </summary>
internal static class Story5Mid
{
    public static IEnumerable<(int round, LevelBuilder level)> All()
    {
        Func<LevelBuilder>[] rounds = { Round10, Round11, Round12, Round13, Round14, Round15, Round16, Round17, Round18, Round19 };
        for (int i = 0; i < rounds.Length; i++) yield return (10 + i, rounds[i]());
    }

    // A ravine: a lodge on the near bank, a fox under the plank across, an oak pen on the far bank.
    private static LevelBuilder Round10() =>
        Rounds.Start(13.5f, 3f, Blue, Brown, Blue, Blue, Blue)
            .Bank(8f, 3, 2).Lodge(Wood, Wood, 9.5f, 2f).Fox(40, 9.5f, 2.5f)
            .Wood(Box110x10, 12.25f, 2.125f).Fox(30, 12.25f, 0.375f)
            .Bank(13.5f, 5, 2).Pen(Wood, 16.5f, 2f, ThicketParts.OakHp)
            .Carrot(9.5f, 4.9f).Carrot(12.25f, 1.4f).Carrot(16.5f, 3.9f);

    // Terraces up to the right: a shack on the low step, a stone pen and a shack on the high one.
    private static LevelBuilder Round11() =>
        Rounds.Start(14f, 3f, White, Yellow, Blue, Blue, Blue, Blue)
            .Bank(9.5f, 2, 1).Bank(11.5f, 4, 2).Bank(15.5f, 3, 2)
            .Shack(Wood, Wood, 10.5f, 1f).Fox(30, 10.5f, 1.375f)
            .Pen(Stone, 13.5f, 2f)
            .Shack(Wood, Wood, 17f, 2f).Fox(30, 17f, 2.375f)
            .Carrot(8.5f, 1.56f).Carrot(9.54f, 4.05f).Carrot(10.03f, 2.98f);

    // A stump with a fox in it between a lodge with a crate on its roof and a shack on a bank.
    private static LevelBuilder Round12() =>
        Rounds.Start(14f, 3f, Yellow, Blue, Brown, Blue, Blue, Blue)
            .Bank(8.5f, 1, 2)
            .Lodge(Wood, Wood, 11.5f, 0f).Fox(40, 11.5f, 0.5f).Wood(Box40x40, 11.5f, 2.75f)
            .Stump(15f, 2).Fox(30, 15f, 0.375f)
            .Bank(17.5f, 2, 1).Shack(Wood, Wood, 18.5f, 1f).Fox(30, 18.5f, 1.375f)
            .Carrot(7.55f, 4.09f).Carrot(10.13f, 3.52f).Carrot(12.21f, 3.98f);

    // Two lodges stacked on a bank, a fox in each, and a hollow stump behind with a fox at its foot.
    private static LevelBuilder Round13() =>
        Rounds.Start(14f, 3f, Blue, Yellow, Blue, Blue, Blue)
            .Bank(8.5f, 1, 2)
            .Bank(10.5f, 3, 1)
            .Lodge(Wood, Wood, 12f, 1f).Fox(40, 12f, 1.5f)
            .Shack(Wood, Wood, 12f, 1f + ThicketParts.LodgeHeight).Fox(30, 12f, 1f + ThicketParts.LodgeHeight + 0.375f)
            .Stump(17f, 3).Fox(30, 17f, 0.375f)
            .Carrot(7.6f, 3.9f).Carrot(10.55f, 4.05f).Carrot(9.4f, 2.5f);

    // A woodcutters' camp: two lodges side by side, a log on the first one's roof, a pen at the back on a bank.
    private static LevelBuilder Round14() =>
        Rounds.Start(14.5f, 3f, Blue, Brown, Blue, Brown, Blue, Blue, Blue)
            .Bank(8.5f, 1, 2)
            .Lodge(Wood, Wood, 11f, 0f).Fox(40, 11f, 0.5f).LogOn(11f, ThicketParts.LodgeHeight)
            .Lodge(Wood, Wood, 13.9f, 0f).Fox(40, 13.9f, 0.5f)
            .Bank(16f, 3, 1).Pen(Wood, 17.5f, 1f)
            .Carrot(11f, 1.5f).Carrot(13.9f, 1.5f).Carrot(17.5f, 2.7f);

    // A granite gate: a fox between granite blocks under a granite lintel, a stump and a shack on a terrace.
    private static LevelBuilder Round15() =>
        Rounds.Start(14.5f, 3f, Green, Yellow, Blue, Blue, Blue, Blue)
            .Bank(8.5f, 1, 2)
            .Pen(Stone, 11.5f, 0f, ThicketParts.GraniteHp).Fox(20, 11.5f, 1.5f)
            .Stump(15f, 3).Fox(30, 15f, 0.375f)
            .Bank(17.5f, 3, 2).Shack(Wood, Wood, 19f, 2f).Fox(30, 19f, 2.375f)
            .Carrot(9.28f, 4.46f).Carrot(11.16f, 4.42f).Carrot(13.04f, 4.11f);

    // A broken bridge over a wide ravine: a plank from the near bank to a middle post with a fox under it, another
    // fox in the open pit past the post, one in a pen on the far bank.
    private static LevelBuilder Round16() =>
        Rounds.Start(14.5f, 3f, Blue, White, Blue, Yellow, Blue, Blue, Blue, Blue)
            .Bank(9.5f, 2, 2)
            .Post(Wood, Box80x10, 13.75f, 0f)
            .Wood(Box110x10, 12.3f, 2.125f)
            .Fox(30, 12.4f, 0.375f).Fox(30, 15.1f, 0.375f)
            .Bank(16f, 4, 2).Pen(Wood, 18f, 2f)
            .Carrot(13.75f, 2.8f).Carrot(15.1f, 1.4f).Carrot(18f, 3.7f);

    // Lodges on terraces behind a rock, each with a fox, and a lookout fox on a trunk behind them.
    private static LevelBuilder Round17()
    {
        LevelBuilder level = Rounds.Start(15f, 3.5f, White, Blue, Brown, Blue, Blue, Blue)
            .Bank(8f, 1, 2).Bank(9f, 3, 1).Lodge(Stone, Stone, 10.5f, 1f).Fox(40, 10.5f, 1.5f)
            .Bank(12f, 3, 2).Lodge(Wood, Wood, 13.5f, 2f).Fox(40, 13.5f, 2.5f)
            .Wood(Box40x40, 13.5f, 2f + ThicketParts.LodgeHeight + 0.5f);
        float top = level.Trunk(18f, 1);
        return level.Fox(30, 18f, top + 0.375f)
            .Carrot(7.25f, 2.82f).Carrot(8.56f, 3.8f).Carrot(10.76f, 3.93f);
    }

    // A granite well in a ravine, a log pile above on the near bank, a fox on each bank.
    private static LevelBuilder Round18() =>
        Rounds.Start(14.5f, 3f, Green, Blue, Yellow, Blue, Blue, Blue)
            .Bank(9f, 3, 2).Shack(Wood, Wood, 10.5f, 2f).Fox(30, 10.5f, 2.375f)
            .Column(Stone, 12.6f, 0f, 1, ThicketParts.GraniteHp).Column(Stone, 14.4f, 0f, 1, ThicketParts.GraniteHp)
            .Block(Stone, Box110x10, 13.5f, 1.125f, hp: ThicketParts.GraniteHp).Fox(30, 13.5f, 0.375f)
            .Bank(15f, 4, 2).Stump(17f, 2, 2f).Fox(30, 17f, 2.375f)
            .Carrot(10.5f, 3.9f).Carrot(13.5f, 1.8f).Carrot(17f, 4.5f);

    // A hunting lodge: a long lodge with a fox inside and one on the roof, and a shack on a bank behind.
    private static LevelBuilder Round19() =>
        Rounds.Start(15f, 3.5f, Brown, Yellow, Blue, Blue, Blue, Blue, Blue, Blue)
            .Bank(8.5f, 1, 2)
            .Lodge(Wood, Wood, 11.5f, 0f).Fox(40, 11.5f, 0.5f).Fox(30, 11.5f, ThicketParts.LodgeHeight + 0.375f)
            .Bank(16f, 3, 1).Shack(Wood, Wood, 17.5f, 1f).Fox(30, 17.5f, 1.375f)
            .Carrot(8.2f, 2.95f).Carrot(9.1f, 2.8f).Carrot(9.9f, 2.7f);
}
