namespace Vortelline.Platform;

/// <summary>
/// Two versions of one saved game: <see cref="Original"/>, the services' current one, and <see cref="Unmerged"/>,
/// committed on this computer from an older version. Exactly one is chosen with <see cref="Resolve"/>.
/// </summary>
public sealed class SavedGameConflict
{
    private readonly Action<SavedGameMetadata> resolve;
    private bool resolved;

    internal SavedGameConflict(SavedGameVersion original, SavedGameVersion unmerged, Action<SavedGameMetadata> resolve)
    {
        Original = original.Metadata;
        OriginalData = original.Data;
        Unmerged = unmerged.Metadata;
        UnmergedData = unmerged.Data;
        this.resolve = resolve;
    }

    public SavedGameMetadata Original { get; }

    public byte[] OriginalData { get; }

    public SavedGameMetadata Unmerged { get; }

    public byte[] UnmergedData { get; }

    /// <summary>Keeps <paramref name="chosen"/> (<see cref="Original"/> or <see cref="Unmerged"/>) and finishes the open.</summary>
    public void Resolve(SavedGameMetadata chosen)
    {
        if (!ReferenceEquals(chosen, Original) && !ReferenceEquals(chosen, Unmerged))
            throw new ArgumentException("choose one of the two versions of this conflict", nameof(chosen));
        if (resolved) throw new InvalidOperationException("this conflict is already resolved");
        resolved = true;
        resolve(chosen);
    }
}
