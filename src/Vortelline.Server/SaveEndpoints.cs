using Microsoft.AspNetCore.Http.HttpResults;
using Vortelline.Server.Storage;

namespace Vortelline.Server;

/// <summary>
/// Saved games with a version number. A commit names the version it was made from; when that is no longer
/// the current one the answer is 409 with both versions, and the client's conflict rule decides.
/// </summary>
internal static class SaveEndpoints
{
    public static void Map(RouteGroupBuilder player)
    {
        RouteGroupBuilder saves = player.MapGroup("/saves/{name}").AddEndpointFilter(async (context, next) =>
            Limits.IsName(context.HttpContext.GetRouteValue("name") as string) ? await next(context) : Problems.BadRequest(Limits.NAME_RULE));

        saves.MapGet("", async Task<Ok<SaveVersion>> (string player, string name, IStore store) =>
            TypedResults.Ok(await store.Save(player, name) ?? SaveVersion.Never));

        saves.MapPut("", Commit).Accepts<CommitRequest>("application/json");
    }

    private static async Task<Results<Ok<SaveVersion>, Conflict<SaveConflict>, ProblemHttpResult>> Commit(
        HttpContext context, string player, string name, IStore store)
    {
        (CommitRequest? commit, ProblemHttpResult? refusal) = await Body.Read<CommitRequest>(context, Limits.MaxSaveBody);
        if (commit == null) return refusal!;
        byte[] data;
        try
        {
            data = Convert.FromBase64String(commit.Data ?? "");
        }
        catch (FormatException)
        {
            return Problems.BadRequest("data is not base64");
        }
        if (data.Length > Limits.MaxSaveBytes) return Problems.TooLarge($"a saved game may be at most {Limits.MaxSaveBytes} bytes");
        if ((commit.Description?.Length ?? 0) > Limits.MaxDescription || commit.PlayedMs < 0 || commit.BaseVersion < 0)
            return Problems.BadRequest($"the description may be at most {Limits.MaxDescription} characters; versions and played time are not negative");
        // Whole microseconds, the finest time every store keeps, so a version reads back as it was answered.
        DateTimeOffset now = DateTimeOffset.UtcNow;
        var change = new SaveChange(data, commit.Description, commit.PlayedMs, now.AddTicks(-(now.Ticks % 10)));
        SaveCommit outcome = await store.Commit(player, name, commit.BaseVersion, change);
        if (outcome.QuotaRefusal != null)
            return TypedResults.Problem(outcome.QuotaRefusal, statusCode: StatusCodes.Status507InsufficientStorage, title: "The account's storage is full");
        if (outcome.Committed == null)
            return TypedResults.Conflict(new SaveConflict(outcome.Current!, outcome.Current!.Next(change) with { Version = commit.BaseVersion }));
        return TypedResults.Ok(outcome.Committed);
    }

    internal sealed record CommitRequest(long BaseVersion, string? Data, string? Description, long? PlayedMs);

    internal sealed record SaveConflict(SaveVersion Current, SaveVersion Rejected);
}
