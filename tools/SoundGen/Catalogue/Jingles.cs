/*
 * Builds the game's short musical and interface clips, each wrapped in an entry that renders only
 * when Make is called. Tunes are written as notes timed in beats and handed to Sequencer.Phrase
 * with a tempo and seed, while the coin, buzz and click sounds are synthesised directly and mixed
 * at offsets in seconds. Trombone follows the Instrument signature so that it can be played as a
 * note's voice like the shared instruments. Fixed seeds feed the random parts, so changing one
 * changes the sound.
 */
using Vortelline.SoundGen.Music;
using Vortelline.SoundGen.Synth;

namespace Vortelline.SoundGen.Catalogue;

/// <summary>Carrot chimes, win and lose tunes, coins, the extra-bunny fanfare, the menu click and the title jingle.</summary>
public static class Jingles
{
    public static IEnumerable<SoundEntry> Entries()
    {
        yield return new SoundEntry("sbonus_1", "carrots", "carrots", () => Carrot(84));
        yield return new SoundEntry("sbonus_2", "carrots", "carrots", () => Carrot(86));
        yield return new SoundEntry("sbonus_3", "carrots", "carrots", () => Carrot(88));
        yield return new SoundEntry("slevel_complete", "level end", "jingles", LevelComplete);
        yield return new SoundEntry("slevel_failed", "level end", "jingles", LevelFailed);
        yield return new SoundEntry("ssure", "coins", "coins", Coins);
        yield return new SoundEntry("snoMoreCoins", "coins", "coins", NoCoins);
        yield return new SoundEntry("sreinforcement", "coins", "coins", Fanfare);
        yield return new SoundEntry("smenu_click", "interface", "click", Click);
        yield return new SoundEntry("svortelline", "title", "jingles", Title);
    }

    /// <summary>A quick rising major arpeggio of bells; each carrot's chime starts a whole step above the last.</summary>
    private static double[] Carrot(int root)
    {
        // Offsets of 4, 7 and 12 semitones make the major chord: root 84 plays 84, 88, 91 and 96.
        Note[] notes =
        [
            new(0.0, 0.1, root, 0.8, Instruments.Bell),
            new(0.07, 0.1, root + 4, 0.8, Instruments.Bell),
            new(0.14, 0.1, root + 7, 0.8, Instruments.Bell),
            new(0.21, 0.3, root + 12, 1.0, Instruments.Bell),
        ];
        // At 60 beats a minute one beat is one second, so the note times above read as seconds.
        // The root doubles as the seed, which gives each of the three chimes its own.
        return Clip.TrimTail(Sequencer.Phrase(notes, 60, (ulong)root), 0.002);
    }

    private static double[] LevelComplete()
    {
        // At 150 beats a minute a beat is 0.4 s, so the closing chord, low bass, kick and crash
        // land together at beat 2.5, one second in. Drum notes carry pitch 0 because the kit
        // ignores it.
        Note[] notes =
        [
            new(0, 0.5, 72, 0.8, Instruments.Chip), new(0.5, 0.5, 76, 0.8, Instruments.Chip),
            new(1, 0.5, 79, 0.8, Instruments.Chip), new(1.5, 0.5, 84, 0.9, Instruments.Chip),
            new(2.25, 0.25, 79, 0.7, Instruments.Chip), new(2.5, 2.5, 84, 1.0, Instruments.Chip),
            new(2.5, 2.5, 60, 0.5, Instruments.Brass), new(2.5, 2.5, 64, 0.5, Instruments.Brass), new(2.5, 2.5, 67, 0.5, Instruments.Brass),
            new(0, 2, 48, 0.6, Instruments.Bass), new(2.5, 2.5, 36, 0.7, Instruments.Bass),
            new(0, 0.25, 0, 0.6, Drums.Kick), new(1, 0.25, 0, 0.6, Drums.Kick), new(2.5, 0.25, 0, 0.8, Drums.Kick),
            new(2.5, 0.25, 0, 0.15, Drums.Crash),
        ];
        return Clip.TrimTail(Sequencer.Phrase(notes, 150, 801), 0.002);
    }

