/*
 * Damages level bytes, or the source they are read from, boots a game on them through GameRun and
 * checks that the load is refused with a logged error while the round lives on. Results come from
 * shared static state, Log.Errors and InScene.Round, so a run is started before they are read and
 * stays open until the asserts are done. Two tests cover the accepted side of a limit, and the
 * last two call BoundedFile directly without a game.
 */
using System.Buffers.Binary;
using Vortelline.Tests.Support;

namespace Vortelline.Tests.Level;

/// <summary>Level files that used to crash or stall a round: each is refused on load and the round still runs.</summary>
public class DamagedRoundTests
{
    /// <summary>
    /// Byte offset of a field in an item record: the four-byte item count comes first, then the
    /// records back to back. Field 0 is the static flag and field 8 the material code, so ItemAt(0,
    /// 8) is 12.
    /// </summary>
    private static int ItemAt(int index, int field) => 4 + index * LevelFile.ItemRecordSize + field;

    /// <summary>
    /// Holds no items, so the blocks a test adds are numbered from 0, which the expected error text
    /// relies on.
    /// </summary>
    private static LevelBuilder Frame() => new LevelBuilder().Launcher(0f, 0.7f).Construct(5f, 2f).Border(-8f, 20f).Bunny(BunnyType.Blue, -2f, 0.45f);

    // Without item 14 the towers of the three-storey fort that winter round 4 once was fell in on themselves and
    // the physics step threw at frame 21.
    [Theory]
    [InlineData(true, true, "item 14: material code 7")]
    [InlineData(true, false, "item 14: material code 7")]
    [InlineData(false, true, "item 28: static flag 1")]
    public void WinterRoundFour_WithAMaterialOrStaticByteDamaged_IsRefused_AndRunsWithoutACrash(bool material, bool isStatic, string expected)
    {
        byte[] bytes = ThreeStoreyFort();
        // Item 14 is the wooden plank over the middle bay of the second storey: nine blocks a
        // storey and three a bay give 9 + 3 + 2.
        if (material) bytes[ItemAt(14, 8)] = 7;
        // The blocks take numbers 0 to 26, so item 28 is the ground-floor fox of the middle bay.
        // With both bytes damaged, the single error expected names item 14, the earlier one.
        if (isStatic) bytes[ItemAt(28, 0)] = 1;
        using var run = GameRun.Start(0, 4, bytes);

        run.Frames(300);

        Assert.Contains(expected, Assert.Single(Log.Errors));
        Assert.True(InScene.Round.LevelUnavailable);
        Assert.NotNull(run.Engine.Scene.Find(GameInit.UnavailableMessageName));
        Assert.Equal(300, InScene.Round.Frame);
    }

    /// <summary>The fort winter round 4 shipped as when the fault was found: three bays, three storeys, five foxes.</summary>
    private static byte[] ThreeStoreyFort()
    {
        var level = new LevelBuilder().Launcher(0f, 0.7f).Construct(13f, 4f).Border(-8f, 27f);
        for (int i = 0; i < 5; i++) level.Bunny(BunnyType.Blue, -2.4f - 0.9f * i, 0.43f);
        int[] storeys = { LevelMaterial.Stone, LevelMaterial.Wood, LevelMaterial.Ice };
        float[] bays = { 10f, 13f, 16f };
        for (int s = 0; s < storeys.Length; s++)
        {
            // Walls 2 high stand centred at floor + 1 and a plank 0.25 thick lies centred at floor
            // + 2.125, hence 2.25 a storey. The order of these calls fixes the item numbers, so
            // adding or moving a block shifts items 14 and 28.
            float floor = s * 2.25f;
            foreach (float bay in bays)
            {
                level.Block(storeys[s], BlockShape.Box80x10, bay - 1.1f, floor + 1f, MathF.PI / 2f).Block(storeys[s], BlockShape.Box80x10, bay + 1.1f, floor + 1f, MathF.PI / 2f);
                level.Block(storeys[s] == LevelMaterial.Ice ? LevelMaterial.Wood : storeys[s], BlockShape.Box110x10, bay, floor + 2.125f);
            }
        }
        foreach (float bay in bays) level.Fox(30, bay, 0.375f);
        level.Wood(BlockShape.Box20x20, 10f, 7f).Wood(BlockShape.Box20x20, 16f, 7f).Stone(BlockShape.Box40x20, 13f, 7f);
        level.Fox(20, 13f, 7.5f).Fox(20, 13f, 2.5f);
        return level.Carrot(13f, 5f).Carrot(19f, 0.45f).Carrot(18.5f, 6f).ToBytes();
    }

