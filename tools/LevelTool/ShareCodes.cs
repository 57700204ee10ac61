using Vortelline.Host;
using Vortelline.Level;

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
        string code = LevelCode.Encode(level);
        // A round too large to share is refused here rather than by the friend who pastes it.
        if (LevelCode.TryDecode(code, out problem) == null)
        {
            Console.Error.WriteLine($"{path}: {problem}");
            return 1;
        }
        Console.WriteLine(code);
        return 0;
    }

    public static int Decode(string code, string outPath)
    {
        byte[]? level = LevelCode.TryDecode(code, out string? problem);
        if (level == null)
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
        Console.WriteLine($"{level.Length} bytes written to {outPath}");
        return 0;
    }
}
