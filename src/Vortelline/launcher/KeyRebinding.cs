namespace Vortelline.Launcher;

/// <summary>
/// The player's own keys for the round's actions, one key an action. Two actions may share a key only where the
/// defaults have them share one (the pump and the ability, an aim arrow and the pick or swap on it), because the
/// game never reads such a pair at the same moment. A key taken by any other action is refused, not swapped: a
/// swap would move a key the player did not touch. Keys the menus read, and the keys the pad's buttons press,
/// stay with the actions whose defaults they are, so a pad button never does two things.
/// </summary>
public static class KeyRebinding
{
    /// <summary>Binds <paramref name="key"/> to <paramref name="action"/> and saves, unless it is taken or reserved.</summary>
    public static RebindResult Rebind(ControlAction action, Key key)
    {
        RebindResult result = Check(Controls.Current, action, key);
        if (result.Outcome != RebindOutcome.Bound) return result;
        Controls.Use(With(Controls.Current, action, key));
        StoredControls.Save();
        return result;
    }

    /// <summary>Every action's default key again, saved.</summary>
    public static void ResetToDefaults()
    {
        Controls.Use(Controls.Defaults);
        StoredControls.Save();
    }

    /// <summary>Whether <paramref name="key"/> may be bound to <paramref name="action"/> among <paramref name="bindings"/>.</summary>
    public static RebindResult Check(IReadOnlyList<ControlBinding> bindings, ControlAction action, Key key)
    {
        if (IsReserved(action, key)) return new RebindResult(RebindOutcome.Reserved);
        foreach (ControlBinding other in bindings)
        {
            if (other.Action != action && other.Keys.Contains(key) && !ShareByDefault(action, other.Action)) return new RebindResult(RebindOutcome.Taken, other.Action);
        }
        return new RebindResult(RebindOutcome.Bound);
    }

    public static bool IsReserved(ControlAction action, Key key)
    {
        if (Controls.Defaults[(int)action].Keys.Contains(key)) return false;
        return Array.IndexOf(menuKeys, key) >= 0 || Enum.GetValues<PadButton>().Any(b => PadKeys.KeyOf(b) == key);
    }

    /// <summary>The bindings with one action's key replaced.</summary>
    public static IReadOnlyList<ControlBinding> With(IReadOnlyList<ControlBinding> bindings, ControlAction action, Key key) =>
        bindings.Select(b => b.Action == action ? b with { Keys = [key] } : b).ToArray();

    private static readonly Key[] menuKeys = [Key.Escape, Key.A, Key.B, Key.X, Key.S, Key.KeypadMinus, Key.Backspace, Key.Delete];

    private static bool ShareByDefault(ControlAction one, ControlAction other) =>
        Controls.Defaults[(int)one].Keys.Intersect(Controls.Defaults[(int)other].Keys).Any();
}
