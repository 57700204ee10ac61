namespace Vortelline.Host;

/// <summary>
/// What a fresh process does before its first scene: a plain run opens the splash, a run for one round goes
/// straight into it and still performs the duties of the boot scene and the first menu start.
/// </summary>
public static class GameBoot
{
    /// <summary>
    /// The objects of the boot scene that live for the whole process: the storage first, then the sounds; and
    /// the online services, whose start restores the balance from the store.
    /// </summary>
    public static void CreateSurvivors(Scene scene)
    {
        scene.Create("FsSaveData").AddComponent<FsSaveData>();
        PlayGamesScript.StartLocal();
        GameObject services = scene.Create("PlayGamesScript");
        services.AddComponent<PlayGamesScript>();
        services.AddComponent<ServicesPresenter>();
        scene.Create("MusicSounds").AddComponent<MusicSounds>();
    }

    /// <summary>The first menu start: the switches, volumes and trail setting, the carrot record from the save, and the template catalogue.</summary>
    public static void FirstMenuStart(Session session)
    {
        session.Music = VortelSave.GetMusic();
        session.Sound = VortelSave.GetSound();
        PlayerSettings.Load(session);
        VortelSave.Load();
        session.Templates = VLItems.Shipped();
        session.MenuStarted = true;
    }

    public const string BootScene = "Boot";
    public const string MenuScene = "Menu";
    public const string GameScene = "Game";

    /// <summary>The player's start: the splash, which leads to the menus.</summary>
    public static void StartAtSplash(Scene scene, Session session)
    {
        scene.Session = session;
        CreateSurvivors(scene);
        scene.LoadSceneNow(BootScene);
    }

    /// <summary>
    /// Boots and loads the level scene for a round, from its resource or from a level file. Leaving the round
    /// shows the round screen of its area, as if the player had chosen it there.
    /// </summary>
    public static void StartRound(Scene scene, Session session, int story, int round, string? levelFile) =>
        StartRound(scene, session, story, round, levelFile == null ? null : () => ReadLevelFile(levelFile));

    /// <summary>As a level file does, with its bytes read already: a pipe named on the command line reads only once.</summary>
    public static void StartRoundOf(Scene scene, Session session, int story, int round, byte[] level) => StartRound(scene, session, story, round, () => level);

    private static void StartRound(Scene scene, Session session, int story, int round, Func<byte[]?>? level)
    {
        scene.Session = session;
        CreateSurvivors(scene);
        FirstMenuStart(session);
        session.Story = story;
        session.Round = round;
        session.RoundPage = Math.Clamp(round / MenuChooseStoryRounds.RoundsPerPage, 0, MenuChooseStoryRounds.Pages - 1);
        session.MenuPhaseRequest = MenuInit.RoundsPhase;
        session.StoryStripPosition = MenuChooseStoryMoving.PositionOf(story);
        string selected = LevelFile.ResourcePath(story, round);
        session.LevelSource = level == null ? Resources.LoadBytes : path => path == selected ? level() : Resources.LoadBytes(path);
        scene.LoadSceneNow(GameScene);
    }

    // A device, a pipe or a folder named on the command line ends in the unavailable round, never in a crash.
    internal static byte[]? ReadLevelFile(string path)
    {
        try
        {
            return UserLevel.Read(path);
        }
        catch (Exception e) when (UserLevel.IsReadFault(e))
        {
            Log.Error($"Level file \"{path}\" cannot be read: {e.Message}");
            return null;
        }
    }
}
