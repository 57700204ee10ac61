using System.Diagnostics;
using Jitter2;
using Jitter2.Dynamics;

namespace Vortelline.Bench;

/// <summary>
/// Each frame's time and allocated bytes, and whether any moving body was awake after it. Only the step itself
/// is timed; the allocation counter and the look for awake bodies sit outside the timed span.
/// </summary>
internal sealed class FrameTrace
{
    private readonly long[] ticks;
    private readonly long[] bytes;
    private readonly bool[] awake;

    public FrameTrace(int frames)
    {
        ticks = new long[frames];
        bytes = new long[frames];
        awake = new bool[frames];
    }

    public int Frames => ticks.Length;

    /// <summary>The first frame from which every moving body stays asleep to the end; <see cref="Frames"/> when it never rests.</summary>
    public int RestFrame => Array.LastIndexOf(awake, true) + 1;

    public void Record(Action step, World world)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        for (int i = 0; i < ticks.Length; i++)
        {
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            step();
            ticks[i] = Stopwatch.GetTimestamp() - start;
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - allocated;
            awake[i] = AnyAwake(world);
        }
    }

    /// <summary>Seconds a frame and bytes a frame over frames [<paramref name="from"/>, <paramref name="to"/>).</summary>
    public (double Seconds, double Bytes) Mean(int from, int to)
    {
        long t = 0, b = 0;
        for (int i = from; i < to; i++)
        {
            t += ticks[i];
            b += bytes[i];
        }
        int n = to - from;
        return ((double)t / Stopwatch.Frequency / n, (double)b / n);
    }

    private static bool AnyAwake(World world)
    {
        foreach (RigidBody body in world.RigidBodies)
        {
            if (body.MotionType == MotionType.Dynamic && body.IsActive) return true;
        }
        return false;
    }
}
