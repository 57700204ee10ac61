/*
 * Builds level files with LevelBuilder, sometimes patches their records or bytes, and checks what
 * loading them puts into the round. LevelLoad.From fills InScene.Round, which the asserts then
 * read, so it has to run before them. The layout relied on is three groups, items, bunnies and one
 * that is skipped, each led by a count, followed by six integers for construct, launcher and
 * border. The last test leaves the round out and compares the writer with the parser.
 */
using System.Buffers.Binary;
using Vortelline.Tests.Support;

namespace Vortelline.Tests.Level;

public class LevelFileTests
{
    /// <summary>
    /// Position and rotation are the same in each record made here, so the tests using it differ in
    /// material, hit points and flags.
    /// </summary>
    private static LevelRecord Item(int mat, int hp, int shape = 2, bool isStatic = false, int formClass = 1) =>
        LevelBuilder.Record(mat, shape, 1f, 2f, 0.5f, hp, formClass, isStatic);

    [Fact]
    public void EmptyGroups_StillSetConstructLauncherAndBorder_FromTheLastValues()
    {
        byte[] bytes = new LevelBuilder().Construct(3f, 4f).Launcher(-2f, 0.5f).Border(-10f, 30f).ToBytes();
        // Three empty groups take 4 bytes each for their counts and the six closing integers take
        // 24, together 36.
        Assert.Equal(36, bytes.Length);

        LevelLoad.From(bytes);

        Assert.Empty(InScene.Round.Items);
        Assert.Empty(InScene.Round.Bunnies);
        Assert.Equal(new Vector2(3f, 4f), InScene.Round.Construct);
        Assert.Equal(new Vector2(-2f, 0.5f), InScene.Round.Launcher!.Position);
        Assert.Equal((-10f, 30f), (InScene.Round.Border.Start, InScene.Round.Border.End));
    }

    /// <summary>
    /// Fractions are cut off, not rounded: ice with 7 gives 5.6 and loads with 5, and stone with 1
    /// gives 0.8 and loads with 0. Wood with 100 is scaled by both factors to 60. FullHp keeps the
    /// number from the file.
    /// </summary>
    [Theory]
    [InlineData(LevelMaterial.Stone, 1, 0)]
    [InlineData(LevelMaterial.Stone, 100, 80)]
    [InlineData(LevelMaterial.Wood, 100, 60)]
    [InlineData(LevelMaterial.Ice, 7, 5)]
    [InlineData(LevelMaterial.Fox40, 2000, 1600)]
    public void ItemHitPoints_AreScaledByFourFifths_AndWoodByThreeQuartersMore(int mat, int fileHp, int expected)
    {
        var level = new LevelBuilder().Add(Item(mat, fileHp));

        LevelLoad.From(level.ToBytes(), story: 1, round: 1);

        Assert.Equal(expected, InScene.Round.Items[0].Hp);
        Assert.Equal(fileHp, InScene.Round.Items[0].FullHp);
    }

    [Fact]
    public void ACarrotMarkedStatic_LoadsAsNotStatic_WhileABlockKeepsTheFlag()
    {
        // The same flag is set on both, so the difference after loading comes from the material
        // alone.
        var level = new LevelBuilder().Add(Item(LevelMaterial.Carrot, 1, isStatic: true)).Add(Item(LevelMaterial.Stone, 1, isStatic: true));

        LevelLoad.From(level.ToBytes());

        Assert.False(InScene.Round.Items[0].IsStatic);
        Assert.True(InScene.Round.Items[1].IsStatic);
        Assert.All(InScene.Round.Items, i => Assert.True(i.CarrotLive));
    }

    [Fact]
    public void Bunnies_KeepTheirHitPoints_AndTakeTheirOrderFromTheFile()
    {
        var level = new LevelBuilder().Bunny(BunnyType.Green, 9f, 1f).Bunny(BunnyType.Blue, -5f, 1f).Bunny(BunnyType.Yellow, 3f, 1f);
        LevelFile file = level.Build();
        for (int i = 0; i < 3; i++)
        {
            // The record is a value type here, so the copy has to be written back for the new hit
            // points to reach the file.
            LevelRecord r = file.Bunnies[i];
            r.Hp = 77 + i;
            file.Bunnies[i] = r;
        }

        LevelLoad.From(file.ToBytes());

        Assert.Equal(new[] { 77, 78, 79 }, InScene.Round.Bunnies.Select(b => b.Hp));
        // The blue bunny stands furthest left yet stays second: ids, order and queue slots follow
        // the file, not the positions.
        Assert.Equal(new[] { 0, 1, 2 }, InScene.Round.Bunnies.Select(b => b.Order));
        Assert.Equal(new[] { 0, 1, 2 }, InScene.Round.Bunnies.Select(b => b.Id));
        Assert.Equal(new[] { 158, 154, 155 }, InScene.Round.Bunnies.Select(b => b.Mat));
        Assert.Equal(new[] { new Vector2(9f, 1f), new Vector2(-5f, 1f), new Vector2(3f, 1f) }, InScene.Round.QueueSlots);
    }

