namespace Vortelline.Platform;

/// <summary>
/// No device: nothing is heard, but voices play out as they would, so the game and its tests see the same
/// playing and ended sounds. A clip ends after its length in logic frames; time scale does not pause it.
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    private readonly List<Voice> voices = new();
    private int nextId = 1;

    public string DeviceName => "no sound device, running silent";

    public IReadOnlyList<PlayingVoice> Playing =>
        voices.Select(v => new PlayingVoice(v.Clip.Name, v.Volume, v.Position, v.Loop)).ToArray();

    public int Play(AudioClip clip, float volume, bool loop)
    {
        var voice = new Voice(nextId++, clip, loop) { Volume = volume };
        voices.Add(voice);
        return voice.Id;
    }

    public void Stop(int voice) => voices.RemoveAll(v => v.Id == voice);

    public bool IsPlaying(int voice) => Find(voice) != null;

    public void SetVolume(int voice, float volume)
    {
        Voice? v = Find(voice);
        if (v != null) v.Volume = volume;
    }

    public float Position(int voice) => Find(voice)?.Position ?? 0f;

    public void Tick()
    {
        foreach (Voice v in voices) v.Frames++;
        voices.RemoveAll(v => !v.Loop && v.Frames >= v.LengthInFrames);
    }

    public void StopAll() => voices.Clear();

    public void Close() => voices.Clear();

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

        // Whole frames, so that a clip of exactly n frames is not cut one short by rounding.
        public int LengthInFrames { get; } = (int)MathF.Ceiling(clip.Length / Clock.FixedStep - 0.001f);

        public float Position
        {
            get
            {
                float seconds = Frames * Clock.FixedStep;
                if (Clip.Length <= 0f) return 0f;
                return Loop ? seconds % Clip.Length : Math.Min(seconds, Clip.Length);
            }
        }
    }
}
