using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vortelline.Platform;

/// <summary>
/// ALSA prints a few dozen lines of its own on stderr while the sound device is probed on a machine without a
/// sound card. Those are no news to the player: the game says once that it runs silent.
/// </summary>
internal static unsafe class AlsaMessages
{
    /// <summary>Sends ALSA's library messages nowhere; a system without ALSA has nothing to silence.</summary>
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            snd_lib_error_set_handler(&Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA, so nothing of it to silence.
        }
    }

    [DllImport("libasound.so.2")]
    private static extern int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler);

    // The real handler is variadic; ignoring the trailing arguments is safe under the C calling convention.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Ignore(nint file, int line, nint function, int error, nint format) { }
}
