/*
 * Checks the level rules on small levels built in code with LevelBuilder. FixedSupport.Unheld is
 * given block layouts and must return the fixed blocks that nothing holds. LessonRounds is given
 * short bunny queues, both to find the kinds a round teaches and to swap a kind for blue. The last
 * test takes an aim from AimedShots and plays it through RoundPlay, so the computed angle is
 * judged by what the shot does in the round.
 */
using Vortelline.LevelTool.Check;
using Vortelline.Proving;

namespace Vortelline.Tests.LevelTool;

/// <summary>The check's rules read from a level: which fixed blocks hang in the air, which rounds are lessons, where a player aims.</summary>
public class RoundRulesTests
{
    private const float Quarter = MathF.PI / 2f;

    /// <summary>
    /// Pairs a layout's name with the number of blocks that must count as hanging. The name is also
    /// the key in Blocks, so a new row needs an arm there, or the switch throws.
    /// </summary>
    public static TheoryData<string, int> FixedBlocks() => new()
    {
        { "box on the ground", 0 },
        { "ledge on a post", 0 },
        { "ledge touching a wall's side", 0 },
        { "box standing on one corner", 0 },
        { "box just above the ground", 0 },
        { "ledge in mid-air", 1 },
        { "two ledges holding only each other", 2 },
        { "ledge a hand's width above its post", 1 },
    };

    /// <summary>
    /// Positions are block centres and the ground is at height 0; 40 in a shape's name measures one
    /// unit. The post, a 40x10 turned upright, spans 0 to 1, and a 10-thick ledge centred at 1.125
    /// starts at 1, so they touch. At 1.3 the ledge starts at 1.175, and the gap of 0.175 leaves it
    /// hanging. The box at 0.53 is only 0.03 off the ground and still counts as held. A unit box on
    /// its corner has its centre half a diagonal up, the square root of 0.5.
    /// </summary>
    private static LevelBuilder Blocks(string name)
    {
        var level = new LevelBuilder();
        return name switch
        {
            "box on the ground" => level.Static(BlockShape.Box40x40, 10f, 0.5f),
            "ledge on a post" => level.Static(BlockShape.Box40x10, 10f, 0.5f, Quarter).Static(BlockShape.Box80x10, 10f, 1.125f),
            "ledge touching a wall's side" => level.Static(BlockShape.Box110x10, 10f, 1.375f, Quarter).Static(BlockShape.Box80x10, 11.125f, 2f),
            "box standing on one corner" => level.Static(BlockShape.Box40x40, 10f, MathF.Sqrt(0.5f), MathF.PI / 4f),
            "box just above the ground" => level.Static(BlockShape.Box40x40, 10f, 0.53f),
            "ledge in mid-air" => level.Static(BlockShape.Box80x10, 10f, 3f),
            "two ledges holding only each other" => level.Static(BlockShape.Box80x10, 10f, 3f).Static(BlockShape.Box40x10, 10f, 3.25f),
            "ledge a hand's width above its post" => level.Static(BlockShape.Box40x10, 10f, 0.5f, Quarter).Static(BlockShape.Box80x10, 10f, 1.3f),
            _ => throw new ArgumentOutOfRangeException(nameof(name)),
        };
    }

    [Theory]
    [MemberData(nameof(FixedBlocks))]
    public void AFixedBlock_IsHeldOnlyByTheGroundOrAHeldFixedBlock(string blocks, int hanging) =>
        Assert.Equal(hanging, FixedSupport.Unheld(Blocks(blocks).Build()).Count);

    [Fact]
    public void LooseBlocks_HoldNoFixedBlock()
    {
        // The two loose boxes reach up to 2, exactly where the ledge begins, so it is touched from
        // below and must still be reported.
        LevelFile level = new LevelBuilder().Stone(BlockShape.Box40x40, 10f, 0.5f).Stone(BlockShape.Box40x40, 10f, 1.5f).Static(BlockShape.Box80x10, 10f, 2.125f).Build();

        Assert.Single(FixedSupport.Unheld(level));
    }

