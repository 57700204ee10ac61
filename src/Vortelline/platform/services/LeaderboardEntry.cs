namespace Vortelline.Platform;

/// <summary>Rank 1 is the highest score; equal scores share a rank.</summary>
public sealed record LeaderboardEntry(int Rank, string PlayerId, long Score);
