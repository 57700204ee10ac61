/*
 * Implements the server's store over an Npgsql data source, which pools the connections. The
 * constructor brings the schema up to date before it returns, so the other methods can count on
 * the tables being there. Work that fits in one SQL statement goes through the instance Command,
 * which needs no connection of its own; Commit and Migrate run several statements in a transaction
 * and use the static Command with the connection they opened. Current and Ranked turn rows into
 * records by column position, so their SELECT lists and their reads must change together.
 */
using Npgsql;

namespace Vortelline.Server.Storage;

/// <summary>
/// A PostgreSQL database that several server processes share. A commit locks its account's row first, so the
/// version compare, the quota check and the write are one step for every process; the answer is sent after
/// the commit, which PostgreSQL makes durable before it returns.
/// </summary>
internal sealed class PostgresStore : IStore, IDisposable
{
    // Each entry takes the schema from the version before it; never change one that has shipped, add another.
    private static readonly string[] migrations =
    [
        """
        CREATE TABLE accounts (
            id TEXT PRIMARY KEY,
            secret_hash BYTEA NOT NULL,
            created TIMESTAMPTZ NOT NULL);
        CREATE TABLE saves (
            account_id TEXT NOT NULL REFERENCES accounts(id),
            name TEXT NOT NULL,
            version BIGINT NOT NULL,
            modified TIMESTAMPTZ NOT NULL,
            description TEXT NOT NULL,
            played_ms BIGINT NOT NULL,
            data BYTEA NOT NULL,
            PRIMARY KEY (account_id, name));
        CREATE TABLE scores (
            board TEXT NOT NULL,
            account_id TEXT NOT NULL REFERENCES accounts(id),
            score BIGINT NOT NULL,
            achieved TIMESTAMPTZ NOT NULL,
            PRIMARY KEY (board, account_id));
        CREATE INDEX scores_by_rank ON scores (board, score DESC, achieved);
        CREATE TABLE achievements (
            account_id TEXT NOT NULL REFERENCES accounts(id),
            id TEXT NOT NULL,
            revealed BOOLEAN NOT NULL,
            unlocked BOOLEAN NOT NULL,
            steps BIGINT NOT NULL,
            PRIMARY KEY (account_id, id));
        CREATE TABLE analytics (
            seq BIGSERIAL PRIMARY KEY,
            account_id TEXT NOT NULL REFERENCES accounts(id),
            received TIMESTAMPTZ NOT NULL,
            time TIMESTAMPTZ NOT NULL,
            kind TEXT NOT NULL,
            name TEXT NOT NULL,
            parameters TEXT NOT NULL);
        """,
    ];

    // Any fixed number: processes starting together migrate one after another.
    private const long MIGRATION_LOCK = 0x566f7274;

    /// <summary>
    /// Owned by this store and closed by Dispose. It holds no open transaction or per-request
    /// state, so concurrent requests can share it.
    /// </summary>
    private readonly NpgsqlDataSource source;

    /// <summary>
    /// Blocks until the migration is done and throws when the database can't be reached or its
    /// schema is too new, so a constructed store is ready for use.
    /// </summary>
    public PostgresStore(string connectionString)
    {
        var builder = new NpgsqlConnectionStringBuilder(connectionString);
        // Built from the parsed parts and not from the raw string, which keeps the user name and
        // password out. Host=db;Port=5432;Database=game gives "postgresql db:5432/game".
        Description = $"postgresql {builder.Host}:{builder.Port}/{builder.Database}";
        source = NpgsqlDataSource.Create(builder);
        Migrate();
    }

    /// <summary>
    /// The version is the number of migrations, the same number Migrate leaves in schema_version,
    /// so adding an entry raises it by one.
    /// </summary>
    public static int SchemaVersion => migrations.Length;

    public string Description { get; }

    public async Task<bool> IsHealthy(CancellationToken cancel)
    {
        // Reads a real table, so a database that answers but lacks the schema fails too. A failure
        // surfaces as an exception, which the health endpoint turns into a 503.
        await using NpgsqlCommand probe = source.CreateCommand("SELECT COUNT(*) FROM accounts WHERE id = ''");
        // COUNT(*) gives one bigint whether or not a row matches, and Npgsql returns that as a
        // long.
        return await probe.ExecuteScalarAsync(cancel) is long;
    }

