/*
 * Composes a solution text with the player model's figures in its header and reads it back through
 * the readers that depend on it: seed, bunny count, scripted input and stored plan. It runs with
 * and without a press window, since that part of the header is optional.
 */
using Vortelline.LevelTool;
using Vortelline.LevelTool.Play;
using Vortelline.Proving;
using Vortelline.LevelTool.Solve;

namespace Vortelline.Tests.LevelTool;

/// <summary>The header's new lines about the player model leave what the tests and the game read of a solution as it was.</summary>
public class SolutionHeaderTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheModelsFigures_LeaveTheSeedTheBunniesAndTheEventsReadable(bool withWindow)
    {
        var outcome = new Outcome { Won = true, Carrots = 3, Shots = 2, Script = "40 down 500.5 230\n54 up 500.5 230\n213 down 240 300\n227 up 240 300\n" };
        // The first shot has an ability press only when a press window is passed, so plan and
        // header agree.
        List<Shot> plan = [new Shot(0.43f, 201f, withWindow ? 20 : -1), new Shot(0.9f, 165f, -1)];

        // The figures stand for 16 plays, 15 wins and 9 with three carrots, which gives the text
        // looked for below.
        string text = SolutionFile.Compose(0, 2, outcome, plan, 1, 2, new PlayerModel(Plays: 16), new NoisyFigures(16, 15, 9, 2), withWindow ? new PressWindow(6, 7) : null);

        Assert.Equal(RoundPlay.Seed, SolutionFile.Seed(text));
        Assert.Equal(2, SolutionFile.Bunnies(text));
        Assert.Contains("wins 15/16, 3 carrots 9/16", text);
        Assert.Equal(withWindow, text.Contains("win 6 of 7"));
        // No result is checked here: a header line that the input parser rejects would throw and
        // fail the test.
        ScriptedInput.Parse(text);
        Assert.Equal(plan.Count, StoredPlan.Read(text, new Vector2(1280, 720)).Count);
    }
}
