namespace Vortelline.Platform;

public enum InputEventKind
{
    Down,
    Move,
    Up,
    Key,
    KeyDown,
    KeyUp,
    PadDown,
    PadUp,
    Stick,
    Text,
}

/// <summary>One line of an input script; a stick event carries the deflection in <see cref="Position"/>, a text event its characters in <see cref="Text"/>.</summary>
public readonly record struct InputEvent(int Frame, InputEventKind Kind, Vector2 Position, Key Key = Key.A, PadButton Button = PadButton.A, string? Text = null);
