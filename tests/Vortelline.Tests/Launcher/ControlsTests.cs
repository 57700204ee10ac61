/*
 * Checks that each ControlAction yields a complete binding, and that the pause inputs stop and
 * continue a round. The first test only reads the Controls table; the second plays an input script
 * through a GameRun and reads the result from InScene.Round.
 */
using System.Globalization;
using Vortelline.Launcher;
using Vortelline.Level;
using Vortelline.Platform;

namespace Vortelline.Tests.Launcher;

/// <summary>The round's bindings, as a controls list shows them, and what they do in a running round.</summary>
public class ControlsTests
{
    public ControlsTests() => Log.ToStderr = false;

    public static TheoryData<ControlAction> Actions() => new(Enum.GetValues<ControlAction>());

    [Theory]
    [MemberData(nameof(Actions))]
    public void EveryAction_HasItsOwnBinding_WithAKeyAPadButtonAndWords(ControlAction action)
    {
        ControlBinding binding = Controls.Of(action);
        Assert.Equal(action, binding.Action);
        Assert.NotEmpty(binding.Keys);
        Assert.NotEmpty(binding.Buttons);
        Assert.False(string.IsNullOrWhiteSpace(binding.Description));
    }

    [Theory]
    [InlineData("{0} key P")]
    [InlineData("{0} keydown P\n{1} keyup P")]
    [InlineData("{0} pad Start down\n{1} pad Start up")]
    [InlineData("{0} pad Back down\n{1} pad Back up")]
    public void ThePauseKeyOrButton_PausesTheRound_AndAgainContinuesIt(string press)
    {
        // Each template is filled twice: the first press goes down in frame 50 and up in 51, the
        // second in 60 and 61. A template without {1} ignores the second number.
        string script = string.Format(CultureInfo.InvariantCulture, press, 50, 51) + "\n" + string.Format(CultureInfo.InvariantCulture, press, 60, 61);
        using var run = GameRun.Start(0, 1, input: script, screen: new System.Numerics.Vector2(1280, 720));
        run.Frames(50);
        Assert.True(InScene.Round.Paused);
        // Frame 70 lies past the second press, which has to be read while the round is paused.
        run.Frames(20);
        Assert.False(InScene.Round.Paused);
    }
}