    /// <summary>The sad trombone: three falling steps and a long wobbling last note.</summary>
    private static double[] LevelFailed()
    {
        // A beat lasts 0.6 s at 100 beats a minute, so the first three notes are held 0.54 s and
        // the last 1.56 s. Only the last passes the one-second test in Trombone that turns on the
        // wobble, so a faster tempo or shorter note could silence that effect.
        Note[] notes =
        [
            new(0, 0.9, 67, 1.0, Trombone), new(1, 0.9, 66, 1.0, Trombone),
            new(2, 0.9, 65, 1.0, Trombone), new(3, 2.6, 64, 1.0, Trombone),
        ];
        return Clip.TrimTail(Sequencer.Phrase(notes, 100, 802), 0.002);
    }

    /// <summary>
    /// Phase and filter carry over from sample to sample, so the render callback has to run once
    /// per sample in time order. The random source goes unread but belongs to the Instrument
    /// signature.
    /// </summary>
    private static double[] Trombone(double f, double held, Rng rng)
    {
        var env = new Adsr(0.04, 0.1, 0.85, 0.15);
        var filter = new Biquad();
        double phase = 0;
        return Clip.Render(env.Length(held), t =>
        {
            // Vibrato is for notes held over a second: it fades in between 0.3 s and 0.6 s, up to
            // 2% either side of the pitch.
            double wobble = held > 1.0 ? 1.0 + 0.02 * Math.Clamp((t - 0.3) / 0.3, 0, 1) * Math.Sin(2 * Math.PI * 5.5 * t) : 1.0;
            double step = f * wobble / Clip.Rate;
            // Adding up steps keeps the wave continuous while the pitch moves; multiplying time by
            // a changing frequency would make the phase jump.
            phase += step;
            double wah = 0.5 - 0.5 * Math.Cos(Math.PI * Math.Min(1.0, t / 0.25));
            // The cutoff opens from 1.2 to 5.2 times the pitch in the first quarter second. On a
            // long note the 1.5 Hz swing then moves it between 2.0 and 5.2 times the pitch.
            filter.SetLowPass(f * (1.2 + 4.0 * wah * (held > 1.0 ? 0.6 + 0.4 * Math.Sin(2 * Math.PI * 1.5 * t) : 1.0)), 2.0);
            return filter.Process(Osc.Saw(phase, step)) * env.Level(t, held) * 0.7;
        });
    }

    /// <summary>Three coins dropping, each a bright two-note ding.</summary>
    private static double[] Coins()
    {
        // The third coin starts at 0.24 s and its long ding at 0.30 s runs 0.35 s, ending at 0.65
        // s, so everything fits in 0.75 s. More coins or longer dings need a longer clip.
        var clip = Clip.New(0.75);
        int[] offsets = [0, 2, 5];
        for (int k = 0; k < offsets.Length; k++)
        {
            // Each coin jumps up five semitones, and the offsets raise the pair: 83 to 88, 85 to
            // 90, then 88 to 93.
            double b = Note.Frequency(83 + offsets[k]);
            double e = Note.Frequency(88 + offsets[k]);
            Clip.Add(clip, Ding(b, 0.06), k * 0.12, 0.8);
            Clip.Add(clip, Ding(e, 0.35), k * 0.12 + 0.06, 1.0);
        }
        return clip;
    }

    private static double[] Ding(double f, double length)
    {
        var tone = new OnePole(5000);
        // The decay time scales with the length, 24 ms for the 0.06 s ding and 140 ms for the 0.35
        // s one. The 2 ms ramp starts the square wave from silence, which avoids a click.
        return Clip.Render(length, t =>
            tone.LowPass(Osc.Square(f * t, f / Clip.Rate, 0.5)) * Math.Exp(-t / (length * 0.4)) * Math.Min(1, t / 0.002) * 0.5);
    }

    /// <summary>"Nuh-uh": two dull, low, muffled buzzes, the second lower.</summary>
    private static double[] NoCoins()
    {
        var first = Buzz(150, 0.16);
        var second = Buzz(112, 0.2);
        // The first buzz is held for 0.16 s, so starting the second at 0.21 s leaves room for the
        // 0.03 s release and a short gap between the two syllables.
        return Clip.Mix(0.45, (first, 0, 1.0), (second, 0.21, 1.0));
    }

