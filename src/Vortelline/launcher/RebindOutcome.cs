namespace Vortelline.Launcher;

/// <summary>What became of a new key offered for an action.</summary>
public enum RebindOutcome
{
    Bound,

    /// <summary>Another action reads the key at the same moments; the key stays where it was.</summary>
    Taken,

    /// <summary>The menus or a pad button use the key (Escape, A, B, X, S, keypad minus, or the key of another action's pad button).</summary>
    Reserved,
}
