namespace Vortelline.SoundGen.Synth;

/// <summary>Waveforms of a phase in cycles; saw and square are band-limited with polyBLEP so high notes do not alias.</summary>
public static class Osc
{
    public static double Sine(double phase) => Math.Sin(2.0 * Math.PI * phase);

    public static double Triangle(double phase)
    {
        double p = Frac(phase);
        return p < 0.5 ? 4.0 * p - 1.0 : 3.0 - 4.0 * p;
    }

    /// <param name="step">Phase increment per sample (frequency / rate).</param>
    public static double Saw(double phase, double step)
    {
        double p = Frac(phase);
        return 2.0 * p - 1.0 - Blep(p, step);
    }

    public static double Square(double phase, double step, double width = 0.5)
    {
        double p = Frac(phase);
        double value = p < width ? 1.0 : -1.0;
        return value + Blep(p, step) - Blep(Frac(p - width + 1.0), step);
    }

    public static double Frac(double x) => x - Math.Floor(x);

    private static double Blep(double p, double step)
    {
        if (step <= 0)
        {
            return 0;
        }
        if (p < step)
        {
            double t = p / step;
            return t + t - t * t - 1.0;
        }
        if (p > 1.0 - step)
        {
            double t = (p - 1.0) / step;
            return t * t + t + t + 1.0;
        }
        return 0;
    }
}
