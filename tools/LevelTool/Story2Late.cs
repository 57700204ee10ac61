using Vortelline.Level;
using static Vortelline.Level.BlockShape;
using static Vortelline.Level.LevelMaterial;

namespace Vortelline.LevelTool;

/// <summary>
/// The night, its later rounds: ditches and crags of fixed rock with shelters cut into them, villages and
/// ruins on the heights, every kind of bunny in one queue.
/// </summary>
internal static class Story2Late
{
    public static IEnumerable<(int round, LevelBuilder level)> All()
    {
        yield return (15, DitchBridge());
        yield return (16, Watchtower());
        yield return (17, Village());
        yield return (18, CliffHouses());
        yield return (19, CryptRow());
        yield return (20, AbbeyRuins());
        yield return (21, Terraces());
        yield return (22, Lookout());
        yield return (23, BigBarn());
        yield return (24, Millpond());
        yield return (25, HollowHill());
        yield return (26, Gatehouse());
        yield return (27, Churchyard());
        yield return (28, CliffFort());
        yield return (29, MidnightCastle());
    }

    // A ditch between two rock banks, a plank over it: a fox hides in the ditch, one on the plank, one on the far bank.
    private static LevelBuilder DitchBridge() =>
        Rounds.Start(14.5f, 3f, BunnyType.Blue, BunnyType.Yellow, BunnyType.Brown, BunnyType.Blue, BunnyType.Blue, BunnyType.Blue)
            .Crag(10f, 2, 2).Crag(14.25f, 3, 2)
            .Wood(Box110x10, 13.25f, 2.125f)
            .Fox(30, 13.125f, 0.375f)
            .Wood(Box40x40, 13.25f, 2.75f).Fox(20, 13.25f, 3.5f)
            .Cabin(Wood, 15.75f, 2f).Fox(40, 15.75f, 2.5f)
            .Wood(Box40x20, 15.75f, 4.5f)
            .Carrot(13.125f, 1.2f)
            .Carrot(12.8f, 4f)
            .Carrot(14.1f, 3.6f);

    // A watchtower of two storeys, a fox on each floor and one on the roof; a wood store leans beside it.
    private static LevelBuilder Watchtower() =>
        Rounds.Start(15.5f, 3.5f, BunnyType.Brown, BunnyType.Blue, BunnyType.Green, BunnyType.Brown, BunnyType.Blue)
            .Boulder(8.5f)
            .Cabin(Stone, 14f, 0f).Fox(40, 14f, 0.5f)
            .Cabin(Wood, 14f, DeepForestParts.TrunkLength - 0.5f).Fox(30, 14f, 2.625f)
            .Wood(Box40x40, 14f, 5f).Fox(20, 14f, 5.75f)
            .Tower(Wood, 10.5f, 0f, 2).Tower(Wood, 11.5f, 0f, 1).Fox(30, 11.5f, 1.375f)
            .Hut(Wood, 18.5f, 0f).Fox(30, 18.5f, 0.375f)
            .Carrot(13.5f, 6.1f)
            .Carrot(10.5f, 2.6f)
            .Carrot(18.5f, 1.6f);

    // The village asleep: a barn with a gable, a stone cottage, and a two-storey house up on a rock bank beyond.
    private static LevelBuilder Village() =>
        Rounds.Start(16f, 3.5f, BunnyType.White, BunnyType.Brown, BunnyType.Yellow, BunnyType.Blue, BunnyType.Blue, BunnyType.Blue, BunnyType.Blue)
            .Cabin(Wood, 10.5f, 0f).Gable(Wood, 10.5f, 2.25f).Fox(40, 10.5f, 0.5f)
            .Hut(Stone, 14f, 0f, roof: Stone).Stone(Box40x40, 14f, 1.75f).Fox(30, 14f, 0.375f)
            .Crag(18.5f, 3, 1)
            .Cabin(Wood, 20f, 1f).Fox(40, 20f, 1.5f)
            .Cabin(Wood, 20f, 3.25f).Fox(30, 20f, 3.625f)
            .Carrot(10.5f, 3.9f)
            .Carrot(14f, 2.9f)
            .Carrot(18.2f, 4.2f);

