namespace Vortelline.SoundGen.Music;

/// <summary>
/// Everything that makes one area's music. Rhythm strings are bars of sixteenths (x plays, - holds,
/// . rests; the bass plays r root, f fifth, o octave). Sections are four-bar phrases: each letter is a
/// melody, the same letter plays the same melody, and - leaves the lead out.
/// </summary>
public sealed record Theme(
    string Name,
    double Bpm,
    int Root,
    int[] Scale,
    int[] Progression,
    string Sections,
    Part Lead,
    string[] LeadRhythms,
    Part Chords,
    string? ChordRhythm,
    Part Bass,
    string BassPattern,
    Lane[] Kit,
    double EchoBeats,
    double EchoFeedback,
    ulong Seed)
{
    public int Bars => Sections.Length * 4;

    public double Seconds => Bars * 4 * 60.0 / Bpm;

    /// <summary>Semitones above the root of a scale degree; degrees run on past the octave both ways.</summary>
    public int Semitones(int degree)
    {
        int n = Scale.Length;
        int octave = (int)Math.Floor(degree / (double)n);
        return Scale[degree - octave * n] + 12 * octave;
    }
}
