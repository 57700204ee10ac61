namespace Vortelline.Platform;

/// <summary>
/// An engine's sound output. A headless run, or a machine whose device is not ready, gets the silent backend,
/// which still keeps track of what plays.
/// </summary>
public sealed class AudioOutput
{
    private bool closed;

    public AudioOutput(bool headless)
    {
        Backend = (headless ? null : RaylibAudioBackend.TryOpen()) ?? (IAudioBackend)new NullAudioBackend();
        if (!headless && Backend is NullAudioBackend) Log.Warning("No sound device found: the game runs silent.");
        else Log.Info($"Audio: {Backend.DeviceName}");
    }

    public IAudioBackend Backend { get; }

    /// <summary>What plays now, for tests and the state file.</summary>
    public IReadOnlyList<PlayingVoice> Playing => Backend.Playing;

    /// <summary>Once a logic frame, real time: the time scale does not pause sound.</summary>
    public void Tick() => Backend.Tick();

    /// <summary>Releases the device at the end of the run; once is enough.</summary>
    public void Close()
    {
        if (closed) return;
        closed = true;
        Backend.Close();
    }
}
