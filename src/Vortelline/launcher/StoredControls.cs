namespace Vortelline.Launcher;

/// <summary>The player's keys in the preference store; a value that cannot be read plays with the defaults and says so once in the log.</summary>
public static class StoredControls
{
    public static void Load() => Controls.Use(Read());

    public static void Save()
    {
        Prefs.SetString(PrefKeys.Controls, ControlsText.Format(Controls.Current));
        Prefs.Save();
    }

    private static IReadOnlyList<ControlBinding> Read()
    {
        if (!Prefs.IsReady) return Controls.Defaults;
        // A value of another kind is reported and dropped by the store itself, and reads as "".
        string stored = Prefs.GetString(PrefKeys.Controls, "");
        IReadOnlyList<ControlBinding>? bindings = ControlsText.Parse(stored, out string problem);
        if (bindings != null) return bindings;
        Log.Info($"Controls \"{stored}\" in the preferences cannot be read ({problem}); the default keys are used.");
        return Controls.Defaults;
    }
}
