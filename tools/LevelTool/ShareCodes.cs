using Vortelline.Host;
using Vortelline.Level;
using Vortelline.Persistence;

namespace Vortelline.LevelTool;

/// <summary>Share codes from level files and back, checked as the game checks them.</summary>
internal static class ShareCodes
{
    public static int Encode(string path)
    {
        byte[]? level = UserLevel.Load(path, out string? problem);
        if (level == null)
        {
            Console.Error.WriteLine(problem);
            return 1;
        }
        string code = LevelCode.Encode(level, ShippedArea(path));
        // A round too large to share is refused here rather than by the friend who pastes it.
        if (LevelCode.TryDecode(code, out problem) == null)
        {
            Console.Error.WriteLine($"{path}: {problem}");
            return 1;
        }
        Console.WriteLine(code);
        return 0;
    }

    /// <summary>The area of a shipped round's file ("story2/level7.bytes"), which its code carries; null for any other file.</summary>
    public static int? ShippedArea(string path)
    {
        string folder = Path.GetFileName(Path.GetDirectoryName(Path.GetFullPath(path))) ?? "";
        string file = Path.GetFileName(path);
        bool shipped = file.StartsWith("level", StringComparison.Ordinal) && file.EndsWith(".bytes", StringComparison.Ordinal) && folder.StartsWith("story", StringComparison.Ordinal);
        return shipped && int.TryParse(folder["story".Length..], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int area) && area < VortelSave.Stories ? area : null;
    }

    public static int Decode(string code, string outPath)
    {
        if (LevelCode.TryDecodeRound(code, out string? problem) is not (byte[] level, var area))
        {
            Console.Error.WriteLine(problem);
            return 1;
        }
        try
        {
            File.WriteAllBytes(outPath, level);
        }
        catch (Exception e) when (UserLevel.IsReadFault(e))
        {
            Console.Error.WriteLine($"{outPath} cannot be written: {e.Message}");
            return 1;
        }
        Console.WriteLine($"{level.Length} bytes written to {outPath}{(area is int a ? $" (a round of area {a})" : "")}");
        return 0;
    }
}
