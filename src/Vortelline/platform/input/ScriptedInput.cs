using System.Globalization;

namespace Vortelline.Platform;

/// <summary>
/// Input from a script, one event a line: "&lt;frame&gt; down|move|up &lt;x&gt; &lt;y&gt;" (pixels from the
/// bottom-left corner; the pointer stays held from down until up) or "&lt;frame&gt; key &lt;name&gt;" (the key goes
/// down on that frame). Frame 1 is the first logic frame; '#' starts a comment.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly InputEvent[] events;
    private int next;

    public ScriptedInput(IEnumerable<InputEvent> events) =>
        this.events = events.OrderBy(e => e.Frame).ToArray();

    // One frame object, refilled each frame: the per-frame path allocates nothing.
    private readonly InputFrame result = new();

    public InputFrame Sample(int frame)
    {
        result.KeysDown.Clear();
        while (next < events.Length && events[next].Frame < frame) next++;
        for (; next < events.Length && events[next].Frame == frame; next++)
        {
            result.Apply(events[next]);
        }
        return result;
    }

    /// <summary>Far above any real script (a long session is a few kilobytes), small enough to hold in memory.</summary>
    public const int MaxScriptBytes = 4 << 20;

    /// <summary>A line holds one event; the longest sensible one is a few dozen characters.</summary>
    public const int MaxLineLength = 256;

    /// <summary>
    /// Reads a script from a file or stream, at most <see cref="MaxScriptBytes"/>; a longer one, such as a
    /// device that never ends, is a <see cref="FormatException"/> like a bad line.
    /// </summary>
    public static ScriptedInput Read(Stream stream)
    {
        byte[] bytes;
        try
        {
            bytes = BoundedFile.ReadAll(stream, MaxScriptBytes);
        }
        catch (InvalidDataException)
        {
            throw new FormatException($"the script is longer than {MaxScriptBytes} bytes");
        }
        // As File.ReadAllText does: a byte-order mark from an editor picks the encoding and is dropped.
        using var reader = new StreamReader(new MemoryStream(bytes), System.Text.Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return Parse(reader.ReadToEnd());
    }

    /// <summary>Parses a script; a bad line is an error naming its number, so a test never runs on a typo.</summary>
    public static ScriptedInput Parse(string text)
    {
        var list = new List<InputEvent>();
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i];
            if (line.Length > MaxLineLength) throw new FormatException($"input line {i + 1}: longer than {MaxLineLength} characters");
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            string[] parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0) continue;
            list.Add(ParseLine(parts, i + 1));
        }
        return new ScriptedInput(list);
    }

    private static InputEvent ParseLine(string[] parts, int lineNumber)
    {
        string Fail(string why) => throw new FormatException($"input line {lineNumber}: {why}");
        if (!int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int frame) || frame < 1)
            Fail($"\"{parts[0]}\" is not a frame number (1 or more)");
        string kind = parts.Length > 1 ? parts[1].ToLowerInvariant() : "";
        if (kind == "key")
        {
            if (parts.Length != 3 || !TryParseKey(parts[2], out Key key)) Fail("expected \"<frame> key <name>\" with one of " + string.Join(", ", Enum.GetNames<Key>()));
            else return new InputEvent(frame, InputEventKind.Key, Vector2.Zero, key);
        }
        InputEventKind pointer = kind switch
        {
            "down" => InputEventKind.Down,
            "move" => InputEventKind.Move,
            "up" => InputEventKind.Up,
            _ => (InputEventKind)(-1),
        };
        if ((int)pointer < 0) Fail($"unknown event \"{kind}\" (down, move, up or key)");
        if (parts.Length != 4
            || !float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
            || !float.TryParse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture, out float y))
        {
            Fail($"expected \"<frame> {kind} <x> <y>\"");
            return default;
        }
        // "nan" and "Infinity" read as numbers, but no screen has such a point.
        if (!float.IsFinite(x) || !float.IsFinite(y)) Fail($"\"{parts[2]} {parts[3]}\" is not a point on the screen");
        return new InputEvent(frame, pointer, new Vector2(x, y));
    }

    private static bool TryParseKey(string name, out Key key) => Enum.TryParse(name, ignoreCase: true, out key) && Enum.IsDefined(key);
}
