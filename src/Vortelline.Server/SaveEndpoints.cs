using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Vortelline.Server;

/// <summary>
/// Saved games with a version number. A commit names the version it was made from; when that is no longer
/// the current one the answer is 409 with both versions, and the client's conflict rule decides.
/// </summary>
internal static class SaveEndpoints
{
    public static void Map(WebApplication app, Database database)
    {
        app.MapGet("/v1/players/{player}/saves/{name}", (HttpContext context, string player, string name) =>
        {
            if (!ServerApp.IsOwn(context, player)) return Results.StatusCode(StatusCodes.Status403Forbidden);
            if (!Limits.IsName(name)) return Results.BadRequest();
            using SqliteConnection connection = database.Open();
            return Results.Ok(Current(connection, player, name) ?? Never());
        });

        app.MapPut("/v1/players/{player}/saves/{name}", async (HttpContext context, string player, string name) =>
        {
            if (!ServerApp.IsOwn(context, player)) return Results.StatusCode(StatusCodes.Status403Forbidden);
            if (!Limits.IsName(name)) return Results.BadRequest();
            (CommitRequest? commit, IResult? refusal) = await Body.Read<CommitRequest>(context, Limits.MaxSaveBody);
            if (commit == null) return refusal!;
            byte[] data;
            try
            {
                data = Convert.FromBase64String(commit.Data ?? "");
            }
            catch (FormatException)
            {
                return Results.BadRequest();
            }
            if (data.Length > Limits.MaxSaveBytes) return Results.StatusCode(StatusCodes.Status413PayloadTooLarge);
            if ((commit.Description?.Length ?? 0) > Limits.MaxDescription || commit.PlayedMs < 0 || commit.BaseVersion < 0)
                return Results.BadRequest();
            return Commit(database, player, name, commit, data);
        });
    }

    // Read, compare and write in one immediate transaction: two commits from one version cannot both win.
    private static IResult Commit(Database database, string player, string name, CommitRequest commit, byte[] data)
    {
        using SqliteConnection connection = database.Open();
        using SqliteTransaction transaction = connection.BeginTransaction(deferred: false);
        SaveVersion current = Current(connection, player, name) ?? Never();
        var next = new SaveVersion(current.Version + 1, Now(), commit.Description ?? current.Description,
            commit.PlayedMs ?? current.PlayedMs, Convert.ToBase64String(data));
        if (current.Version != commit.BaseVersion)
            return Results.Conflict(new { current, rejected = next with { Version = commit.BaseVersion } });
        string? full = QuotaRefusal(connection, player, name, isNew: current.Version == 0, data.Length);
        if (full != null) return Results.Problem(full, statusCode: StatusCodes.Status507InsufficientStorage, title: "The account's storage is full");
        using SqliteCommand write = Database.Command(connection, """
            INSERT INTO saves (account_id, name, version, modified, description, played_ms, data)
            VALUES ($account, $name, $version, $modified, $description, $played, $data)
            ON CONFLICT (account_id, name) DO UPDATE SET version = excluded.version, modified = excluded.modified,
                description = excluded.description, played_ms = excluded.played_ms, data = excluded.data
            """,
            ("$account", player), ("$name", name), ("$version", next.Version), ("$modified", next.Modified.ToString("O", CultureInfo.InvariantCulture)),
            ("$description", next.Description), ("$played", next.PlayedMs), ("$data", data));
        write.ExecuteNonQuery();
        // Only a committed (and, with synchronous=FULL, durable) version is acknowledged.
        transaction.Commit();
        return Results.Ok(next);
    }

    /// <summary>Why the account cannot take this save, or null when it can: the other saves plus this one must fit.</summary>
    private static string? QuotaRefusal(SqliteConnection connection, string player, string name, bool isNew, int bytes)
    {
        using SqliteCommand select = Database.Command(connection,
            "SELECT COUNT(*), COALESCE(SUM(length(data)), 0) FROM saves WHERE account_id = $account AND name <> $name",
            ("$account", player), ("$name", name));
        using SqliteDataReader row = select.ExecuteReader();
        row.Read();
        long others = row.GetInt64(0), otherBytes = row.GetInt64(1);
        if (isNew && others >= Limits.MaxSavesPerAccount)
            return $"an account keeps at most {Limits.MaxSavesPerAccount} saved games; replace one of them instead";
        if (otherBytes + bytes > Limits.MaxStoredBytesPerAccount)
            return $"an account keeps at most {Limits.MaxStoredBytesPerAccount} bytes of saved games; this save would make {otherBytes + bytes}";
        return null;
    }

    private static SaveVersion? Current(SqliteConnection connection, string player, string name)
    {
        using SqliteCommand select = Database.Command(connection,
            "SELECT version, modified, description, played_ms, data FROM saves WHERE account_id = $account AND name = $name",
            ("$account", player), ("$name", name));
        using SqliteDataReader row = select.ExecuteReader();
        if (!row.Read()) return null;
        return new SaveVersion(row.GetInt64(0), DateTimeOffset.Parse(row.GetString(1), CultureInfo.InvariantCulture),
            row.GetString(2), row.GetInt64(3), Convert.ToBase64String((byte[])row.GetValue(4)));
    }

    private static SaveVersion Never() => new(0, DateTimeOffset.UnixEpoch, "", 0, "");

    private static DateTimeOffset Now() => DateTimeOffset.UtcNow;

    private sealed record CommitRequest(long BaseVersion, string? Data, string? Description, long? PlayedMs);

    private sealed record SaveVersion(long Version, DateTimeOffset Modified, string Description, long PlayedMs, string Data);
}
