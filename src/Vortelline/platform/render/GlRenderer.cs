using System.Runtime.InteropServices;

namespace Vortelline.Platform;

/// <summary>
/// The name of the OpenGL renderer behind the open window (GL_RENDERER), asked of the system's GL library
/// that the window already loaded; Raylib does not pass it on. Null where the library or the name is missing.
/// </summary>
internal static unsafe class GlRenderer
{
    private const uint GL_RENDERER = 0x1F01;

    public static string? Name()
    {
        foreach (string library in LibraryNames())
        {
            if (!NativeLibrary.TryLoad(library, out IntPtr handle)) continue;
            if (!NativeLibrary.TryGetExport(handle, "glGetString", out IntPtr export)) continue;
            var glGetString = (delegate* unmanaged<uint, byte*>)export;
            byte* name = glGetString(GL_RENDERER);
            return name == null ? null : Marshal.PtrToStringUTF8((IntPtr)name);
        }
        return null;
    }

    private static string[] LibraryNames()
    {
        if (OperatingSystem.IsWindows()) return new[] { "opengl32.dll" };
        if (OperatingSystem.IsMacOS()) return new[] { "/System/Library/Frameworks/OpenGL.framework/OpenGL" };
        return new[] { "libGL.so.1", "libGL.so", "libOpenGL.so.0" };
    }
}
