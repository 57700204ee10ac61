namespace Vortelline.SoundGen.Synth;

/// <summary>Two-operator frequency modulation: bells, chimes, brassy blips and the spin whirr.</summary>
public static class Fm
{
    /// <param name="ratio">Modulator frequency as a multiple of the carrier.</param>
    /// <param name="index">Modulation depth over time; its decay is what makes a bell mellow out.</param>
    public static double[] Render(double seconds, Curve pitch, double ratio, Curve index, Curve loudness)
    {
        var clip = Clip.New(seconds);
        double carrier = 0;
        double modulator = 0;
        for (int i = 0; i < clip.Length; i++)
        {
            double t = i / (double)Clip.Rate;
            double f = pitch.AtLog(t);
            double m = Math.Sin(2 * Math.PI * modulator) * index.At(t);
            clip[i] = Math.Sin(2 * Math.PI * carrier + m) * loudness.At(t);
            carrier += f / Clip.Rate;
            modulator += f * ratio / Clip.Rate;
        }
        return clip;
    }

    public static double[] Bell(double seconds, double frequency, double ratio, double brightness, double decay)
    {
        // High notes get a gentler index so their sidebands stay under the Nyquist limit.
        double depth = brightness * Math.Min(1.0, 1000.0 / frequency);
        var pitch = new Curve((0, frequency));
        var index = new Curve((0, depth), (decay * 0.6, depth * 0.25), (seconds, 0.05));
        var bell = Render(seconds, pitch, ratio, index, new Curve((0, 1)));
        for (int i = 0; i < bell.Length; i++)
        {
            double t = i / (double)Clip.Rate;
            bell[i] *= Math.Exp(-t / decay) * Math.Min(1.0, t / 0.002);
        }
        return bell;
    }
}
