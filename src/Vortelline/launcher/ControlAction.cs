namespace Vortelline.Launcher;

/// <summary>What a player does in a round with keys or a gamepad.</summary>
public enum ControlAction
{
    Pump,
    AimLeft,
    AimRight,
    AimUp,
    AimDown,
    Ability,
    SelectWaitingLeft,
    SelectWaitingRight,
    SwapWithPumper,
    Pause,
    Restart,
}
