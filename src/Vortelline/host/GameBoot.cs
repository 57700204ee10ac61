namespace Vortelline.Host;

/// <summary>
/// What a fresh process does before its first scene. Until the menus exist, the game goes straight into a
/// round; it still performs the duties of the boot scene and the first menu start, which later code relies on.
/// </summary>
public static class GameBoot
{
    /// <summary>
    /// The objects of the boot scene that live for the whole process: the storage first, then the sounds; and
    /// the online services' start, which restores the balance from the store.
    /// </summary>
    public static void CreateSurvivors()
    {
        SceneManager.Create("FsSaveData").AddComponent<FsSaveData>();
        PlayGamesScript.StartLocal();
        SceneManager.Create("MusicSounds").AddComponent<MusicSounds>();
    }

    /// <summary>The first menu start: the switches and the carrot record from the save, and the template catalogue.</summary>
    public static void FirstMenuStart(Session session)
    {
        session.Music = VortelSave.GetMusic();
        session.Sound = VortelSave.GetSound();
        VortelSave.Load();
        VLItems.Load();
        session.MenuStarted = true;
    }

    /// <summary>Boots and loads the level scene for a round, from its resource or from a level file.</summary>
    public static void StartRound(Session session, int story, int round, string? levelFile)
    {
        SceneManager.Session = session;
        CreateSurvivors();
        FirstMenuStart(session);
        session.Story = story;
        session.Round = round;
        string selected = LevelFile.ResourcePath(story, round);
        session.LevelSource = levelFile == null ? Resources.LoadBytes : path => path == selected ? ReadLevelFile(levelFile) : Resources.LoadBytes(path);
        SceneManager.LoadSceneNow("Game");
    }

    // A device, a pipe or a folder named on the command line ends in the unavailable round, never in a crash.
    internal static byte[]? ReadLevelFile(string path)
    {
        try
        {
            return BoundedFile.ReadAll(path, LevelFile.MaxFileBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Level file \"{path}\" cannot be read: {e.Message}");
            return null;
        }
    }
}
