using Vortelline.Level;
using static Vortelline.Level.BlockShape;
using static Vortelline.Level.LevelMaterial;

namespace Vortelline.LevelTool;

/// <summary>The winter area: the first rounds teach the shot with blue bunnies and grow from a hut to a fort.</summary>
internal static class Story0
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
    }

    // A hut: two posts and a roof over one fox, a carrot on the roof; a snow-covered rock in front takes flat shots.
    private static LevelBuilder Round0() =>
        Rounds.Start(9f, 2f, BunnyType.Blue, BunnyType.Blue, BunnyType.Blue, BunnyType.Blue)
            .Static(Box40x40, 8.5f, 0.5f)
            .Static(Box40x40, 8.5f, 1.5f)
            .Post(Wood, Box80x10, 10.9f, 0f)
            .Post(Wood, Box80x10, 13.1f, 0f)
            .Wood(Box110x10, 12f, 2.125f)
            .Fox(40, 12f, 0.5f)
            .Carrot(12f, 2.75f)
            .Carrot(7.5f, 3.5f)
            .Carrot(15.5f, 0.5f);

    // Two floors: a fox in the hut and a smaller one on a crate on its roof.
    private static LevelBuilder Round1() =>
        Rounds.Start(9.5f, 2.5f, BunnyType.Blue, BunnyType.Blue, BunnyType.Blue)
            .Post(Wood, Box80x10, 10.4f, 0f)
            .Post(Wood, Box80x10, 12.6f, 0f)
            .Wood(Box110x10, 11.5f, 2.125f)
            .Fox(40, 11.5f, 0.5f)
            .Wood(Box40x40, 11.5f, 2.75f)
            .Fox(30, 11.5f, 3.625f)
            .Carrot(14.5f, 0.45f)
            .Carrot(11.5f, 4.6f)
            .Carrot(8f, 4f);

    // An ice wall guards a wooden hut; a third fox keeps watch from a fixed ledge.
    private static LevelBuilder Round2() =>
        Rounds.Start(11f, 2.5f, BunnyType.Blue, BunnyType.Blue, BunnyType.Blue, BunnyType.Blue)
            .Ice(Box20x20, 9f, 0.25f)
            .Ice(Box20x20, 9f, 0.75f)
            .Ice(Box20x20, 9f, 1.25f)
            .Ice(Box20x20, 9f, 1.75f)
            .Post(Wood, Box80x10, 11.4f, 0f)
            .Post(Wood, Box80x10, 13.6f, 0f)
            .Wood(Box110x10, 12.5f, 2.125f)
            .Fox(40, 12.5f, 0.5f)
            .Ice(Wedge40, 12.5f, 2.75f)
            .Ledge(Box80x10, 17f, 3f)
            .Fox(30, 17f, 3.5f)
            .Carrot(9f, 2.4f)
            .Carrot(15f, 0.45f)
            .Carrot(17f, 4.6f);

    // Two huts, a fox in each, an ice wedge on the near roof and the far hut up on a rock bank; a carrot waits in the gap between them.
    private static LevelBuilder Round3() =>
        Rounds.Start(13f, 2.5f, BunnyType.Blue, BunnyType.Blue, BunnyType.Blue, BunnyType.Blue, BunnyType.Blue)
            .Hut(Wood, Wood, 11f, 0f).Fox(40, 11f, 0.5f)
            .Ice(Wedge40, 11f, 2.75f)
            .RockBank(13.5f, 16.5f, 1)
            .Hut(Wood, Wood, 15f, 1f).Fox(40, 15f, 1.5f)
            .Carrot(12.85f, 0.45f)
            .Carrot(16.7f, 1.5f)
            .Carrot(17.6f, 0.45f);

    // Stone pillars carry a wooden deck; one fox below, one on a beam above.
    private static LevelBuilder Round4() =>
        Rounds.Start(10f, 2.5f, BunnyType.Blue, BunnyType.Blue, BunnyType.Blue, BunnyType.Blue)
            .Stone(Box40x40, 10f, 0.5f)
            .Stone(Box40x40, 13f, 0.5f)
            .Wood(Box110x10, 11.5f, 1.125f)
            .Fox(40, 11.5f, 0.5f - 0.001f)
            .Wood(Box40x20, 11.5f, 1.5f)
            .Fox(20, 11.5f, 2.0f)
            .Stone(Box20x20, 10.5f, 1.5f)
            .Stone(Box20x20, 12.5f, 1.5f)
            .Carrot(13f, 2f)
            .Carrot(16f, 0.45f)
            .Carrot(11.5f, 3.4f);

    // Twin ice towers joined by a plank, a fox on each end of it and a carrot between them; a third fox on a far ledge.
    private static LevelBuilder Round5()
    {
        LevelBuilder level = Rounds.Start(12f, 3f, BunnyType.Blue, BunnyType.Blue, BunnyType.Blue, BunnyType.Blue);
        foreach (float x in new[] { 11f, 13f }) level.Ice(Box40x40, x, 0.5f).Ice(Box40x40, x, 1.5f).Wood(Box40x20, x, 2.25f);
        return level.Wood(Box110x10, 12f, 2.625f).Fox(30, 11.2f, 3.125f).Fox(30, 12.8f, 3.125f)
            .Ledge(Box80x10, 17f, 3f).Fox(30, 17f, 3.5f)
            .Carrot(12f, 3.2f).Carrot(12f, 0.45f).Carrot(16f, 4f);
    }

    // The brown bunny's dash: two foxes shut in bunkers of hard wood that a blue bunny only dents, the far one up on a rock shelf.
    private static LevelBuilder Round6() =>
        Rounds.Start(14f, 2f, BunnyType.Brown, BunnyType.Brown, BunnyType.Brown, BunnyType.Brown, BunnyType.Brown)
            .Bunker(Wood, WinterParts.HardWoodHp, 12.5f, 0f)
            .RockShelf(14.5f, 18.5f)
            .Bunker(Wood, WinterParts.HardWoodHp, 16.5f, 1f)
            .Carrot(12.5f, 1.8f)
            .Carrot(14.5f, 0.45f)
            .Carrot(16.5f, 2.8f);

    // Stone below, wood above: three foxes on three floors; a snow-covered rock in front takes flat shots, and a
    // sentry waits before it. Two carrots hang where the arcs over the rock pass.
    private static LevelBuilder Round7() =>
        Rounds.Start(13f, 3f, BunnyType.Blue, BunnyType.Brown, BunnyType.Blue, BunnyType.Brown, BunnyType.Blue, BunnyType.Blue)
            .Fox(40, 7.6f, 0.5f)
            .Static(Box40x40, 9.5f, 0.5f)
            .Static(Box40x40, 9.5f, 1.5f)
            .Stone(Box40x40, 11.6f, 0.5f)
            .Stone(Box40x40, 14.4f, 0.5f)
            .Fox(40, 13f, 0.5f)
            .Wood(Box110x10, 13f, 1.125f)
            .Post(Wood, Box80x10, 11.75f, 1.25f)
            .Post(Wood, Box80x10, 14.25f, 1.25f)
            .Fox(30, 13f, 1.625f)
            .Wood(Box110x10, 13f, 3.375f)
            .Fox(20, 13f, 3.75f)
            .Carrot(5.3f, 2.95f)
            .Carrot(8.2f, 2.4f)
            .Carrot(13f, 2.7f);

    // Hardened foxes (this round multiplies their hit points thirtyfold): only a direct hit breaks them; one stands on a ledge.
    private static LevelBuilder Round8() =>
        Rounds.Start(12f, 2f, BunnyType.Blue, BunnyType.Brown, BunnyType.Blue, BunnyType.Brown, BunnyType.Blue, BunnyType.Blue)
            .Fox(40, 11f, 0.5f, hp: 120)
            .Fox(40, 15f, 0.5f, hp: 120)
            .Ledge(Box80x10, 17.5f, 2.5f)
            .Fox(40, 17.5f, 3.125f, hp: 120)
            .Ice(Box20x20, 13f, 0.25f)
            .Ice(Box20x20, 13f, 0.75f)
            .Wood(Box110x10, 13f, 1.125f)
            .Carrot(13f, 1.6f)
            .Carrot(11f, 1.4f)
            .Carrot(15f, 1.4f);

    // Swapping bunnies: the blue ones in the line only chip the stone bunker on the rock shelf; the brown bunny
    // working the pump breaks it, once it is swapped into the line.
    private static LevelBuilder Round9() =>
        Rounds.Start(14f, 2.5f, BunnyType.Blue, BunnyType.Blue, BunnyType.Blue, BunnyType.Blue, BunnyType.Brown)
            .Hut(Wood, Wood, 12f, 0f).Fox(40, 12f, 0.5f)
            .RockShelf(15f, 19f)
            .Bunker(Stone, LevelBuilder.StoneHp, 17f, 1f)
            .Carrot(12f, 2.9f)
            .Carrot(14.5f, 0.45f)
            .Carrot(17f, 2.8f);
}
