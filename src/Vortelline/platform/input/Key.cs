namespace Vortelline.Platform;

/// <summary>The keys the game reacts to; gamepad buttons map onto the same names (<see cref="PadKeys"/>).</summary>
public enum Key
{
    A,
    B,
    X,
    P,
    Escape,
    Left,
    Right,
    Up,
    Down,
    KeypadMinus,
    Space,

    /// <summary>Opens the settings; the gamepad's left shoulder.</summary>
    S,
}
