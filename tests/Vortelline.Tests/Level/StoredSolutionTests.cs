using System.Text.RegularExpressions;
using Vortelline.Tests.Support;

namespace Vortelline.Tests.Level;

/// <summary>
/// Every round's stored solution, replayed through the real game loop, still wins it with all three carrots.
/// When one fails, the physics or the round changed: solve the round again (LevelTool solve), keep this test.
/// </summary>
public partial class StoredSolutionTests
{
    private static readonly Vector2 screen = new(1280, 720);

    /// <summary>From the last scripted event: the last shot's flight, the calm wait and the result panel's delay.</summary>
    private const int FramesAfterScript = 5400;

    private static string Folder => Path.Combine(AppContext.BaseDirectory, "solutions");

    public static TheoryData<int, int> StoredSolutions()
    {
        var solutions = new TheoryData<int, int>();
        foreach (string file in Directory.GetFiles(Folder, "level*.input", SearchOption.AllDirectories).Order())
            solutions.Add(StoryOf(file), RoundOf(file));
        return solutions;
    }

    [Fact]
    public void EveryShippedRound_HasAStoredSolution()
    {
        var stored = StoredSolutions().Select(row => ((int)row[0], (int)row[1])).ToHashSet();
        var missing = ShippedRoundTests.ShippedRounds().Select(row => ((int)row[0], (int)row[1])).Where(r => !stored.Contains(r)).ToList();
        Assert.True(missing.Count == 0, "no stored solution for " + string.Join(", ", missing.Select(m => $"story {m.Item1} round {m.Item2}")));
    }

    [Theory]
    [MemberData(nameof(StoredSolutions))]
    public void AStoredSolution_WinsItsRoundWithEveryCarrot(int story, int round)
    {
        string script = File.ReadAllText(Path.Combine(Folder, $"story{story}", $"level{round}.input"));
        Match seed = SeedPattern().Match(script);
        Assert.True(seed.Success, "the solution's header names no seed");

        using var run = GameRun.Start(story, round, input: script, seed: int.Parse(seed.Groups[1].Value), screen: screen);
        run.RunUntil(() => InScene.Round.Phase == GameState.ResultScreen, LastFrame(script) + FramesAfterScript);

        Assert.Equal(0, InScene.Round.FoxesLeft);
        Assert.Equal(3, InScene.Round.CarrotsCollected);
    }

    private static int LastFrame(string script) => script.Split('\n')
        .Select(line => line.Split('#')[0].Trim())
        .Where(line => line.Length > 0)
        .Max(line => int.Parse(line.Split(' ')[0]));

    private static int StoryOf(string file) => int.Parse(Path.GetFileName(Path.GetDirectoryName(file)!)["story".Length..]);

    private static int RoundOf(string file) => int.Parse(Path.GetFileNameWithoutExtension(file)["level".Length..]);

    [GeneratedRegex(@"^#[^\n]*\bseed (-?\d+)")]
    private static partial Regex SeedPattern();
}
