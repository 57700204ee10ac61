using System.Globalization;

namespace Vortelline.Frontend;

/// <summary>
/// The settings panel over the main screen or the pause panel: music and sound volume, drawing quality, full
/// screen, sharing analytics, the last shot's trail, and the controls page. Every change applies and is saved at
/// once. Up and down move the frame over the rows, left and right change the framed one, A moves a choice on; the
/// back key closes.
/// </summary>
public class SettingsPanel : Behaviour
{
    public const string BoardName = "SettingsBoard";
    public const int VolumeStep = 10;
    public const string NextStartNote = "The drawing quality changes at the next start.";
    public const string ControlsWord = "Change";

    public GameObject? Board;

    /// <summary>What the panel stands in for while it is open (the main screen's buttons), or null.</summary>
    public GameObject? Hides;

    /// <summary>The value shown in each row, by <see cref="SettingRow"/>.</summary>
    public UiText[] Values = [];

    /// <summary>The filled part of the two volume sliders.</summary>
    public UiImage[] Fills = [];

    /// <summary>The row buttons' pictures, for the frame that the keys move.</summary>
    public UiImage[] Tracks = [];

    public UiImage? Focus;

    public UiText? Note;

    /// <summary>The width of a slider's fill at full volume, reference pixels.</summary>
    public float FillWidth = 300f;

    /// <summary>The row the keys work on.</summary>
    public SettingRow Focused;

    private static readonly Quality[] qualities = [Quality.Auto, Quality.High, Quality.Low];

    // Read when the panel opens and kept as it changes: an unreadable stored word is logged once, not every frame.
    private Quality quality;

    public bool IsShown => Board != null && Board.ActiveInHierarchy;

    /// <summary>The panel of the scene, if it has one.</summary>
    public static SettingsPanel? InScene(Scene scene) => scene.FindObjectOfType<SettingsPanel>();

    public static bool IsOpen(Scene scene) => InScene(scene) is { IsShown: true };

    public override void Awake() => Board?.SetActive(false);

    public void Open()
    {
        if (Board == null) return;
        Focused = SettingRow.MusicVolume;
        quality = QualityPreference.Read();
        ControlsPage.InScene(Scene)?.Hide();
        Hides?.SetActive(false);
        Board.SetActive(true);
        Refresh();
    }

    public void Close()
    {
        if (!IsShown) return;
        MusicSounds.PlaySound(Scene, MenuSounds.Click);
        Board?.SetActive(false);
        Hides?.SetActive(true);
    }

    /// <summary>The back key: closes an open panel; true when it did.</summary>
    public static bool CloseOnBack(Scene scene)
    {
        SettingsPanel? panel = InScene(scene);
        if (panel == null || !panel.IsShown) return false;
        if (ControlsPage.InScene(scene) is { IsShown: true } controls) controls.Back();
        else panel.Close();
        return true;
    }

    public override void Update()
    {
        if (!IsShown) return;
        // Opened over the pause panel, the panel goes with the pause (key P ends it too).
        if (Scene.ActiveScene == GameBoot.GameScene && Round.InScene() is { Paused: false })
        {
            Board?.SetActive(false);
            return;
        }
        if (ControlsPage.IsOpen(Scene)) return;
        if (Input.KeyDown(Key.Down)) MoveFocus(+1);
        else if (Input.KeyDown(Key.Up)) MoveFocus(-1);
        else if (Input.KeyDown(Key.Right)) Step(Focused, +1);
        else if (Input.KeyDown(Key.Left)) Step(Focused, -1);
        else if (Input.KeyDown(Key.A) && Focused is not (SettingRow.MusicVolume or SettingRow.SoundVolume)) Step(Focused, +1);
        Refresh();
    }

