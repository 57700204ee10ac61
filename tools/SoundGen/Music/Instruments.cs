/*
 * Renders single pitched notes for the jingles and themes, each method taking a frequency, a held
 * time and a random source as Instrument demands. Most voices shape an oscillator with an envelope
 * whose length covers the held time and the tail, while Bell, Pluck and Marimba ring by their own
 * decay. Oscillator phases and filters are created per call and advance inside the render
 * callback, so notes share no state beyond the random source, and samples have to be produced in
 * time order.
 */
using Vortelline.SoundGen.Synth;

namespace Vortelline.SoundGen.Music;

/// <summary>The pitched voices of the band.</summary>
public static class Instruments
{
    /// <summary>Celesta-like FM bell: the winter lead.</summary>
    public static double[] Bell(double f, double held, Rng rng) =>
        Mixed(Fm.Bell(Math.Max(1.4, held + 0.8), f, 3.5, 2.2, 0.45), Fm.Bell(Math.Max(1.4, held + 0.8), f * 2.0, 1.0, 0.6, 0.25), 0.35);

    /// <summary>Plucked string (Karplus-Strong): oud in the desert, strums in the forest.</summary>
    public static double[] Pluck(double f, double held, Rng rng)
    {
        // The delay line holds one cycle of the note, so its length sets the pitch. The minimum of
        // two gives each cell a separate neighbour to average with.
        int period = Math.Max(2, (int)Math.Round(Clip.Rate / f));
        var line = new double[period];
        var soften = new OnePole(Math.Min(6000, f * 8));
        for (int i = 0; i < period; i++)
        {
            // The string starts as one cycle of noise, softened by a cutoff that follows the pitch
            // up to 6000 Hz, so low notes begin duller.
            line[i] = soften.LowPass(rng.Bipolar()) * 2.0;
        }
        var clip = Clip.New(Math.Min(2.0, held + 0.6));
        double damping = 0.996;
        for (int i = 0; i < clip.Length; i++)
        {
            int at = i % period;
            int next = (at + 1) % period;
            double v = line[at];
            // Averaging each cell with its neighbour wears away high overtones faster than low
            // ones, as a real string does, and the damping takes a further 0.4% per pass. The old
            // value is read first because it is also the output.
            line[at] = damping * 0.5 * (v + line[next]);
            double t = i / (double)Clip.Rate;
            // The string rings freely while held; after release it is muted with a 0.12 s decay.
            clip[i] = v * (t < held ? 1.0 : Math.Exp(-(t - held) / 0.12));
        }
        // The offset has to go before the fade: shifting the samples afterwards would lift the
        // faded ends off zero and bring back clicks.
        Clip.RemoveDc(clip);
        Clip.Fade(clip, 0.001, 0.05);
        return clip;
    }

    /// <summary>Breathy sine with a delayed vibrato: the forest flute.</summary>
    public static double[] Flute(double f, double held, Rng rng) => Breathy(f, held, rng, 0.12, 0.006);

    /// <summary>More air, less vibrato: the temple's pan pipe.</summary>
    public static double[] PanPipe(double f, double held, Rng rng) => Breathy(f, held, rng, 0.35, 0.002);

    /// <summary>Narrow pulse lead for the menu tune.</summary>
    public static double[] Chip(double f, double held, Rng rng)
    {
        var env = new Adsr(0.004, 0.12, 0.55, 0.07);
        var tone = new OnePole(3200);
        double phase = 0;
        return Clip.Render(env.Length(held), t =>
        {
            // Vibrato is absent for the first 0.2 s and full at 0.4 s, so short notes stay plain.
            // The phase is summed step by step to remain continuous as the pitch moves.
            double vibrato = 1.0 + 0.004 * Math.Clamp((t - 0.2) / 0.2, 0, 1) * Math.Sin(2 * Math.PI * 5.5 * t);
            double step = f * vibrato / Clip.Rate;
            phase += step;
            return tone.LowPass(Osc.Square(phase, step, 0.25)) * env.Level(t, held) * 0.6;
        });
    }

    /// <summary>Soft triangle: the night lead.</summary>
    public static double[] Soft(double f, double held, Rng rng)
    {
        var env = new Adsr(0.04, 0.3, 0.6, 0.35);
        return Clip.Render(env.Length(held), t =>
            Osc.Triangle(f * t) * env.Level(t, held) * (1.0 + 0.003 * Math.Sin(2 * Math.PI * 4.5 * t)));
    }

    /// <summary>Struck wooden bar: the temple's marimba.</summary>
    public static double[] Marimba(double f, double held, Rng rng) =>
        Modal.Strike(f, [new Mode(1, 0.35, 1.0), new Mode(3.93, 0.08, 0.35), new Mode(9.2, 0.02, 0.12)], 2000, 0.1, rng);

