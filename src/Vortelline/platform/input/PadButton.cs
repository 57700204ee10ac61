namespace Vortelline.Platform;

/// <summary>The buttons of a gamepad, by their place on a common pad (A is the bottom face button).</summary>
public enum PadButton
{
    A,
    B,
    X,
    Y,
    LeftShoulder,
    RightShoulder,
    LeftTrigger,
    RightTrigger,
    Back,
    Start,
    DpadLeft,
    DpadRight,
    DpadUp,
    DpadDown,
    LeftStick,
    RightStick,
}
