using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Vortelline.Play;

/// <summary>
/// One play of a round as an input script (the <c>--input</c> format, frame 1 the round's first frame) with a
/// header that names what the frame needs to repeat it: the round, the seed, the screen size, whether its
/// tutorial page opened, and a share code of the level when it is not a shipped round's.
/// </summary>
public sealed partial class PlayRecord
{
    /// <summary>Far above a long play (a few kilobytes); a replay file past it is refused as damaged.</summary>
    public const int MaxBytes = 256 * 1024;

    public int Story { get; init; }

    public int Round { get; init; }

    public int Seed { get; init; }

    public int Width { get; init; }

    public int Height { get; init; }

    public bool Tutorial { get; init; }

    /// <summary>The level played, when it is not the shipped round's; null for a shipped round.</summary>
    public byte[]? Level { get; init; }

    public bool Won { get; set; }

    public int Carrots { get; set; }

    public int BunniesUsed { get; set; }

    /// <summary>The logic frames the play lasted, to its result panel.</summary>
    public int Frames { get; set; }

    public List<InputEvent> Events { get; init; } = new();

    /// <summary>More carrots, then fewer bunnies, than <paramref name="other"/>: a won play only.</summary>
    public bool Beats(PlayRecord? other) =>
        Won && (other == null || !other.Won || Carrots > other.Carrots || (Carrots == other.Carrots && BunniesUsed < other.BunniesUsed));

    public string ToText()
    {
        var c = CultureInfo.InvariantCulture;
        var text = new StringBuilder();
        text.Append(c, $"# story {Story} round {Round}, seed {Seed}, {Width}x{Height}\n");
        text.Append(c, $"# play: {(Won ? "won" : "lost")}, {Carrots} carrots, {BunniesUsed} bunnies, {Frames} frames, tutorial {(Tutorial ? "shown" : "not shown")}\n");
        if (Level != null) text.Append(c, $"# level {LevelCode.Encode(Level)}\n");
        foreach (InputEvent e in Events) text.Append(Line(e)).Append('\n');
        return text.ToString();
    }

    /// <summary>Reads a replay; <see cref="FormatException"/> says in one line what is wrong.</summary>
    public static PlayRecord Parse(string text)
    {
        if (text.Length > MaxBytes) throw new FormatException($"the replay is longer than {MaxBytes} bytes");
        Match round = RoundLine().Match(text);
        if (!round.Success) throw new FormatException("the replay has no \"# story S round R, seed N, WxH\" line");
        Match play = PlayLine().Match(text);
        if (!play.Success) throw new FormatException("the replay has no \"# play:\" line");
        Match level = LevelLine().Match(text);
        byte[]? bytes = null;
        if (level.Success)
        {
            bytes = LevelCode.TryDecode(level.Groups[1].Value, out string? problem) ?? throw new FormatException($"the replay's level: {problem}");
        }
        int story = Number(round, 1, 0, VortelSave.Stories - 1), number = Number(round, 2, 0, VortelSave.Rounds - 1);
        var record = new PlayRecord
        {
            Story = story,
            Round = number,
            Seed = Number(round, 3, int.MinValue, int.MaxValue),
            Width = Number(round, 4, 64, 16384),
            Height = Number(round, 5, 64, 16384),
            Won = play.Groups[1].Value == "won",
            Carrots = Number(play, 2, 0, 3),
            BunniesUsed = Number(play, 3, 0, LevelValidator.MaxRecords),
            Frames = Number(play, 4, 0, int.MaxValue),
            Tutorial = play.Groups[5].Value == "shown",
            Level = bytes,
        };
        // The level's line is longer than a script line may be; the script reader skips the other comments.
        record.Events.AddRange(ScriptedInput.Parse(LevelLine().Replace(text, "")).Events);
        return record;
    }

    private static int Number(Match match, int group, int min, int max)
    {
        string value = match.Groups[group].Value;
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) || n < min || n > max)
            throw new FormatException($"the replay's header holds \"{value}\" where a number from {min} to {max} belongs");
        return n;
    }

    private static string Line(InputEvent e)
    {
        var c = CultureInfo.InvariantCulture;
        return e.Kind switch
        {
            InputEventKind.Down => string.Create(c, $"{e.Frame} down {e.Position.X:R} {e.Position.Y:R}"),
            InputEventKind.Move => string.Create(c, $"{e.Frame} move {e.Position.X:R} {e.Position.Y:R}"),
            InputEventKind.Up => string.Create(c, $"{e.Frame} up {e.Position.X:R} {e.Position.Y:R}"),
            InputEventKind.Key => string.Create(c, $"{e.Frame} key {e.Key}"),
            InputEventKind.KeyDown => string.Create(c, $"{e.Frame} keydown {e.Key}"),
            InputEventKind.KeyUp => string.Create(c, $"{e.Frame} keyup {e.Key}"),
            InputEventKind.PadDown => string.Create(c, $"{e.Frame} pad {e.Button} down"),
            InputEventKind.PadUp => string.Create(c, $"{e.Frame} pad {e.Button} up"),
            _ => string.Create(c, $"{e.Frame} stick {e.Position.X:R} {e.Position.Y:R}"),
        };
    }

    [GeneratedRegex(@"^# story (-?\d+) round (-?\d+), seed (-?\d+), (\d+)x(\d+)", RegexOptions.Multiline)]
    private static partial Regex RoundLine();

    [GeneratedRegex(@"^# play: (won|lost), (\d+) carrots, (\d+) bunnies, (\d+) frames, tutorial (shown|not shown)", RegexOptions.Multiline)]
    private static partial Regex PlayLine();

    [GeneratedRegex(@"^# level (\S+)", RegexOptions.Multiline)]
    private static partial Regex LevelLine();
}
