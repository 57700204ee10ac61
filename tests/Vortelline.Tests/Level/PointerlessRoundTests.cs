using System.Globalization;
using System.Text;

namespace Vortelline.Tests.Level;

/// <summary>
/// Stored rounds won without a pointer: the shots of a stored solution, aimed with the arrows and Space, or
/// with the stick and the right trigger, or with keys the player bound instead, from where the aim stood to the
/// solution's release point.
/// </summary>
public class PointerlessRoundTests
{
    private static readonly Vector2 screen = new(1280, 720);

    public PointerlessRoundTests() => Log.ToStderr = false;

    public static TheoryData<int, string> Rounds => new() { { 0, "keys" }, { 1, "keys" }, { 0, "pad" }, { 1, "pad" }, { 0, "rebound" }, { 1, "rebound" } };

    // Every key of a keyboard shot moved off its default.
    private static readonly AimKeys rebound = new("Enter", "J", "L", "I", "K");

    [Theory]
    [MemberData(nameof(Rounds))]
    public void AStoredSolutionAimedWithoutAPointer_WinsTheWinterRoundWithEveryCarrot(int round, string device)
    {
        string solution = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "solutions", "story0", $"level{round}.input"));
        string script = WithoutPointer(solution, device == "pad", device == "rebound" ? rebound : AimKeys.Defaults);
        Assert.DoesNotContain(" down ", script);

        byte[]? save = device == "rebound" ? ReboundSave() : null;
        using var run = GameRun.Start(0, round, input: script, screen: screen, beforeBoot: GameRun.WithSave(save));
        if (device == "rebound") Assert.Equal(Key.Enter, Controls.KeyOf(ControlAction.Pump));
        run.RunUntil(() => InScene.Round.Phase == GameState.ResultScreen, 6000);

        Assert.Equal(0, InScene.Round.FoxesLeft);
        Assert.Equal(3, InScene.Round.CarrotsCollected);
    }

    // Every gesture starts and ends on its solution's frames, moved on by the time the earlier ones took longer to aim.
    [Theory]
    [InlineData("Space", false)]
    [InlineData("Enter", true)]
    public void WithThePumpRebound_OnlyTheNewKeyPumps(string key, bool pumps)
    {
        byte[] save = ReboundSave();
        using var run = GameRun.Start(0, 1, input: $"60 keydown {key}\n", screen: screen, beforeBoot: GameRun.WithSave(save));
        run.Frames(75);
        Assert.Equal(pumps, InScene.Round.Launcher!.Pumping);
    }

    // A save as the controls page leaves it: the round reads it at start. Made in a round without a tutorial page,
    // so the page of round 0 still opens once in the run that plays it.
    private static byte[] ReboundSave()
    {
        byte[] save;
        using (GameRun first = GameRun.Start(0, 1))
        {
            foreach ((ControlAction action, string name) in new[]
            {
                (ControlAction.Pump, rebound.Pump), (ControlAction.Ability, rebound.Pump), (ControlAction.AimLeft, rebound.Left),
                (ControlAction.AimRight, rebound.Right), (ControlAction.AimUp, rebound.Up), (ControlAction.AimDown, rebound.Down),
            })
            {
                Assert.Equal(RebindOutcome.Bound, KeyRebinding.Rebind(action, Enum.Parse<Key>(name)).Outcome);
            }
            save = File.ReadAllBytes(first.SaveFile);
        }
        Controls.Use(Controls.Defaults);
        return save;
    }

    private static string WithoutPointer(string solution, bool pad, AimKeys keys)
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
                    (int release, Vector2 reached) = pad ? AimScript.Pad(script, down + late, frame + late, aim, point) : AimScript.Keys(script, down + late, frame + late, aim, point, keys);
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
