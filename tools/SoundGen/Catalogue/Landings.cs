/*
 * Makes the four landing sounds by laying a material's ring or dirt over the same kind of soft
 * thump. Land serves wood, concrete and glass, whose material clip is rendered by BlockHits inside
 * the entry's closure, while Ground builds its own layers. Each clip starts from its own fixed
 * seed, so repeated renders draw the same noise.
 */
using Vortelline.SoundGen.Synth;

namespace Vortelline.SoundGen.Catalogue;

/// <summary>A soft bunny body landing: one padded thump, coloured by what it lands on.</summary>
public static class Landings
{
    public static IEnumerable<SoundEntry> Entries()
    {
        yield return new SoundEntry("shit_wood", "bunny lands", "bunny lands", () => Land(501, BlockHits.Wood(190, [new Mode(1, 0.05, 1), new Mode(2.4, 0.03, 0.5), new Mode(4.1, 0.02, 0.3)], 511), 0.5));
        yield return new SoundEntry("shit_concrete", "bunny lands", "bunny lands", () => Land(502, BlockHits.Stone(110, 1400, 0.05, 512), 0.45));
        yield return new SoundEntry("shit_glass", "bunny lands", "bunny lands", () => Land(503, BlockHits.Glass(2600, [new Mode(1, 0.2, 1), new Mode(2.32, 0.12, 0.4), new Mode(4.25, 0.08, 0.2)], 513), 0.25));
        yield return new SoundEntry("shit_ground", "bunny lands", "bunny lands", Ground);
    }

    private static double[] Thump(Rng rng)
    {
        var body = Tone.Sine(0.18, new Curve((0, 120), (0.15, 55)), new Curve((0, 1), (0.04, 0.6), (0.18, 0)));
        var fur = Noise.Muffled(0.12, new Curve((0, 1200), (0.12, 300)), new Curve((0, 0.7), (0.12, 0)), rng);
        return Clip.Mix(0.2, (body, 0, 1.0), (fur, 0, 0.7));
    }

    private static double[] Land(ulong seed, double[] material, double materialGain)
    {
        var rng = new Rng(seed);
        var thump = Thump(rng);
        // The floor of 0.25 s leaves room for the whole 0.2 s thump when the material is shorter.
        // The 3 ms delay lets the body touch first.
        return Clip.Mix(Math.Max(0.25, Clip.Seconds(material)), (thump, 0, 1.0), (material, 0.003, materialGain));
    }

    /// <summary>Earth gives: no ring, a longer dull puff of dirt.</summary>
    private static double[] Ground()
    {
        var rng = new Rng(504);
        // Thump, dirt and crumbs draw from one random source in turn, so reordering these calls
        // changes the noise in each.
        var thump = Thump(rng);
        var dirt = Noise.Muffled(0.3, new Curve((0, 700), (0.3, 200)), new Curve((0, 0.8), (0.08, 0.4), (0.3, 0)), rng);
        var crumbs = Granular.Scatter(0.2, new Curve((0, 50), (0.2, 10)), new Curve((0, 0.3), (0.2, 0.05)),
            (r, _) => Granular.NoiseGrain(r, r.Range(500, 1200), 1.5, 0.015), rng);
        return Clip.Mix(0.35, (thump, 0, 1.0), (dirt, 0, 0.8), (crumbs, 0.02, 0.5));
    }
}
