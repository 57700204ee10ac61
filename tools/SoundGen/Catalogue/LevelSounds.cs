using Vortelline.SoundGen.Synth;

namespace Vortelline.SoundGen.Catalogue;

/// <summary>The launcher's air, a bunny's flight, the big explosion and the rolling ball.</summary>
public static class LevelSounds
{
    public static IEnumerable<SoundEntry> Entries()
    {
        yield return new SoundEntry("spump", "launcher", "launcher", Pump);
        yield return new SoundEntry("srabbit_launch", "launcher", "launcher", Launch);
        yield return new SoundEntry("srabbit_fly", "launcher", "launcher", Fly);
        yield return new SoundEntry("sexplosion", "level", "explosion", Explosion);
        yield return new SoundEntry("sball_rolling", "level", "rolling", Rolling);
    }

    /// <summary>Rubber squeezed, air hissing up in pitch, the handle bottoming out.</summary>
    private static double[] Pump()
    {
        var rng = new Rng(701);
        var air = Noise.Swept(0.45, new Curve((0, 600), (0.32, 2600), (0.45, 1800)), 2.0, new Curve((0, 0), (0.3, 1), (0.45, 0)), rng);
        var squeak = Tone.Sweep(0.3, new Curve((0, 900), (0.3, 1300)), new Curve((0, 0), (0.1, 0.12), (0.3, 0)),
            (phase, _) => Osc.Sine(phase + 0.02 * Math.Sin(2 * Math.PI * phase / 40)));
        var thunk = BlockHits.Wood(120, [new Mode(1, 0.05, 1), new Mode(2.1, 0.03, 0.5)], 702);
        return Clip.Mix(0.6, (air, 0, 0.7), (squeak, 0.05, 1.0), (thunk, 0.33, 0.8));
    }

    /// <summary>"Fwoomp": a burst of air closing down to a low thump.</summary>
    private static double[] Launch()
    {
        var rng = new Rng(703);
        var burst = Noise.Muffled(0.45, new Curve((0, 3500), (0.08, 1200), (0.45, 180)), new Curve((0, 0), (0.01, 1), (0.12, 0.6), (0.45, 0)), rng);
        var thump = Tone.Sine(0.3, new Curve((0, 170), (0.25, 45)), new Curve((0, 0), (0.01, 1), (0.3, 0)));
        var pop = Noise.Swept(0.02, new Curve((0, 1800)), 0.8, new Curve((0, 1), (0.02, 0)), rng);
        return Clip.Mix(0.5, (burst, 0, 1.0), (thump, 0, 0.9), (pop, 0, 0.5));
    }

    /// <summary>Wind past the ears, rising as the bunny speeds up and falling away.</summary>
    private static double[] Fly() =>
        Noise.Swept(1.2, new Curve((0, 400), (0.5, 1500), (1.2, 600)), 1.2, new Curve((0, 0), (0.45, 1), (1.2, 0)), new Rng(704));

    /// <summary>A crack, a deep sub drop, a roaring body and debris crackling after it.</summary>
    private static double[] Explosion()
    {
        var rng = new Rng(705);
        var crack = Noise.Swept(0.06, new Curve((0, 3000)), 0.5, new Curve((0, 1), (0.06, 0)), rng);
        var sub = Tone.Sine(0.8, new Curve((0, 90), (0.6, 28)), new Curve((0, 1), (0.2, 0.7), (0.8, 0)));
        var roar = Noise.Muffled(1.5, new Curve((0, 5000), (0.15, 1500), (1.5, 150)), new Curve((0, 1), (0.3, 0.6), (1.5, 0)), rng);
        var debris = Granular.Scatter(0.9, new Curve((0, 60), (0.9, 4)), new Curve((0, 0.6), (0.9, 0.1)),
            (r, _) => Granular.NoiseGrain(r, r.Range(1000, 4000), 1.5, 0.02), rng);
        return Clip.Mix(1.6, (crack, 0, 0.8), (sub, 0, 1.0), (roar, 0, 0.9), (debris, 0.1, 0.5));
    }

    /// <summary>A heavy ball rolling: rumble swelling with each turn, small bumps in the floor.</summary>
    private static double[] Rolling()
    {
        var rng = new Rng(706);
        double seconds = 1.6;
        var low = Biquad.LowPass(280, 0.7);
        var body = Biquad.BandPass(140, 2.0);
        var rumble = Clip.Render(seconds, t =>
        {
            double n = rng.Bipolar();
            double turn = 1.0 + 0.45 * Math.Sin(2 * Math.PI * (5.0 * t - 0.6 * t * t));
            return (low.Process(n) * 1.5 + body.Process(n) * 2.0) * turn;
        });
        var bumps = Granular.Scatter(seconds, new Curve((0, 9)), new Curve((0, 0.5)), (r, _) =>
            Tone.Sine(0.06, new Curve((0, r.Range(90, 140))), new Curve((0, 1), (0.06, 0))), rng);
        var clip = Clip.Mix(seconds, (rumble, 0, 1.0), (bumps, 0, 0.6));
        Clip.Fade(clip, 0.12, 0.45);
        return clip;
    }
}
