/*
 * Gathers the entries of the listed classes into one list when the class is initialised, storing
 * their Make delegates without invoking them.
 */
namespace Vortelline.SoundGen.Catalogue;

/// <summary>Every sound effect the game loads, 87 in all.</summary>
public static class SoundCatalogue
{
    public static IReadOnlyList<SoundEntry> All { get; } =
    [
        .. BunnyVoices.Entries(),
        .. AbilitySounds.Entries(),
        .. LevelSounds.Entries(),
        .. Landings.Entries(),
        .. BlockHits.Entries(),
        .. BlockBreaks.Entries(),
        .. FoxCries.Entries(),
        .. Jingles.Entries(),
    ];
}
