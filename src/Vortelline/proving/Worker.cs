using System.Text.Json;

namespace Vortelline.Proving;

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
            Console.Out.WriteLine(JsonSerializer.Serialize(Play(line)));
            Console.Out.Flush();
        }
        return 0;
    }

    // One failing play must not take the whole search down: it is answered as a stuck play that says why.
    private static Outcome Play(string line)
    {
        try
        {
            return Job.FromLine(line).Run();
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"a play failed: {e.Message}");
            return new Outcome { Stuck = true, Error = e.Message };
        }
    }
}
