using Raylib_cs;

namespace Vortelline.Platform;

/// <summary>
/// The game's window. Nothing here touches Raylib until <see cref="Open"/> is called, so headless runs never
/// load the native library.
/// </summary>
public static class Window
{
    public static bool IsOpen { get; private set; }

    /// <summary>The picture the window and the desktop entry show for the game.</summary>
    public const string IconPath = "Icon/Vortelline";

    /// <summary>Counts Raylib's event polls (one per presented frame), so input can tell a fresh press from one already reported.</summary>
    internal static int EventPolls { get; private set; }

    /// <summary>Client size in pixels; nothing while no window is open.</summary>
    public static Vector2 Size => IsOpen ? new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()) : Vector2.Zero;

    /// <summary>True once the player asked to close the window.</summary>
    public static bool ShouldClose => IsOpen && Raylib.WindowShouldClose();

    /// <summary>The clipboard's text while the window is open, else null.</summary>
    public static string? ClipboardText => IsOpen ? Raylib.GetClipboardText_() : null;

    /// <summary>Puts text on the clipboard while the window is open; false otherwise.</summary>
    public static bool SetClipboardText(string text)
    {
        if (!IsOpen) return false;
        Raylib.SetClipboardText(text);
        return true;
    }

    /// <summary>How frames are drawn in the open window.</summary>
    public static DrawingChoice Choice { get; private set; }

    private static int width;
    private static int height;
    private static string title = "";
    private static bool msaa;
    private static bool msaaRefused;
    private static string? renderer;
    private static (string? renderer, Quality? quality) remembered;
    private static bool qualityForOneRun;

    /// <summary>
    /// Opens a resizable window, multisampled as <paramref name="quality"/> (given for this run) or else the last run's
    /// stored setting asks on the last run's renderer; false when there is no display.
    /// Touches nothing but the window, so the round can load meanwhile; <see cref="Settle"/> then fixes the quality.
    /// </summary>
    public static bool Open(int width, int height, string title, Quality? quality)
    {
        if (IsOpen) return true;
        if (DisplayProbe.WhyNoDisplay() != null)
        {
            Log.Error("The window could not be opened: no display.");
            return false;
        }
        (Window.width, Window.height, Window.title) = (width, height, title);
        UiFont.StartMaking();
        RaylibTrace.Usual();
        remembered = RendererMemory.Recall();
        qualityForOneRun = quality != null;
        msaa = DrawingChoice.For(quality ?? remembered.quality ?? Quality.Auto, remembered.renderer).Msaa;
        if (!Init())
        {
            Log.Error("The window could not be opened: no display.");
            return false;
        }
        renderer = GlRenderer.Name();
        // Escape is the game's back key, not a way out of the program.
        Raylib.SetExitKey(KeyboardKey.Null);
        IsOpen = true;
        return true;
    }

    /// <summary>
    /// Draws from now on as <paramref name="quality"/> asks on this renderer. Multisampling cannot be switched in an
    /// open window, so a wrong guess opens it again: only before the first frame, on a renderer or setting that
    /// changed since the last run. False when the window could not be opened again.
    /// </summary>
    public static bool Settle(Quality quality)
    {
        if (!IsOpen) return false;
        DrawingChoice choice = DrawingChoice.For(quality, renderer);
        if (choice.Msaa != msaa && !(choice.Msaa && msaaRefused))
        {
            Raylib.CloseWindow();
            msaa = choice.Msaa;
            if (!Init())
            {
                Log.Error("The window could not be opened again for its drawing quality.");
                IsOpen = false;
                return false;
            }
            Raylib.SetExitKey(KeyboardKey.Null);
        }
        // A quality given for one run says nothing about the next start's.
        Quality? stored = qualityForOneRun ? remembered.quality : quality;
        if (renderer != null && (renderer != remembered.renderer || stored != remembered.quality))
        {
            RendererMemory.Remember(renderer, stored);
            remembered = (renderer, stored);
        }
        Choice = choice with { Msaa = msaa };
        FrameStats.WindowOpened(Choice, renderer);
        return true;
    }

    private static bool Init()
    {
        const ConfigFlags plain = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(msaa ? plain | ConfigFlags.Msaa4xHint : plain);
        Raylib.InitWindow(width, height, title);
        if (msaa && !Raylib.IsWindowReady())
        {
            // Some displays offer no multisampled surface; a plain one beats no window.
            msaa = false;
            msaaRefused = true;
            Raylib.SetConfigFlags(plain);
            Raylib.InitWindow(width, height, title);
        }
        if (!Raylib.IsWindowReady()) return false;
        SetIcon();
        return true;
    }

    private static void SetIcon()
    {
        string file = Resources.FullPath(IconPath, ".png");
        if (!File.Exists(file))
        {
            Log.Error($"Resource \"{IconPath}\" not found; the window keeps the system's icon.");
            return;
        }
        Image icon = Raylib.LoadImage(file);
        if (icon.Format != PixelFormat.UncompressedR8G8B8A8) Raylib.ImageFormat(ref icon, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
    }

    public static void Close()
    {
        UiFont.Unload();
        if (!IsOpen) return;
        TextureCache.UnloadAll();
        WorldTarget.Unload();
        Raylib.CloseWindow();
        IsOpen = false;
    }

    /// <summary>F11 or Alt+Enter switches between the window and the whole screen; true when it switched.</summary>
    public static bool ToggleFullScreenOnKeys()
    {
        if (!IsOpen) return false;
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        bool enter = Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter);
        if (!Raylib.IsKeyPressed(KeyboardKey.F11) && !(alt && enter)) return false;
        Raylib.ToggleBorderlessWindowed();
        return true;
    }

    /// <summary>The window covers the whole screen; false while no window is open.</summary>
    public static bool IsFullScreen => IsOpen && Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public static void SetFullScreen(bool on)
    {
        if (IsOpen && on != IsFullScreen) Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>
    /// Draws as <paramref name="quality"/> asks from the next frame, or, when that needs multisampling switched,
    /// from the next start: false then. The next start's window is opened for it straight away.
    /// </summary>
    public static bool ChangeQuality(Quality quality)
    {
        if (!IsOpen) return true;
        DrawingChoice choice = DrawingChoice.For(quality, renderer);
        if (renderer != null)
        {
            RendererMemory.Remember(renderer, quality);
            remembered = (renderer, quality);
        }
        if (choice.Msaa != msaa) return false;
        Choice = choice;
        FrameStats.WindowOpened(Choice, renderer);
        return true;
    }

    /// <summary>Whether <paramref name="quality"/> would need another window than the one open; false while none is.</summary>
    public static bool NeedsNewWindow(Quality quality) => IsOpen && DrawingChoice.For(quality, renderer).Msaa != msaa;

    internal static void Presented() => EventPolls++;

    /// <summary>Waits precisely, without drawing; nothing happens while no window is open.</summary>
    public static void Wait(double seconds)
    {
        if (IsOpen && seconds > 0) Raylib.WaitTime(seconds);
    }
}
