using Vortelline.Level;
using static Vortelline.Level.BlockShape;
using static Vortelline.Level.BunnyType;
using static Vortelline.Level.LevelMaterial;

namespace Vortelline.LevelTool;

/// <summary>
/// The desert, its first rounds: sandstone slabs, huts of dry timber and dunes of rock that take flat shots and
/// lift foxes out of a plain shot's way. The brown, green and yellow bunnies each get a round of their own.
/// </summary>
internal static class Story3
{
    public static IEnumerable<(int round, LevelBuilder level)> All()
    {
        Func<LevelBuilder>[] rounds = { Round0, Round1, Round2, Round3, Round4, Round5, Round6, Round7, Round8, Round9 };
        for (int i = 0; i < rounds.Length; i++) yield return (i, rounds[i]());
    }

    /// <summary>The opening rounds' foxes doze in the heat: any bunny that reaches one finishes it.</summary>
    private const int DozingFoxHp = 1000;

    // An oasis hut behind a low dune; past a rock, a fox watches from a sandstone block behind two panes of brittle glass.
    private static LevelBuilder Round0() =>
        Rounds.Start(12f, 2.5f, Blue, Blue, Blue, Blue)
            .Dune(8f, 10f, 1)
            .Hut(Wood, Wood, 12.5f, 0f).Fox(40, 12.5f, 0.5f, hp: DozingFoxHp)
            .Static(Box40x40, 14.5f, 0.5f).Static(Box40x40, 14.5f, 1.5f)
            .SetApart(Ice, Box20x20, 15.5f, 0.25f).SetApart(Ice, Box20x20, 15.5f, 0.75f)
            .Stone(Box40x40, 16.5f, 0.5f).Fox(30, 16.5f, 1.375f, hp: DozingFoxHp)
            .Carrot(12.5f, 2.8f).Carrot(16.5f, 2.5f).Carrot(14.5f, 2.6f);

    // A rock takes flat shots; behind it a hut on the sand, and a fox up on a long dune.
    private static LevelBuilder Round1() =>
        Rounds.Start(13f, 2.5f, Blue, Blue, Blue, Blue, Blue)
            .Static(Box40x40, 9f, 0.5f).Static(Box40x40, 9f, 1.5f)
            .Hut(Wood, Wood, 12f, 0f).Fox(40, 12f, 0.5f, hp: DozingFoxHp)
            .Dune(15f, 19f, 1)
            .Fox(30, 17f, 1.375f, hp: DozingFoxHp)
            .Carrot(12f, 2.8f).Carrot(17f, 2.2f).Carrot(14f, 0.45f);

    // A sandstone gate: a plank across two pillars, a fox beneath; a small hardy one keeps watch on a rock.
    private static LevelBuilder Round2() =>
        Rounds.Start(12f, 2.5f, Blue, Blue, Blue, Blue, Blue)
            .Dune(8f, 10f, 1)
            .Tower(Stone, 11f, 0f, 2).Tower(Stone, 14f, 0f, 2)
            .Wood(Box110x10, 12.5f, 2.125f)
            .Fox(40, 12.5f, 0.5f, hp: DozingFoxHp)
            .Static(Box40x40, 17f, 0.5f).Static(Box40x40, 17f, 1.5f)
            // This round's small foxes are twenty-five times as hardy as their file says; this one dozes like the rest.
            .Fox(20, 17f, 2.25f, hp: DozingFoxHp / 25)
            .Carrot(12.5f, 2.8f).Carrot(17f, 3.2f).Carrot(15.5f, 0.45f);

    // Dry timber: here wood splinters at a touch, so the crates under the top fox fold at the first hit.
    private static LevelBuilder Round3() =>
        Rounds.Start(13f, 2.5f, Blue, Blue, Blue, Blue, Blue, Blue)
            .Static(Box40x40, 9f, 0.5f).Static(Box40x40, 9f, 1.5f)
            .Hut(Wood, Wood, 12f, 0f).Fox(40, 12f, 0.5f, hp: DozingFoxHp)
            .Pyramid(Wood, 16.5f, 0f, 2).Fox(30, 16.5f, 2.375f, hp: DozingFoxHp)
            .Carrot(12f, 2.8f).Carrot(16.5f, 3.2f).Carrot(14.3f, 0.45f);

