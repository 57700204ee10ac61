namespace Vortelline.Frontend;

/// <summary>
/// The rankings: the top of the carrots and rounds leaderboards with the player's own place, and the areas'
/// achievements as badges, as the current services answer. Signed out, it says how to sign in instead.
/// </summary>
public class RankingScreen : Behaviour
{
    public const string SignedOutText = "Sign in on the main screen with the door button\n(bottom left) to see the rankings and achievements.";
    public const string NoServicesText = "Online services are off for this run.";
    public const string FailedText = LeaderboardColumn.FailedText;

    /// <summary>The message in the board's middle, empty while the boards show.</summary>
    public UiText? Status;

    /// <summary>The sign-in button's picture beside the message, shown while signed out.</summary>
    public GameObject? SignInHint;

    /// <summary>Everything shown once signed in: the leaderboards and the badges.</summary>
    public GameObject? Boards;

    public LeaderboardColumn? Carrots;
    public LeaderboardColumn? Rounds;

    /// <summary>Two an area: every round won, then every carrot.</summary>
    public AchievementBadge[] Badges = [];

    /// <summary>Stands over the badges while they load or fail.</summary>
    public UiText? AchievementsMessage;

    public override void Start()
    {
        IGameServices? services = Session.Current.Services;
        bool signedIn = services is { IsSignedIn: true };
        SignInHint?.SetActive(services != null && !signedIn);
        Boards?.SetActive(signedIn);
        if (services == null || !signedIn)
        {
            Write(Status, services == null ? NoServicesText : SignedOutText);
            return;
        }
        Write(Status, "");
        Carrots?.ShowLoading();
        Rounds?.ShowLoading();
        Write(AchievementsMessage, LeaderboardColumn.LoadingText);
        foreach (AchievementBadge badge in Badges) badge.Show(false);
        string? me = services.PlayerId;
        services.LoadScores(PlayGamesScript.CarrotsBoard, PlayGamesScript.TopShown, (status, page) => Answer(() => Carrots?.Show(status, page, me)));
        services.LoadScores(PlayGamesScript.RoundsBoard, PlayGamesScript.TopShown, (status, page) => Answer(() => Rounds?.Show(status, page, me)));
        services.LoadAchievements((status, list) => Answer(() => ShowAchievements(status, list)));
    }

    private void ShowAchievements(ServiceStatus status, IReadOnlyList<AchievementState> list)
    {
        Write(AchievementsMessage, status == ServiceStatus.Success ? "" : FailedText);
        if (status != ServiceStatus.Success) return;
        var unlocked = list.Where(a => a.Unlocked).Select(a => a.Id).ToHashSet();
        foreach (AchievementBadge badge in Badges) badge.Show(unlocked.Contains(badge.Id));
    }

    // An answer may arrive after the scene has gone.
    private void Answer(Action show)
    {
        if (!GameObject.IsDestroyed) show();
    }

    private static void Write(UiText? label, string text)
    {
        if (label != null) label.text = text;
    }
}
