using Vortelline.SoundGen.Synth;

namespace Vortelline.SoundGen.Catalogue;

/// <summary>The yellow bunny's bombs, the brown one's burst of speed and the white one's spin.</summary>
public static class AbilitySounds
{
    public static IEnumerable<SoundEntry> Entries()
    {
        yield return new SoundEntry("spilot_attack", "abilities", "abilities", BombWhistle);
        yield return new SoundEntry("spilot_boom", "abilities", "abilities", SmallBoom);
        yield return new SoundEntry("sspeedy_fast", "abilities", "abilities", Whoosh);
        yield return new SoundEntry("swhite_rotate", "abilities", "abilities", Spin);
    }

    /// <summary>A hatch click, then the falling whistle of a dropped bomb.</summary>
    private static double[] BombWhistle()
    {
        var rng = new Rng(201);
        var whistle = Tone.Sweep(0.8, new Curve((0, 1900), (0.8, 520)), new Curve((0, 0), (0.06, 0.8), (0.6, 1.0), (0.8, 0)),
            (phase, _) => Osc.Sine(phase) + 0.1 * Osc.Sine(3 * phase));
        var hatch = Modal.Strike(1200, [new Mode(1, 0.02, 1), new Mode(2.4, 0.01, 0.5)], 5000, 0.6, rng);
        var air = Noise.Swept(0.8, new Curve((0, 2500), (0.8, 900)), 2.0, new Curve((0, 0), (0.2, 0.3), (0.8, 0)), rng);
        return Clip.Mix(0.85, (hatch, 0, 0.7), (whistle, 0.03, 0.6), (air, 0.03, 0.5));
    }

    /// <summary>Smaller and snappier than the big explosion: a crack on top of a short boom.</summary>
    private static double[] SmallBoom()
    {
        var rng = new Rng(202);
        var crack = Noise.Swept(0.05, new Curve((0, 2500)), 0.6, new Curve((0, 1), (0.05, 0)), rng);
        var body = Noise.Muffled(0.7, new Curve((0, 4000), (0.1, 900), (0.7, 200)), new Curve((0, 1), (0.15, 0.5), (0.7, 0)), rng);
        var thump = Tone.Sine(0.4, new Curve((0, 140), (0.3, 50)), new Curve((0, 1), (0.4, 0)));
        return Clip.Mix(0.75, (crack, 0, 0.8), (body, 0, 0.9), (thump, 0, 0.9));
    }

    /// <summary>Air tearing past as the brown bunny kicks in its speed, with a rising zip under it.</summary>
    private static double[] Whoosh()
    {
        var rng = new Rng(203);
        var air = Noise.Swept(0.5, new Curve((0, 500), (0.25, 4000), (0.5, 2200)), 1.5, new Curve((0, 0), (0.2, 1), (0.5, 0)), rng);
        var zip = Tone.Sweep(0.35, new Curve((0, 300), (0.35, 1400)), new Curve((0, 0), (0.1, 0.15), (0.35, 0)),
            (phase, step) => Osc.Saw(phase, step));
        return Clip.Mix(0.55, (air, 0, 1.0), (zip, 0.02, 1.0));
    }

    /// <summary>A whirr that speeds up like blades turning, with a wobbling tone riding on it.</summary>
    private static double[] Spin()
    {
        var rng = new Rng(204);
        var band = Biquad.BandPass(1300, 2.5);
        double phase = 0;
        var whirr = Clip.Render(0.9, t =>
        {
            phase += (7 + 18 * t) / Clip.Rate;
            double chop = 0.5 + 0.5 * Math.Sin(2 * Math.PI * phase);
            return band.Process(rng.Bipolar()) * chop * Math.Sin(Math.PI * t / 0.9);
        });
        var tone = Fm.Render(0.9, new Curve((0, 420), (0.9, 880)), 0.5, new Curve((0, 2.0), (0.9, 0.5)), new Curve((0, 0), (0.15, 0.35), (0.7, 0.3), (0.9, 0)));
        return Clip.Mix(0.9, (whirr, 0, 1.0), (tone, 0, 1.0));
    }
}
