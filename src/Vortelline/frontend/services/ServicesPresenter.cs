namespace Vortelline.Frontend;

/// <summary>
/// Shows what the online services are doing, beside them on the object that lives for the whole process: the
/// sign-in button is enabled only while nothing holds the game, the loading overlay covers a hold, the buttons
/// wait while it or the information panel is up, the services' notices go to that panel, and the back key is
/// read here for every scene.
/// </summary>
public class ServicesPresenter : Behaviour
{
    /// <summary>The scene objects shown by name.</summary>
    public const string SignInButtonName = "btn_googlePlayServicesSign";
    public const string LoadingName = "bgLoading";

    private PlayGamesScript? services;

    // Only the block this object set is lifted: other panels of the scene hold input on their own.
    private bool holdingInput;

    public override void Awake()
    {
        services = GameObject.GetComponent<PlayGamesScript>();
        if (services != null) services.Notice += message => InformationPanel.InScene(Scene)?.Show(message);
    }

    public override void Update()
    {
        Session session = Session.Current;
        if (Scene.ActiveScene != GameBoot.GameScene) ShowHold(session);
        if (Input.KeyDown(Key.Escape)) ServicesBackKey.Handle(Scene, session);
    }

    /// <summary>The back key over a hold: gives up the wait as its timeout would and hides the overlay now.</summary>
    public void HideOverlays()
    {
        Session session = Session.Current;
        services?.GiveUpHold(session);
        ShowHold(session);
    }

    private void ShowHold(Session session)
    {
        ActiveBtn.Set(Scene, SignInButtonName, session.ServicesReady && services is not { SigningIn: true });
        GameObject? loading = Scene.FindIncludingInactive(LoadingName);
        if (loading == null) return;
        loading.SetActive(!session.ServicesReady);
        bool hold = !session.ServicesReady || InformationPanel.InScene(Scene) is { IsShown: true };
        if (hold) session.OverlayBlocksInput = true;
        else if (holdingInput) session.OverlayBlocksInput = false;
        holdingInput = hold;
    }
}
