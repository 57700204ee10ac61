using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;

namespace Vortelline.Proving;

/// <summary>
/// Worker processes, each answering plays one at a time (<see cref="Worker"/>), fed from one queue; a batch
/// comes back in its own order. The level tool starts itself as its workers, the editor the game.
/// </summary>
internal sealed class WorkerPool : IDisposable
{
    private readonly BlockingCollection<(Job job, TaskCompletionSource<Outcome> done)> queue = new();
    private readonly List<Process> processes = new();
    private readonly List<Thread> threads = new();
    private long completed;

    public WorkerPool(int count, Func<ProcessStartInfo> command)
    {
        for (int i = 0; i < count; i++)
        {
            Process p = StartWorker(command());
            processes.Add(p);
            var thread = new Thread(() => Serve(p)) { IsBackground = true, Name = $"worker {i}" };
            threads.Add(thread);
            thread.Start();
        }
    }

    public int Count => processes.Count;

    /// <summary>Plays finished since the pool started.</summary>
    public long Completed => Interlocked.Read(ref completed);

    /// <summary>Raised after every finished play, from the thread that fed it.</summary>
    public event Action? Finished;

    public Task<Outcome> Submit(Job job)
    {
        var done = new TaskCompletionSource<Outcome>(TaskCreationOptions.RunContinuationsAsynchronously);
        queue.Add((job, done));
        return done.Task;
    }

    public Outcome[] RunAll(IEnumerable<Job> jobs)
    {
        Task<Outcome>[] tasks = jobs.Select(Submit).ToArray();
        return Task.WhenAll(tasks).GetAwaiter().GetResult();
    }

    private void Serve(Process p)
    {
        foreach ((Job job, TaskCompletionSource<Outcome> done) in queue.GetConsumingEnumerable())
        {
            try
            {
                p.StandardInput.WriteLine(job.ToLine());
                p.StandardInput.Flush();
                string answer = p.StandardOutput.ReadLine() ?? throw new IOException("a worker ended early");
                done.SetResult(JsonSerializer.Deserialize<Outcome>(answer) ?? throw new IOException("a worker answered nothing"));
            }
            catch (Exception e) when (e is IOException or JsonException or InvalidOperationException)
            {
                done.SetException(e);
                return;
            }
            Interlocked.Increment(ref completed);
            Finished?.Invoke();
        }
    }

    private static Process StartWorker(ProcessStartInfo start)
    {
        start.RedirectStandardInput = true;
        start.RedirectStandardOutput = true;
        start.UseShellExecute = false;
        return Process.Start(start) ?? throw new InvalidOperationException("a worker did not start");
    }

    /// <summary>
    /// Ends every worker at once, mid-play, and fails every play still waiting: a newer round makes them moot.
    /// Never waits, so the editor's frame may call it.
    /// </summary>
    public void Cancel()
    {
        queue.CompleteAdding();
        while (queue.TryTake(out (Job job, TaskCompletionSource<Outcome> done) waiting)) waiting.done.TrySetCanceled();
        foreach (Process p in processes)
        {
            try
            {
                p.Kill();
            }
            catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
            {
                // Already gone.
            }
        }
    }

    public void Dispose()
    {
        queue.CompleteAdding();
        foreach (Process p in processes)
        {
            try
            {
                p.StandardInput.Close();
                if (!p.WaitForExit(5000)) p.Kill();
            }
            catch (Exception e) when (e is InvalidOperationException or IOException)
            {
                // Already gone.
            }
            p.Dispose();
        }
    }
}
