using System.Runtime.InteropServices;

namespace Vortelline.Platform;

/// <summary>
/// Whether a window can be opened at all. Raylib crashes the process inside InitWindow when the X display is
/// missing or cannot be reached, or offers no OpenGL (GLX), so the game asks the X and GL libraries itself
/// first, as the window would.
/// </summary>
public static unsafe class DisplayProbe
{
    /// <summary>Null when a window can be opened; otherwise why not, in a few words.</summary>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "DISPLAY is not set";
        return Open(display) switch
        {
            Verdict.CannotOpen => $"display \"{display}\" cannot be opened",
            Verdict.NoOpenGl => $"display \"{display}\" offers no OpenGL",
            _ => null,
        };
    }

    private enum Verdict
    {
        Usable,
        CannotOpen,
        NoOpenGl,
    }

    private static Verdict Open(string display)
    {
        // Without the X library the window could not open either; Raylib reports that itself without crashing.
        if (!NativeLibrary.TryLoad("libX11.so.6", out IntPtr library)) return Verdict.Usable;
        try
        {
            if (!NativeLibrary.TryGetExport(library, "XOpenDisplay", out IntPtr open)
                || !NativeLibrary.TryGetExport(library, "XCloseDisplay", out IntPtr close)) return Verdict.Usable;
            IntPtr name = Marshal.StringToCoTaskMemUTF8(display);
            try
            {
                IntPtr connection = ((delegate* unmanaged<IntPtr, IntPtr>)open)(name);
                if (connection == IntPtr.Zero) return Verdict.CannotOpen;
                bool drawable = HasGlx(connection);
                ((delegate* unmanaged<IntPtr, int>)close)(connection);
                return drawable ? Verdict.Usable : Verdict.NoOpenGl;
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

    // A server without the GLX extension (an Xvfb started without it, a remote display) makes the window
    // library fail in a way Raylib does not survive.
    private static bool HasGlx(IntPtr connection)
    {
        if (!NativeLibrary.TryLoad("libGL.so.1", out IntPtr gl)) return true;
        try
        {
            if (!NativeLibrary.TryGetExport(gl, "glXQueryExtension", out IntPtr query)) return true;
            int errorBase, eventBase;
            return ((delegate* unmanaged<IntPtr, int*, int*, int>)query)(connection, &errorBase, &eventBase) != 0;
        }
        finally
        {
            NativeLibrary.Free(gl);
        }
    }
}
