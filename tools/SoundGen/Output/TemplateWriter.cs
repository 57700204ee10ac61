namespace Vortelline.SoundGen.Output;

/// <summary>
/// The scene-object template that carries one audio source playing the clip; a sound effect also carries the
/// cleaner that removes its copy once it has played.
/// </summary>
public static class TemplateWriter
{
    /// <param name="clip">Resource path of the clip without its extension.</param>
    public static void Write(string path, string name, string clip, bool loop, bool playOnAwake)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string json = "{\"name\":\"" + name + "\",\"components\":[{\"type\":\"AudioSource\",\"clip\":\"" + clip
            + "\",\"volume\":1.0,\"loop\":" + Bool(loop) + ",\"playOnAwake\":" + Bool(playOnAwake) + "}"
            + (loop ? "" : ",{\"type\":\"SoundCleaner\"}") + "]}\n";
        File.WriteAllText(path, json);
    }

    private static string Bool(bool value) => value ? "true" : "false";
}
