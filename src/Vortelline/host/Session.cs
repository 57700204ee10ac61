namespace Vortelline.Host;

/// <summary>
/// Everything that outlives a scene: the menu's choices, the sound and music switches, the carrot record, the
/// game record with the coin balance, the online services' holds and the last shot's numbers. The host
/// creates one a run and hands it to the scene layer, where behaviours find it.
/// </summary>
public sealed class Session
{
    /// <summary>The menu phase shown; 999 before the menu has run.</summary>
    public int MenuPhase { get; set; } = 999;

    /// <summary>The menu phase the next menu start shows.</summary>
    public int MenuPhaseRequest { get; set; }

    /// <summary>The chosen story area, from 0.</summary>
    public int Story { get; set; }

    /// <summary>The page of the round screen.</summary>
    public int RoundPage { get; set; }

    /// <summary>The chosen round of the story, from 0.</summary>
    public int Round { get; set; }

    /// <summary>Where the story strip stands when the menu starts again: the last chosen area's place.</summary>
    public float StoryStripPosition { get; set; }

    public bool Sound { get; set; } = true;

    public bool Music { get; set; }

    /// <summary>0 to 100; heard only while <see cref="Music"/> is on.</summary>
    public int MusicVolume { get; set; } = PlayerSettings.FullVolume;

    /// <summary>0 to 100; heard only while <see cref="Sound"/> is on.</summary>
    public int SoundVolume { get; set; } = PlayerSettings.FullVolume;

    /// <summary>A round draws the last shot's path.</summary>
    public bool ShowTrail { get; set; } = true;

    /// <summary>The player chose to quit; the host ends the run after this frame.</summary>
    public bool QuitRequested { get; set; }

    /// <summary>The first menu start has read the switches, the carrot record and the catalogue.</summary>
    public bool MenuStarted { get; set; }

    /// <summary>The templates and pictures a round places; none until the first menu start loads the shipped ones.</summary>
    public VLItems Templates { get; set; } = new();

    /// <summary>[story, round]: −1 never won, else the best number of carrots (0 to 3) of a won play.</summary>
    public int[,] Carrots { get; } = new int[VortelSave.Stories, VortelSave.Rounds];

    /// <summary>Cells of the carrot record after the last round this version knows, kept so a later version's record survives a save here.</summary>
    public string[] CarrotCellsBeyondRounds { get; set; } = [];

    /// <summary>The values of the game record, masked: 0 the balance (see <see cref="CloudVariables"/>).</summary>
    public MaskedInt[] GameRecord { get; } = new MaskedInt[CloudVariables.RecordLength];

    /// <summary>Coins of a win's bonus, already in the balance and saved, that the result panel has not counted in on screen yet.</summary>
    public int BonusNotYetShown { get; set; }

    /// <summary>False while a sign-in or a cloud load holds the game.</summary>
    public bool ServicesReady { get; set; } = true;

    /// <summary>The online services this run uses; null when the player chose none.</summary>
    public IGameServices? Services { get; set; }

    /// <summary>While set, the result, pause and menu buttons ignore presses.</summary>
    public bool OverlayBlocksInput { get; set; }

    /// <summary>The launcher's last shot as shown on screen, and the round it was shot in.</summary>
    public string? LastShotText { get; set; }

    public int LastShotStory { get; set; }

    public int LastShotRound { get; set; }

    /// <summary>The developers' readouts show: the shot's numbers, the item counter and the frame rate.</summary>
    public bool DebugOverlay { get; set; }

    /// <summary>How often the launcher has said why a press fired nothing, this run.</summary>
    public int LauncherHintsShown { get; set; }

    public SoundPlayerState Sounds { get; } = new();

    /// <summary>The last play of a round to its result panel, as "Watch again" plays it back.</summary>
    public PlayRecord? LastPlay { get; set; }

    /// <summary>The play being watched again; null while the player plays.</summary>
    public ReplayPlayback? Playback { get; set; }

    /// <summary>For the next round only: whether its tutorial page opens, as it did in the play being watched; null leaves it to the save.</summary>
    public bool? ReplayTutorial { get; set; }

    /// <summary>The round being edited, kept while the editor's scene is rebuilt and while the round is tested; null before "Create".</summary>
    public EditorSession? Editor { get; set; }

    /// <summary>The scene that leaving an own round returns to (the editor or the own rounds screen); null for the story's rounds.</summary>
    public string? OwnRoundReturn { get; set; }

    /// <summary>The own round played from the own rounds screen, whose carrots that screen keeps when it was won.</summary>
    public string? OwnRoundPlayed { get; set; }

    /// <summary>The row chosen on the own rounds screen, kept while a round from it is played.</summary>
    public int OwnRoundChosen { get; set; }

    /// <summary>The rewarded-video service; the host sets it from the command line.</summary>
    public IAdvertService Adverts { get; set; } = new LocalAdvertService(AdvertMode.Ready);

    /// <summary>Where level bytes come from: the resources, unless the command line names a file.</summary>
    public Func<string, byte[]?> LevelSource { get; set; } = Resources.LoadBytes;

    /// <summary>The session of the scene layer; a scene layer without one (a test of one piece) is given a fresh one.</summary>
    public static Session Current
    {
        get
        {
            Scene? scene = Engine.OnThisThread?.Scene;
            if (scene?.Session is Session session) return session;
            session = new Session();
            if (scene != null) scene.Session = session;
            return session;
        }
    }
}
