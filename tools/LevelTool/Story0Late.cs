using Vortelline.Level;
using static Vortelline.Level.BlockShape;
using static Vortelline.Level.BunnyType;
using static Vortelline.Level.LevelMaterial;

namespace Vortelline.LevelTool;

/// <summary>
/// The winter area's later rounds: each new bunny gets a few rounds of its own (yellow from 12, white from 18,
/// green from 24, where the tutorial pages open), then the huts grow into forts that need several kinds.
/// </summary>
internal static class Story0Late
{
    public static IEnumerable<(int round, LevelBuilder level)> All()
    {
        Func<LevelBuilder>[] rounds =
        {
            Round10, Round11, Round12, Round13, Round14, Round15, Round16, Round17, Round18, Round19,
            Round20, Round21, Round22, Round23, Round24, Round25, Round26, Round27, Round28, Round29,
        };
        for (int i = 0; i < rounds.Length; i++) yield return (10 + i, rounds[i]());
    }

    // A snowball waits on a rock ledge beside a fox: push it off and it falls on the hut below.
    private static LevelBuilder Round10() =>
        Rounds.Start(13f, 3f, Blue, Brown, Blue, Blue)
            .Static(Box80x10, 11.5f, 1f, Rounds.QuarterTurn).Static(Box40x40, 11.5f, 2.5f).Static(Box110x10, 11.5f, 3.125f)
            .Fox(30, 10.6f, 3.625f)
            .Rolling(Ice, BlockShape.Round20, 12.4f, 3.75f)
            .Hut(Wood, Wood, 15f, 0f).Fox(40, 15f, 0.5f)
            .Ice(Box40x20, 15f, 2.5f)
            .Carrot(13.3f, 0.45f).Carrot(15f, 3.4f).Carrot(11.5f, 5f);

    // A snow bank splits the field: the near hut falls to a plain shot, the far fox hides in a bunker of hard wood
    // that wants the brown bunny.
    private static LevelBuilder Round11() =>
        Rounds.Start(14f, 2.5f, Blue, Brown, Blue, Brown, Blue)
            .Hut(Wood, Wood, 10.5f, 0f).Fox(40, 10.5f, 0.5f)
            .Static(Box40x40, 14f, 0.5f).Static(Box40x40, 14f, 1.5f)
            .Bunker(Wood, WinterParts.HardWoodHp, 18f, 0f)
            .Carrot(14f, 2.6f).Carrot(18f, 1.8f).Carrot(20.5f, 0.45f);

    // The yellow bunny's bombs: two foxes down stone wells that no shot reaches; fly over and drop.
    private static LevelBuilder Round12()
    {
        LevelBuilder level = Rounds.Start(14.5f, 3f, Yellow, Yellow, Yellow, Blue);
        foreach (float x in new[] { 11f, 18f }) level.Tower(Stone, x - 1.25f, 0f, 3).Tower(Stone, x + 1.25f, 0f, 3).Fox(40, x, 0.5f);
        return level.Carrot(14.5f, 4.5f).Carrot(11f, 3.4f).Carrot(18f, 5f);
    }

    // A log on the roof: break the hut under it and the log rolls on; a small fox keeps watch from a rock.
    private static LevelBuilder Round13() =>
        Rounds.Start(14f, 3f, Blue, Brown, Yellow, Blue, Blue, Blue)
            .Hut(Wood, Wood, 12f, 0f).Fox(40, 12f, 0.5f)
            .Rolling(Wood, BlockShape.Round20, 12f, Forts.HutHeight + 0.5f)
            .Hut(Ice, Wood, 15.5f, 0f).Fox(30, 15.5f, 0.375f)
            .Ledge(Box80x10, 19.5f, 3.5f).Fox(20, 19.5f, 3.875f)
            .Carrot(13.75f, 0.45f).Carrot(15.5f, 3f).Carrot(19.5f, 4.5f);

