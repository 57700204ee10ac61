namespace Vortelline.SoundGen.Synth;

/// <summary>
/// Scatters many short grains over time with a density that follows a curve: splinters,
/// pebbles and shards falling after the first crack.
/// </summary>
public static class Granular
{
    /// <param name="density">Grains per second over time.</param>
    /// <param name="loudness">Grain loudness over time, so the shower thins out.</param>
    /// <param name="grain">Makes one grain, given the time it lands at.</param>
    public static double[] Scatter(double seconds, Curve density, Curve loudness, Func<Rng, double, double[]> grain, Rng rng)
    {
        var clip = Clip.New(seconds + 0.5);
        double t = 0;
        while (true)
        {
            double rate = Math.Max(density.At(t), 0.5);
            t += -Math.Log(1.0 - rng.Next()) / rate;
            if (t >= seconds)
            {
                break;
            }
            var g = grain(rng, t);
            Clip.Add(clip, g, t, loudness.At(t) * rng.Range(0.4, 1.0));
        }
        return clip;
    }

    /// <summary>A burst of band-passed noise with a fast attack and an exponential tail.</summary>
    public static double[] NoiseGrain(Rng rng, double centre, double q, double length)
    {
        var band = Biquad.BandPass(centre, q);
        return Clip.Render(length, t => band.Process(rng.Bipolar()) * Math.Exp(-t / (length * 0.3)) * Math.Min(1.0, t / 0.0008));
    }
}
