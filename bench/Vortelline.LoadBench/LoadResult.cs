/*
 * Gathers the reports of many clients running at once, so the counters are interlocked and the
 * collections they write to are concurrent. The constructor registers every player up front,
 * because Acknowledge looks its player up and throws for an unknown one. Elapsed has to be set
 * once the load ends, before ToString works out the rate.
 */
using System.Collections.Concurrent;
using System.Globalization;

namespace Vortelline.LoadBench;

/// <summary>What the clients saw: each request's time, the conflicts, the failures, and every acknowledged save.</summary>
internal sealed class LoadResult
{
    private readonly ConcurrentBag<double> milliseconds = [];
    /// <summary>
    /// Used as a set: only the presence of a key counts, and a server once added stays down.
    /// </summary>
    private readonly ConcurrentDictionary<Uri, bool> down = new();
    private int conflicts, failures;

    public LoadResult(IEnumerable<(string Id, string Token)> players)
    {
        foreach ((string id, string token) in players)
        {
            Acknowledged[id] = new ConcurrentDictionary<long, string>();
            Tokens[id] = token;
        }
    }

    /// <summary>
    /// Filled only in the constructor, so a plain dictionary is enough for later reads.
    /// </summary>
    public Dictionary<string, string> Tokens { get; } = [];

    public TimeSpan Elapsed { get; set; }

    /// <summary>Per player, each version a commit was acknowledged with, and its data.</summary>
    public ConcurrentDictionary<string, ConcurrentDictionary<long, string>> Acknowledged { get; } = new();

    public void Answered(TimeSpan time, bool success)
    {
        milliseconds.Add(time.TotalMilliseconds);
        if (!success) Interlocked.Increment(ref failures);
    }

    public void Conflict() => Interlocked.Increment(ref conflicts);

    public void Acknowledge(string player, long version, string data)
    {
        // Two clients share a player, so a second acknowledgement of one version means two commits
        // were both told they had made it.
        if (!Acknowledged[player].TryAdd(version, data)) throw new InvalidOperationException($"version {version} of {player} was acknowledged twice");
    }

    public void Down(Uri server) => down[server] = true;

    public bool IsDown(Uri server) => down.ContainsKey(server);

    public override string ToString()
    {
        double[] sorted = milliseconds.Order().ToArray();
        // The index is cut to a whole number and capped at the last element: of 250 times, p50 is
        // sorted[125] and p99 sorted[247]. No requests give 0.
        double Percentile(double p) => sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)(p * sorted.Length))];
        return string.Create(CultureInfo.InvariantCulture,
            $"{sorted.Length} requests, {sorted.Length / Elapsed.TotalSeconds:0} a second, p50 {Percentile(0.50):0.0} ms, p99 {Percentile(0.99):0.0} ms, " +
            $"{conflicts} conflicts, {failures} failed, {Acknowledged.Values.Sum(a => a.Count)} saves acknowledged");
    }
}
