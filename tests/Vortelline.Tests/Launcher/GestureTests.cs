/*
 * Plays pointer gestures from press to release and checks what the pump counts, previews and
 * fires. Start takes the script, Level queues the bunnies and DriveLevel comes before the frames
 * are stepped. Whether a press counts depends on the round's Phase, Panning and CanStroke, and the
 * pump's StrokeCounter shows how long it has been held.
 */
using System.Numerics;
using Vortelline.Audio;
using Vortelline.Launcher;
using Vortelline.Level;
using Vortelline.Platform;

namespace Vortelline.Tests.Launcher;

public class GestureTests : LauncherTest
{
    [Fact]
    public void Gesture_HeldElevenFramesAndReleased_FiresAndMovesTheQueueUp()
    {
        // Down in 1 and up in 12 makes eleven held frames. The second press, from 20 to 60, comes
        // while CanStroke is still false and must count nothing.
        Start("1 down 1900 900\n12 up 1900 900\n20 down 1900 900\n60 up 1900 900");
        OPump pump = Level(154, 155, 156);
        DriveLevel();
        OBunny first = InScene.Round.Bunnies[0];
        for (int frame = 1; frame <= 9; frame++)
        {
            Frames(1);
            Assert.Equal(frame, pump.StrokeCounter);
            Assert.False(InScene.Round.Preview.Shown);
        }
        Frames(1);
        Assert.True(InScene.Round.Preview.Shown);
        Frames(1);
        Assert.Equal(pump.GetFirePosition(), first.Position);
        Assert.Equal(340f, pump.Power);
        Frames(1);
        // The fired bunny leaves the queue with order -1 and the others each move one place down.
        Assert.Equal(new[] { -1, 0, 1 }, Orders());
        Assert.True(first.Handler!.Flying);
        // A body that is no longer kinematic is moved by the physics, not by the launcher.
        Assert.False(first.Handler.Body!.GetComponent<Vortelline.Platform.RigidBody>()!.IsKinematic);
        Assert.False(InScene.Round.CanStroke);
        Assert.False(InScene.Round.Preview.Shown);
        Assert.Equal(new[] { "smodry_fly", "srabbit_launch" }, MusicSounds.StartedSounds);
        Assert.Contains("shot", Infos);
        Frames(50);
        Assert.Equal(0, pump.StrokeCounter);
        Assert.False(InScene.Round.CanStroke);
        Assert.Equal(new[] { -1, 0, 1 }, Orders());
    }

    /// <summary>
    /// The first press lasts only nine frames. The second lasts 29, long enough, so its aim point
    /// is what keeps it from firing.
    /// </summary>
    [Theory]
    [InlineData("1 down 1900 900\n10 up 1900 900")]
    [InlineData("1 down 100 100\n30 up 100 100")]
    public void Gesture_TooShortOrTooWeak_FiresNothing(string script)
    {
        Start(script);
        Level(154, 155);
        DriveLevel();
        Frames(40);
        Assert.Equal(new[] { 0, 1 }, Orders());
        Assert.True(InScene.Round.CanStroke);
        Assert.False(InScene.Round.Preview.Shown);
        Assert.DoesNotContain("srabbit_launch", MusicSounds.StartedSounds);
    }

    /// <summary>
    /// Each case breaks one condition only: the first the phase, the second the panning mode.
    /// </summary>
    [Theory]
    [InlineData(GameState.Start, false)]
    [InlineData(GameState.Play, true)]
    public void Gesture_OnlyInPlayAndOutsidePanningMode(GameState state, bool panning)
    {
        Start("1 down 1900 900\n30 up 1900 900");
        OPump pump = Level(154, 155);
        InScene.Round.Phase = state;
        InScene.Round.Panning = panning;
        DriveLevel();
        Frames(20);
        // Frame 20 is in the middle of the press, so the zero shows that it was not counted at
        // all.
        Assert.Equal(0, pump.StrokeCounter);
        Frames(20);
        Assert.Equal(new[] { 0, 1 }, Orders());
    }

    [Fact]
    public void Gesture_PressOnAScreenButton_IsTheButtonsNotThePumps()
    {
        // Slides off the button before the release, so the button does nothing either.
        Start("1 down 1820 980\n30 move 1700 900\n45 up 1700 900");
        OPump pump = Level(154, 155);
        GameObject button = Engine.Scene.Create("Button");
        var picture = button.AddComponent<UiImage>();
        // On a 1920 by 1080 screen this puts the button at 1820, 980, where the script presses.
        picture.anchor = Vector2.One;
        picture.position = new Vector2(-100f, -100f);
        button.AddComponent<Vortelline.Cameras.MoveScreen>();
        DriveLevel();
        Frames(50);
        Assert.Equal(0, pump.StrokeCounter);
        Assert.Equal(new[] { 0, 1 }, Orders());
        Assert.False(InScene.Round.Panning);
    }

    [Fact]
    public void Gesture_CutOffByLeavingPlay_DoesNotResumeWithoutThePointer()
    {
        Start("1 down 1900 900\n15 up 1900 900\n40 down 1900 900\n41 up 1900 900");
        OPump pump = Level(154, 155);
        DriveLevel();
        Frames(12);
        // The phase leaves Play after frame 12 and returns after 22, so the release in frame 15
        // falls in between. A count kept from before would go on with no pointer down.
        InScene.Round.Phase = GameState.End;
        Frames(10);
        InScene.Round.Phase = GameState.Play;
        Frames(5);
        Assert.Equal(0, pump.StrokeCounter);
        // A tap is no gesture: it fires nothing.
        Frames(25);
        Assert.Equal(new[] { 0, 1 }, Orders());
    }
}
