namespace Vortelline.Platform;

/// <summary>
/// Loads game data by path relative to the resource root: templates (.json), pictures (.png),
/// audio clips (.wav, .ogg) and raw bytes (.bytes). A missing resource is logged once and yields null.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, GameObject?> templates = new();
    private static readonly Dictionary<string, Texture?> textures = new();
    private static readonly Dictionary<string, AudioClip?> clips = new();
    private static readonly HashSet<string> reported = new();

    private static string root = Path.Combine(AppContext.BaseDirectory, "resources");

    /// <summary>The folder resource paths are relative to; what was loaded from another root is forgotten.</summary>
    public static string Root
    {
        get => root;
        set
        {
            if (value == root) return;
            root = value;
            ClearCache();
        }
    }

    /// <summary>Every path that was asked for and not found, for the resource check.</summary>
    public static IReadOnlyCollection<string> Missing => reported;

    /// <summary>A template: a detached object tree that <see cref="Scene.Instantiate"/> copies.</summary>
    public static GameObject? LoadTemplate(string path)
    {
        if (templates.TryGetValue(path, out GameObject? cached)) return cached;
        templates[path] = null; // a template that refers to itself must not loop
        string? file = Locate(path, ".json");
        GameObject? template = file == null ? null : TemplateLoader.LoadTemplateFile(file, path);
        templates[path] = template;
        return template;
    }

    public static Texture? LoadTexture(string path)
    {
        if (textures.TryGetValue(path, out Texture? cached)) return cached;
        string? file = Locate(path, ".png");
        Texture? texture = file == null ? null : Texture.FromFile(path, file);
        textures[path] = texture;
        return texture;
    }

    public static AudioClip? LoadAudioClip(string path)
    {
        if (clips.TryGetValue(path, out AudioClip? cached)) return cached;
        string? file = Locate(path, ".wav", ".ogg");
        AudioClip? clip = file == null ? null : AudioClip.FromFile(path, file);
        clips[path] = clip;
        return clip;
    }

    /// <summary>The raw content of a data file, such as a level.</summary>
    public static byte[]? LoadBytes(string path)
    {
        string? file = Locate(path, ".bytes", "");
        if (file == null) return null;
        try
        {
            return File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Resource \"{path}\" cannot be read: {e.Message}");
            return null;
        }
    }

    public static bool Exists(string path, string extension) => File.Exists(FullPath(path, extension));

    /// <summary>True when a file the engine reads by itself (such as the font) is shipped; a missing one is reported as any other.</summary>
    public static bool Require(string path, string extension) => Locate(path, extension) != null;

    public static string FullPath(string path, string extension) => Path.Combine(Root, path + extension);

    /// <summary>Forgets what was loaded, so a test can point the root elsewhere.</summary>
    public static void ClearCache()
    {
        templates.Clear();
        textures.Clear();
        clips.Clear();
        reported.Clear();
    }

    private static string? Locate(string path, params string[] extensions)
    {
        if (!IsSafe(path))
        {
            Report(path, "is not a resource path");
            return null;
        }
        foreach (string extension in extensions)
        {
            string full = FullPath(path, extension);
            if (File.Exists(full)) return full;
        }
        Report(path, "not found");
        return null;
    }

    // Resource paths come from data files; none may climb out of the resource root.
    private static bool IsSafe(string path) =>
        path.Length > 0 && !Path.IsPathRooted(path) && !path.Split('/', '\\').Contains("..");

    private static void Report(string path, string why)
    {
        if (reported.Add(path)) Log.Info($"Resource \"{path}\" {why}.");
    }
}
