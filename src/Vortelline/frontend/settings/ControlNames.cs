namespace Vortelline.Frontend;

/// <summary>Keys and pad buttons as the controls page writes them.</summary>
public static class ControlNames
{
    public static string Of(Key key) => key switch
    {
        Key.Left or Key.Right or Key.Up or Key.Down => key + " arrow",
        Key.KeypadMinus => "Keypad minus",
        _ => Words(key.ToString()),
    };

    /// <summary>An action's key, or "no key" where an older save gave its key to another action.</summary>
    public static string Of(Key? key) => key is Key bound ? Of(bound) : "no key";

    public static string Of(PadButton button) => button.ToString().StartsWith("Dpad", StringComparison.Ordinal)
        ? "D-pad " + button.ToString()["Dpad".Length..].ToLowerInvariant()
        : Words(button.ToString());

    /// <summary>The pad's buttons of a binding, and the stick where it moves the aim too.</summary>
    public static string Pad(ControlBinding binding)
    {
        // "A, right trigger": only the first word of the list starts with a capital, a button's letter keeps its own.
        string buttons = string.Join(", ", binding.Buttons.Select((b, i) => i == 0 || Of(b).Length == 1 ? Of(b) : char.ToLowerInvariant(Of(b)[0]) + Of(b)[1..]));
        return binding.LeftStick ? buttons + ", stick" : buttons;
    }

    // "LeftShift" reads "Left shift".
    private static string Words(string name)
    {
        var text = new System.Text.StringBuilder();
        for (int i = 0; i < name.Length; i++)
        {
            if (i > 0 && char.IsUpper(name[i])) text.Append(' ').Append(char.ToLowerInvariant(name[i]));
            else text.Append(name[i]);
        }
        return text.ToString();
    }
}
