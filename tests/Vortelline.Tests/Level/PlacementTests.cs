/*
 * Starts rounds from small built levels and checks what ends up in the scene: templates, masses,
 * angles, scenery, textures, light, tutorial pages and the bunny queue. Frame supplies a valid
 * level with one bunny and no items, so the items a test adds are numbered from 0. Records
 * normally travel through the file's bytes; the tests for unknown codes start a valid round first
 * and then load one more record by hand. The story and round given to GameRun.Start decide the
 * scenery and the tutorial page.
 */
using Vortelline.Tests.Support;

namespace Vortelline.Tests.Level;

public class PlacementTests
{
    /// <summary>
    /// A further Launcher call replaces the position set here, while further Bunny calls queue up
    /// behind the blue one.
    /// </summary>
    private static LevelBuilder Frame() => new LevelBuilder().Launcher(0f, 0.7f).Construct(5f, 2f).Border(-5f, 20f).Bunny(BunnyType.Blue, -2f, 0.45f);

    private static float TemplateMass(GameObject? template) => template!.GetComponentInChildren<RigidBody>()!.Mass;

    // A file with these codes is refused on load; placement still copes with a record that got past it.
    [Theory]
    [InlineData(false, LevelMaterial.Wood, 12, "Wood item problem (12)")]
    [InlineData(false, LevelMaterial.Stone, -1, "stone item problem (-1)")]
    [InlineData(false, LevelMaterial.Ice, 40, "ice item problem (40)")]
    [InlineData(true, LevelMaterial.Wood, 13, "static item problem (13)")]
    public void AnUnknownShape_IsLogged_AndPlacesNothing(bool isStatic, int mat, int shape, string message)
    {
        // The round is loaded from a valid file before the capture starts, so the bad record is
        // the only thing placed while it listens.
        using var run = GameRun.Start(1, 1, Frame().ToBytes());
        using var log = new LogCapture();

        OItem item = PlaceItem(new OItem(InScene.Round.Items.Count) { Mat = mat, Shape = shape, IsStatic = isStatic, Position = new Vector2(5f, 0.5f) });

        // Contains compares whole lines here, so wording, capitals and code must match exactly.
        // The static row carries Wood yet expects the static message: the flag counts before the
        // material.
        Assert.Contains(message, log.Lines);
        Assert.Null(item.GO);
        // The record stays in the round's list with a null GO, and the frames must run in spite of
        // it.
        run.Frames(5);
    }

    [Fact]
    public void AnUnknownMaterial_PlacesNothing_Silently()
    {
        using var run = GameRun.Start(1, 1, Frame().ToBytes());
        using var log = new LogCapture();

        OItem item = PlaceItem(new OItem(InScene.Round.Items.Count) { Mat = 5, Shape = 2, Position = new Vector2(5f, 0.5f) });

        Assert.Null(item.GO);
        // Unlike an unknown shape, an unknown material leaves no "problem" line; the null GO is
        // what a caller has to check.
        Assert.DoesNotContain(log.Lines, l => l.Contains("problem"));
    }

    [Fact]
    public void AnUnknownBunnyCode_IsLogged_AndPlacesNothing()
    {
        using var run = GameRun.Start(1, 1, Frame().ToBytes());
        using var log = new LogCapture();

        Round round = InScene.Round;
        // The expected message quotes Shape, 7, and not Mat, 160; the different numbers keep the
        // two apart.
        var bunny = new OBunny(round, round.Bunnies.Count) { Mat = 160, Shape = 7, Position = new Vector2(-3f, 0.45f), Order = 1 };
        round.Bunnies.Add(bunny);
        bunny.Load();

        Assert.Contains("Bunny 7 cannot find.", log.Lines);
        Assert.Null(InScene.Round.Bunnies[1].GO);
        Assert.NotNull(InScene.Round.Bunnies[0].GO);
        run.Frames(5);
    }

    /// <summary>
    /// Adds the record to the round before loading it. Callers pass Items.Count as the id,
    /// evaluated before the add, so id and list index agree.
    /// </summary>
    private OItem PlaceItem(OItem item)
    {
        InScene.Round.Items.Add(item);
        item.Load(InScene.Round.Scene);
        return item;
    }

