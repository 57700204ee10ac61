using Raylib_cs;

namespace Vortelline.Platform;

/// <summary>
/// Mouse, touch, keyboard and the first gamepad. The left button or the first touch is the pointer;
/// gamepad A, B and X are the keys of those names, Y is keypad minus, Start is P, the left shoulder S and the d-pad the arrows. Raylib reads its
/// devices once per presented frame, so a press is reported to the first logic frame after that read only.
/// </summary>
public sealed class RaylibInput : IInputSource
{
    private static readonly (Key key, KeyboardKey keyboard)[] keys =
    {
        (Key.A, KeyboardKey.A),
        (Key.B, KeyboardKey.B),
        (Key.X, KeyboardKey.X),
        (Key.P, KeyboardKey.P),
        (Key.Escape, KeyboardKey.Escape),
        (Key.Left, KeyboardKey.Left),
        (Key.Right, KeyboardKey.Right),
        (Key.Up, KeyboardKey.Up),
        (Key.Down, KeyboardKey.Down),
        (Key.KeypadMinus, KeyboardKey.KpSubtract),
        (Key.S, KeyboardKey.S),
    };

    private static readonly (Key key, GamepadButton button)[] buttons =
    {
        (Key.A, GamepadButton.RightFaceDown),
        (Key.B, GamepadButton.RightFaceRight),
        (Key.X, GamepadButton.RightFaceLeft),
        (Key.P, GamepadButton.MiddleRight),
        (Key.Escape, GamepadButton.MiddleLeft),
        (Key.Left, GamepadButton.LeftFaceLeft),
        (Key.Right, GamepadButton.LeftFaceRight),
        (Key.Up, GamepadButton.LeftFaceUp),
        (Key.Down, GamepadButton.LeftFaceDown),
        (Key.KeypadMinus, GamepadButton.RightFaceUp),
        (Key.S, GamepadButton.LeftTrigger1),
    };

    private int lastPoll = -1;

    public InputFrame Sample(int frame)
    {
        var result = new InputFrame();
        if (!Window.IsOpen) return result;
        Vector2 size = Window.Size;
        Input.ScreenSize = size;
        bool fresh = Window.EventPolls != lastPoll;
        lastPoll = Window.EventPolls;

        if (Raylib.GetTouchPointCount() > 0)
        {
            result.PointerHeld = true;
            result.PointerPosition = RaylibConvert.FlipScreen(Raylib.GetTouchPosition(0), size.Y);
        }
        else
        {
            result.PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
            result.PointerPosition = RaylibConvert.FlipScreen(Raylib.GetMousePosition(), size.Y);
        }

        foreach ((Key key, KeyboardKey keyboard) in keys)
        {
            if (Raylib.IsKeyDown(keyboard)) result.KeysHeld.Add(key);
            if (fresh && Raylib.IsKeyPressed(keyboard)) result.KeysDown.Add(key);
        }
        if (Raylib.IsGamepadAvailable(0))
        {
            foreach ((Key key, GamepadButton button) in buttons)
            {
                if (Raylib.IsGamepadButtonDown(0, button)) result.KeysHeld.Add(key);
                if (fresh && Raylib.IsGamepadButtonPressed(0, button)) result.KeysDown.Add(key);
            }
        }
        return result;
    }
}
