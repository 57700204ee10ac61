using Npgsql;

namespace Vortelline.Server.Storage;

/// <summary>The store the options name: PostgreSQL for a connection string, else the SQLite file in the data folder.</summary>
internal static class Stores
{
    public static IStore Open(ServerOptions options)
    {
        if (options.Database == null) return new SqliteStore(options.DatabasePath);
        try
        {
            return new PostgresStore(options.Database);
        }
        catch (Exception e) when (e is NpgsqlException or ArgumentException)
        {
            // The message names the host and the fault; the connection string, which may hold a password, is left out.
            throw new InvalidConfigurationException($"cannot use the PostgreSQL database: {e.Message}", e);
        }
    }
}