    [Fact]
    public void MassFactors_AreOnePointTwoForWood_AndOnePointFiveForEverythingElse()
    {
        LevelBuilder level = Frame().Wood(BlockShape.Box40x40, 4f, 0.5f).Stone(BlockShape.Box40x40, 6f, 0.5f).Ice(BlockShape.Box40x40, 8f, 0.5f).Fox(40, 10f, 0.5f);
        using var run = GameRun.Start(1, 1, level.ToBytes());

        float Placed(int i) => InScene.Round.Items[i].Body!.Mass;
        VLItems templates = VLItems.Current;
        GameObject? Box(BlockMaterial material) => templates.Block(material.Word, (int)BlockShape.Box40x40);
        // The template is read after placement, so this also shows that the factor went onto the
        // clone. Had the template itself been scaled by 1.2, the right side would be 1.44 times
        // its old mass and would not match.
        Assert.Equal(TemplateMass(Box(BlockMaterials.Wood)) * 1.2f, Placed(0));
        Assert.Equal(TemplateMass(Box(BlockMaterials.Stone)) * 1.5f, Placed(1));
        Assert.Equal(TemplateMass(Box(BlockMaterials.Ice)) * 1.5f, Placed(2));
        Assert.Equal(TemplateMass(templates.Fox40) * 1.5f, Placed(3));
        Assert.Equal(TemplateMass(Box(BlockMaterials.Wood)), Box(BlockMaterials.Wood)!.GetComponentInChildren<RigidBody>()!.Mass);
    }

    [Fact]
    public void Placement_PicksTheTemplateByStaticFlagMaterialAndShape()
    {
        // The stone marked static becomes a Static40x40, so the flag outranks the material, but a
        // carrot marked static stays a Carrot.
        LevelBuilder level = Frame()
            .Add(LevelBuilder.Record(LevelMaterial.Stone, 2, 4f, 0.5f, 0f, 1, 1, isStatic: true))
            .Add(LevelBuilder.Record(LevelMaterial.Carrot, 0, 6f, 1f, 0f, 1, 1, isStatic: true))
            .Wood(BlockShape.Wedge20, 8f, 0.25f)
            .Fox(20, 10f, 0.25f);
        using var run = GameRun.Start(1, 1, level.ToBytes());

        Assert.Equal(new[] { "Static40x40(Clone)", "Carrot(Clone)", "Woodt20(Clone)", "Fox20(Clone)" }, InScene.Round.Items.Select(i => i.GO!.Name));
        // Ids follow the order of the records in the file, and the handler on each object leads
        // back to its record.
        Assert.Equal(new[] { 0, 1, 2, 3 }, InScene.Round.Items.Select(i => i.GO!.GetComponent<ItemHandler>()!.Record!.Id));
    }

    [Fact]
    public void AnAngleOfHalfPi_TurnsTheItemNinetyDegrees()
    {
        // The level holds radians and EulerAngles degrees, so the result is compared to three
        // decimals. The turn is about Z and leaves the position as given.
        LevelBuilder level = Frame().Wood(BlockShape.Box80x10, 5f, 1f, MathF.PI / 2f);
        using var run = GameRun.Start(1, 1, level.ToBytes());

        Assert.Equal(90f, InScene.Round.Items[0].GO!.Transform.EulerAngles.Z, 3);
        Assert.Equal(new Vector3(5f, 1f, 0f), InScene.Round.Items[0].GO!.Transform.Position);
    }

    [Theory]
    [InlineData(0, "EnvStory0(Clone)")]
    [InlineData(1, "EnvStory5(Clone)")]
    [InlineData(2, "EnvStory2(Clone)")]
    [InlineData(5, "EnvStory1(Clone)")]
    public void EachArea_GetsItsScenery_StoriesOneAndFiveSwapped(int story, string scenery)
    {
        using var run = GameRun.Start(story, 1, Frame().ToBytes());

        Assert.NotNull(run.Engine.Scene.Find(scenery));
        // The prefix also catches a second scenery with another number, which the lookup by name
        // would miss.
        Assert.Single(run.Engine.Scene.Objects, o => o.Name.StartsWith("EnvStory"));
    }

