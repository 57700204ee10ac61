namespace Vortelline.SoundGen.Voice;

/// <summary>How a syllable begins: straight on the vowel, breathed in (h), or gliding from "oo" (w) or "ee" (y).</summary>
public enum Onset
{
    None,
    Aspirate,
    Glide,
    Yod,
}
