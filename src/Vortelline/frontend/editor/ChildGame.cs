using System.Diagnostics;

namespace Vortelline.Frontend;

/// <summary>The game started again as a child process, for the plays the editor's verdicts need beside its frame.</summary>
public static class ChildGame
{
    /// <summary>The game's own launcher beside its assembly, or the assembly run by dotnet (as under a test host).</summary>
    public static ProcessStartInfo Command()
    {
        string assembly = typeof(ChildGame).Assembly.Location;
        string launcher = Path.ChangeExtension(assembly, OperatingSystem.IsWindows() ? ".exe" : null);
        if (File.Exists(launcher)) return new ProcessStartInfo(launcher);
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet");
        start.ArgumentList.Add(assembly);
        return start;
    }
}
