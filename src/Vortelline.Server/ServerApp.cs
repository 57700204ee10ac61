using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;

namespace Vortelline.Server;

/// <summary>
/// The server: every request but the health check and account creation carries a valid bearer token (and an
/// address that keeps failing that is refused); then the account, or for the open endpoints the address in a
/// bucket of each endpoint's own, is rate-limited; then the endpoints, which check every value.
/// </summary>
internal static class ServerApp
{
    private const string ACCOUNT_KEY = "account";

    public static WebApplication Build(ServerOptions options)
    {
        WebApplicationBuilder builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { Args = Array.Empty<string>() });
        builder.Logging.SetMinimumLevel(LogLevel.Warning);
        builder.WebHost.UseUrls(options.Urls);
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = Limits.MaxSaveBody;
            kestrel.Limits.MaxRequestHeadersTotalSize = 16 * 1024;
        });
        builder.Services.AddRateLimiter(limiter =>
        {
            limiter.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            limiter.GlobalLimiter = PartitionedRateLimiter.Create<HttpContext, string>(context => BucketOf(context, options));
        });

        var database = new Database(options.DatabasePath);
        var accounts = new Accounts(database);
        var failures = new FailedAuthentications(options.FailedAuthenticationsPerMinute);
        WebApplication app = builder.Build();
        app.Use(async (context, next) =>
        {
            if (!IsOpen(context.Request))
            {
                string address = AddressOf(context);
                string? account = failures.IsExhausted(address) ? null : accounts.Verify(BearerToken(context.Request));
                if (account == null)
                {
                    bool counted = failures.Count(address);
                    context.Response.StatusCode = counted ? StatusCodes.Status401Unauthorized : StatusCodes.Status429TooManyRequests;
                    if (counted) context.Response.Headers.WWWAuthenticate = "Bearer";
                    return;
                }
                context.Items[ACCOUNT_KEY] = account;
            }
            await next(context);
        });
        app.UseRateLimiter();

        app.MapGet("/v1/health", () => Results.Ok(new { status = "ok" }));
        app.MapPost("/v1/accounts", () =>
        {
            (string id, string token) = accounts.Create();
            return Results.Ok(new { accountId = id, token });
        });
        app.MapGet("/v1/me", (HttpContext context) => Results.Ok(new { accountId = Account(context) }));
        SaveEndpoints.Map(app, database);
        RankingEndpoints.Map(app, database);
        AnalyticsEndpoints.Map(app, database);
        return app;
    }

    public static string Account(HttpContext context) => (string)context.Items[ACCOUNT_KEY]!;

    /// <summary>Whether the path names the signed-in account: a player reaches only its own things.</summary>
    public static bool IsOwn(HttpContext context, string player) => string.Equals(player, Account(context), StringComparison.Ordinal);

    private static bool IsOpen(HttpRequest request) => IsHealthCheck(request) || IsAccountCreation(request);

    private static bool IsHealthCheck(HttpRequest request) => request.Path == "/v1/health";

    private static bool IsAccountCreation(HttpRequest request) => request.Path == "/v1/accounts" && HttpMethods.IsPost(request.Method);

    private static string? BearerToken(HttpRequest request)
    {
        string? header = request.Headers.Authorization;
        return header != null && header.StartsWith("Bearer ", StringComparison.Ordinal) ? header["Bearer ".Length..].Trim() : null;
    }

    private static string AddressOf(HttpContext context) => context.Connection.RemoteIpAddress?.ToString() ?? "";

    // Each open endpoint has its own bucket an address, so account creations cannot use up the health check's.
    private static RateLimitPartition<string> BucketOf(HttpContext context, ServerOptions options)
    {
        if (context.Items.TryGetValue(ACCOUNT_KEY, out object? account))
            return Bucket("account:" + account, options.RequestsPerMinute, TimeSpan.FromMinutes(1));
        if (IsAccountCreation(context.Request))
            return Bucket("accounts:" + AddressOf(context), options.AccountsPerHour, TimeSpan.FromHours(1));
        return Bucket("health:" + AddressOf(context), options.RequestsPerMinute, TimeSpan.FromMinutes(1));
    }

    private static RateLimitPartition<string> Bucket(string key, int permits, TimeSpan window) =>
        RateLimitPartition.GetFixedWindowLimiter(key, _ => new FixedWindowRateLimiterOptions { PermitLimit = permits, Window = window, QueueLimit = 0 });
}
