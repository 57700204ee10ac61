/*
 * Drives the settings panel from the main screen and from a paused round, by buttons, keys and
 * slider. Press taps a button where StateButtons reports it, and Keys sends key presses; both run
 * the frames needed before the result is read. Results are checked in Session, in Prefs and on the
 * panel, and one test starts the game again from the saved file. All runs take their input from
 * the field, so a press must follow the start of its run.
 */
namespace Vortelline.Tests.Frontend;

/// <summary>The settings panel as a player uses it: its buttons where the state file shows them, its keys, and a later start.</summary>
public class SettingsPanelTests
{
    /// <summary>
    /// Not readonly, because the test with two starts gives the second run an input of its own.
    /// </summary>
    private LiveInput input = new();

    /// <summary>
    /// Volumes go down by 10 a tap from 100, so 3 taps give 70 and 10 taps give 0, which also
    /// switches the sound off and shows "Off". Quality starts in the middle, one tap from both High
    /// and Low.
    /// </summary>
    [Theory]
    [InlineData("settingLess", SettingRow.MusicVolume, 3, "70 on", "70")]
    [InlineData("settingLess", SettingRow.SoundVolume, 10, "0 off", "Off")]
    [InlineData("settingMore", SettingRow.Quality, 1, "High", "High")]
    [InlineData("settingLess", SettingRow.Quality, 1, "Low", "Low")]
    [InlineData("settingValue", SettingRow.FullScreen, 1, "True", "On")]
    [InlineData("settingValue", SettingRow.ShareAnalytics, 1, "True", "On")]
    [InlineData("settingMore", SettingRow.ShowTrail, 1, "False", "Off")]
    public void EachSetting_ChangedOnThePanel_IsKeptAtTheNextStart(string kind, SettingRow row, int taps, string stored, string shown)
    {
        byte[] save;
        using (GameRun first = StartAtMainScreen(null))
        {
            Press(first, "settings");
            for (int i = 0; i < taps; i++) Press(first, kind, (int)row);
            Assert.Equal(stored, Describe(row));
            // Written at the change: the game may be killed now.
            save = File.ReadAllBytes(first.SaveFile);
        }

        input = new LiveInput();
        using GameRun next = StartAtMainScreen(save);
        // Checked before the panel opens, so the value must come from loading the save and not
        // from building the panel.
        Assert.Equal(stored, Describe(row));
        Press(next, "settings");
        Assert.Equal(shown, next.Engine.Scene.FindObjectOfType<SettingsPanel>()!.Values[(int)row].text);
    }

    [Fact]
    public void FromThePause_TheKeysChangeTheFramedRow_AndTheBackKeyReturnsToThePausePanel()
    {
        using GameRun run = GameRun.Start(0, 1, input, screen: new Vector2(1280, 720));
        run.Frames(60);
        Press(run, "pause");
        // The panel pops in; its lowest button moves most.
        run.Frames(30);
        Press(run, "settings");
        Assert.Equal(["SettingsBoard"], StateButtons.Panels(run.Engine.Scene));
        Assert.DoesNotContain(StateButtons.Read(run.Engine.Scene), b => b.kind.StartsWith("pause", StringComparison.Ordinal));

        // The frame starts on the music row. Down and Left lower the sound volume from 100 to 90;
        // four more Downs pass quality, full screen and analytics to reach the trail, which A
        // switches off.
        Keys(run, Key.Down, Key.Left, Key.Down, Key.Down, Key.Down, Key.Down, Key.A);
        Assert.Equal((90, false), (Session.Current.SoundVolume, Session.Current.ShowTrail));
        // Prefs keeps switches as numbers, so a trail that is off is stored as 0.
        Assert.Equal((90, 0), (Prefs.GetInt(PrefKeys.SoundVolume), Prefs.GetInt(PrefKeys.ShowTrail)));

        Keys(run, Key.Escape);
        Assert.Equal(["PausePanel"], StateButtons.Panels(run.Engine.Scene));
        Assert.True(InScene.Round.Paused);
    }

