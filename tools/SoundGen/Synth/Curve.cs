/*
 * Looks up a value by scanning for the first point later than the given time and interpolating
 * from the point before it. At blends linearly and AtLog by ratio; both keep no position between
 * calls.
 */
namespace Vortelline.SoundGen.Synth;

/// <summary>A piecewise-linear contour over time (pitch, cutoff, loudness), held flat past its ends.</summary>
public sealed class Curve
{
    private readonly (double Time, double Value)[] points;

    /// <summary>
    /// Points must be in ascending time order, which is not checked, and the array is kept without
    /// copying.
    /// </summary>
    public Curve(params (double Time, double Value)[] points)
    {
        if (points.Length == 0)
        {
            throw new ArgumentException("A curve needs at least one point.", nameof(points));
        }
        this.points = points;
    }

    public double At(double time)
    {
        if (time <= points[0].Time)
        {
            return points[0].Value;
        }
        for (int i = 1; i < points.Length; i++)
        {
            // The strict comparison lets two points share a time to make a jump: the later one
            // wins from that moment, and their zero-length segment is never divided by.
            if (time < points[i].Time)
            {
                var (t0, v0) = points[i - 1];
                var (t1, v1) = points[i];
                return v0 + (v1 - v0) * (time - t0) / (t1 - t0);
            }
        }
        return points[^1].Value;
    }

    /// <summary>Interpolates in the log domain, so a pitch glide sounds even.</summary>
    public double AtLog(double time)
    {
        if (time <= points[0].Time)
        {
            return points[0].Value;
        }
        for (int i = 1; i < points.Length; i++)
        {
            if (time < points[i].Time)
            {
                var (t0, v0) = points[i - 1];
                var (t1, v1) = points[i];
                double k = (time - t0) / (t1 - t0);
                // Equal times give equal ratios: halfway from 100 to 400 is 200, not 250.
                // Neighbouring values must be nonzero and of the same sign.
                return v0 * Math.Pow(v1 / v0, k);
            }
        }
        return points[^1].Value;
    }
}
