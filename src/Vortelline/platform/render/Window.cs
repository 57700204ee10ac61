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
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint | ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, title);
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

    internal static void Presented() => EventPolls++;
}