    // Houses on a stepped cliff: each step of fixed rock holds a cabin, the highest the farthest.
    private static LevelBuilder CliffHouses() =>
        Rounds.Start(15.5f, 3.5f, BunnyType.Green, BunnyType.Blue, BunnyType.White, BunnyType.Yellow, BunnyType.Blue, BunnyType.Blue)
            .Cabin(Wood, 11f, 0f).Fox(40, 11f, 0.5f)
            .Crag(13.5f, 3, 1).Crag(16.5f, 3, 2)
            .Cabin(Stone, 15f, 1f).Fox(30, 15f, 1.375f)
            .Cabin(Wood, 18f, 2f).Fox(40, 18f, 2.5f)
            .Wood(Box40x40, 18f, 4.75f).Fox(20, 18f, 5.5f)
            .Carrot(11f, 2.75f)
            .Carrot(15f, 3.7f)
            .Carrot(17.3f, 5.7f);

    // Three crypts in a row, their vaults holding foxes, a small one on each lid.
    private static LevelBuilder CryptRow()
    {
        LevelBuilder level = Rounds.Start(15.5f, 3f, BunnyType.White, BunnyType.Green, BunnyType.Blue, BunnyType.White, BunnyType.Blue);
        foreach (float x in new[] { 11f, 14.5f, 18f })
            level.Pier(Stone, x - 1.1f, 0f, 2).Pier(Stone, x + 1.1f, 0f, 2).Stone(Box110x10, x, 2.125f).Fox(30, x, 0.375f);
        return level.Fox(20, 11f, 2.5f).Fox(20, 18f, 2.5f)
            .Carrot(10.4f, 3.1f)
            .Carrot(14.5f, 2.7f)
            .Carrot(17.4f, 3.1f);
    }

    // Ruined abbey: stone arches of two storeys, foxes under both, a wooden scaffold against the near side.
    private static LevelBuilder AbbeyRuins() =>
        Rounds.Start(16f, 3.5f, BunnyType.Yellow, BunnyType.White, BunnyType.Green, BunnyType.Blue, BunnyType.Blue)
            .Pier(Stone, 13f, 0f, 2).Pier(Stone, 16f, 0f, 2).Pier(Stone, 19f, 0f, 2)
            .Stone(Box110x10, 14.5f, 2.125f).Stone(Box110x10, 17.5f, 2.125f)
            .Fox(40, 14.5f, 0.5f).Fox(40, 17.5f, 0.5f)
            .Pier(Stone, 14.5f, 2.25f, 2).Pier(Stone, 17.5f, 2.25f, 2).Stone(Box110x10, 16f, 4.375f)
            .Fox(30, 16f, 2.625f)
            .Post(Wood, Box80x10, 10f, 0f).Post(Wood, Box80x10, 11.5f, 0f).Wood(Box80x10, 10.75f, 2.125f).Fox(30, 10.75f, 2.625f)
            .Carrot(16f, 5.3f)
            .Carrot(10f, 3.1f)
            .Carrot(14.5f, 1.5f);

    // Terraces of rock climbing away from the launcher: a woodpile on the low step, a barn on the middle one and
    // a shelter with an oak door cut into the top.
    private static LevelBuilder Terraces() =>
        Rounds.Start(15.5f, 3.5f, BunnyType.Brown, BunnyType.Blue, BunnyType.Yellow, BunnyType.Brown, BunnyType.Blue, BunnyType.Blue)
            .Crag(11f, 3, 1).Crag(14f, 3, 2).Crag(17f, 3, 3)
            .Tower(Wood, 12.5f, 1f, 2).Fox(30, 12.5f, 3.375f)
            .Cabin(Wood, 15.5f, 2f).Fox(40, 15.5f, 2.5f)
            .Shelter(18.5f, 3f).Door(Wood, 18.5f, 3f, 2, NightParts.ToughWoodHp).Fox(30, 18.6f, 3.375f)
            .Carrot(11.7f, 3.7f)
            .Carrot(15.5f, 4.7f)
            .Carrot(16.6f, 5.6f);

