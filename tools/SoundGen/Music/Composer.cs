/*
 * Renders a theme as one seamless stretch of samples. Compose walks the bars, collecting notes for
 * chords, bass, drums and lead in four lists, then turns each list into a loop of the same length
 * and mixes them. AddLine reads the rhythm strings and calls back for each onset at once, in time
 * order, which the melody needs because each lead note is chosen from the one before. NextDegree
 * and Resolve work in scale degrees, which become semitones only when a note is added.
 */
using Vortelline.SoundGen.Synth;

namespace Vortelline.SoundGen.Music;

/// <summary>Turns a theme into a loop: chords from the progression, a melody walked over them, bass and drums.</summary>
public static class Composer
{
    /// <summary>
    /// One rhythm character is a quarter of a beat, so the loops over 16 characters cover a bar of
    /// four beats; change these together.
    /// </summary>
    private const double Step = 0.25;

    public static double[] Compose(Theme theme)
    {
        var lead = new List<Note>();
        var chords = new List<Note>();
        var bass = new List<Note>();
        var drums = new List<Note>();
        var melody = new Rng(theme.Seed);
        int current = 4;
        for (int bar = 0; bar < theme.Bars; bar++)
        {
            double start = bar * 4.0;
            int degree = theme.Progression[bar % theme.Progression.Length];
            AddChord(theme, chords, start, degree);
            AddLine(theme.BassPattern, start, (c, at, beats) =>
                bass.Add(new Note(at, beats, theme.Root + theme.Bass.Octave + BassSemitones(theme, degree, c), 1.0, theme.Bass.Voice)));
            foreach (var lane in theme.Kit)
            {
                for (int i = 0; i < 16; i++)
                {
                    // Short patterns repeat within the bar: a four-character lane plays four
                    // times. An 'x' is a full hit and an 'o' half as loud.
                    char c = lane.Pattern[i % lane.Pattern.Length];
                    if (c is 'x' or 'o')
                    {
                        drums.Add(new Note(start + i * Step, Step, 0, (c == 'x' ? 1.0 : 0.5) * lane.Gain, lane.Voice));
                    }
                }
            }
            // One section letter covers four bars, so Sections needs a letter for every started
            // group of four. A '-' rests only the lead, as the other parts are already added by
            // this point.
            char section = theme.Sections[bar / 4];
            if (section == '-')
            {
                continue;
            }
            if (bar % 4 == 0)
            {
                // Reseeding from the letter makes a returning section repeat its random draws, so
                // over the same chords and rhythms it brings back the same tune.
                melody = new Rng(theme.Seed * 131 + section);
                current = section == 'A' ? 4 : 7;
            }
            int phraseBar = bar % 4;
            // Section 'B' starts one rhythm later than 'A', and so on round the list. Letters
            // before 'A' would give a negative offset.
            string rhythm = theme.LeadRhythms[(phraseBar + (section - 'A')) % theme.LeadRhythms.Length];
            AddLine(rhythm, start, (_, at, beats) =>
            {
                // In the fourth bar, a note that reaches into the last half beat ends the phrase
                // and goes to a root. Elsewhere, onsets on beats 0 and 2 of the bar count as
                // strong.
                bool last = phraseBar == 3 && at + beats >= start + 3.5;
                current = last ? Resolve(theme, current) : NextDegree(theme, melody, current, degree, (at - start) % 2 == 0);
                lead.Add(new Note(at, beats, theme.Root + theme.Lead.Octave + theme.Semitones(current), 1.0, theme.Lead.Voice));
            });
        }
        double beats = theme.Bars * 4.0;
        var leadLoop = Sequencer.Loop(lead, theme.Bpm, beats, theme.Seed + 1);
        // The echo is added before mixing, so it colours the lead alone. Its delay is converted
        // from beats to seconds.
        Sequencer.CyclicEcho(leadLoop, theme.EchoBeats * 60.0 / theme.Bpm, theme.EchoFeedback, 0.5);
        var chordLoop = Sequencer.Loop(chords, theme.Bpm, beats, theme.Seed + 2);
        var bassLoop = Sequencer.Loop(bass, theme.Bpm, beats, theme.Seed + 3);
        var drumLoop = Sequencer.Loop(drums, theme.Bpm, beats, theme.Seed + 4);
        var mix = new double[leadLoop.Length];
        for (int i = 0; i < mix.Length; i++)
        {
            // Equal tempo and beat count give the four loops equal lengths, so one index serves
            // them all. Drums have no gain here because each lane's gain is already in its notes.
            mix[i] = leadLoop[i] * theme.Lead.Gain + chordLoop[i] * theme.Chords.Gain + bassLoop[i] * theme.Bass.Gain + drumLoop[i];
        }
        // Subtracting the average centres the wave on zero and shifts all samples alike, so the
        // join between the loop's end and start is undisturbed.
        double mean = mix.Average();
        for (int i = 0; i < mix.Length; i++)
        {
            mix[i] -= mean;
        }
        return mix;
    }