    [Theory]
    [InlineData(0, "Static")]
    [InlineData(1, "Static5")]
    [InlineData(3, "Static3")]
    [InlineData(5, "Static1")]
    public void FixedBlocks_WearTheirScenerysRock_LooseBlocksAndCarrotsTheirOwn(int story, string rock)
    {
        LevelBuilder level = Frame()
            .Add(LevelBuilder.Record(LevelMaterial.Stone, 2, 4f, 0.5f, 0f, 1, 1, isStatic: true))
            .Add(LevelBuilder.Record(LevelMaterial.Carrot, 0, 6f, 1f, 0f, 1, 1, isStatic: true))
            .Wood(BlockShape.Box40x40, 8f, 0.5f);
        using var run = GameRun.Start(story, 1, level.ToBytes());

        string Look(int item) => InScene.Round.Items[item].GO!.GetComponentInChildren<MeshRenderer>()!.texture!.Path;
        // The slash makes the match cover the whole last part of the path. Stories 1 and 5 swap
        // rocks just as they swap sceneries, and story 0's rock has no number.
        Assert.EndsWith("/" + rock, Look(0));
        // The carrot's record is marked static too, yet it must not take the rock's texture.
        Assert.DoesNotContain("Static", Look(1));
        Assert.EndsWith("/Wood", Look(2));
    }

    [Fact]
    public void AnAreaWithoutScenery_GetsNone()
    {
        using var run = GameRun.Start(6, 1, Frame().ToBytes());

        Assert.DoesNotContain(run.Engine.Scene.Objects, o => o.Name.StartsWith("EnvStory"));
        // Later frames must not depend on a scenery object being there.
        run.Frames(3);
    }

    [Fact]
    public void Scenery_StandsFiveEighthsLeftOfTheLauncher()
    {
        using var run = GameRun.Start(0, 1, Frame().Launcher(10f, 0.7f).ToBytes());

        GameObject scenery = run.Engine.Scene.Find("EnvStory0(Clone)")!;
        // 10 - 0.625 = 9.375, which a float holds exactly, so no tolerance is needed.
        Assert.Equal(9.375f, scenery.Transform.Position.X);
        Assert.Equal(180f, scenery.Transform.EulerAngles.Y, 3);
    }

    [Fact]
    public void TheNightArea_DimsTheLight()
    {
        using var run = GameRun.Start(2, 1, Frame().ToBytes());

        Assert.Equal(0.5f, run.Engine.Scene.LightIntensity);
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0, 6, true)]
    [InlineData(0, 9, true)]
    [InlineData(0, 12, true)]
    [InlineData(0, 18, true)]
    [InlineData(0, 24, true)]
    [InlineData(0, 1, false)]
    [InlineData(1, 9, false)]
    [InlineData(3, 0, false)]
    public void TutorialRounds_StartWithTheirPage(int story, int round, bool tutorial)
    {
        using var run = GameRun.Start(story, round, Frame().ToBytes());

        // Story and round decide together: round 9 opens a page in story 0 but not in story 1, and
        // round 0 opens none in story 3.
        Assert.Equal(tutorial ? GameState.Tutorial : GameState.Start, InScene.Round.Phase);
        Assert.Equal(tutorial, InScene.Round.TutorialPage != null);
        if (tutorial) Assert.NotNull(InScene.Round.TutorialPage!.GetComponent<UiImage>()!.texture);
    }

    [Fact]
    public void Bunnies_WaitKinematic_AtTheirQueuePlaces()
    {
        LevelBuilder level = Frame().Bunny(BunnyType.Green, -3f, 0.45f).Bunny(BunnyType.White, -4f, 0.45f);
        using var run = GameRun.Start(1, 1, level.ToBytes());
        run.Frames(60);

        Assert.All(InScene.Round.Bunnies, b => Assert.True(b.Handler!.Body!.GetComponent<RigidBody>()!.IsKinematic));
        // The counter tells the types apart even while they wait: -1 for the white bunny, -2 for
        // the green one.
        Assert.Equal(-1, InScene.Round.Bunnies[2].Handler!.WhiteSpinCounter);
        Assert.Equal(-2, InScene.Round.Bunnies[1].Handler!.WhiteSpinCounter);
        // Positions move up the queue and do not stay as the file gave them. Bunny 0 has left (-2,
        // 0.45) for (1, 0.7), bunny 1 has taken the place it left, and bunny 2 stands at the
        // launcher's PumperSpot.
        Assert.Equal(new Vector2(1f, 0.7f), InScene.Round.Bunnies[0].Position);
        Assert.Equal(new Vector2(-2f, 0.45f), InScene.Round.Bunnies[1].Position);
        Assert.Equal(InScene.Round.Launcher!.PumperSpot, InScene.Round.Bunnies[2].Position);
        Assert.Equal(new[] { 0, 1, 2 }, InScene.Round.Bunnies.Select(b => b.Handler!.Order));
    }
}
