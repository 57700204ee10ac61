using Vortelline.Level;
using static Vortelline.Level.BlockShape;
using static Vortelline.Level.LevelMaterial;

namespace Vortelline.LevelTool;

/// <summary>
/// The forest, its first rounds: timber and stone instead of ice. Cabins, tree houses on tall posts, bridges over
/// gaps and stone wells; foxes hide under the bridges and up in the tree houses, and logs roll.
/// </summary>
internal static class Story1
{
    public static IEnumerable<(int round, LevelBuilder level)> All()
    {
        yield return (0, Round0());
        yield return (1, Round1());
        yield return (2, Round2());
        yield return (3, Round3());
        yield return (4, Round4());
        yield return (5, Round5());
        yield return (6, Round6());
        yield return (7, Round7());
        yield return (8, Round8());
        yield return (9, Round9());
        yield return (10, Round10());
        yield return (11, Round11());
        yield return (12, Round12());
        yield return (13, Round13());
        yield return (14, Round14());
    }

    // A log cabin on stone footings, its fox in the cellar between them; on the roof a log and a second fox.
    // A mossy rock in front takes flat shots.
    private static LevelBuilder Round0() =>
        Rounds.Start(11f, 2.5f, BunnyType.Blue, BunnyType.Blue, BunnyType.Blue, BunnyType.Brown)
            .Static(Box40x40, 8.5f, 0.5f)
            .Static(Box40x40, 8.5f, 1.5f)
            .Stone(Box40x20, 10.9f, 0.25f)
            .Stone(Box40x20, 13.1f, 0.25f)
            .Cabin(12f, 0.5f)
            .Fox(40, 12f, 0.5f)
            .Wood(Box20x10, 11.1f, 2.875f)
            .Log(12f, 2.75f)
            .Fox(30, 13f, 3.125f)
            .Carrot(12f, 4.3f)
            .Carrot(8f, 3.5f)
            .Carrot(15.5f, 0.45f);

    // A tree house on tall posts with a fox up in the hut; a bigger one hides in the stone cellar beside it.
    private static LevelBuilder Round1() =>
        Rounds.Start(13f, 3f, BunnyType.Blue, BunnyType.Blue, BunnyType.Blue, BunnyType.Yellow)
            .TreeHouse(11.5f)
            .Stone(Box40x40, 14.5f, 0.5f)
            .Stone(Box40x40, 16.7f, 0.5f)
            .Wood(Box110x10, 15.6f, 1.125f)
            .Fox(40, 15.6f, 0.5f)
            .Carrot(11.5f, 5f)
            .Carrot(9f, 4.5f)
            .Carrot(18.5f, 0.45f);

    // A plank bridge between two stone piers: a fox hides under it, one keeps watch on the deck, one at its foot.
    private static LevelBuilder Round2() =>
        Rounds.Start(13f, 2.5f, BunnyType.Yellow, BunnyType.Blue, BunnyType.Blue, BunnyType.Blue)
            .Pier(10f, 2)
            .Pier(16f, 2)
            .Post(Wood, Box80x10, 13f, 0f)
            .Wood(Box110x10, 11.6f, 2.125f)
            .Wood(Box110x10, 14.4f, 2.125f)
            .Fox(40, 8.7f, 0.5f)
            .Fox(30, 14.4f, 0.375f)
            .Fox(20, 14.4f, 2.5f)
            .Carrot(11.75f, 2.7f)
            .Carrot(14.75f, 1.2f)
            .Carrot(10.25f, 3.45f);

    // A tree house on tall posts, and beyond it a log cabin with a fox inside and one on its roof.
    private static LevelBuilder Round3() =>
        Rounds.Start(13f, 2.5f, BunnyType.Yellow, BunnyType.Blue, BunnyType.Blue, BunnyType.Blue, BunnyType.Blue, BunnyType.Yellow, BunnyType.Brown)
            .TreeHouse(11.5f)
            .Cabin(15.5f, 0f)
            .Fox(40, 15.5f, 0.5f)
            .Fox(20, 15.5f, 2.5f)
            .Carrot(11.5f, 4.7f)
            .Carrot(13.5f, 1.5f)
            .Carrot(15.5f, 3.2f);

    // The quarry: a fox walled up in a stone bunker against a rock, which only the white bunny's spin breaks
    // open; a second fox keeps watch on its roof.
    private static LevelBuilder Round4() =>
        Rounds.Start(13f, 3f, BunnyType.Blue, BunnyType.White, BunnyType.Blue, BunnyType.Blue, BunnyType.Blue)
            .Stone(Box40x40, 12.5f, 0.5f)
            .Stone(Box40x40, 12.5f, 1.5f)
            .Stone(Box40x40, 13.5f, 0.5f)
            .Stone(Box40x40, 13.5f, 1.5f)
            .Static(Box40x40, 15.6f, 0.5f)
            .Static(Box40x40, 15.6f, 1.5f)
            .Fox(40, 14.55f, 0.5f)
            .Stone(Box110x10, 14.375f, 2.125f)
            .Fox(30, 14.4f, 2.625f)
            .Carrot(13f, 3.2f)
            .Carrot(10f, 4f)
            .Carrot(17.2f, 0.45f);

