namespace Vortelline.SoundGen.Synth;

/// <summary>
/// Struck bodies as a bank of decaying resonances plus a contact click. Wood rings briefly,
/// stone hardly at all, ice long and high with inharmonic partials.
/// </summary>
public static class Modal
{
    /// <param name="hardness">Cutoff of the contact click: soft mallets are dull, hard hits bright.</param>
    /// <param name="click">Loudness of the click against the modes.</param>
    public static double[] Strike(double fundamental, Mode[] modes, double hardness, double click, Rng rng, double seconds = 0)
    {
        double longest = 0;
        foreach (var mode in modes)
        {
            longest = Math.Max(longest, mode.Decay);
        }
        var clip = Clip.New(seconds > 0 ? seconds : Math.Min(2.5, longest * 5 + 0.02));
        foreach (var mode in modes)
        {
            double f = fundamental * mode.Ratio * (1.0 + rng.Bipolar() * 0.006);
            if (f > Clip.Rate * 0.45)
            {
                continue;
            }
            double phase = rng.Next();
            for (int i = 0; i < clip.Length; i++)
            {
                double t = i / (double)Clip.Rate;
                clip[i] += mode.Gain * Math.Sin(2 * Math.PI * (f * t + phase)) * Math.Exp(-t / mode.Decay);
            }
        }
        Clip.Fade(clip, 0.0015, 0.004);
        var burst = Noise.Muffled(0.012, new Curve((0, hardness)), new Curve((0, 1), (0.012, 0)), rng);
        Clip.Add(clip, burst, 0, click);
        return clip;
    }
}