    /// <summary>
    /// The primary key makes a duplicate id throw; an existing account's hash is not overwritten.
    /// </summary>
    public async Task CreateAccount(string id, byte[] secretHash, DateTimeOffset created)
    {
        // Npgsql takes a DateTimeOffset for a TIMESTAMPTZ column only at offset zero, so times are
        // converted first: 14:00 +02:00 is sent as 12:00 +00:00.
        await using NpgsqlCommand insert = Command("INSERT INTO accounts (id, secret_hash, created) VALUES (@id, @hash, @created)",
            ("id", id), ("hash", secretHash), ("created", created.ToUniversalTime()));
        await insert.ExecuteNonQueryAsync();
    }

    public async Task<byte[]?> SecretHash(string id)
    {
        await using NpgsqlCommand select = Command("SELECT secret_hash FROM accounts WHERE id = @id", ("id", id));
        // No row gives null. The column is NOT NULL, so null means that the account does not
        // exist.
        return await select.ExecuteScalarAsync() as byte[];
    }

    public async Task<SaveVersion?> Save(string account, string name)
    {
        await using NpgsqlConnection connection = await source.OpenConnectionAsync();
        // Awaited here rather than returned as a task, because the connection is disposed when
        // this method ends and the reader still needs it. Null means the name was never saved.
        return await Current(connection, null, account, name);
    }

    /// <summary>
    /// Ends in one of three ways: the new version, the current version when the base is stale, or
    /// the current version with a quota message. Both refusals leave without a commit, so disposing
    /// the transaction rolls it back and frees the lock.
    /// </summary>
    public async Task<SaveCommit> Commit(string account, string name, long baseVersion, SaveChange change)
    {
        await using NpgsqlConnection connection = await source.OpenConnectionAsync();
        await using NpgsqlTransaction transaction = await connection.BeginTransactionAsync();
        // Locks the account and not the save, because a first save has no row to lock and the
        // quota spans all the account's saves. A second commit for the account waits here; at
        // PostgreSQL's default isolation its next SELECT then sees what the first one wrote.
        await using (NpgsqlCommand lockAccount = Command(connection, transaction, "SELECT 1 FROM accounts WHERE id = @account FOR UPDATE", ("account", account)))
            await lockAccount.ExecuteScalarAsync();
        // A missing save counts as version 0, so a first commit must come with base version 0.
        SaveVersion current = await Current(connection, transaction, account, name) ?? SaveVersion.Never;
        // With version 3 stored, two commits based on 3 arrive: the first writes 4, the second
        // finds 4 and gets that version back to reconcile with.
        if (current.Version != baseVersion) return new SaveCommit(null, current, null);
        long others, otherBytes;
        // Leaves out the save being replaced, since its old bytes go away. COALESCE turns the null
        // sum of no rows into 0. The block closes the reader before the next command, as a
        // connection runs one at a time.
        await using (NpgsqlCommand usage = Command(connection, transaction,
            "SELECT COUNT(*), COALESCE(SUM(length(data)), 0)::BIGINT FROM saves WHERE account_id = @account AND name <> @name",
            ("account", account), ("name", name)))
        await using (NpgsqlDataReader row = await usage.ExecuteReaderAsync())
        {
            // An aggregate without GROUP BY yields exactly one row, so the result of the read
            // needs no check.
            await row.ReadAsync();
            (others, otherBytes) = (row.GetInt64(0), row.GetInt64(1));
        }
        // With 200000 bytes in other saves, a save of 70000 would make 270000, over the 262144
        // allowed, and is refused. The count of saves matters only for a new name.
        string? full = Quota.Refusal(others, otherBytes, isNew: current.Version == 0, change.Data.Length);
        if (full != null) return new SaveCommit(null, current, full);
        // Raises the version by one and keeps the stored description and play time where the
        // change has null.
        SaveVersion next = current.Next(change);
        // One statement serves both the first save and a replacement. The lock is still held, so
        // the row it overwrites is the version compared above. The raw bytes are stored; base64 is
        // only for the record returned.
        await using (NpgsqlCommand write = Command(connection, transaction, """
            INSERT INTO saves (account_id, name, version, modified, description, played_ms, data)
            VALUES (@account, @name, @version, @modified, @description, @played, @data)
            ON CONFLICT (account_id, name) DO UPDATE SET version = excluded.version, modified = excluded.modified,
                description = excluded.description, played_ms = excluded.played_ms, data = excluded.data
            """,
            ("account", account), ("name", name), ("version", next.Version), ("modified", next.Modified.ToUniversalTime()),
            ("description", next.Description), ("played", next.PlayedMs), ("data", change.Data)))
            await write.ExecuteNonQueryAsync();
        await transaction.CommitAsync();
        return new SaveCommit(next, null, null);
    }

