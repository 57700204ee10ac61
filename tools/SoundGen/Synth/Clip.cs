namespace Vortelline.SoundGen.Synth;

/// <summary>Mono sample buffers (doubles in -1..1) and the few operations every sound needs on them.</summary>
public static class Clip
{
    public static int Rate => 22050;

    public static double[] New(double seconds) => new double[Samples(seconds)];

    public static int Samples(double seconds) => Math.Max(0, (int)Math.Round(seconds * Rate));

    public static double Seconds(double[] clip) => clip.Length / (double)Rate;

    /// <summary>Fills a fresh clip from a function of the sample time.</summary>
    public static double[] Render(double seconds, Func<double, double> sample)
    {
        var clip = New(seconds);
        for (int i = 0; i < clip.Length; i++)
        {
            clip[i] = sample(i / (double)Rate);
        }
        return clip;
    }

    /// <summary>Mixes src into dst at a time offset; whatever runs past the end of dst is cut.</summary>
    public static void Add(double[] dst, double[] src, double atSeconds, double gain = 1.0)
    {
        int offset = Samples(atSeconds);
        int count = Math.Min(src.Length, dst.Length - offset);
        for (int i = Math.Max(0, -offset); i < count; i++)
        {
            dst[offset + i] += src[i] * gain;
        }
    }

    /// <summary>Mixes src into a loop: a tail that runs past the end comes back in at the start.</summary>
    public static void AddWrapped(double[] loop, double[] src, int offset, double gain = 1.0)
    {
        for (int i = 0; i < src.Length; i++)
        {
            int at = (offset + i) % loop.Length;
            loop[at < 0 ? at + loop.Length : at] += src[i] * gain;
        }
    }

    public static double[] Mix(double seconds, params (double[] Part, double At, double Gain)[] parts)
    {
        var clip = New(seconds);
        foreach (var (part, at, gain) in parts)
        {
            Add(clip, part, at, gain);
        }
        return clip;
    }

    public static void Scale(double[] clip, double gain)
    {
        for (int i = 0; i < clip.Length; i++)
        {
            clip[i] *= gain;
        }
    }

    public static double Peak(double[] clip)
    {
        double peak = 0;
        foreach (double s in clip)
        {
            peak = Math.Max(peak, Math.Abs(s));
        }
        return peak;
    }

    public static double Rms(double[] clip)
    {
        if (clip.Length == 0)
        {
            return 0;
        }
        double sum = 0;
        foreach (double s in clip)
        {
            sum += s * s;
        }
        return Math.Sqrt(sum / clip.Length);
    }

    /// <summary>Short fades so no effect starts or stops on a step (a click in the speakers).</summary>
    public static void Fade(double[] clip, double inSeconds, double outSeconds)
    {
        int fadeIn = Math.Min(clip.Length, Samples(inSeconds));
        for (int i = 0; i < fadeIn; i++)
        {
            clip[i] *= i / (double)fadeIn;
        }
        int fadeOut = Math.Min(clip.Length, Samples(outSeconds));
        for (int i = 0; i < fadeOut; i++)
        {
            clip[clip.Length - 1 - i] *= i / (double)fadeOut;
        }
    }

    /// <summary>Drops the silent tail below the given level, keeping a little room for the fade.</summary>
    public static double[] TrimTail(double[] clip, double threshold)
    {
        int end = clip.Length;
        while (end > 0 && Math.Abs(clip[end - 1]) < threshold)
        {
            end--;
        }
        int keep = Math.Min(clip.Length, end + Samples(0.01));
        return clip[..keep];
    }

    /// <summary>Removes a constant offset that filters and asymmetric shapes leave behind.</summary>
    public static void RemoveDc(double[] clip)
    {
        var hp = Biquad.HighPass(25.0);
        hp.ProcessInPlace(clip);
    }
}
