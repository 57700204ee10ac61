namespace Vortelline.Tests.Level;

/// <summary>
/// A kind or a material is a record and its templates: what a new one must agree on with the rest, so that
/// adding one to its table is enough for the round to place, damage, voice and sell it.
/// </summary>
public class KindAndMaterialRecordTests
{
    public KindAndMaterialRecordTests() => TestSession.Reset();

    public static TheoryData<int> KindCodes() => new(BunnyKinds.All.Select(k => k.Code));

    public static TheoryData<int> MaterialCodes() => new(BlockMaterials.All.Select(m => m.Code));

    // The ability follows the record's code and the voice the template's kind: they must name the same kind.
    [Theory]
    [MemberData(nameof(KindCodes))]
    public void AKindsTemplate_CarriesTheKindOfItsRecord(int code)
    {
        BunnyKind kind = BunnyKinds.ByCode(code)!;

        GameObject? template = VLItems.Shipped().Bunny(kind);

        Assert.Equal(kind.Type, template?.GetComponent<BunnyHandler>()?.Type);
    }

    [Theory]
    [MemberData(nameof(MaterialCodes))]
    public void EveryBlockOfAMaterial_CarriesThatMaterialOnItsRootAndItsPhysicalPart(int code)
    {
        BlockMaterial material = BlockMaterials.ByCode(code)!;
        VLItems templates = VLItems.Shipped();

        for (int shape = 0; shape < VLItems.ShapeSizes.Length; shape++)
        {
            GameObject block = templates.Block(material.Word, shape)!;
            Assert.Equal(material.Type, block.GetComponent<ItemHandler>()!.ItemMatType);
            Assert.Equal(material.Type, block.GetComponentInChildren<ItemColHandler>()!.ItemMatType);
        }
        Assert.NotNull(templates.CrashEffect(material));
    }

    [Fact]
    public void LevelFileCodes_NameOneKindOrMaterialEach_AndNoFoxOrCarrot()
    {
        int[] codes = BunnyKinds.All.Select(k => k.Code).Concat(BlockMaterials.All.Select(m => m.Code)).ToArray();

        Assert.Equal(codes.Length, codes.Distinct().Count());
        Assert.DoesNotContain(LevelMaterial.Carrot, codes);
        Assert.DoesNotContain(codes, c => c is >= LevelMaterial.Fox40 and <= LevelMaterial.Fox20);
        Assert.Equal(BunnyKinds.All.Count, BunnyKinds.All.Select(k => k.Type).Distinct().Count());
        Assert.Equal(BlockMaterials.All.Count, BlockMaterials.All.Select(m => m.Type).Distinct().Count());
    }

    // Every card place from the left is taken once, and every card's id buys its own kind.
    [Fact]
    public void TheRoster_HasOneCardAPlace_AndEachIdBuysItsKind()
    {
        Assert.Equal(Enumerable.Range(0, BunnyKinds.All.Count), BunnyKinds.All.Select(k => k.Roster.Place).Order());
        Assert.All(BunnyKinds.All, k => Assert.Same(k, RosterBunnies.For(k.Roster.Id)));
        Assert.All(BunnyKinds.All, k => Assert.Equal(k.Roster.Place, RosterBunnies.PositionOf(k.Roster.Id)));
    }
}
