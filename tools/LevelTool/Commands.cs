using System.Globalization;
using Vortelline.Level;
using Vortelline.LevelTool.Check;
using Vortelline.LevelTool.Solve;
using Vortelline.Platform;
using Vortelline.Tools;

namespace Vortelline.LevelTool;

internal static class Commands
{
    public static int Run(string[] args)
    {
        if (args.FirstOrDefault() is "solve" or "check" or "worker") Resources.Root = ResourceRoot.Find();
        if (!Workers(ref args, out int workers)) return Usage();
        return args.FirstOrDefault() switch
        {
            "build" => Build(args.Length > 1 ? args[1] : null),
            "dump" when args.Length == 2 => Dump(args[1]),
            "solve" when args.Length <= 3 && Numbers(args, out int? story, out int? round) => SolveCommand.Run(story, round, workers),
            "check" when args.Length <= 2 && Numbers(args, out int? story, out _) => CheckCommand.Run(story, workers),
            "worker" => Worker.Run(),
            _ => Usage(),
        };
    }

    /// <summary>Takes "--workers N" out of the arguments: the worker processes to run, one a core without it.</summary>
    public static bool Workers(ref string[] args, out int workers)
    {
        workers = Environment.ProcessorCount;
        int at = Array.IndexOf(args, "--workers");
        if (at < 0) return true;
        if (at + 1 >= args.Length || !int.TryParse(args[at + 1], NumberStyles.None, CultureInfo.InvariantCulture, out workers) || workers < 1) return false;
        args = [.. args[..at], .. args[(at + 2)..]];
        return true;
    }

    // The optional story and round after the command; false when one is not a number.
    private static bool Numbers(string[] args, out int? story, out int? round)
    {
        story = null;
        round = null;
        for (int i = 1; i < args.Length; i++)
        {
            if (!int.TryParse(args[i], NumberStyles.None, CultureInfo.InvariantCulture, out int v)) return false;
            if (i == 1) story = v;
            else round = v;
        }
        return true;
    }

    public static int Build(string? root)
    {
        root ??= ResourceRoot.Find();
        int count = 0;
        foreach ((int story, int round, LevelBuilder level) in Rounds.All())
        {
            string file = Path.Combine(root, LevelFile.ResourcePath(story, round) + ".bytes");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, level.ToBytes());
            count++;
        }
        Console.WriteLine($"{count} rounds written under {root}");
        return 0;
    }

    public static int Dump(string path)
    {
        LevelFile level;
        try
        {
            level = LevelFile.Parse(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or LevelFormatException)
        {
            Console.Error.WriteLine($"{path}: {e.Message}");
            return 1;
        }
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine($"construct {level.ConstructX} {level.ConstructY}  launcher {level.LauncherX} {level.LauncherY}  border {level.BorderStart} {level.BorderEnd}");
        foreach (LevelRecord r in level.Items)
            Console.WriteLine(string.Format(c, "item   mat {0,3} shape {1,2} static {2} formClass {3} at ({4:0.##}, {5:0.##}) angle {6:0.###} hp {7}", r.Mat, r.Shape, r.StaticFlag, r.FormClass, r.X, r.Y, r.Angle, r.Hp));
        foreach (LevelRecord r in level.Bunnies)
            Console.WriteLine(string.Format(c, "bunny  mat {0,3} at ({1:0.##}, {2:0.##}) hp {3}", r.Mat, r.X, r.Y, r.Hp));
        Console.WriteLine($"{level.Items.Count} items, {level.Bunnies.Count} bunnies, {level.Extra.Count} in the third group");
        return 0;
    }

    public static int Usage()
    {
        Console.Error.WriteLine("usage: LevelTool build [resource root] | dump FILE | solve [story [round]] [--workers N] | check [story] [--workers N]");
        return 2;
    }
}
