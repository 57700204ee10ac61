using Vortelline.Level;
using static Vortelline.Level.BlockShape;
using static Vortelline.Level.BunnyType;
using static Vortelline.Level.LevelMaterial;

namespace Vortelline.LevelTool;

/// <summary>
/// The temple's last rounds: gates and colonnades that want several kinds, heavy capstones on weak scaffolds,
/// a stone ball on a terrace, a ruin that crumbles at a touch and the great temple at the end.
/// </summary>
internal static class Story4Late
{
    /// <summary>A worn-out fox's hit points: half of its size's, so one good hit finishes it.</summary>
    private static int WornFoxHp(int size) => size * LevelBuilder.FoxHpPerSize / 2;

    /// <summary>A hardy fox's hit points: more than its size's, so it takes more than one good hit.</summary>
    private static int HardyFoxHp(int size) => size * LevelBuilder.FoxHpPerSize * 7 / 6;

    /// <summary>A stubborn fox's hit points: a third more than its size's.</summary>
    private static int StubbornFoxHp(int size) => size * LevelBuilder.FoxHpPerSize * 4 / 3;

    public static IEnumerable<(int round, LevelBuilder level)> All()
    {
        Func<LevelBuilder>[] rounds = { Round20, Round21, Round22, Round23, Round24, Round25, Round26, Round27, Round28, Round29 };
        for (int i = 0; i < rounds.Length; i++) yield return (20 + i, rounds[i]());
    }

    // The temple gate: a stone chamber with a sentry on its capstone, a pillar, and a two-storey scaffold on a terrace.
    private static LevelBuilder Round20() =>
        Rounds.Start(15f, 3f, Green, White, Blue, Yellow, Blue, Blue)
            .Terrace(8f, 10f, 1)
            .Chamber(Stone, 12.5f, 0f).Fox(40, 12.5f, 0.5f).Fox(20, 12.5f, 3f)
            .Column(15.5f, 2)
            .Terrace(17f, 22f, 1)
            .Hut(Wood, Wood, 19.5f, 1f).Fox(40, 19.5f, 1.5f)
            .Hut(Wood, Wood, 19.5f, 1f + Forts.HutHeight).Fox(30, 19.5f, 1f + Forts.HutHeight + 0.375f)
            .Carrot(12.5f, 3.7f).Carrot(15.5f, 2.6f).Carrot(19.5f, 6f);

    // A colonnade: planks over four stone piers, a fox under each span and one on the middle plank.
    private static LevelBuilder Round21()
    {
        LevelBuilder level = Rounds.Start(15f, 3f, Yellow, Brown, Blue, Green, Blue, Blue, Blue).Column(9f, 2);
        foreach (float x in new[] { 11f, 14f, 17f, 20f }) level.Tower(Stone, x, 0f, 2);
        foreach (float x in new[] { 12.5f, 15.5f, 18.5f }) level.Wood(Box110x10, x, 2.125f);
        level.Fox(30, 12.5f, 0.375f).Fox(40, 15.5f, 0.5f).Fox(30, 18.5f, 0.375f).Fox(20, 15.5f, 2.5f);
        return level.Carrot(12.5f, 2.8f).Carrot(15.5f, 3.4f).Carrot(21.8f, 0.45f);
    }

    // The hall of ice: two ice shrines and a third on their roofs, a stele before them and a fox on a terrace behind.
    private static LevelBuilder Round22() =>
        Rounds.Start(15.5f, 3f, Yellow, Blue, White, Yellow, Blue, Blue, Blue)
            .Tower(Stone, 10f, 0f, 3).Fox(30, 10f, 3.375f, hp: HardyFoxHp(30))
            .Hut(Ice, Ice, 12.5f, 0f).Fox(40, 12.5f, 0.5f, hp: HardyFoxHp(40))
            .Hut(Ice, Ice, 15.3f, 0f).Fox(40, 15.3f, 0.5f, hp: HardyFoxHp(40))
            .Hut(Ice, Ice, 13.9f, Forts.HutHeight).Fox(30, 13.9f, Forts.HutHeight + 0.375f, hp: HardyFoxHp(30))
            .Terrace(19f, 23f, 2).Fox(30, 21f, 2.375f, hp: HardyFoxHp(30))
            .Carrot(10f, 4.4f).Carrot(13.9f, 5.2f).Carrot(18f, 0.45f);

    // Tombs under capstones with a pillar between them, for the yellow bunny's bombs and the green one's weight; a
    // scaffold on a terrace beyond.
    private static LevelBuilder Round23() =>
        Rounds.Start(15.5f, 3f, Yellow, Green, Blue, Yellow, Blue, Blue, Blue, Blue)
            .Chamber(Stone, 11.5f, 0f).Fox(40, 11.5f, 0.5f).Fox(20, 11.5f, 3f)
            .Column(14f, 2)
            .Chamber(Stone, 16.5f, 0f).Fox(40, 16.5f, 0.5f)
            .Terrace(20f, 24f, 1)
            .Hut(Wood, Wood, 22f, 1f).Fox(30, 22f, 1.375f)
            .Carrot(11.5f, 3.7f).Carrot(14f, 2.6f).Carrot(18.85f, 0.45f);

