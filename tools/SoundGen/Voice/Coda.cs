namespace Vortelline.SoundGen.Voice;

/// <summary>How a syllable ends: fading, cut off by closed lips (p), or let out as breath (f).</summary>
public enum Coda
{
    None,
    Stop,
    Breath,
}
