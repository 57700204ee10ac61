namespace Vortelline.SoundGen.Voice;

/// <summary>What makes one bunny (or fox) sound like itself.</summary>
/// <param name="Pitch">Speaking pitch in Hz.</param>
/// <param name="FormantScale">Throat size: above 1 is smaller and brighter.</param>
/// <param name="Breath">Share of breath noise in the voice: airy voices have more.</param>
/// <param name="Nasal">0..1: a narrow kazoo-like resonance and a thinner low end.</param>
/// <param name="Tempo">Time stretch of every gesture: below 1 is quicker.</param>
/// <param name="Brightness">Cutoff of the glottal source's tilt, in Hz.</param>
public sealed record VoiceProfile(
    double Pitch,
    double FormantScale,
    double Breath,
    double Nasal,
    double VibratoRate,
    double VibratoDepth,
    double Tempo,
    double Brightness);
