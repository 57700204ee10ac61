/*
 * Builds six breaking sounds, two each for wood, stone and glass, by laying short synthesised
 * layers over one another. Entries pairs each name with a delegate that calls a recipe with its
 * own seed and settings, so the two variants of a material differ by arguments alone. A recipe
 * passes one Rng through its noise and grain layers in turn, so adding, removing or reordering
 * those calls changes the random numbers the later layers get. Wood and Stone borrow their solid
 * knock from BlockHits, which seeds its own generator and leaves that sequence alone.
 */
using Vortelline.SoundGen.Synth;

namespace Vortelline.SoundGen.Catalogue;

/// <summary>
/// Blocks breaking: a first crack of the material, then a shower of grains (splinters, pebbles,
/// shards) that thins out as the pieces settle.
/// </summary>
public static class BlockBreaks
{
    public static IEnumerable<SoundEntry> Entries()
    {
        yield return new SoundEntry("sbroke_wood1", "block broken", "block broken", () => Wood(401, creak: false));
        yield return new SoundEntry("sbroke_wood2", "block broken", "block broken", () => Wood(402, creak: true));
        yield return new SoundEntry("sbroke_concrete1", "block broken", "block broken", () => Stone(411, 80, 1.0));
        yield return new SoundEntry("sbroke_concrete2", "block broken", "block broken", () => Stone(412, 110, 1.3));
        yield return new SoundEntry("sbroke_glass1", "block broken", "block broken", () => Glass(421, 1.0, 2500));
        yield return new SoundEntry("sbroke_glass2", "block broken", "block broken", () => Glass(422, 1.2, 1800));
    }

    /// <summary>Splintering: a snap, then crackling splinters; the second one creaks before it gives.</summary>
    private static double[] Wood(ulong seed, bool creak)
    {
        var rng = new Rng(seed);
        // With the creak, the break starts at 0.18 s while the creak lasts 0.2 s, so the snap
        // lands on its fading tail. The clip grows by the same offset, to 1.18 s.
        double at = creak ? 0.18 : 0;
        var clip = Clip.New(at + 1.0);
        if (creak)
        {
            Clip.Add(clip, Creak(rng), 0, 0.6);
        }
        var snap = Noise.Swept(0.05, new Curve((0, 2200)), 0.7, new Curve((0, 1), (0.05, 0)), rng);
        var knock = BlockHits.Wood(creak ? 190 : 260, [new Mode(1, 0.05, 1), new Mode(2.5, 0.03, 0.5), new Mode(4.4, 0.02, 0.3)], seed + 7);
        // Splinters run from 0.01 to 0.76 s after the snap, which leaves about 0.24 s of the clip
        // for the last ones to die away.
        var splinters = Granular.Scatter(0.75, new Curve((0, 140), (0.3, 40), (0.75, 6)), new Curve((0, 1), (0.75, 0.2)), (r, _) =>
            r.Next() < 0.5
                ? Modal.Strike(r.Range(600, 1900), [new Mode(1, r.Range(0.008, 0.02), 1), new Mode(2.6, 0.008, 0.4)], 3000, 0.4, r, 0.08)
                : Granular.NoiseGrain(r, r.Range(1500, 4200), 1.5, r.Range(0.005, 0.02)), rng);
        Clip.Add(clip, snap, at, 0.9);
        Clip.Add(clip, knock, at, 0.8);
        Clip.Add(clip, splinters, at + 0.01, 0.5);
        return clip;
    }

    /// <summary>Fibres straining: an irregular low buzz through a wooden resonance.</summary>
    private static double[] Creak(Rng rng)
    {
        var body = Biquad.BandPass(700, 4);
        double next = 0;
        return Clip.Render(0.2, t =>
        {
            double pulse = 0;
            // As next starts at 0, the first sample fires a pulse; each later one follows 6 to 11
            // ms after the last, roughly 90 to 170 a second. Both next and the filter carry state
            // between samples, so t must rise steadily.
            if (t >= next)
            {
                pulse = 1;
                next = t + rng.Range(0.006, 0.011);
            }
            // The half sine is zero at 0 and 0.2 s and peaks at 0.1 s, so the creak swells and
            // fades without a click.
            return body.Process(pulse) * Math.Sin(Math.PI * t / 0.2) * 4.0;
        });
    }

    /// <summary>Crumbling: a heavy crack, a rumble and a trickle of pebbles.</summary>
    private static double[] Stone(ulong seed, double pitch, double seconds)
    {
        var rng = new Rng(seed);
        var crack = BlockHits.Stone(pitch, 1000, 0.1, seed + 3);
        // Layer times scale with seconds: at 1.3 the rumble lasts 0.78 s, the pebbles thin out
        // quickly until 0.52 s, and the clip is 1.5 s long.
        var rumble = Noise.Muffled(seconds * 0.6, new Curve((0, 500), (seconds * 0.6, 150)), new Curve((0, 1), (seconds * 0.6, 0)), rng);
        var crumble = Granular.Scatter(seconds, new Curve((0, 90), (seconds * 0.4, 25), (seconds, 3)), new Curve((0, 1), (seconds, 0.25)), (r, _) =>
            r.Next() < 0.6
                ? Granular.NoiseGrain(r, r.Range(300, 1200), 1.2, r.Range(0.02, 0.05))
                : Modal.Strike(r.Range(900, 2500), [new Mode(1, 0.006, 1), new Mode(1.8, 0.004, 0.5)], 2500, 1.0, r, 0.04), rng);
        return Clip.Mix(seconds + 0.2, (crack, 0, 1.0), (rumble, 0, 0.5), (crumble, 0.02, 0.55));
    }

    /// <summary>Shattering: a bright crash, then shards tinkling down.</summary>
    private static double[] Glass(ulong seed, double seconds, double crackPitch)
    {
        var rng = new Rng(seed);
        var crash = Noise.Swept(0.35, new Curve((0, 6000), (0.35, 3500)), 0.6, new Curve((0, 1), (0.05, 0.5), (0.35, 0)), rng);
        var crack = Modal.Strike(crackPitch, [new Mode(1, 0.08, 1), new Mode(2.32, 0.06, 0.6), new Mode(4.25, 0.04, 0.4)], 9000, 0.8, rng, 0.3);
        var shards = Granular.Scatter(seconds, new Curve((0, 160), (seconds * 0.3, 50), (seconds, 6)), new Curve((0, 1), (seconds, 0.3)), (r, _) =>
            Modal.Strike(r.Range(2500, 7500), [new Mode(1, r.Range(0.04, 0.15), 1), new Mode(r.Range(2.1, 2.6), 0.05, 0.4)], 9000, 0.2, r, 0.4), rng);
        // The extra 0.4 s lets shards struck near the end ring out instead of being cut off.
        return Clip.Mix(seconds + 0.4, (crack, 0, 0.8), (crash, 0, 0.6), (shards, 0.01, 0.35));
    }
}
