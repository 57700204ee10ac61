namespace Vortelline.Platform;

/// <summary>What an input source reports for one logic frame.</summary>
public sealed class InputFrame
{
    public bool PointerHeld { get; set; }

    /// <summary>Pixels from the bottom-left corner of the window.</summary>
    public Vector2 PointerPosition { get; set; }

    public HashSet<Key> KeysDown { get; } = new();

    public HashSet<Key> KeysHeld { get; } = new();
}