    public async Task PostScore(string board, string account, long score, DateTimeOffset achieved)
    {
        // The WHERE leaves the row alone unless the new score is higher. Posting 500 over 500
        // keeps the earlier time, which decides the order of ties; 501 replaces both score and
        // time.
        await using NpgsqlCommand write = Command("""
            INSERT INTO scores (board, account_id, score, achieved) VALUES (@board, @account, @score, @now)
            ON CONFLICT (board, account_id) DO UPDATE SET score = excluded.score, achieved = excluded.achieved
            WHERE excluded.score > scores.score
            """,
            ("board", board), ("account", account), ("score", score), ("now", achieved.ToUniversalTime()));
        await write.ExecuteNonQueryAsync();
    }

    // Equal scores share a rank: one more than the number of better scores.
    public async Task<IReadOnlyList<RankedScore>> Top(string board, int count)
    {
        // Ranks are worked out before LIMIT cuts the list: 90, 80, 80, 70 rank 1, 2, 2, 4. The
        // account id settles equal scores with equal times, so the order is stable.
        await using NpgsqlCommand select = Command("""
            SELECT account_id, score, RANK() OVER (ORDER BY score DESC) FROM scores WHERE board = @board
            ORDER BY score DESC, achieved, account_id LIMIT @top
            """, ("board", board), ("top", count));
        return await Ranked(select);
    }

    public async Task<RankedScore?> Rank(string board, string account)
    {
        // Counts the better scores on the board instead of ranking it all, with the same numbering
        // as Top: behind 90, 80, 80 a score of 70 gets 3 + 1 = 4.
        await using NpgsqlCommand select = Command("""
            SELECT s.account_id, s.score, (SELECT COUNT(*) FROM scores b WHERE b.board = s.board AND b.score > s.score) + 1
            FROM scores s WHERE s.board = @board AND s.account_id = @account
            """, ("board", board), ("account", account));
        // The primary key allows at most one row; null means the account has no score on this
        // board.
        return (await Ranked(select)).FirstOrDefault();
    }

    public async Task UpdateAchievement(string account, string id, AchievementUpdate change, long maxSteps)
    {
        // On an existing row the flags are ORed, so a false never clears one, and 8 steps plus 5
        // with a maximum of 10 become 10. The sum is made inside the statement, so concurrent
        // updates don't lose steps.
        await using NpgsqlCommand write = Command("""
            INSERT INTO achievements (account_id, id, revealed, unlocked, steps) VALUES (@account, @id, @revealed, @unlocked, @steps)
            ON CONFLICT (account_id, id) DO UPDATE SET revealed = achievements.revealed OR excluded.revealed,
                unlocked = achievements.unlocked OR excluded.unlocked, steps = LEAST(@maxSteps, achievements.steps + excluded.steps)
            """,
            ("account", account), ("id", id), ("revealed", change.Revealed), ("unlocked", change.Unlocked), ("steps", change.Steps),
            ("maxSteps", maxSteps));
        await write.ExecuteNonQueryAsync();
    }

    public async Task<IReadOnlyList<AchievementRow>> Achievements(string account)
    {
        // The "C" collation sorts by bytes, so the order does not depend on the database's locale.
        await using NpgsqlCommand select = Command(
            "SELECT id, revealed, unlocked, steps FROM achievements WHERE account_id = @account ORDER BY id COLLATE \"C\"", ("account", account));
        await using NpgsqlDataReader row = await select.ExecuteReaderAsync();
        var list = new List<AchievementRow>();
        while (await row.ReadAsync()) list.Add(new AchievementRow(row.GetString(0), row.GetBoolean(1), row.GetBoolean(2), row.GetInt64(3)));
        return list;
    }

    public async Task AddAnalytics(string account, DateTimeOffset received, AnalyticsRow record)
    {
        // The database numbers the rows through seq and nothing else is unique, so a record sent
        // twice is stored twice.
        await using NpgsqlCommand insert = Command("""
            INSERT INTO analytics (account_id, received, time, kind, name, parameters)
            VALUES (@account, @received, @time, @kind, @name, @parameters)
            """,
            ("account", account), ("received", received.ToUniversalTime()), ("time", record.Time.ToUniversalTime()), ("kind", record.Kind),
            ("name", record.Name), ("parameters", record.Parameters));
        await insert.ExecuteNonQueryAsync();
    }

