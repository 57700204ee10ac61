namespace Vortelline.Platform;

/// <summary>
/// The GL renderer seen by the last run, kept beside the save: multisampling must be asked for before the
/// window opens, and the renderer is only known after. A file that cannot be read or written is no fault.
/// </summary>
internal static class RendererMemory
{
    private static string FilePath => Path.Combine(DataFolder.GameFolder, "renderer.txt");

    public static string? Recall()
    {
        try
        {
            string text = File.ReadAllText(FilePath).Trim();
            return text.Length == 0 ? null : text;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public static void Remember(string renderer)
    {
        try
        {
            Directory.CreateDirectory(DataFolder.GameFolder);
            File.WriteAllText(FilePath, renderer + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info($"The renderer's name could not be kept for the next start: {e.Message}");
        }
    }
}
