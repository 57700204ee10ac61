namespace Vortelline.Launcher;

/// <summary>
/// The round's keys and pad buttons, as data a controls list can show, and what they do this frame. The arrows
/// and the d-pad move the aim while the pump is held and pick a waiting bunny otherwise; the pump's key also
/// uses the ability in flight, as a second press of the pointer does.
/// </summary>
public static class Controls
{
    public static IReadOnlyList<ControlBinding> Defaults { get; } =
    [
        new(ControlAction.Pump, "Pump while held, fire on release", [Key.Space], [PadButton.RightTrigger]),
        new(ControlAction.AimLeft, "Move the aim left while pumping", [Key.Left], [PadButton.DpadLeft], LeftStick: true),
        new(ControlAction.AimRight, "Move the aim right while pumping", [Key.Right], [PadButton.DpadRight], LeftStick: true),
        new(ControlAction.AimUp, "Move the aim up while pumping", [Key.Up], [PadButton.DpadUp], LeftStick: true),
        new(ControlAction.AimDown, "Move the aim down while pumping", [Key.Down], [PadButton.DpadDown], LeftStick: true),
        new(ControlAction.Ability, "Use the bunny's ability in flight", [Key.Space], [PadButton.A, PadButton.RightTrigger]),
        new(ControlAction.SelectWaitingLeft, "Pick the waiting bunny to the left", [Key.Left], [PadButton.DpadLeft]),
        new(ControlAction.SelectWaitingRight, "Pick the waiting bunny to the right", [Key.Right], [PadButton.DpadRight]),
        new(ControlAction.SwapWithPumper, "Swap the picked bunny with the pumping one", [Key.Up], [PadButton.DpadUp]),
        new(ControlAction.Pause, "Pause", [Key.P], [PadButton.Start]),
    ];

    public static ControlBinding Of(ControlAction action) => Defaults[(int)action];

    public static bool Held(ControlAction action)
    {
        ControlBinding binding = Of(action);
        // Index loops: this runs every frame, and a list's enumerator would allocate.
        for (int i = 0; i < binding.Keys.Count; i++)
        {
            if (Input.KeyHeld(binding.Keys[i])) return true;
        }
        for (int i = 0; i < binding.Buttons.Count; i++)
        {
            if (Input.PadHeld(binding.Buttons[i])) return true;
        }
        return false;
    }

    public static bool Pressed(ControlAction action)
    {
        ControlBinding binding = Of(action);
        for (int i = 0; i < binding.Keys.Count; i++)
        {
            if (Input.KeyDown(binding.Keys[i])) return true;
        }
        for (int i = 0; i < binding.Buttons.Count; i++)
        {
            if (Input.PadDown(binding.Buttons[i])) return true;
        }
        return false;
    }

    /// <summary>Let go this frame: one of its keys or buttons came up and none is held any more.</summary>
    public static bool Released(ControlAction action)
    {
        if (Held(action)) return false;
        ControlBinding binding = Of(action);
        for (int i = 0; i < binding.Keys.Count; i++)
        {
            if (Input.KeyUp(binding.Keys[i])) return true;
        }
        for (int i = 0; i < binding.Buttons.Count; i++)
        {
            if (Input.PadUp(binding.Buttons[i])) return true;
        }
        return false;
    }

    /// <summary>The aim keys held: each axis −1, 0 or 1, up and right positive.</summary>
    public static Vector2 AimKeys() => new(
        (Held(ControlAction.AimRight) ? 1f : 0f) - (Held(ControlAction.AimLeft) ? 1f : 0f),
        (Held(ControlAction.AimUp) ? 1f : 0f) - (Held(ControlAction.AimDown) ? 1f : 0f));
}
