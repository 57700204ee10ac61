namespace Vortelline.Platform;

/// <summary>The top of a leaderboard and the signed-in player's own entry (null before a first score).</summary>
public sealed record LeaderboardPage(string LeaderboardId, IReadOnlyList<LeaderboardEntry> Top, LeaderboardEntry? Own);
