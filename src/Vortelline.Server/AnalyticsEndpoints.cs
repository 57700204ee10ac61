using System.Globalization;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Vortelline.Server;

/// <summary>Analytics the player agreed to share: stored as they came, read by nobody but whoever runs the server.</summary>
internal static class AnalyticsEndpoints
{
    public static void Map(WebApplication app, Database database)
    {
        app.MapPost("/v1/analytics", async (HttpContext context) =>
        {
            (AnalyticsRequest? record, IResult? refusal) = await Body.Read<AnalyticsRequest>(context, Limits.MaxSmallBody);
            if (record == null) return refusal!;
            if (record.Kind is not ("event" or "attribute") || !Limits.IsName(record.Name)
                || record.Parameters.ValueKind != JsonValueKind.Object || record.Parameters.EnumerateObject().Count() > Limits.MaxParameters)
                return Results.BadRequest();
            using SqliteConnection connection = database.Open();
            using SqliteCommand insert = Database.Command(connection, """
                INSERT INTO analytics (account_id, received, time, kind, name, parameters)
                VALUES ($account, $received, $time, $kind, $name, $parameters)
                """,
                ("$account", ServerApp.Account(context)), ("$received", DateTimeOffset.UtcNow.ToString("O", CultureInfo.InvariantCulture)),
                ("$time", record.Time.ToString("O", CultureInfo.InvariantCulture)), ("$kind", record.Kind), ("$name", record.Name),
                ("$parameters", record.Parameters.GetRawText()));
            insert.ExecuteNonQuery();
            return Results.Ok();
        });
    }

    private sealed record AnalyticsRequest(DateTimeOffset Time, string? Kind, string? Name, JsonElement Parameters);
}
