/*
 * Checks how lost hit points turn into a picture and a colour. StageOf is tested as plain
 * arithmetic. The other two tests start a shipped round, let it run 60 frames, change Hp on the
 * item's record and read its MeshRenderer a frame later. No contact takes part, so the look has to
 * follow from the record alone.
 */
namespace Vortelline.Tests.Play;

/// <summary>How foxes and blocks of a shipped round show the hit points they have lost.</summary>
public class DamageLookTests
{
    /// <summary>
    /// Three stages of 4800 give shares of 1600: 3200 is still stage 0, 3199 is stage 1 and 1599 is
    /// stage 2. Hit points below zero stay on the last stage; more than full, or a full value of 0,
    /// gives stage 0.
    /// </summary>
    [Theory]
    [InlineData(4800, 4800, 3, 0)]
    [InlineData(3200, 4800, 3, 0)]
    [InlineData(3199, 4800, 3, 1)]
    [InlineData(1600, 4800, 3, 1)]
    [InlineData(1599, 4800, 3, 2)]
    [InlineData(-9000, 4800, 3, 2)]
    [InlineData(2400, 4800, 2, 0)]
    [InlineData(2399, 4800, 2, 1)]
    [InlineData(5000, 4800, 2, 0)]
    [InlineData(0, 0, 3, 0)]
    [InlineData(10, 4800, 1, 0)]
    public void StageOf_StepsDownAtEvenShares_BelowEachShare(int hp, int full, int stages, int stage) =>
        Assert.Equal(stage, DamageLook.StageOf(hp, full, stages));

    [Theory]
    [InlineData(LevelMaterial.Fox40, 0.5f, "Game/Materials/Fox/Textures/FoxBruised")]
    [InlineData(LevelMaterial.Fox40, 0.2f, "Game/Materials/Fox/Textures/FoxHurt")]
    [InlineData(LevelMaterial.Fox40, 0.9f, "Game/Materials/Fox/Textures/Fox")]
    [InlineData(LevelMaterial.Wood, 0.4f, "Game/Materials/Textures/WoodCracked")]
    [InlineData(LevelMaterial.Wood, 0.6f, "Game/Materials/Textures/Wood")]
    public void AnItemThatLostHitPoints_ShowsItsStage(int mat, float share, string picture)
    {
        using var run = GameRun.Start(0, 1);
        run.Frames(60);
        OItem item = InScene.Round.Items.First(i => i.Mat == mat);
        item.Hp = (int)(item.Hp * share);
        run.Frames(1);

        Assert.Equal(picture, item.GO!.GetComponentInChildren<MeshRenderer>()!.texture!.Path);
    }

    [Fact]
    public void AFoxHit_FlashesForAMoment_AndABlockHitDoesNot()
    {
        using var run = GameRun.Start(0, 1);
        run.Frames(60);
        OItem fox = InScene.Round.Items.First(i => i.Mat == LevelMaterial.Fox40);
        OItem block = InScene.Round.Items.First(i => i.Mat == LevelMaterial.Wood);
        MeshRenderer foxLook = fox.GO!.GetComponentInChildren<MeshRenderer>()!;
        MeshRenderer blockLook = block.GO!.GetComponentInChildren<MeshRenderer>()!;
        Color foxRest = foxLook.color, blockRest = blockLook.color;
        fox.Hp -= 100;
        block.Hp -= 100;
        run.Frames(1);

        Assert.Equal(DamageLook.FlashColor, foxLook.color);
        Assert.Equal(blockRest, blockLook.color);
        // The flash has already shown for one frame, so after FlashFrames more the resting colour
        // must be back.
        run.Frames(DamageLook.FlashFrames);
        Assert.Equal(foxRest, foxLook.color);
    }
}