    // A cabin near the launcher, and a fox in a rock cave far off behind a woodpile that only the brown
    // bunny's dash drives through.
    private static LevelBuilder Round5() =>
        Rounds.Start(14f, 3f, BunnyType.Blue, BunnyType.Brown, BunnyType.Blue, BunnyType.Brown)
            .Cabin(10f, 0f)
            .Fox(40, 10f, 0.5f)
            .Fox(20, 10f, 2.5f)
            .Static(Box40x40, 19f, 0.5f)
            .Static(Box40x40, 19f, 1.5f)
            .Static(Box40x40, 19f, 2.5f)
            .Static(Box110x10, 17.125f, 2.125f)
            .Fox(40, 17.9f, 0.5f)
            .Wood(Box40x40, 16.85f, 0.5f)
            .Wood(Box40x40, 16.85f, 1.5f)
            .Wood(Box40x40, 15.85f, 0.5f)
            .Wood(Box40x40, 15.85f, 1.5f)
            .Carrot(10f, 3.3f)
            .Carrot(11.9f, 0.45f)
            .Carrot(14.9f, 1.2f);

    // A stone wall shields a stone-built cabin; the white bunny's spin grinds through it. A tree house behind.
    private static LevelBuilder Round6() =>
        Rounds.Start(14f, 3f, BunnyType.White, BunnyType.Blue, BunnyType.Brown, BunnyType.White)
            .Stone(Box40x40, 10.5f, 0.5f)
            .Stone(Box40x40, 10.5f, 1.5f)
            .Stone(Box40x20, 10.5f, 2.25f)
            .Cabin(13f, 0f, walls: Stone)
            .Fox(40, 13f, 0.5f)
            .TreeHouse(17.5f)
            .Carrot(10.5f, 3.2f)
            .Carrot(13f, 3f)
            .Carrot(20.5f, 0.45f);

    // A pile of logs chocked with stones, a fox in its saddle; a second fox waits in the woodcutter's hut.
    private static LevelBuilder Round7() =>
        Rounds.Start(13f, 3f, BunnyType.Blue, BunnyType.Blue, BunnyType.Yellow, BunnyType.Blue)
            .Stone(Box20x20, 10.25f, 0.25f)
            .Stone(Box20x20, 13.75f, 0.25f)
            .Log(11f, 0f)
            .Log(12f, 0f)
            .Log(13f, 0f)
            .Log(11.5f, 0.866f)
            .Log(12.5f, 0.866f)
            .Fox(30, 12f, 2.084f)
            .Cabin(16.5f, 0f)
            .Fox(40, 16.5f, 0.5f)
            .Fox(20, 16.5f, 2.5f)
            .Carrot(12f, 3.2f)
            .Carrot(16.5f, 3.4f)
            .Carrot(19.5f, 0.45f);

    // Two tree houses and a footbridge between them, a fox under the bridge and one on it.
    private static LevelBuilder Round8() =>
        Rounds.Start(14.25f, 3.5f, BunnyType.Yellow, BunnyType.Brown, BunnyType.Yellow, BunnyType.Blue, BunnyType.Blue)
            .Static(Box40x40, 8.5f, 0.5f)
            .Static(Box40x40, 8.5f, 1.5f)
            .TreeHouse(11f)
            .TreeHouse(17.5f)
            .Post(Wood, Box80x10, 13f, 0f)
            .Post(Wood, Box80x10, 15.5f, 0f)
            .Wood(Box110x10, 14.25f, 2.125f)
            .Fox(40, 14.25f, 0.5f)
            .Fox(20, 14.25f, 2.5f)
            .Carrot(14.25f, 3.3f)
            .Carrot(11f, 1.95f)
            .Carrot(17.75f, 1.95f);

    // A stone keep that only the green bunny moves, and a wooden watchtower beside it.
    private static LevelBuilder Round9() =>
        Rounds.Start(14f, 3f, BunnyType.Green, BunnyType.Blue, BunnyType.Brown, BunnyType.Blue)
            .Stone(Box40x40, 9.9f, 0.5f)
            .Stone(Box40x40, 12.1f, 0.5f)
            .Stone(Box40x40, 9.9f, 1.5f)
            .Stone(Box40x40, 12.1f, 1.5f)
            .Stone(Box110x10, 11f, 2.125f)
            .Fox(40, 11f, 0.5f)
            .Fox(30, 11f, 2.625f)
            .TreeHouse(17f)
            .Carrot(11f, 3.5f)
            .Carrot(17f, 5.1f)
            .Carrot(14.2f, 0.45f);

