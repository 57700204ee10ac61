namespace Vortelline.Persistence;

/// <summary>
/// The link to the online services, on an object of the boot scene that lives for the whole process. Its
/// per-frame step delivers the services' answers, mirrors the sign-in state into the store and holds the game
/// while a sign-in or a cloud load runs (ten seconds at most); the front end shows the hold and the notices.
/// </summary>
public partial class PlayGamesScript : Behaviour
{
    /// <summary>The longest a sign-in or a cloud load holds the game, in seconds.</summary>
    public const float HoldSeconds = 10f;

    public const string RankingScene = "Ranking";

    /// <summary>Seconds left before a hold is given up.</summary>
    public float HoldLeft { get; private set; } = HoldSeconds;

    /// <summary>The player counts as signed in for the loaded-data notice: an automatic sign-in shows none.</summary>
    public bool AlreadySignedIn { get; private set; }

    /// <summary>A cloud load has been merged in this process; until then every save stays local.</summary>
    public bool CloudDataLoaded { get; private set; }

    /// <summary>Calls of the services this object still waits for.</summary>
    public int Busy { get; private set; }

    /// <summary>The object of the scene, if the services have started.</summary>
    public static PlayGamesScript? InScene(Scene scene) => scene.FindObjectOfType<PlayGamesScript>();

    private static IGameServices? Services => Session.Current.Services;

    /// <summary>Signed in at the services now.</summary>
    public static bool IsSignedIn => Services?.IsSignedIn == true;

    private string ActiveScene => Scene.ActiveScene;

    /// <summary>A message for the player, such as the one a first cloud load gives.</summary>
    public event Action<string>? Notice;

    private string? lastScene;

    public override void Awake() => GameObject.SurvivesSceneLoad = true;

    /// <summary>Signs in again when the player was signed in last time and the network can be reached.</summary>
    public override void Start()
    {
        IGameServices? services = Services;
        if (services == null) return;
        ApplyAnalyticsChoice(services);
        if (Prefs.GetInt(PrefKeys.SignedInServices, 0) != 1) return;
        Call(done => services.CheckReachability(reachable =>
        {
            done();
            if (!reachable || services.IsSignedIn) return;
            AlreadySignedIn = true;
            SignIn();
        }));
    }

    public override void Update()
    {
        Session session = Session.Current;
        // Unscaled: a paused round must not stall the answers.
        session.Services?.Pump(Clock.FixedStep);
        bool inGame = ActiveScene == GameBoot.GameScene;
        if (ActiveScene != lastScene)
        {
            lastScene = ActiveScene;
            // Back from a round: what it won reaches the rankings.
            if (ActiveScene == GameBoot.MenuScene) PostProgress();
        }
        if (!IsSignedIn)
        {
            if (ActiveScene != GameBoot.BootScene) ApplySignedOutRules();
        }
        else if (!inGame && ActiveScene != GameBoot.BootScene)
        {
            RememberSignedIn(true);
        }
        if (inGame) ReportGameOver();
        else CountHold(session);
    }

    /// <summary>
    /// Whether the next start signs in by itself: set while signed in, cleared only when the player signs out, so
    /// a start without network (or a sign-in that failed) does not forget the player's choice. Stored at once: a
    /// player who signs in and quits expects to be signed in at the next start.
    /// </summary>
    private static void RememberSignedIn(bool signedIn)
    {
        int flag = signedIn ? 1 : 0;
        if (Prefs.GetInt(PrefKeys.SignedInServices, 0) == flag) return;
        Prefs.SetInt(PrefKeys.SignedInServices, flag);
        Prefs.Save();
    }

    private void CountHold(Session session)
    {
        if (session.ServicesReady)
        {
            HoldLeft = HoldSeconds;
        }
        else if (HoldLeft > 0f)
        {
            HoldLeft -= Clock.FixedStep;
        }
        else
        {
            session.ServicesReady = true;
        }
    }

    /// <summary>Gives up the wait as its timeout would; what is on its way still arrives and is merged.</summary>
    public void GiveUpHold(Session session)
    {
        session.ServicesReady = true;
        CountHold(session);
    }

    /// <summary>Counts a call until its answer calls the given completion.</summary>
    private void Call(Action<Action> start)
    {
        Busy++;
        bool finished = false;
        start(() =>
        {
            if (finished) return;
            finished = true;
            Busy--;
        });
    }
}
