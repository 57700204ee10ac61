using Vortelline.Level;
using static Vortelline.Level.BlockShape;
using static Vortelline.Level.BunnyType;
using static Vortelline.Level.LevelMaterial;

namespace Vortelline.LevelTool;

/// <summary>
/// The temple's middle rounds: ice shrines, chambers whose capstones crush the foxes beneath, bridges over pits
/// and scaffolds of hardwood; the white bunny gets its round against the temple's stone.
/// </summary>
internal static class Story4Mid
{
    public static IEnumerable<(int round, LevelBuilder level)> All()
    {
        Func<LevelBuilder>[] rounds = { Round10, Round11, Round12, Round13, Round14, Round15, Round16, Round17, Round18, Round19 };
        for (int i = 0; i < rounds.Length; i++) yield return (10 + i, rounds[i]());
    }

    // Ice shrines: one on the ground, one up on a terrace behind a pillar.
    private static LevelBuilder Round10() =>
        Rounds.Start(15f, 2.5f, Yellow, Brown, Blue, Blue, Blue)
            .Hut(Ice, Ice, 12f, 0f).Fox(40, 12f, 0.5f)
            .Column(14f, 2)
            .Terrace(15f, 19f, 1)
            .Hut(Ice, Ice, 17f, 1f).Fox(40, 17f, 1.5f)
            .Carrot(12f, 2.8f).Carrot(14f, 2.5f).Carrot(17f, 3.8f);

    // Two chambers under heavy capstones, one on the ground and one of timber pillars on a terrace, a small fox on its lintel.
    private static LevelBuilder Round11() =>
        Rounds.Start(15f, 3f, Green, Blue, Blue, Yellow, Blue)
            .Chamber(Stone, 11.5f, 0f).Fox(40, 11.5f, 0.5f)
            .Column(14f, 1)
            .Terrace(15f, 21f, 1)
            .Chamber(Wood, 18f, 1f).Fox(40, 18f, 1.5f).Fox(20, 18.9f, 3.5f)
            .Carrot(11.5f, 3.5f).Carrot(14f, 1.6f).Carrot(18f, 4.3f);

    // White against stone: it hits stone hardest, and both shrines here are stone.
    private static LevelBuilder Round12() =>
        Rounds.Start(14f, 3f, White, White, Blue, White, Blue)
            .Tower(Stone, 10.5f, 0f, 1).Tower(Stone, 12.5f, 0f, 1).Fox(30, 11.5f, 0.375f)
            .Stone(Box110x10, 11.5f, 1.125f).Stone(Box40x40, 11.5f, 1.75f)
            .Hut(Stone, Stone, 16f, 0f).Fox(40, 16f, 0.5f)
            .Stone(Box20x20, 15.2f, 2.5f).Stone(Box20x20, 16.8f, 2.5f).Fox(30, 16f, 2.625f)
            .Terrace(19f, 21f, 1)
            .Carrot(11.5f, 2.8f).Carrot(13.9f, 0.45f).Carrot(15.2f, 3.1f);

    // A bridge of planks over two pits, on stone piers: a fox in each pit, one on the deck.
    private static LevelBuilder Round13() =>
        Rounds.Start(14.5f, 3f, Blue, Green, Yellow, Blue, Blue)
            .Column(9f, 2)
            .Tower(Stone, 11f, 0f, 2).Tower(Stone, 14f, 0f, 2).Tower(Stone, 17f, 0f, 2)
            .Wood(Box110x10, 12.5f, 2.125f).Wood(Box110x10, 15.5f, 2.125f)
            .Fox(40, 12.5f, 0.5f).Fox(40, 15.5f, 0.5f).Fox(30, 12.5f, 2.625f)
            .Carrot(11.4f, 2.85f).Carrot(13f, 1.45f).Carrot(16f, 1.45f);

    // Two stone stelae with a fox on each top, a hardwood scaffold between them, and a fox in the lee of the far,
    // lower one.
    private static LevelBuilder Round14() =>
        Rounds.Start(15f, 3.5f, White, Brown, Blue, Blue, Blue, Blue)
            .Tower(Stone, 11f, 0f, 4).Fox(30, 11f, 4.375f)
            .Hut(Wood, Wood, 15f, 0f).Fox(40, 15f, 0.5f)
            .Tower(Stone, 19f, 0f, 3).Fox(30, 19f, 3.375f)
            .Fox(30, 20.6f, 0.375f)
            .Carrot(13.2f, 4.3f).Carrot(16.2f, 3.65f).Carrot(20f, 2.65f);