    // An ice palace: two ice huts side by side and a third on their roofs; the yellow bunny cracks ice best.
    private static LevelBuilder Round14() =>
        Rounds.Start(13f, 3f, Yellow, Blue, Blue)
            .Hut(Ice, Wood, 11.5f, 0f).Fox(40, 11.5f, 0.5f)
            .Hut(Ice, Wood, 14.5f, 0f).Fox(40, 14.5f, 0.5f)
            .Hut(Ice, Ice, 13f, Forts.HutHeight).Fox(30, 13f, Forts.HutHeight + 0.375f)
            .Ice(Wedge40, 13f, 2f * Forts.HutHeight + 0.5f)
            .Carrot(17.5f, 0.45f).Carrot(13f, 5.9f).Carrot(8.5f, 4f);

    // A bomb breaks even stone, one block at a time: a fox under two stone lids, another on a tower's slab.
    private static LevelBuilder Round15() =>
        Rounds.Start(14f, 3f, Yellow, Yellow, Yellow, Blue)
            .Tower(Stone, 10.5f, 0f, 1).Tower(Stone, 12.5f, 0f, 1).Fox(30, 11.5f, 0.375f)
            .Stone(Box110x10, 11.5f, 1.125f).Stone(Box40x40, 11.5f, 1.75f)
            .Tower(Stone, 17f, 0f, 3).Stone(Box110x10, 17f, 3.125f)
            .Stone(Box20x20, 15.9f, 3.5f).Stone(Box20x20, 18.1f, 3.5f).Fox(40, 17f, 3.75f)
            .Carrot(11.5f, 3f).Carrot(13.45f, 0.45f).Carrot(17f, 5.2f);

    // A rock wall hides a hut: dash over it with the brown bunny or bomb it from above; a tower stands farther on.
    private static LevelBuilder Round16() =>
        Rounds.Start(14f, 3f, Brown, Yellow, Blue, Brown)
            .Static(Box80x10, 11f, 1f, Rounds.QuarterTurn)
            .Hut(Wood, Wood, 13.5f, 0f).Fox(40, 13.5f, 0.5f)
            .Tower(Wood, 18.5f, 0f, 2).Fox(30, 18.5f, 2.375f)
            .Carrot(11f, 2.6f).Carrot(13.5f, 3f).Carrot(19.6f, 0.45f);

    // A plank bridge between stone towers: a fox under it, one on it, a third behind an ice wall beyond, and a
    // carrot just past the bridge's far end; a rock in front takes flat shots.
    private static LevelBuilder Round17() =>
        Rounds.Start(14f, 3f, Yellow, Blue, Brown, Yellow, Blue, Blue)
            .Static(Box40x40, 9.5f, 0.5f).Static(Box40x40, 9.5f, 1.5f)
            .Tower(Stone, 12f, 0f, 2).Tower(Stone, 14.5f, 0f, 2)
            .Wood(Box110x10, 13.25f, 2.125f)
            .Stone(Box20x20, 12f, 2.5f).Stone(Box20x20, 14.5f, 2.5f)
            .Fox(40, 13.25f, 0.5f).Fox(30, 13.25f, 2.625f)
            .Ice(Box20x20, 17.3f, 0.25f).Ice(Box20x20, 17.3f, 0.75f).Fox(30, 18f, 0.375f)
            .Carrot(13.25f, 3.6f).Carrot(16.3f, 0.45f).Carrot(15.6f, 2.2f);

    // The white bunny: two foxes shut in stone bunkers, the far one up on a rock shelf out of reach of flat
    // shots; it hits stone hardest, a blue bunny only chips it.
    private static LevelBuilder Round18() =>
        Rounds.Start(13.5f, 2.5f, White, White, White, White, Blue)
            .Bunker(Stone, LevelBuilder.StoneHp, 11.5f, 0f)
            .RockShelf(14f, 18f)
            .Bunker(Stone, LevelBuilder.StoneHp, 16f, 1f)
            .Carrot(11.5f, 1.8f).Carrot(13.6f, 1.6f).Carrot(16f, 2.9f);

