using Raylib_cs;

namespace Vortelline.Platform;

/// <summary>
/// Mouse, touch, keyboard and every connected gamepad. The left button or the first touch is the pointer;
/// a pad's buttons also hold the keys they stand for (<see cref="PadKeys"/>), and its left stick and triggers
/// are read too. Raylib reads its devices once per presented frame, so a press is reported to the first logic
/// frame after that read only.
/// </summary>
public sealed class RaylibInput : IInputSource
{
    /// <summary>Raylib keeps the state of this many pads.</summary>
    public const int MaxPads = 4;

    /// <summary>A trigger pressed further than this, on its −1 (at rest) to 1 scale, is held.</summary>
    public const float TriggerHeld = 0.5f;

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
        (Key.Space, KeyboardKey.Space),
        (Key.S, KeyboardKey.S),
        (Key.Enter, KeyboardKey.Enter),
        (Key.Tab, KeyboardKey.Tab),
        (Key.LeftShift, KeyboardKey.LeftShift),
        (Key.RightShift, KeyboardKey.RightShift),
        (Key.LeftControl, KeyboardKey.LeftControl),
        (Key.RightControl, KeyboardKey.RightControl),
        (Key.C, KeyboardKey.C),
        (Key.D, KeyboardKey.D),
        (Key.E, KeyboardKey.E),
        (Key.F, KeyboardKey.F),
        (Key.I, KeyboardKey.I),
        (Key.J, KeyboardKey.J),
        (Key.K, KeyboardKey.K),
        (Key.L, KeyboardKey.L),
        (Key.M, KeyboardKey.M),
        (Key.N, KeyboardKey.N),
        (Key.Q, KeyboardKey.Q),
        (Key.R, KeyboardKey.R),
        (Key.V, KeyboardKey.V),
        (Key.W, KeyboardKey.W),
        (Key.Z, KeyboardKey.Z),
        (Key.Backspace, KeyboardKey.Backspace),
        (Key.Delete, KeyboardKey.Delete),
    };

    private static readonly (PadButton button, GamepadButton raylib)[] buttons =
    {
        (PadButton.A, GamepadButton.RightFaceDown),
        (PadButton.B, GamepadButton.RightFaceRight),
        (PadButton.X, GamepadButton.RightFaceLeft),
        (PadButton.Y, GamepadButton.RightFaceUp),
        (PadButton.LeftShoulder, GamepadButton.LeftTrigger1),
        (PadButton.RightShoulder, GamepadButton.RightTrigger1),
        (PadButton.LeftTrigger, GamepadButton.LeftTrigger2),
        (PadButton.RightTrigger, GamepadButton.RightTrigger2),
        (PadButton.Back, GamepadButton.MiddleLeft),
        (PadButton.Start, GamepadButton.MiddleRight),
        (PadButton.DpadLeft, GamepadButton.LeftFaceLeft),
        (PadButton.DpadRight, GamepadButton.LeftFaceRight),
        (PadButton.DpadUp, GamepadButton.LeftFaceUp),
        (PadButton.DpadDown, GamepadButton.LeftFaceDown),
        (PadButton.LeftStick, GamepadButton.LeftThumb),
        (PadButton.RightStick, GamepadButton.RightThumb),
    };

    private readonly InputFrame result = new();
    private readonly HashSet<PadButton> padHeldBefore = new();
    private readonly System.Text.StringBuilder typed = new();
    private int lastPoll = -1;

    public InputFrame Sample(int frame)
    {
        result.NextFrame();
        result.KeysHeld.Clear();
        result.PadHeld.Clear();
        result.Stick = Vector2.Zero;
        result.PointerHeld = false;
        if (!Window.IsOpen) return result;
        Vector2 size = Window.Size;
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
        if (fresh) ReadTyped();
        for (int pad = 0; pad < MaxPads; pad++)
        {
            if (Raylib.IsGamepadAvailable(pad)) ReadPad(pad);
        }
        foreach (PadButton button in result.PadHeld)
        {
            // A press is the change from the last read, whichever pad made it.
            bool pressed = fresh && !padHeldBefore.Contains(button);
            if (pressed) result.PadDown.Add(button);
            if (PadKeys.KeyOf(button) is not Key key) continue;
            result.KeysHeld.Add(key);
            if (pressed) result.KeysDown.Add(key);
        }
        if (fresh)
        {
            padHeldBefore.Clear();
            padHeldBefore.UnionWith(result.PadHeld);
        }
        return result;
    }

    // Raylib queues the characters of one read; they are taken once, as a key's press is.
    private void ReadTyped()
    {
        typed.Clear();
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (c >= ' ' && c <= 0x10FFFF && (c < 0xD800 || c > 0xDFFF)) typed.Append(char.ConvertFromUtf32(c));
        }
        if (typed.Length > 0) result.Typed = typed.ToString();
    }

    private void ReadPad(int pad)
    {
        foreach ((PadButton button, GamepadButton raylib) in buttons)
        {
            if (Raylib.IsGamepadButtonDown(pad, raylib)) result.PadHeld.Add(button);
        }
        // Not every driver reports the triggers as buttons; their axes always move.
        if (Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftTrigger) > TriggerHeld) result.PadHeld.Add(PadButton.LeftTrigger);
        if (Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightTrigger) > TriggerHeld) result.PadHeld.Add(PadButton.RightTrigger);
        // Raylib's stick y grows downwards, like its screen.
        var stick = new Vector2(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
        if (stick.LengthSquared() > result.Stick.LengthSquared()) result.Stick = stick;
    }
}
