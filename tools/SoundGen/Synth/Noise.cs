namespace Vortelline.SoundGen.Synth;

/// <summary>Filtered noise from a seeded generator, its filter and loudness following curves.</summary>
public static class Noise
{
    /// <summary>Noise through a band-pass whose centre follows a curve: swishes, whooshes and hisses.</summary>
    public static double[] Swept(double seconds, Curve centre, double q, Curve loudness, Rng rng)
    {
        var clip = Clip.New(seconds);
        var band = new Biquad();
        for (int i = 0; i < clip.Length; i++)
        {
            double t = i / (double)Clip.Rate;
            if (i % 16 == 0)
            {
                band.SetBandPass(centre.AtLog(t), q);
            }
            clip[i] = band.Process(rng.Bipolar()) * loudness.At(t);
        }
        return clip;
    }

    /// <summary>Noise through a low-pass whose cutoff follows a curve: thumps and booms.</summary>
    public static double[] Muffled(double seconds, Curve cutoff, Curve loudness, Rng rng)
    {
        var clip = Clip.New(seconds);
        var low = new Biquad();
        for (int i = 0; i < clip.Length; i++)
        {
            double t = i / (double)Clip.Rate;
            if (i % 16 == 0)
            {
                low.SetLowPass(cutoff.AtLog(t), 0.8);
            }
            clip[i] = low.Process(rng.Bipolar()) * loudness.At(t);
        }
        return clip;
    }
}