    // A three-floor ice tower with a fox on every floor, and a hut before it that a shot at the tower flies over;
    // a rock in front takes flat shots.
    private static LevelBuilder Round19()
    {
        LevelBuilder level = Rounds.Start(14f, 4f, White, Yellow, White, Yellow, Yellow);
        level.Static(Box40x40, 7.5f, 0.5f).Static(Box40x40, 7.5f, 1.5f);
        level.Hut(Wood, Wood, 10f, 0f).Fox(30, 10f, 0.375f);
        for (int floor = 0; floor < 3; floor++)
        {
            float y = floor * Forts.HutHeight;
            level.Hut(Ice, Wood, 14f, y);
            if (floor == 0) level.Fox(40, 14f, y + 0.5f);
            else level.Fox(30, 14f, y + 0.375f);
        }
        return level.Ice(Wedge40, 14f, 3f * Forts.HutHeight + 0.5f)
            .Carrot(15.65f, 0.5f).Carrot(15.65f, 2.8f).Carrot(15.65f, 5.1f);
    }

    // White against stone: it hits stone hardest, and both shelters here are stone; a sentry crouches behind a
    // rock out in front, where only a lob reaches it. Carrots hang on the arcs over the rock.
    private static LevelBuilder Round20() =>
        Rounds.Start(13.5f, 3f, White, White, Blue, White, White, White, Blue)
            .Static(Box40x40, 8f, 0.5f).Fox(30, 9.2f, 0.375f)
            .Tower(Stone, 10.5f, 0f, 1).Tower(Stone, 12.5f, 0f, 1).Fox(30, 11.5f, 0.375f)
            .Stone(Box110x10, 11.5f, 1.125f).Stone(Box40x40, 11.5f, 1.75f)
            .Hut(Stone, Stone, 16f, 0f).Fox(40, 16f, 0.5f)
            .Stone(Box20x20, 15.2f, 2.5f).Stone(Box20x20, 16.8f, 2.5f).Fox(30, 16f, 2.625f)
            .Carrot(7.6f, 2.5f).Carrot(9.2f, 1.5f).Carrot(9.4f, 3.3f);

    // Two snowballs on a fort's roof: topple them onto the ground floor, then find the fox behind the ice.
    // A rock in front takes flat shots.
    private static LevelBuilder Round21() =>
        Rounds.Start(14f, 3f, Blue, Brown, White, Yellow, Blue)
            .Static(Box40x40, 10f, 0.5f).Static(Box40x40, 10f, 1.5f)
            .Stone(Box40x40, 12.5f, 0.5f).Stone(Box40x40, 15.5f, 0.5f).Fox(40, 14f, 0.5f)
            .Wood(Box110x10, 14f, 1.125f)
            .Post(Wood, Box80x10, 12.9f, 1.25f).Post(Wood, Box80x10, 15.1f, 1.25f).Fox(30, 14f, 1.625f)
            .Wood(Box110x10, 14f, 3.375f)
            .Rolling(Ice, BlockShape.Round20, 13.3f, 4f).Rolling(Ice, BlockShape.Round20, 14.7f, 4f)
            .Ice(Box20x20, 17.8f, 0.25f).Ice(Box20x20, 17.8f, 0.75f).Fox(20, 18.5f, 0.25f)
            .Carrot(11f, 3f).Carrot(14f, 5.1f).Carrot(20f, 0.45f);

