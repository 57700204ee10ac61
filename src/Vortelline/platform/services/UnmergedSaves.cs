namespace Vortelline.Platform;

/// <summary>
/// Versions this computer committed from a stale base, kept in the data folder (not the shared services
/// folder) until an open presents them as a conflict and the game resolves it. One a player and saved game.
/// </summary>
internal sealed class UnmergedSaves
{
    private readonly string folder;

    public UnmergedSaves(string folder)
    {
        this.folder = folder;
    }

    public SavedGameVersion? Find(string playerId, string name) =>
        JsonFiles.ReadOrSetAside<StoredVersion>(PathOf(playerId, name), v => v.IsSound)?.ToVersion(name);

    public void Keep(string playerId, SavedGameVersion version) =>
        JsonFiles.Write(PathOf(playerId, version.Metadata.Name), StoredVersion.From(version));

    public void Forget(string playerId, string name) => File.Delete(PathOf(playerId, name));

    private string PathOf(string playerId, string name) =>
        Path.Combine(folder, ServiceNames.Check(playerId, "player id"), ServiceNames.Check(name, "saved game") + ".json");
}
