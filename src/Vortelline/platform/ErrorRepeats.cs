namespace Vortelline.Platform;

/// <summary>
/// Which error lines a run writes: the first few of each distinct message, then a note at every tenfold repeat,
/// and no new message past a cap on the run. A fault that recurs every frame then costs a handful of lines
/// instead of sixty a second, and still says how often it happened.
/// </summary>
internal sealed class ErrorRepeats
{
    /// <summary>Occurrences of one message written in full; later ones are counted.</summary>
    public const int WrittenInFull = 3;

    /// <summary>Distinct messages a run writes; a message that changes every time would otherwise flood the log too.</summary>
    public const int MaxDistinct = 1000;

    private readonly Dictionary<string, int> counts = new();
    private int beyondCap;

    /// <summary>The line to write for this occurrence of <paramref name="message"/>: itself, a note of its repeats, or null.</summary>
    public string? Admit(string message)
    {
        if (!counts.TryGetValue(message, out int n) && counts.Count >= MaxDistinct)
        {
            return ++beyondCap == 1 ? $"More than {MaxDistinct} different errors: new ones are counted, not written." : null;
        }
        counts[message] = ++n;
        if (n <= WrittenInFull) return message;
        return IsPowerOfTen(n) ? Note(message, n, "so far") : null;
    }

    /// <summary>The counts not yet told, for the end of the run; then everything is forgotten.</summary>
    public List<string> Summarise()
    {
        var lines = counts.Where(c => c.Value > WrittenInFull && !IsPowerOfTen(c.Value)).Select(c => Note(c.Key, c.Value, "in all")).ToList();
        if (beyondCap > 0) lines.Add($"{beyondCap} errors beyond the first {MaxDistinct} different ones were not written.");
        Clear();
        return lines;
    }

    public void Clear()
    {
        counts.Clear();
        beyondCap = 0;
    }

    private static bool IsPowerOfTen(int n)
    {
        while (n % 10 == 0) n /= 10;
        return n == 1;
    }

    // The first line names the fault; a stack trace below it would only repeat itself.
    private static string Note(string message, int n, string when)
    {
        int end = message.IndexOfAny(['\r', '\n']);
        return $"Repeated {n} times {when}: {(end < 0 ? message : message[..end])}";
    }
}
