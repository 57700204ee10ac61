namespace Vortelline.Frontend;

/// <summary>
/// A temporary folder holding the round a background test plays, for the child games it starts to read and write
/// their state files in. Removed when the test ends or could not start.
/// </summary>
internal sealed class ScratchRound
{
    private ScratchRound(string folder)
    {
        Folder = folder;
        LevelFile = Path.Combine(folder, "round.level");
    }

    public string Folder { get; }

    public string LevelFile { get; }

    public static ScratchRound Write(string prefix, byte[] level)
    {
        var scratch = new ScratchRound(Directory.CreateTempSubdirectory(prefix).FullName);
        File.WriteAllBytes(scratch.LevelFile, level);
        return scratch;
    }

    public void Remove()
    {
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