    // Steps climbing to the right, a scaffold on each with a worn-out fox, the highest the biggest, its stone roof
    // ready to crush the fox beneath it and a sentry on top.
    private static LevelBuilder Round24()
    {
        LevelBuilder level = Rounds.Start(15.5f, 3.5f, Brown, Blue, White, Yellow, Blue, Blue, Blue, Blue);
        (float x, int height)[] columns = { (13f, 1), (14f, 1), (15f, 2), (16f, 2), (17f, 3), (18f, 3), (19f, 3) };
        foreach ((float x, int height) in columns) level.Column(x, height);
        level.Scaffold(Wood, 13.5f, 1f).Fox(30, 13.5f, 1.375f, hp: WornFoxHp(30));
        level.Scaffold(Wood, 15.5f, 2f).Fox(30, 15.5f, 2.375f, hp: WornFoxHp(30));
        level.Hut(Wood, Stone, 18f, 3f).Fox(40, 18f, 3.5f, hp: WornFoxHp(40)).Fox(20, 18f, 3f + Forts.HutHeight + 0.25f);
        return level.Carrot(13.5f, 3.7f).Carrot(15.5f, 4.8f).Carrot(21f, 0.45f);
    }

    // Heavy capstones on timber: once the posts give way the stone crushes whoever shelters beneath.
    private static LevelBuilder Round25() =>
        Rounds.Start(15f, 3f, Blue, Brown, Yellow, Blue, Blue, Blue, Blue, Blue)
            .Terrace(8f, 10f, 1)
            .Hut(Wood, Stone, 12f, 0f).Stone(Box40x40, 12f, 2.75f).Fox(40, 12f, 0.5f)
            .Column(14f, 2)
            .Hut(Wood, Stone, 16.5f, 0f).Stone(Box40x40, 16.5f, 2.75f).Fox(40, 16.5f, 0.5f).Fox(30, 16.5f, 3.625f)
            .Tower(Stone, 20f, 0f, 3).Fox(30, 20f, 3.375f)
            .Carrot(12f, 3.8f).Carrot(14f, 2.6f).Carrot(18.5f, 0.45f);

    // A stone ball on a terrace: push it and it rolls down the far side onto a carrot, before a shrine on a low step.
    private static LevelBuilder Round26() =>
        Rounds.Start(15.5f, 3f, White, Brown, Green, Blue, Blue, Blue, Blue)
            .Hut(Wood, Wood, 10f, 0f).Fox(40, 10f, 0.5f)
            .Terrace(12f, 18f, 2)
            .RollingStone(14.5f, 2.5f).Fox(30, 15.8f, 2.375f)
            .Terrace(20f, 22f, 1)
            .Hut(Wood, Stone, 21f, 1f).Fox(40, 21f, 1.5f).Fox(20, 21f, 1f + Forts.HutHeight + 0.25f)
            .Carrot(10f, 2.8f).Carrot(19f, 0.45f).Carrot(15.8f, 3.5f);

    // A courtyard: a fixed pillar at its gate and a loose one at its far end with a fox on each, two chambers of
    // timber pillars under stone between them.
    private static LevelBuilder Round27() =>
        Rounds.Start(15.5f, 3.5f, Yellow, White, Brown, Green, Blue, Blue, Blue)
            .Terrace(7.5f, 9.5f, 1)
            .Column(11f, 3).Fox(30, 11f, 3.375f)
            .Chamber(Wood, 13.5f, 0f).Fox(40, 13.5f, 0.5f)
            .Chamber(Wood, 17.25f, 0f).Fox(40, 17.25f, 0.5f)
            .Tower(Stone, 20.5f, 0f, 3).Fox(30, 20.5f, 3.375f)
            .Carrot(11f, 4.5f).Carrot(15.5f, 5f).Carrot(19.5f, 4.5f);

    // A ruin that crumbles at a touch (in this round every plain piece, fox or block, is worn to three tenths):
    // a stepped heap of stone, a chamber, a pillar and a terrace, a fox on each.
    private static LevelBuilder Round28() =>
        Rounds.Start(16.5f, 3.5f, Yellow, Brown, White, Blue, Green, Blue, Blue, Blue)
            .Terrace(8f, 10f, 1)
            .Pyramid(Stone, 13f, 0f, 4).Fox(30, 13f, 4.375f, hp: StubbornFoxHp(30))
            .Chamber(Stone, 17.5f, 0f).Fox(40, 17.5f, 0.5f, hp: StubbornFoxHp(40)).Fox(20, 17.5f, 3f, hp: StubbornFoxHp(20))
            .Column(20.5f, 2).Fox(30, 20.5f, 2.375f, hp: StubbornFoxHp(30))
            .Terrace(22.5f, 24.5f, 2).Fox(30, 23.5f, 2.375f, hp: StubbornFoxHp(30))
            .Carrot(13f, 5.2f).Carrot(17.5f, 3.7f).Carrot(20.5f, 3.3f);

    // The great temple: a stepped pyramid of stone with a shrine on its top, idols of ice and worn-out sentries on
    // its lowest steps.
    private static LevelBuilder Round29() =>
        Rounds.Start(16.5f, 3.5f, Blue, Yellow, Green, White, Brown, Blue, Blue, Blue, Blue)
            .Terrace(13f, 21f, 3)
            .Chamber(Stone, 17f, 3f).Fox(40, 17f, 3.5f).Fox(20, 17f, 6f)
            .Idol(14f, 2f).Idol(20f, 2f)
            .Fox(30, 13f, 1.375f, hp: WornFoxHp(30)).Fox(30, 21f, 1.375f, hp: WornFoxHp(30))
            .Carrot(17f, 6.8f).Carrot(9.5f, 2.8f).Carrot(22.3f, 0.45f);
}