    /// <summary>Moves a row's value one step: a volume by <see cref="VolumeStep"/>, a choice to the next or previous.</summary>
    public void Step(SettingRow row, int direction)
    {
        Session session = Session.Current;
        switch (row)
        {
            case SettingRow.MusicVolume:
                SetVolume(row, session.MusicVolume + direction * VolumeStep);
                return;
            case SettingRow.SoundVolume:
                SetVolume(row, session.SoundVolume + direction * VolumeStep);
                return;
            case SettingRow.Quality:
                int at = Array.IndexOf(qualities, quality);
                quality = qualities[(at + direction + qualities.Length) % qualities.Length];
                PlayerSettings.SetQuality(quality);
                FrameStats.Setting = quality;
                Window.ChangeQuality(quality);
                break;
            case SettingRow.FullScreen:
                bool full = !ShownFullScreen;
                PlayerSettings.SetFullScreen(full);
                Window.SetFullScreen(full);
                break;
            case SettingRow.ShareAnalytics:
                PlayerSettings.SetShareAnalytics(session, !PlayerSettings.ShareAnalytics);
                break;
            case SettingRow.ShowTrail:
                PlayerSettings.SetShowTrail(session, !session.ShowTrail);
                break;
            case SettingRow.Controls:
                ControlsPage.InScene(Scene)?.Open();
                break;
        }
        MusicSounds.PlaySound(Scene, MenuSounds.Click);
        Refresh();
    }

    public void SetVolume(SettingRow row, int volume)
    {
        Session session = Session.Current;
        if (row == SettingRow.MusicVolume)
        {
            if (volume == session.MusicVolume && session.Music == volume > 0) return;
            PlayerSettings.SetMusicVolume(session, volume);
        }
        else if (row == SettingRow.SoundVolume)
        {
            if (volume == session.SoundVolume && session.Sound == volume > 0) return;
            PlayerSettings.SetSoundVolume(session, volume);
            // The click is heard at the new volume, so the player hears what was chosen.
            MusicSounds.PlaySound(Scene, MenuSounds.Click);
        }
        Refresh();
    }

    private static bool ShownFullScreen => Window.IsOpen ? Window.IsFullScreen : PlayerSettings.FullScreen;

    private void MoveFocus(int direction)
    {
        int rows = Enum.GetValues<SettingRow>().Length;
        Focused = (SettingRow)(((int)Focused + direction + rows) % rows);
        MusicSounds.PlaySound(Scene, MenuSounds.Click);
    }

    private void Refresh()
    {
        Session session = Session.Current;
        ShowVolume(SettingRow.MusicVolume, session.Music, session.MusicVolume);
        ShowVolume(SettingRow.SoundVolume, session.Sound, session.SoundVolume);
        Show(SettingRow.Quality, quality switch { Quality.High => "High", Quality.Low => "Low", _ => "Auto" });
        Show(SettingRow.FullScreen, OnOff(ShownFullScreen));
        Show(SettingRow.ShareAnalytics, OnOff(PlayerSettings.ShareAnalytics));
        Show(SettingRow.ShowTrail, OnOff(session.ShowTrail));
        Show(SettingRow.Controls, ControlsWord);
        if (Note != null) Note.text = Window.NeedsNewWindow(quality) ? NextStartNote : "";
        if (Focus != null && (int)Focused < Tracks.Length) Focus.position = new Vector2(Focus.position.X, Tracks[(int)Focused].Transform.Position.Y);
    }

    private void ShowVolume(SettingRow row, bool on, int volume)
    {
        Show(row, on ? volume.ToString(CultureInfo.InvariantCulture) : "Off");
        if ((int)row >= Fills.Length || Fills[(int)row] is not UiImage fill) return;
        fill.size = new Vector2(FillWidth * volume / PlayerSettings.FullVolume, fill.size.Y);
        // A muted volume keeps its place on the slider, greyed.
        fill.color = on ? new Color(0.89f, 0.61f, 0.17f, 1f) : new Color(0.6f, 0.6f, 0.6f, 1f);
    }

    private void Show(SettingRow row, string text)
    {
        if ((int)row < Values.Length && Values[(int)row] is UiText label) label.text = text;
    }

    private static string OnOff(bool on) => on ? "On" : "Off";
}
