namespace Vortelline.SoundGen.Synth;

/// <summary>One oscillator under a pitch and a loudness curve: thumps, whistles, buzzes and beeps.</summary>
public static class Tone
{
    public static double[] Sweep(double seconds, Curve pitch, Curve loudness, Func<double, double, double> wave)
    {
        var clip = Clip.New(seconds);
        double phase = 0;
        for (int i = 0; i < clip.Length; i++)
        {
            double t = i / (double)Clip.Rate;
            double step = pitch.AtLog(t) / Clip.Rate;
            clip[i] = wave(phase, step) * loudness.At(t);
            phase += step;
        }
        return clip;
    }

    public static double[] Sine(double seconds, Curve pitch, Curve loudness) =>
        Sweep(seconds, pitch, loudness, (phase, _) => Osc.Sine(phase));

    /// <summary>A struck sine that dies away exponentially.</summary>
    public static double[] Ping(double seconds, double frequency, double decay) =>
        Clip.Render(seconds, t => Math.Sin(2 * Math.PI * frequency * t) * Math.Exp(-t / decay) * Math.Min(1.0, t / 0.002));
}
