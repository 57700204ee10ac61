namespace Vortelline.Platform;

/// <summary>
/// The GL renderer and the quality setting of the last run, kept beside the save: multisampling must be asked for
/// before the window opens, while the renderer is only known after it and the setting only once the preferences
/// are loaded. A file that cannot be read or written is no fault.
/// </summary>
internal static class RendererMemory
{
    private static string FilePath => Path.Combine(DataFolder.GameFolder, "renderer.txt");

    public static (string? renderer, Quality? quality) Recall()
    {
        try
        {
            string[] lines = File.ReadAllLines(FilePath);
            string? renderer = lines.Length > 0 && lines[0].Trim().Length > 0 ? lines[0].Trim() : null;
            Quality? quality = lines.Length > 1 && QualityNames.TryParse(lines[1], out Quality q) ? q : null;
            return (renderer, quality);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, null);
        }
    }

    public static void Remember(string renderer, Quality? quality)
    {
        try
        {
            Directory.CreateDirectory(DataFolder.GameFolder);
            File.WriteAllText(FilePath, $"{renderer}\n{quality?.Name()}\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info($"The renderer's name could not be kept for the next start: {e.Message}");
        }
    }
}
