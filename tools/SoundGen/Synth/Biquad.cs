/*
 * Filters a signal one sample at a time, with each output depending on the two inputs and outputs
 * before it. The factories create a filter with empty history, the Set methods compute
 * coefficients through Prewarp and Set, and Process applies them. Because history lives in the
 * instance, use one filter per signal and feed it samples in order.
 */
namespace Vortelline.SoundGen.Synth;

/// <summary>Second-order filter with the usual cookbook shapes; retune it per block for sweeps.</summary>
public sealed class Biquad
{
    private double b0, b1, b2, a1, a2;
    private double x1, x2, y1, y2;

    public static Biquad LowPass(double cutoff, double q = 0.707) => new Biquad().SetLowPass(cutoff, q);

    public static Biquad HighPass(double cutoff, double q = 0.707) => new Biquad().SetHighPass(cutoff, q);

    public static Biquad BandPass(double centre, double q) => new Biquad().SetBandPass(centre, q);

    /// <summary>
    /// Replaces only the coefficients and leaves the history alone, so a sweep can retune
    /// mid-signal without restarting the filter from silence.
    /// </summary>
    public Biquad SetLowPass(double cutoff, double q = 0.707)
    {
        var (cos, alpha) = Prewarp(cutoff, q);
        return Set((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public Biquad SetHighPass(double cutoff, double q = 0.707)
    {
        var (cos, alpha) = Prewarp(cutoff, q);
        return Set((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Unity gain at the centre, whatever the Q.</summary>
    public Biquad SetBandPass(double centre, double q)
    {
        var (cos, alpha) = Prewarp(centre, q);
        return Set(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public double Process(double x)
    {
        double y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }

    public void ProcessInPlace(double[] samples)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = Process(samples[i]);
        }
    }

    private static (double Cos, double Alpha) Prewarp(double frequency, double q)
    {
        // Keeps the frequency between 10 Hz and 9922.5 Hz (0.45 * 22050), below half the sample
        // rate; a cutoff of 20000 is treated as 9922.5.
        double f = Math.Clamp(frequency, 10.0, Clip.Rate * 0.45);
        double w = 2.0 * Math.PI * f / Clip.Rate;
        return (Math.Cos(w), Math.Sin(w) / (2.0 * q));
    }

    /// <summary>
    /// Divides everything by na0, which lets Process leave out the coefficient of the current
    /// output.
    /// </summary>
    private Biquad Set(double nb0, double nb1, double nb2, double na0, double na1, double na2)
    {
        b0 = nb0 / na0;
        b1 = nb1 / na0;
        b2 = nb2 / na0;
        a1 = na1 / na0;
        a2 = na2 / na0;
        return this;
    }
}
