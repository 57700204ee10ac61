using Vortelline.Persistence;

namespace Vortelline.Audio;

/// <summary>
/// The music/sound button: each tap moves to the next of the four combinations of the two switches and
/// stores them in the save file. Keypad minus does the same without storing or clicking; the menu stores them when it ends.
/// </summary>
public class MenuButtonMusicSound : SwitchGUIButton
{
    public UiImage? SoundIcon;
    public UiImage? MusicIcon;
    public Texture? SoundOn;
    public Texture? SoundOff;
    public Texture? MusicOn;
    public Texture? MusicOff;

    /// <summary>0 both on, 1 sound only, 2 music only, 3 both off.</summary>
    public int Combination;

    public override string Kind => ButtonKinds.MusicSound;

    public override void Start() => FollowSwitches();

    protected override void ButtonUpdate()
    {
        // The settings panel may have changed the switches meanwhile.
        FollowSwitches();
        if (Input.KeyDown(Key.KeypadMinus)) Advance();
    }

    protected override void OnTapped()
    {
        Advance();
        // Nothing else may save before the player quits, and the choice would be gone.
        PlayerSettings.StoreAudio(Session.Current);
        MusicSounds.PlaySound(Scene, "smenu_click");
    }

    private void Advance()
    {
        Combination = (Combination + 1) % 4;
        Session.Current.Sound = Combination < 2;
        Session.Current.Music = Combination % 2 == 0;
        PlayerSettings.SwitchesChanged(Session.Current);
        ShowSwitches();
    }

    private void FollowSwitches()
    {
        Session session = Session.Current;
        Combination = (session.Sound ? 0 : 2) + (session.Music ? 0 : 1);
        ShowSwitches();
    }

    private void ShowSwitches()
    {
        if (SoundIcon != null) SoundIcon.texture = Session.Current.Sound ? SoundOn : SoundOff;
        if (MusicIcon != null) MusicIcon.texture = Session.Current.Music ? MusicOn : MusicOff;
    }
}
