using Vortelline.Level;
using static Vortelline.Level.BlockShape;
using static Vortelline.Level.BunnyType;
using static Vortelline.Level.LevelMaterial;

namespace Vortelline.LevelTool;

/// <summary>
/// The deep forest, its first rounds: drowsy foxes in lodges, on earth banks and up on fixed trunks, then a
/// round for each bunny: the brown one's blow through old oak, the yellow one's bombs down hollow stumps,
/// the white one's spin against stone and the green one's weight against mossy granite.
/// </summary>
internal static class Story5
{
    public static IEnumerable<(int round, LevelBuilder level)> All()
    {
        Func<LevelBuilder>[] rounds = { Round0, Round1, Round2, Round3, Round4, Round5, Round6, Round7, Round8, Round9 };
        for (int i = 0; i < rounds.Length; i++) yield return (i, rounds[i]());
    }

    private const int Drowsy = ThicketParts.DrowsyFoxHp;

    // The area's first round: its foxes give up at the first good knock.
    private const int Dozing = ThicketParts.DrowsyFoxHp * 8 / 10;

    // A lodge behind a mossy rock, and past it a fox dozing on a bank of earth.
    private static LevelBuilder Round0() =>
        Rounds.Start(12.5f, 2.5f, Blue, Blue, Blue, Blue, Blue, Blue)
            .Bank(8.5f, 1, 2)
            .Lodge(Wood, Wood, 12f, 0f).Fox(40, 12f, 0.5f, hp: Dozing)
            .Bank(15.5f, 2, 1).Fox(30, 16.5f, 1.375f, hp: Dozing)
            .Carrot(12f, 2.9f).Carrot(16.5f, 2.5f).Carrot(14.3f, 0.45f);

    // A fox up on a fixed trunk's platform, another in a shack at its foot behind a rock.
    private static LevelBuilder Round1()
    {
        LevelBuilder level = Rounds.Start(13f, 2.5f, Blue, Blue, Blue, Blue, Blue).Bank(8.5f, 1, 2);
        level.Shack(Wood, Wood, 11.5f, 0f).Fox(30, 11.5f, 0.375f, hp: Drowsy);
        float top = level.Trunk(15.5f, 1);
        return level.Fox(30, 15.5f, top + 0.375f, hp: Drowsy)
            .Carrot(11.5f, 2f).Carrot(15.5f, top + 1.4f).Carrot(13.5f, 0.45f);
    }

    // Terraces of rock climbing to the right, a shack on the top step; a lodge at their foot.
    private static LevelBuilder Round2()
    {
        LevelBuilder level = Rounds.Start(13f, 2.5f, Blue, Blue, Blue, Blue, Blue);
        level.Lodge(Wood, Wood, 10.5f, 0f).Fox(40, 10.5f, 0.5f, hp: Drowsy);
        level.Bank(13f, 1, 1).Bank(14f, 3, 3);
        level.Shack(Wood, Wood, 15.5f, 3f).Fox(30, 15.5f, 3.375f, hp: Drowsy);
        return level.Carrot(7.43f, 2.18f).Carrot(8.39f, 4.2f).Carrot(6.15f, 1.37f);
    }

    // A ravine between two banks: a fox sleeps at its bottom, another in a shack beyond.
    private static LevelBuilder Round3() =>
        Rounds.Start(13.5f, 2.5f, Blue, Blue, Blue, Blue, Blue, Blue)
            .Bank(9.5f, 2, 2).Bank(14f, 3, 2)
            .Fox(40, 12.75f, 0.5f, hp: Drowsy)
            .Shack(Wood, Wood, 16f, 2f).Fox(30, 16f, 2.375f, hp: Drowsy)
            .Carrot(6.6f, 4.65f).Carrot(10.9f, 4.15f).Carrot(8.15f, 2.6f);

