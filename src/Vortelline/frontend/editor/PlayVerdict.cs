using System.Diagnostics;
using Vortelline.Proving;

namespace Vortelline.Frontend;

/// <summary>
/// Can the edited round be won, how often the player model wins it, and whether a first shot wins it by
/// accident: the small search of <see cref="VerdictSearch"/> with its plays in child processes of the game
/// (<c>--play-worker</c>), beside the editor, never in its frame. A newer round ends the verdict of an older one.
/// </summary>
public sealed class PlayVerdict
{
    /// <summary>Child processes the plays are shared among: the editor leaves the rest of the machine to the player.</summary>
    public const int Workers = 2;

    public const string Budget = "small search, 20 noisy plays";

    private readonly object gate = new();
    private readonly OfferedRound offered = new();
    private string text = "";
    private WorkerPool? pool;
    private VerdictSearch? search;
    private Stopwatch clock = new();
    private int generation;

    /// <summary>The verdict for the player, or the stage under way with its plays and seconds.</summary>
    public string Text
    {
        get
        {
            lock (gate)
            {
                if (pool is WorkerPool running && search != null)
                    return $"Play test ({Budget}): {search.Stage}, {running.Completed} plays ({clock.Elapsed.TotalSeconds:0} s)";
                return text;
            }
        }
    }

    /// <summary>True while a verdict is being worked out.</summary>
    public bool Running
    {
        get
        {
            lock (gate) return pool != null;
        }
    }

    /// <summary>Starts the verdict of a round unless the last one offered is the same; a round that cannot be played gets none.</summary>
    public void Offer(byte[] level, int story)
    {
        lock (gate)
        {
            if (!offered.Replace(level, story)) return;
            Stop();
            generation++;
            if (OfferedRound.Problem(level) is string problem)
            {
                text = $"Play test: waits for a round that can be played ({problem}).";
                return;
            }
            int mine = generation;
            ScratchRound scratch = ScratchRound.Write("vortelline-verdict-", level);
            clock = Stopwatch.StartNew();
            try
            {
                pool = new WorkerPool(Workers, WorkerCommand);
            }
            catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException or InvalidOperationException)
            {
                text = $"Play test could not start: {e.Message}";
                scratch.Remove();
                return;
            }
            search = new VerdictSearch(pool, scratch.LevelFile, story, OwnRounds.RoundNumber);
            WorkerPool mineToRun = pool;
            VerdictSearch toRun = search;
            _ = Task.Run(() => Finish(mine, scratch, mineToRun, toRun));
        }
    }

    /// <summary>Ends the verdict under way, as a newer round replaces it or the editor closes.</summary>
    public void Stop()
    {
        lock (gate)
        {
            pool?.Cancel();
            pool = null;
            search = null;
        }
    }

    private void Finish(int mine, ScratchRound scratch, WorkerPool workers, VerdictSearch toRun)
    {
        string verdict;
        try
        {
            verdict = $"Play test ({Budget}): {toRun.Run()}";
        }
        catch (Exception e)
        {
            // Whatever went wrong beside the frame, the line must say so rather than run on for ever.
            verdict = $"Play test failed: {e.Message}";
        }
        workers.Cancel();
        workers.Dispose();
        scratch.Remove();
        lock (gate)
        {
            if (mine != generation) return;
            text = verdict;
            pool = null;
            search = null;
        }
    }

    private static ProcessStartInfo WorkerCommand()
    {
        ProcessStartInfo start = ChildGame.Command();
        start.ArgumentList.Add("--play-worker");
        return start;
    }
}
