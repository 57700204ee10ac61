/*
 * Runs the shared store cases against a SQLite database file in a temporary folder of its own.
 */
using Vortelline.Server.Storage;

namespace Vortelline.Tests.Services;

public sealed class SqliteStoreTests : StoreContract, IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("vortelline-store-").FullName;
    private readonly SqliteStore store;

    public SqliteStoreTests()
    {
        store = new SqliteStore(Path.Combine(folder, "vortelline.db"));
    }

    private protected override IStore Store => store;

    public void Dispose()
    {
        // Pooled connections keep the database file open, which can make deleting the folder fail,
        // so they are closed first.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }
}
