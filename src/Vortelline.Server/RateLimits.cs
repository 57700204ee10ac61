using System.Threading.RateLimiting;

namespace Vortelline.Server;

/// <summary>
/// Request limits, per process. Before authentication every request without a token is limited by its
/// address, each open endpoint in a bucket of its own, so account creations cannot use up the health check's
/// requests. A request with a token to an endpoint is limited after authentication, by its account.
/// </summary>
internal sealed class RateLimits
{
    private readonly ServerOptions options;
    private readonly PartitionedRateLimiter<string> perAccount;

    public RateLimits(ServerOptions options)
    {
        this.options = options;
        perAccount = PartitionedRateLimiter.Create<string, string>(account => Bucket(account, options.RequestsPerMinute, TimeSpan.FromMinutes(1)));
    }

    public PartitionedRateLimiter<HttpContext> BeforeAuthentication() => PartitionedRateLimiter.Create<HttpContext, string>(context =>
    {
        string address = context.Connection.RemoteIpAddress?.ToString() ?? "";
        if (Routes.IsAccountCreation(context.Request)) return Bucket("accounts:" + address, options.AccountsPerHour, TimeSpan.FromHours(1));
        if (Routes.IsHealthCheck(context.Request)) return Bucket("health:" + address, options.RequestsPerMinute, TimeSpan.FromMinutes(1));
        // A path that is no endpoint reaches no authentication, so its requests count against the address, token or not.
        if (context.Request.Headers.ContainsKey("Authorization") && context.GetEndpoint() != null) return RateLimitPartition.GetNoLimiter("token");
        return Bucket("address:" + address, options.RequestsPerMinute, TimeSpan.FromMinutes(1));
    });

    /// <summary>Takes one of the account's requests; false when it has none left this minute.</summary>
    public bool TakeForAccount(string account)
    {
        using RateLimitLease lease = perAccount.AttemptAcquire(account);
        return lease.IsAcquired;
    }

    private static RateLimitPartition<string> Bucket(string key, int permits, TimeSpan window) =>
        RateLimitPartition.GetFixedWindowLimiter(key, _ => new FixedWindowRateLimiterOptions { PermitLimit = permits, Window = window, QueueLimit = 0 });
}
