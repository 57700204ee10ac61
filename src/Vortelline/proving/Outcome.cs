namespace Vortelline.Proving;

/// <summary>What a play of a round came to. <see cref="Stuck"/>: a shot did not fire, or the launcher never came free again.</summary>
internal sealed record Outcome
{
    public bool Won { get; init; }
    public bool Over { get; init; }
    public bool Stuck { get; init; }
    public int Foxes { get; init; }
    public int Carrots { get; init; }

    /// <summary>Hit points taken from foxes (as fractions of theirs) and from blocks, a hint of progress short of a kill.</summary>
    public float Damage { get; init; }
    public int Frames { get; init; }
    public int Shots { get; init; }

    /// <summary>The input that played it, as a script.</summary>
    public string Script { get; init; } = "";

    /// <summary>For the stand test: the farthest any block or fox moved between the settling frame and the end, and how many fell.</summary>
    public float MaxMove { get; init; }
    public int Fell { get; init; }

    /// <summary>For the first view: the foxes and carrots not wholly inside it.</summary>
    public List<string>? Unseen { get; init; }

    /// <summary>Set when the play itself failed; such a play counts as stuck.</summary>
    public string? Error { get; init; }

    /// <summary>Better comes first: a win, fewer foxes, more carrots, more damage.</summary>
    public static int Compare(Outcome a, Outcome b)
    {
        int c = b.Won.CompareTo(a.Won);
        if (c == 0) c = a.Foxes.CompareTo(b.Foxes);
        if (c == 0) c = b.Carrots.CompareTo(a.Carrots);
        if (c == 0) c = b.Damage.CompareTo(a.Damage);
        return c;
    }
}
