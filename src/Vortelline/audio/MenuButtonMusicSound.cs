using Vortelline.Persistence;

namespace Vortelline.Audio;

/// <summary>
/// The music/sound button: each tap moves to the next of the four combinations of the two switches and
/// stores them. Keypad minus does the same without storing or clicking; the menu stores them when it ends.
/// </summary>
public class MenuButtonMusicSound : SwitchGUIButton
{
    public UiImage? goSound;
    public UiImage? goMusic;
    public Texture? texSoundOn;
    public Texture? texSoundOff;
    public Texture? texMusicOn;
    public Texture? texMusicOff;

    /// <summary>0 both on, 1 sound only, 2 music only, 3 both off.</summary>
    public int num;

    public override void Start()
    {
        num = (MenuInit.sound ? 0 : 2) + (MenuInit.music ? 0 : 1);
        ShowSwitches();
    }

    protected override void OnTapped()
    {
        Advance();
        VortelSave.SetSound(MenuInit.sound);
        VortelSave.SetMusic(MenuInit.music);
        MusicSounds.PlaySound(MusicSounds.smenu_click);
    }

    protected override void ButtonUpdate()
    {
        if (Input.KeyDown(Key.KeypadMinus)) Advance();
    }

    private void Advance()
    {
        num = (num + 1) % 4;
        MenuInit.sound = num < 2;
        MenuInit.music = num % 2 == 0;
        ShowSwitches();
    }

    private void ShowSwitches()
    {
        if (goSound != null) goSound.texture = MenuInit.sound ? texSoundOn : texSoundOff;
        if (goMusic != null) goMusic.texture = MenuInit.music ? texMusicOn : texMusicOff;
    }
}
