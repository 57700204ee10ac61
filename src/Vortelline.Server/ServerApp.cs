using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;

namespace Vortelline.Server;

/// <summary>
/// The server: every request but the health check and account creation carries a valid bearer token; then
/// the account (or, without one, the address) is rate-limited; then the endpoints, which check every value.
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
            limiter.GlobalLimiter = PartitionedRateLimiter.Create<HttpContext, string>(context =>
                RateLimitPartition.GetFixedWindowLimiter(PartitionOf(context), _ => new FixedWindowRateLimiterOptions
                {
                    PermitLimit = options.RequestsPerMinute,
                    Window = TimeSpan.FromMinutes(1),
                    QueueLimit = 0,
                }));
        });

        var database = new Database(options.DatabasePath);
        var accounts = new Accounts(database);
        WebApplication app = builder.Build();
        app.Use(async (context, next) =>
        {
            if (!IsOpen(context.Request))
            {
                string? account = accounts.Verify(BearerToken(context.Request));
                if (account == null)
                {
                    context.Response.StatusCode = StatusCodes.Status401Unauthorized;
                    context.Response.Headers.WWWAuthenticate = "Bearer";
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

    private static bool IsOpen(HttpRequest request) =>
        request.Path == "/v1/health" || (request.Path == "/v1/accounts" && HttpMethods.IsPost(request.Method));

    private static string? BearerToken(HttpRequest request)
    {
        string? header = request.Headers.Authorization;
        return header != null && header.StartsWith("Bearer ", StringComparison.Ordinal) ? header["Bearer ".Length..].Trim() : null;
    }

    private static string PartitionOf(HttpContext context) =>
        context.Items.TryGetValue(ACCOUNT_KEY, out object? account) ? "account:" + account : "address:" + context.Connection.RemoteIpAddress;
}
