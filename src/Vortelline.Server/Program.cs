namespace Vortelline.Server;

public static class Program
{
    public static async Task<int> Main(string[] args)
    {
        ServerOptions options;
        try
        {
            options = ServerOptions.Parse(args);
        }
        catch (FormatException e)
        {
            Console.Error.WriteLine($"Vortelline.Server: {e.Message}");
            Console.Error.WriteLine(ServerOptions.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(ServerOptions.Usage);
            return 0;
        }
        await using var app = ServerApp.Build(options);
        await app.StartAsync();
        // Tests and scripts read the bound address from this line.
        Console.WriteLine($"Vortelline.Server listening on {string.Join(' ', app.Urls)}, database {options.DatabasePath}");
        await app.WaitForShutdownAsync();
        return 0;
    }
}
