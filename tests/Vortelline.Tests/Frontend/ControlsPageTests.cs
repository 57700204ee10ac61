/*
 * Opens the controls page in a running game and compares the places that must agree: the bindings
 * in force, the page's texts and the stored preference. Press and Keys queue input and then run
 * frames, so a check can follow them directly. Tests of storage copy the save file's bytes out of
 * one run and start a second run from them. The bindings outlive a run, so such a test may have to
 * set them in between for the second run to prove anything.
 */
namespace Vortelline.Tests.Frontend;

/// <summary>The controls page of the settings as a player uses it, and the keys it binds kept in the real save.</summary>
public sealed class ControlsPageTests : IDisposable
{
    /// <summary>
    /// Not readonly, because a test that starts a second game gives it a new LiveInput.
    /// </summary>
    private LiveInput input = new();

    public ControlsPageTests() => Log.ToStderr = false;

    // The bindings are the process's: a later test starts from the defaults whatever this one bound.
    public void Dispose() => Controls.Use(Controls.Defaults);

    [Fact]
    public void TheControlsRow_OpensAPageListingEveryActionWithItsKeyAndPadButtons_AndTheBackKeyReturns()
    {
        using GameRun run = StartAtMainScreen(null);
        // S opens the settings, Up moves to the controls row and A opens its page.
        Keys(run, Key.S, Key.Up, Key.A);

        Assert.Equal(["SettingsBoard", "ControlsBoard"], StateButtons.Panels(run.Engine.Scene));
        ControlsPage page = run.Engine.Scene.FindObjectOfType<ControlsPage>()!;
        Assert.Null(page.Listening);
        // An action's number is also its index in the page's lists, so the page has to keep the
        // enum's order. Going through the enum makes an action without a row or pad text fail
        // here.
        foreach (ControlAction action in Enum.GetValues<ControlAction>())
        {
            Assert.Contains(StateButtons.Read(run.Engine.Scene), b => b.kind == "controlKey" && b.index == (int)action);
            Assert.Equal(Controls.Of(action).Description, page.Descriptions[(int)action].text);
            Assert.NotEqual("", page.PadTexts[(int)action].text);
        }
        Assert.Equal(("Space", "D-pad left, stick", "A, right trigger"),
            (page.KeyTexts[(int)ControlAction.Pump].text, page.PadTexts[(int)ControlAction.AimLeft].text, page.PadTexts[(int)ControlAction.Ability].text));
        // The settings board stays open beneath, but its rows must not be offered as buttons until
        // Escape closes the page.
        Assert.DoesNotContain(StateButtons.Read(run.Engine.Scene), b => b.kind == "settingValue");

        Keys(run, Key.Escape);
        Assert.Equal(["SettingsBoard"], StateButtons.Panels(run.Engine.Scene));
        Assert.Contains(StateButtons.Read(run.Engine.Scene), b => b.kind == "settingValue");
    }

    [Fact]
    public void ANewKey_ChosenOnThePage_IsKeptAtTheNextStart()
    {
        byte[] save;
        using (GameRun first = StartAtMainScreen(null))
        {
            OpenPage(first);
            Press(first, "controlKey", (int)ControlAction.Pump);
            Keys(first, Key.Enter);
            Assert.Equal(Key.Enter, Controls.KeyOf(ControlAction.Pump));
            // Ability keeps Space although Pump has left it: the two may share a key, and binding
            // one does not carry the other along.
            Assert.Equal(Key.Space, Controls.KeyOf(ControlAction.Ability));
            Assert.Equal("Pump=Enter", Prefs.GetString(PrefKeys.Controls));
            // Written at the change: the game may be killed now.
            save = File.ReadAllBytes(first.SaveFile);
        }
        // Puts the defaults back in force, so the Enter found after the second start can only come
        // from the save.
        Controls.Use(Controls.Defaults);

        input = new LiveInput();
        using GameRun next = StartAtMainScreen(save);
        Assert.Equal(Key.Enter, Controls.KeyOf(ControlAction.Pump));
        OpenPage(next);
        Assert.Equal("Enter", next.Engine.Scene.FindObjectOfType<ControlsPage>()!.KeyTexts[(int)ControlAction.Pump].text);
    }

    [Fact]
    public void AKeyAnotherActionReads_IsRefusedNamingThatAction_AndEscapeKeepsTheOldKey()
    {
        using GameRun run = StartAtMainScreen(null);
        OpenPage(run);
        ControlsPage page = run.Engine.Scene.FindObjectOfType<ControlsPage>()!;
        // The frame goes up past the restart row to the pause row; A waits for its key.
        Keys(run, Key.Up, Key.Up, Key.Up, Key.Up, Key.A);
        Assert.Equal(ControlAction.Pause, page.Listening);

        Keys(run, Key.Space);
        Assert.Equal(Key.P, Controls.KeyOf(ControlAction.Pause));
        // A refusal leaves the page listening, so another key can be tried without choosing the
        // row again.
        Assert.Equal(ControlAction.Pause, page.Listening);
        Assert.Contains("Pump and fire", page.Note!.text);

        // Escape here ends only the listening. The page stays open, unlike when Escape is pressed
        // with no action waiting for a key.
        Keys(run, Key.Escape);
        Assert.Null(page.Listening);
        Assert.Equal(Key.P, Controls.KeyOf(ControlAction.Pause));
        Assert.Equal(["SettingsBoard", "ControlsBoard"], StateButtons.Panels(run.Engine.Scene));
        // Neither a refused key nor an abandoned choice writes a preference.
        Assert.False(Prefs.HasKey(PrefKeys.Controls));
    }

