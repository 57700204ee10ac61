namespace Vortelline.Audio;

/// <summary>What the sound player keeps across scenes: the music playing, the two hit slots, the click cool-down.</summary>
public sealed class SoundPlayerState
{
    /// <summary>The catalogue object that took charge, or null before one woke.</summary>
    public MusicSounds? Owner { get; set; }

    public GameObject? CurrentMusic { get; set; }

    public string? CurrentMusicName { get; set; }

    /// <summary>Frames left of the click cool-down; −1 or less lets a click play.</summary>
    public int MenuClickCooldown { get; set; }

    public GameObject? HitSlot1 { get; set; }

    public GameObject? HitSlot2 { get; set; }

    /// <summary>Names of the sound effects started since the run began, in order.</summary>
    public List<string> StartedSounds { get; } = new();

    /// <summary>Names asked for that the catalogue does not hold, each logged once.</summary>
    public HashSet<string> UnknownNames { get; } = new();
}
