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
    }

    // A fox on a crag, and one in an ice shed in the crag's shadow; the ice shatters at the first knock tonight.
    private static LevelBuilder IceLanterns() =>
        Rounds.Start(13.5f, 2.5f, BunnyType.Blue, BunnyType.Blue, BunnyType.Blue, BunnyType.Blue, BunnyType.Blue)
            .Crag(10.5f, 1, 2).Fox(30, 11f, 2.375f)
            .Post(Ice, Box80x10, 13.4f, 0f).Post(Ice, Box80x10, 15.6f, 0f).Ice(Box110x10, 14.5f, 2.125f)
            .Fox(30, 14.5f, 0.375f)
            .Carrot(10.4f, 2.75f)
            .Carrot(12.6f, 3.8f)
            .Carrot(14.5f, 1.2f);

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
            .Pier(Stone, 13.9f, 0f, 2).Pier(Stone, 16.1f, 0f, 2).Stone(Box110x10, 15f, 2.125f)
            .Fox(20, 15f, 2.5f)
            .Carrot(10.5f, 3.6f)
            .Carrot(14.5f, 2.8f)
            .Carrot(13f, 4.2f);

    // The first rock shelter: a fox sits in its dark mouth; a stack of crates holds another up in front.
    private static LevelBuilder OpenShelter() =>
        Rounds.Start(14f, 2.5f, BunnyType.Blue, BunnyType.Blue, BunnyType.Blue, BunnyType.Blue, BunnyType.Blue)
            .Boulder(8.5f)
            .Tower(Wood, 11f, 0f, 3).Wood(Box80x10, 11f, 3.125f).Fox(30, 11f, 3.625f)
            .Shelter(16.5f).Fox(40, 16.2f, 0.5f)
            .Carrot(10.3f, 4.1f)
            .Carrot(15f, 1.3f)
            .Carrot(13f, 4.2f);

    // A windmill of crates with a fox at the top and one at its foot, and a shelter whose low door hides a third.
    private static LevelBuilder Windmill() =>
        Rounds.Start(14.5f, 3f, BunnyType.Blue, BunnyType.Blue, BunnyType.Blue, BunnyType.Blue, BunnyType.Blue, BunnyType.Blue)
            .Tower(Wood, 11f, 0f, 3).Wood(Box80x10, 11f, 3.125f).Fox(30, 11f, 3.625f)
            .Wood(Box40x20, 12.25f, 0.25f).Fox(20, 12.25f, 0.75f)
            .Shelter(17f).Door(Wood, 17f, 0f, 1).Fox(30, 17.1f, 0.375f)
            .Carrot(10.3f, 4.1f)
            .Carrot(16f, 1.5f)
            .Carrot(11.85f, 1.3f);

    // An oak door shuts a shelter: only the brown bunny's blow splits it. A fox waits in the open beside it.
    private static LevelBuilder OakDoor() =>
        Rounds.Start(14.5f, 2.5f, BunnyType.Brown, BunnyType.Brown, BunnyType.Brown, BunnyType.Blue)
            .Shelter(12.5f).Door(Wood, 12.5f, 0f, 2, NightParts.ToughWoodHp).Fox(30, 12.6f, 0.375f)
            .Cabin(Wood, 18f, 0f).Fox(40, 18f, 0.5f)
            .Carrot(12.4f, 1.5f)
            .Carrot(16.4f, 0.8f)
            .Carrot(10.6f, 1.2f);

    // Foxes in armour tonight: knocks do them no harm, only the yellow bunny's bombs. Two sit one on the
    // other down a rock chimney; a bomb let go high enough collects the carrots over its mouth on the way down.
    private static LevelBuilder ArmouredFoxes() =>
        Rounds.Start(14f, 2.5f, BunnyType.Yellow, BunnyType.Yellow, BunnyType.Yellow, BunnyType.Yellow, BunnyType.Blue)
            .Post(Wood, Box80x10, 10.9f, 0f).Post(Wood, Box80x10, 12.1f, 0f).Wood(Box80x10, 11.5f, 2.125f)
            .Static(Box40x40, 13.45f, 0.5f).Static(Box40x40, 13.45f, 1.5f)
            .Static(Box40x40, 15.55f, 0.5f).Static(Box40x40, 15.55f, 1.5f)
            .Fox(40, 14.5f, 0.5f).Fox(30, 14.5f, 1.375f)
            .Wood(Box40x20, 16.6f, 0.25f).Wood(Box40x20, 16.6f, 0.75f)
            .Carrot(14.5f, 2.6f)
            .Carrot(14.5f, 3.4f)
            .Carrot(14.5f, 4.2f);
}
