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

    public static void Write<T>(string path, T value, UnixFileMode? unixMode = null)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(value, Options), unixMode);
    }
}
