using System.Globalization;
using System.Text;

namespace Vortelline.Frontend;

/// <summary>
/// The rankings: the top of the carrots and rounds leaderboards with the player's own place, and the areas'
/// achievements, as the current services answer. Signed out, it says how to sign in.
/// </summary>
public class RankingScreen : Behaviour
{
    public const string SignedOutText = "Sign in on the main screen (the door button, bottom left)\nto see the rankings and achievements.";
    public const string NoServicesText = "Online services are off for this run.";
    public const string LoadingText = "Loading...";

    public UiText? Status;
    public UiText? Carrots;
    public UiText? Rounds;
    public UiText? Achievements;

    public override void Start()
    {
        IGameServices? services = Session.Current.Services;
        if (services == null || !services.IsSignedIn)
        {
            Write(Status, services == null ? NoServicesText : SignedOutText);
            return;
        }
        Write(Status, "");
        Write(Carrots, LoadingText);
        Write(Rounds, LoadingText);
        Write(Achievements, LoadingText);
        string? me = services.PlayerId;
        services.LoadScores(PlayGamesScript.CarrotsBoard, PlayGamesScript.TopShown, (status, page) => Write(Carrots, Board("Carrots", status, page, me)));
        services.LoadScores(PlayGamesScript.RoundsBoard, PlayGamesScript.TopShown, (status, page) => Write(Rounds, Board("Rounds won", status, page, me)));
        services.LoadAchievements((status, list) => Write(Achievements, AchievementList(status, list)));
    }

    /// <summary>The lines of one leaderboard: its top and, below, the player's own rank.</summary>
    public static string Board(string title, ServiceStatus status, LeaderboardPage? page, string? me)
    {
        var text = new StringBuilder(title).Append('\n');
        if (status != ServiceStatus.Success || page == null) return text.Append("could not be loaded").ToString();
        if (page.Top.Count == 0) text.Append("no scores yet\n");
        foreach (LeaderboardEntry entry in page.Top)
        {
            string who = entry.PlayerId == me ? "you" : ShortName(entry.PlayerId);
            text.Append(CultureInfo.InvariantCulture, $"{entry.Rank}. {who}  {entry.Score}\n");
        }
        text.Append(page.Own is LeaderboardEntry own
            ? string.Create(CultureInfo.InvariantCulture, $"Your rank: {own.Rank} ({own.Score})")
            : "Your rank: none yet");
        return text.ToString();
    }

    /// <summary>One line an area: whether it is won and whether it has every carrot.</summary>
    public static string AchievementList(ServiceStatus status, IReadOnlyList<AchievementState> list)
    {
        var text = new StringBuilder("Achievements\n");
        if (status != ServiceStatus.Success) return text.Append("could not be loaded").ToString();
        var unlocked = list.Where(a => a.Unlocked).Select(a => a.Id).ToHashSet();
        for (int story = 0; story < VortelSave.Stories; story++)
        {
            string won = unlocked.Contains(PlayGamesScript.AreaWonAchievement(story)) ? "won" : "-";
            string all = unlocked.Contains(PlayGamesScript.AreaCarrotsAchievement(story)) ? "every carrot" : "-";
            text.Append(CultureInfo.InvariantCulture, $"Area {story + 1}:  {won}   {all}\n");
        }
        return text.ToString().TrimEnd('\n');
    }

    // Another player's id is shown short: enough to tell players apart, no more.
    private static string ShortName(string id) => "player " + (id.Length > 6 ? id[..6] : id);

    // Lines of text stand about their middle: every column gets as many, so their tops line up.
    private const int ColumnLines = PlayGamesScript.TopShown + 2;

    // An answer may arrive after the scene has gone.
    private void Write(UiText? label, string text)
    {
        if (label == null || GameObject.IsDestroyed) return;
        int lines = text.Count(c => c == '\n') + 1;
        label.text = label == Status ? text : text + new string('\n', Math.Max(0, ColumnLines - lines));
    }
}
