/*
 * Plays jobs in parallel by handing them to child processes of this same tool over their stdin and
 * stdout. Submit puts a job and its completion source on a shared queue; one thread per process
 * takes jobs off it, writes each as a line, reads one line back and completes the task. RunAll
 * queues a whole batch and blocks until it is done. Dispose must come last, since the queue
 * accepts no job after it.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;
using Vortelline.LevelTool.Play;

namespace Vortelline.LevelTool.Solve;

/// <summary>Worker processes of this tool, one a core, fed from one queue; a batch comes back in its own order.</summary>
internal sealed class WorkerPool : IDisposable
{
    private readonly BlockingCollection<(Job job, TaskCompletionSource<Outcome> done)> queue = new();
    private readonly List<Process> processes = new();
    private readonly List<Thread> threads = new();
    /// <summary>
    /// Several serving threads raise this at once, so it is touched only through Interlocked.
    /// </summary>
    private long completed;

    public WorkerPool(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Process p = StartWorker();
            processes.Add(p);
            // The lambda captures the p of this pass, so each thread keeps its own process. As a
            // background thread it cannot hold the tool open while it waits for a job.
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
        // Without this option, code awaiting the task could run inside SetResult on the serving
        // thread and keep its worker idle.
        var done = new TaskCompletionSource<Outcome>(TaskCreationOptions.RunContinuationsAsynchronously);
        queue.Add((job, done));
        return done.Task;
    }

    public Outcome[] RunAll(IEnumerable<Job> jobs)
    {
        // ToArray queues the whole batch before the wait begins; a lazy sequence would not.
        // WhenAll returns results in task order, whichever worker finishes first.
        Task<Outcome>[] tasks = jobs.Select(Submit).ToArray();
        return Task.WhenAll(tasks).GetAwaiter().GetResult();
    }

    private void Serve(Process p)
    {
        foreach ((Job job, TaskCompletionSource<Outcome> done) in queue.GetConsumingEnumerable())
        {
            try
            {
                // A worker has one job at a time, so the next line it prints belongs to this job
                // and needs no id.
                p.StandardInput.WriteLine(job.ToLine());
                p.StandardInput.Flush();
                string answer = p.StandardOutput.ReadLine() ?? throw new IOException("a worker ended early");
                done.SetResult(JsonSerializer.Deserialize<Outcome>(answer) ?? throw new IOException("a worker answered nothing"));
            }
            catch (Exception e) when (e is IOException or JsonException or InvalidOperationException)
            {
                done.SetException(e);
                // After a failure the pipe may be broken or out of step with the jobs, so this
                // thread gives its worker no more.
                return;
            }
            Interlocked.Increment(ref completed);
            Finished?.Invoke();
        }
    }

    // The tool starts itself again, as an apphost or through the dotnet host that runs it now.
    private static Process StartWorker()
    {
        string host = Environment.ProcessPath ?? throw new InvalidOperationException("the tool's own path is unknown");
        var start = new ProcessStartInfo(host)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            // A worker's own complaints go straight to our console.
            RedirectStandardError = false,
            UseShellExecute = false,
        };
        if (Path.GetFileNameWithoutExtension(host) == "dotnet") start.ArgumentList.Add(typeof(WorkerPool).Assembly.Location);
        start.ArgumentList.Add("worker");
        return Process.Start(start) ?? throw new InvalidOperationException("a worker did not start");
    }

    public void Dispose()
    {
        queue.CompleteAdding();
        foreach (Process p in processes)
        {
            try
            {
                // End of input makes the worker's read loop return and the process exit by itself;
                // one still running after 5 seconds is killed.
                p.StandardInput.Close();
                if (!p.WaitForExit(5000)) p.Kill();
            }
            catch (InvalidOperationException)
            {
                // Already gone.
            }
            p.Dispose();
        }
    }
}
