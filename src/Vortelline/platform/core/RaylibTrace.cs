using Raylib_cs;

namespace Vortelline.Platform;

/// <summary>
/// Raylib's one global level for its own console lines. The audio device opens on the loading thread while the
/// window opens on the main one, so both go through here: the window's level cannot land in the middle of the
/// audio's quiet start and let Raylib's warning about a missing device through.
/// </summary>
internal static class RaylibTrace
{
    private static readonly Lock gate = new();

    /// <summary>Raylib's usual level: warnings and errors, or everything with the verbose log.</summary>
    public static void Usual()
    {
        lock (gate) Raylib.SetTraceLogLevel(UsualLevel);
    }

    /// <summary>Runs <paramref name="action"/> with only Raylib's errors shown, then goes back to the usual level.</summary>
    public static void ErrorsOnly(Action action)
    {
        lock (gate)
        {
            Raylib.SetTraceLogLevel(Log.Verbose ? TraceLogLevel.Info : TraceLogLevel.Error);
            try
            {
                action();
            }
            finally
            {
                Raylib.SetTraceLogLevel(UsualLevel);
            }
        }
    }

    private static TraceLogLevel UsualLevel => Log.Verbose ? TraceLogLevel.Info : TraceLogLevel.Warning;
}