    // A lookout on a rock post above the wood store, and a barn beyond the post.
    private static LevelBuilder Lookout() =>
        Rounds.Start(15.5f, 4f, BunnyType.Blue, BunnyType.Brown, BunnyType.White, BunnyType.Green, BunnyType.Blue, BunnyType.Blue)
            .Ledge(Box110x10, 16f, 4f)
            .Hut(Wood, 16f, 4.125f).Fox(30, 16f, 4.5f)
            .Tower(Wood, 12f, 0f, 2).Tower(Wood, 13f, 0f, 1).Wood(Box110x10, 12f, 2.125f).Fox(30, 12f, 2.625f)
            .Fox(20, 13f, 1.25f)
            .Cabin(Wood, 19f, 0f).Fox(40, 19f, 0.5f)
            .Carrot(14.8f, 4.8f)
            .Carrot(11.2f, 3.1f)
            .Carrot(17.6f, 2.7f);

    // The big barn: three posts, a hay loft and a gable, foxes below and above; a cart of crates before it.
    private static LevelBuilder BigBarn() =>
        Rounds.Start(16f, 3.5f, BunnyType.Brown, BunnyType.Green, BunnyType.Yellow, BunnyType.Brown, BunnyType.Blue, BunnyType.Blue, BunnyType.Blue)
            .Boulder(8.5f)
            .Cabin(Wood, 15f, 0f).Fox(40, 15f, 0.5f)
            .Cabin(Wood, 18.2f, 0f).Fox(40, 18.2f, 0.5f)
            .Cabin(Wood, 16.6f, 2.25f).Fox(30, 16.6f, 2.625f)
            .Gable(Wood, 16.6f, 4.5f)
            .Tower(Wood, 11f, 0f, 1).Wood(Box40x40, 12f, 0.5f).Fox(20, 11f, 1.25f)
            .Carrot(16.6f, 5.9f)
            .Carrot(10.4f, 1.75f)
            .Carrot(13.2f, 2.5f);

    // A rest by the millpond: a mill on a stone footing and a shed of ice that breaks easily.
    private static LevelBuilder Millpond() =>
        Rounds.Start(15.5f, 3f, BunnyType.Blue, BunnyType.Yellow, BunnyType.Blue, BunnyType.Blue, BunnyType.Blue)
            .Pier(Stone, 11.4f, 0f, 1).Pier(Stone, 13.6f, 0f, 1).Stone(Box110x10, 12.5f, 1.125f).Fox(30, 12.5f, 0.375f)
            .Cabin(Wood, 12.5f, 1.25f).Fox(40, 12.5f, 1.75f)
            .Post(Ice, Box80x10, 17.4f, 0f).Post(Ice, Box80x10, 19.6f, 0f).Ice(Box110x10, 18.5f, 2.125f)
            .Fox(40, 18.5f, 0.5f).Ice(Box40x40, 18.5f, 2.75f).Fox(20, 18.5f, 3.5f)
            .Carrot(12.5f, 3.9f)
            .Carrot(15.5f, 2.1f)
            .Carrot(17.75f, 3.6f);

    // A hill of rock: a hut at its foot, a cabin on the hilltop and a barn in its lee, out of sight of flat shots.
    private static LevelBuilder HollowHill() =>
        Rounds.Start(16f, 3.5f, BunnyType.White, BunnyType.Brown, BunnyType.Blue, BunnyType.Yellow, BunnyType.Green, BunnyType.Blue, BunnyType.Blue)
            .Hut(Wood, 11f, 0f).Fox(30, 11f, 0.375f)
            .Crag(13f, 4, 2)
            .Cabin(Wood, 15f, 2f).Fox(40, 15f, 2.5f)
            .Cabin(Stone, 19f, 0f).Fox(40, 19f, 0.5f)
            .Carrot(11f, 1.75f)
            .Carrot(15f, 4.7f)
            .Carrot(17.6f, 2.75f);

    // The gatehouse: two towers of stone and wood joined by a beam over the gate, a fox in the gateway.
    private static LevelBuilder Gatehouse() =>
        Rounds.Start(16.5f, 4f, BunnyType.Green, BunnyType.Yellow, BunnyType.White, BunnyType.Brown, BunnyType.Blue, BunnyType.Blue, BunnyType.Blue)
            .LookoutRock(9f, 3)
            .Pier(Stone, 14f, 0f, 3).Pier(Stone, 17f, 0f, 3)
            .Stone(Box110x10, 15.5f, 3.125f).Wood(Box80x10, 15.5f, 3.375f)
            .Fox(40, 15.5f, 0.5f)
            .Wood(Box20x20, 13.75f, 3.25f).Fox(20, 13.75f, 3.75f)
            .Wood(Box20x20, 17.25f, 3.25f).Fox(20, 17.25f, 3.75f)
            .Wood(Box40x20, 15.5f, 3.75f).Fox(30, 15.5f, 4.375f)
            .Gravestone(11f).Fox(20, 11.6f, 0.25f)
            .Carrot(15.5f, 1.7f)
            .Carrot(15f, 5f)
            .Carrot(11.6f, 0.9f);

