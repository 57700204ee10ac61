using Raylib_cs;

namespace Vortelline.Platform;

/// <summary>
/// The game's window. Nothing here touches Raylib until <see cref="Open"/> is called, so headless runs never
/// load the native library.
/// </summary>
public static class Window
{
    public static bool IsOpen { get; private set; }

    /// <summary>Counts Raylib's event polls (one per presented frame), so input can tell a fresh press from one already reported.</summary>
    internal static int EventPolls { get; private set; }

    /// <summary>Client size in pixels; the input's screen size while no window is open.</summary>
    public static Vector2 Size => IsOpen ? new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()) : Input.ScreenSize;

    /// <summary>True once the player asked to close the window.</summary>
    public static bool ShouldClose => IsOpen && Raylib.WindowShouldClose();

    /// <summary>Opens a resizable window, multisampled where the display offers it; false when there is no display.</summary>
    public static bool Open(int width, int height, string title)
    {
        if (IsOpen) return true;
        if (!DisplayReachable())
        {
            Log.Error("The window could not be opened: no display.");
            return false;
        }
        Raylib.SetTraceLogLevel(Log.Verbose ? TraceLogLevel.Info : TraceLogLevel.Warning);
        const ConfigFlags plain = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(plain | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady())
        {
            // Some displays offer no multisampled surface; a plain one beats no window.
            Raylib.SetConfigFlags(plain);
            Raylib.InitWindow(width, height, title);
        }
        if (!Raylib.IsWindowReady())
        {
            Log.Error("The window could not be opened: no display.");
            return false;
        }
        // Escape is the game's back key, not a way out of the program.
        Raylib.SetExitKey(KeyboardKey.Null);
        IsOpen = true;
        Input.ScreenSize = Size;
        return true;
    }

    public static void Close()
    {
        if (!IsOpen) return;
        TextureCache.UnloadAll();
        UiFont.Unload();
        Raylib.CloseWindow();
        IsOpen = false;
    }

    /// <summary>F11 or Alt+Enter switches between the window and the whole screen.</summary>
    public static void ToggleFullScreenOnKeys()
    {
        if (!IsOpen) return;
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        bool enter = Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && enter)) Raylib.ToggleBorderlessWindowed();
    }

    internal static void Presented() => EventPolls++;

    // Raylib crashes the process inside InitWindow when there is no X display, so look before leaping.
    private static bool DisplayReachable() =>
        (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
}
