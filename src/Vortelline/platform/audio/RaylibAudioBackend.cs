using Raylib_cs;

namespace Vortelline.Platform;

/// <summary>
/// The real device through Raylib. Short clips are loaded once and played through aliases, so many copies of
/// one sound overlap; long or looping clips are streamed, one stream a voice, fed every frame.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend
{
    // Longer one-shot clips are streamed rather than held in memory.
    private const float STREAM_SECONDS = 10f;

    private readonly Dictionary<string, Sound> loaded = new();
    private readonly List<Voice> voices = new();
    private int nextId = 1;

    private RaylibAudioBackend() { }

    public string DeviceName => "default output device";

    public IReadOnlyList<PlayingVoice> Playing =>
        voices.Select(v => new PlayingVoice(v.Clip.Name, v.Volume, PositionOf(v), v.Loop)).ToArray();

    /// <summary>The device, or null when there is none (Raylib then reports not ready and would play nothing).</summary>
    public static RaylibAudioBackend? TryOpen()
    {
        if (!Log.Verbose) AlsaMessages.Silence();
        // Raylib's own warning about a missing device would say what the game says once anyway.
        RaylibTrace.ErrorsOnly(Raylib.InitAudioDevice);
        return Raylib.IsAudioDeviceReady() ? new RaylibAudioBackend() : null;
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        Voice? voice = loop || clip.Length > STREAM_SECONDS ? StartStream(clip, loop) : StartSound(clip);
        if (voice == null) return 0;
        voice.Volume = volume;
        ApplyVolume(voice);
        voices.Add(voice);
        return voice.Id;
    }

    public void Stop(int voice)
    {
        Voice? v = Find(voice);
        if (v == null) return;
        Release(v);
        voices.Remove(v);
    }

    public bool IsPlaying(int voice) => Find(voice) != null;

    public void SetVolume(int voice, float volume)
    {
        Voice? v = Find(voice);
        if (v == null) return;
        v.Volume = volume;
        ApplyVolume(v);
    }

    public float Position(int voice)
    {
        Voice? v = Find(voice);
        return v == null ? 0f : PositionOf(v);
    }

    public void Tick()
    {
        foreach (Voice v in voices.ToArray())
        {
            v.Frames++;
            bool playing;
            if (v.Music is Music music)
            {
                Raylib.UpdateMusicStream(music);
                playing = Raylib.IsMusicStreamPlaying(music);
            }
            else playing = Raylib.IsSoundPlaying(v.Alias);
            if (playing) continue;
            Release(v);
            voices.Remove(v);
        }
    }

    public void StopAll()
    {
        foreach (Voice v in voices) Release(v);
        voices.Clear();
    }

    public void Close()
    {
        StopAll();
        foreach (Sound s in loaded.Values) Raylib.UnloadSound(s);
        loaded.Clear();
        Raylib.CloseAudioDevice();
    }

    private Voice? StartSound(AudioClip clip)
    {
        if (!loaded.TryGetValue(clip.File, out Sound sound))
        {
            sound = Raylib.LoadSound(clip.File);
            if (!Raylib.IsSoundValid(sound))
            {
                Log.Error($"Sound \"{clip.Path}\" cannot be played.");
                return null;
            }
            loaded[clip.File] = sound;
        }
        Sound alias = Raylib.LoadSoundAlias(sound);
        Raylib.PlaySound(alias);
        return new Voice(nextId++, clip, loop: false) { Alias = alias };
    }

    private Voice? StartStream(AudioClip clip, bool loop)
    {
        Music music = Raylib.LoadMusicStream(clip.File);
        if (!Raylib.IsMusicValid(music))
        {
            Log.Error($"Music \"{clip.Path}\" cannot be played.");
            return null;
        }
        music.Looping = loop;
        Raylib.PlayMusicStream(music);
        return new Voice(nextId++, clip, loop) { Music = music };
    }

    private static void ApplyVolume(Voice v)
    {
        if (v.Music is Music music) Raylib.SetMusicVolume(music, v.Volume);
        else Raylib.SetSoundVolume(v.Alias, v.Volume);
    }

    // Raylib keeps no play position for sounds; their frames are counted instead.
    private static float PositionOf(Voice v) =>
        v.Music is Music music ? Raylib.GetMusicTimePlayed(music) : Math.Min(v.Frames * Clock.FixedStep, v.Clip.Length);

    private static void Release(Voice v)
    {
        if (v.Music is Music music)
        {
            Raylib.StopMusicStream(music);
            Raylib.UnloadMusicStream(music);
        }
        else
        {
            Raylib.StopSound(v.Alias);
            Raylib.UnloadSoundAlias(v.Alias);
        }
    }

    // Asked every frame for the music's volume: a loop, as a lambda capturing the id would allocate.
    private Voice? Find(int id)
    {
        foreach (Voice v in voices)
        {
            if (v.Id == id) return v;
        }
        return null;
    }

    private sealed class Voice(int id, AudioClip clip, bool loop)
    {
        public int Id { get; } = id;

        public AudioClip Clip { get; } = clip;

        public bool Loop { get; } = loop;

        public float Volume { get; set; }

        public int Frames { get; set; }

        public Sound Alias { get; init; }

        public Music? Music { get; init; }
    }
}
