namespace Vortelline.Frontend;

/// <summary>
/// The line a player types or edits a round's code in: its text and the caret, which typing, the arrows,
/// Backspace and Delete move as any text field does. A code never holds more than a code may, so a held key
/// cannot grow it without end.
/// </summary>
public sealed class CodeField
{
    /// <summary>Characters shown around the caret; a whole code is far longer than a line of the screen.</summary>
    public const int Shown = 56;

    public const char CaretMark = '|';

    public string Text { get; private set; } = "";

    /// <summary>Characters before the caret.</summary>
    public int Caret { get; private set; }

    /// <summary>The field takes the keys while it is being typed in.</summary>
    public bool Active { get; set; }

    public void Type(string characters)
    {
        string room = characters[..Math.Min(characters.Length, LevelCode.MaxCodeLength - Text.Length)];
        Text = Text.Insert(Caret, room);
        Caret += room.Length;
    }

    /// <summary>Starts over with this text, the caret at its end.</summary>
    public void Set(string text)
    {
        Text = text.Length <= LevelCode.MaxCodeLength ? text : text[..LevelCode.MaxCodeLength];
        Caret = Text.Length;
    }

    public void Backspace()
    {
        if (Caret == 0) return;
        Text = Text.Remove(Caret - 1, 1);
        Caret--;
    }

    public void Delete()
    {
        if (Caret < Text.Length) Text = Text.Remove(Caret, 1);
    }

    public void Move(int by) => Caret = Math.Clamp(Caret + by, 0, Text.Length);

    /// <summary>The text with the caret's mark, cut to the <see cref="Shown"/> characters around it.</summary>
    public string Display()
    {
        int from = Math.Clamp(Caret - Shown / 2, 0, Math.Max(0, Text.Length - Shown));
        int to = Math.Min(Text.Length, from + Shown);
        return (from > 0 ? "…" : "") + Text[from..Caret] + CaretMark + Text[Caret..to] + (to < Text.Length ? "…" : "");
    }
}
