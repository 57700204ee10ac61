/*
 * Opens the SQLite database and prepares it for use. The constructor creates the folder, the file
 * and the tables, so an instance that exists has its schema in place. Each call to Open gives a
 * new connection that the caller must dispose, and Command builds a parameterised statement on it.
 */
using Microsoft.Data.Sqlite;

namespace Vortelline.Server;

/// <summary>
/// The SQLite file. WAL with synchronous=FULL makes every committed transaction durable before the
/// commit returns, so an answer sent after a commit survives a kill of the process at any moment.
/// </summary>
internal sealed class Database
{
    /// <summary>
    /// Each statement has IF NOT EXISTS, so running this at every start leaves existing tables and
    /// rows alone. It also means that a column added here does not reach a table that already
    /// exists. The primary key of saves allows one row per account and name, and scores_by_rank
    /// puts the earlier of two equal scores first.
    /// </summary>
    private const string SCHEMA = """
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
        """;

    private readonly string connectionString;

    public Database(string path)
    {
        // The path needs a directory part: for a bare file name GetDirectoryName gives an empty
        // string, which CreateDirectory rejects.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        connectionString = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWriteCreate }.ToString();
        using SqliteConnection connection = Open();
        // The journal mode is stored in the file itself, so setting it once here is enough, unlike
        // the settings in Open.
        Execute(connection, "PRAGMA journal_mode=WAL;");
        Execute(connection, SCHEMA);
    }

    /// <summary>A connection with the durability settings on; they hold per connection.</summary>
    public SqliteConnection Open()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        // With busy_timeout a connection that meets another's lock waits up to 5000 ms before it
        // fails as busy.
        Execute(connection, "PRAGMA synchronous=FULL; PRAGMA foreign_keys=ON; PRAGMA busy_timeout=5000;");
        return connection;
    }

    public static SqliteCommand Command(SqliteConnection connection, string sql, params (string Name, object? Value)[] parameters)
    {
        SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        // A null must become DBNull, since SQLite parameters refuse a plain null when the command
        // runs.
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
