namespace Vortelline.Frontend;

/// <summary>
/// The menu scene's controller: it shows the screen (phase) that the session asks for, runs the short menu
/// splash (a press other than the back key skips it) and, when the scene ends, stores the switches.
/// </summary>
public class MenuInit : Behaviour
{
    public const int SplashPhase = 0;
    public const int MainPhase = 1;
    public const int StoryPhase = 2;
    public const int RoundsPhase = 3;
    public const int SplashFrames = 150;
    public const string MenuMusic = "mVL_menu_01";

    /// <summary>The full-screen picture behind every screen.</summary>
    public UiImage? Background;

    public Texture? SplashPicture;
    public Texture? MainPicture;
    public Texture? ChooseStoryPicture;

    /// <summary>The round screen's picture of each story area that has one.</summary>
    public Texture[] StoryRoundsPictures = [];

    /// <summary>The main screen's buttons, the story area screen and the round screen.</summary>
    public GameObject? MenuPlay;
    public GameObject? MenuChooseStory;
    public GameObject? MenuChooseStoryRounds;

    /// <summary>Frames left of the menu splash.</summary>
    public int SplashCounter;

    public override void Start()
    {
        Session session = Session.Current;
        if (!session.MenuStarted) GameBoot.FirstMenuStart(session);
        MusicSounds.PlayMusic(Scene, MenuMusic);
        Time.TimeScale = 1f;
        // The first drawn frame already shows the right screen.
        SwitchPhase(session);
    }

    public override void Update()
    {
        Session session = Session.Current;
        SwitchPhase(session);
        // The back key is no skip: it must not step on to a screen it would then step back from.
        bool skipped = Input.AnyPress && !Input.KeyDown(Key.Escape);
        if (session.MenuPhase == SplashPhase && (--SplashCounter <= 0 || skipped)) session.MenuPhaseRequest = MainPhase;
    }

    public override void OnDestroy()
    {
        Session session = Session.Current;
        if (Prefs.IsReady)
        {
            VortelSave.SetSound(session.Sound);
            VortelSave.SetMusic(session.Music);
        }
        session.StoryStripPosition = MenuChooseStoryMoving.PositionOf(session.Story);
        // The next menu start goes straight to the screen last asked for.
        session.MenuPhase = SplashPhase;
    }

    private void SwitchPhase(Session session)
    {
        if (session.MenuPhase == session.MenuPhaseRequest) return;
        session.MenuPhase = session.MenuPhaseRequest;
        MenuPlay?.SetActive(false);
        MenuChooseStory?.SetActive(false);
        MenuChooseStoryRounds?.SetActive(false);
        switch (session.MenuPhase)
        {
            case SplashPhase:
                ShowBackground(SplashPicture);
                SplashCounter = SplashFrames;
                break;
            case MainPhase:
                ShowBackground(MainPicture);
                MenuPlay?.SetActive(true);
                break;
            case StoryPhase:
                ShowBackground(ChooseStoryPicture);
                MenuChooseStory?.SetActive(true);
                break;
            case RoundsPhase:
                // An area without a picture of its own keeps the one shown; coming straight from a round, there is
                // none yet, and the story screen's picture stands in rather than a bare screen.
                if (session.Story >= 0 && session.Story < StoryRoundsPictures.Length) ShowBackground(StoryRoundsPictures[session.Story]);
                else if (Background?.texture == null) ShowBackground(ChooseStoryPicture);
                MenuChooseStoryRounds?.SetActive(true);
                break;
        }
    }

    private void ShowBackground(Texture? picture)
    {
        if (Background != null) Background.texture = picture;
    }
}
