namespace Vortelline.Platform;

/// <summary>
/// Holds the answers of calls until the main thread pumps. Work may finish on any thread; an answer is
/// delivered by <see cref="Pump"/> once its work is done and its latency has passed, in the order of the calls.
/// Latency counts game time (the sum of pumped deltas), so a test that pumps frames sees the same thing every run.
/// </summary>
internal sealed class AnswerQueue
{
    private readonly List<Pending> pending = new();
    private readonly ServiceFaults faults;
    private double now;
    private bool pumping;

    public AnswerQueue(ServiceFaults faults)
    {
        this.faults = faults;
    }

    public int Waiting => pending.Count;

    /// <summary>Starts <paramref name="work"/> unless the call is made to fail, and queues its answer for <paramref name="deliver"/>.</summary>
    /// <param name="failure">the answer of a call that fails (injected, or its work threw).</param>
    public void Call<T>(ServiceCall call, Func<Task<T>> work, T failure, Action<T> deliver)
    {
        Task<T> task = faults.Fails(call) ? Task.FromResult(failure) : Guard(work, failure);
        pending.Add(new Pending(now + faults.LatencyMs / 1000.0, task, () => deliver(task.Result)));
    }

    public void Pump(float deltaSeconds)
    {
        // A callback that calls the services again only queues; its answer comes at a later pump.
        if (pumping) return;
        pumping = true;
        try
        {
            now += Math.Max(0f, deltaSeconds);
            List<Pending> due = pending.FindAll(p => p.Work.IsCompleted && p.Due <= now);
            pending.RemoveAll(due.Contains);
            foreach (Pending answer in due) Deliver(answer);
        }
        finally
        {
            pumping = false;
        }
    }

    private static void Deliver(Pending answer)
    {
        try
        {
            answer.Deliver();
        }
        catch (Exception e)
        {
            // One faulty callback must not swallow the answers behind it.
            Log.Error($"a game-services callback failed: {e}");
        }
    }

    private static async Task<T> Guard<T>(Func<Task<T>> work, T failure)
    {
        try
        {
            return await work().ConfigureAwait(false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or HttpRequestException
            or TaskCanceledException or System.Text.Json.JsonException or FormatException or InvalidDataException)
        {
            Log.Warning($"game services: {e.Message}");
            return failure;
        }
    }

    private sealed record Pending(double Due, Task Work, Action Deliver);
}