    // A long terrace: a scaffold, a pillar, idols of ice carrying a fox, two foxes at a stone-roofed shrine beyond,
    // and a lookout on a column past it, too far for one bomb to reach with the rest.
    private static LevelBuilder Round15() =>
        Rounds.Start(16.5f, 3f, Yellow, Brown, Blue, Blue, Blue, Blue)
            .Terrace(10f, 18f, 1)
            .Hut(Wood, Wood, 12.3f, 1f).Fox(40, 12.3f, 1.5f)
            .Static(Box40x40, 14.1f, 1.5f).Static(Box40x40, 14.1f, 2.5f)
            .Ice(Box40x40, 15.6f, 1.5f).Ice(Box40x40, 15.6f, 2.5f).Fox(30, 15.6f, 3.375f)
            .Hut(Wood, Stone, 21f, 0f).Fox(40, 21f, 0.5f).Fox(20, 21f, 2.5f)
            .Column(24f, 2).Fox(30, 24f, 2.375f)
            .Carrot(12.6f, 4.35f).Carrot(17.6f, 3.85f).Carrot(23f, 2.55f);

    // Ironwood (in this round wood is three times as tough): a stepped stone pyramid with a fox on its tip, a
    // scaffold under a stone lid, and a small fox up on a terrace.
    private static LevelBuilder Round16() =>
        Rounds.Start(16f, 3f, Green, White, Blue, Blue, Blue)
            .Pyramid(Stone, 12f, 0f, 3).Fox(30, 12f, 3.375f)
            .Hut(Wood, Stone, 16.5f, 0f).Fox(40, 16.5f, 0.5f)
            .Terrace(20f, 24f, 1)
            .Hut(Wood, Wood, 22f, 1f).Fox(20, 22f, 1.25f)
            .Carrot(12f, 4.4f).Carrot(16.5f, 2.8f).Carrot(19f, 0.45f);

    // Scaffolds with stone capstones, one up on a terrace between two pits.
    private static LevelBuilder Round17() =>
        Rounds.Start(15f, 3f, Brown, Yellow, Blue, Blue, Blue)
            .Hut(Wood, Wood, 11.5f, 0f).Stone(Box40x20, 11.5f, 2.5f).Fox(40, 11.5f, 0.5f)
            .Terrace(13.5f, 18.5f, 1)
            .Hut(Wood, Wood, 16f, 1f).Stone(Box40x20, 16f, 3.5f).Fox(30, 16f, 1.375f)
            .Hut(Wood, Wood, 20.5f, 0f).Stone(Box40x20, 20.5f, 2.5f).Fox(40, 20.5f, 0.5f)
            .Carrot(11.5f, 3.4f).Carrot(16f, 4.4f).Carrot(22.2f, 0.45f);

    // A watch shrine high on a tall terrace, and a fox down a pit at its foot.
    private static LevelBuilder Round18() =>
        Rounds.Start(15f, 3f, White, Yellow, Blue, Brown, Blue)
            .Column(10f, 1).Column(12f, 1).Fox(30, 11f, 0.375f)
            .Terrace(14f, 20f, 2)
            .Hut(Wood, Stone, 17f, 2f).Fox(40, 17f, 2.5f)
            .Wood(Box40x20, 17f, 4.5f).Fox(20, 17f, 5f)
            .Carrot(11f, 1.6f).Carrot(19.2f, 2.55f).Carrot(21.6f, 0.45f);

    // A rest among the terraces: a fox in the lee of a pillar, two more on two terraces.
    private static LevelBuilder Round19() =>
        Rounds.Start(15.5f, 3f, Blue, Brown, Blue, Blue, Blue, Blue)
            .Fox(30, 11f, 0.375f).Column(12f, 2)
            .Terrace(14f, 18f, 2).Fox(40, 16f, 2.5f)
            .Terrace(20f, 22f, 1).Fox(30, 21f, 1.375f)
            .Carrot(11.6f, 2.45f).Carrot(16.6f, 3.45f).Carrot(22f, 1.65f);
}
