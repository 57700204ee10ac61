namespace Vortelline.Platform;

/// <summary>An opened saved game: the version it was opened at and that version's bytes. A commit closes it.</summary>
public sealed class SavedGame
{
    internal SavedGame(SavedGameVersion version)
    {
        Version = version;
    }

    public SavedGameMetadata Metadata => Version.Metadata;

    public bool IsOpen { get; internal set; } = true;

    /// <summary>The version its commit made, once the commit has answered success; the next commit builds on it.</summary>
    public SavedGameMetadata? Committed { get; internal set; }

    internal SavedGameVersion Version { get; }
}