    // Twin dunes with a rock in the hollow between: a hut on the near one, a fox on the crest of the far one.
    private static LevelBuilder Round4() =>
        Rounds.Start(13.5f, 2.5f, Blue, Blue, Blue, Blue, Blue)
            .Dune(9f, 13f, 1)
            .Hut(Wood, Wood, 11f, 1f).Fox(40, 11f, 1.5f, hp: DozingFoxHp)
            .Static(Box40x40, 14.5f, 0.5f).Static(Box40x40, 14.5f, 1.5f)
            .Dune(16f, 20f, 2)
            .Fox(30, 18f, 2.375f, hp: DozingFoxHp)
            .Carrot(11f, 3.8f).Carrot(18f, 3.6f).Carrot(15.3f, 0.45f);

    // The brown bunny's dash: a hut under a sandstone lid far out, and a fox on the crest of a dune farther still.
    private static LevelBuilder Round5() =>
        Rounds.Start(15f, 2.5f, Brown, Brown, Blue, Brown)
            .Wood(Box40x40, 14f, 0.5f).Wood(Box40x20, 14f, 1.25f)
            .Hut(Wood, Stone, 16.6f, 0f).Fox(40, 16.6f, 0.5f)
            .Dune(19f, 23f, 2).Fox(30, 21f, 2.375f)
            .Carrot(14f, 2f).Carrot(16.6f, 2.75f).Carrot(21f, 3.6f);

    // Two huts, the second up on a dune under a sandstone lintel, with a small fox on a crate on its roof.
    private static LevelBuilder Round6() =>
        Rounds.Start(13.5f, 3f, Brown, Blue, Blue, Blue, Blue, Blue)
            .Static(Box40x40, 10f, 0.5f).Static(Box40x40, 10f, 1.5f)
            .Hut(Wood, Wood, 12.5f, 0f).Fox(40, 12.5f, 0.5f)
            .Dune(14.5f, 18.5f, 1)
            .Hut(Wood, Stone, 16.5f, 1f).Fox(40, 16.5f, 1.5f)
            .Wood(Box40x40, 16.5f, 3.75f).Fox(20, 16.5f, 4.5f)
            .Carrot(14.5f, 3.2f).Carrot(12.5f, 2.8f).Carrot(19.3f, 0.45f);

    // Only the green bunny breaks sandstone: a keep of stone blocks holds one fox, a second keeps watch on a dune.
    private static LevelBuilder Round7()
    {
        LevelBuilder level = Rounds.Start(14f, 2.5f, Green, Blue, Green, Blue, Blue);
        level.Tower(Stone, 12f, 0f, 2).Tower(Stone, 14f, 0f, 2);
        level.Stone(Box110x10, 13f, 2.125f).Fox(40, 13f, 0.5f).Fox(30, 13f, 2.625f);
        level.Dune(17f, 21f, 1).Fox(30, 19f, 1.375f);
        return level.Carrot(13f, 1.5f).Carrot(16f, 0.45f).Carrot(13f, 3.6f);
    }

    // A caravan halts on a long dune: a small hut and a fox on a stone post up there, a big fox in a hut past a rock.
    private static LevelBuilder Round8() =>
        Rounds.Start(14.5f, 2.5f, Blue, Green, Blue, Blue, Blue)
            .Dune(10f, 16f, 1)
            .Hut(Wood, 12f, 1f).Fox(30, 12f, 1.375f)
            .Tower(Stone, 14.5f, 1f, 2).Fox(30, 14.5f, 3.375f)
            .Static(Box40x40, 17f, 0.5f).Static(Box40x40, 17f, 1.5f)
            .Hut(Wood, Wood, 19.5f, 0f).Fox(40, 19.5f, 0.5f)
            .Carrot(13.3f, 2.6f).Carrot(14.5f, 4.4f).Carrot(17f, 2.6f);

    // Tombs between sandstone pillars, open to the sky: the yellow bunny's bombs fall in where a shot cannot reach.
    private static LevelBuilder Round9()
    {
        LevelBuilder level = Rounds.Start(15f, 3f, Yellow, Yellow, Yellow, Blue);
        foreach (float x in new[] { 11.5f, 18.5f }) level.Tower(Stone, x - 1.25f, 0f, 3).Tower(Stone, x + 1.25f, 0f, 3).Fox(40, x, 0.5f);
        level.Dune(14f, 16f, 1);
        return level.Carrot(15f, 2.6f).Carrot(11.5f, 3.4f).Carrot(18.5f, 5f);
    }
}
