namespace Vortelline.Platform;

/// <summary>What one voice is doing, for tests and the state file.</summary>
public readonly record struct PlayingVoice(string Name, float Volume, float Position, bool Loop);
