using Vortelline.Level;
using static Vortelline.Level.BlockShape;
using static Vortelline.Level.LevelMaterial;

namespace Vortelline.LevelTool;

/// <summary>
/// The night, its first rounds: barns, crypts and rock shelters seen as outlines against the sky. Foxes sit
/// half hidden in the shelters' mouths, behind doors and gravestones; each kind of bunny gets a door it opens.
/// </summary>
internal static class Story2
{
    public static IEnumerable<(int round, LevelBuilder level)> All()
    {
        yield return (0, IceLanterns());
        yield return (1, BarnAndCrag());
        yield return (2, Crypt());
        yield return (3, OpenShelter());
        yield return (4, Windmill());
        yield return (5, OakDoor());
        yield return (6, ArmouredFoxes());
        yield return (7, StoneDoor());
        yield return (8, Keep());
        yield return (9, TwoBarns());
        yield return (10, Graveyard());
        yield return (11, LanternCrag());
        yield return (12, MillByNight());
        yield return (13, TwoDoors());
        yield return (14, Chapel());
    }

    // A fox on a crag, and one in an ice shed in the crag's shadow; the ice shatters at the first knock tonight.
    private static LevelBuilder IceLanterns() =>
        Rounds.Start(14f, 2.5f, BunnyType.Blue, BunnyType.Blue, BunnyType.Blue, BunnyType.Blue, BunnyType.Blue)
            .Crag(10.5f, 1, 2).Fox(30, 11f, 2.375f)
            .Post(Ice, Box80x10, 14.9f, 0f).Post(Ice, Box80x10, 17.1f, 0f).Ice(Box110x10, 16f, 2.125f)
            .Fox(30, 16f, 0.375f)
            .Carrot(10.4f, 2.75f)
            .Carrot(13.3f, 3.8f)
            .Carrot(16f, 1.2f);

    // A fox keeps watch on a tall crag; the barn in its shadow has a second asleep inside.
    private static LevelBuilder BarnAndCrag() =>
        Rounds.Start(13.5f, 2.5f, BunnyType.Blue, BunnyType.Blue, BunnyType.Blue, BunnyType.Blue, BunnyType.Blue)
            .Crag(10.5f, 1, 3).Fox(30, 11f, 3.375f)
            .Cabin(Wood, 15f, 0f).Fox(30, 15f, 0.375f)
            .Carrot(10.4f, 3.75f)
            .Carrot(15f, 1.2f)
            .Carrot(13f, 4.3f);

    // A stone crypt behind a crag: a small fox on the crag, another on the crypt's lid.
    private static LevelBuilder Crypt() =>
        Rounds.Start(14f, 2.5f, BunnyType.Blue, BunnyType.Blue, BunnyType.Blue, BunnyType.Blue, BunnyType.Blue)
            .LookoutRock(11f, 3)
            .Pier(Stone, 15.4f, 0f, 2).Pier(Stone, 17.6f, 0f, 2).Stone(Box110x10, 16.5f, 2.125f)
            .Fox(20, 16.5f, 2.5f)
            .Carrot(10.5f, 3.6f)
            .Carrot(15.9f, 2.8f)
            .Carrot(13.5f, 4.2f);

    // The first rock shelter: a fox sits in its dark mouth; a stack of crates holds another up in front.
    private static LevelBuilder OpenShelter() =>
        Rounds.Start(14f, 2.5f, BunnyType.Blue, BunnyType.Blue, BunnyType.Blue, BunnyType.Blue, BunnyType.Blue)
            .Boulder(8.5f)
            .Tower(Wood, 11f, 0f, 3).Wood(Box80x10, 11f, 3.125f).Fox(30, 11f, 3.625f)
            .Shelter(16.5f).Fox(40, 16.2f, 0.5f)
            .Carrot(10.3f, 4.1f)
            .Carrot(15f, 1.3f)
            .Carrot(13f, 4.2f);

    // A windmill of crates with a fox at the top, and a shelter whose low door hides a second.
    private static LevelBuilder Windmill() =>
        Rounds.Start(14.5f, 3f, BunnyType.Blue, BunnyType.Blue, BunnyType.Blue, BunnyType.Blue, BunnyType.Blue, BunnyType.Blue)
            .Boulder(8.5f)
            .Tower(Wood, 11f, 0f, 3).Wood(Box80x10, 11f, 3.125f).Fox(30, 11f, 3.625f)
            .Shelter(17f).Door(Wood, 17f, 0f, 1).Fox(30, 17.1f, 0.375f)
            .Carrot(10.3f, 4.1f)
            .Carrot(16f, 1.5f)
            .Carrot(11.85f, 1.3f);

