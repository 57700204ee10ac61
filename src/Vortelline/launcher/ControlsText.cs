namespace Vortelline.Launcher;

/// <summary>
/// The stored form of the player's keys: "Action=Key" for each action whose key differs from its default, in the
/// actions' order, joined by commas; "" is the defaults. Names are the enums' own, so the form reads back exactly.
/// A form written before an action existed may give that action's default key to another: the player's choice
/// stands and the new action has no key until one is bound.
/// </summary>
public static class ControlsText
{
    public static string Format(IReadOnlyList<ControlBinding> bindings) => string.Join(",", bindings
        .Where(b => b.Keys.Count > 0 && !b.Keys.SequenceEqual(Controls.Defaults[(int)b.Action].Keys))
        .Select(b => $"{b.Action}={b.Keys[0]}"));

    /// <summary>
    /// The bindings a stored form describes, or null with the reason when it cannot be one the controls page
    /// would have made: an unknown name, an action named twice, or a key taken or reserved.
    /// </summary>
    public static IReadOnlyList<ControlBinding>? Parse(string text, out string problem)
    {
        problem = "";
        IReadOnlyList<ControlBinding> bindings = Controls.Defaults;
        if (text.Length == 0) return bindings;
        var named = new HashSet<ControlAction>();
        foreach (string pair in text.Split(','))
        {
            string[] parts = pair.Split('=');
            if (parts.Length != 2 || !TryName(parts[0], out ControlAction action) || !TryName(parts[1], out Key key))
            {
                problem = $"\"{pair}\" is not an action and a key";
                return null;
            }
            if (!named.Add(action))
            {
                problem = $"{action} is named twice";
                return null;
            }
            bindings = KeyRebinding.With(bindings, action, key);
        }
        bindings = bindings.Select(b => Array.IndexOf(laterActions, b.Action) >= 0 && !named.Contains(b.Action) && TakenByNamed(bindings, named, b) ? b with { Keys = [] } : b).ToArray();
        foreach (ControlBinding binding in bindings)
        {
            if (binding.Keys.Count == 0) continue;
            RebindResult check = KeyRebinding.Check(bindings, binding.Action, binding.Keys[0]);
            if (check.Outcome != RebindOutcome.Bound)
            {
                problem = $"{binding.Keys[0]} cannot be {binding.Action}'s key ({check.Outcome.ToString().ToLowerInvariant()})";
                return null;
            }
        }
        return bindings;
    }

    // Actions added after forms were first stored: an older form may have given their default keys away.
    private static readonly ControlAction[] laterActions = [ControlAction.Restart];

    private static bool TakenByNamed(IReadOnlyList<ControlBinding> bindings, HashSet<ControlAction> named, ControlBinding unnamed) =>
        KeyRebinding.Check(bindings, unnamed.Action, unnamed.Keys[0]) is { Outcome: RebindOutcome.Taken, TakenBy: ControlAction by } && named.Contains(by);

    // Exact names only: "1" or "pump" would read as an enum value, and no stored form was written so.
    private static bool TryName<T>(string name, out T value) where T : struct, Enum =>
        Enum.TryParse(name, ignoreCase: false, out value) && Enum.IsDefined(value) && value.ToString() == name;
}
