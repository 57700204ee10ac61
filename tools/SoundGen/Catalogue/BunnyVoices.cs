/*
 * Crosses the five voice profiles with one shared list of nine gestures, giving 45 entries named
 * prefix_suffix, such as smodry_select. Gestures holds only syllables and Sets only voices; they
 * meet in the delegate, where FormantVoice.Speak performs the gesture in that bunny's voice. Seeds
 * count up from 100 across both loops, so the order of the two lists decides which seed a clip
 * gets.
 */
using Vortelline.SoundGen.Voice;

namespace Vortelline.SoundGen.Catalogue;

/// <summary>
/// The five bunny voices. Every bunny acts out the same gestures; pitch, throat size, breath,
/// nasality and tempo make each one recognisable without seeing it.
/// </summary>
public static class BunnyVoices
{
    public static IReadOnlyList<(string Prefix, VoiceProfile Voice)> Sets { get; } =
    [
        ("smodry", new VoiceProfile(330, 1.25, 0.08, 0.0, 6.0, 0.02, 1.0, 2500)),
        ("spilot", new VoiceProfile(280, 1.15, 0.05, 0.85, 5.5, 0.015, 1.0, 3500)),
        ("sspeedy", new VoiceProfile(560, 1.45, 0.06, 0.15, 8.0, 0.03, 0.65, 3000)),
        ("swhite", new VoiceProfile(450, 1.35, 0.45, 0.0, 5.0, 0.025, 1.1, 5000)),
        ("schubby", new VoiceProfile(150, 0.95, 0.1, 0.1, 4.0, 0.03, 1.3, 1400)),
    ];

    public static IEnumerable<SoundEntry> Entries()
    {
        // Nine gestures a voice means smodry takes seeds 100 to 108 and spilot starts at 109.
        // Inserting a gesture or a voice anywhere but at the end shifts the seeds of the entries
        // after it.
        ulong seed = 100;
        foreach (var (prefix, voice) in Sets)
        {
            string family = "bunny voice " + prefix;
            foreach (var (suffix, gesture) in Gestures())
            {
                // The delegate needs its own copy: capturing seed itself would make it read
                // whatever value the counter had reached by the time it ran.
                ulong s = seed++;
                yield return new SoundEntry(prefix + "_" + suffix, family, "voices", () => FormantVoice.Speak(voice, s, gesture));
            }
        }
    }

    /// <summary>A cheery "ya-hee?", a determined "hup-hup!", a long "wheee!" and six ways to say "oof".</summary>
    private static IEnumerable<(string Suffix, Syllable[] Gesture)> Gestures()
    {
        // The second syllable starts at 0.15, just after the first ends at 0.14, so the two run
        // together; in "ready" a gap of 0.08 keeps them apart.
        yield return ("select", [
            new Syllable(0, 0.14, 1.0, 1.1, 1.15, 'a', 'a', Onset.Yod),
            new Syllable(0.15, 0.24, 1.2, 1.5, 1.45, 'e', 'i', Onset.Aspirate)]);
        yield return ("ready", [
            new Syllable(0, 0.12, 1.1, 1.2, 1.0, 'U', '@', Onset.Aspirate, Coda.Stop),
            new Syllable(0.2, 0.14, 1.25, 1.35, 1.15, 'U', '@', Onset.Aspirate, Coda.Stop)]);
        yield return ("fly", [new Syllable(0, 0.95, 1.1, 1.9, 1.3, 'i', 'i', Onset.Glide)]);
        yield return ("hit1", [new Syllable(0, 0.24, 1.05, 1.1, 0.75, 'U', 'u', Onset.None, Coda.Breath)]);
        yield return ("hit2", [new Syllable(0, 0.3, 1.3, 1.45, 0.9, 'a', 'u', Onset.None, Coda.Breath)]);
        yield return ("hit3", [new Syllable(0, 0.2, 0.9, 0.95, 0.7, '@', '@', Onset.None, Coda.Stop)]);
        yield return ("hit4", [new Syllable(0, 0.15, 1.6, 1.9, 1.8, 'i', 'i', Onset.None, Coda.Stop)]);
        yield return ("hit5", [
            new Syllable(0, 0.14, 1.2, 1.25, 1.1, 'o', 'o', Onset.Aspirate),
            new Syllable(0.17, 0.2, 1.0, 1.05, 0.8, 'o', 'u')]);
        yield return ("hit6", [new Syllable(0, 0.36, 1.4, 1.5, 0.8, 'A', 'a', Onset.Glide)]);
    }
}