    // An oak door shuts a shelter: only the brown bunny's blow splits it. A fox keeps watch on a woodpile beside it.
    private static LevelBuilder OakDoor() =>
        Rounds.Start(14.5f, 2.5f, BunnyType.Brown, BunnyType.Brown, BunnyType.Brown, BunnyType.Brown, BunnyType.Blue)
            .Shelter(12.5f).Door(Wood, 12.5f, 0f, 2, NightParts.ToughWoodHp).Fox(30, 12.6f, 0.375f)
            .Tower(Wood, 16.5f, 0f, 2).Fox(30, 16.5f, 2.375f)
            .Carrot(12.4f, 1.5f)
            .Carrot(15.8f, 3.1f)
            .Carrot(10.6f, 1.2f);

    // Foxes in armour tonight: knocks do them no harm, only the yellow bunny's bombs. Two sit one on the
    // other down a rock chimney, a third on a wooden stand before it, too far for the chimney's bomb; a bomb
    // let go high enough collects the carrots over the chimney's mouth on the way down.
    private static LevelBuilder ArmouredFoxes() =>
        Rounds.Start(14f, 2.5f, BunnyType.Yellow, BunnyType.Yellow, BunnyType.Yellow, BunnyType.Yellow, BunnyType.Yellow, BunnyType.Blue)
            .Post(Wood, Box80x10, 10.9f, 0f).Post(Wood, Box80x10, 12.1f, 0f).Wood(Box80x10, 11.5f, 2.125f).Fox(30, 11.5f, 2.625f)
            .Static(Box40x40, 13.45f, 0.5f).Static(Box40x40, 13.45f, 1.5f)
            .Static(Box40x40, 15.55f, 0.5f).Static(Box40x40, 15.55f, 1.5f)
            .Fox(40, 14.5f, 0.5f).Fox(30, 14.5f, 1.375f)
            .Wood(Box40x20, 16.6f, 0.25f).Wood(Box40x20, 16.6f, 0.75f)
            .Carrot(14.5f, 2.6f)
            .Carrot(14.5f, 3.4f)
            .Carrot(14.5f, 4.2f);

    // A shelter shut by a stone door too hard for a light bunny: the white one's spin grinds it open. A small
    // fox keeps watch on the roof.
    private static LevelBuilder StoneDoor() =>
        Rounds.Start(14f, 2.5f, BunnyType.White, BunnyType.White, BunnyType.White, BunnyType.White, BunnyType.Blue)
            .Shelter(13f).Door(Stone, 13f, 0f, 2).Fox(30, 13.1f, 0.375f)
            .Fox(20, 13f, 3.25f)
            .Carrot(10.9f, 1.2f)
            .Carrot(12.2f, 3.65f)
            .Carrot(13.1f, 1.5f);

    // Two stone keeps too heavy for a light bunny: the green one shoves their walls onto the foxes inside and on top.
    private static LevelBuilder Keep() =>
        Rounds.Start(14.5f, 3f, BunnyType.Green, BunnyType.Green, BunnyType.Green, BunnyType.Green, BunnyType.Blue)
            .Pier(Stone, 10.9f, 0f, 3).Pier(Stone, 13.1f, 0f, 3).Stone(Box110x10, 12f, 3.125f)
            .Fox(40, 12f, 0.5f).Fox(20, 12f, 3.5f)
            .Pier(Stone, 16.9f, 0f, 2).Pier(Stone, 19.1f, 0f, 2).Stone(Box110x10, 18f, 2.125f)
            .Fox(40, 18f, 0.5f).Fox(20, 18f, 2.5f)
            .Carrot(12f, 4.3f)
            .Carrot(18f, 3.3f)
            .Carrot(15f, 0.45f);

    // A rest: two barns in the dark, the far one with a fox in its loft; brown and blue bunnies.
    private static LevelBuilder TwoBarns() =>
        Rounds.Start(15f, 3f, BunnyType.Blue, BunnyType.Brown, BunnyType.Blue, BunnyType.Brown, BunnyType.Blue, BunnyType.Blue)
            .Boulder(8f)
            .Cabin(Wood, 11f, 0f).Fox(40, 11f, 0.5f).Gable(Wood, 11f, 2.25f)
            .Cabin(Wood, 16f, 0f).Fox(40, 16f, 0.5f)
            .Cabin(Wood, 16f, 2.25f).Fox(30, 16f, 2.625f)
            .Carrot(9.9f, 2.9f)
            .Carrot(8.6f, 1.82f)
            .Carrot(8.3f, 4.85f);