    // A log and a small fox up on a trunk, a lodge with a stone roof nearer.
    private static LevelBuilder Round4()
    {
        LevelBuilder level = Rounds.Start(13.5f, 2.5f, Blue, Blue, Blue, Blue, Blue, Blue).Bank(8.5f, 1, 1);
        level.Lodge(Wood, Stone, 11.5f, 0f).Fox(40, 11.5f, 0.5f, hp: Drowsy);
        float top = level.Trunk(16f, 1);
        level.LogOn(15.6f, top).Fox(20, 16.5f, top + 0.25f, hp: Drowsy);
        return level.Carrot(11.5f, 2.9f).Carrot(16f, top + 1.6f).Carrot(13.8f, 0.45f);
    }

    // Old oak: two foxes penned in oak that only the brown bunny's blow splits, the far pen up on a bank.
    private static LevelBuilder Round5() =>
        Rounds.Start(13.5f, 2.5f, Brown, Brown, Brown, Brown, Blue, Blue)
            .Bank(8.5f, 1, 2)
            .Pen(Wood, 12f, 0f, ThicketParts.OakHp)
            .Bank(15.5f, 3, 1)
            .Pen(Wood, 17f, 1f, ThicketParts.OakHp)
            .Carrot(8.45f, 2.75f).Carrot(9.8f, 2.46f).Carrot(10.95f, 2.2f);

    // Hollow stumps: a fox at the bottom of each shaft, reached only by the yellow bunny's bombs.
    private static LevelBuilder Round6() =>
        Rounds.Start(14f, 3f, Yellow, Yellow, Yellow, Blue)
            .Stump(12f, 3).Fox(30, 12f, 0.375f)
            .Stump(17f, 3).Fox(30, 17f, 0.375f)
            .Carrot(12f, 3.5f).Carrot(17f, 3.5f).Carrot(14.5f, 4.5f);

    // A hollow under the roots shut by a stone door that only the white bunny's spin grinds open; a small fox
    // keeps watch on its roof.
    private static LevelBuilder Round7() =>
        Rounds.Start(14f, 2.5f, White, White, White, White, Blue)
            .Hollow(12.5f).Column(Stone, 11.5f, 0f, 2).Fox(30, 12.6f, 0.375f)
            .Fox(20, 12.5f, 3.25f)
            .Carrot(10.4f, 1.2f).Carrot(11.7f, 3.65f).Carrot(12.6f, 1.5f);

    // A stone keep too heavy for a light bunny, and a smaller one: the green bunny shoves their walls onto the foxes.
    private static LevelBuilder Round8() =>
        Rounds.Start(14.5f, 3f, Green, Green, Green, Blue)
            .Column(Stone, 10.9f, 0f, 3).Column(Stone, 13.1f, 0f, 3).Stone(Box110x10, 12f, 3.125f)
            .Fox(40, 12f, 0.5f).Fox(20, 12f, 3.5f)
            .Column(Stone, 16.9f, 0f, 2).Column(Stone, 19.1f, 0f, 2).Stone(Box110x10, 18f, 2.125f)
            .Fox(40, 18f, 0.5f)
            .Carrot(12f, 4.3f).Carrot(18f, 3f).Carrot(15f, 0.45f);

    // An oak pen, a hollow stump and a fox on a trunk: the brown, the yellow and a plain shot, each where it counts.
    private static LevelBuilder Round9()
    {
        LevelBuilder level = Rounds.Start(14.5f, 3f, Brown, Yellow, Blue, Brown, Yellow, Blue)
            .Bank(8.5f, 1, 2)
            .Pen(Wood, 11.5f, 0f, ThicketParts.OakHp)
            .Stump(15f, 3).Fox(30, 15f, 0.375f);
        float top = level.Trunk(19f, 1);
        return level.Fox(30, 19f, top + 0.375f)
            .Carrot(11.5f, 1.9f).Carrot(15f, 3.5f).Carrot(19f, top + 1.1f);
    }
}
