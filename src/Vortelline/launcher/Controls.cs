namespace Vortelline.Launcher;

/// <summary>
/// The round's keys and pad buttons, as data a controls list can show, and what they do this frame. The arrows
/// and the d-pad move the aim while the pump is held and pick a waiting bunny otherwise; the pump's key also
/// uses the ability in flight, as a second press of the pointer does. The player may bind other keys
/// (<see cref="KeyRebinding"/>); the pad's buttons stay as they are.
/// </summary>
public static class Controls
{
    public static IReadOnlyList<ControlBinding> Defaults { get; } =
    [
        new(ControlAction.Pump, "Pump and fire", "Pump while held, fire on release", [Key.Space], [PadButton.RightTrigger]),
        new(ControlAction.AimLeft, "Aim left", "Move the aim left while pumping", [Key.Left], [PadButton.DpadLeft], LeftStick: true),
        new(ControlAction.AimRight, "Aim right", "Move the aim right while pumping", [Key.Right], [PadButton.DpadRight], LeftStick: true),
        new(ControlAction.AimUp, "Aim up", "Move the aim up while pumping", [Key.Up], [PadButton.DpadUp], LeftStick: true),
        new(ControlAction.AimDown, "Aim down", "Move the aim down while pumping", [Key.Down], [PadButton.DpadDown], LeftStick: true),
        new(ControlAction.Ability, "Ability", "Use the bunny's ability in flight", [Key.Space], [PadButton.A, PadButton.RightTrigger]),
        new(ControlAction.SelectWaitingLeft, "Pick left", "Pick the waiting bunny to the left", [Key.Left], [PadButton.DpadLeft]),
        new(ControlAction.SelectWaitingRight, "Pick right", "Pick the waiting bunny to the right", [Key.Right], [PadButton.DpadRight]),
        new(ControlAction.SwapWithPumper, "Swap", "Swap the picked bunny with the pumping one", [Key.Up], [PadButton.DpadUp]),
        new(ControlAction.Pause, "Pause", "Pause", [Key.P], [PadButton.Start]),
        // The pad's Back is the back key too: a tap pauses, a hold restarts (see RestartKey).
        new(ControlAction.Restart, "Restart", "Restart the round (hold the pad's Back)", [Key.R], [PadButton.Back]),
    ];

    /// <summary>The bindings in use: the defaults with the player's keys, one entry an action in its order.</summary>
    public static IReadOnlyList<ControlBinding> Current { get; private set; } = Defaults;

    public static ControlBinding Of(ControlAction action) => Current[(int)action];

    /// <summary>The keyboard key shown for an action: its first, or null while it has none.</summary>
    public static Key? KeyOf(ControlAction action) => Of(action).Keys.Count > 0 ? Of(action).Keys[0] : null;

    /// <summary>Puts bindings in use; <paramref name="bindings"/> holds one for each action, in order.</summary>
    public static void Use(IReadOnlyList<ControlBinding> bindings) => Current = bindings;

    public static bool Held(Input input, ControlAction action)
    {
        ControlBinding binding = Of(action);
        // Index loops: this runs every frame, and a list's enumerator would allocate.
        for (int i = 0; i < binding.Keys.Count; i++)
        {
            if (input.KeyHeld(binding.Keys[i])) return true;
        }
        for (int i = 0; i < binding.Buttons.Count; i++)
        {
            if (input.PadHeld(binding.Buttons[i])) return true;
        }
        return false;
    }

    public static bool Pressed(Input input, ControlAction action)
    {
        ControlBinding binding = Of(action);
        for (int i = 0; i < binding.Keys.Count; i++)
        {
            if (input.KeyDown(binding.Keys[i])) return true;
        }
        for (int i = 0; i < binding.Buttons.Count; i++)
        {
            if (input.PadDown(binding.Buttons[i])) return true;
        }
        return false;
    }

    /// <summary>Let go this frame: one of its keys or buttons came up and none is held any more.</summary>
    public static bool Released(Input input, ControlAction action)
    {
        if (Held(input, action)) return false;
        ControlBinding binding = Of(action);
        for (int i = 0; i < binding.Keys.Count; i++)
        {
            if (input.KeyUp(binding.Keys[i])) return true;
        }
        for (int i = 0; i < binding.Buttons.Count; i++)
        {
            if (input.PadUp(binding.Buttons[i])) return true;
        }
        return false;
    }

    /// <summary>The aim keys held: each axis −1, 0 or 1, up and right positive.</summary>
    public static Vector2 AimKeys(Input input) => new(
        (Held(input, ControlAction.AimRight) ? 1f : 0f) - (Held(input, ControlAction.AimLeft) ? 1f : 0f),
        (Held(input, ControlAction.AimUp) ? 1f : 0f) - (Held(input, ControlAction.AimDown) ? 1f : 0f));
}
