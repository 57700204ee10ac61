namespace Vortelline.Tests.Support;

/// <summary>Input a test feeds as the run goes, as a player reacting to the screen would: taps, drags and keys from the next frame on.</summary>
public sealed class LiveInput : IInputSource
{
    private readonly Queue<(bool held, Vector2 at, Key[] keys, string typed)> frames = new();
    private readonly InputFrame result = new();
    private bool held;
    private Vector2 position;

    /// <summary>Pressed on the next frame, released two frames later at the same point.</summary>
    public void Tap(Vector2 at) => Drag(at, at, 2);

    /// <summary>Pressed at <paramref name="from"/>, moved evenly for <paramref name="frames"/> frames, released at <paramref name="to"/>.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames)
    {
        for (int i = 0; i < frames; i++) this.frames.Enqueue((true, Vector2.Lerp(from, to, (float)i / frames), [], ""));
        this.frames.Enqueue((false, to, [], ""));
    }

    /// <summary>These keys go down together on one frame.</summary>
    public void Keys(params Key[] keys) => frames.Enqueue((held, position, keys, ""));

    /// <summary>These characters are typed on the next frame.</summary>
    public void Type(string text) => frames.Enqueue((held, position, [], text));

    public InputFrame Sample(int frame)
    {
        result.NextFrame();
        if (frames.Count > 0)
        {
            (held, position, Key[] keys, result.Typed) = frames.Dequeue();
            foreach (Key k in keys) result.KeysDown.Add(k);
        }
        result.PointerHeld = held;
        result.PointerPosition = position;
        return result;
    }
}
