using Vortelline.SoundGen.Synth;

namespace Vortelline.SoundGen.Output;

/// <summary>
/// Bounds every written clip must keep; a run that breaks one fails, so a change to a sound
/// cannot quietly clip, go silent, outgrow its role or put a click in a music loop.
/// </summary>
public sealed class ContentCheck
{
    private readonly List<string> problems = [];

    public IReadOnlyList<string> Problems => problems;

    public void Effect(string name, double[] clip, double ceiling)
    {
        Common(name, clip, ceiling);
        double seconds = Clip.Seconds(clip);
        if (seconds < 0.02 || seconds > 4.0)
        {
            problems.Add($"{name}: {seconds:F2} s is no length for an effect");
        }
    }

    /// <summary>The step from the last sample to the first must be no larger than the loop's ordinary steps.</summary>
    public void Loop(string name, double[] loop, double ceiling)
    {
        Common(name, loop, ceiling);
        double seconds = Clip.Seconds(loop);
        if (seconds < 40 || seconds > 120)
        {
            problems.Add($"{name}: {seconds:F1} s is outside 40-120 s");
        }
        double joint = Math.Abs(loop[0] - loop[^1]);
        double typical = TypicalStep(loop);
        if (joint > 3 * typical)
        {
            problems.Add($"{name}: loop joint steps {joint:F4}, against {typical:F4} inside");
        }
    }

    public void Count(string what, int actual, int expected)
    {
        if (actual != expected)
        {
            problems.Add($"{actual} {what}, expected {expected}");
        }
    }

    /// <summary>RMS of the sample-to-sample steps.</summary>
    public static double TypicalStep(double[] clip)
    {
        double sum = 0;
        for (int i = 1; i < clip.Length; i++)
        {
            double d = clip[i] - clip[i - 1];
            sum += d * d;
        }
        return Math.Sqrt(sum / Math.Max(1, clip.Length - 1));
    }

    private void Common(string name, double[] clip, double ceiling)
    {
        if (clip.Any(s => !double.IsFinite(s)))
        {
            problems.Add($"{name}: not a number in the samples");
            return;
        }
        double peak = Clip.Peak(clip);
        if (peak > ceiling * 1.001)
        {
            problems.Add($"{name}: peak {Loudness.Db(peak):F1} dB is over the ceiling");
        }
        if (peak < ceiling * 0.25)
        {
            problems.Add($"{name}: peak {Loudness.Db(peak):F1} dB, far too quiet");
        }
    }
}
