/*
 * Runs the launcher HUD's panning button inside a camera test scene and checks its state through
 * scripted taps. Each tapping test calls Start with an input script, then Hud, which instantiates
 * the HUD template and puts the round in Play, and then advances frames so the taps are processed.
 * Results are read from InScene.Round, the button's UiImage and the started sounds.
 */
using System.Numerics;
using Vortelline.Audio;
using Vortelline.Cameras;
using Vortelline.Frontend;
using Vortelline.Launcher;
using Vortelline.Level;
using Vortelline.Platform;

namespace Vortelline.Tests.Cameras;

/// <summary>The launcher's screen display as the level scene includes it, tapped through the real screen hit test.</summary>
public class MoveScreenTests : CameraTest
{
    /// <summary>
    /// One tap on the button: pressed at frame 2 and released at frame 3, at the same screen point.
    /// </summary>
    private const string TapButton = "2 down 110 110\n3 up 110 110";

    public MoveScreenTests()
    {
        MusicSounds.Unload();
        MusicSounds.LoadAllMusicAndSounds();
        Session.Current.Sound = true;
    }

    [Fact]
    public void Hud_HoldsWhatTheLauncherLooksUpByName()
    {
        Hud();
        Assert.NotNull(Engine.Scene.Find("stat")?.GetComponent<UiText>());
        Assert.NotNull(Engine.Scene.FindObjectOfType<Reorder>());
        Assert.NotNull(Engine.Scene.FindObjectOfType<MoveScreen>());
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void Tap_TogglesPanningModeWithItsPictureAndClick()
    {
        // The second tap, at frames 10 and 11, falls within the ten frames run after the first
        // assertions, so it turns the mode off again.
        Start(TapButton + "\n10 down 110 110\n11 up 110 110");
        MoveScreen button = Hud();
        // No catalogue object counts the click cool-down down here.
        Session.Current.Sounds.MenuClickCooldown = -1;
        Frames(2);
        Assert.True(InScene.Round.Panning);
        Assert.Same(button.PanningOn, button.GameObject.GetComponent<UiImage>()!.texture);
        Assert.Contains("smenu_click", MusicSounds.StartedSounds);
        Frames(10);
        Assert.False(InScene.Round.Panning);
    }

    /// <summary>
    /// The arguments are state, usable, paused: the last row is Play with the pause on, which must
    /// block the button just as another phase does.
    /// </summary>
    [Theory]
    [InlineData(GameState.Play, true, false)]
    [InlineData(GameState.Tutorial, false, false)]
    [InlineData(GameState.ResultScreen, false, false)]
    [InlineData(GameState.Play, false, true)]
    public void Button_OnlyWhileUnpausedInPlay(GameState state, bool usable, bool paused)
    {
        Start(TapButton);
        MoveScreen button = Hud();
        // Has to come after Hud, which sets the phase to Play itself and would overwrite the
        // tested one.
        InScene.Round.Phase = state;
        InScene.Round.Paused = paused;
        Frames(3);
        Assert.Equal(usable, InScene.Round.Panning);
        // An unusable button is also invisible: its picture's alpha is 0 instead of 1.
        Assert.Equal(usable ? 1f : 0f, button.GameObject.GetComponent<UiImage>()!.color.A);
    }

    private MoveScreen Hud()
    {
        GameObject hud = Engine.Scene.Instantiate(Resources.LoadTemplate("Game/UI/LauncherHud")!);
        InScene.Round.Phase = GameState.Play;
        return hud.GetComponentInChildren<MoveScreen>()!;
    }
}
