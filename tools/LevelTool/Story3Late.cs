using Vortelline.Level;
using static Vortelline.Level.BlockShape;
using static Vortelline.Level.BunnyType;
using static Vortelline.Level.LevelMaterial;

namespace Vortelline.LevelTool;

/// <summary>
/// The desert's last rounds: forts on the dunes that want several kinds, heavy slabs on weak scaffolds, boulders
/// that roll down the sand, and the palace at the end.
/// </summary>
internal static class Story3Late
{
    public static IEnumerable<(int round, LevelBuilder level)> All()
    {
        Func<LevelBuilder>[] rounds = { Round20, Round21, Round22, Round23, Round24, Round25, Round26, Round27, Round28, Round29 };
        for (int i = 0; i < rounds.Length; i++) yield return (20 + i, rounds[i]());
    }

    // An oasis fort: a sandstone pillbox in the lee of a rock, and a two-storey timber lookout up on a dune.
    private static LevelBuilder Round20() =>
        Rounds.Start(15f, 3f, Green, White, Blue, Yellow, Blue)
            .Dune(8f, 10f, 1)
            .Tower(Stone, 11f, 0f, 2).Tower(Stone, 13f, 0f, 2).Stone(Box110x10, 12f, 2.125f)
            .Fox(40, 12f, 0.5f).Fox(20, 12f, 2.5f)
            .Static(Box40x40, 14.5f, 0.5f).Static(Box40x40, 14.5f, 1.5f)
            .Dune(16f, 21f, 1)
            .Hut(Wood, Wood, 18.5f, 1f).Fox(40, 18.5f, 1.5f)
            .Hut(Wood, 18.5f, 1f + Forts.HutHeight).Fox(30, 18.5f, 1f + Forts.HutHeight + 0.375f)
            .Carrot(12f, 3.3f).Carrot(12.9f, 2.7f).Carrot(18.5f, 5f);

    // A wide span: planks over four sandstone piers and a fox under each span.
    private static LevelBuilder Round21()
    {
        LevelBuilder level = Rounds.Start(15f, 3f, Yellow, Brown, Blue, Green, Blue, Blue, Blue)
            .Static(Box40x40, 9f, 0.5f).Static(Box40x40, 9f, 1.5f);
        foreach (float x in new[] { 11f, 14f, 17f, 20f }) level.Tower(Stone, x, 0f, 2);
        foreach (float x in new[] { 12.5f, 15.5f, 18.5f }) level.Wood(Box110x10, x, 2.125f);
        level.Fox(30, 12.5f, 0.375f).Fox(40, 15.5f, 0.5f).Fox(30, 18.5f, 0.375f);
        return level.Carrot(12.5f, 2.8f).Carrot(15.5f, 3.4f).Carrot(21.8f, 0.45f);
    }

    // A glass pavilion (this round's ice is thin): two huts and a third on their roofs, an obelisk before them and a
    // fox on a dune behind.
    private static LevelBuilder Round22() =>
        Rounds.Start(15.5f, 3f, Yellow, Blue, White, Blue, Blue)
            .Tower(Stone, 10f, 0f, 3).Fox(30, 10f, 3.375f)
            .Hut(Ice, Ice, 12.5f, 0f).Fox(40, 12.5f, 0.5f)
            .Hut(Ice, Ice, 15.3f, 0f).Fox(40, 15.3f, 0.5f)
            .Hut(Ice, Ice, 13.9f, Forts.HutHeight).Fox(30, 13.9f, Forts.HutHeight + 0.375f)
            .Dune(19f, 23f, 2).Fox(30, 21f, 2.375f)
            .Carrot(10f, 4.4f).Carrot(13.9f, 5.2f).Carrot(18f, 0.45f);

