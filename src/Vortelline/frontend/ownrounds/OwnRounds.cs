using System.Text;

namespace Vortelline.Frontend;

/// <summary>
/// The player's own rounds: level files in the data folder's "rounds" folder, named by the player. A name
/// becomes a file name of letters, digits, spaces, '-' and '_' only, so no name reaches outside the folder.
/// Every file written passes the validator, so the list never offers a round the game would refuse.
/// </summary>
public static class OwnRounds
{
    public const string FolderName = "rounds";
    public const string Extension = ".level";
    public const int MaxNameLength = 40;
    public const string DefaultName = "My round";

    /// <summary>An own round is played as this round number of its area: past the last story round, so no progress, carrots or best play of a shipped round is touched.</summary>
    public const int RoundNumber = VortelSave.Rounds;

    public static string Folder => Path.Combine(DataFolder.GameFolder, FolderName);

    /// <summary>The name as a safe file name: other characters become '_', dots and spaces are trimmed from the ends, and an empty name takes the default.</summary>
    public static string SafeName(string name)
    {
        var safe = new StringBuilder();
        foreach (char c in name.Normalize(NormalizationForm.FormC))
        {
            if (safe.Length == MaxNameLength) break;
            safe.Append(char.IsAsciiLetterOrDigit(c) || c is ' ' or '-' or '_' ? c : '_');
        }
        string trimmed = safe.ToString().Trim(' ', '_');
        return trimmed.Length == 0 ? DefaultName : trimmed;
    }

    public static string FileOf(string name) => Path.Combine(Folder, SafeName(name) + Extension);

    /// <summary>Writes a round under its safe name; null and the file's name, or the one line that says why the round cannot be kept.</summary>
    public static string? Save(string name, byte[] level, out string? problem)
    {
        try
        {
            LevelValidator.Check(LevelFile.Parse(level));
        }
        catch (LevelFormatException e)
        {
            problem = $"This round cannot be saved: {e.Message}.";
            return null;
        }
        string safe = SafeName(name);
        try
        {
            Directory.CreateDirectory(Folder);
            AtomicFile.Write(FileOf(safe), level);
        }
        catch (Exception e) when (UserLevel.IsReadFault(e))
        {
            problem = $"This round cannot be saved: {e.Message}";
            return null;
        }
        problem = null;
        return safe;
    }

    /// <summary>The names of the rounds kept, in order.</summary>
    public static IReadOnlyList<string> List()
    {
        if (!Directory.Exists(Folder)) return [];
        return Directory.GetFiles(Folder, "*" + Extension)
            .Select(Path.GetFileNameWithoutExtension)
            .OfType<string>()
            .Order(StringComparer.OrdinalIgnoreCase)
            .ToList();
    }

    /// <summary>A kept round's bytes when it still reads and validates; otherwise null and the line that says why.</summary>
    public static byte[]? Load(string name, out string? problem) => UserLevel.Load(FileOf(name), out problem);

    /// <summary>A name for a new round that no kept round has yet.</summary>
    public static string FreeName(string stem = DefaultName)
    {
        IReadOnlyList<string> taken = List();
        for (int i = 1; ; i++)
        {
            string name = i == 1 ? stem : $"{stem} {i}";
            if (!taken.Contains(name, StringComparer.OrdinalIgnoreCase)) return name;
        }
    }
}
