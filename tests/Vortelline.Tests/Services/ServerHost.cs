using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.DependencyInjection;
using Vortelline.Server;

namespace Vortelline.Tests.Services;

/// <summary>Our server, in this process, on a free loopback port and a database of its own.</summary>
internal sealed class ServerHost : IAsyncDisposable
{
    private readonly WebApplication app;

    private ServerHost(WebApplication app, string dataDir)
    {
        this.app = app;
        DataDir = dataDir;
        Address = new Uri(app.Urls.Single());
    }

    public Uri Address { get; }

    public string DataDir { get; }

    public string DatabasePath => Path.Combine(DataDir, "vortelline.db");

    /// <summary>Every endpoint the server maps, as "METHOD /pattern".</summary>
    public IEnumerable<string> Endpoints => app.Services.GetRequiredService<EndpointDataSource>().Endpoints.OfType<RouteEndpoint>()
        .SelectMany(e => (e.Metadata.GetMetadata<IHttpMethodMetadata>()?.HttpMethods ?? []).Select(m => m + " /" + e.RoutePattern.RawText!.Trim('/')));

    /// <summary>A server whose limits are out of the way unless a test names them.</summary>
    public static ServerHost Start(int requestsPerMinute = 100_000, int accountsPerHour = 100_000, int failedAuthenticationsPerMinute = 100_000)
    {
        string dataDir = Directory.CreateTempSubdirectory("vortelline-server-").FullName;
        WebApplication app = ServerApp.Build(new ServerOptions
        {
            Urls = "http://127.0.0.1:0",
            DataDir = dataDir,
            RequestsPerMinute = requestsPerMinute,
            AccountsPerHour = accountsPerHour,
            FailedAuthenticationsPerMinute = failedAuthenticationsPerMinute,
        });
        app.StartAsync().GetAwaiter().GetResult();
        return new ServerHost(app, dataDir);
    }

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        try
        {
            Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
