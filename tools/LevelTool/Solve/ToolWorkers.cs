using Vortelline.Proving;
using System.Diagnostics;

namespace Vortelline.LevelTool.Solve;

/// <summary>The tool's workers: the tool started again, as an apphost or through the dotnet host that runs it now.</summary>
internal static class ToolWorkers
{
    public static ProcessStartInfo Command()
    {
        string host = Environment.ProcessPath ?? throw new InvalidOperationException("the tool's own path is unknown");
        // A worker's own complaints go straight to our console.
        var start = new ProcessStartInfo(host) { RedirectStandardError = false };
        if (Path.GetFileNameWithoutExtension(host) == "dotnet") start.ArgumentList.Add(typeof(ToolWorkers).Assembly.Location);
        start.ArgumentList.Add("worker");
        return start;
    }
}