    /// <summary>
    /// All bunnies stand at one spot, so these levels differ only in the kinds and their order.
    /// </summary>
    private static LevelFile Queue(params BunnyType[] kinds)
    {
        var level = new LevelBuilder().Launcher(0f, 0.7f);
        foreach (BunnyType k in kinds) level.Bunny(k, -3f, 0.43f);
        return level.Build();
    }

    /// <summary>
    /// Brown is new in round 5 and is featured again in 6, because area 0 has tutorial pages.
    /// Yellow first stands ahead of the last place in round 7, so it is the lesson there. Round 8
    /// repeats that queue and round 4 is all blue, so neither is listed.
    /// </summary>
    [Fact]
    public void ALesson_FeaturesTheKindsNewToItsArea_AndATutorialRoundItsOwn()
    {
        // The last bunny of a queue works the pump: yellow waiting there in round 1 is not yet a lesson.
        var area = new List<(int, LevelFile)>
        {
            (4, Queue(BunnyType.Blue, BunnyType.Blue, BunnyType.Blue)),
            (5, Queue(BunnyType.Brown, BunnyType.Blue, BunnyType.Yellow)),
            (6, Queue(BunnyType.Blue, BunnyType.Brown, BunnyType.Blue)),
            (7, Queue(BunnyType.Yellow, BunnyType.Brown, BunnyType.Blue)),
            (8, Queue(BunnyType.Yellow, BunnyType.Brown, BunnyType.Blue)),
        };
        int brown = BunnyKinds.Brown.Code, yellow = BunnyKinds.Yellow.Code;

        Dictionary<int, List<int>> lessons = LessonRounds.Featured(0, area);

        Assert.Equal([5, 6, 7], lessons.Keys.Order());
        Assert.Equal([brown], lessons[5]);
        Assert.Equal([brown], lessons[6]);
        Assert.Equal([yellow], lessons[7]);
        // Away from the tutorial pages a kind seen before is no lesson.
        Assert.DoesNotContain(6, LessonRounds.Featured(1, area).Keys);
    }

    [Fact]
    public void MakingAKindBlue_ChangesOnlyThatKind_AndLeavesTheRoundAsItWas()
    {
        LevelFile level = Queue(BunnyType.Brown, BunnyType.White, BunnyType.Brown);
        byte[] before = level.ToBytes();

        // The browns must take blue's material 154 and type 0, while white keeps 157 and 3. The
        // bytes taken before the call show that the result is a copy and the given level is not
        // changed.
        LevelFile blue = LessonRounds.AllBlue(level, [BunnyKinds.Brown.Code]);

        Assert.Equal([154, 157, 154], blue.Bunnies.Select(b => b.Mat));
        Assert.Equal([0, 3, 0], blue.Bunnies.Select(b => b.Type));
        Assert.Equal(before, level.ToBytes());
    }

    /// <summary>A fox on open ground, another out of reach: the shot aimed at the near one knocks it out, the same shot a little higher flies over it.</summary>
    [Fact]
    public void AShotAimedAtTheLeftmostFox_HitsIt()
    {
        LevelFile level = new LevelBuilder().Launcher(0f, 0.7f).Construct(8f, 2f).Border(-8f, 30f)
            .Fox(40, 14f, 0.5f).Fox(40, 40f, 0.5f).Bunny(BunnyType.Blue, -2.4f, 0.43f).Bunny(BunnyType.Blue, -3.3f, 0.43f).Build();
        string file = Path.Combine(Directory.CreateTempSubdirectory("vortelline-aim-").FullName, "level.bytes");
        // RoundPlay takes the built level as a file path, so it has to be on disk before the first
        // shot.
        File.WriteAllBytes(file, level.ToBytes());
        Shot aim = AimedShots.AtLeftmostFox(level) ?? throw new InvalidOperationException("no aim reaches the fox");

        // Foxes counts those still standing: 1 after the hit, 2 when the raised shot passes over.
        // The second play guards against a level where any shot would knock the fox out.
        Outcome hit = RoundPlay.Shots(0, 1, [aim], file);
        Outcome over = RoundPlay.Shots(0, 1, [aim with { Angle = aim.Angle + 0.15f }], file);

        Assert.True(hit.Foxes == 1, $"the aimed shot ({aim}) missed the near fox");
        Assert.Equal(2, over.Foxes);
    }
}
