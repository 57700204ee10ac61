using System.Globalization;
using System.Text;

namespace Vortelline.Tests.Level;

/// <summary>
/// Stored rounds won without a pointer: the shots of a stored solution, aimed with the arrows and Space, or
/// with the stick and the right trigger, from where the aim stood to the solution's release point.
/// </summary>
public class PointerlessRoundTests
{
    private static readonly Vector2 screen = new(1280, 720);

    public PointerlessRoundTests() => Log.ToStderr = false;

    public static TheoryData<int, string> Rounds => new() { { 0, "keys" }, { 1, "keys" }, { 0, "pad" }, { 1, "pad" } };

    [Theory]
    [MemberData(nameof(Rounds))]
    public void AStoredSolutionAimedWithoutAPointer_WinsTheWinterRoundWithEveryCarrot(int round, string device)
    {
        string solution = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "solutions", "story0", $"level{round}.input"));
        string script = WithoutPointer(solution, device == "pad");
        Assert.DoesNotContain(" down ", script);

        using var run = GameRun.Start(0, round, input: script, screen: screen);
        run.RunUntil(() => InScene.Round.Phase == GameState.ResultScreen, 6000);

        Assert.Equal(0, ResultScreen.CountFoxes(InScene.Round));
        Assert.Equal(3, ResultScreen.CollectedCarrots(InScene.Round));
    }

    // Every gesture starts and ends on its solution's frames, moved on by the time the earlier ones took longer to aim.
    private static string WithoutPointer(string solution, bool pad)
    {
        var script = new StringBuilder();
        Vector2 aim = AimPoint.Start(screen);
        int late = 0;
        int down = 0;
        foreach (string line in solution.Split('\n').Select(l => l.Split('#')[0].Trim()).Where(l => l.Length > 0))
        {
            string[] part = line.Split(' ');
            int frame = int.Parse(part[0], CultureInfo.InvariantCulture);
            switch (part[1])
            {
                case "key" when part[2] == "Escape":
                    // The tutorial page closes with the back key, or the pad's Back button.
                    script.Append(pad ? $"{frame} pad Back down\n{frame + 1} pad Back up\n" : $"{frame} key Escape\n");
                    break;
                case "down":
                    down = frame;
                    break;
                case "up":
                    var point = new Vector2(float.Parse(part[2], CultureInfo.InvariantCulture), float.Parse(part[3], CultureInfo.InvariantCulture));
                    (int release, Vector2 reached) = pad ? AimScript.Pad(script, down + late, frame + late, aim, point) : AimScript.Keys(script, down + late, frame + late, aim, point);
                    late = Math.Max(0, release - frame);
                    aim = reached;
                    break;
                default:
                    throw new InvalidDataException("a solution line this test cannot aim: " + line);
            }
        }
        return script.ToString();
    }
}
