/*
 * Puts bunnies in a test level, marks the first as flying or not, and counts the ability's sound
 * while a script of presses plays. The sound count stands for the ability: each trigger plays it
 * once.
 */
using System.Numerics;
using Vortelline.Level;

namespace Vortelline.Tests.Launcher;

public class AbilityTriggerTests : LauncherTest
{
    /// <summary>
    /// Both 155 and 156 get three presses, but 155 answers each one and 156 only the first. The
    /// other rows expect silence, from a bunny not in flight and from kind 154.
    /// </summary>
    [Theory]
    [InlineData(156, true, "sspeedy_fast", 1)]
    [InlineData(155, true, "spilot_attack", 3)]
    [InlineData(156, false, "sspeedy_fast", 0)]
    [InlineData(154, true, "smodry_fly", 0)]
    public void Press_InFlight_TriggersTheKindsAbility(int mat, bool flying, string sound, int times)
    {
        Start("1 down 10 10\n2 up 10 10\n11 down 10 10\n12 up 10 10\n21 down 10 10\n22 up 10 10");
        Level(mat, 154);
        OBunny bunny = InScene.Round.Bunnies[0];
        bunny.Handler!.Flying = flying;
        DriveLevel();
        // The launcher would take the presses as gestures; this is about the bunny alone.
        InScene.Round.CanStroke = false;
        Frames(25);
        Assert.Equal(times, SoundCount(sound));
    }

    [Theory]
    [InlineData("1 key Space\n11 key Space\n21 key Space")]
    [InlineData("1 keydown Space\n2 keyup Space\n11 keydown Space\n12 keyup Space\n21 keydown Space\n22 keyup Space")]
    [InlineData("1 pad A down\n2 pad A up\n11 pad A down\n12 pad A up\n21 pad A down\n22 pad A up")]
    [InlineData("1 pad RightTrigger down\n2 pad RightTrigger up\n11 pad RightTrigger down\n12 pad RightTrigger up\n21 pad RightTrigger down\n22 pad RightTrigger up")]
    public void AbilityKeyOrButton_InFlight_TriggersTheAbilityAsAPressDoes(string script)
    {
        Start(script);
        Level(155, 154);
        InScene.Round.Bunnies[0].Handler!.Flying = true;
        DriveLevel();
        InScene.Round.CanStroke = false;
        // Runs past the script's last event at frame 22, so all three presses have been handled.
        Frames(25);
        Assert.Equal(3, SoundCount("spilot_attack"));
    }
}
