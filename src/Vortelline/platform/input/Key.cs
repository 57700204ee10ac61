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

    // Free for the round's controls: the player may bind these on the controls page.
    Enter,
    Tab,
    LeftShift,
    RightShift,
    LeftControl,
    RightControl,
    C,
    D,
    E,
    F,
    I,
    J,
    K,
    L,
    M,
    N,
    Q,
    R,
    V,
    W,
    Z,

    // Editing a typed text, kept for the menus: never a round's key.
    Backspace,
    Delete,
}
