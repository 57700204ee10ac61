/*
 * Loads crafted tower rounds of two sizes, lets them settle for 120 frames and checks that no
 * block is missing, awake or displaced.
 */
using Vortelline.Bench;
using Vortelline.Tests.Support;

namespace Vortelline.Tests.Bench;

/// <summary>The benchmark's crafted rounds measure a standing, sleeping structure only if they load whole and stand.</summary>
public class CraftedRoundTests
{
    public static TheoryData<int> Sizes => new() { 200, 2000 };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void A_crafted_round_loads_every_block_and_its_towers_stand_until_all_sleep(int blocks)
    {
        CraftedRound crafted = CraftedRounds.Towers(blocks);
        using GameRun run = GameRun.Start(0, 1, crafted.Level);
        Round round = Round.InScene()!;
        Assert.False(round.LevelUnavailable);
        // Complete needs the loaded round, so it runs after the start and before the first of the
        // settling frames.
        crafted.Complete(round);

        for (int i = 0; i < 120; i++) run.Engine.Frame();

        List<OItem> placed = round.Items.Where(item => item.Mat is LevelMaterial.Stone or LevelMaterial.Wood).ToList();
        Assert.Equal(blocks, placed.Count);
        Assert.All(placed, item =>
        {
            RigidBody body = item.Body!;
            Assert.True(body.IsSleeping, $"block {item.Id} is still awake");
            // A fallen block can be asleep too, so each must also rest within 0.1 of its place in
            // the level.
            Assert.InRange(body.Position.Y - item.Position.Y, -0.1f, 0.1f);
            Assert.InRange(body.Position.X - item.Position.X, -0.1f, 0.1f);
        });
    }
}
