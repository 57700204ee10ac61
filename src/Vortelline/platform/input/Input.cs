namespace Vortelline.Platform;

/// <summary>Pointer and keys as the current logic frame sees them.</summary>
public static class Input
{
    private static InputFrame current = new();
    private static bool wasHeld;
    private static int frame;

    public static IInputSource Source { get; set; } = new ScriptedInput(Array.Empty<InputEvent>());

    /// <summary>Window or virtual screen size in pixels.</summary>
    public static Vector2 ScreenSize { get; set; } = new(1280, 720);

    public static bool PointerDown { get; private set; }

    public static bool PointerHeld => current.PointerHeld;

    public static bool PointerUp { get; private set; }

    /// <summary>Pixels from the bottom-left corner.</summary>
    public static Vector2 PointerPosition => current.PointerPosition;

    public static bool KeyDown(Key key) => current.KeysDown.Contains(key);

    public static bool KeyHeld(Key key) => current.KeysHeld.Contains(key) || current.KeysDown.Contains(key);

    /// <summary>Reads the next frame from the source.</summary>
    public static void Sample()
    {
        frame++;
        current = Source.Sample(frame);
        PointerDown = current.PointerHeld && !wasHeld;
        PointerUp = !current.PointerHeld && wasHeld;
        wasHeld = current.PointerHeld;
    }

    public static void Reset(IInputSource source)
    {
        Source = source;
        current = new InputFrame();
        wasHeld = false;
        PointerDown = false;
        PointerUp = false;
        frame = 0;
    }
}
