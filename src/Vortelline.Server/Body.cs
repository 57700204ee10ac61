/*
 * Reads and parses a request body for the endpoints, giving back either the value or the refusal
 * to return, never both. Callers test the value for null and then pass the refusal on.
 */
using System.Text.Json;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Http.HttpResults;

namespace Vortelline.Server;

/// <summary>Reads a JSON body no longer than a limit: a longer one is refused with 413 before it is read whole.</summary>
internal static class Body
{
    public static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web);

    /// <summary>The body, or null with the refusal.</summary>
    public static async Task<(T? Value, ProblemHttpResult? Refusal)> Read<T>(HttpContext context, int limit) where T : class
    {
        string tooLarge = $"the body may be at most {limit} bytes";
        // A chunked request has no ContentLength, and null > limit is false, so it passes here and
        // is stopped while being read, by the limit set below.
        if (context.Request.ContentLength > limit) return (null, Problems.TooLarge(tooLarge));
        IHttpMaxRequestBodySizeFeature? size = context.Features.Get<IHttpMaxRequestBodySizeFeature>();
        // The limit can no longer be changed once reading has begun, and some hosts offer no such
        // feature.
        if (size is { IsReadOnly: false }) size.MaxRequestBodySize = limit;
        try
        {
            T? value = await JsonSerializer.DeserializeAsync<T>(context.Request.Body, Json, context.RequestAborted);
            // The JSON literal null parses without an error.
            return value == null ? (null, Problems.BadRequest("the body is null")) : (value, null);
        }
        catch (BadHttpRequestException e) when (e.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            return (null, Problems.TooLarge(tooLarge));
        }
        catch (JsonException)
        {
            return (null, Problems.BadRequest("the body is not the JSON this endpoint takes"));
        }
    }
}
