/*
 * Maps the endpoints for scores and achievements. Both kinds of request check names and ranges
 * before the store is called, and writes first read their body through Body. Scores are posted
 * under the signed-in account, while achievements use the player value from the route of the group
 * passed in.
 */
using Microsoft.AspNetCore.Http.HttpResults;
using Vortelline.Server.Storage;

namespace Vortelline.Server;

/// <summary>Leaderboards (each account's best score a board) and achievements (per account).</summary>
internal static class RankingEndpoints
{
    public static void MapLeaderboards(RouteGroupBuilder signedIn)
    {
        // The filter runs before either board handler, so both can rely on a valid board name.
        RouteGroupBuilder boards = signedIn.MapGroup("/leaderboards/{board}").AddEndpointFilter(async (context, next) =>
            Limits.IsName(context.HttpContext.GetRouteValue("board") as string) ? await next(context) : Problems.BadRequest(Limits.NAME_RULE));

        boards.MapPost("/scores", async Task<Results<Ok, ProblemHttpResult>> (HttpContext context, string board, IStore store) =>
        {
            (ScoreRequest? post, ProblemHttpResult? refusal) = await Body.Read<ScoreRequest>(context, Limits.MaxSmallBody);
            if (post == null) return refusal!;
            // Both ends are allowed: 0 and 1000000000 pass, -1 is refused.
            if (post.Score < 0 || post.Score > Limits.MaxScore) return Problems.BadRequest($"a score is from 0 to {Limits.MaxScore}");
            await store.PostScore(board, BearerAuthentication.Account(context.User), post.Score, DateTimeOffset.UtcNow);
            return TypedResults.Ok();
        }).Accepts<ScoreRequest>("application/json");

        boards.MapGet("", async Task<Results<Ok<LeaderboardPage>, ProblemHttpResult>> (HttpContext context, string board, int? top, IStore store) =>
        {
            // Without top the page has up to 10 scores; 0 and 101 are refused rather than clamped.
            int count = top ?? 10;
            if (count < 1 || count > Limits.MaxTop) return Problems.BadRequest($"top is from 1 to {Limits.MaxTop}");
            IReadOnlyList<RankedScore> best = await store.Top(board, count);
            // Asked for separately from the best scores, so a player ranked below the last one
            // listed still sees their own place. A null is passed on as it is.
            RankedScore? own = await store.Rank(board, BearerAuthentication.Account(context.User));
            return TypedResults.Ok(new LeaderboardPage(board, best, own));
        });
    }

    public static void MapAchievements(RouteGroupBuilder player)
    {
        player.MapPost("/achievements/{id}", async Task<Results<Ok, ProblemHttpResult>> (HttpContext context, string player, string id, IStore store) =>
        {
            if (!Limits.IsName(id)) return Problems.BadRequest(Limits.NAME_RULE);
            (AchievementRequest? request, ProblemHttpResult? refusal) = await Body.Read<AchievementRequest>(context, Limits.MaxSmallBody);
            if (request == null) return refusal!;
            // An increment of 3 gives (true, false, 3). An increment of 0, or with steps left out,
            // fails the guard and falls to null, as does an unknown or missing change, and null
            // becomes the 400 below. Unlock and reveal ignore any steps sent.
            AchievementUpdate? change = request.Change switch
            {
                "unlock" => new AchievementUpdate(true, true, 0),
                "reveal" => new AchievementUpdate(true, false, 0),
                "increment" when request.Steps >= 1 && request.Steps <= Limits.MaxSteps => new AchievementUpdate(true, false, request.Steps),
                _ => null,
            };
            if (change == null) return Problems.BadRequest($"change is unlock, reveal or increment with 1 to {Limits.MaxSteps} steps");
            await store.UpdateAchievement(player, id, change, Limits.MaxScore);
            return TypedResults.Ok();
        }).Accepts<AchievementRequest>("application/json");

        // The list is returned as the store gives it, with no paging.
        player.MapGet("/achievements", async Task<Ok<IReadOnlyList<AchievementRow>>> (string player, IStore store) =>
            TypedResults.Ok(await store.Achievements(player)));
    }

    internal sealed record ScoreRequest(long Score);

    internal sealed record AchievementRequest(string? Change, int Steps);

    internal sealed record LeaderboardPage(string LeaderboardId, IReadOnlyList<RankedScore> Top, RankedScore? Own);
}
