/*
 * Checks the menu button that cycles the sound and music switches through four combinations: 0 is
 * both on, 1 sound alone, 2 music alone and 3 both off. The constructor prepares save data under
 * Root and builds the button with its two pictures, but leaves it out of the scene. Tests that
 * need other switch values set Session first, then add the button and run a frame so that it
 * starts from them. Press feeds a scripted tap, and the outcome is read from the button, Session,
 * VortelSave and MusicSounds.
 */
using System.Numerics;
using Vortelline.Audio;
using Vortelline.Frontend;
using Vortelline.Persistence;
using Vortelline.Platform;

namespace Vortelline.Tests.Audio;

public class MenuButtonMusicSoundTests : AudioTest
{
    // The sound picture sits in the middle of the screen, the music picture in a corner.
    private static readonly Vector2 onButton = new(640, 360);
    /// <summary>
    /// Same height as onButton, so only the 340 pixels to the left take it off the picture.
    /// </summary>
    private static readonly Vector2 offButton = new(300, 360);

    private readonly GameObject buttonObject = new("btn_musicSound");
    private readonly MenuButtonMusicSound button;
    private readonly UiImage soundImage;
    private readonly UiImage musicImage;

    public MenuButtonMusicSoundTests()
    {
        WriteSound("smenu_click", 0.05f);
        StartCatalogue();
        RunFrames(1);
        // The data folder is chosen before the two Init calls, so that they already find this
        // test's own folder.
        DataFolder.Use(Path.Combine(Root, "data"));
        new FsSaveData().Init();
        Prefs.Init();

        button = buttonObject.AddComponent<MenuButtonMusicSound>();
        soundImage = AddImage("sound", new Vector2(0.5f, 0.5f));
        musicImage = AddImage("music", new Vector2(0.95f, 0.9f));
        button.SoundIcon = soundImage;
        button.MusicIcon = musicImage;
        button.SoundOn = WritePicture("soundOn");
        button.SoundOff = WritePicture("soundOff");
        button.MusicOn = WritePicture("musicOn");
        button.MusicOff = WritePicture("musicOff");
    }

    [Theory]
    [InlineData(true, true, 1, true, false, true)]
    [InlineData(true, false, 2, false, true, false)]
    [InlineData(false, true, 3, false, false, false)]
    [InlineData(false, false, 0, true, true, true)]
    public void Tap_MovesToTheNextState_StoresItInTheSaveFile_AndClicksWhenSoundIsOn(
        bool sound, bool music, int num, bool newSound, bool newMusic, bool clicked)
    {
        Session.Current.Sound = sound;
        Session.Current.Music = music;
        Engine.Scene.Add(buttonObject);
        RunFrames(1);

        Press(onButton, onButton);

        Assert.Equal(num, button.Combination);
        Assert.Equal((newSound, newMusic), (Session.Current.Sound, Session.Current.Music));
        Assert.Equal((newSound, newMusic), (VortelSave.GetSound(), VortelSave.GetMusic()));
        // The click follows the new sound state, not the old one: from both off the tap turns
        // sound on and clicks, while from sound alone it turns sound off and stays silent.
        Assert.Equal(clicked, MusicSounds.StartedSounds.Contains("smenu_click"));
        Assert.Equal(newSound ? button.SoundOn : button.SoundOff, soundImage.texture);
        Assert.Equal(newMusic ? button.MusicOn : button.MusicOff, musicImage.texture);

        // As the next start of the game reads them.
        Prefs.ResetForTests();
        // DataFolder still names the same folder, so the fresh Init calls read what the tap left
        // there.
        FsSaveData.ResetForTests();
        new FsSaveData().Init();
        Prefs.Init();
        Assert.Equal((newSound, newMusic), (VortelSave.GetSound(), VortelSave.GetMusic()));
    }

    [Fact]
    public void Start_ShowsTheStoredSwitches()
    {
        Session.Current.Sound = false;
        Session.Current.Music = true;

        Engine.Scene.Add(buttonObject);
        RunFrames(1);

        Assert.Equal(2, button.Combination);
        Assert.Same(button.SoundOff, soundImage.texture);
        Assert.Same(button.MusicOn, musicImage.texture);
    }

    [Fact]
    public void KeypadMinus_CyclesWithoutStoringOrClicking()
    {
        Engine.Scene.Add(buttonObject);
        RunFrames(1);
        // Event frames count from this Reset, not from the engine's first frame, so event 1 is
        // reached by the single frame below.
        Engine.Input.Reset(new ScriptedInput([new InputEvent(1, InputEventKind.Key, Vector2.Zero, Key.KeypadMinus)]));

        RunFrames(1);

        Assert.Equal(1, button.Combination);
        Assert.Equal((true, false), (Session.Current.Sound, Session.Current.Music));
        Assert.False(Prefs.HasKey(PrefKeys.Sound));
        Assert.False(Prefs.HasKey(PrefKeys.Music));
        // Sound is still on in state 1, so the silence comes from the key's own path and not from
        // the switch.
        Assert.Empty(MusicSounds.StartedSounds);
    }

    /// <summary>
    /// Each case gets one half of the tap right, and the button must stay in state 0, where it
    /// started.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void PressAndReleaseMustBothBeOnTheButton(bool pressOn, bool releaseOn)
    {
        Engine.Scene.Add(buttonObject);
        RunFrames(1);

        Press(pressOn ? onButton : offButton, releaseOn ? onButton : offButton);

        Assert.Equal(0, button.Combination);
        Assert.Empty(MusicSounds.StartedSounds);
    }

    public override void Dispose()
    {
        // These stores are static and would outlive the test instance, so they are cleared before
        // the base class cleans up.
        Prefs.ResetForTests();
        FsSaveData.ResetForTests();
        DataFolder.Use(null);
        base.Dispose();
    }

    private void Press(Vector2 down, Vector2 up)
    {
        // The release comes on frame 3, so all three frames must run before a test may look at the
        // result.
        Engine.Input.Reset(new ScriptedInput([
            new InputEvent(1, InputEventKind.Down, down),
            new InputEvent(3, InputEventKind.Up, up),
        ]));
        RunFrames(3);
    }

    // The press and the release land on a picture inside the button, as on screen.
    private UiImage AddImage(string name, Vector2 anchor)
    {
        var o = new GameObject(name);
        o.Transform.SetParent(buttonObject.Transform);
        var image = o.AddComponent<UiImage>();
        image.anchor = anchor;
        return image;
    }

    /// <summary>Only the PNG header: enough for a picture resource that is never drawn.</summary>
    private Texture WritePicture(string name)
    {
        byte[] header = [0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R', 0, 0, 0, 8, 0, 0, 0, 8];
        File.WriteAllBytes(Path.Combine(Root, name + ".png"), header);
        return Resources.LoadTexture(name)!;
    }
}
