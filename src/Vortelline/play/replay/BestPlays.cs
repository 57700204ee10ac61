using System.Text;

namespace Vortelline.Play;

/// <summary>
/// Each shipped round's best play (most carrots, then fewest bunnies), one small replay file a round in
/// <c>replays/</c> beside the save. A file that does not read is ignored with one log line and replaced by the
/// next won play.
/// </summary>
public static class BestPlays
{
    public const string FolderName = "replays";

    public static string Folder => Path.Combine(DataFolder.GameFolder, FolderName);

    public static string FileOf(int story, int round) => Path.Combine(Folder, $"story{story}-round{round}.replay");

    /// <summary>The round's kept play, or null when there is none or it does not read.</summary>
    public static PlayRecord? Load(int story, int round)
    {
        string path = FileOf(story, round);
        if (!File.Exists(path)) return null;
        try
        {
            PlayRecord play = PlayRecord.Parse(Encoding.UTF8.GetString(BoundedFile.ReadAll(path, PlayRecord.MaxBytes)));
            if (play.Story == story && play.Round == round && play.Won) return play;
            Log.Warning($"Replay \"{path}\" is ignored: it is not a won play of area {story} round {round}.");
        }
        catch (Exception e) when (e is FormatException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Replay \"{path}\" is ignored: {e.Message}.");
        }
        return null;
    }

    /// <summary>Keeps the play when it beats the round's kept one; a play too long to keep is let go.</summary>
    public static void Offer(PlayRecord play)
    {
        if (!play.Won || !play.Beats(Load(play.Story, play.Round))) return;
        byte[] text = Encoding.UTF8.GetBytes(play.ToText());
        if (text.Length > PlayRecord.MaxBytes) return;
        try
        {
            Directory.CreateDirectory(Folder);
            AtomicFile.Write(FileOf(play.Story, play.Round), text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The best play of area {play.Story} round {play.Round} could not be kept: {e.Message}");
        }
    }
}
