using Vortelline.SoundGen.Synth;

namespace Vortelline.SoundGen.Output;

/// <summary>
/// Levels a family of clips to one RMS under a peak ceiling. Clips whose transients would cross
/// the ceiling get a few dB of soft limiting rather than being left quieter than their family.
/// </summary>
public static class Loudness
{
    private const double MaxLimitingGain = 1.5;

    /// <param name="ceiling">Highest peak allowed, linear.</param>
    /// <param name="rmsCap">Highest RMS the family may reach, linear: keeps dense clips from getting loud.</param>
    public static void LevelFamily(IReadOnlyList<double[]> clips, double ceiling, double rmsCap)
    {
        var reachable = clips.Select(c => Clip.Rms(c) * ceiling / Math.Max(Clip.Peak(c), 1e-9)).Order().ToArray();
        double target = Math.Min(rmsCap, reachable[reachable.Length / 2]);
        foreach (var clip in clips)
        {
            double rms = Math.Max(Clip.Rms(clip), 1e-9);
            double peakGain = ceiling / Math.Max(Clip.Peak(clip), 1e-9);
            double gain = Math.Min(target / rms, peakGain * MaxLimitingGain);
            Clip.Scale(clip, gain);
            Limit(clip, ceiling);
        }
    }

    /// <summary>Soft knee from 70% of the ceiling, so limited peaks round off instead of clipping.</summary>
    public static void Limit(double[] clip, double ceiling)
    {
        double knee = ceiling * 0.7;
        double room = ceiling - knee;
        for (int i = 0; i < clip.Length; i++)
        {
            double a = Math.Abs(clip[i]);
            if (a > knee)
            {
                clip[i] = Math.Sign(clip[i]) * (knee + room * Math.Tanh((a - knee) / room));
            }
        }
    }

    public static double Db(double linear) => 20.0 * Math.Log10(Math.Max(linear, 1e-9));

    public static double FromDb(double db) => Math.Pow(10.0, db / 20.0);
}
