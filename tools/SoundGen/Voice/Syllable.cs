namespace Vortelline.SoundGen.Voice;

/// <summary>
/// One vocal gesture. Pitches are multiples of the voice's own pitch: the contour rises or falls
/// through a peak at 30% of the length, which is most of what makes a cry sound cheerful or hurt.
/// </summary>
public sealed record Syllable(
    double Start,
    double Length,
    double PitchFrom,
    double PitchPeak,
    double PitchTo,
    char VowelFrom,
    char VowelTo,
    Onset Onset = Onset.None,
    Coda Coda = Coda.None,
    double Loudness = 1.0);
