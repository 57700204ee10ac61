using System.Reflection;

namespace Vortelline.Host;

/// <summary>The game's version, as the build stamped it (the project's Version, and the commit when built from git).</summary>
public static class GameVersion
{
    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(GameVersion).Assembly.GetName().Version?.ToString()
        ?? "unknown";
}