    // Two forts, two remedies: the white bunny for the stone one in front, the brown one for the wooden one behind;
    // a rock before the stone fort takes flat shots.
    private static LevelBuilder Round22() =>
        Rounds.Start(14f, 3f, White, Brown, White, Brown, Blue)
            .Static(Box40x40, 9f, 0.5f)
            .Stone(Box40x40, 10.5f, 0.5f).Stone(Box40x40, 12.5f, 0.5f).Fox(30, 11.5f, 0.375f)
            .Stone(Box110x10, 11.5f, 1.125f)
            .Stone(Box40x40, 10.9f, 1.75f).Stone(Box40x40, 12.1f, 1.75f)
            .Stone(Box110x10, 11.5f, 2.375f).Fox(30, 11.5f, 2.875f)
            .Hut(Wood, Wood, 16.5f, 0f).Fox(40, 16.5f, 0.5f)
            .Wood(Box40x40, 16.5f, 2.75f).Fox(30, 16.5f, 3.625f)
            .Carrot(11.5f, 3.9f).Carrot(14f, 0.45f).Carrot(16.5f, 4.6f);

    // A cellar of ice blocks under a wooden lid, and a crow's nest on a rock post.
    private static LevelBuilder Round23() =>
        Rounds.Start(13.5f, 3.5f, Yellow, White, Brown, Blue, Yellow)
            .Ice(Box20x20, 10.5f, 0.25f).Ice(Box20x20, 10.5f, 0.75f).Ice(Box20x20, 12.5f, 0.25f).Ice(Box20x20, 12.5f, 0.75f)
            .Fox(40, 11.5f, 0.5f)
            .Wood(Box80x10, 11.5f, 1.125f).Ice(Box40x20, 11.5f, 1.5f).Fox(20, 11.5f, 2f)
            .Static(Box80x10, 17f, 1f, Rounds.QuarterTurn).Static(Box40x10, 17f, 2.125f)
            .Fox(30, 17f, 2.625f)
            .Carrot(11.5f, 2.9f).Carrot(14.5f, 0.45f).Carrot(17f, 3.6f);

    // The green bunny: two stone frames, one fox under each, and it shoves them aside; a rock in front takes flat shots.
    private static LevelBuilder Round24() =>
        Rounds.Start(13.5f, 2.5f, Green, Green, Green, Blue)
            .Static(Box40x40, 9f, 0.5f).Static(Box40x40, 9f, 1.5f)
            .Hut(Stone, Stone, 11.5f, 0f).Fox(40, 11.5f, 0.5f)
            .Hut(Stone, Stone, 16f, 0f).Fox(40, 16f, 0.5f)
            .Carrot(11.5f, 3f).Carrot(13.75f, 1.5f).Carrot(16f, 3f);

    // A stone wall before a wooden hut, a second hut up on a rock shelf: green breaks the wall, the others the huts.
    private static LevelBuilder Round25() =>
        Rounds.Start(14.5f, 3f, Green, Brown, Blue, Green, Blue)
            .Tower(Stone, 11f, 0f, 3)
            .Hut(Wood, Wood, 14f, 0f).Fox(40, 14f, 0.5f)
            .Wood(Box40x40, 14f, 2.75f).Fox(30, 14f, 3.625f)
            .Ledge(Box110x10, 19f, 3.375f).Hut(Wood, Wood, 19f, 3.5f).Fox(40, 19f, 4f)
            .Carrot(11f, 3.6f).Carrot(16.5f, 0.45f).Carrot(19f, 6.4f);

    // Logs on the ramparts of a stone gate, and an ice hut behind it; a rock before the gate takes flat shots.
    private static LevelBuilder Round26() =>
        Rounds.Start(14f, 3.5f, Green, Yellow, White, Brown, Blue)
            .Static(Box40x40, 10.5f, 0.5f).Static(Box40x40, 10.5f, 1.5f)
            .Tower(Stone, 12.5f, 0f, 2).Tower(Stone, 15.5f, 0f, 2).Fox(40, 14f, 0.5f)
            .Wood(Box110x10, 14f, 2.125f)
            .Rolling(Wood, BlockShape.Round10, 12.9f, 2.5f).Rolling(Wood, BlockShape.Round10, 15.1f, 2.5f)
            .Wood(Box40x20, 14f, 2.5f).Fox(30, 14f, 3.125f)
            .Hut(Ice, Ice, 19f, 0f).Fox(30, 19f, 0.375f)
            .Carrot(14f, 1.5f).Carrot(19f, 3f).Carrot(10f, 4.5f);

