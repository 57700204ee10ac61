using System.Globalization;

namespace Vortelline.Server;

/// <summary>The server's command line: where it listens, where its database lives, how many requests an account may make.</summary>
internal sealed class ServerOptions
{
    public const string Usage =
        "usage: Vortelline.Server [options]\n" +
        "  --urls URLS           where to listen, default http://127.0.0.1:5080 (loopback only)\n" +
        "  --data-dir DIR        the database's folder, default <per-user data folder>/Vortelline.Server\n" +
        "  --rate-limit N        requests a minute an account (or an address without one) may make, default 600\n" +
        "  --account-limit N     accounts an address may create an hour, default 20\n" +
        "  --help                this text";

    public string Urls { get; init; } = "http://127.0.0.1:5080";

    public string DataDir { get; init; } = DefaultDataDir();

    public int RequestsPerMinute { get; init; } = 600;

    public int AccountsPerHour { get; init; } = 20;

    /// <summary>Requests an address may send a minute that fail to authenticate; each costs a database lookup.</summary>
    public int FailedAuthenticationsPerMinute { get; init; } = 30;

    public bool Help { get; init; }

    public string DatabasePath => Path.Combine(DataDir, "vortelline.db");

    /// <summary>Parses the arguments; a <see cref="FormatException"/> names the first one that is wrong.</summary>
    public static ServerOptions Parse(IReadOnlyList<string> args)
    {
        string urls = "http://127.0.0.1:5080";
        string dataDir = DefaultDataDir();
        int perMinute = 600;
        int accountsPerHour = 20;
        bool help = false;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string Value() => i + 1 < args.Count ? args[++i] : throw new FormatException($"{arg} needs a value");
            switch (arg)
            {
                case "--urls": urls = Value(); break;
                case "--data-dir": dataDir = Path.GetFullPath(Value()); break;
                case "--rate-limit": perMinute = Count(arg, Value()); break;
                case "--account-limit": accountsPerHour = Count(arg, Value()); break;
                case "--help" or "-h": help = true; break;
                default: throw new FormatException($"unknown option {arg}");
            }
        }
        return new ServerOptions { Urls = urls, DataDir = dataDir, RequestsPerMinute = perMinute, AccountsPerHour = accountsPerHour, Help = help };
    }

    private static int Count(string option, string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int count) && count >= 1
            ? count : throw new FormatException($"{option} takes a whole number of at least 1, not \"{text}\"");

    // The same per-user folder the game uses, so a player finds both in one place.
    private static string DefaultDataDir()
    {
        string root;
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (OperatingSystem.IsWindows())
            root = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        else if (OperatingSystem.IsMacOS())
            root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        else if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
            root = xdg;
        else
            root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, "Vortelline.Server");
    }
}
