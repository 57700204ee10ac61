namespace Vortelline.Platform;

/// <summary>One version of a saved game with its bytes (empty for a game never committed).</summary>
public sealed record SavedGameVersion(SavedGameMetadata Metadata, byte[] Data)
{
    /// <summary>The largest saved game the services take.</summary>
    public const int MaxDataBytes = 64 * 1024;

    public static SavedGameVersion Empty(string name) =>
        new(new SavedGameMetadata(name, 0, DateTimeOffset.UnixEpoch, "", TimeSpan.Zero), Array.Empty<byte>());
}
