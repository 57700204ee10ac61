/*
 * Synthesises the drum kit, one fresh clip per hit, from pitched sweeps, filtered noise and struck
 * modes. The pieces share the Instrument signature so a note or a theme's kit lane can use them as
 * its voice, though pitch and held time do not shape the sound. Noise comes from the caller's
 * random source, so successive hits on one source differ while a fixed seed repeats them.
 */
using Vortelline.SoundGen.Synth;

namespace Vortelline.SoundGen.Music;

/// <summary>The kit; every piece matches <see cref="Instrument"/> and ignores the pitch.</summary>
public static class Drums
{
    public static double[] Kick(double f, double held, Rng rng)
    {
        var body = Tone.Sine(0.35, new Curve((0, 150), (0.04, 60), (0.3, 42)), new Curve((0, 1), (0.08, 0.7), (0.35, 0)));
        var click = Noise.Muffled(0.01, new Curve((0, 3000)), new Curve((0, 0.5), (0.01, 0)), rng);
        // The 10 ms click is written into the body's own array, so the kick keeps the body's
        // length of 0.35 s.
        Clip.Add(body, click, 0);
        return body;
    }

    public static double[] Snare(double f, double held, Rng rng)
    {
        var tone = Tone.Sine(0.12, new Curve((0, 240), (0.1, 180)), new Curve((0, 0.6), (0.12, 0)));
        var rattle = Noise.Swept(0.2, new Curve((0, 3500)), 0.8, new Curve((0, 1), (0.05, 0.4), (0.2, 0)), rng);
        // The tone is added into the rattle because the rattle is longer, 0.2 s against 0.12 s;
        // the other way round the clip would be too short for the noise.
        Clip.Add(rattle, tone, 0);
        return rattle;
    }

    /// <summary>Brushed snare for the night.</summary>
    public static double[] Brush(double f, double held, Rng rng) =>
        Noise.Swept(0.25, new Curve((0, 5000), (0.25, 3000)), 0.7, new Curve((0, 0), (0.02, 0.6), (0.25, 0)), rng);

    public static double[] Hat(double f, double held, Rng rng)
    {
        var hp = Biquad.HighPass(7000);
        // With a 12 ms decay the noise is down to about 1.5% at 0.05 s, where the clip ends.
        return Clip.Render(0.05, t => hp.Process(rng.Bipolar()) * Math.Exp(-t / 0.012));
    }

    public static double[] Shaker(double f, double held, Rng rng) =>
        Noise.Swept(0.07, new Curve((0, 6000)), 1.2, new Curve((0, 0), (0.015, 0.7), (0.07, 0)), rng);

    /// <summary>Sleigh bells: a shaken cluster of small high rings.</summary>
    public static double[] Jingle(double f, double held, Rng rng)
    {
        var clip = Clip.New(0.3);
        for (int k = 0; k < 6; k++)
        {
            // A ring starts at most 0.03 s in and lasts 0.25 s, so it ends by 0.28 s, inside the
            // 0.3 s clip. The three draws are made left to right: pitch, decay, then start.
            Clip.Add(clip, Tone.Ping(0.25, rng.Range(3800, 6200), rng.Range(0.03, 0.07)), rng.Range(0, 0.03), 0.3);
        }
        Clip.Add(clip, Shaker(f, held, rng), 0, 0.5);
        return clip;
    }

    public static double[] LowTom(double f, double held, Rng rng) => Tom(110, 0.35, rng);

    public static double[] HighTom(double f, double held, Rng rng) => Tom(190, 0.22, rng);

    /// <summary>Deep hand-drum stroke of the desert ("doum").</summary>
    public static double[] Doum(double f, double held, Rng rng) =>
        Modal.Strike(85, [new Mode(1, 0.18, 1), new Mode(1.6, 0.08, 0.4), new Mode(2.3, 0.04, 0.2)], 600, 0.3, rng);

    /// <summary>Sharp rim stroke of the desert ("tek").</summary>
    public static double[] Tek(double f, double held, Rng rng) =>
        Modal.Strike(700, [new Mode(1, 0.03, 0.6), new Mode(2.2, 0.02, 0.4), new Mode(3.7, 0.012, 0.3)], 6000, 0.8, rng);

    public static double[] WoodBlock(double f, double held, Rng rng) =>
        Modal.Strike(900, [new Mode(1, 0.05, 1), new Mode(2.7, 0.02, 0.3)], 4000, 0.3, rng);

    public static double[] Crash(double f, double held, Rng rng)
    {
        var hp = Biquad.HighPass(4500);
        // The 3 ms ramp softens the start, then the level falls by a factor of e every 0.45 s, to
        // about 3% at the end.
        return Clip.Render(1.6, t => hp.Process(rng.Bipolar()) * Math.Exp(-t / 0.45) * Math.Min(1, t / 0.003));
    }

    private static double[] Tom(double pitch, double length, Rng rng)
    {
        // The pitch drops from 1.5 times its value within 30 ms, then sags to 0.85: a 110 Hz tom
        // goes 165, 110, 93.5. The length has to stay above 0.03 s to keep the curve's points in
        // order.
        var body = Tone.Sine(length, new Curve((0, pitch * 1.5), (0.03, pitch), (length, pitch * 0.85)), new Curve((0, 1), (length, 0)));
        var skin = Noise.Muffled(0.03, new Curve((0, 1800)), new Curve((0, 0.4), (0.03, 0)), rng);
        Clip.Add(body, skin, 0);
        return body;
    }
}