    // The churchyard: gravestones before a chapel of stone with a wooden belfry, a fox on the crypt behind it.
    private static LevelBuilder Churchyard() =>
        Rounds.Start(16.5f, 4f, BunnyType.Yellow, BunnyType.White, BunnyType.Green, BunnyType.Brown, BunnyType.Blue, BunnyType.Blue)
            .Gravestone(10f).Fox(20, 10.6f, 0.25f).Gravestone(11.5f)
            .Wall(Stone, 13.5f, 0f, 4).Wall(Stone, 15.5f, 0f, 4).Wall(Stone, 17.5f, 0f, 4)
            .Stone(Box80x10, 14.5f, 2.125f).Stone(Box80x10, 16.5f, 2.125f)
            .Hut(Wood, 15.5f, 2.25f).Fox(20, 15.5f, 2.5f).Gable(Wood, 15.5f, 3.5f)
            .Pier(Stone, 19.9f, 0f, 1).Pier(Stone, 22.1f, 0f, 1).Stone(Box110x10, 21f, 1.125f).Fox(30, 21f, 1.625f)
            .Carrot(14.1f, 2.9f)
            .Carrot(12.2f, 1.6f)
            .Carrot(20.3f, 2f);

    // A fort on a cliff: a hall up on the rock, a barn at its foot and a shelter in the cliff face.
    private static LevelBuilder CliffFort() =>
        Rounds.Start(16.5f, 4f, BunnyType.Brown, BunnyType.White, BunnyType.Yellow, BunnyType.Green, BunnyType.Blue, BunnyType.Blue)
            .Cabin(Wood, 11.5f, 0f).Fox(40, 11.5f, 0.5f).Gable(Wood, 11.5f, 2.25f)
            .Shelter(15f).Door(Wood, 15f, 0f, 1).Fox(30, 15.1f, 0.375f)
            .Crag(16.5f, 4, 3)
            .Cabin(Stone, 18.5f, 3f, roof: Stone).Fox(40, 18.5f, 3.5f).Fox(20, 18.5f, 5.5f)
            .Carrot(11.5f, 3.8f)
            .Carrot(14f, 1.6f)
            .Carrot(18f, 6f);

    // The castle at midnight: a gravestone and a woodpile before the gate, a stone keep with a timber storey, a
    // hall on the castle rock and a tower at the far end. The timber storey's near wall is a single post, so the
    // launcher's side can reach the fox up there.
    private static LevelBuilder MidnightCastle()
    {
        LevelBuilder level = Rounds.Start(17f, 4f, BunnyType.Blue, BunnyType.Yellow, BunnyType.Brown, BunnyType.Green, BunnyType.White, BunnyType.Blue, BunnyType.Blue, BunnyType.Blue);
        level.Gravestone(10f);
        level.Tower(Wood, 12f, 0f, 3).Wood(Box80x10, 12f, 3.125f).Fox(30, 12f, 3.625f);
        level.Pier(Stone, 14.4f, 0f, 2).Pier(Stone, 16.6f, 0f, 2).Stone(Box110x10, 15.5f, 2.125f).Fox(40, 15.5f, 0.5f);
        level.Post(Wood, Box40x10, 14.25f, 2.25f).Pier(Stone, 16.6f, 2.25f, 1).Wood(Box110x10, 15.5f, 3.375f).Fox(30, 15.5f, 2.625f);
        level.Gable(Wood, 15.5f, 3.5f);
        level.Crag(18f, 4, 2).Cabin(Wood, 19.5f, 2f).Fox(40, 19.5f, 2.5f);
        level.Pier(Stone, 22.5f, 0f, 3).Pier(Stone, 23.5f, 0f, 3).Stone(Box80x10, 23f, 3.125f);
        return level.Carrot(15.5f, 5.3f).Carrot(11.3f, 4.3f).Carrot(19.5f, 4.8f);
    }
}
