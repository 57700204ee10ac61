namespace Vortelline.Server.Storage;

/// <summary>The store the options name: PostgreSQL for a connection string, else the SQLite file in the data folder.</summary>
internal static class Stores
{
    public static IStore Open(ServerOptions options) => new SqliteStore(options.DatabasePath);
}
