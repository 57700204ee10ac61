using System.Globalization;
using Vortelline.Level;
using Vortelline.Tools;

namespace Vortelline.LevelTool;

internal static class Commands
{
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
        Console.Error.WriteLine("usage: LevelTool build [resource root] | dump FILE");
        return 2;
    }
}