    [Fact]
    public void TheThirdGroup_IsReadPastAndKeptNowhere()
    {
        LevelFile file = new LevelBuilder().Add(Item(LevelMaterial.Wood, 10)).Construct(5f, 6f).Build();
        file.Extra.Add(Item(LevelMaterial.Stone, 999));
        file.Extra.Add(Item(LevelMaterial.Ice, 999));

        LevelLoad.From(file.ToBytes());

        Assert.Single(InScene.Round.Items);
        // The skipped group lies between the bunnies and the closing integers, so a reader that
        // did not step over its two records would take their bytes for the construct.
        Assert.Equal(new Vector2(5f, 6f), InScene.Round.Construct);
    }

    [Fact]
    public void TrailingValues_AreIntegersInLevelUnits()
    {
        byte[] bytes = new LevelBuilder().ToBytes();
        int at = bytes.Length - 24;
        // Pairs of construct, launcher and border, in that order, at 40 level units to a scene
        // unit: 81 becomes 2.025, so the fraction is kept, and -400 becomes -10.
        int[] values = { 81, -40, 120, 20, -400, 1000 };
        for (int i = 0; i < 6; i++) BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(at + 4 * i), values[i]);

        LevelLoad.From(bytes);

        Assert.Equal(new Vector2(2.025f, -1f), InScene.Round.Construct);
        Assert.Equal(new Vector2(3f, 0.5f), InScene.Round.Launcher!.Position);
        Assert.Equal((-10f, 25f), (InScene.Round.Border.Start, InScene.Round.Border.End));
    }

    [Fact]
    public void Items_FollowTheFileOrder_WithTheirIdsAsIndexes_AndPositionsInSceneUnits()
    {
        var level = new LevelBuilder().Stone(BlockShape.Box40x40, 4f, 0.5f).Fox(30, -1f, 2f).Carrot(8f, 3f);

        LevelLoad.From(level.ToBytes());

        Assert.Equal(new[] { LevelMaterial.Stone, LevelMaterial.Fox30, LevelMaterial.Carrot }, InScene.Round.Items.Select(i => i.Mat));
        // Ids count up from 0 in file order across stone, fox and carrot alike, so an id also
        // serves as the index into Items.
        Assert.Equal(new[] { 0, 1, 2 }, InScene.Round.Items.Select(i => i.Id));
        Assert.Equal(new Vector2(4f, 0.5f), InScene.Round.Items[0].Position);
    }

    [Fact]
    public void NegativeCounts_MeanEmptyGroups()
    {
        byte[] bytes = new LevelBuilder().Construct(1f, 1f).ToBytes();
        // Overwrites the item count at the very start. Reading has to go on right behind it as if
        // the count were 0, which the construct checked below confirms, and no error may be
        // logged.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(0), -5);

        LevelLoad.From(bytes);

        Assert.Empty(InScene.Round.Items);
        Assert.Equal(new Vector2(1f, 1f), InScene.Round.Construct);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void RecordsRoundTrip_ThroughTheWriter()
    {
        LevelFile file = new LevelBuilder().Wood(BlockShape.Wedge20, 1.5f, 2.25f, 0.3f).Bunny(BunnyType.White, -2f, 0.5f).Launcher(1f, 2f).Build();

        LevelFile back = LevelFile.Parse(file.ToBytes());

        // Records compare by value, so a field lost or altered between ToBytes and Parse shows up
        // here.
        Assert.Equal(file.Items, back.Items);
        Assert.Equal(file.Bunnies, back.Bunnies);
        Assert.Equal((file.LauncherX, file.LauncherY), (back.LauncherX, back.LauncherY));
    }
}
