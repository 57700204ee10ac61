using Vortelline.Level;
using static Vortelline.Level.BlockShape;
using static Vortelline.Level.BunnyType;
using static Vortelline.Level.LevelMaterial;

namespace Vortelline.LevelTool;

/// <summary>
/// The temple, its first rounds: stepped terraces of fixed stone with pits between them, chambers under stone
/// lintels, timber scaffolds and idols of ice. The brown, green and yellow bunnies each get a round of their own.
/// </summary>
internal static class Story4
{
    public static IEnumerable<(int round, LevelBuilder level)> All()
    {
        Func<LevelBuilder>[] rounds = { Round0, Round1, Round2, Round3, Round4, Round5, Round6, Round7, Round8, Round9 };
        for (int i = 0; i < rounds.Length; i++) yield return (i, rounds[i]());
    }

    /// <summary>The opening rounds' foxes doze in the shade: any bunny that reaches one finishes it.</summary>
    private const int DozingFoxHp = 1000;

    // The temple's old hardwood (in this round wood is five times as tough): a scaffold that shelters a fox from
    // lobs, a low step before it, and a fox up on a terrace behind a pit.
    private static LevelBuilder Round0() =>
        Rounds.Start(12f, 2.5f, Blue, Blue, Blue, Blue, Blue)
            .Terrace(8f, 10f, 1)
            .Hut(Wood, Wood, 12.5f, 0f).Fox(40, 12.5f, 0.5f, hp: DozingFoxHp)
            .Terrace(16f, 18f, 2).Fox(30, 17f, 2.375f, hp: DozingFoxHp)
            .Carrot(12.4f, 1.45f).Carrot(14.5f, 1.65f).Carrot(16.2f, 2.45f);

    // An idol of thin ice (this round's worn ice breaks at a touch) stands guard before a fox; a low step takes the
    // flattest shots, and a second fox watches from a long terrace, an idol at its back.
    private static LevelBuilder Round1() =>
        Rounds.Start(13f, 2.5f, Blue, Blue, Blue, Blue, Blue, Blue)
            .Static(Box40x40, 9f, 0.5f)
            .Idol(11f, 0f, TempleParts.WornForm)
            .Fox(40, 12.5f, 0.5f, hp: DozingFoxHp)
            .Terrace(15f, 19f, 1)
            .Idol(18.8f, 1f, TempleParts.WornForm)
            .Fox(30, 17.3f, 1.375f, hp: DozingFoxHp)
            .Carrot(12.5f, 2.2f).Carrot(17.3f, 2.4f).Carrot(14.05f, 0.45f);

    // A gate of worn stone (this round's worn blocks crumble at a touch) under a heavy lintel, a fox beneath, and
    // a fox on a terrace behind a pit.
    private static LevelBuilder Round2() =>
        Rounds.Start(12f, 2.5f, Blue, Blue, Blue, Blue, Blue, Blue)
            .Terrace(8f, 10f, 1)
            .WornTower(Stone, 11.25f, 0f, 2).WornTower(Stone, 13.75f, 0f, 2)
            .Stone(Box110x10, 12.5f, 2.125f)
            .Fox(40, 12.5f, 0.5f, hp: DozingFoxHp)
            .Terrace(16f, 19f, 2).Fox(30, 17.5f, 2.375f, hp: DozingFoxHp)
            .Carrot(12.6f, 1.45f).Carrot(17.2f, 3.25f).Carrot(15.6f, 5.5f);

    // Rotten scaffolds (this round's worn blocks are weak) under a stone capstone with a fox beneath, a low step before
    // them, and a fox on a heap of worn stone far past them.
    private static LevelBuilder Round3() =>
        Rounds.Start(13f, 2.5f, Blue, Blue, Blue, Blue, Blue, Blue)
            .Static(Box40x40, 9f, 0.5f)
            .Worn(Wood, Box80x10, 10.9f, 1f, Rounds.QuarterTurn).Worn(Wood, Box80x10, 13.1f, 1f, Rounds.QuarterTurn)
            .Stone(Box110x10, 12f, 2.125f).Stone(Box40x20, 12f, 2.5f)
            .Fox(40, 12f, 0.5f, hp: DozingFoxHp)
            .Worn(Stone, Box40x40, 18f, 0.5f).Worn(Stone, Box40x40, 19f, 0.5f).Worn(Stone, Box40x40, 18.5f, 1.5f)
            .Fox(30, 18.5f, 2.375f, hp: DozingFoxHp)
            .Carrot(10.6f, 2.85f).Carrot(11.8f, 1.45f).Carrot(13.8f, 1.35f);

