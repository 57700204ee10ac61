namespace Vortelline.Platform;

/// <summary>An engine's pointer, keys and gamepad as its current logic frame sees them.</summary>
public sealed class Input
{
    private InputFrame current = new();
    private bool wasHeld;
    private int frame;

    // What was held the frame before, one bit a key or button: releases are told from these, without allocating.
    // 64 bits, as there are more than 32 keys: a narrower mask would fold the last keys onto the first.
    private ulong keysHeld;
    private ulong keysWereHeld;
    private ulong padHeld;
    private ulong padWasHeld;

    public Input(IInputSource source, Vector2 screenSize)
    {
        Source = source;
        ScreenSize = screenSize;
    }

    /// <summary>Where the frames come from; a replay swaps it for its recording and back.</summary>
    public IInputSource Source { get; set; }

    /// <summary>Window or virtual screen size in pixels.</summary>
    public Vector2 ScreenSize { get; set; }

    public bool PointerDown { get; private set; }

    public bool PointerHeld => current.PointerHeld;

    public bool PointerUp { get; private set; }

    /// <summary>Pixels from the bottom-left corner.</summary>
    public Vector2 PointerPosition => current.PointerPosition;

    public bool KeyDown(Key key) => current.KeysDown.Contains(key);

    public bool KeyHeld(Key key) => current.KeysHeld.Contains(key) || current.KeysDown.Contains(key);

    /// <summary>The key was held the frame before and is not now.</summary>
    public bool KeyUp(Key key) => (keysWereHeld & ~keysHeld & Bit((int)key)) != 0;

    public bool PadDown(PadButton button) => current.PadDown.Contains(button);

    /// <summary>A key or a pad button went down, or the pointer did, this frame.</summary>
    public bool AnyPress => PointerDown || current.KeysDown.Count > 0 || current.PadDown.Count > 0;

    public bool PadHeld(PadButton button) => current.PadHeld.Contains(button) || current.PadDown.Contains(button);

    /// <summary>The button was held the frame before and is not now.</summary>
    public bool PadUp(PadButton button) => (padWasHeld & ~padHeld & Bit((int)button)) != 0;

    /// <summary>The left stick, each axis −1 to 1, up and right positive; no dead zone applied.</summary>
    public Vector2 Stick => current.Stick;

    /// <summary>The characters typed this frame, in order, read once a frame as the keys are; empty on most frames.</summary>
    public string Typed => current.Typed;

    /// <summary>Reads the next frame from the source.</summary>
    public void Sample()
    {
        frame++;
        current = Source.Sample(frame);
        PointerDown = current.PointerHeld && !wasHeld;
        PointerUp = !current.PointerHeld && wasHeld;
        wasHeld = current.PointerHeld;
        keysWereHeld = keysHeld;
        padWasHeld = padHeld;
        keysHeld = Mask(current.KeysHeld) | Mask(current.KeysDown);
        padHeld = Mask(current.PadHeld) | Mask(current.PadDown);
    }

    /// <summary>Reads <paramref name="source"/> from its first frame on, nothing held, as a fresh engine's input does.</summary>
    public void Reset(IInputSource source)
    {
        Source = source;
        current = new InputFrame();
        wasHeld = false;
        PointerDown = false;
        PointerUp = false;
        frame = 0;
        keysHeld = keysWereHeld = padHeld = padWasHeld = 0;
    }

    private static ulong Bit(int value) => 1ul << value;

    private static ulong Mask(HashSet<Key> keys)
    {
        ulong mask = 0;
        foreach (Key key in keys) mask |= Bit((int)key);
        return mask;
    }

    private static ulong Mask(HashSet<PadButton> buttons)
    {
        ulong mask = 0;
        foreach (PadButton button in buttons) mask |= Bit((int)button);
        return mask;
    }
}
