namespace Vortelline.Persistence;

/// <summary>
/// The link to the online services, on an object of the boot scene that lives for the whole process. Its
/// per-frame step delivers the services' answers, mirrors the sign-in state into the store, holds the game
/// while a sign-in or a cloud load runs (ten seconds at most) and blocks buttons while an overlay is up.
/// </summary>
public partial class PlayGamesScript : Behaviour
{
    /// <summary>The longest a sign-in or a cloud load holds the game, in seconds.</summary>
    public const float HoldSeconds = 10f;

    /// <summary>The scene objects the step looks for by name.</summary>
    public const string SignInButtonName = "btn_googlePlayServicesSign";
    public const string LoadingName = "bgLoading";
    public const string RankingScene = "Ranking";

    /// <summary>Seconds left before a hold is given up.</summary>
    public float HoldLeft { get; private set; } = HoldSeconds;

    /// <summary>The player counts as signed in for the loaded-data notice: an automatic sign-in shows none.</summary>
    public bool AlreadySignedIn { get; private set; }

    /// <summary>A cloud load has been merged in this process; until then every save stays local.</summary>
    public bool CloudDataLoaded { get; private set; }

    /// <summary>Calls of the services this object still waits for.</summary>
    public int Busy { get; private set; }

    /// <summary>The object of the process, if the services have started.</summary>
    public static PlayGamesScript? Instance => SceneManager.FindObjectOfType<PlayGamesScript>();

    private static IGameServices? Services => Session.Current.Services;

    /// <summary>Signed in at the services now.</summary>
    public static bool IsSignedIn => Services?.IsSignedIn == true;

    private static string Scene => SceneManager.ActiveScene;

    private string? lastScene;
    private bool holdingInput;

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
        session.Services?.Pump(Platform.Time.FixedStep);
        bool inGame = Scene == GameBoot.GameScene;
        if (Scene != lastScene)
        {
            lastScene = Scene;
            // Back from a round: what it won reaches the rankings.
            if (Scene == GameBoot.MenuScene) PostProgress();
        }
        if (!IsSignedIn)
        {
            if (Scene != GameBoot.BootScene) ApplySignedOutRules();
        }
        else if (!inGame && Scene != GameBoot.BootScene)
        {
            RememberSignedIn(true);
        }
        if (inGame) ReportGameOver();
        else UpdateHold(session);
        if (Input.KeyDown(Key.Escape)) ServicesBackKey.Handle(session);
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

    private void UpdateHold(Session session)
    {
        if (session.ServicesReady)
        {
            HoldLeft = HoldSeconds;
        }
        else if (HoldLeft > 0f)
        {
            HoldLeft -= Platform.Time.FixedStep;
        }
        else
        {
            session.ServicesReady = true;
        }
        ActiveBtn.Set(SignInButtonName, session.ServicesReady && !SigningIn);
        GameObject? loading = SceneManager.FindIncludingInactive(LoadingName);
        if (loading == null) return;
        loading.SetActive(!session.ServicesReady);
        // Only the block this object set is lifted: other panels of the scene hold input on their own.
        bool hold = !session.ServicesReady || InformationPanel.InScene is { IsShown: true };
        if (hold) session.OverlayBlocksInput = true;
        else if (holdingInput) session.OverlayBlocksInput = false;
        holdingInput = hold;
    }

    /// <summary>
    /// The back key over the services' overlays: gives up the wait as its timeout would and hides the loading
    /// overlay now. What is on its way still arrives and is merged.
    /// </summary>
    public void HideOverlays()
    {
        Session session = Session.Current;
        session.ServicesReady = true;
        UpdateHold(session);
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
