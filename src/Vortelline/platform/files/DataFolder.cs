namespace Vortelline.Platform;

/// <summary>The per-user folder that holds the game's save file and its other files.</summary>
public static class DataFolder
{
    public static string Root { get; private set; } = DefaultRoot();

    /// <summary>The game's own folder inside <see cref="Root"/>.</summary>
    public static string GameFolder => Path.Combine(Root, "Vortelline");

    /// <summary>Uses <paramref name="dir"/> (the <c>--data-dir</c> option) as the root; null or empty goes back to the per-user default.</summary>
    public static void Use(string? dir)
    {
        Root = string.IsNullOrEmpty(dir) ? DefaultRoot() : Path.GetFullPath(dir);
    }

    private static string DefaultRoot()
    {
        if (OperatingSystem.IsWindows())
            return Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        // On macOS this is ~/Library/Application Support.
        if (OperatingSystem.IsMacOS())
            return Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        // The XDG rules ignore a relative XDG_DATA_HOME.
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
            return xdg;
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
    }
}