    /// <summary>Two detuned saws with a filter that opens on the attack: fanfares.</summary>
    public static double[] Brass(double f, double held, Rng rng)
    {
        var env = new Adsr(0.025, 0.15, 0.75, 0.12);
        var filter = new Biquad();
        double a = 0;
        // A random starting phase makes the blend of the two saws vary between notes. The 0.6%
        // detune makes them beat, about 2.6 times a second at 440 Hz.
        double b = rng.Next();
        return Clip.Render(env.Length(held), t =>
        {
            double step = f / Clip.Rate;
            a += step;
            b += step * 1.006;
            double level = env.Level(t, held);
            // The cutoff follows the envelope, below a ceiling of 8 times the pitch, and the
            // bright part fades over 0.25 s. At the 0.75 sustain level it settles near 2.6 times
            // the pitch.
            filter.SetLowPass(f * (1.5 + 5.0 * level * Math.Exp(-t / 0.25) + 1.5 * level), 1.2);
            return filter.Process(Osc.Saw(a, step) + Osc.Saw(b, step * 1.006)) * level * 0.4;
        });
    }

    /// <summary>Slow detuned saw pad held under the chords.</summary>
    public static double[] Pad(double f, double held, Rng rng)
    {
        var env = new Adsr(0.5, 0.6, 0.8, 0.9);
        var filter = Biquad.LowPass(Math.Min(1400, f * 4), 0.6);
        double[] phases = [rng.Next(), rng.Next(), rng.Next()];
        double[] detune = [0.996, 1.0, 1.005];
        return Clip.Render(env.Length(held), t =>
        {
            double sum = 0;
            for (int k = 0; k < 3; k++)
            {
                double step = f * detune[k] / Clip.Rate;
                // Each saw keeps its own running phase from a random start. For a 220 Hz note they
                // run at about 219.1, 220 and 221.1 Hz, which gives the slow movement.
                phases[k] += step;
                sum += Osc.Saw(phases[k], step);
            }
            return filter.Process(sum) * env.Level(t, held) * 0.25;
        });
    }

    /// <summary>Plucky saw bass with a sine under it.</summary>
    public static double[] Bass(double f, double held, Rng rng)
    {
        var env = new Adsr(0.004, 0.2, 0.6, 0.06);
        var filter = new Biquad();
        double phase = 0;
        return Clip.Render(env.Length(held), t =>
        {
            double step = f / Clip.Rate;
            phase += step;
            // The cutoff falls from 8 times the pitch towards twice the pitch with an 80 ms decay,
            // which makes the pluck. The sine bypasses the filter and shares the saw's phase, so
            // the two stay locked.
            filter.SetLowPass(f * (2.0 + 6.0 * Math.Exp(-t / 0.08)), 0.9);
            return (filter.Process(Osc.Saw(phase, step)) * 0.6 + Osc.Sine(phase) * 0.6) * env.Level(t, held);
        });
    }

    /// <summary>Round sine bass for the quiet themes.</summary>
    public static double[] Sub(double f, double held, Rng rng)
    {
        var env = new Adsr(0.02, 0.3, 0.8, 0.2);
        return Clip.Render(env.Length(held), t =>
            (Math.Sin(2 * Math.PI * f * t) + 0.15 * Osc.Triangle(2 * f * t)) * env.Level(t, held));
    }

    private static double[] Breathy(double f, double held, Rng rng, double air, double vibratoDepth)
    {
        var env = new Adsr(0.06, 0.15, 0.8, 0.12);
        // Breath noise is centred an octave above the note, so the air follows the pitch.
        var band = Biquad.BandPass(f * 2.0, 3.0);
        double phase = 0;
        return Clip.Render(env.Length(held), t =>
        {
            double vibrato = 1.0 + vibratoDepth * Math.Clamp((t - 0.15) / 0.2, 0, 1) * Math.Sin(2 * Math.PI * 5.0 * t);
            phase += f * vibrato / Clip.Rate;
            // The overtones are multiples of the same phase, so they bend together with the
            // vibrato and stay in tune.
            double tone = Osc.Sine(phase) + 0.2 * Osc.Sine(2 * phase) + 0.06 * Osc.Sine(3 * phase);
            // Breath starts at three times its steady level and settles with a 40 ms decay, giving
            // the puff at the start of a note.
            double chiff = 1.0 + 2.0 * Math.Exp(-t / 0.04);
            return (tone + band.Process(rng.Bipolar()) * air * chiff * 3.0) * env.Level(t, held) * 0.6;
        });
    }

    private static double[] Mixed(double[] a, double[] b, double gainB)
    {
        // The sum is written into the first array, which is also the one returned, so callers
        // should pass a clip they no longer need. Bell gives both layers the same duration.
        Clip.Add(a, b, 0, gainB);
        return a;
    }
}
