using System.Text.Json;

namespace Vortelline.Proving;

/// <summary>One play for a worker: shots to play, a script to replay, the stand test or the first view. One JSON line each way.</summary>
internal sealed record Job
{
    public string Kind { get; init; } = ShotsKind;
    public int Story { get; init; }
    public int Round { get; init; }
    public string[] Shots { get; init; } = [];
    public string Script { get; init; } = "";
    public int Seed { get; init; }

    /// <summary>A level file that stands in for the round's own, or null.</summary>
    public string? LevelFile { get; init; }

    public const string ShotsKind = "shots";
    public const string ReplayKind = "replay";
    public const string StandKind = "stand";
    public const string ViewKind = "view";

    /// <summary>The stand test watches from the settled frame to the end of this window.</summary>
    public const int StandFrom = 240;
    public const int StandTo = 600;

    public static Job Play(int story, int round, IEnumerable<Shot> shots, string? levelFile = null, int seed = RoundPlay.Seed) =>
        new() { Story = story, Round = round, Shots = shots.Select(s => s.Encode()).ToArray(), LevelFile = levelFile, Seed = seed };

    public Outcome Run() => Kind switch
    {
        ShotsKind => RoundPlay.Shots(Story, Round, Shots.Select(Shot.Decode).ToList(), LevelFile, Seed),
        ReplayKind => RoundPlay.Replay(Story, Round, Script, Seed),
        StandKind => RoundPlay.Stand(Story, Round, StandFrom, StandTo),
        ViewKind => RoundPlay.FirstView(Story, Round),
        _ => throw new InvalidOperationException($"unknown job kind {Kind}"),
    };

    public string ToLine() => JsonSerializer.Serialize(this);

    public static Job FromLine(string line) => JsonSerializer.Deserialize<Job>(line) ?? throw new FormatException("empty job");
}
