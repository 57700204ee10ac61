using System.Text.RegularExpressions;

namespace Vortelline.Server;

/// <summary>What the server takes: names, sizes and ranges. Anything else is refused before it reaches the database.</summary>
internal static partial class Limits
{
    public const int MaxSaveBytes = 64 * 1024;

    /// <summary>A saved game travels as base64 in JSON: 4/3 of its bytes and a little more.</summary>
    public const int MaxSaveBody = 96 * 1024;

    public const int MaxSmallBody = 8 * 1024;

    /// <summary>An account's storage: far more than a player needs, far less than a flood could fill.</summary>
    public const int MaxSavesPerAccount = 16;

    public const int MaxStoredBytesPerAccount = 256 * 1024;

    public const long MaxScore = 1_000_000_000;
    public const int MaxTop = 100;
    public const int MaxSteps = 1_000_000;
    public const int MaxDescription = 200;
    public const int MaxParameters = 25;

    public static bool IsName(string? name) => name != null && NamePattern().IsMatch(name);

    [GeneratedRegex("^[A-Za-z0-9._-]{1,64}$")]
    private static partial Regex NamePattern();
}
