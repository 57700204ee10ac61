using System.Globalization;

namespace Vortelline.Frontend;

/// <summary>
/// One small number for each own round, in a file of "name&lt;tab&gt;number" lines in the rounds folder: the most
/// carrots it was won with, or the area it stands in. Kept apart from the level files, which hold neither,
/// and from the save, whose carrot record is the story's; a damaged line is skipped.
/// </summary>
public sealed class OwnRoundNumbers(string fileName, int max)
{
    public static readonly OwnRoundNumbers Carrots = new("carrots.txt", 3);

    public static readonly OwnRoundNumbers Areas = new("areas.txt", VortelSave.Stories - 1);

    public string FilePath => Path.Combine(OwnRounds.Folder, fileName);

    public Dictionary<string, int> Read()
    {
        var numbers = new Dictionary<string, int>(StringComparer.OrdinalIgnoreCase);
        try
        {
            if (!File.Exists(FilePath)) return numbers;
            foreach (string line in File.ReadAllLines(FilePath))
            {
                string[] parts = line.Split('\t');
                if (parts.Length == 2 && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n <= max) numbers[parts[0]] = n;
            }
        }
        catch (Exception e) when (UserLevel.IsReadFault(e))
        {
            Log.Warning($"Own rounds' \"{fileName}\" cannot be read: {e.Message}");
        }
        return numbers;
    }

    public int? Of(string name) => Read().TryGetValue(name, out int n) ? n : null;

    /// <summary>Keeps a round's number; with <paramref name="onlyHigher"/> only when it beats the one kept.</summary>
    public void Set(string name, int value, bool onlyHigher = false)
    {
        Dictionary<string, int> numbers = Read();
        if (numbers.TryGetValue(name, out int kept) && (kept == value || (onlyHigher && kept > value))) return;
        numbers[name] = value;
        try
        {
            Directory.CreateDirectory(OwnRounds.Folder);
            AtomicFile.Write(FilePath, System.Text.Encoding.UTF8.GetBytes(string.Concat(numbers.Select(c => $"{c.Key}\t{c.Value}\n"))));
        }
        catch (Exception e) when (UserLevel.IsReadFault(e))
        {
            Log.Warning($"Own rounds' \"{fileName}\" cannot be written: {e.Message}");
        }
    }
}
