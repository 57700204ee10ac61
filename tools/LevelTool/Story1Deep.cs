using Vortelline.Level;
using static Vortelline.Level.BlockShape;
using static Vortelline.Level.LevelMaterial;

namespace Vortelline.LevelTool;

/// <summary>The deep forest, the forest area's harder half: several forts a round, foxes behind stone, a castle at the end.</summary>
internal static class Story1Deep
{
    public static IEnumerable<(int round, LevelBuilder level)> All()
    {
        yield return (15, Footbridge());
        yield return (16, KeepAndRack());
        yield return (17, Watermill());
        yield return (18, QuarryCabins());
        yield return (19, BrownsReach());
        yield return (20, LumberYard());
        yield return (21, StoneFort());
        yield return (22, MillRace());
        yield return (23, TreeHouses());
        yield return (24, TreeHouseVillage());
        yield return (25, Ravine());
        yield return (26, Sawmill());
        yield return (27, Palisade());
        yield return (28, Hillside());
        yield return (29, ForestCastle());
    }

    // The footbridge: a plank bridge on stone piers, a fox under it and one on it; beyond, a fox
    // shelters in a cabin with a log on its roof.
    private static LevelBuilder Footbridge() =>
        Rounds.Start(14f, 2.5f, BunnyType.Blue, BunnyType.Yellow, BunnyType.Blue, BunnyType.Blue, BunnyType.Blue)
            .Pier(Stone, 10.75f, 0f, 2).Pier(Stone, 13.25f, 0f, 2)
            .Wood(Box110x10, 12f, 2.125f)
            .Fox(40, 12f, 0.5f)
            .Fox(30, 12f, 2.625f)
            .Cabin(Wood, 17.5f, 0f)
            .Fox(40, 17.5f, 0.5f)
            .LogAt(17.5f, 2.75f)
            .Carrot(12f, 4.3f)
            .Carrot(15.3f, 3.4f)
            .Carrot(20.5f, 0.45f);

    // A stone keep, a fox inside and one on its roof between two stones; beside it a log rack whose logs
    // fall on the fox below once the rack is shaken.
    private static LevelBuilder KeepAndRack() =>
        Rounds.Start(14.5f, 2.5f, BunnyType.Green, BunnyType.Blue, BunnyType.Green, BunnyType.Blue)
            .Pier(Stone, 10.9f, 0f, 2).Pier(Stone, 13.1f, 0f, 2)
            .Stone(Box110x10, 12f, 2.125f)
            .Fox(40, 12f, 0.5f)
            .Stone(Box20x20, 10.9f, 2.5f).Stone(Box20x20, 13.1f, 2.5f)
            .Fox(30, 12f, 2.625f)
            .Cabin(Wood, 18f, 0f)
            .LogAt(17.45f, 2.75f).LogAt(18.55f, 2.75f)
            .Fox(40, 18f, 0.5f)
            .Carrot(12f, 3.35f)
            .Carrot(15.5f, 0.45f)
            .Carrot(18f, 3.6f);

    // The watermill: a gabled mill on stone piers, a log on the weir, and a hut beyond under a
    // stone roof that only the yellow bunny's bombs open cleanly.
    private static LevelBuilder Watermill() =>
        Rounds.Start(15f, 2.5f, BunnyType.Yellow, BunnyType.Blue, BunnyType.Yellow, BunnyType.Blue)
            .Pier(Stone, 11.75f, 0f, 2).Pier(Stone, 14.25f, 0f, 2)
            .Wood(Box110x10, 13f, 2.125f)
            .Gable(Wood, 13f, 2.25f)
            .Fox(40, 13f, 0.5f)
            .Static(Box40x40, 16.5f, 0.5f)
            .LogAt(16.5f, 1.5f)
            .Hut(Wood, 20f, 0f, roof: Stone)
            .Fox(30, 20f, 0.375f)
            .Stone(Box20x20, 20f, 1.5f)
            .Fox(20, 20f, 2f)
            .Carrot(13f, 4.2f)
            .Carrot(16.5f, 2.8f)
            .Carrot(22.5f, 0.45f);

    // The quarrymen's cabins: two stone cabins either side of a rock, a fox in each and one on each roof; the
    // white bunny's spin breaks the stone posts that the blue ones only shake.
    private static LevelBuilder QuarryCabins() =>
        Rounds.Start(14.5f, 2.5f, BunnyType.White, BunnyType.Blue, BunnyType.White, BunnyType.Blue, BunnyType.Blue, BunnyType.Blue, BunnyType.Blue)
            .Cabin(Stone, 12f, 0f)
            .Fox(40, 12f, 0.5f)
            .Fox(30, 12f, 2.625f)
            .Static(Box40x40, 14.5f, 0.5f).Static(Box40x40, 14.5f, 1.5f).Static(Box40x40, 14.5f, 2.5f)
            .Cabin(Stone, 17f, 0f)
            .Fox(40, 17f, 0.5f)
            .Fox(20, 17f, 2.5f)
            .Carrot(14.5f, 3.6f)
            .Carrot(12f, 3.4f)
            .Carrot(19.25f, 1.2f);

