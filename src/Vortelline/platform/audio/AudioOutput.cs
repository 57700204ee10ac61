namespace Vortelline.Platform;

/// <summary>
/// The one sound device of the process. A headless run, or a machine whose device is not ready, gets the
/// silent backend, which still keeps track of what plays.
/// </summary>
public static class Audio
{
    private static IAudioBackend? backend;
    private static bool chosenHeadless;

    public static IAudioBackend Backend => backend ??= Choose(headless: true);

    /// <summary>What plays now, for tests and the state file.</summary>
    public static IReadOnlyList<PlayingVoice> Playing => Backend.Playing;

    /// <summary>Once a logic frame, real time: the time scale does not pause sound.</summary>
    public static void Tick() => Backend.Tick();

    /// <summary>Releases the device at the end of the run.</summary>
    public static void Close()
    {
        backend?.Close();
        backend = null;
    }

    /// <summary>Silences everything; opens the device on first use, or anew when the run changes between headless and windowed.</summary>
    internal static void Reset(bool headless)
    {
        if (backend != null && chosenHeadless == headless)
        {
            backend.StopAll();
            return;
        }
        backend?.Close();
        backend = Choose(headless);
    }

    private static IAudioBackend Choose(bool headless)
    {
        chosenHeadless = headless;
        IAudioBackend chosen = (headless ? null : RaylibAudioBackend.TryOpen()) ?? (IAudioBackend)new NullAudioBackend();
        if (!headless && chosen is NullAudioBackend) Log.Warning("No sound device found: the game runs silent.");
        else Log.Info($"Audio: {chosen.DeviceName}");
        return chosen;
    }
}
