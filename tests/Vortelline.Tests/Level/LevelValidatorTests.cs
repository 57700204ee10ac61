/*
 * Checks which level files the loader refuses and which it takes. With builds a small round with
 * blocks at x 160 and 240 and puts the record under test third; Refused and Accepted vary that
 * record or what surrounds it. Their two theories turn each file into bytes and load it through
 * LevelLoad, so parsing, checking and the resulting round are tested together. The remaining tests
 * call LevelFile.Parse directly, for the shipped files and for the size limit.
 */
namespace Vortelline.Tests.Level;

public class LevelValidatorTests
{
    /// <summary>
    /// X is given in file units and divided here because Record takes scene units. Y 0.5 appears as
    /// 20 in the expected messages, so one scene unit is 40 file units and the default x of 200
    /// becomes 5.
    /// </summary>
    private static LevelRecord Block(float x = 200f) => LevelBuilder.Record(LevelMaterial.Wood, (int)BlockShape.Box40x40, x / LevelFile.UnitsPerSceneUnit, 0.5f, 0f, 100, 1, isStatic: false);

    /// <summary>A small valid round whose item 2 is replaced by <paramref name="item"/>.</summary>
    private static LevelFile With(LevelRecord item)
    {
        LevelFile file = new LevelBuilder().Launcher(0f, 0.7f).Construct(5f, 2f).Border(-8f, 20f).Bunny(BunnyType.Blue, -2f, 0.45f).Build();
        // The default block at 200 stands 40 units from both neighbours and loads; at 190 it is 30
        // from item 0 and is refused.
        file.Items.AddRange(new[] { Block(160f), Block(240f), item });
        return file;
    }

