/*
 * Finds the shipped rounds on disk and checks that each loads without errors, has bunnies and at
 * least one fox, and keeps standing when no shot is fired. ShippedRounds takes the story and round
 * numbers from the file paths. Other test classes draw their cases from it as well, so a change to
 * its order or contents reaches them.
 */
using Vortelline.Tests.Support;

namespace Vortelline.Tests.Level;

/// <summary>Every shipped round must stand by itself: after the settling period nothing falls and nothing creeps.</summary>
public class ShippedRoundTests
{
    public static TheoryData<int, int> ShippedRounds()
    {
        var rounds = new TheoryData<int, int>();
        string root = Path.Combine(AppContext.BaseDirectory, "resources", "Game", "Rounds");
        // Sorted because GetFiles promises no order and the fuzz test picks rounds by index.
        foreach (string file in Directory.GetFiles(root, "level*.bytes", SearchOption.AllDirectories).Order())
        {
            int story = int.Parse(Path.GetFileName(Path.GetDirectoryName(file)!)["story".Length..]);
            int round = int.Parse(Path.GetFileNameWithoutExtension(file)["level".Length..]);
            rounds.Add(story, round);
        }
        return rounds;
    }

    [Fact]
    public void TheFirstWinterRounds_AreShipped()
    {
        Assert.True(ShippedRounds().Count >= 5);
    }

    [Theory]
    [MemberData(nameof(ShippedRounds))]
    public void ARound_Stands(int story, int round)
    {
        using var run = GameRun.Start(story, round);
        Assert.Empty(Log.Errors);
        Assert.NotEmpty(InScene.Round.Bunnies);
        Assert.Contains(InScene.Round.Items, i => i.Mat is LevelMaterial.Fox40 or LevelMaterial.Fox30 or LevelMaterial.Fox20);

        run.Frames(200);
        // Items without a body are measured by their transform, here and in the loop below.
        Vector3[] settled = InScene.Round.Items.Select(i => i.Body?.Position ?? i.GO!.Transform.Position).ToArray();
        run.Frames(400);

        for (int i = 0; i < InScene.Round.Items.Count; i++)
        {
            OItem item = InScene.Round.Items[i];
            Assert.True(item.GO!.ActiveSelf, $"item {i} ({item.GO.Name}) is gone");
            Vector3 now = item.Body?.Position ?? item.GO.Transform.Position;
            Assert.True(Vector3.Distance(now, settled[i]) < 0.02f, $"item {i} ({item.GO.Name}) crept from {settled[i]} to {now}");
            Vector2 placed = item.Position;
            // Compared in X and Y only, as a placed position has no depth. Settling 0.05 away
            // passes here, but moving 0.05 after frame 200 fails the check above.
            Assert.True(Vector2.Distance(new Vector2(now.X, now.Y), placed) < 0.1f, $"item {i} ({item.GO.Name}) settled at {now}, placed at {placed}");
        }
    }
}
