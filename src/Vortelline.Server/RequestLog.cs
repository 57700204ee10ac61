/*
 * Middleware that times each request and logs it once the rest of the pipeline is done. It covers
 * only what is registered after it, so its place in the pipeline decides which requests are
 * logged.
 */
using System.Diagnostics;

namespace Vortelline.Server;

/// <summary>One information line a request: method, path, status and time. Headers and bodies, where tokens and saves travel, never.</summary>
internal sealed partial class RequestLog
{
    private readonly RequestDelegate next;
    private readonly ILogger<RequestLog> logger;

    public RequestLog(RequestDelegate next, ILogger<RequestLog> logger)
    {
        this.next = next;
        this.logger = logger;
    }

    public async Task InvokeAsync(HttpContext context)
    {
        long started = Stopwatch.GetTimestamp();
        // The finally block logs a request whose handler throws as well, and the exception still
        // travels on to the caller.
        try
        {
            await next(context);
        }
        finally
        {
            Answered(logger, context.Request.Method, context.Request.Path.Value ?? "", context.Response.StatusCode,
                Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        }
    }

    [LoggerMessage(Level = LogLevel.Information, Message = "{Method} {Path} answered {Status} in {Milliseconds:0.0} ms")]
    private static partial void Answered(ILogger logger, string method, string path, int status, double milliseconds);
}
