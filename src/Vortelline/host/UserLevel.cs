namespace Vortelline.Host;

/// <summary>
/// The level file named on the command line. The host checks it before the game starts, so the player learns at
/// once what is wrong with their file, by its own name, instead of playing an empty round named after the built-in one.
/// </summary>
public static class UserLevel
{
    /// <summary>The whole file, up to the size a level may have; throws what <see cref="IsReadFault"/> accepts.</summary>
    public static byte[] Read(string path) => BoundedFile.ReadAll(path, LevelFile.MaxFileBytes);

    /// <summary>A device, a pipe, a folder or a missing file: faults of the path, not of the game.</summary>
    public static bool IsReadFault(Exception e) =>
        e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException or NotSupportedException;

    /// <summary>
    /// The file's bytes when it reads and holds a playable level; otherwise null and, in <paramref name="problem"/>,
    /// the one line that says why not.
    /// </summary>
    public static byte[]? Load(string path, out string? problem)
    {
        problem = null;
        if (Directory.Exists(path))
        {
            problem = $"Vortelline: level file \"{path}\" cannot be read: it is a folder";
            return null;
        }
        try
        {
            byte[] data = Read(path);
            LevelValidator.Check(LevelFile.Parse(data));
            return data;
        }
        catch (Exception e) when (IsReadFault(e))
        {
            problem = $"Vortelline: level file \"{path}\" cannot be read: {e.Message}";
        }
        catch (LevelFormatException e)
        {
            problem = $"Vortelline: level file \"{path}\" is damaged: {e.Message}";
        }
        return null;
    }
}