    private static double[] Buzz(double f, double length)
    {
        var muffle = Biquad.LowPass(650, 0.9);
        var env = new Adsr(0.01, 0.05, 0.8, 0.03);
        return Clip.Render(env.Length(length), t =>
            muffle.Process(Osc.Square(f * t, f / Clip.Rate, 0.5)) * env.Level(t, length));
    }

    /// <summary>A brass call for the extra bunny: three quick notes and a held chord over a snare roll.</summary>
    private static double[] Fanfare()
    {
        double third = 1.0 / 3.0;
        var notes = new List<Note>
        {
            new(0, third * 0.8, 67, 0.9, Instruments.Brass),
            new(third, third * 0.8, 67, 0.9, Instruments.Brass),
            new(2 * third, third * 0.8, 67, 0.9, Instruments.Brass),
            new(1, 2, 72, 1.0, Instruments.Brass),
            new(1, 2, 64, 0.6, Instruments.Brass),
            new(1, 2, 60, 0.6, Instruments.Brass),
            new(1, 2, 48, 0.6, Instruments.Bass),
            new(1, 0.25, 0, 0.15, Drums.Crash),
            new(1, 0.25, 0, 0.7, Drums.Kick),
        };
        // Six hits a sixth of a beat apart fill beat 0 and grow from 0.2 to 0.45, leading straight
        // into the chord, kick and crash on beat 1.
        for (int k = 0; k < 6; k++)
        {
            notes.Add(new Note(k / 6.0, 0.1, 0, 0.2 + 0.05 * k, Drums.Snare));
        }
        return Clip.TrimTail(Sequencer.Phrase(notes, 140, 803), 0.002);
    }

    /// <summary>A tick short enough to sit under fast taps.</summary>
    private static double[] Click()
    {
        var rng = new Rng(804);
        var tick = Tone.Ping(0.03, 1800, 0.004);
        var snap = Noise.Swept(0.004, new Curve((0, 4000)), 1.0, new Curve((0, 1), (0.004, 0)), rng);
        return Clip.Mix(0.03, (tick, 0, 1.0), (snap, 0, 0.5));
    }

    /// <summary>The pump's spring, then the game's motif on marimba and bells, closing on a chord.</summary>
    private static double[] Title()
    {
        // The added sine turns once for every eight cycles of the tone, so its wobble speeds up as
        // the sweep climbs from 180 to 720 Hz.
        var spring = Tone.Sweep(0.35, new Curve((0, 180), (0.35, 720)), new Curve((0, 0), (0.03, 0.5), (0.35, 0)),
            (phase, _) => Osc.Sine(phase + 0.15 * Math.Sin(2 * Math.PI * phase / 8)));
        int[] motif = [72, 76, 79, 81, 79, 76];
        var notes = new List<Note>();
        for (int k = 0; k < motif.Length; k++)
        {
            // The tune waits until beat 1, which is 0.375 s at 160 beats a minute, so the 0.35 s
            // spring has finished. Six half-beat notes then fill the time up to the chord on beat
            // 4.
            notes.Add(new Note(1 + k * 0.5, 0.5, motif[k], 0.9, Instruments.Marimba));
            notes.Add(new Note(1 + k * 0.5, 0.5, motif[k] + 12, 0.25, Instruments.Bell));
        }
        foreach (int tone in new[] { 72, 76, 79, 84 })
        {
            notes.Add(new Note(4, 1.5, tone, 0.45, Instruments.Bell));
        }
        notes.Add(new Note(1, 1.5, 48, 0.6, Instruments.Bass));
        notes.Add(new Note(2.5, 1.5, 43, 0.6, Instruments.Bass));
        notes.Add(new Note(4, 1.5, 36, 0.7, Instruments.Bass));
        notes.Add(new Note(4, 0.25, 0, 0.12, Drums.Crash));
        var tune = Sequencer.Phrase(notes, 160, 805);
        var clip = Clip.Mix(Math.Min(2.9, Clip.Seconds(tune)), (spring, 0, 1.0), (tune, 0, 1.0));
        // Fading comes after the mix because the cap of 2.9 s may cut through ringing bells; the
        // 0.3 s fade brings that cut down to silence.
        Clip.Fade(clip, 0.002, 0.3);
        return clip;
    }
}
