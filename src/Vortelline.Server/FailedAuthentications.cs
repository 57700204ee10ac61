using System.Threading.RateLimiting;

namespace Vortelline.Server;

/// <summary>
/// Requests that fail to authenticate, counted by address. Each costs a database lookup, so an address that
/// used up its count is refused before the lookup; a good token from the same address is never held up.
/// </summary>
internal sealed class FailedAuthentications
{
    private readonly PartitionedRateLimiter<string> limiter;

    public FailedAuthentications(int perMinute)
    {
        limiter = PartitionedRateLimiter.Create<string, string>(address => RateLimitPartition.GetFixedWindowLimiter(address,
            _ => new FixedWindowRateLimiterOptions { PermitLimit = perMinute, Window = TimeSpan.FromMinutes(1), QueueLimit = 0 }));
    }

    public bool IsExhausted(string address)
    {
        // Asking for no permit tells whether any is left without taking one.
        using RateLimitLease probe = limiter.AttemptAcquire(address, 0);
        return !probe.IsAcquired;
    }

    /// <summary>Counts one failure; false once the address has no failure left.</summary>
    public bool Count(string address)
    {
        using RateLimitLease lease = limiter.AttemptAcquire(address);
        return lease.IsAcquired;
    }
}
