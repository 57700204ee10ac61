namespace Vortelline.Platform;

/// <summary>
/// The key a gamepad button stands for, so every screen that reads keys also answers the pad: A, B and X are
/// the keys of those names, Y is keypad minus, Start is P, Back is Escape, the left shoulder S and the d-pad the arrows.
/// </summary>
public static class PadKeys
{
    public static Key? KeyOf(PadButton button) => button switch
    {
        PadButton.A => Key.A,
        PadButton.B => Key.B,
        PadButton.X => Key.X,
        PadButton.Y => Key.KeypadMinus,
        PadButton.Start => Key.P,
        PadButton.Back => Key.Escape,
        PadButton.LeftShoulder => Key.S,
        PadButton.DpadLeft => Key.Left,
        PadButton.DpadRight => Key.Right,
        PadButton.DpadUp => Key.Up,
        PadButton.DpadDown => Key.Down,
        _ => null,
    };
}
