namespace Vortelline.Server.Storage;

/// <summary>A stored version of a saved game as it travels: the bytes as base64. Version 0 is "never saved".</summary>
internal sealed record SaveVersion(long Version, DateTimeOffset Modified, string Description, long PlayedMs, string Data)
{
    public static readonly SaveVersion Never = new(0, DateTimeOffset.UnixEpoch, "", 0, "");

    /// <summary>The version a commit makes from this one.</summary>
    public SaveVersion Next(SaveChange change) => new(Version + 1, change.Modified,
        change.Description ?? Description, change.PlayedMs ?? PlayedMs, Convert.ToBase64String(change.Data));
}

/// <summary>What a commit brings: the bytes, and the metadata it changes (null keeps the stored value).</summary>
internal sealed record SaveChange(byte[] Data, string? Description, long? PlayedMs, DateTimeOffset Modified);

/// <summary>A commit's outcome: the new version, or the current one it was not made from, or why the account is full.</summary>
internal sealed record SaveCommit(SaveVersion? Committed, SaveVersion? Current, string? QuotaRefusal);

internal sealed record RankedScore(int Rank, string PlayerId, long Score);

internal sealed record AchievementUpdate(bool Revealed, bool Unlocked, long Steps);

internal sealed record AchievementRow(string Id, bool Revealed, bool Unlocked, long Steps);

internal sealed record AnalyticsRow(DateTimeOffset Time, string Kind, string Name, string Parameters);
