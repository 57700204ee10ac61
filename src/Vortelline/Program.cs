/*
 * Parses the arguments into options, then takes the first path that matches, whose result becomes
 * the process exit code.
 */
namespace Vortelline;

public static class Program
{
    public static int Main(string[] args)
    {
        GameOptions options;
        try
        {
            options = GameOptions.Parse(args);
        }
        catch (FormatException e)
        {
            Console.Error.WriteLine($"Vortelline: {e.Message} (--help lists the options)");
            return GameHost.ExitUsage;
        }
        if (options.Help)
        {
            Console.WriteLine(GameOptions.Usage);
            return GameHost.ExitOk;
        }
        if (options.Version)
        {
            Console.WriteLine($"Vortelline {GameVersion.Text}");
            return GameHost.ExitOk;
        }
        // The worker is handed no options and runs before Log.Verbose is set, so the verbose
        // choice does not reach it from here.
        if (options.PlayWorker) return Proving.Worker.Run();
        Log.Verbose = options.Verbose;
        return GameHost.Run(options);
    }
}
