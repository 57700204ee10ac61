/*
 * Plays two scripted taps on the hand button in a complete run of round 1, and compares the
 * picture file before, between and after them.
 */
using Vortelline.Cameras;
using Vortelline.Tests.Support;

namespace Vortelline.Tests.Cameras;

/// <summary>The shipped hand button shows which mode it is in.</summary>
public class PanningButtonTests
{
    [Fact]
    public void TappingTheHandButton_SwapsToTheOtherPicture_AndBack()
    {
        using var run = GameRun.Start(0, 2, input: "30 down 110 110\n32 up 110 110\n60 down 110 110\n62 up 110 110", screen: new Vector2(1280, 720));
        // Only 5 frames in, ahead of the tap at 30, so this picture is the one for panning off.
        run.Frames(5);
        UiImage picture = run.Engine.Scene.Find("LauncherHud")!.GetComponentInChildren<MoveScreen>()!.GameObject.GetComponent<UiImage>()!;
        string off = picture.texture!.File;

        // Frame 45 lies between the taps; the 30 frames further down reach 75, past the second
        // one.
        run.Frames(40);
        Assert.True(InScene.Round.Panning);
        string on = picture.texture!.File;

        run.Frames(30);
        Assert.False(InScene.Round.Panning);
        Assert.Equal(off, picture.texture!.File);
        // Compares contents, since two different file names could still hold the same picture.
        Assert.NotEqual(File.ReadAllBytes(off), File.ReadAllBytes(on));
    }
}
