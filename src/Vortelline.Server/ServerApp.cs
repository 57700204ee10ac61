using Microsoft.AspNetCore.Authentication;
using Microsoft.AspNetCore.Authorization;
using Microsoft.AspNetCore.Http.HttpResults;
using Vortelline.Server.Storage;

namespace Vortelline.Server;

/// <summary>
/// The server. Requests without a token are rate-limited by address first; then the endpoints that need an
/// account sign the bearer token in and limit the account; then the endpoints, which check every value.
/// A player's own things live under /v1/players/{player}, whose filter lets no other account in.
/// </summary>
internal static class ServerApp
{
    public static WebApplication Build(ServerOptions options)
    {
        WebApplicationBuilder builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { Args = [] });
        builder.Logging.ClearProviders();
        if (options.JsonLogs) builder.Logging.AddJsonConsole();
        else builder.Logging.AddSimpleConsole(console => console.SingleLine = true);
        // The start-up failure is reported in one line by the program; the handler's notes on each refused token would flood.
        builder.Logging.SetMinimumLevel(LogLevel.Information).AddFilter("Microsoft", LogLevel.Warning)
            .AddFilter("Microsoft.Extensions.Hosting", LogLevel.Critical).AddFilter(typeof(BearerAuthentication).FullName, LogLevel.Warning);
        builder.WebHost.UseUrls(options.Urls);
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = Limits.MaxSaveBody;
            kestrel.Limits.MaxRequestHeadersTotalSize = 16 * 1024;
        });

        var limits = new RateLimits(options);
        builder.Services.AddSingleton(options);
        builder.Services.AddSingleton(limits);
        builder.Services.AddSingleton(Stores.Open(options));
        builder.Services.AddSingleton<Accounts>();
        builder.Services.AddSingleton(new FailedAuthentications(options.FailedAuthenticationsPerMinute));
        builder.Services.AddRateLimiter(limiter =>
        {
            limiter.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            limiter.GlobalLimiter = limits.BeforeAuthentication();
        });
        builder.Services.AddAuthentication().AddScheme<AuthenticationSchemeOptions, BearerAuthentication>(BearerAuthentication.SCHEME, null);
        builder.Services.AddAuthorizationBuilder()
            .SetDefaultPolicy(new AuthorizationPolicyBuilder(BearerAuthentication.SCHEME).RequireAuthenticatedUser().Build());
        builder.Services.AddProblemDetails();
        builder.Services.AddOpenApi();

        WebApplication app = builder.Build();
        app.UseMiddleware<RequestLog>();
        app.UseExceptionHandler();
        // Refusals from the limiter and the authentication carry no body of their own: they get ProblemDetails here.
        app.UseStatusCodePages();
        app.UseRateLimiter();
        app.UseAuthentication();
        app.UseAuthorization();
        app.Use(async (context, next) =>
        {
            if (context.User.Identity?.IsAuthenticated == true && !limits.TakeForAccount(BearerAuthentication.Account(context.User)))
            {
                context.Response.StatusCode = StatusCodes.Status429TooManyRequests;
                return;
            }
            await next(context);
        });

        app.MapOpenApi(Routes.OPENAPI);
        RouteGroupBuilder v1 = app.MapGroup("/v1");
        v1.MapGet("/health", Health);
        v1.MapPost("/accounts", async Task<Ok<NewAccount>> (Accounts accounts) =>
        {
            (string id, string token) = await accounts.Create();
            return TypedResults.Ok(new NewAccount(id, token));
        });

        RouteGroupBuilder signedIn = v1.MapGroup("").RequireAuthorization();
        signedIn.MapGet("/me", (HttpContext context) => TypedResults.Ok(new Me(BearerAuthentication.Account(context.User))));
        RankingEndpoints.MapLeaderboards(signedIn);
        AnalyticsEndpoints.Map(signedIn);

        RouteGroupBuilder player = signedIn.MapGroup("/players/{player}").AddEndpointFilter(async (context, next) =>
            string.Equals(context.HttpContext.GetRouteValue("player") as string, BearerAuthentication.Account(context.HttpContext.User), StringComparison.Ordinal)
                ? await next(context) : Problems.Forbidden());
        SaveEndpoints.Map(player);
        RankingEndpoints.MapAchievements(player);
        return app;
    }

    // The check reads the database, so a server whose store is gone says so instead of answering ok.
    private static async Task<Results<Ok<HealthStatus>, ProblemHttpResult>> Health(IStore store, ILogger<IStore> logger, CancellationToken cancel)
    {
        try
        {
            if (await store.IsHealthy(cancel)) return TypedResults.Ok(new HealthStatus("ok"));
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            logger.LogWarning("the health check could not read the database: {Error}", e.Message);
        }
        return TypedResults.Problem("the database does not answer", statusCode: StatusCodes.Status503ServiceUnavailable);
    }

    internal sealed record HealthStatus(string Status);

    internal sealed record NewAccount(string AccountId, string Token);

    internal sealed record Me(string AccountId);
}
