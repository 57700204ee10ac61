using System.Globalization;
using System.Numerics;
using System.Text;
using Vortelline.Platform;

namespace Vortelline.Proving;

/// <summary>
/// Input decided while the round plays, read the way a script is read, and written down as that script:
/// replaying the text gives the very same frames.
/// </summary>
internal sealed class LiveInput : IInputSource
{
    private readonly List<InputEvent> events = new();
    private readonly StringBuilder script = new();
    private readonly InputFrame result = new();
    private int next;

    public string Script => script.ToString();

    /// <summary>Adds an event; events come in frame order and never for a frame already read.</summary>
    public void Add(int frame, InputEventKind kind, Vector2 at, Key key = Key.A)
    {
        events.Add(new InputEvent(frame, kind, at, key));
        var c = CultureInfo.InvariantCulture;
        script.Append(kind == InputEventKind.Key
            ? string.Create(c, $"{frame} key {key}\n")
            : string.Create(c, $"{frame} {kind.ToString().ToLowerInvariant()} {at.X:0.##} {at.Y:0.##}\n"));
    }

    public InputFrame Sample(int frame)
    {
        result.KeysDown.Clear();
        for (; next < events.Count && events[next].Frame <= frame; next++)
        {
            InputEvent e = events[next];
            if (e.Frame < frame) continue;
            result.Apply(e);
        }
        return result;
    }
}
