using System.Text.Json;
using Vortelline.LevelTool.Play;

namespace Vortelline.LevelTool.Solve;

/// <summary>
/// The worker process: reads jobs from stdin, plays each in this process, answers on stdout. The engine is
/// one scene a process, so the solver runs as many of these as there are cores.
/// </summary>
internal static class Worker
{
    public static int Run()
    {
        string? line;
        while ((line = Console.In.ReadLine()) != null)
        {
            if (line.Length == 0) continue;
            Outcome outcome = Job.FromLine(line).Run();
            Console.Out.WriteLine(JsonSerializer.Serialize(outcome));
            Console.Out.Flush();
        }
        return 0;
    }
}
