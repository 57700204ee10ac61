namespace Vortelline.Platform;

/// <summary>
/// The sound device. A voice is one playing copy of a clip, named by the number <see cref="Play"/> returns
/// (0 when the clip cannot be played); a voice that has ended or was stopped is forgotten, and calls naming it do nothing.
/// </summary>
public interface IAudioBackend
{
    /// <summary>For the start-up log line.</summary>
    string DeviceName { get; }

    /// <summary>Every voice still playing, in the order they started.</summary>
    IReadOnlyList<PlayingVoice> Playing { get; }

    /// <summary>Starts a voice; long or looping clips are streamed.</summary>
    int Play(AudioClip clip, float volume, bool loop);

    void Stop(int voice);

    bool IsPlaying(int voice);

    void SetVolume(int voice, float volume);

    /// <summary>Seconds into the clip; 0 for a voice that is not playing.</summary>
    float Position(int voice);

    /// <summary>Once a logic frame: feeds the streams and retires voices that have ended.</summary>
    void Tick();

    void StopAll();

    /// <summary>Releases the device; the backend is not used afterwards.</summary>
    void Close();
}