    [Fact]
    public void TheKeysOfThePausePanel_DoNothingUnderTheSettings_AndEndingThePauseClosesThem()
    {
        using GameRun run = GameRun.Start(0, 1, input, screen: new Vector2(1280, 720));
        run.Frames(60);
        Press(run, "pause");
        // The panel pops in; its lowest button moves most.
        run.Frames(30);
        Press(run, "settings");

        // B and X would act on the pause panel, but under the settings they leave scene and panel
        // as they are. P still ends the pause, and the settings close with it.
        Keys(run, Key.B, Key.X);
        Assert.Equal("Game", StateButtons.Scene(run.Engine.Scene));
        Assert.Equal(["SettingsBoard"], StateButtons.Panels(run.Engine.Scene));

        Keys(run, Key.P);
        Assert.False(InScene.Round.Paused);
        Assert.Empty(StateButtons.Panels(run.Engine.Scene));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void KeyS_OpensThePanel_OnTheMainScreenAndOverThePause(bool inRound)
    {
        using GameRun run = inRound ? GameRun.Start(0, 1, input, screen: new Vector2(1280, 720)) : StartAtMainScreen(null);
        if (inRound)
        {
            run.Frames(60);
            Keys(run, Key.P);
        }

        Keys(run, Key.S);
        Assert.Equal(["SettingsBoard"], StateButtons.Panels(run.Engine.Scene));
        // Up from the first row wraps to the controls, and once more to the trail.
        Keys(run, Key.Up, Key.Up, Key.A, Key.Escape);

        Assert.False(Session.Current.ShowTrail);
        // Escape closes only the settings: the pause panel is back in a round, and no panel is
        // left on the main screen.
        Assert.Equal(inRound ? ["PausePanel"] : [], StateButtons.Panels(run.Engine.Scene));
    }

    [Fact]
    public void TheVolumeSlider_FollowsThePointer()
    {
        using GameRun run = StartAtMainScreen(null);
        Press(run, "settings");
        ScreenRect slider = StateButtons.Read(run.Engine.Scene).Single(b => b.kind == "settingValue" && b.index == (int)SettingRow.MusicVolume).rect;

        // A quarter of the slider's width gives exactly 25, so the slider is not bound to the
        // steps of 10 that the buttons take.
        input.Tap(new Vector2(slider.X + slider.Width * 0.25f, slider.Center.Y));
        run.Frames(4);
        Assert.Equal(25, Session.Current.MusicVolume);

        // The drag ends 40 to the left of the slider, and the volume stops at 0 instead of going
        // below. Reaching 0 also turns Music off, and both values are stored.
        input.Drag(slider.Center, new Vector2(slider.X - 40f, slider.Center.Y), 6);
        run.Frames(10);
        Assert.Equal((0, false), (Session.Current.MusicVolume, Session.Current.Music));
        Assert.Equal((0, 0), (Prefs.GetInt(PrefKeys.MusicVolume), Prefs.GetInt(PrefKeys.Music)));
    }

    [Fact]
    public void TheMusicVolume_IsHeardAtOnce()
    {
        using GameRun run = StartAtMainScreen(null);
        Press(run, "settings");
        Press(run, "settingLess", (int)SettingRow.MusicVolume);
        Press(run, "settingLess", (int)SettingRow.MusicVolume);

        // Two taps bring 100 down to 80, heard as 0.8. The music is picked out as the one looping
        // voice, and Single fails if there were two.
        Assert.Equal(0.8f, run.Engine.Audio.Playing.Single(v => v.Loop).Volume, 3);
    }

    [Fact]
    public void TheMainScreen_HidesUnderThePanel_AndReturnsWhenItCloses()
    {
        using GameRun run = StartAtMainScreen(null);
        Press(run, "settings");
        Assert.DoesNotContain(StateButtons.Read(run.Engine.Scene), b => b.kind is "play" or "quit" or "musicSound");

        Press(run, "settingsClose");
        Assert.Empty(StateButtons.Panels(run.Engine.Scene));
        Assert.Contains(StateButtons.Read(run.Engine.Scene), b => b.kind == "play");
    }

    /// <summary>
    /// Puts a setting's current value into one string, so a single theory can compare all rows
    /// before and after the restart. For volumes it adds the on or off switch, which is stored
    /// separately. The last arm takes every row not named above it, so a new setting needs an arm
    /// of its own.
    /// </summary>
    private static string Describe(SettingRow row)
    {
        Session s = Session.Current;
        return row switch
        {
            SettingRow.MusicVolume => $"{s.MusicVolume} {(s.Music ? "on" : "off")}",
            SettingRow.SoundVolume => $"{s.SoundVolume} {(s.Sound ? "on" : "off")}",
            SettingRow.Quality => QualityPreference.Read().ToString(),
            SettingRow.FullScreen => PlayerSettings.FullScreen.ToString(),
            SettingRow.ShareAnalytics => PlayerSettings.ShareAnalytics.ToString(),
            _ => s.ShowTrail.ToString(),
        };
    }

    private GameRun StartAtMainScreen(byte[]? save) => GameRun.StartAtMainScreen(input, GameRun.WithSave(save));

    /// <summary>
    /// An index of -1 is for buttons that have none, such as "settings"; rows of the panel pass
    /// their SettingRow number.
    /// </summary>
    private void Press(GameRun run, string kind, int index = -1)
    {
        input.Tap(StateButtons.Centre(InScene.Scene, kind, index));
        run.Frames(4);
    }

    private void Keys(GameRun run, params Key[] keys)
    {
        foreach (Key key in keys) input.Keys(key);
        // All keys are queued first, so the frames must grow with their number: one for each key
        // and one more.
        run.Frames(keys.Length + 1);
    }
}
