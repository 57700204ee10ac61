using System.Text.Json;

namespace Vortelline.Platform;

/// <summary>The services' own small JSON files, each replaced whole through <see cref="AtomicFile"/>.</summary>
internal static class JsonFiles
{
    public static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web);

    /// <summary>The file's value, or null when it does not exist; a damaged file throws <see cref="JsonException"/>.</summary>
    public static T? Read<T>(string path) where T : class
    {
        if (!File.Exists(path)) return null;
        return JsonSerializer.Deserialize<T>(File.ReadAllBytes(path), Options)
            ?? throw new JsonException($"{path} holds null");
    }

    /// <summary>
    /// The file's value, or null when it does not exist or is damaged (no JSON of that shape, or a value
    /// <paramref name="isValid"/> refuses). A damaged file is moved aside under a ".damaged" name no earlier copy
    /// has, with one log line, so that the next call starts afresh instead of failing the same way at every start.
    /// A file that cannot be moved aside throws <see cref="IOException"/>: it must not be written over.
    /// </summary>
    public static T? ReadOrSetAside<T>(string path, Func<T, bool> isValid) where T : class
    {
        string problem;
        try
        {
            T? value = Read<T>(path);
            if (value == null || isValid(value)) return value;
            problem = "a value out of range";
        }
        catch (JsonException e)
        {
            problem = e.Message;
        }
        string aside = FreeAsideName(path);
        File.Move(path, aside);
        Log.Warning($"{path} is damaged ({problem}); kept it as {aside} and started afresh");
        return null;
    }

    public static void Write<T>(string path, T value, UnixFileMode? unixMode = null)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(value, Options), unixMode);
    }

    private static string FreeAsideName(string path)
    {
        string aside = path + ".damaged";
        for (int n = 1; File.Exists(aside) || Directory.Exists(aside); n++)
            aside = $"{path}.damaged.{n}";
        return aside;
    }
}
