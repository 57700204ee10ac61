using System.Text.RegularExpressions;

namespace Vortelline.Platform;

/// <summary>The rules for names and values both the embedded store and the server accept.</summary>
public static partial class ServiceNames
{
    public const long MaxScore = 1_000_000_000;
    public const int MaxTop = 100;
    public const int MaxSteps = 1_000_000;
    public const int MaxParameters = 25;
    public const int MaxValueLength = 200;

    /// <summary>Saved games, achievements, leaderboards, events and their parameters: letters, digits, '.', '_' and '-', up to 64.</summary>
    public static bool IsValid(string? name) => name != null && NamePattern().IsMatch(name);

    public static string Check(string name, string what) =>
        IsValid(name) ? name : throw new ArgumentException($"{what} \"{name}\" is not a valid name (letters, digits, '.', '_', '-'; 1 to 64)");

    [GeneratedRegex("^[A-Za-z0-9._-]{1,64}$")]
    private static partial Regex NamePattern();
}
