using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Vortelline.Server;

/// <summary>Leaderboards (each account's best score a board) and achievements (per account).</summary>
internal static class RankingEndpoints
{
    // Equal scores share a rank: one more than the number of better scores.
    private const string RANKED = """
        SELECT s.account_id, s.score,
            (SELECT COUNT(*) FROM scores b WHERE b.board = s.board AND b.score > s.score) + 1
        FROM scores s WHERE s.board = $board
        """;

    public static void Map(WebApplication app, Database database)
    {
        app.MapPost("/v1/leaderboards/{board}/scores", async (HttpContext context, string board) =>
        {
            if (!Limits.IsName(board)) return Results.BadRequest();
            (ScoreRequest? post, IResult? refusal) = await Body.Read<ScoreRequest>(context, Limits.MaxSmallBody);
            if (post == null) return refusal!;
            if (post.Score < 0 || post.Score > Limits.MaxScore) return Results.BadRequest();
            using SqliteConnection connection = database.Open();
            using SqliteCommand write = Database.Command(connection, """
                INSERT INTO scores (board, account_id, score, achieved) VALUES ($board, $account, $score, $now)
                ON CONFLICT (board, account_id) DO UPDATE SET score = excluded.score, achieved = excluded.achieved
                WHERE excluded.score > scores.score
                """,
                ("$board", board), ("$account", ServerApp.Account(context)), ("$score", post.Score), ("$now", Now()));
            write.ExecuteNonQuery();
            return Results.Ok();
        });

        app.MapGet("/v1/leaderboards/{board}", (HttpContext context, string board, int? top) =>
        {
            int count = top ?? 10;
            if (!Limits.IsName(board) || count < 1 || count > Limits.MaxTop) return Results.BadRequest();
            using SqliteConnection connection = database.Open();
            using SqliteCommand best = Database.Command(connection, RANKED + " ORDER BY s.score DESC, s.achieved, s.account_id LIMIT $top",
                ("$board", board), ("$top", count));
            List<Entry> entries = Entries(best);
            using SqliteCommand own = Database.Command(connection, RANKED + " AND s.account_id = $account",
                ("$board", board), ("$account", ServerApp.Account(context)));
            return Results.Ok(new { leaderboardId = board, top = entries, own = Entries(own).FirstOrDefault() });
        });

        app.MapPost("/v1/players/{player}/achievements/{id}", async (HttpContext context, string player, string id) =>
        {
            if (!ServerApp.IsOwn(context, player)) return Results.StatusCode(StatusCodes.Status403Forbidden);
            if (!Limits.IsName(id)) return Results.BadRequest();
            (AchievementRequest? change, IResult? refusal) = await Body.Read<AchievementRequest>(context, Limits.MaxSmallBody);
            if (change == null) return refusal!;
            (int revealed, int unlocked, long steps) = change.Change switch
            {
                "unlock" => (1, 1, 0L),
                "reveal" => (1, 0, 0L),
                "increment" when change.Steps >= 1 && change.Steps <= Limits.MaxSteps => (1, 0, change.Steps),
                _ => (-1, -1, -1L),
            };
            if (revealed < 0) return Results.BadRequest();
            using SqliteConnection connection = database.Open();
            using SqliteCommand write = Database.Command(connection, """
                INSERT INTO achievements (account_id, id, revealed, unlocked, steps) VALUES ($account, $id, $revealed, $unlocked, $steps)
                ON CONFLICT (account_id, id) DO UPDATE SET revealed = max(revealed, excluded.revealed),
                    unlocked = max(unlocked, excluded.unlocked), steps = min($maxSteps, steps + excluded.steps)
                """,
                ("$account", player), ("$id", id), ("$revealed", revealed), ("$unlocked", unlocked), ("$steps", steps), ("$maxSteps", Limits.MaxScore));
            write.ExecuteNonQuery();
            return Results.Ok();
        });

        app.MapGet("/v1/players/{player}/achievements", (HttpContext context, string player) =>
        {
            if (!ServerApp.IsOwn(context, player)) return Results.StatusCode(StatusCodes.Status403Forbidden);
            using SqliteConnection connection = database.Open();
            using SqliteCommand select = Database.Command(connection,
                "SELECT id, revealed, unlocked, steps FROM achievements WHERE account_id = $account ORDER BY id", ("$account", player));
            using SqliteDataReader row = select.ExecuteReader();
            var list = new List<object>();
            while (row.Read())
                list.Add(new { id = row.GetString(0), revealed = row.GetInt64(1) != 0, unlocked = row.GetInt64(2) != 0, steps = row.GetInt64(3) });
            return Results.Ok(list);
        });
    }

    private static List<Entry> Entries(SqliteCommand command)
    {
        using SqliteDataReader row = command.ExecuteReader();
        var entries = new List<Entry>();
        while (row.Read()) entries.Add(new Entry(row.GetInt32(2), row.GetString(0), row.GetInt64(1)));
        return entries;
    }

    private static string Now() => DateTimeOffset.UtcNow.ToString("O", CultureInfo.InvariantCulture);

    private sealed record ScoreRequest(long Score);

    private sealed record AchievementRequest(string? Change, int Steps);

    private sealed record Entry(int Rank, string PlayerId, long Score);
}