    // Twin terraces with a pit between: a scaffold on the near one, a fox on the top step of the far one behind a
    // parapet that stops the shots flying on through the scaffold.
    private static LevelBuilder Round4() =>
        Rounds.Start(13.5f, 2.5f, Blue, Blue, Blue, Blue, Blue)
            .Terrace(9f, 13f, 1)
            .Hut(Wood, Wood, 11f, 1f).Fox(40, 11f, 1.5f, hp: DozingFoxHp)
            .Terrace(16f, 20f, 2).Static(Box40x40, 17f, 2.5f)
            .Fox(30, 18.2f, 2.375f, hp: DozingFoxHp)
            .Carrot(11.2f, 2.45f).Carrot(14.6f, 3.5f).Carrot(17.6f, 3.55f);

    // The brown bunny's dash: a chamber under a lintel far out, and a fox on top of a terrace farther still.
    private static LevelBuilder Round5() =>
        Rounds.Start(15f, 2.5f, Brown, Brown, Blue, Brown)
            .Wood(Box40x40, 14f, 0.5f).Wood(Box40x20, 14f, 1.25f)
            .Hut(Wood, Stone, 16.6f, 0f).Fox(40, 16.6f, 0.5f)
            .Terrace(19f, 23f, 2).Fox(30, 21f, 2.375f)
            .Carrot(14f, 2f).Carrot(16.6f, 2.75f).Carrot(21f, 3.4f);

    // A crumbling ruin (in this round everything is worn to four tenths): a shrine of stone blocks with a fox in
    // its chamber and one on its roof, and a tall column with a fox on top.
    private static LevelBuilder Round6()
    {
        LevelBuilder level = Rounds.Start(14f, 3f, Blue, Brown, Blue, Blue, Blue, Blue);
        foreach (float x in new[] { 11f, 12f, 15f, 16f }) level.Tower(Stone, x, 0f, 2);
        level.Stone(Box110x10, 13.5f, 2.125f).Fox(40, 13.5f, 0.5f);
        level.Stone(Box40x40, 12.8f, 2.75f).Stone(Box40x40, 14.2f, 2.75f).Stone(Box110x10, 13.5f, 3.375f);
        level.Fox(30, 13.5f, 3.875f).Fox(20, 11.5f, 2.25f);
        level.Tower(Stone, 19f, 0f, 3).Fox(30, 19f, 3.375f);
        return level.Carrot(11.2f, 3.3f).Carrot(13f, 1.45f).Carrot(14.4f, 4.45f);
    }

    // Only the green bunny breaks the temple's stone: a chamber holds one fox with another on its lintel, a third
    // keeps watch on a terrace; idols of thin ice (this round's worn ice is weak) stand between, and a pillar before
    // the chamber turns away flat shots.
    private static LevelBuilder Round7()
    {
        LevelBuilder level = Rounds.Start(14f, 2.5f, Green, Blue, Green, Green, Blue, Blue);
        level.Column(9.5f, 2);
        level.Tower(Stone, 12f, 0f, 2).Tower(Stone, 14f, 0f, 2);
        level.Stone(Box110x10, 13f, 2.125f).Fox(40, 13f, 0.5f).Fox(30, 13f, 2.625f);
        level.Idol(15.2f, 0f, TempleParts.WornForm);
        level.Terrace(17f, 21f, 1).Fox(30, 19f, 1.375f);
        return level.Carrot(13.2f, 3.9f).Carrot(16.2f, 2.25f).Carrot(18f, 1.55f);
    }

    // A processional way on a long terrace: a scaffold and a stone column up there with a fox each, and a chamber
    // beyond the pit behind a low step.
    private static LevelBuilder Round8() =>
        Rounds.Start(14.5f, 2.5f, Blue, Green, Blue, Blue, Blue)
            .Terrace(10f, 16f, 1)
            .Hut(Wood, Wood, 12f, 1f).Fox(30, 12f, 1.375f)
            .Tower(Stone, 14.5f, 1f, 2).Fox(30, 14.5f, 3.375f)
            .Static(Box40x40, 17f, 0.5f)
            .Chamber(Stone, 19.5f, 0f, 2, capstone: false).Fox(40, 19.5f, 0.5f)
            .Carrot(12.4f, 2.35f).Carrot(16.2f, 1.85f).Carrot(19.2f, 1.45f);

    // Pits between terraces open to the sky, a fox at the bottom of each: the yellow bunny's bombs fall where a shot cannot reach.
    private static LevelBuilder Round9()
    {
        LevelBuilder level = Rounds.Start(15f, 3f, Yellow, Yellow, Yellow, Yellow, Blue);
        foreach (float x in new[] { 11.5f, 18.5f }) level.Column(x - 1.25f, 3).Column(x + 1.25f, 3).Fox(40, x, 0.5f);
        level.Terrace(14f, 16f, 1);
        return level.Carrot(15f, 1.6f).Carrot(11.5f, 3.4f).Carrot(18.5f, 5f);
    }
}