    // Three camps in a row: a fox behind a stone wall, one under a bridge and one in the tree house beyond it.
    private static LevelBuilder Round10() =>
        Rounds.Start(15f, 3f, BunnyType.Brown, BunnyType.Yellow, BunnyType.Blue, BunnyType.White, BunnyType.Blue, BunnyType.Blue)
            .Stone(Box40x40, 8.9f, 0.5f)
            .Stone(Box40x20, 8.9f, 1.25f)
            .Cabin(11f, 0f)
            .Fox(40, 11f, 0.5f)
            .Pier(14.5f, 2)
            .Pier(17.5f, 2)
            .Wood(Box110x10, 16f, 2.125f)
            .Fox(40, 16f, 0.5f)
            .Fox(20, 16f, 2.5f)
            .TreeHouse(19.5f)
            .Carrot(11f, 3.3f)
            .Carrot(16f, 3.4f)
            .Carrot(19.5f, 5.1f);

    // The village: a roofed well, a stone cabin and a tree house raised on a stone terrace.
    private static LevelBuilder Round11() =>
        Rounds.Start(15f, 3.5f, BunnyType.Green, BunnyType.Yellow, BunnyType.Blue, BunnyType.Blue, BunnyType.Brown)
            .Static(Box40x40, 8.5f, 0.5f)
            .Static(Box40x40, 8.5f, 1.5f)
            .Well(11f)
            .Post(Wood, Box80x10, 10f, 1f)
            .Post(Wood, Box80x10, 12f, 1f)
            .Stone(Box110x10, 11f, 3.125f)
            .Fox(30, 11f, 0.375f)
            .Fox(20, 11f, 3.5f)
            .Cabin(15.5f, 0f, walls: Stone, roof: Stone)
            .Fox(40, 15.5f, 0.5f)
            .Pier(20f, 1)
            .Static(Box110x10, 20f, 1.125f)
            .TreeHouse(20f, 1.25f)
            .Carrot(11f, 4.1f)
            .Carrot(15.5f, 3.2f)
            .Carrot(20f, 3.45f);

    // The logging camp: logs stored on a high stone shelf between two cabins; a fox guards them up there.
    private static LevelBuilder Round12() =>
        Rounds.Start(13f, 3.5f, BunnyType.Yellow, BunnyType.Brown, BunnyType.White, BunnyType.Blue, BunnyType.Blue, BunnyType.Green)
            .Pier(13f, 4)
            .Static(Box110x10, 13f, 4.125f)
            .Log(12.2f, 4.25f)
            .Log(13.8f, 4.25f)
            .Fox(20, 13f, 4.5f)
            .Cabin(10f, 0f)
            .Fox(40, 10f, 0.5f)
            .Cabin(16f, 0f)
            .Fox(40, 16f, 0.5f)
            .Carrot(14.75f, 4.95f)
            .Carrot(10f, 3.2f)
            .Carrot(15.5f, 3.45f);

    // A cabin on a stone cellar near by, and a second cabin on top of a stone cliff far away.
    private static LevelBuilder Round13() =>
        Rounds.Start(15f, 3.5f, BunnyType.White, BunnyType.Green, BunnyType.Yellow, BunnyType.Brown, BunnyType.Blue)
            .Stone(Box40x40, 10.9f, 0.5f)
            .Stone(Box40x40, 13.1f, 0.5f)
            .Fox(40, 12f, 0.5f)
            .Wood(Box110x10, 12f, 1.125f)
            .Cabin(12f, 1.25f, roof: Stone)
            .Fox(30, 12f, 1.625f)
            .Pier(17f, 4)
            .Pier(18f, 4)
            .Static(Box110x10, 17.5f, 4.125f)
            .Cabin(17.5f, 4.25f)
            .Fox(40, 17.5f, 4.75f)
            .Carrot(17.5f, 7.2f)
            .Carrot(12f, 4.2f)
            .Carrot(14.8f, 0.45f);

    // The forest fort: stone bays below, a timber storey above, and a lookout tree house out in the wood.
    private static LevelBuilder Round14() =>
        Rounds.Start(15f, 3.5f, BunnyType.Brown, BunnyType.Green, BunnyType.Yellow, BunnyType.White, BunnyType.Blue)
            .Static(Box40x40, 8.5f, 0.5f)
            .Static(Box40x40, 8.5f, 1.5f)
            .Cabin(11f, 0f, walls: Stone)
            .Cabin(14f, 0f, walls: Stone)
            .Fox(40, 11f, 0.5f)
            .Fox(40, 14f, 0.5f)
            .Cabin(12.5f, ForestParts.CabinHeight)
            .Fox(30, 12.5f, ForestParts.CabinHeight + 0.375f)
            .Fox(20, 12.5f, 2f * ForestParts.CabinHeight + 0.25f)
            .TreeHouse(20f)
            .Carrot(12.5f, 5.6f)
            .Carrot(21.5f, 4.2f)
            .Carrot(14.6f, 2.85f);
}
