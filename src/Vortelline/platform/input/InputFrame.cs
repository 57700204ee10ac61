namespace Vortelline.Platform;

/// <summary>What an input source reports for one logic frame.</summary>
public sealed class InputFrame
{
    public bool PointerHeld { get; set; }

    /// <summary>Pixels from the bottom-left corner of the window.</summary>
    public Vector2 PointerPosition { get; set; }

    public HashSet<Key> KeysDown { get; } = new();

    public HashSet<Key> KeysHeld { get; } = new();

    /// <summary>Applies a scripted event; the pointer keeps its state until the next event changes it.</summary>
    public void Apply(InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.Down: PointerHeld = true; PointerPosition = e.Position; break;
            case InputEventKind.Move: PointerPosition = e.Position; break;
            case InputEventKind.Up: PointerHeld = false; PointerPosition = e.Position; break;
            case InputEventKind.Key: KeysDown.Add(e.Key); break;
        }
    }
}
