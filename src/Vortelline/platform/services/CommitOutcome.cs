namespace Vortelline.Platform;

/// <summary>What a store did with a commit: <see cref="Current"/> is the new version, or the newer one that made the commit stale.</summary>
internal sealed record CommitOutcome(bool Committed, SavedGameVersion Current);