    // Tombs under a sandstone lid on timber piers and a timber lid on sandstone ones, a rock between them, for the
    // yellow bunny's bombs and the green one's weight; an open shelter on a dune beyond. Break a timber pier and the
    // heavy lid does the rest.
    private static LevelBuilder Round23() =>
        Rounds.Start(15.5f, 3f, Yellow, Green, Blue, Yellow, Blue, Blue)
            .Tower(Wood, 10.25f, 0f, 2).Tower(Wood, 12.75f, 0f, 2).Stone(Box110x10, 11.5f, 2.125f)
            .Fox(40, 11.5f, 0.5f).Fox(20, 11.5f, 2.5f)
            .Static(Box40x40, 13.75f, 0.5f).Static(Box40x40, 13.75f, 1.5f)
            .Tower(Stone, 14.75f, 0f, 2).Tower(Stone, 17.25f, 0f, 2).Wood(Box110x10, 16f, 2.125f)
            .Fox(30, 16f, 0.375f)
            .Dune(19f, 23f, 1)
            .Hut(Wood, Wood, 21f, 1f).Fox(30, 21f, 1.375f)
            .Carrot(11.5f, 3.3f).Carrot(13.75f, 2.6f).Carrot(18.1f, 0.45f);

    // Rock terraces climbing to the right, a hut on each: a shot that clears one hut runs into the face of the
    // terrace above, so each fox wants a shot of its own.
    private static LevelBuilder Round24()
    {
        LevelBuilder level = Rounds.Start(16.5f, 3.5f, Brown, Blue, White, Yellow, Blue, Blue, Blue);
        (float from, float to, int height)[] terraces = { (11f, 14f, 1), (15f, 18f, 2), (19f, 22f, 3) };
        foreach ((float from, float to, int height) in terraces)
        {
            for (float x = from; x <= to; x += 1f)
            {
                for (int i = 0; i < height; i++) level.Static(Box40x40, x, i + 0.5f);
            }
        }
        level.Hut(Wood, Wood, 12.8f, 1f).Fox(30, 12.8f, 1.375f);
        level.Hut(Wood, Wood, 16.8f, 2f).Fox(40, 16.8f, 2.5f);
        level.Hut(Wood, Wood, 20.8f, 3f).Fox(40, 20.8f, 3.5f);
        return level.Carrot(12.8f, 3.8f).Carrot(14.9f, 2.9f).Carrot(18.9f, 3.9f);
    }

    // A ruined temple: here sandstone is doubly hard, timber weak and big foxes frail, so the slabs on the
    // scaffolds crush whoever shelters beneath them once the posts give way.
    private static LevelBuilder Round25() =>
        Rounds.Start(15f, 3f, Blue, Brown, Yellow, Blue, Blue, Blue)
            .Dune(8f, 10f, 1)
            .Hut(Wood, Stone, 12f, 0f).Stone(Box40x40, 12f, 2.75f).Fox(40, 12f, 0.5f)
            .Static(Box40x40, 14f, 0.5f).Static(Box40x40, 14f, 1.5f)
            .Hut(Wood, Stone, 16.5f, 0f).Stone(Box40x40, 16.5f, 2.75f).Fox(40, 16.5f, 0.5f)
            .Tower(Stone, 20f, 0f, 3).Fox(30, 20f, 3.375f)
            .Carrot(12f, 3.8f).Carrot(14f, 2.6f).Carrot(18.3f, 0.45f);

    // A boulder on a dune (this round's rolling stone is three times as hard): push it and it rolls down onto a carrot
    // in the gap before a hut on a rock shelf.
    private static LevelBuilder Round26() =>
        Rounds.Start(15.5f, 3f, White, Brown, Green, Blue, Blue, Blue)
            .Hut(Wood, Wood, 10f, 0f).Fox(40, 10f, 0.5f)
            .Dune(12f, 18f, 2)
            .Boulder(14.5f, 2.5f).Fox(30, 15.8f, 2.375f)
            .Static(Box40x40, 20f, 0.5f).Static(Box40x40, 21f, 0.5f).Static(Box40x40, 22f, 0.5f)
            .Hut(Wood, Stone, 21f, 1f).Fox(40, 21f, 1.5f)
            .Carrot(10f, 2.8f).Carrot(19f, 0.45f).Carrot(15.8f, 3.5f);

