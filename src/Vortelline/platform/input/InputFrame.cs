namespace Vortelline.Platform;

/// <summary>What an input source reports for one logic frame.</summary>
public sealed class InputFrame
{
    public bool PointerHeld { get; set; }

    /// <summary>Pixels from the bottom-left corner of the window.</summary>
    public Vector2 PointerPosition { get; set; }

    public HashSet<Key> KeysDown { get; } = new();

    public HashSet<Key> KeysHeld { get; } = new();

    public HashSet<PadButton> PadDown { get; } = new();

    public HashSet<PadButton> PadHeld { get; } = new();

    /// <summary>The left stick of any gamepad, each axis −1 to 1, up and right positive.</summary>
    public Vector2 Stick { get; set; }

    /// <summary>The characters typed this frame, in order; empty on most frames.</summary>
    public string Typed { get; set; } = "";

    /// <summary>Forgets the presses of the frame before; what is held stays held.</summary>
    public void NextFrame()
    {
        KeysDown.Clear();
        PadDown.Clear();
        Typed = "";
    }

    /// <summary>Applies a scripted event; the pointer, held keys, pad buttons and the stick keep their state until an event changes them.</summary>
    public void Apply(InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.Down: PointerHeld = true; PointerPosition = e.Position; break;
            case InputEventKind.Move: PointerPosition = e.Position; break;
            case InputEventKind.Up: PointerHeld = false; PointerPosition = e.Position; break;
            case InputEventKind.Key: KeysDown.Add(e.Key); break;
            case InputEventKind.KeyDown: KeysDown.Add(e.Key); KeysHeld.Add(e.Key); break;
            case InputEventKind.KeyUp: KeysHeld.Remove(e.Key); break;
            case InputEventKind.PadDown: PressPad(e.Button); break;
            case InputEventKind.PadUp: ReleasePad(e.Button); break;
            case InputEventKind.Stick: Stick = e.Position; break;
            case InputEventKind.Text: Typed += e.Text; break;
        }
    }

    // As a real pad does, a button also holds the key it stands for.
    private void PressPad(PadButton button)
    {
        PadDown.Add(button);
        PadHeld.Add(button);
        if (PadKeys.KeyOf(button) is Key key)
        {
            KeysDown.Add(key);
            KeysHeld.Add(key);
        }
    }

    private void ReleasePad(PadButton button)
    {
        PadHeld.Remove(button);
        if (PadKeys.KeyOf(button) is Key key) KeysHeld.Remove(key);
    }
}
