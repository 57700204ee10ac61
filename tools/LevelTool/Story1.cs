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
    }

    // A log cabin on stone footings, its fox in the cellar between them; on the roof a log and a second fox.
    private static LevelBuilder Round0() =>
        Rounds.Start(11f, 2.5f, BunnyType.Blue, BunnyType.Blue, BunnyType.Brown)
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
        Rounds.Start(13f, 3f, BunnyType.Blue, BunnyType.Blue, BunnyType.Yellow)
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
        Rounds.Start(13f, 2.5f, BunnyType.Yellow, BunnyType.Blue, BunnyType.Blue)
            .Pier(10f, 2)
            .Pier(16f, 2)
            .Post(Wood, Box80x10, 13f, 0f)
            .Wood(Box110x10, 11.6f, 2.125f)
            .Wood(Box110x10, 14.4f, 2.125f)
            .Fox(40, 8.7f, 0.5f)
            .Fox(30, 14.4f, 0.375f)
            .Fox(20, 14.4f, 2.5f)
            .Carrot(13f, 3.4f)
            .Carrot(18.5f, 0.45f)
            .Carrot(8.5f, 4f);

    // A roofed stone well with a fox down its shaft; beyond it a fox guards a log on a stone ledge.
    private static LevelBuilder Round3() =>
        Rounds.Start(13f, 2.5f, BunnyType.Yellow, BunnyType.Blue, BunnyType.Blue, BunnyType.Brown)
            .Well(11.5f)
            .Post(Wood, Box80x10, 10.5f, 1f)
            .Post(Wood, Box80x10, 12.5f, 1f)
            .Wood(Box110x10, 11.5f, 3.125f)
            .Fox(30, 11.5f, 0.375f)
            .Fox(20, 11.5f, 3.5f)
            .Pier(16.5f, 2)
            .Static(Box80x10, 16.5f, 2.125f)
            .Log(16.1f, 2.25f)
            .Fox(30, 17.05f, 2.625f)
            .Carrot(11.5f, 4.5f)
            .Carrot(14.2f, 0.45f)
            .Carrot(16.5f, 3.9f);

    // The log store: two logs wait on a high stone shelf above two penned foxes; knock them off.
    private static LevelBuilder Round4() =>
        Rounds.Start(13f, 3f, BunnyType.Blue, BunnyType.White, BunnyType.Blue, BunnyType.Blue)
            .Pier(14f, 3)
            .Static(Box110x10, 14f, 3.125f)
            .Log(13.2f, 3.25f)
            .Log(14.8f, 3.25f)
            .Fox(20, 14f, 3.5f)
            .Stone(Box20x20, 10.75f, 0.25f)
            .Stone(Box20x20, 12.25f, 0.25f)
            .Fox(40, 11.5f, 0.5f)
            .Stone(Box20x20, 15.75f, 0.25f)
            .Stone(Box20x20, 17.25f, 0.25f)
            .Fox(40, 16.5f, 0.5f)
            .Carrot(14f, 4.6f)
            .Carrot(11.5f, 1.6f)
            .Carrot(19f, 0.45f);

    // A cabin near the launcher and a tree house far off: the brown bunny's dash reaches the second.
    private static LevelBuilder Round5() =>
        Rounds.Start(14f, 3f, BunnyType.Blue, BunnyType.Brown, BunnyType.Blue, BunnyType.Brown)
            .Cabin(10f, 0f)
            .Fox(40, 10f, 0.5f)
            .Fox(20, 10f, 2.5f)
            .TreeHouse(19f)
            .Fox(40, 19f, 0.5f)
            .Carrot(10f, 3.5f)
            .Carrot(19f, 5.1f)
            .Carrot(22f, 0.45f);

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
}
