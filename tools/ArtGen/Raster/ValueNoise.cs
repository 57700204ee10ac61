/*
 * Turns a point and a seed into repeatable noise from 0 to 1. Fbm sums several calls to Sample,
 * which blends the four lattice corners around the point, and Lattice takes each corner's value
 * from Hash. No state changes between calls.
 */
namespace ArtGen.Raster;

/// <summary>Smooth value noise from a seed; a period makes it repeat so textures tile.</summary>
public sealed class ValueNoise(int seed)
{
    public double Sample(double x, double y, int period = 0)
    {
        int ix = (int)Math.Floor(x), iy = (int)Math.Floor(y);
        double fx = Smooth(x - ix), fy = Smooth(y - iy);
        var a = Lattice(ix, iy, period);
        var b = Lattice(ix + 1, iy, period);
        var c = Lattice(ix, iy + 1, period);
        var d = Lattice(ix + 1, iy + 1, period);
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
    }

    /// <summary>Several octaves summed, 0..1; each octave doubles the frequency and the period.</summary>
    public double Fbm(double x, double y, int octaves, int period = 0)
    {
        double sum = 0, weight = 0, amp = 1, freq = 1;
        for (var i = 0; i < octaves; i++)
        {
            // Frequency and period grow together: a period of 4 becomes 8 in the second octave,
            // where x has doubled too, so the sum still repeats every 4.
            sum += Sample(x * freq, y * freq, period * (int)freq) * amp;
            weight += amp;
            amp *= 0.5;
            freq *= 2;
        }
        // Three octaves weigh 1 + 0.5 + 0.25 = 1.75. At least one octave is needed, or this is 0 /
        // 0.
        return sum / weight;
    }

    static double Smooth(double t) => t * t * (3 - 2 * t);

    double Lattice(int x, int y, int period)
    {
        if (period > 0)
        {
            // The remainder of a negative number is negative in C#, so it is shifted: -1 with
            // period 4 gives 3.
            x = ((x % period) + period) % period;
            y = ((y % period) + period) % period;
        }
        return Hash(x, y, seed) / (double)uint.MaxValue;
    }

    public static uint Hash(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)x * 0x8DA6B343u ^ (uint)y * 0xD8163841u ^ (uint)seed * 0xCB1AB31Fu;
            h ^= h >> 15;
            h *= 0x2C1B3C6Du;
            h ^= h >> 12;
            h *= 0x297A2D39u;
            h ^= h >> 15;
            return h;
        }
    }
}
