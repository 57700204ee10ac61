namespace Vortelline.Frontend;

/// <summary>
/// The advert button ("Ad Button"): greyed until the advert service has a video ready, checked once a second;
/// a tap shows it. A video watched to the end pays 10 coins, and the information panel tells every outcome.
/// </summary>
public class AdManager : SwitchGUIButton
{
    public const string ButtonName = "Ad Button";
    public const int Reward = 10;

    public const string FinishedMessage = "You've successfully watched\nadvertisement.Enjoy your\nfree 10 coins!";
    public const string SkippedMessage = "You've skipped the advertisement.\nNo reward for you.";
    public const string FailedMessage = "An error has occurred. Check your\ninternet connection or try again\nlater!";

    /// <summary>The identifier the advert service knows the game by, a setting of the deployment.</summary>
    public static string GameId => AdvertSettings.GameId;

    public string PlacementId = LocalAdvertService.RewardedPlacement;

    /// <summary>Seconds to the next readiness check.</summary>
    public float UntilCheck = 1f;

    /// <summary>The card that presents a show (a template).</summary>
    public GameObject? Card;

    /// <summary>The button's faces with a video ready and without.</summary>
    public Texture? ReadyPicture;
    public Texture? UnreadyPicture;

    private static IAdvertService Service => Session.Current.Adverts;

    public override string Kind => ButtonKinds.Advert;

    public override bool CanPress => Service.IsReady(PlacementId);

    public override void Start()
    {
        if (Service.IsSupported) Service.Initialize(GameId);
    }

    protected override void ButtonUpdate()
    {
        if (UntilCheck >= 0f)
        {
            UntilCheck -= Time.DeltaTime;
            return;
        }
        bool ready = Service.IsReady(PlacementId);
        ActiveBtn.Set(Scene, ButtonName, ready);
        UiImage? face = GameObject.GetComponent<UiImage>();
        if (face != null && (ready ? ReadyPicture : UnreadyPicture) is Texture picture) face.texture = picture;
        UntilCheck = 1f;
    }

    // A greyed button does nothing, not even a click.
    protected override void OnTapped()
    {
        if (Service.IsReady(PlacementId)) ShowAd();
    }

    public void ShowAd()
    {
        Service.Initialize(GameId);
        Service.Show(PlacementId, HandleShowResult);
        if (Service.Current is not AdvertShow show || Card == null) return;
        GameObject card = Scene.Instantiate(Card);
        card.Name = Card.Name;
        card.GetComponent<AdvertCard>()?.Present(show);
    }

    public void HandleShowResult(AdvertResult result)
    {
        // A show abandoned with its scene reports to a button that is gone.
        if (GameObject.IsDestroyed) return;
        string? message = result switch
        {
            AdvertResult.Finished => FinishedMessage,
            AdvertResult.Skipped => SkippedMessage,
            AdvertResult.Failed => FailedMessage,
            _ => null,
        };
        if (message == null) return;
        if (result == AdvertResult.Finished) CloudVariables.InScene(Scene)?.Increment(0, Reward);
        InformationPanel.InScene(Scene)?.Show(message);
    }
}
