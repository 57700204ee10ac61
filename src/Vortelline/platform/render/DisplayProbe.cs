using System.Runtime.InteropServices;

namespace Vortelline.Platform;

/// <summary>
/// Whether a window can be opened at all. Raylib crashes the process inside InitWindow when the X display is
/// missing or cannot be reached, so the game asks the X library itself first, as the window would.
/// </summary>
public static unsafe class DisplayProbe
{
    /// <summary>Null when a window can be opened; otherwise why not, in a few words.</summary>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "DISPLAY is not set";
        return CanOpen(display) ? null : $"display \"{display}\" cannot be opened";
    }

    private static bool CanOpen(string display)
    {
        // Without the X library the window could not open either; Raylib reports that itself without crashing.
        if (!NativeLibrary.TryLoad("libX11.so.6", out IntPtr library)) return true;
        try
        {
            if (!NativeLibrary.TryGetExport(library, "XOpenDisplay", out IntPtr open)
                || !NativeLibrary.TryGetExport(library, "XCloseDisplay", out IntPtr close)) return true;
            IntPtr name = Marshal.StringToCoTaskMemUTF8(display);
            try
            {
                IntPtr connection = ((delegate* unmanaged<IntPtr, IntPtr>)open)(name);
                if (connection == IntPtr.Zero) return false;
                ((delegate* unmanaged<IntPtr, int>)close)(connection);
                return true;
            }
            finally
            {
                Marshal.FreeCoTaskMem(name);
            }
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }
}
