namespace Vortelline.Platform;

/// <summary>The file form of one saved-game version, as the embedded store and this computer's unmerged versions keep it.</summary>
internal sealed record StoredVersion(long Version, DateTimeOffset Modified, string Description, long PlayedMs, string Data)
{
    public static StoredVersion From(SavedGameVersion v) => new(
        v.Metadata.Version, v.Metadata.Modified, v.Metadata.Description, (long)v.Metadata.PlayedTime.TotalMilliseconds, Convert.ToBase64String(v.Data));

    /// <summary>Whether the file holds a version that can be used: a version number and bytes that decode.</summary>
    public bool IsSound => Version >= 0 && System.Buffers.Text.Base64.IsValid(Data ?? "");

    public SavedGameVersion ToVersion(string name) => new(
        new SavedGameMetadata(name, Version, Modified, Description ?? "", TimeSpan.FromMilliseconds(PlayedMs)), Convert.FromBase64String(Data ?? ""));
}