    public void Dispose() => source.Dispose();

    /// <summary>Brings the schema up to date under a lock; a database of a newer server is refused rather than misread.</summary>
    private void Migrate()
    {
        using NpgsqlConnection connection = source.OpenConnection();
        using NpgsqlTransaction transaction = connection.BeginTransaction();
        // The lock comes first, because even CREATE TABLE IF NOT EXISTS can collide when two
        // processes run it at once. It belongs to the transaction and is released when that ends.
        // The INSERT seeds version 0 only into an empty table.
        using (NpgsqlCommand setUp = Command(connection, transaction, """
            SELECT pg_advisory_xact_lock(@lock);
            CREATE TABLE IF NOT EXISTS schema_version (version INTEGER NOT NULL);
            INSERT INTO schema_version SELECT 0 WHERE NOT EXISTS (SELECT 1 FROM schema_version);
            """, ("lock", MIGRATION_LOCK)))
            setUp.ExecuteNonQuery();
        using NpgsqlCommand read = Command(connection, transaction, "SELECT version FROM schema_version");
        // The column is INTEGER, which arrives as a boxed int; a BIGINT column would make this
        // cast throw.
        int version = (int)read.ExecuteScalar()!;
        if (version > migrations.Length)
            throw new InvalidConfigurationException($"the database has schema version {version}; this server knows up to {migrations.Length}");
        // The stored version is also the index of the next entry: entry 0 takes version 0 to 1.
        // Each entry must end with a semicolon, since the UPDATE is appended to it.
        for (int next = version; next < migrations.Length; next++)
        {
            using NpgsqlCommand migrate = Command(connection, transaction, migrations[next] + "\nUPDATE schema_version SET version = @version;",
                ("version", next + 1));
            migrate.ExecuteNonQuery();
        }
        // The steps and their version numbers commit together, so a failure in any of them leaves
        // the old schema for the next start to try again.
        transaction.Commit();
    }

    /// <summary>
    /// Commit passes its transaction so the read happens under its lock; Save passes null for a
    /// plain read.
    /// </summary>
    private static async Task<SaveVersion?> Current(NpgsqlConnection connection, NpgsqlTransaction? transaction, string account, string name)
    {
        await using NpgsqlCommand select = Command(connection, transaction,
            "SELECT version, modified, description, played_ms, data FROM saves WHERE account_id = @account AND name = @name",
            ("account", account), ("name", name));
        await using NpgsqlDataReader row = await select.ExecuteReaderAsync();
        if (!await row.ReadAsync()) return null;
        return new SaveVersion(row.GetInt64(0), row.GetFieldValue<DateTimeOffset>(1), row.GetString(2), row.GetInt64(3),
            Convert.ToBase64String(row.GetFieldValue<byte[]>(4)));
    }

    /// <summary>
    /// Expects account, score and rank in that order, with the rank as a bigint, as both RANK() and
    /// COUNT(*) + 1 give it. No rows make an empty list.
    /// </summary>
    private static async Task<IReadOnlyList<RankedScore>> Ranked(NpgsqlCommand command)
    {
        await using NpgsqlDataReader row = await command.ExecuteReaderAsync();
        var entries = new List<RankedScore>();
        while (await row.ReadAsync()) entries.Add(new RankedScore((int)row.GetInt64(2), row.GetString(0), row.GetInt64(1)));
        return entries;
    }

    /// <summary>
    /// For single statements: the command takes a connection from the data source when it runs and
    /// gives it back afterwards, so two such commands don't share a transaction. The caller
    /// disposes it.
    /// </summary>
    private NpgsqlCommand Command(string sql, params (string Name, object? Value)[] parameters)
    {
        NpgsqlCommand command = source.CreateCommand(sql);
        // The database type follows from the .NET type of the value. ADO.NET wants DBNull for an
        // SQL null.
        foreach ((string name, object? value) in parameters) command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return command;
    }

    /// <summary>
    /// For statements that must share the caller's connection and transaction.
    /// </summary>
    private static NpgsqlCommand Command(NpgsqlConnection connection, NpgsqlTransaction? transaction, string sql, params (string Name, object? Value)[] parameters)
    {
        var command = new NpgsqlCommand(sql, connection, transaction);
        foreach ((string name, object? value) in parameters) command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return command;
    }
}