    // The graveyard: foxes crouch behind gravestones, only their ears against the sky; the chapel's stone roof beyond.
    private static LevelBuilder Graveyard() =>
        Rounds.Start(15f, 3f, BunnyType.Yellow, BunnyType.White, BunnyType.Blue, BunnyType.Yellow, BunnyType.Blue, BunnyType.Blue, BunnyType.Blue)
            .Gravestone(10f).Fox(20, 10.6f, 0.25f)
            .Gravestone(12f).Fox(20, 12.6f, 0.25f)
            .Pier(Stone, 15.4f, 0f, 2).Pier(Stone, 17.6f, 0f, 2).Stone(Box110x10, 16.5f, 2.125f)
            .Gable(Stone, 16.5f, 2.25f)
            .Fox(40, 16.5f, 0.5f)
            .Carrot(10.6f, 1f)
            .Carrot(12.6f, 1f)
            .Carrot(16.5f, 3.9f);

    // A lantern-keeper's hut on a crag, and below it a wood store with a fox asleep inside and one on its roof.
    private static LevelBuilder LanternCrag() =>
        Rounds.Start(15f, 3f, BunnyType.Brown, BunnyType.Blue, BunnyType.Brown, BunnyType.Blue, BunnyType.Blue, BunnyType.Blue, BunnyType.Blue)
            .Cabin(Wood, 11.5f, 0f).Fox(40, 11.5f, 0.5f)
            .Wood(Box40x40, 11.5f, 2.75f).Fox(20, 11.5f, 3.5f)
            .Crag(16f, 2, 2)
            .Hut(Wood, 17f, 2f).Fox(30, 17f, 2.375f)
            .Carrot(9.7f, 2.5f)
            .Carrot(8.7f, 2.95f)
            .Carrot(10.05f, 5.4f);

    // A windmill of crates and planks on a stone footing, foxes on its floors; a stone hut at its foot.
    private static LevelBuilder MillByNight() =>
        Rounds.Start(15f, 3.5f, BunnyType.Green, BunnyType.Brown, BunnyType.Blue, BunnyType.Green, BunnyType.Blue)
            .Boulder(8.5f)
            .Pier(Stone, 12.9f, 0f, 1).Pier(Stone, 15.1f, 0f, 1).Wood(Box110x10, 14f, 1.125f)
            .Fox(30, 14f, 0.375f)
            .Post(Wood, Box80x10, 13f, 1.25f).Post(Wood, Box80x10, 15f, 1.25f).Wood(Box110x10, 14f, 3.375f)
            .Fox(40, 14f, 1.75f)
            .Gable(Wood, 14f, 3.5f)
            .Hut(Stone, 18.5f, 0f, roof: Stone).Fox(30, 18.5f, 0.375f)
            .Carrot(14f, 5.2f)
            .Carrot(12.1f, 2f)
            .Carrot(17.1f, 0.7f);

    // Two shelters side by side, an oak door on one and a stone door on the other: each wants its own bunny.
    private static LevelBuilder TwoDoors() =>
        Rounds.Start(15f, 3f, BunnyType.Brown, BunnyType.White, BunnyType.Brown, BunnyType.White, BunnyType.White, BunnyType.Blue, BunnyType.Blue)
            .Shelter(11.5f).Door(Wood, 11.5f, 0f, 2, NightParts.ToughWoodHp).Fox(30, 11.6f, 0.375f)
            .Shelter(17f).Door(Stone, 17f, 0f, 2).Fox(30, 17.1f, 0.375f)
            .Carrot(11.4f, 1.5f)
            .Carrot(16.9f, 1.5f)
            .Carrot(14.3f, 1.4f);

    // The chapel: stone walls and a wooden bell tower on its roof, foxes in the two bays and one in the belfry.
    private static LevelBuilder Chapel() =>
        Rounds.Start(15f, 3.5f, BunnyType.Yellow, BunnyType.Green, BunnyType.Blue, BunnyType.Green, BunnyType.Blue, BunnyType.Blue)
            .Wall(Stone, 12f, 0f, 4).Wall(Stone, 14f, 0f, 4).Wall(Stone, 16f, 0f, 4)
            .Stone(Box80x10, 13f, 2.125f).Stone(Box80x10, 15f, 2.125f)
            .Fox(30, 13f, 0.375f).Fox(30, 15f, 0.375f)
            .Hut(Wood, 14f, 2.25f).Fox(20, 14f, 2.5f)
            .Gable(Wood, 14f, 3.5f)
            .Cabin(Wood, 19.5f, 0f).Fox(30, 19.5f, 0.375f)
            .Carrot(14f, 5.3f)
            .Carrot(12.6f, 2.85f)
            .Carrot(11f, 1.6f)
            .Boulder(8.5f);
}
