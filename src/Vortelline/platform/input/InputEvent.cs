namespace Vortelline.Platform;

public enum InputEventKind
{
    Down,
    Move,
    Up,
    Key,
}

/// <summary>One line of an input script.</summary>
public readonly record struct InputEvent(int Frame, InputEventKind Kind, Vector2 Position, Key Key = Key.A);
