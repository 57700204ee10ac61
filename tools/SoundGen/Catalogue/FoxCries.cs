/*
 * Lists four fox death cries and renders none of them while listing. Cry wraps the shared voice
 * profile, a fixed seed and the syllables in a closure, which calls FormantVoice.Speak only when
 * the entry's Make is invoked. Every entry goes through Cry, so the four share one family and are
 * levelled as one group.
 */
using Vortelline.SoundGen.Voice;

namespace Vortelline.SoundGen.Catalogue;

/// <summary>A fox's last yelps: high, nasal and quick-vibrato, unlike any bunny.</summary>
public static class FoxCries
{
    private static readonly VoiceProfile fox = new(620, 1.5, 0.15, 0.5, 9.0, 0.03, 1.0, 4000);

    public static IEnumerable<SoundEntry> Entries()
    {
        yield return Cry("sfox_die1", 601, new Syllable(0, 0.28, 1.0, 1.8, 0.9, 'A', 'u'));
        yield return Cry("sfox_die2", 602,
            new Syllable(0, 0.1, 1.3, 1.6, 1.2, 'i', 'A'),
            new Syllable(0.13, 0.2, 1.4, 1.7, 0.8, 'A', 'u'));
        yield return Cry("sfox_die3", 603, new Syllable(0, 0.65, 1.6, 1.7, 0.6, 'i', 'u', Onset.Glide));
        yield return Cry("sfox_die4", 604,
            new Syllable(0, 0.4, 1.2, 2.2, 1.0, 'e', 'o', Onset.Yod),
            new Syllable(0.42, 0.28, 0.9, 0.95, 0.6, 'o', 'u', Onset.None, Coda.Breath));
    }

    private static SoundEntry Cry(string name, ulong seed, params Syllable[] syllables) =>
        new(name, "foxes", "foxes", () => FormantVoice.Speak(fox, seed, syllables));
}
