/*
 * Runs the shared store contract against a new PostgreSQL database for each test, since xUnit
 * builds a new instance per test. Where no cluster could start, the store stays null and the tests
 * are skipped when they ask for it. One further test opens several stores at once on a single
 * empty database to check that migration tolerates the race.
 */
using Vortelline.Server.Storage;

namespace Vortelline.Tests.Services;

/// <summary>The store contract on a real PostgreSQL; skipped, with the reason, where no cluster can start.</summary>
public sealed class PostgresStoreTests : StoreContract, IDisposable
{
    private readonly PostgresStore? store;

    public PostgresStoreTests()
    {
        (PostgresCluster? cluster, _) = PostgresCluster.Shared;
        if (cluster != null) store = new PostgresStore(cluster.NewDatabase());
    }

    private protected override IStore Store
    {
        get
        {
            // The skip sits here and not in the constructor, so it is raised inside the running
            // test, where it can be reported as skipped.
            Skip.If(store == null, PostgresCluster.Shared.WhyNot);
            return store!;
        }
    }

    [SkippableFact]
    public async Task ProcessesStartingTogether_MigrateOnce_AndShareOneSchema()
    {
        (PostgresCluster? cluster, string? whyNot) = PostgresCluster.Shared;
        Skip.If(cluster == null, whyNot);
        string database = cluster!.NewDatabase();

        // Four constructors race on an empty database, each on a pool thread so that they can
        // overlap.
        PostgresStore[] stores = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => Task.Run(() => new PostgresStore(database))));
        try
        {
            await stores[0].CreateAccount("shared", [7], DateTimeOffset.UtcNow);
            Assert.Equal([7], await stores[3].SecretHash("shared"));
            await using var connection = new Npgsql.NpgsqlConnection(database);
            await connection.OpenAsync();
            await using var read = new Npgsql.NpgsqlCommand("SELECT array_agg(version) FROM schema_version", connection);
            // The aggregate lists every row's version, so a migration recorded twice would give
            // two elements instead of one.
            Assert.Equal(new[] { PostgresStore.SchemaVersion }, (int[])(await read.ExecuteScalarAsync())!);
        }
        finally
        {
            foreach (PostgresStore store in stores) store.Dispose();
        }
    }

    public void Dispose() => store?.Dispose();
}
