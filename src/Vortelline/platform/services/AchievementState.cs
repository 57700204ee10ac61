namespace Vortelline.Platform;

/// <summary>An achievement the player has touched: revealed, unlocked, and the steps an incremental one has gathered.</summary>
public sealed record AchievementState(string Id, bool Revealed, bool Unlocked, long Steps);
