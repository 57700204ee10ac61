using System.Text.Json;
using Microsoft.AspNetCore.Http.Features;

namespace Vortelline.Server;

/// <summary>Reads a JSON body no longer than a limit: a longer one is refused with 413 before it is read whole.</summary>
internal static class Body
{
    public static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web);

    /// <summary>The body, or null with the refusal already set on <paramref name="refusal"/>.</summary>
    public static async Task<(T? Value, IResult? Refusal)> Read<T>(HttpContext context, int limit) where T : class
    {
        if (context.Request.ContentLength > limit) return (null, Results.StatusCode(StatusCodes.Status413PayloadTooLarge));
        IHttpMaxRequestBodySizeFeature? size = context.Features.Get<IHttpMaxRequestBodySizeFeature>();
        if (size is { IsReadOnly: false }) size.MaxRequestBodySize = limit;
        try
        {
            T? value = await JsonSerializer.DeserializeAsync<T>(context.Request.Body, Json, context.RequestAborted);
            return value == null ? (null, Results.BadRequest()) : (value, null);
        }
        catch (BadHttpRequestException e) when (e.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            return (null, Results.StatusCode(StatusCodes.Status413PayloadTooLarge));
        }
        catch (JsonException)
        {
            return (null, Results.BadRequest());
        }
    }
}