    private static void AddChord(Theme theme, List<Note> chords, double start, int degree)
    {
        // Taking every other scale step stacks a triad that stays in the theme's scale. Without a
        // chord rhythm it is held for the whole bar; with one, its notes enter 0.03 beats apart
        // like a strum.
        int[] tones = [degree, degree + 2, degree + 4];
        if (theme.ChordRhythm is null)
        {
            foreach (int tone in tones)
            {
                chords.Add(new Note(start, 4.0, theme.Root + theme.Chords.Octave + theme.Semitones(tone), 1.0, theme.Chords.Voice));
            }
            return;
        }
        AddLine(theme.ChordRhythm, start, (_, at, beats) =>
        {
            for (int k = 0; k < tones.Length; k++)
            {
                chords.Add(new Note(at + k * 0.03, beats, theme.Root + theme.Chords.Octave + theme.Semitones(tones[k]), 1.0, theme.Chords.Voice));
            }
        });
    }

    /// <summary>Calls back for each onset of a bar's rhythm with its character, beat and length in beats.</summary>
    private static void AddLine(string rhythm, double start, Action<char, double, double> onset)
    {
        // The rhythm must have at least 16 characters, as it is not repeated like a drum lane. In
        // "x--.o---........" the 'x' starts at beat 0 for 0.75 beats and the 'o' at beat 1 for one
        // beat.
        for (int i = 0; i < 16; i++)
        {
            char c = rhythm[i];
            if (c is '.' or '-')
            {
                continue;
            }
            int length = 1;
            while (i + length < 16 && rhythm[i + length] == '-')
            {
                length++;
            }
            onset(c, start + i * Step, length * Step);
        }
    }

    private static int BassSemitones(Theme theme, int degree, char c) => c switch
    {
        'f' => theme.Semitones(degree + 4),
        'o' => theme.Semitones(degree) + 12,
        _ => theme.Semitones(degree),
    };

    /// <summary>Strong beats land on a chord tone near the last note; the rest Step through the scale.</summary>
    private static int NextDegree(Theme theme, Rng rng, int current, int chordDegree, bool strong)
    {
        int n = theme.Scale.Length;
        int next;
        if (strong)
        {
            next = current;
            // The search widens from the current degree, so a note already in the chord stays put.
            // With seven scale notes, degree 4 over chord 3 finds both 5 and 3 one step away, and
            // a random draw picks.
            for (int distance = 0; distance <= n; distance++)
            {
                int up = current + distance;
                int down = current - distance;
                bool upFits = IsChordTone(up, chordDegree, n);
                bool downFits = IsChordTone(down, chordDegree, n);
                if (upFits || downFits)
                {
                    next = upFits && downFits ? (rng.Next() < 0.5 ? up : down) : upFits ? up : down;
                    break;
                }
            }
        }
        else
        {
            // Repeated entries act as weights: a single step up or down comes up four times in
            // eight, a repeat or a leap of three once each.
            int[] moves = [-2, -1, -1, 1, 1, 2, 0, 3];
            next = current + moves[(int)(rng.Next() * moves.Length)];
        }
        int low = 0;
        int high = n + 5;
        // Overshoot is reflected back into range: with seven scale notes the top is 12, so 13
        // becomes 11, and -2 becomes 2.
        return next < low ? low + (low - next) : next > high ? high - (next - high) : next;
    }

    private static bool IsChordTone(int degree, int chordDegree, int n)
    {
        // The second modulo handles degrees below the chord, since % keeps the sign in C#: 1 over
        // chord 4 gives -3, then 4, the chord's fifth.
        int d = ((degree - chordDegree) % n + n) % n;
        return d is 0 or 2 or 4;
    }

    /// <summary>A phrase ends on the nearest root.</summary>
    private static int Resolve(Theme theme, int current)
    {
        int n = theme.Scale.Length;
        // With seven scale notes, degree 3 goes down to 0 and 4 up to 7. An exact half rounds to
        // the even octave, so 3 of 6 gives 0.
        return (int)Math.Round(current / (double)n) * n;
    }
}