    // The brown bunny's reach: a fox in a stone hut near by, and a tree house on tall posts far out.
    private static LevelBuilder BrownsReach() =>
        Rounds.Start(16f, 3f, BunnyType.Brown, BunnyType.Blue, BunnyType.Brown, BunnyType.Blue, BunnyType.Brown)
            .Wall(Stone, 12f, 0f, 4).Wall(Stone, 14.5f, 0f, 4)
            .Stone(Box110x10, 13.25f, 2.125f)
            .Fox(30, 13.25f, 0.375f)
            .Post(Wood, Box110x10, 20.9f, 0f).Post(Wood, Box110x10, 23.1f, 0f)
            .Wood(Box110x10, 22f, 2.875f)
            .Fox(30, 22f, 3.375f)
            .Fox(40, 22f, 0.5f)
            .Carrot(23f, 3.45f)
            .Carrot(13.25f, 2.9f)
            .Carrot(22f, 1.7f);

    // The lumber yard: a pile of logs on a stone platform rolls onto the cabins below once it is struck.
    private static LevelBuilder LumberYard() =>
        Rounds.Start(15.5f, 2.5f, BunnyType.Blue, BunnyType.Brown, BunnyType.Blue, BunnyType.Green, BunnyType.Blue)
            .Static(Box40x40, 11f, 0.5f).Static(Box40x40, 12f, 0.5f).Static(Box40x40, 13f, 0.5f)
            .LogPile(12f, 1f, 2)
            .Cabin(Wood, 16f, 0f)
            .Fox(40, 16f, 0.5f)
            .Cabin(Wood, 20f, 0f)
            .Fox(40, 20f, 0.5f)
            .Fox(30, 20f, 2.625f)
            .Carrot(12f, 3.6f)
            .Carrot(18f, 3.4f)
            .Carrot(22.8f, 0.45f);

    // The stone fort: two towers with a fox on each, and a fox under a plank in the
    // courtyard, sheltered from flat shots by a fixed rampart.
    private static LevelBuilder StoneFort() =>
        Rounds.Start(15f, 3f, BunnyType.Green, BunnyType.Yellow, BunnyType.Blue, BunnyType.Green, BunnyType.Blue)
            .Pier(Stone, 11.5f, 0f, 3).Stone(Box80x10, 11.5f, 3.125f).Stone(Box20x20, 10.75f, 3.5f).Stone(Box20x20, 12.25f, 3.5f)
            .Fox(30, 11.5f, 3.625f)
            .Pier(Stone, 18.5f, 0f, 3).Stone(Box80x10, 18.5f, 3.125f).Stone(Box20x20, 17.75f, 3.5f).Stone(Box20x20, 19.25f, 3.5f)
            .Fox(30, 18.5f, 3.625f)
            .Static(Box40x40, 12.75f, 0.5f).Static(Box40x40, 12.75f, 1.5f)
            .Stone(Box40x40, 14f, 0.5f).Stone(Box40x40, 16f, 0.5f)
            .Wood(Box110x10, 15f, 1.125f)
            .Fox(30, 15f, 0.375f)
            .Wood(Box40x20, 15f, 1.5f)
            .Carrot(15f, 2.6f)
            .Carrot(15f, 5.5f)
            .Carrot(21.5f, 0.45f);

    // The mill race: a stone bridge over the stream, the mill beyond it and its wheel on the weir between.
    private static LevelBuilder MillRace() =>
        Rounds.Start(16f, 3f, BunnyType.White, BunnyType.Yellow, BunnyType.Green, BunnyType.Blue, BunnyType.Blue)
            .Pier(Stone, 10.75f, 0f, 1).Pier(Stone, 13.25f, 0f, 1)
            .Stone(Box110x10, 12f, 1.125f)
            .Fox(30, 12f, 0.375f)
            .Wood(Box40x40, 12f, 1.75f)
            .Fox(30, 12f, 2.625f)
            .Static(Box40x40, 15.5f, 0.5f)
            .LogAt(15.5f, 1.5f)
            .Pier(Stone, 17.75f, 0f, 2).Pier(Stone, 20.25f, 0f, 2)
            .Wood(Box110x10, 19f, 2.125f)
            .Gable(Wood, 19f, 2.25f)
            .Fox(40, 19f, 0.5f)
            .Carrot(12f, 3.6f)
            .Carrot(15.5f, 2.8f)
            .Carrot(19f, 4.3f);

