using System.Numerics;
using Vortelline.Audio;
using Vortelline.Frontend;
using Vortelline.Platform;

namespace Vortelline.Tests.Audio;

/// <summary>
/// A fresh engine with the silent backend, clean audio statics, both switches on, and a small resource root
/// of its own in which a test writes the clips and templates it needs.
/// </summary>
public abstract class AudioTest : IDisposable
{
    protected Engine Engine { get; set; } = null!;

    private readonly string originalRoot = Resources.Root;

    protected AudioTest()
    {
        Engine = new Engine(true, new ScriptedInput(Array.Empty<InputEvent>()), 0, new Vector2(1280, 720));
        MusicSounds.Unload();
        Session.Current.Sound = true;
        Session.Current.Music = true;
        Log.ToStderr = false;
        Log.Reset();
        Root = Path.Combine(Path.GetTempPath(), "vortelline-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        Resources.Root = Root;
        Resources.ClearCache();
        Engine.Scene.SceneSource = _ => Array.Empty<GameObject>();
    }

    protected string Root { get; }

    /// <summary>A sound entry's clip and template, as the content tool writes them (no cleaner).</summary>
    protected void WriteSound(string resourceName, float seconds) =>
        WriteEntry("Sound", resourceName, seconds, loop: false);

    protected void WriteMusic(string name, float seconds) => WriteEntry("Music", name, seconds, loop: true);

    /// <summary>Creates the catalogue object of the first scene, which loads whatever entries exist.</summary>
    protected MusicSounds StartCatalogue()
    {
        var o = new GameObject("MusicSounds");
        var catalogue = o.AddComponent<MusicSounds>();
        Engine.Scene.Add(o);
        return catalogue;
    }

    protected void RunFrames(int count)
    {
        for (int i = 0; i < count; i++) Engine.Frame();
    }

    protected string[] PlayingNames() => Engine.Audio.Playing.Select(v => v.Name).ToArray();

    /// <summary>A PCM WAV of silence: 8-bit mono at 6000 Hz.</summary>
    protected static void WriteWav(string file, float seconds)
    {
        const int rate = 6000;
        int size = (int)(seconds * rate);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        using var w = new BinaryWriter(File.Create(file));
        w.Write("RIFF"u8);
        w.Write(36 + size);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(rate);
        w.Write(rate);
        w.Write((short)1);
        w.Write((short)8);
        w.Write("data"u8);
        w.Write(size);
        w.Write(new byte[size]);
    }

    public virtual void Dispose()
    {
        Engine.Dispose();
        MusicSounds.Unload();
        Session.Current.Sound = true;
        Session.Current.Music = false;
        Resources.Root = originalRoot;
        Resources.ClearCache();
        Directory.Delete(Root, recursive: true);
        GC.SuppressFinalize(this);
    }

    private void WriteEntry(string kind, string name, float seconds, bool loop)
    {
        string clip = $"MusicSounds/{kind}/Clips/{name}";
        WriteWav(Path.Combine(Root, clip + ".wav"), seconds);
        string template = Path.Combine(Root, $"MusicSounds/{kind}/GO/{name}.json");
        Directory.CreateDirectory(Path.GetDirectoryName(template)!);
        string flags = loop ? "\"loop\":true,\"playOnAwake\":false" : "\"loop\":false,\"playOnAwake\":true";
        // As shipped: a sound effect carries the cleaner that removes its copy once it has played.
        string cleaner = loop ? "" : ",{\"type\":\"SoundCleaner\"}";
        File.WriteAllText(template, $"{{\"name\":\"{name}\",\"components\":[{{\"type\":\"AudioSource\",\"clip\":\"{clip}\",\"volume\":1.0,{flags}}}{cleaner}]}}");
    }
}
