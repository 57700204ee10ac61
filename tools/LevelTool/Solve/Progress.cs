using Vortelline.Proving;
using System.Diagnostics;

namespace Vortelline.LevelTool.Solve;

/// <summary>One line on stderr, redrawn in place: a bar, the rounds done, the plays and their rate, the time left.</summary>
internal sealed class Progress
{
    private const int BarWidth = 24;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly int rounds;
    private readonly WorkerPool pool;
    private readonly object gate = new();
    private long lastDrawn;

    public Progress(int rounds, WorkerPool pool)
    {
        this.rounds = rounds;
        this.pool = pool;
        pool.Finished += () => Draw(false);
    }

    private int roundsDone;

    public int RoundsDone => Volatile.Read(ref roundsDone);

    /// <summary>Counts a finished round; rounds may finish on several threads at once.</summary>
    public void RoundFinished()
    {
        Interlocked.Increment(ref roundsDone);
        RoundShare = 0;
    }

    /// <summary>How far the current round is, 0 to 1.</summary>
    public double RoundShare { get; set; }

    public string Label { get; set; } = "";

    public double Seconds => clock.Elapsed.TotalSeconds;

    public long PlaysDone => pool.Completed;

    public void Draw(bool force)
    {
        lock (gate)
        {
            long now = clock.ElapsedMilliseconds;
            if (!force && now - lastDrawn < 250) return;
            lastDrawn = now;
            double done = Math.Clamp((RoundsDone + RoundShare) / Math.Max(1, rounds), 0, 1);
            int filled = (int)(done * BarWidth);
            string left = done > 0.001 ? Duration(Seconds * (1 - done) / done) : "?";
            long plays = pool.Completed;
            Console.Error.Write($"\r[{new string('#', filled)}{new string('-', BarWidth - filled)}] rounds {RoundsDone}/{rounds}  {plays} plays  {plays / Math.Max(0.001, Seconds):0.0}/s  left ~{left}  {Label}".PadRight(110));
        }
    }

    public void Line(string text)
    {
        lock (gate) Console.Error.WriteLine("\r" + text.PadRight(110));
    }

    public static string Duration(double seconds) => seconds < 90 ? $"{seconds:0}s" : $"{seconds / 60:0.0}m";
}