    public static TheoryData<string, LevelFile, string> Refused()
    {
        LevelFile tooMany = With(Block());
        // Three items are there already, so the count ends at MaxRecords + 3.
        for (int i = 0; i < LevelValidator.MaxRecords; i++) tooMany.Items.Add(Block(-3000f + i * 6f));
        LevelFile copies = With(Block());
        // The copies start at index 3, so item 4 is the first with a twin before it.
        for (int i = 0; i < 300; i++) copies.Items.Add(Block(600f));
        LevelFile crowd = With(Block());
        // A 5 by 5 grid with steps of 6, filled column by column from item 3. Item 4, at (600,
        // 106), has 17 wedges within 20 units, itself included: 5 + 5 + 4 + 3 in the four nearest
        // columns. Item 3, in the corner, has only 13 and is not the one reported.
        for (int i = 0; i < 5; i++)
            for (int j = 0; j < 5; j++) crowd.Items.Add(Block(600f + 6f * i) with { Y = 100f + 6f * j, Shape = (int)BlockShape.Wedge20 });
        LevelFile farLauncher = With(Block());
        farLauncher.LauncherX = 2_000_000_000;
        LevelFile badBunny = With(Block());
        badBunny.Bunnies.Add(badBunny.Bunnies[0] with { Mat = 160 });
        LevelFile farBunny = With(Block());
        farBunny.Bunnies[0] = farBunny.Bunnies[0] with { Y = float.NegativeInfinity };
        // Where a record has several faults, the text fixes which one is reported: material 999999
        // with shape -1 is refused for its material.
        return new TheoryData<string, LevelFile, string>
        {
            { "NaN x", With(Block() with { X = float.NaN }), "item 2: x NaN" },
            { "far y", With(Block() with { Y = 1e9f }), "item 2: y" },
            { "infinite angle", With(Block() with { Angle = float.PositiveInfinity }), "item 2: angle" },
            { "many turns", With(Block() with { Angle = 100f }), "item 2: angle 100" },
            { "huge size", With(Block() with { Width = 1e30f }), "item 2: width" },
            { "negative size", With(Block() with { Radius = -1f }), "item 2: radius -1" },
            { "NaN mass", With(Block() with { Mass = float.NaN }), "item 2: mass" },
            { "unknown material", With(Block() with { Mat = 7 }), "item 2: material code 7" },
            { "unknown shape", With(Block() with { Shape = 12 }), "item 2: shape code 12" },
            { "unknown static shape", With(Block() with { Mat = 999999, StaticFlag = 1, Shape = -1 }), "item 2: material code 999999" },
            { "static fox", With(Block() with { Mat = LevelMaterial.Fox30, StaticFlag = 1, Shape = 0 }), "item 2: static flag" },
            { "too many items", tooMany, $"{LevelValidator.MaxRecords + 3} item records" },
            { "a block sunk into another", With(Block(190f)), "item 2: its position (190, 20) lies inside item 0" },
            { "copies of one record", copies, "item 4: its position (600, 20) lies inside item 3" },
            { "a crowd around one spot", crowd, "item 4: 17 moving items stand within 20 units" },
            { "far launcher", farLauncher, "the launcher: x 2000000000" },
            { "unknown bunny", badBunny, "bunny 1: material code 160" },
            { "infinite bunny", farBunny, "bunny 0: y -Infinity" },
        };
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void ARecordOutsideWhatTheBuilderMakes_IsRefused_WithItsIndexAndField(string what, LevelFile file, string expected)
    {
        LevelLoad.From(file.ToBytes());

        string error = Assert.Single(Log.Errors);
        // The opening bracket pins the expected text to the start of the reason.
        Assert.Contains($"is damaged ({expected}", error);
        Assert.True(InScene.Round.LevelUnavailable, what);
        // A refused file leaves no items at all, not even the valid ones before the bad record.
        Assert.Empty(InScene.Round.Items);
    }

    public static TheoryData<string, LevelFile> Accepted()
    {
        LevelFile stack = With(Block());
        // In a column with steps of 10, a box has at most four others within 20 units, far from
        // the crowd that is refused.
        for (int i = 0; i < 12; i++) stack.Items.Add(Block(600f) with { Y = 10f * i, Shape = (int)BlockShape.Box10x10 });
        // Both wedges have the same centre, (600, 20), but are half a turn apart, so sharing a
        // position is not enough to be refused.
        LevelFile square = With(Block(600f) with { Shape = (int)BlockShape.Wedge40, Angle = MathF.PI });
        square.Items.Add(Block(600f) with { Shape = (int)BlockShape.Wedge40 });
        LevelFile wide = With(Block(LevelValidator.MaxCoordinate));
        // The limits are inclusive: the block stands exactly on the positive bound and the border
        // on the negative one.
        wide.BorderStart = -(int)LevelValidator.MaxCoordinate;
        // The carrot shares item 0's position and has shape 99, so neither the overlap rule nor
        // the shape codes of blocks apply to it.
        return new TheoryData<string, LevelFile>
        {
            { "two full turns", With(Block() with { Angle = -LevelValidator.MaxAngle }) },
            { "the longest block's size", With(Block() with { Width = LevelValidator.MaxSize }) },
            { "a carrot among blocks, marked static", With(Block() with { Mat = LevelMaterial.Carrot, StaticFlag = 1, X = 160f, Shape = 99 }) },
            { "a fox of any shape code", With(Block() with { Mat = LevelMaterial.Fox20, Shape = 40 }) },
            { "a tall stack of small blocks", stack },
            { "two wedges making a square", square },
            { "the edges of the level", wide },
        };
    }

    [Theory]
    [MemberData(nameof(Accepted))]
    public void WhatTheBuilderCanMake_Loads(string what, LevelFile file)
    {
        LevelLoad.From(file.ToBytes());

        Assert.True(Log.Errors.Count == 0, $"{what}: {string.Join("; ", Log.Errors)}");
        Assert.Equal(file.Items.Count, InScene.Round.Items.Count);
    }

    [Theory]
    [MemberData(nameof(ShippedRoundTests.ShippedRounds), MemberType = typeof(ShippedRoundTests))]
    public void AShippedRound_PassesTheChecks_AndWritesBackByteForByte(int story, int round)
    {
        byte[] bytes = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "resources", LevelFile.ResourcePath(story, round) + ".bytes"));

        LevelFile file = LevelFile.Parse(bytes);
        LevelValidator.Check(file);

        // Equal bytes show that parsing loses nothing that writing needs.
        Assert.Equal(bytes, file.ToBytes());
    }

    [Fact]
    public void AFileLargerThanTheLimit_IsRefused_WhateverItHolds()
    {
        byte[] bytes = new byte[LevelFile.MaxFileBytes + 1];

        // One byte over is enough, and the message must name the limit, which ties the refusal to
        // size and not to contents.
        var e = Assert.Throws<LevelFormatException>(() => LevelFile.Parse(bytes));

        Assert.Contains($"more than the {LevelFile.MaxFileBytes}", e.Message);
    }
}