    [Fact]
    public void ResetToDefaults_RestoresEveryKey_AndSavesThem()
    {
        byte[] save;
        using (GameRun first = StartAtMainScreen(null))
        {
            OpenPage(first);
            Press(first, "controlKey", (int)ControlAction.Pause);
            Keys(first, Key.Q);
            Press(first, "controlKey", (int)ControlAction.AimLeft);
            Keys(first, Key.J);
            // Only bindings that differ from the defaults are stored, and not in the order they
            // were made: Pause was bound first but comes last.
            Assert.Equal("AimLeft=J,Pause=Q", Prefs.GetString(PrefKeys.Controls));

            Press(first, "controlsReset");
            Assert.Equal(Controls.Defaults, Controls.Current);
            Assert.Equal("P", first.Engine.Scene.FindObjectOfType<ControlsPage>()!.KeyTexts[(int)ControlAction.Pause].text);
            save = File.ReadAllBytes(first.SaveFile);
        }

        input = new LiveInput();
        using GameRun next = StartAtMainScreen(save);
        Assert.Equal(Controls.Defaults, Controls.Current);
    }

    /// <summary>
    /// The rows hold an unknown key name, a key that another action reads, and one action named
    /// twice. A bad value is dropped whole: in the last row Pump=Enter would be valid alone, yet
    /// the defaults apply.
    /// </summary>
    [Theory]
    [InlineData("Pump=Banana")]
    [InlineData("Pause=Space")]
    [InlineData("Pump=Enter,Pump=Q")]
    public void ADamagedStoredValue_PlaysWithTheDefaults_AndSaysSoOnce(string stored)
    {
        byte[] save;
        using (GameRun first = StartAtMainScreen(null))
        {
            // Set directly in the preferences, past the page, which refuses a key such as Space
            // for Pause.
            Prefs.SetString(PrefKeys.Controls, stored);
            Prefs.Save();
            save = File.ReadAllBytes(first.SaveFile);
        }
        // Something other than the defaults is in force before the second start; otherwise the
        // defaults found at the end could simply be left over from before.
        Controls.Use(KeyRebinding.With(Controls.Defaults, ControlAction.Pump, Key.Enter));

        var lines = new List<string>();
        void Capture(string line) => lines.Add(line);
        // The event outlives this test, so the handler is removed in the finally block even when
        // the run throws.
        Log.Written += Capture;
        try
        {
            input = new LiveInput();
            using GameRun next = StartAtMainScreen(save);
            // Opening the page is part of the check: the damaged value must not be reported a
            // second time here.
            OpenPage(next);
        }
        finally
        {
            Log.Written -= Capture;
        }

        Assert.Equal(Controls.Defaults, Controls.Current);
        Assert.Single(lines, l => l.Contains("Controls", StringComparison.Ordinal) && l.Contains(stored, StringComparison.Ordinal));
    }

    [Fact]
    public void OverThePause_ThePauseKeyIsBoundAnew_AndTheNewKeyEndsThePause()
    {
        using GameRun run = GameRun.Start(0, 1, input, screen: new Vector2(1280, 720));
        run.Frames(60);
        Keys(run, Key.P);
        Keys(run, Key.S);
        Keys(run, Key.Up, Key.A);
        // A key offered on the page is the binding's, not the end of the pause: the pause key itself too.
        Press(run, "controlKey", (int)ControlAction.Pause);
        // P is the pause key already. While the page listens it is taken as the answer, so the
        // round stays paused.
        Keys(run, Key.P);
        Assert.True(InScene.Round.Paused);
        Press(run, "controlKey", (int)ControlAction.Pause);
        Keys(run, Key.Q);
        // Q pauses and resumes from now on, but the press that bound it must not also end the
        // pause.
        Assert.True(InScene.Round.Paused);
        Assert.Equal(Key.Q, Controls.KeyOf(ControlAction.Pause));

        // The first Escape closes the controls page and the second the settings, which leaves the
        // pause panel.
        Keys(run, Key.Escape, Key.Escape);
        Assert.Equal(["PausePanel"], StateButtons.Panels(run.Engine.Scene));
        Keys(run, Key.P);
        Assert.True(InScene.Round.Paused);
        Keys(run, Key.Q);
        Assert.False(InScene.Round.Paused);
    }

    private void OpenPage(GameRun run)
    {
        Press(run, "settings");
        Press(run, "settingValue", (int)SettingRow.Controls);
        Assert.Equal(["SettingsBoard", "ControlsBoard"], StateButtons.Panels(InScene.Scene));
    }

    private GameRun StartAtMainScreen(byte[]? save) => GameRun.StartAtMainScreen(input, GameRun.WithSave(save));

    /// <summary>
    /// The index picks one button among several of a kind, such as an action's row; the default of
    /// -1 serves kinds looked up by name alone.
    /// </summary>
    private void Press(GameRun run, string kind, int index = -1)
    {
        input.Tap(StateButtons.Centre(InScene.Scene, kind, index));
        run.Frames(4);
    }

    private void Keys(GameRun run, params Key[] keys)
    {
        foreach (Key key in keys) input.Keys(key);
        // Runs one frame more than there are keys, four for three keys, so the last key has taken
        // effect before the caller checks.
        run.Frames(keys.Length + 1);
    }
}
