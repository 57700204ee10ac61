/*
 * Computes an envelope's level directly from the time, with no running state, so moments can be
 * asked for in any order; Level handles the release and leaves the earlier phases to Hold.
 */
namespace Vortelline.SoundGen.Synth;

/// <summary>Attack, decay, sustain level and release, in seconds; the release starts when the note is let go.</summary>
public readonly record struct Adsr(double Attack, double Decay, double Sustain, double Release)
{
    public double Level(double time, double held)
    {
        if (time < 0)
        {
            return 0;
        }
        if (time >= held)
        {
            // Release starts from the level actually reached: with a 0.1 s attack let go at 0.05
            // s, it falls from 0.5.
            double atRelease = Hold(held);
            double r = (time - held) / Math.Max(Release, 1e-4);
            return r >= 1.0 ? 0 : atRelease * (1.0 - r) * (1.0 - r);
        }
        return Hold(time);
    }

    public double Length(double held) => held + Release;

    private double Hold(double time)
    {
        if (time < Attack)
        {
            return time / Attack;
        }
        double d = (time - Attack) / Math.Max(Decay, 1e-4);
        // Eased, fastest at first: with sustain 0.4, halfway through the decay gives 1 - 0.6 *
        // 0.75 = 0.55.
        return d >= 1.0 ? Sustain : 1.0 - (1.0 - Sustain) * (1.0 - (1.0 - d) * (1.0 - d));
    }
}
