using Vortelline.Server.Storage;

namespace Vortelline.Server;

/// <summary>Exit codes: 0 after a clean shutdown, 1 for a configuration it cannot start with, 2 for arguments it does not know.</summary>
public static class Program
{
    public static async Task<int> Main(string[] args)
    {
        if (ServerOptions.WantsHelp(args))
        {
            Console.WriteLine(ServerOptions.Usage);
            return 0;
        }
        if (ServerOptions.UsageError(args) is { } usage)
        {
            Console.Error.WriteLine($"Vortelline.Server: {usage} (--help lists the options)");
            return 2;
        }
        WebApplication app;
        try
        {
            ServerOptions options = ServerOptions.From(ServerOptions.Read(args, Directory.GetCurrentDirectory()));
            app = ServerApp.Build(options);
            await app.StartAsync();
        }
        catch (Exception e) when (StartUpError(e) is { } message)
        {
            Console.Error.WriteLine($"Vortelline.Server: {message}");
            return 1;
        }
        await using (app)
        {
            // Tests and scripts read the bound address from this line.
            app.Logger.LogInformation("Vortelline.Server listening on {Urls}, database {Database}",
                string.Join(' ', app.Urls), app.Services.GetRequiredService<IStore>().Description);
            await app.WaitForShutdownAsync();
        }
        return 0;
    }

    /// <summary>The one line an operator needs for a failed start, or null for a fault of the server itself.</summary>
    private static string? StartUpError(Exception e) => e switch
    {
        InvalidConfigurationException => e.Message,
        IOException { InnerException: Microsoft.AspNetCore.Connections.AddressInUseException } => e.Message,
        IOException or UnauthorizedAccessException => $"cannot use the data folder or the address: {e.Message}",
        Microsoft.Data.Sqlite.SqliteException => $"cannot open the database: {e.Message}",
        _ => null,
    };
}
