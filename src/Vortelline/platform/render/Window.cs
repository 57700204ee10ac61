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

    /// <summary>How frames are drawn in the open window.</summary>
    public static DrawingChoice Choice { get; private set; }

    /// <summary>
    /// Opens a resizable window, multisampled where <paramref name="quality"/> asks for it on this renderer and the
    /// display offers it; false when there is no display.
    /// </summary>
    public static bool Open(int width, int height, string title, Quality quality)
    {
        if (IsOpen) return true;
        if (!DisplayReachable())
        {
            Log.Error("The window could not be opened: no display.");
            return false;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        string? remembered = RendererMemory.Recall();
        bool msaa = DrawingChoice.For(quality, remembered).Msaa;
        if (!Init(width, height, title, ref msaa))
        {
            Log.Error("The window could not be opened: no display.");
            return false;
        }
        string? renderer = GlRenderer.Name();
        DrawingChoice choice = DrawingChoice.For(quality, renderer);
        if (renderer != null && renderer != remembered)
        {
            RendererMemory.Remember(renderer);
            // Only on a renderer not seen before, so a start pays for this once a machine.
            if (choice.Msaa != msaa)
            {
                Raylib.CloseWindow();
                msaa = choice.Msaa;
                if (!Init(width, height, title, ref msaa))
                {
                    Log.Error("The window could not be opened again for the renderer's drawing quality.");
                    return false;
                }
            }
        }
        Choice = choice with { Msaa = msaa };
        FrameStats.WindowOpened(Choice, renderer);
        // Escape is the game's back key, not a way out of the program.
        Raylib.SetExitKey(KeyboardKey.Null);
        IsOpen = true;
        Input.ScreenSize = Size;
        return true;
    }

    private static bool Init(int width, int height, string title, ref bool msaa)
    {
        const ConfigFlags plain = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(msaa ? plain | ConfigFlags.Msaa4xHint : plain);
        Raylib.InitWindow(width, height, title);
        if (msaa && !Raylib.IsWindowReady())
        {
            // Some displays offer no multisampled surface; a plain one beats no window.
            msaa = false;
            Raylib.SetConfigFlags(plain);
            Raylib.InitWindow(width, height, title);
        }
        return Raylib.IsWindowReady();
    }

    public static void Close()
    {
        if (!IsOpen) return;
        TextureCache.UnloadAll();
        WorldTarget.Unload();
        UiFont.Unload();
        Raylib.CloseWindow();
        IsOpen = false;
    }

    internal static void Presented() => EventPolls++;

    /// <summary>Waits precisely, without drawing; nothing happens while no window is open.</summary>
    public static void Wait(double seconds)
    {
        if (IsOpen && seconds > 0) Raylib.WaitTime(seconds);
    }

    // Raylib crashes the process inside InitWindow when there is no X display, so look before leaping.
    private static bool DisplayReachable() =>
        (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
}
