/*
 * Checks how PlayerModel turns a plan of shots into plays with aim, press and delay errors, and
 * the pieces that carry and sum up those plays. The model's tests call AllPlays or Play and
 * compare the result with the plan it came from; one feeds a play into RoundPlay to see that it
 * wins. The others cover the text form of a shot, the figures taken from a list of outcomes, and
 * the workers option. The static plan, screen and shots are only read, so the tests need no order.
 */
using Vortelline.Tools;
using Vortelline.LevelTool;
using Vortelline.LevelTool.Play;
using Vortelline.Proving;

namespace Vortelline.Tests.LevelTool;

/// <summary>The player model's plays: their errors stay within the model's bounds, repeat from run to run, and fill the queue.</summary>
public class PlayerModelTests
{
    private static readonly Vector2 screen = new(1280, 720);

    /// <summary>
    /// The first shot presses its ability at frame 20; the second has no press (-1) but an
    /// exchange, so both branches of the checks below are reached.
    /// </summary>
    private static readonly List<Shot> plan = [new Shot(0.6f, 250f, 20), new Shot(0.9f, 180f, -1, Exchange: 2)];

    [Fact]
    public void APlay_KeepsItsErrorsWithinTheModel()
    {
        var model = new PlayerModel();
        foreach (List<Shot> play in model.AllPlays(plan, 4, 0, 5, screen))
        {
            Assert.Equal(4, play.Count);
            for (int i = 0; i < play.Count; i++)
            {
                // With four shots and two aims, indexes 2 and 3 fall back to aim 1, the last of
                // the plan.
                Shot aim = plan[Math.Min(i, plan.Count - 1)];
                Assert.Equal((aim.Angle, aim.Power), (play[i].Angle, play[i].Power));
                // The small margin allows for float rounding in the vector's length.
                Assert.InRange(play[i].Nudge.Length(), 0f, model.AimError + 1e-4f);
                Assert.InRange(play[i].Delay, 0, model.MaxDelay);
                // A negative frame means no press and must stay exactly -1; frame 20 may move by
                // PressError either way.
                if (aim.AbilityFrame < 0) Assert.Equal(-1, play[i].AbilityFrame);
                else Assert.InRange(play[i].AbilityFrame, aim.AbilityFrame - model.PressError, aim.AbilityFrame + model.PressError);
            }
            // The spares shoot the last aim again, but the queue is already in the plan's order.
            Assert.Equal(2, play[1].Exchange);
            Assert.All(play.Skip(2), s => Assert.Equal(0, s.Exchange));
        }
    }

    [Fact]
    public void ThePlays_RepeatFromRunToRun_AndDifferFromEachOther()
    {
        var model = new PlayerModel();
        // Joining the encoded shots gives one string per play, so whole plays compare by value.
        List<string> first = model.AllPlays(plan, 3, 1, 7, screen).Select(p => string.Join(";", p.Select(s => s.Encode()))).ToList();
        List<string> again = new PlayerModel().AllPlays(plan, 3, 1, 7, screen).Select(p => string.Join(";", p.Select(s => s.Encode()))).ToList();

        Assert.Equal(first, again);
        Assert.Equal(first.Count, first.Distinct().Count());
    }

    /// <summary>
    /// The error grows in proportion to the height: 8 pixels at 720 become 8 * 1080 / 720 = 12 and
    /// 8 * 360 / 720 = 4.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 8f)]
    [InlineData(1920, 1080, 12f)]
    [InlineData(640, 360, 4f)]
    public void TheAimError_ScalesWithTheWindowsHeight(int width, int height, float pixels) =>
        Assert.Equal(pixels, new PlayerModel().AimErrorOn(new Vector2(width, height)), 3);

    private static readonly Shot[] shots =
    [
        new Shot(0.25f, 340f, -1),
        new Shot(1.1f, 97.5f, 45, 2),
        new Shot(0.7f, 200f, 12, 1, new Vector2(-3.5f, 6.25f), 9, 480, 20, 1),
    ];

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void AShot_TravelsToAWorkerUnchanged(int which) => Assert.Equal(shots[which], Shot.Decode(shots[which].Encode()));

    /// <summary>
    /// The test adds a loss with 5 shots to each list. Counted, it would move the median of 3, 1, 2
    /// from 2 to 2.5, and that of a single 1 from 1 to 3.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 3, 1, 2 }, 2.0)]
    [InlineData(new[] { 3, 1, 2 }, 2.0)]
    [InlineData(new[] { 1 }, 1.0)]
    public void TheMedianBunnies_CountOnlyTheWins(int[] used, double median)
    {
        // Losses that used every bunny must not pull the median up.
        List<Outcome> plays = used.Select(n => new Outcome { Won = true, Shots = n, Carrots = 3 }).Append(new Outcome { Shots = 5 }).ToList();

        NoisyFigures figures = NoisyFigures.Of(plays);

        Assert.Equal(median, figures.MedianBunnies);
        Assert.Equal(used.Length, figures.Wins);
        // Without a win there is no median, so the figure is null and not 0.
        Assert.Null(NoisyFigures.Of([new Outcome { Shots = 4 }]).MedianBunnies);
    }

    /// <summary>Spares after a plan that has already won: the round ends before they fire, and the play still counts as the win it is.</summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(0, 11)]
    [InlineData(1, 7)]
    public void AnExactPlayWithSpares_WinsAsItsPlanDoes(int story, int round)
    {
        string script = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "solutions", $"story{story}", $"level{round}.input"));
        List<Shot> stored = StoredPlan.Read(script, screen);
        // With all errors at zero the play must repeat the stored shots exactly.
        var exact = new PlayerModel(AimError: 0f, PressError: 0, MaxDelay: 0, Plays: 1);

        // One bunny more than the plan needs adds one spare shot. Shots must still equal the
        // plan's count at the end, which shows that the spare never fired.
        Outcome played = RoundPlay.Shots(story, round, exact.Play(stored, stored.Count + 1, story, round, 0, screen), seed: SolutionFile.Seed(script));

        Assert.True(played.Won);
        Assert.Equal(3, played.Carrots);
        Assert.Equal(stored.Count, played.Shots);
    }

    /// <summary>
    /// A workers value of -1 marks the row without the option, where the processor count is
    /// expected. In the second row 8 is taken as the option's value, and 4 stays a positional
    /// argument.
    /// </summary>
    [Theory]
    [InlineData(new[] { "check" }, true, -1, new[] { "check" })]
    [InlineData(new[] { "solve", "0", "--workers", "8", "4" }, true, 8, new[] { "solve", "0", "4" })]
    [InlineData(new[] { "check", "--workers" }, false, 0, new string[0])]
    [InlineData(new[] { "check", "--workers", "0" }, false, 0, new string[0])]
    [InlineData(new[] { "check", "--workers", "many" }, false, 0, new string[0])]
    public void TheWorkersOption_IsReadBesideTheCommand(string[] args, bool valid, int workers, string[] rest)
    {
        ToolArguments? parsed = Commands.CommandLine.Parse(args, TextWriter.Null, TextWriter.Null, out _);
        int count = 0;
        // A bad option may be refused by Parse or by Workers; the short circuit accepts either and
        // leaves count at 0.
        Assert.Equal(valid, parsed != null && Commands.Workers(parsed, out count));
        if (!valid) return;
        Assert.Equal(workers < 0 ? Environment.ProcessorCount : workers, count);
        Assert.Equal(rest, parsed!.Positional);
    }
}
