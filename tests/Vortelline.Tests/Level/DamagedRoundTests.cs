using System.Buffers.Binary;
using Vortelline.Tests.Support;

namespace Vortelline.Tests.Level;

/// <summary>Level files that used to crash or stall a round: each is refused on load and the round still runs.</summary>
public class DamagedRoundTests
{
    private static byte[] Shipped(int round) => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "resources", LevelFile.ResourcePath(0, round) + ".bytes"));

    private static int ItemAt(int index, int field) => 4 + index * LevelFile.ItemRecordSize + field;

    private static LevelBuilder Frame() => new LevelBuilder().Launcher(0f, 0.7f).Construct(5f, 2f).Border(-8f, 20f).Bunny(BunnyType.Blue, -2f, 0.45f);

    // Without item 14 the towers of winter round 4 fell in on themselves and the physics step threw at frame 21.
    [Theory]
    [InlineData(true, true, "item 14: material code 7")]
    [InlineData(true, false, "item 14: material code 7")]
    [InlineData(false, true, "item 28: static flag 1")]
    public void WinterRoundFour_WithAMaterialOrStaticByteDamaged_IsRefused_AndRunsWithoutACrash(bool material, bool isStatic, string expected)
    {
        byte[] bytes = Shipped(4);
        if (material) bytes[ItemAt(14, 8)] = 7;
        if (isStatic) bytes[ItemAt(28, 0)] = 1;
        using var run = GameRun.Start(0, 4, bytes);

        run.Frames(300);

        Assert.Contains(expected, Assert.Single(Log.Errors));
        Assert.True(InScene.Round.LevelUnavailable);
        Assert.NotNull(SceneManager.Find(GameInit.UnavailableMessageName));
        Assert.Equal(300, InScene.Round.Frame);
    }

    [Fact]
    public void HundredsOfBlocksAtOneSpot_AreRefused_AndTheRoundRuns()
    {
        LevelBuilder level = Frame();
        for (int i = 0; i < 300; i++) level.Wood(BlockShape.Box40x40, 10f, 0.5f);
        using var run = GameRun.Start(1, 1, level.ToBytes());

        run.Frames(300);

        Assert.Contains("item 1: its position (400, 20) lies inside item 0", Assert.Single(Log.Errors));
        Assert.True(InScene.Round.LevelUnavailable);
    }

    [Fact]
    public void AsManyWedgesAtOneSpotAsAllowed_LoadAndRun()
    {
        LevelBuilder level = Frame();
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
        if (what == "a folder") Directory.CreateDirectory(path);
        if (what == "a file over the limit") File.WriteAllBytes(path, new byte[LevelFile.MaxFileBytes + 1]);
        Session.Current.LevelSource = _ => GameBoot.ReadLevelFile(path);

        SceneManager.LoadSceneNow("Game");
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
        Assert.InRange(zeros.Served, LevelFile.MaxFileBytes + 1, 2 * LevelFile.MaxFileBytes);
    }

    [Fact]
    public void AFileOfExactlyTheLimit_IsReadWhole()
    {
        using var stream = new MemoryStream(new byte[LevelFile.MaxFileBytes]);

        Assert.Equal(LevelFile.MaxFileBytes, BoundedFile.ReadAll(stream, LevelFile.MaxFileBytes).Length);
    }
}