    // A bridge of two spans on rocks and an ice pier, foxes under it and on it, and one watching from a ledge beyond;
    // two carrots hang where the arcs onto the spans pass.
    private static LevelBuilder Round27() =>
        Rounds.Start(14f, 3.5f, White, Green, Yellow, Blue, Brown)
            .Static(Box40x40, 11f, 0.5f).Static(Box40x40, 17f, 0.5f)
            .Stone(Box40x40, 11f, 1.5f).Stone(Box40x40, 17f, 1.5f)
            .Tower(Ice, 14f, 0f, 2)
            .Wood(Box110x10, 12.5f, 2.125f).Wood(Box110x10, 15.5f, 2.125f)
            .Fox(40, 12.5f, 0.5f).Fox(20, 12.5f, 2.5f).Fox(30, 15.5f, 2.625f)
            .Ledge(Box80x10, 20.5f, 4.5f).Fox(30, 20.5f, 5f)
            .Carrot(7.7f, 4.6f).Carrot(6.3f, 5.6f).Carrot(18.5f, 5.5f);

    // The castle: stone below, wood above, ice on top, a fox on every floor and a lookout on a rock; carrots wait on
    // the side it falls to.
    private static LevelBuilder Round28() =>
        Rounds.Start(14f, 4f, Green, White, Yellow, Brown, Blue, Blue)
            .Hut(Stone, Stone, 12.5f, 0f).Fox(40, 12.5f, 0.5f)
            .Hut(Stone, Stone, 15.5f, 0f).Fox(30, 15.5f, 0.375f)
            .Hut(Wood, Wood, 14f, Forts.HutHeight).Fox(30, 14f, Forts.HutHeight + 0.375f)
            .Hut(Ice, Ice, 14f, 2f * Forts.HutHeight).Fox(20, 14f, 2f * Forts.HutHeight + 0.25f)
            .Ice(Wedge40, 14f, 3f * Forts.HutHeight + 0.5f)
            .Ledge(Box80x10, 20f, 4.5f).Fox(20, 20f, 4.875f)
            .Carrot(17.3f, 0.45f).Carrot(17.3f, 2.8f).Carrot(17.3f, 5f);

    // The winter fortress on its rock: a two-floor keep, an ice wall with a snowball on it and a stone gatehouse
    // share one rampart of rock; a sentry waits out in front and a lookout beyond.
    private static LevelBuilder Round29() =>
        Rounds.Start(14.5f, 4f, Green, Yellow, White, Brown, Blue, Yellow, Blue, Green)
            .RockShelf(9.5f, 20f)
            .Hut(Stone, Stone, 11f, 1f).Fox(40, 11f, 1.5f)
            .Hut(Wood, Wood, 11f, 1f + Forts.HutHeight).Fox(30, 11f, 1f + Forts.HutHeight + 0.375f)
            .Pyramid(Ice, 14.5f, 1f, 2).Rolling(Ice, BlockShape.Round20, 14.5f, 3.5f)
            .Tower(Stone, 17f, 1f, 2).Tower(Stone, 19.5f, 1f, 2)
            .Wood(Box110x10, 18.25f, 3.125f).Fox(40, 18.25f, 1.5f).Fox(30, 18.25f, 3.625f)
            .Ice(Box20x20, 7.8f, 0.25f).Ice(Box20x20, 7.8f, 0.75f).Fox(20, 8.4f, 0.25f)
            .Ledge(Box80x10, 22f, 4.5f).Fox(20, 22f, 4.875f)
            .Carrot(11f, 6.3f).Carrot(14.5f, 4.6f).Carrot(21f, 0.45f);
}