    // Tree houses: two huts on fixed trunks, the far one twice as high, and a fox under a stone lid between them.
    private static LevelBuilder TreeHouses()
    {
        LevelBuilder level = Rounds.Start(14.5f, 3.5f, BunnyType.Blue, BunnyType.Brown, BunnyType.Blue, BunnyType.Brown, BunnyType.Blue);
        float low = level.Tree(11f, 1);
        float high = level.Tree(18.5f, 2);
        level.Hut(Wood, 11f, low).Fox(30, 11f, low + 0.375f);
        level.Hut(Wood, 18.5f, high).Fox(30, 18.5f, high + 0.375f);
        level.Stone(Box40x40, 13.75f, 0.5f).Stone(Box40x40, 15.75f, 0.5f).Stone(Box80x10, 14.75f, 1.125f).Fox(20, 14.75f, 0.25f);
        return level.Carrot(14.75f, 2f).Carrot(18.5f, high + 2.2f).Carrot(22f, 0.45f);
    }

    // The tree-house village: a tree house, a lookout on a bare tree, and the headman's cabin on the ground beyond.
    private static LevelBuilder TreeHouseVillage()
    {
        LevelBuilder level = Rounds.Start(15.5f, 3.5f, BunnyType.Brown, BunnyType.Yellow, BunnyType.Blue, BunnyType.Brown, BunnyType.Blue, BunnyType.Blue, BunnyType.Blue);
        float near = level.Tree(11f, 1);
        float middle = level.Tree(15.5f, 1);
        level.Hut(Wood, 11f, near).Fox(30, 11f, near + 0.375f);
        level.Fox(30, 15.5f, middle + 0.375f);
        level.Cabin(Wood, 20f, 0f).Fox(40, 20f, 0.5f).Fox(20, 20f, 2.5f);
        return level.Carrot(13.25f, 4.5f).Carrot(15.5f, middle + 1.4f).Carrot(20f, 3.2f);
    }

    // The ravine: fixed banks, a plank bridge with a log on it over two foxes in the gap, a guard cabin on the far bank.
    private static LevelBuilder Ravine()
    {
        LevelBuilder level = Rounds.Start(15.5f, 3f, BunnyType.Blue, BunnyType.Yellow, BunnyType.Brown, BunnyType.Blue, BunnyType.Green, BunnyType.Blue);
        foreach (float x in new[] { 11f, 12f, 18f, 19f, 20f }) level.Static(Box40x40, x, 0.5f).Static(Box40x40, x, 1.5f);
        level.Pier(Stone, 15f, 0f, 2);
        level.Wood(Box110x10, 13.5f, 2.125f).Wood(Box110x10, 16.5f, 2.125f);
        level.LogAt(15f, 2.75f);
        level.Fox(40, 13.5f, 0.5f).Fox(40, 16.5f, 0.5f);
        level.Cabin(Wood, 19f, 2f, roof: Stone).Fox(40, 19f, 2.5f).Fox(20, 19f, 4.5f);
        return level.Carrot(11.5f, 3.2f).Carrot(15f, 4.6f).Carrot(21.7f, 0.45f);
    }

    // The sawmill: a log pile, a cabin with a fox inside and one on its roof behind a fixed stone post
    // that stops flat shots, the foreman's low office between stone footings, and a lookout on a tree above it all.
    private static LevelBuilder Sawmill()
    {
        LevelBuilder level = Rounds.Start(16f, 3.5f, BunnyType.Brown, BunnyType.Blue, BunnyType.Green, BunnyType.Yellow, BunnyType.Blue, BunnyType.Blue, BunnyType.Blue, BunnyType.Blue);
        float top = level.Tree(13.75f, 1);
        level.Hut(Wood, 13.75f, top).Fox(30, 13.75f, top + 0.375f);
        return level
            .LogPile(11.5f, 0f, 3)
            .Cabin(Wood, 15.5f, 0f)
            .Fox(40, 15.5f, 0.5f)
            .Fox(30, 15.5f, 2.625f)
            .Static(Box20x20, 17.1f, 0.25f).Static(Box20x20, 17.1f, 0.75f).Static(Box20x20, 17.1f, 1.25f).Static(Box20x20, 17.1f, 1.75f)
            .Pier(Stone, 21.5f, 0f, 1).Pier(Stone, 24f, 0f, 1)
            .Wood(Box110x10, 22.75f, 1.125f)
            .Fox(30, 22.75f, 0.375f)
            .Carrot(11.5f, 3.6f)
            .Carrot(17.1f, 2.8f)
            .Carrot(22.75f, 2.2f);
    }

