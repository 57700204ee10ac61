using System.Globalization;

namespace Vortelline.Frontend;

/// <summary>
/// The most carrots each own round was won with, one "name&lt;tab&gt;carrots" line a round in the rounds folder.
/// It is kept apart from the save, whose carrot record is the story's; a damaged line is skipped.
/// </summary>
public static class OwnRoundCarrots
{
    public const string FileName = "carrots.txt";

    public static string FilePath => Path.Combine(OwnRounds.Folder, FileName);

    public static Dictionary<string, int> Read()
    {
        var carrots = new Dictionary<string, int>(StringComparer.OrdinalIgnoreCase);
        try
        {
            if (!File.Exists(FilePath)) return carrots;
            foreach (string line in File.ReadAllLines(FilePath))
            {
                string[] parts = line.Split('\t');
                if (parts.Length == 2 && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n is >= 0 and <= 3) carrots[parts[0]] = n;
            }
        }
        catch (Exception e) when (UserLevel.IsReadFault(e))
        {
            Log.Warning($"Own rounds' carrots cannot be read: {e.Message}");
        }
        return carrots;
    }

    /// <summary>Keeps a won play's carrots when they beat the round's best.</summary>
    public static void Offer(string name, int won)
    {
        Dictionary<string, int> carrots = Read();
        if (carrots.TryGetValue(name, out int best) && best >= won) return;
        carrots[name] = won;
        try
        {
            Directory.CreateDirectory(OwnRounds.Folder);
            AtomicFile.Write(FilePath, System.Text.Encoding.UTF8.GetBytes(string.Concat(carrots.Select(c => $"{c.Key}\t{c.Value}\n"))));
        }
        catch (Exception e) when (UserLevel.IsReadFault(e))
        {
            Log.Warning($"Own rounds' carrots cannot be written: {e.Message}");
        }
    }
}
