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
            Skip.If(store == null, PostgresCluster.Shared.WhyNot);
            return store!;
        }
    }

    [SkippableFact]
    public void ASecondProcessOnTheSameDatabase_FindsTheSchemaInPlace()
    {
        (PostgresCluster? cluster, string? whyNot) = PostgresCluster.Shared;
        Skip.If(cluster == null, whyNot);
        string database = cluster!.NewDatabase();

        using var first = new PostgresStore(database);
        using var second = new PostgresStore(database);

        Assert.Equal(1, PostgresStore.SchemaVersion);
    }

    public void Dispose() => store?.Dispose();
}
