/*
 * Implements the server's store on a local SQLite file, opening a connection for each call and
 * disposing it at the end. The constructor prepares the folder, the journal mode and the schema,
 * and must finish before the other methods run. OpenAsync gives each operation a connection with
 * the required settings, Command binds the values, and Current, Pair and Ranked read the rows
 * while the caller keeps the connection open. SQLite has no date or boolean type, so times are
 * stored as text through Text and flags as 0 or 1.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Vortelline.Server.Storage;

/// <summary>
/// One SQLite file. WAL with synchronous=FULL makes every committed transaction durable before the commit
/// returns. The schema's version is <c>PRAGMA user_version</c>; each start applies the migrations it lacks.
/// </summary>
internal sealed class SqliteStore : IStore
{
    // Each entry takes the schema from the version before it; never change one that has shipped, add another.
    private static readonly string[] migrations =
    [
        """
        CREATE TABLE IF NOT EXISTS accounts (
            id TEXT PRIMARY KEY,
            secret_hash BLOB NOT NULL,
            created TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS saves (
            account_id TEXT NOT NULL REFERENCES accounts(id),
            name TEXT NOT NULL,
            version INTEGER NOT NULL,
            modified TEXT NOT NULL,
            description TEXT NOT NULL,
            played_ms INTEGER NOT NULL,
            data BLOB NOT NULL,
            PRIMARY KEY (account_id, name));
        CREATE TABLE IF NOT EXISTS scores (
            board TEXT NOT NULL,
            account_id TEXT NOT NULL REFERENCES accounts(id),
            score INTEGER NOT NULL,
            achieved TEXT NOT NULL,
            PRIMARY KEY (board, account_id));
        CREATE INDEX IF NOT EXISTS scores_by_rank ON scores (board, score DESC, achieved);
        CREATE TABLE IF NOT EXISTS achievements (
            account_id TEXT NOT NULL REFERENCES accounts(id),
            id TEXT NOT NULL,
            revealed INTEGER NOT NULL,
            unlocked INTEGER NOT NULL,
            steps INTEGER NOT NULL,
            PRIMARY KEY (account_id, id));
        CREATE TABLE IF NOT EXISTS analytics (
            seq INTEGER PRIMARY KEY AUTOINCREMENT,
            account_id TEXT NOT NULL REFERENCES accounts(id),
            received TEXT NOT NULL,
            time TEXT NOT NULL,
            kind TEXT NOT NULL,
            name TEXT NOT NULL,
            parameters TEXT NOT NULL);
        """,
    ];

    /// <summary>
    /// Fixed at construction; with Description it is all the state the store has, so concurrent
    /// calls share no connection object.
    /// </summary>
    private readonly string connectionString;

    /// <summary>
    /// The path must name a file inside a folder, because the folder part is taken from it and
    /// created.
    /// </summary>
    public SqliteStore(string path)
    {
        Description = "sqlite " + path;
        // SQLite creates a missing file but not a missing folder. An existing folder is left as it
        // is.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The builder quotes characters that have a meaning in a connection string, such as a
        // semicolon in the path.
        connectionString = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWriteCreate }.ToString();
        using SqliteConnection connection = Open();
        // The journal mode is stored in the file, so setting it once here holds for later
        // connections. It can't be changed inside a transaction, so it comes before the
        // migrations.
        Execute(connection, "PRAGMA journal_mode=WAL;");
        Migrate(connection);
    }

    /// <summary>
    /// The same number Migrate leaves in user_version; it grows with each entry added to the list.
    /// </summary>
    public static int SchemaVersion => migrations.Length;

    public string Description { get; }

    public async Task<bool> IsHealthy(CancellationToken cancel)
    {
        await using SqliteConnection connection = await OpenAsync();
        // Opening creates an empty file when there is none, so opening alone proves little.
        // Reading accounts throws if the schema is missing.
        await using SqliteCommand probe = Command(connection, "SELECT COUNT(*) FROM accounts WHERE id = ''");
        // SQLite integers arrive as long, and COUNT(*) gives one even when nothing matches.
        return await probe.ExecuteScalarAsync(cancel) is long;
    }

    public async Task CreateAccount(string id, byte[] secretHash, DateTimeOffset created)
    {
        await using SqliteConnection connection = await OpenAsync();
        // The primary key makes a second insert of the same id throw instead of replacing the
        // hash.
        await using SqliteCommand insert = Command(connection, "INSERT INTO accounts (id, secret_hash, created) VALUES ($id, $hash, $created)",
            ("$id", id), ("$hash", secretHash), ("$created", Text(created)));
        await insert.ExecuteNonQueryAsync();
    }

    public async Task<byte[]?> SecretHash(string id)
    {
        await using SqliteConnection connection = await OpenAsync();
        await using SqliteCommand select = Command(connection, "SELECT secret_hash FROM accounts WHERE id = $id", ("$id", id));
        // A missing account gives null; a stored hash can't be null because the column forbids it.
        return await select.ExecuteScalarAsync() as byte[];
    }

    public async Task<SaveVersion?> Save(string account, string name)
    {
        await using SqliteConnection connection = await OpenAsync();
        // The await keeps the connection open until the row is read; returning the bare task would
        // dispose it too early. Null means there is no such save.
        return await Current(connection, account, name);
    }

    // An immediate transaction takes the write lock first: two commits from one version cannot both win.
    public async Task<SaveCommit> Commit(string account, string name, long baseVersion, SaveChange change)
    {
        await using SqliteConnection connection = await OpenAsync();
        // The lock covers the whole file, so writers for other accounts wait too, up to the busy
        // timeout. The commands below must be created after this line, since CreateCommand
        // attaches the transaction open at that moment.
        await using SqliteTransaction transaction = connection.BeginTransaction(deferred: false);
        // Never has version 0, which lets a first commit with base 0 pass the same comparison as a
        // replacement.
        SaveVersion current = await Current(connection, account, name) ?? SaveVersion.Never;
        // If the stored version is 7 and the caller built on 6, nothing is written and version 7
        // goes back. Disposing the transaction without a commit rolls it back and frees the write
        // lock.
        if (current.Version != baseVersion) return new SaveCommit(null, current, null);
        // For a blob, length counts bytes. The save being replaced is left out because its old
        // data won't remain, and COALESCE gives 0 when there are no others.
        await using SqliteCommand usage = Command(connection,
            "SELECT COUNT(*), COALESCE(SUM(length(data)), 0) FROM saves WHERE account_id = $account AND name <> $name",
            ("$account", account), ("$name", name));
        (long others, long otherBytes) = await Pair(usage);
        // Checked against the bytes as stored, not their longer base64 form. With 16 other saves a
        // new name is refused, while replacing an existing save is judged by size alone.
        string? full = Quota.Refusal(others, otherBytes, isNew: current.Version == 0, change.Data.Length);
        if (full != null) return new SaveCommit(null, current, full);
        // Built from the row read under the lock, so versions rise by exactly one; a null
        // description or play time keeps the stored value.
        SaveVersion next = current.Next(change);
        // Inserts the first version or replaces the row in place, so only the latest version of a
        // save is kept.
        await using SqliteCommand write = Command(connection, """
            INSERT INTO saves (account_id, name, version, modified, description, played_ms, data)
            VALUES ($account, $name, $version, $modified, $description, $played, $data)
            ON CONFLICT (account_id, name) DO UPDATE SET version = excluded.version, modified = excluded.modified,
                description = excluded.description, played_ms = excluded.played_ms, data = excluded.data
            """,
            ("$account", account), ("$name", name), ("$version", next.Version), ("$modified", Text(next.Modified)),
            ("$description", next.Description), ("$played", next.PlayedMs), ("$data", change.Data));
        await write.ExecuteNonQueryAsync();
        // Only a committed (and, with synchronous=FULL, durable) version is acknowledged.
        await transaction.CommitAsync();
        return new SaveCommit(next, null, null);
    }

    public async Task PostScore(string board, string account, long score, DateTimeOffset achieved)
    {
        await using SqliteConnection connection = await OpenAsync();
        // A conflict updates the row only when the new score is higher. A lower or equal one
        // changes nothing and raises no error, so the time of the first best score stands.
        await using SqliteCommand write = Command(connection, """
            INSERT INTO scores (board, account_id, score, achieved) VALUES ($board, $account, $score, $now)
            ON CONFLICT (board, account_id) DO UPDATE SET score = excluded.score, achieved = excluded.achieved
            WHERE excluded.score > scores.score
            """,
            ("$board", board), ("$account", account), ("$score", score), ("$now", Text(achieved)));
        await write.ExecuteNonQueryAsync();
    }

    // Equal scores share a rank: one more than the number of better scores.
    public async Task<IReadOnlyList<RankedScore>> Top(string board, int count)
    {
        await using SqliteConnection connection = await OpenAsync();
        // The window function ranks the whole board before LIMIT applies: 50, 50, 40 rank 1, 1, 3.
        // Ties are listed by the text of achieved, then by account id.
        await using SqliteCommand select = Command(connection, """
            SELECT account_id, score, RANK() OVER (ORDER BY score DESC) FROM scores WHERE board = $board
            ORDER BY score DESC, achieved, account_id LIMIT $top
            """, ("$board", board), ("$top", count));
        return await Ranked(select);
    }

    public async Task<RankedScore?> Rank(string board, string account)
    {
        await using SqliteConnection connection = await OpenAsync();
        // Adds one to the number of higher scores, which matches RANK() in Top: with 50, 50, 40
        // the last gets 2 + 1 = 3.
        await using SqliteCommand select = Command(connection, """
            SELECT s.account_id, s.score, (SELECT COUNT(*) FROM scores b WHERE b.board = s.board AND b.score > s.score) + 1
            FROM scores s WHERE s.board = $board AND s.account_id = $account
            """, ("$board", board), ("$account", account));
        // Board and account form the primary key, so there is one row or none; none gives null.
        return (await Ranked(select)).FirstOrDefault();
    }

    public async Task UpdateAchievement(string account, string id, AchievementUpdate change, long maxSteps)
    {
        await using SqliteConnection connection = await OpenAsync();
        // With two arguments max and min are plain functions, not aggregates. On 0 and 1, max
        // works as OR, so a set flag stays set. For an existing row, 95 steps plus 10 with a
        // maximum of 100 become 100.
        await using SqliteCommand write = Command(connection, """
            INSERT INTO achievements (account_id, id, revealed, unlocked, steps) VALUES ($account, $id, $revealed, $unlocked, $steps)
            ON CONFLICT (account_id, id) DO UPDATE SET revealed = max(revealed, excluded.revealed),
                unlocked = max(unlocked, excluded.unlocked), steps = min($maxSteps, steps + excluded.steps)
            """,
            ("$account", account), ("$id", id), ("$revealed", change.Revealed ? 1 : 0), ("$unlocked", change.Unlocked ? 1 : 0),
            ("$steps", change.Steps), ("$maxSteps", maxSteps));
        await write.ExecuteNonQueryAsync();
    }

    public async Task<IReadOnlyList<AchievementRow>> Achievements(string account)
    {
        await using SqliteConnection connection = await OpenAsync();
        // Text sorts by bytes under SQLite's default collation, so upper case comes before lower
        // case.
        await using SqliteCommand select = Command(connection,
            "SELECT id, revealed, unlocked, steps FROM achievements WHERE account_id = $account ORDER BY id", ("$account", account));
        await using SqliteDataReader row = await select.ExecuteReaderAsync();
        var list = new List<AchievementRow>();
        // Flags come back as integers, and anything but 0 counts as true. An account with no rows
        // gets an empty list.
        while (await row.ReadAsync())
            list.Add(new AchievementRow(row.GetString(0), row.GetInt64(1) != 0, row.GetInt64(2) != 0, row.GetInt64(3)));
        return list;
    }

    public async Task AddAnalytics(string account, DateTimeOffset received, AnalyticsRow record)
    {
        await using SqliteConnection connection = await OpenAsync();
        // An unknown account makes this throw, because foreign keys are enforced on the
        // connection. AUTOINCREMENT keeps seq rising and does not reuse the numbers of deleted
        // rows.
        await using SqliteCommand insert = Command(connection, """
            INSERT INTO analytics (account_id, received, time, kind, name, parameters)
            VALUES ($account, $received, $time, $kind, $name, $parameters)
            """,
            ("$account", account), ("$received", Text(received)), ("$time", Text(record.Time)), ("$kind", record.Kind),
            ("$name", record.Name), ("$parameters", record.Parameters));
        await insert.ExecuteNonQueryAsync();
    }

    /// <summary>Brings the schema up to date; a file from a newer server is refused rather than misread.</summary>
    private static void Migrate(SqliteConnection connection)
    {
        using SqliteCommand read = Command(connection, "PRAGMA user_version");
        // A new file reports 0, so it goes through all the migrations. The value arrives as a
        // boxed long, hence the cast to long and not int.
        long version = (long)read.ExecuteScalar()!;
        if (version > migrations.Length)
            throw new InvalidConfigurationException($"the database has schema version {version}; this server knows up to {migrations.Length}");
        for (long next = version; next < migrations.Length; next++)
        {
            using SqliteTransaction transaction = connection.BeginTransaction(deferred: false);
            using SqliteCommand migrate = Command(connection, migrations[next] + $"\nPRAGMA user_version = {next + 1};");
            migrate.ExecuteNonQuery();
            transaction.Commit();
        }
    }

    /// <summary>A connection with the durability settings on; they hold per connection.</summary>
    private SqliteConnection Open()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        // SQLite ignores REFERENCES clauses unless foreign_keys is on. In WAL mode a lower
        // synchronous level could lose the latest commits in a power cut. The timeout lets a
        // blocked writer wait up to 5000 ms before it fails.
        Execute(connection, "PRAGMA synchronous=FULL; PRAGMA foreign_keys=ON; PRAGMA busy_timeout=5000;");
        return connection;
    }

    /// <summary>
    /// Serves the operations as Open serves the constructor, so a change to the settings belongs in
    /// both. The caller owns the connection and disposes it.
    /// </summary>
    private async Task<SqliteConnection> OpenAsync()
    {
        var connection = new SqliteConnection(connectionString);
        await connection.OpenAsync();
        await using SqliteCommand settings = Command(connection, "PRAGMA synchronous=FULL; PRAGMA foreign_keys=ON; PRAGMA busy_timeout=5000;");
        await settings.ExecuteNonQueryAsync();
        return connection;
    }

    /// <summary>
    /// Takes no transaction: the command picks up the one open on the connection, so in Commit this
    /// read happens under the write lock.
    /// </summary>
    private static async Task<SaveVersion?> Current(SqliteConnection connection, string account, string name)
    {
        await using SqliteCommand select = Command(connection,
            "SELECT version, modified, description, played_ms, data FROM saves WHERE account_id = $account AND name = $name",
            ("$account", account), ("$name", name));
        await using SqliteDataReader row = await select.ExecuteReaderAsync();
        if (!await row.ReadAsync()) return null;
        // Reverses Text: the stored string carries its own offset, so the result doesn't depend on
        // the machine's time zone.
        return new SaveVersion(row.GetInt64(0), DateTimeOffset.Parse(row.GetString(1), CultureInfo.InvariantCulture),
            row.GetString(2), row.GetInt64(3), Convert.ToBase64String((byte[])row.GetValue(4)));
    }

    /// <summary>
    /// For queries that yield one row of two integers. The reader is closed on return, before
    /// Commit goes on to write.
    /// </summary>
    private static async Task<(long, long)> Pair(SqliteCommand command)
    {
        await using SqliteDataReader row = await command.ExecuteReaderAsync();
        await row.ReadAsync();
        return (row.GetInt64(0), row.GetInt64(1));
    }

    /// <summary>
    /// Reads account, score and rank by position, so a query passed here must select them in that
    /// order.
    /// </summary>
    private static async Task<IReadOnlyList<RankedScore>> Ranked(SqliteCommand command)
    {
        await using SqliteDataReader row = await command.ExecuteReaderAsync();
        var entries = new List<RankedScore>();
        while (await row.ReadAsync()) entries.Add(new RankedScore(row.GetInt32(2), row.GetString(0), row.GetInt64(1)));
        return entries;
    }

    /// <summary>
    /// The round-trip format keeps the offset and all seven fractional digits, so no precision is
    /// lost. Its fixed width lets text with the same offset sort in time order, which Top uses for
    /// ties.
    /// </summary>
    private static string Text(DateTimeOffset time) => time.ToString("O", CultureInfo.InvariantCulture);

    private static SqliteCommand Command(SqliteConnection connection, string sql, params (string Name, object? Value)[] parameters)
    {
        // CreateCommand and not a bare constructor, because it also sets the connection's current
        // transaction; without it a command would throw while one is open.
        SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        // A .NET null can't be bound as a value, so it is sent as DBNull. The names include the $
        // sign, as in the SQL.
        foreach ((string name, object? value) in parameters)
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return command;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = Command(connection, sql);
        command.ExecuteNonQuery();
    }
}