    // The palisade: a fox on a timber gate, a stone keep behind a fixed rampart, and a lookout on a tree
    // far off that rewards the brown bunny's dash.
    private static LevelBuilder Palisade()
    {
        LevelBuilder level = Rounds.Start(16.5f, 3.5f, BunnyType.Blue, BunnyType.Green, BunnyType.Brown, BunnyType.White, BunnyType.Blue, BunnyType.Blue);
        foreach (float x in new[] { 10.5f, 11.5f, 12.5f }) level.Post(Wood, Box80x10, x, 0f);
        level.Wood(Box110x10, 11.5f, 2.125f).Fox(20, 11.5f, 2.5f);
        level.Static(Box40x40, 13.4f, 0.5f).Static(Box40x40, 13.4f, 1.5f);
        level.Pier(Stone, 14.5f, 0f, 2).Pier(Stone, 17f, 0f, 2).Stone(Box110x10, 15.75f, 2.125f).Fox(40, 15.75f, 0.5f);
        level.Wood(Box40x40, 15.75f, 2.75f).Fox(30, 15.75f, 3.625f);
        float top = level.Tree(22f, 2);
        level.Hut(Wood, 22f, top).Fox(30, 22f, top + 0.375f);
        return level.Carrot(11f, 3.45f).Carrot(19f, 5.5f).Carrot(20.75f, top + 1.45f);
    }

    // The hillside: a cabin at its foot, a stone hut on a low step, a stone cabin on the high step and a
    // lookout on a tree above the lowest.
    private static LevelBuilder Hillside()
    {
        LevelBuilder level = Rounds.Start(16.5f, 3.5f, BunnyType.Yellow, BunnyType.Blue, BunnyType.Brown, BunnyType.Green, BunnyType.White, BunnyType.Blue, BunnyType.Blue);
        level.Static(Box40x40, 16.5f, 0.5f).Static(Box40x40, 17.5f, 0.5f).Static(Box40x40, 18.5f, 0.5f);
        level.Static(Box40x40, 20.5f, 0.5f).Static(Box40x40, 20.5f, 1.5f).Static(Box40x40, 21.5f, 0.5f).Static(Box40x40, 21.5f, 1.5f)
            .Static(Box40x40, 22.5f, 0.5f).Static(Box40x40, 22.5f, 1.5f);
        level.Cabin(Wood, 12.5f, 0f).Fox(40, 12.5f, 0.5f).Fox(20, 12.5f, 2.5f);
        float top = level.Tree(15f, 1);
        level.Hut(Wood, 15f, top).Fox(30, 15f, top + 0.375f);
        level.Hut(Wood, 17.5f, 1f, roof: Stone).Fox(30, 17.5f, 1.375f);
        level.Cabin(Stone, 21.5f, 2f).Fox(40, 21.5f, 2.5f);
        return level.Carrot(12.5f, 3.6f).Carrot(17.5f, 3.2f).Carrot(21.5f, 5.4f);
    }

    // The forest castle: a bridge outwork, two towers and a keep with a log on its roof, and a tree
    // house behind; every kind of bunny has a fort that suits it.
    private static LevelBuilder ForestCastle()
    {
        LevelBuilder level = Rounds.Start(17f, 4f, BunnyType.Blue, BunnyType.Yellow, BunnyType.Brown, BunnyType.Green, BunnyType.White, BunnyType.Blue, BunnyType.Blue);
        level.Pier(Stone, 10f, 0f, 1).Pier(Stone, 12.5f, 0f, 1).Wood(Box110x10, 11.25f, 1.125f).Fox(30, 11.25f, 0.375f);
        level.Pier(Stone, 14.5f, 0f, 3).Pier(Stone, 19.5f, 0f, 3);
        level.Stone(Box40x40, 16.1f, 0.5f).Stone(Box40x40, 17.9f, 0.5f).Stone(Box80x10, 17f, 1.125f).Fox(20, 17f, 0.25f);
        level.Wood(Box110x10, 17f, 1.375f);
        level.Wood(Box40x40, 16f, 2f).Wood(Box40x40, 18f, 2f).Wood(Box110x10, 17f, 2.625f);
        level.Fox(30, 17f, 1.875f);
        level.Fox(30, 14.5f, 3.375f).Fox(30, 19.5f, 3.375f);
        level.LogAt(17f, 3.25f);
        float top = level.Tree(23f, 1);
        level.Hut(Wood, 23f, top).Fox(30, 23f, top + 0.375f);
        return level.Carrot(11.25f, 2f).Carrot(15.5f, 4.2f).Carrot(20f, 4.2f);
    }
}
