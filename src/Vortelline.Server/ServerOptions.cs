using System.Globalization;

namespace Vortelline.Server;

/// <summary>
/// What the server is told: where it listens, where its data lives, how many requests it takes. Read from
/// ASP.NET configuration: an optional appsettings.json, then the environment (ASPNETCORE_URLS and VORTELLINE_*),
/// then the command line, each over the one before.
/// </summary>
internal sealed class ServerOptions
{
    public const string Usage =
        "usage: Vortelline.Server [options]\n" +
        "  --urls URLS           where to listen, default http://127.0.0.1:5080 (loopback only); also ASPNETCORE_URLS\n" +
        "  --data-dir DIR        the SQLite database's folder, default <per-user data folder>/Vortelline.Server\n" +
        "  --database CONN       a PostgreSQL connection string (Host=...;Database=...) instead of SQLite\n" +
        "  --rate-limit N        requests a minute an account (or an address without one) may make, default 600\n" +
        "  --account-limit N     accounts an address may create an hour, default 20\n" +
        "  --log-format FORMAT   simple (default) or json\n" +
        "  --help                this text\n" +
        "Each option is also a key of appsettings.json (Urls, DataDir, Database, RateLimit, AccountLimit, LogFormat)\n" +
        "and of the environment with the prefix VORTELLINE_ (VORTELLINE_DATADIR and so on).";

    /// <summary>Each option and its configuration key.</summary>
    public static readonly IReadOnlyDictionary<string, string> Switches = new Dictionary<string, string>
    {
        ["--urls"] = "Urls",
        ["--data-dir"] = "DataDir",
        ["--database"] = "Database",
        ["--rate-limit"] = "RateLimit",
        ["--account-limit"] = "AccountLimit",
        ["--log-format"] = "LogFormat",
    };

    public string Urls { get; init; } = "http://127.0.0.1:5080";

    public string DataDir { get; init; } = DefaultDataDir();

    /// <summary>A PostgreSQL connection string, or null for the SQLite file in <see cref="DataDir"/>.</summary>
    public string? Database { get; init; }

    public int RequestsPerMinute { get; init; } = 600;

    public int AccountsPerHour { get; init; } = 20;

    /// <summary>Requests an address may send a minute that fail to authenticate; each costs a database lookup.</summary>
    public int FailedAuthenticationsPerMinute { get; init; } = 30;

    public bool JsonLogs { get; init; }

    public string DatabasePath => Path.Combine(DataDir, "vortelline.db");

    /// <summary>Null when the arguments are well formed, else what is wrong with them.</summary>
    public static string? UsageError(IReadOnlyList<string> args)
    {
        for (int i = 0; i < args.Count; i++)
        {
            if (!Switches.ContainsKey(args[i])) return $"unknown option {args[i]}";
            if (++i >= args.Count || args[i].StartsWith("--", StringComparison.Ordinal)) return $"{args[i - 1]} needs a value";
        }
        return null;
    }

    /// <summary>The configuration: an optional appsettings.json in <paramref name="folder"/>, the environment, the arguments.</summary>
    public static IConfiguration Read(IReadOnlyList<string> args, string folder) => new ConfigurationBuilder()
        .SetBasePath(folder)
        .AddJsonFile("appsettings.json", optional: true, reloadOnChange: false)
        .AddEnvironmentVariables("ASPNETCORE_")
        .AddEnvironmentVariables("VORTELLINE_")
        .AddCommandLine(args.ToArray(), Switches.ToDictionary())
        .Build();

    public static bool WantsHelp(IReadOnlyList<string> args) => args.Any(arg => arg is "--help" or "-h");

    /// <summary>The options the configuration gives; an <see cref="InvalidConfigurationException"/> names the first wrong value.</summary>
    public static ServerOptions From(IConfiguration configuration)
    {
        string urls = configuration["Urls"] is { Length: > 0 } given ? given : "http://127.0.0.1:5080";
        foreach (string url in urls.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            if (!Uri.TryCreate(url.Replace("://*", "://0.0.0.0", StringComparison.Ordinal).Replace("://+", "://0.0.0.0", StringComparison.Ordinal),
                    UriKind.Absolute, out Uri? uri) || uri.Scheme is not ("http" or "https"))
                throw new InvalidConfigurationException($"Urls: \"{url}\" is not an http:// or https:// address");
        string logFormat = configuration["LogFormat"] ?? "simple";
        if (logFormat is not ("simple" or "json"))
            throw new InvalidConfigurationException($"LogFormat is simple or json, not \"{logFormat}\"");
        return new ServerOptions
        {
            Urls = urls,
            DataDir = configuration["DataDir"] is { Length: > 0 } dir ? Path.GetFullPath(dir) : DefaultDataDir(),
            Database = configuration["Database"] is { Length: > 0 } database ? database : null,
            RequestsPerMinute = Count(configuration, "RateLimit", 600),
            AccountsPerHour = Count(configuration, "AccountLimit", 20),
            JsonLogs = logFormat == "json",
        };
    }

    private static int Count(IConfiguration configuration, string key, int fallback)
    {
        string? text = configuration[key];
        if (text == null) return fallback;
        return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int count) && count >= 1
            ? count : throw new InvalidConfigurationException($"{key} takes a whole number of at least 1, not \"{text}\"");
    }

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
