using System.Globalization;

namespace Vortelline.Platform;

/// <summary>
/// Input from a script, one event a line: "&lt;frame&gt; down|move|up &lt;x&gt; &lt;y&gt;" (pixels from the
/// bottom-left corner; the pointer stays held from down until up), "&lt;frame&gt; key &lt;name&gt;" (the key is
/// pressed on that frame), "&lt;frame&gt; keydown|keyup &lt;name&gt;" (the key stays held from keydown until keyup),
/// "&lt;frame&gt; pad &lt;button&gt; down|up" (a gamepad button, held likewise) or "&lt;frame&gt; stick &lt;x&gt; &lt;y&gt;"
/// (the left stick's deflection from that frame on, each −1 to 1, up positive) or "&lt;frame&gt; text &lt;characters&gt;"
/// (typed on that frame, in order; no spaces, as a share code has none). Frame 1 is the first logic frame;
/// '#' starts a comment.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly InputEvent[] events;
    private int next;

    public ScriptedInput(IEnumerable<InputEvent> events) =>
        this.events = events.OrderBy(e => e.Frame).ToArray();

    /// <summary>The script's events in frame order.</summary>
    public IReadOnlyList<InputEvent> Events => events;

    // One frame object, refilled each frame: the per-frame path allocates nothing.
    private readonly InputFrame result = new();

    public InputFrame Sample(int frame)
    {
        result.NextFrame();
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
        switch (kind)
        {
            case "key":
            case "keydown":
            case "keyup":
                if (parts.Length != 3 || !TryParseName(parts[2], out Key key)) Fail($"expected \"<frame> {kind} <name>\" with one of " + string.Join(", ", Enum.GetNames<Key>()));
                InputEventKind keyKind = kind == "key" ? InputEventKind.Key : kind == "keydown" ? InputEventKind.KeyDown : InputEventKind.KeyUp;
                return new InputEvent(frame, keyKind, Vector2.Zero, key);
            case "pad":
                string state = parts.Length == 4 ? parts[3].ToLowerInvariant() : "";
                if (parts.Length != 4 || !TryParseName(parts[2], out PadButton button) || (state != "down" && state != "up"))
                    Fail("expected \"<frame> pad <button> down|up\" with one of " + string.Join(", ", Enum.GetNames<PadButton>()));
                return new InputEvent(frame, state == "down" ? InputEventKind.PadDown : InputEventKind.PadUp, Vector2.Zero, Button: button);
            case "stick":
                Vector2 deflection = ParsePoint(parts, kind, Fail);
                if (MathF.Abs(deflection.X) > 1f || MathF.Abs(deflection.Y) > 1f) Fail($"\"{parts[2]} {parts[3]}\" is not a stick deflection (each −1 to 1)");
                return new InputEvent(frame, InputEventKind.Stick, deflection);
            case "text":
                if (parts.Length != 3) Fail("expected \"<frame> text <characters>\" (no spaces)");
                return new InputEvent(frame, InputEventKind.Text, Vector2.Zero, Text: parts[2]);
        }
        InputEventKind pointer = kind switch
        {
            "down" => InputEventKind.Down,
            "move" => InputEventKind.Move,
            "up" => InputEventKind.Up,
            _ => (InputEventKind)(-1),
        };
        if ((int)pointer < 0) Fail($"unknown event \"{kind}\" (down, move, up, key, keydown, keyup, pad, stick or text)");
        return new InputEvent(frame, pointer, ParsePoint(parts, kind, Fail));
    }

    private static Vector2 ParsePoint(string[] parts, string kind, Func<string, string> fail)
    {
        if (parts.Length != 4
            || !float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
            || !float.TryParse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture, out float y))
        {
            fail($"expected \"<frame> {kind} <x> <y>\"");
            return default;
        }
        // "nan" and "Infinity" read as numbers, but no screen has such a point.
        if (!float.IsFinite(x) || !float.IsFinite(y)) fail($"\"{parts[2]} {parts[3]}\" is not a point on the screen");
        return new Vector2(x, y);
    }

    private static bool TryParseName<T>(string name, out T value) where T : struct, Enum =>
        Enum.TryParse(name, ignoreCase: true, out value) && Enum.IsDefined(value);
}
