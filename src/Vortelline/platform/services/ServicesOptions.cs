/*
 * Collects the services options one at a time and then builds the services they describe. The
 * caller recognises an option with IsOption, passes it with its value to Parse, and calls Create
 * once all are read. Each value is checked as it is parsed, so Create can rely on the stored
 * state, and options that are never given keep their defaults.
 */
using System.Globalization;

namespace Vortelline.Platform;

/// <summary>The command line's <c>--services*</c> options and the services they make.</summary>
public sealed class ServicesOptions
{
    /// <summary>"local", "server" or "none".</summary>
    public string Kind { get; private set; } = "local";

    /// <summary>
    /// Set together with Kind and non-null exactly when Kind is "server", which Create relies on.
    /// </summary>
    public Uri? Server { get; private set; }

    /// <summary>The services folder; null means "services" inside the game's data folder.</summary>
    public string? Dir { get; private set; }

    public ServiceFaults Faults { get; private set; } = ServiceFaults.None;

    /// <summary>
    /// These names must match the cases in Parse, which throws on any other.
    /// </summary>
    public static bool IsOption(string name) => name is "--services" or "--services-dir" or "--services-latency" or "--services-fail";

    /// <summary>Reads one option; a <see cref="FormatException"/> names it and says what it takes.</summary>
    public void Parse(string name, string value)
    {
        switch (name)
        {
            // Where throws before either property is assigned, so a refused value leaves both as
            // they were.
            case "--services": (Kind, Server) = Where(value); break;
            case "--services-dir": Dir = value.Length > 0 ? value : throw new FormatException("--services-dir needs a folder"); break;
            // Replaces only the latency, so this option and --services-fail combine in either
            // order.
            case "--services-latency": Faults = Faults with { LatencyMs = Latency(value) }; break;
            case "--services-fail": Faults = Faults with { Fail = Fails(value) }; break;
            default: throw new FormatException($"unknown option {name}");
        }
    }

    /// <summary>The services these options name, or null for "none".</summary>
    public GameServices? Create(string gameFolder)
    {
        string dir = Dir ?? Path.Combine(gameFolder, "services");
        return Kind switch
        {
            "none" => null,
            "server" => GameServices.Server(Server!, dir, gameFolder, Faults),
            _ => GameServices.Local(dir, gameFolder, Faults),
        };
    }

    private static (string, Uri?) Where(string value)
    {
        if (value is "local" or "none") return (value, null);
        if (Uri.TryCreate(value, UriKind.Absolute, out Uri? uri) && uri.Scheme is "http" or "https"
            && uri.PathAndQuery == "/" && string.IsNullOrEmpty(uri.UserInfo))
            return ("server", uri);
        throw new FormatException($"--services takes local, none or http://HOST:PORT, not \"{value}\"");
    }

    private static int Latency(string value)
    {
        // NumberStyles.None takes digits only, so "-5", "+5" and "1,000" fail to parse and no
        // lower bound is needed. The upper limit is ten minutes.
        if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int ms) || ms > 600_000)
            throw new FormatException($"--services-latency takes milliseconds from 0 to 600000, not \"{value}\"");
        return ms;
    }

    private static ServiceCall Fails(string value)
    {
        ServiceCall fail = ServiceCall.None;
        // Parts add up as flags: "open,commit" gives 2 | 8 = 10. They must match exactly, so a
        // space after a comma or an empty part is refused.
        foreach (string part in value.Split(','))
        {
            fail |= part switch
            {
                "signin" => ServiceCall.SignIn,
                "open" => ServiceCall.Open,
                "read" => ServiceCall.Read,
                "commit" => ServiceCall.Commit,
                "all" => ServiceCall.All,
                _ => throw new FormatException($"--services-fail takes signin, open, read, commit or all (comma-separated), not \"{value}\""),
            };
        }
        return fail;
    }
}
