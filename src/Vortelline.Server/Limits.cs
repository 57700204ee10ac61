using System.Text.RegularExpressions;

namespace Vortelline.Server;

/// <summary>What the server takes: names, sizes and ranges. Anything else is refused before it reaches the database.</summary>
internal static partial class Limits
{
    public const int MaxSaveBytes = 64 * 1024;

    /// <summary>A saved game travels as base64 in JSON: 4/3 of its bytes and a little more.</summary>
    public const int MaxSaveBody = 96 * 1024;

    public const int MaxSmallBody = 8 * 1024;


    public const long MaxScore = 1_000_000_000;
    public const int MaxTop = 100;
    public const int MaxSteps = 1_000_000;
    public const int MaxDescription = 200;
    public const int MaxParameters = 25;

    public const string NAME_RULE = "a name is 1 to 64 letters, digits, dots, dashes or underscores";

    public static bool IsName(string? name) => name != null && NamePattern().IsMatch(name);

    [GeneratedRegex("^[A-Za-z0-9._-]{1,64}$")]
    private static partial Regex NamePattern();
}
