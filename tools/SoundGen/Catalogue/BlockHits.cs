using Vortelline.SoundGen.Synth;

namespace Vortelline.SoundGen.Catalogue;

/// <summary>
/// Knocks, thuds and clinks of blocks struck by bodies. Each material has three, different in
/// pitch and in the spread of their resonances so repeated hits do not sound like one sample.
/// </summary>
public static class BlockHits
{
    public static IEnumerable<SoundEntry> Entries()
    {
        yield return new SoundEntry("swood1", "block hit", "block hit", () => Wood(210, [new Mode(1, 0.06, 1), new Mode(2.3, 0.04, 0.6), new Mode(3.9, 0.025, 0.4), new Mode(6.1, 0.015, 0.25)], 301));
        yield return new SoundEntry("swood2", "block hit", "block hit", () => Wood(320, [new Mode(1, 0.09, 1), new Mode(2.7, 0.05, 0.5), new Mode(4.6, 0.03, 0.35), new Mode(7.3, 0.02, 0.2)], 302));
        yield return new SoundEntry("swood3", "block hit", "block hit", WoodDouble);
        yield return new SoundEntry("sconcrete1", "block hit", "block hit", () => Stone(95, 900, 0.06, 311));
        yield return new SoundEntry("sconcrete2", "block hit", "block hit", StoneWithGrit);
        yield return new SoundEntry("sconcrete3", "block hit", "block hit", () => Stone(68, 500, 0.15, 313));
        yield return new SoundEntry("sglass1", "block hit", "block hit", () => Glass(2100, [new Mode(1, 0.35, 1), new Mode(2.32, 0.25, 0.5), new Mode(4.25, 0.15, 0.3), new Mode(6.63, 0.1, 0.2)], 321));
        yield return new SoundEntry("sglass2", "block hit", "block hit", GlassDouble);
        yield return new SoundEntry("sglass3", "block hit", "block hit", () => Glass(1600, [new Mode(1, 0.5, 1), new Mode(1.012, 0.45, 0.8), new Mode(2.76, 0.3, 0.45), new Mode(5.4, 0.2, 0.2)], 323));
    }

    public static double[] Wood(double pitch, Mode[] modes, ulong seed) =>
        Modal.Strike(pitch, modes, 2500, 0.6, new Rng(seed), 0.35);

    /// <summary>A plank knocked and bouncing once.</summary>
    private static double[] WoodDouble()
    {
        Mode[] modes = [new Mode(1, 0.05, 1), new Mode(1.9, 0.035, 0.7), new Mode(3.3, 0.02, 0.4), new Mode(5.2, 0.012, 0.3)];
        var first = Modal.Strike(150, modes, 1500, 0.8, new Rng(303), 0.3);
        var second = Modal.Strike(152, modes, 1500, 0.8, new Rng(304), 0.3);
        return Clip.Mix(0.4, (first, 0, 1.0), (second, 0.075, 0.45));
    }

    /// <summary>Stone hardly rings: a low heavy body under a burst of grit.</summary>
    public static double[] Stone(double pitch, double grit, double body, ulong seed)
    {
        var rng = new Rng(seed);
        var thud = Modal.Strike(pitch, [new Mode(1, 0.05, 1), new Mode(1.7, 0.035, 0.6), new Mode(2.9, 0.02, 0.4)], grit, 1.5, rng, 0.3);
        var dust = Noise.Muffled(body + 0.05, new Curve((0, grit * 1.5), (body, grit * 0.5)), new Curve((0, 0.8), (body + 0.05, 0)), rng);
        var scrape = Noise.Swept(0.06, new Curve((0, 1600)), 1.0, new Curve((0, 0.6), (0.06, 0)), rng);
        return Clip.Mix(0.3 + body, (thud, 0, 1.0), (dust, 0, 0.6), (scrape, 0, 0.4));
    }

    /// <summary>A thud with a few chips skittering off.</summary>
    private static double[] StoneWithGrit()
    {
        var rng = new Rng(312);
        var clip = Stone(130, 1200, 0.05, 312);
        var chips = Granular.Scatter(0.25, new Curve((0, 40), (0.25, 10)), new Curve((0, 0.5), (0.25, 0.15)),
            (r, _) => Granular.NoiseGrain(r, r.Range(1500, 3000), 2.0, 0.012), rng);
        Clip.Add(clip, chips, 0.03, 0.8);
        return clip;
    }

    /// <summary>Ice rings high and long with inharmonic partials; close pairs of modes shimmer.</summary>
    public static double[] Glass(double pitch, Mode[] modes, ulong seed) =>
        Modal.Strike(pitch, modes, 9000, 0.25, new Rng(seed), 0.9);

    /// <summary>Two quick clinks, the second higher, like a shard tapping back.</summary>
    private static double[] GlassDouble()
    {
        Mode[] modes = [new Mode(1, 0.25, 1), new Mode(1.59, 0.2, 0.6), new Mode(3.1, 0.12, 0.35)];
        var first = Modal.Strike(2900, modes, 9000, 0.25, new Rng(322), 0.6);
        var second = Modal.Strike(3400, modes, 9000, 0.25, new Rng(324), 0.6);
        return Clip.Mix(0.7, (first, 0, 1.0), (second, 0.06, 0.6));
    }
}
