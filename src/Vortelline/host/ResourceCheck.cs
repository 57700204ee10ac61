namespace Vortelline.Host;

/// <summary>Loads every catalogue entry, and with it every picture, template and clip they name, and reports what is missing.</summary>
public static class ResourceCheck
{
    public static int Run()
    {
        Resources.ClearCache();
        int count = 0;
        foreach ((string path, bool picture) in VLItems.Entries())
        {
            count++;
            if (picture) Resources.LoadTexture(path);
            else Resources.LoadTemplate(path);
        }
        foreach (string path in MusicSounds.EntryPaths)
        {
            count++;
            Resources.LoadTemplate(path);
        }
        foreach (string scene in new[] { GameBoot.BootScene, GameBoot.MenuScene, GameBoot.GameScene })
        {
            count++;
            TemplateLoader.LoadScene(scene);
        }
        // Read by the window itself, not through a catalogue.
        count += 2;
        Resources.Require(UiFont.ResourcePath, UiFont.Extension);
        Resources.Require(Window.IconPath, ".png");
        IReadOnlyCollection<string> missing = Resources.Missing;
        int broken = Log.Errors.Count;
        foreach (string path in missing.Order()) Console.WriteLine("missing: " + path);
        foreach (string error in Log.Errors) Console.WriteLine("broken: " + error);
        Console.WriteLine($"{count} resources, {missing.Count} missing");
        return missing.Count == 0 && broken == 0 ? GameHost.ExitOk : GameHost.ExitFailure;
    }
}