    [Fact]
    public void HundredsOfBlocksAtOneSpot_AreRefused_AndTheRoundRuns()
    {
        LevelBuilder level = Frame();
        for (int i = 0; i < 300; i++) level.Wood(BlockShape.Box40x40, 10f, 0.5f);
        using var run = GameRun.Start(1, 1, level.ToBytes());

        run.Frames(300);

        // The spot (10, 0.5) is (400, 20) in level units, 40 to a scene unit. Item 1 is the first
        // to have an earlier item in its place, and the other 298 must add no error of their own.
        Assert.Contains("item 1: its position (400, 20) lies inside item 0", Assert.Single(Log.Errors));
        Assert.True(InScene.Round.LevelUnavailable);
    }

    [Fact]
    public void AsManyWedgesAtOneSpotAsAllowed_LoadAndRun()
    {
        LevelBuilder level = Frame();
        // A grid four wide with steps of 0.15 crowds the wedges without putting two at the same
        // position: i = 5 lands at (10.15, 0.65).
        for (int i = 0; i < LevelValidator.MaxCrowd; i++) level.Wood(BlockShape.Wedge20, 10f + 0.15f * (i % 4), 0.5f + 0.15f * (i / 4));
        using var run = GameRun.Start(1, 1, level.ToBytes());

        run.Frames(300);

        Assert.Empty(Log.Errors);
        Assert.Equal(300, InScene.Round.Frame);
    }

    public static TheoryData<string> UnreadableSources() => new() { "a folder", "a missing file", "a file over the limit" };

    [Theory]
    [MemberData(nameof(UnreadableSources))]
    public void ALevelFileThatCannotBeRead_IsLoggedWithItsPath_AndGivesTheUnavailableRound(string what)
    {
        using var run = GameRun.Start(1, 1, beforeBoot: _ => { });
        string path = Path.Combine(run.DataDir, "level.bytes");
        // The missing file needs no setup, so neither condition holds for it.
        if (what == "a folder") Directory.CreateDirectory(path);
        if (what == "a file over the limit") File.WriteAllBytes(path, new byte[LevelFile.MaxFileBytes + 1]);
        // Replaced after the start but before the scene loads again, so it is the load below that
        // reads the path.
        Session.Current.LevelSource = _ => GameBoot.ReadLevelFile(path);

        run.Engine.Scene.LoadSceneNow("Game");
        run.Frames(30);

        Assert.Contains(Log.Errors, e => e.Contains($"Level file \"{path}\" cannot be read"));
        Assert.True(InScene.Round.LevelUnavailable, what);
    }

    [Fact]
    public void AnEndlessLevelSource_IsCutOffAtTheLimit()
    {
        var zeros = new EndlessStream();

        var e = Assert.Throws<InvalidDataException>(() => BoundedFile.ReadAll(zeros, LevelFile.MaxFileBytes));

        Assert.Contains($"more than {LevelFile.MaxFileBytes} bytes", e.Message);
        // A byte past the limit must be served before the reader can tell that the source is too
        // long; the upper bound shows that it stops soon afterwards.
        Assert.InRange(zeros.Served, LevelFile.MaxFileBytes + 1, 2 * LevelFile.MaxFileBytes);
    }

    [Fact]
    public void AFileOfExactlyTheLimit_IsReadWhole()
    {
        using var stream = new MemoryStream(new byte[LevelFile.MaxFileBytes]);

        Assert.Equal(LevelFile.MaxFileBytes, BoundedFile.ReadAll(stream, LevelFile.MaxFileBytes).Length);
    }
}
