/*
 * Takes analytics records from signed-in players and stores each as one row. The body is read
 * under the small size limit, checked for kind, name and parameters, and only then handed to the
 * store.
 */
using System.Text.Json;
using Microsoft.AspNetCore.Http.HttpResults;
using Vortelline.Server.Storage;

namespace Vortelline.Server;

/// <summary>Analytics the player agreed to share: stored as they came, read by nobody but whoever runs the server.</summary>
internal static class AnalyticsEndpoints
{
    public static void Map(RouteGroupBuilder signedIn)
    {
        signedIn.MapPost("/analytics", async Task<Results<Ok, ProblemHttpResult>> (HttpContext context, IStore store) =>
        {
            (AnalyticsRequest? record, ProblemHttpResult? refusal) = await Body.Read<AnalyticsRequest>(context, Limits.MaxSmallBody);
            if (record == null) return refusal!;
            // The order matters: EnumerateObject throws on anything but an object, and parameters
            // left out of the body arrive as Undefined, so ValueKind is tested first. 25
            // parameters pass, 26 are refused.
            if (record.Kind is not ("event" or "attribute") || !Limits.IsName(record.Name)
                || record.Parameters.ValueKind != JsonValueKind.Object || record.Parameters.EnumerateObject().Count() > Limits.MaxParameters)
                return Problems.BadRequest($"kind is event or attribute, the name {Limits.NAME_RULE}, parameters an object of at most {Limits.MaxParameters}");
            // The row carries the client's own time; the server's clock gives the time of receipt
            // beside it.
            await store.AddAnalytics(BearerAuthentication.Account(context.User), DateTimeOffset.UtcNow,
                new AnalyticsRow(record.Time, record.Kind, record.Name!, record.Parameters.GetRawText()));
            return TypedResults.Ok();
        }).Accepts<AnalyticsRequest>("application/json");
    }

    internal sealed record AnalyticsRequest(DateTimeOffset Time, string? Kind, string? Name, JsonElement Parameters);
}