    // A caravanserai: rock towers at both ends, a fox on each, two sandstone-roofed stalls in the yard, rock posts between them all.
    private static LevelBuilder Round27() =>
        Rounds.Start(15.5f, 3.5f, Yellow, White, Brown, Green, Blue, Blue)
            .Dune(8f, 10f, 1)
            .Static(Box40x40, 11.5f, 0.5f).Static(Box40x40, 11.5f, 1.5f).Static(Box40x40, 11.5f, 2.5f).Fox(30, 11.5f, 3.375f)
            .Static(Box80x10, 12.45f, 1f, Rounds.QuarterTurn)
            .Hut(Wood, Stone, 13.9f, 0f).Fox(40, 13.9f, 0.5f)
            .Static(Box80x10, 15.3f, 1f, Rounds.QuarterTurn)
            .Hut(Wood, Stone, 16.7f, 0f).Fox(40, 16.7f, 0.5f)
            .Static(Box80x10, 18.15f, 1f, Rounds.QuarterTurn)
            .Static(Box40x40, 19.1f, 0.5f).Static(Box40x40, 19.1f, 1.5f).Static(Box40x40, 19.1f, 2.5f).Fox(30, 19.1f, 3.375f)
            .Carrot(11.5f, 4.5f).Carrot(15.3f, 2.6f).Carrot(19.1f, 4.5f);

    // A fort on a great dune: a palisade at its foot, a stone hut and a timber one on the crest, a sentry on a far rock.
    private static LevelBuilder Round28()
    {
        LevelBuilder level = Rounds.Start(16.5f, 3.5f, Yellow, Brown, White, Blue, Green, Blue, Blue);
        foreach (float x in new[] { 10f, 11f, 12f }) level.Post(Wood, Box80x10, x, 0f);
        level.Wood(Box110x10, 11f, 2.125f).Fox(20, 11f, 2.5f);
        level.Dune(13f, 21f, 2);
        level.Hut(Stone, Stone, 16f, 2f).Fox(40, 16f, 2.5f).Fox(20, 16f, 2f + Forts.HutHeight + 0.25f);
        level.Hut(Wood, 18.6f, 2f).Fox(30, 18.6f, 2.375f);
        level.Static(Box40x40, 23f, 0.5f).Static(Box40x40, 23f, 1.5f).Static(Box40x40, 23f, 2.5f).Fox(30, 23f, 3.375f);
        return level.Carrot(11f, 3.4f).Carrot(16f, 5.4f).Carrot(21.5f, 0.45f);
    }

    // The desert palace: wings of soft sandstone and thin glass (this round's set-apart blocks are weak), a hall of
    // hard sandstone with a domed hut on its roof, a fox in the hollow before it and a sentry on a rock behind.
    private static LevelBuilder Round29()
    {
        LevelBuilder level = Rounds.Start(17f, 3.5f, Blue, Yellow, Green, White, Brown, Blue, Blue, Blue);
        level.Fox(30, 10.8f, 0.375f);
        level.Dune(12f, 22f, 1);
        level.SetApart(Stone, Box80x10, 12.9f, 2f, Rounds.QuarterTurn).SetApart(Stone, Box80x10, 15.1f, 2f, Rounds.QuarterTurn)
            .SetApart(Stone, Box110x10, 14f, 3.125f).Fox(40, 14f, 1.5f);
        level.Tower(Stone, 16.3f, 1f, 2).Tower(Stone, 18.7f, 1f, 2).Stone(Box110x10, 17.5f, 3.125f).Fox(40, 17.5f, 1.5f);
        level.Hut(Wood, 17.5f, 3.25f).Gable(Wood, 17.5f, 4.5f).Fox(30, 17.5f, 3.625f);
        level.SetApart(Ice, Box80x10, 19.8f, 2f, Rounds.QuarterTurn).SetApart(Ice, Box80x10, 21.2f, 2f, Rounds.QuarterTurn)
            .SetApart(Ice, Box80x10, 20.5f, 3.125f).Fox(30, 20.5f, 1.375f);
        level.Static(Box40x40, 23.5f, 0.5f).Static(Box40x40, 23.5f, 1.5f).Static(Box40x40, 23.5f, 2.5f).Fox(20, 23.5f, 3.25f);
        return level.Carrot(14f, 3.8f).Carrot(17.5f, 6.2f).Carrot(22.5f, 1.6f);
    }
}
