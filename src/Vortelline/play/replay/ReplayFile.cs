using System.Text;

namespace Vortelline.Play;

/// <summary>A replay named on the command line, or written for the player to keep or send.</summary>
public static class ReplayFile
{
    public const string SavedFolderName = "saved";

    /// <summary>Where "Save replay" writes: beside the kept best plays, never overwriting one saved before.</summary>
    public static string SavedFolder => Path.Combine(BestPlays.Folder, SavedFolderName);

    /// <summary>Writes the play as a new file of <see cref="SavedFolder"/>; its path, or null with the fault logged.</summary>
    public static string? Save(PlayRecord play)
    {
        try
        {
            Directory.CreateDirectory(SavedFolder);
            for (int n = 1; ; n++)
            {
                string path = Path.Combine(SavedFolder, $"story{play.Story}-round{play.Round}-{n}.replay");
                if (File.Exists(path)) continue;
                AtomicFile.Write(path, Encoding.UTF8.GetBytes(play.ToText()));
                Log.Info($"Replay saved as \"{path}\"; --replay plays it.");
                return path;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The replay could not be saved: {e.Message}");
            return null;
        }
    }

    /// <summary>The play in <paramref name="path"/>; null and, in <paramref name="problem"/>, why not.</summary>
    public static PlayRecord? Read(string path, out string? problem)
    {
        problem = null;
        try
        {
            if (Directory.Exists(path)) throw new IOException("it is a folder");
            return PlayRecord.Parse(Encoding.UTF8.GetString(BoundedFile.ReadAll(path, PlayRecord.MaxBytes)));
        }
        catch (Exception e) when (UserLevel.IsReadFault(e))
        {
            problem = $"cannot be read: {e.Message}";
        }
        catch (FormatException e)
        {
            problem = $"is damaged: {e.Message}";
        }
        return null;
    }
}
