/*
 * Reads the shots back from each stored solution script and plays them as a plan. The count must
 * match the bunnies named in the script, and the replay must win with three carrots.
 */
using Vortelline.LevelTool;
using Vortelline.LevelTool.Play;
using Vortelline.Proving;
using Vortelline.Tests.Level;

namespace Vortelline.Tests.LevelTool;

/// <summary>The player model replays a stored solution from its shots, so reading them back must lose nothing.</summary>
public class StoredPlanTests
{
    /// <summary>
    /// The window size passed to the reader along with the script's pointer positions.
    /// </summary>
    private static readonly Vector2 screen = new(1280, 720);

    private static string Folder => Path.Combine(AppContext.BaseDirectory, "solutions");

    [Theory]
    [MemberData(nameof(StoredSolutionTests.StoredSolutions), MemberType = typeof(StoredSolutionTests))]
    public void TheShotsReadFromAStoredSolution_WinItsRoundAsTheScriptDoes(int story, int round)
    {
        string script = File.ReadAllText(Path.Combine(Folder, $"story{story}", $"level{round}.input"));
        List<Shot> plan = StoredPlan.Read(script, screen);
        Assert.Equal(SolutionFile.Bunnies(script), plan.Count);

        // The seed comes from the script itself, so the replay runs under the conditions the
        // solution was stored with.
        Outcome played = RoundPlay.Shots(story, round, plan, seed: SolutionFile.Seed(script), toTheEnd: true);

        Assert.True(played.Won, $"the plan read back ({string.Join("; ", plan)}) does not win");
        Assert.Equal(3, played.Carrots);
    }
}
