/*
 * Turns the tool's command line into one action and an exit code. Run parses the arguments, checks
 * the worker count, sets the resource root for the commands that play rounds, and then picks a
 * handler by the command's name and the number and form of its arguments. Build and Dump do their
 * work here, while the other commands are handed to their own classes. Each path comes back as an
 * int, and a command line that fits no command ends in Refuse.
 */
using System.Globalization;
using Vortelline.Level;
using Vortelline.Proving;
using Vortelline.LevelTool.Check;
using Vortelline.LevelTool.Solve;
using Vortelline.Platform;
using Vortelline.Tools;

namespace Vortelline.LevelTool;

internal static class Commands
{
    internal static readonly ToolCommandLine CommandLine = new("LevelTool",
        "build [resource root] writes the designed rounds; dump FILE prints a level file; solve [story [round]] finds\n"
        + "and stores the rounds' solutions; check [story] measures every shipped round; encode FILE prints a level\n"
        + "file's share code; decode CODE OUT writes the level file of a share code.",
        ["command", "story, file, code or resource root", "round or output file"],
        new ToolOption("--workers", ["N"], "worker processes for solve and check (default: one a core)"));

    public static int Run(string[] args)
    {
        // A null result ends the run at once with the exit code the parser set.
        ToolArguments? parsed = CommandLine.Parse(args, Console.Out, Console.Error, out int exitCode);
        if (parsed == null) return exitCode;
        // This is checked before the command is looked at, so a bad --workers value refuses even a
        // command that has no use for it.
        if (!Workers(parsed, out int workers)) return Refuse("--workers takes a whole number from 1");
        IReadOnlyList<string> a = parsed.Positional;
        string? command = a.Count > 0 ? a[0] : null;
        // The root must be set before the switch, as these handlers start inside it. Build finds
        // its own root, and the commands on a named file or code do without one.
        if (command is "solve" or "check" or "worker") Resources.Root = ResourceRoot.Find();
        // The guards make a wrong argument count or a non-number fall through to the last arm:
        // "dump" without a file is refused as an unknown command.
        return command switch
        {
            "build" when a.Count <= 2 => Build(a.Count > 1 ? a[1] : null),
            "dump" when a.Count == 2 => Dump(a[1]),
            "encode" when a.Count == 2 => ShareCodes.Encode(a[1]),
            "decode" when a.Count == 3 => ShareCodes.Decode(a[1], a[2]),
            "solve" when Numbers(a, out int? story, out int? round) => SolveCommand.Run(story, round, workers),
            "check" when a.Count <= 2 && Numbers(a, out int? story, out _) => CheckCommand.Run(story, workers),
            "worker" when a.Count == 1 => Worker.Run(),
            null => Refuse("a command is needed"),
            _ => Refuse($"\"{string.Join(' ', a)}\" is not a command it knows"),
        };
    }

    /// <summary>The worker processes to run: "--workers N", one a core without it; false when N is not a whole number from 1.</summary>
    public static bool Workers(ToolArguments parsed, out int workers)
    {
        // NumberStyles.None takes digits alone, so "-1", "+2" and " 4" fail to parse, while "0"
        // parses and then fails the lower bound.
        workers = Environment.ProcessorCount;
        if (!parsed.Has("--workers")) return true;
        return int.TryParse(parsed.Values("--workers")[0], NumberStyles.None, CultureInfo.InvariantCulture, out workers) && workers >= 1;
    }

    // The optional story and round after the command; false when one is not a number.
    private static bool Numbers(IReadOnlyList<string> args, out int? story, out int? round)
    {
        // Null means not given: "solve" leaves both null and still succeeds, "solve 2" sets the
        // story alone, and "solve 2 5" sets both.
        story = null;
        round = null;
        // Starts at 1 because place 0 holds the command itself.
        for (int i = 1; i < args.Count; i++)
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
            // WriteAllBytes does not create missing folders; creating one that exists does
            // nothing.
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            // Replaces an existing file. Nothing is deleted, so the file of a round no longer in
            // Rounds.All() stays on disk.
            File.WriteAllBytes(file, level.ToBytes());
            count++;
        }
        Console.WriteLine($"{count} rounds written under {root}");
        return 0;
    }

    public static int Dump(string path)
    {
        // Read and format errors become one line on stderr and exit code 1; other exceptions pass
        // through.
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

    private static int Refuse(string message)
    {
        // Returns the usage exit code, so that a caller can refuse and return in one expression.
        Console.Error.WriteLine($"LevelTool: {message} (--help lists the options)");
        return ToolCommandLine.ExitUsage;
    }
}
