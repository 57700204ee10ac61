namespace Vortelline.Persistence;

/// <summary>
/// Achievements, leaderboards and analytics. The wrappers pass their arguments on and ignore the answers; the
/// game's own rankings are the carrots and rounds won, and one achievement per area won and per area with
/// every carrot.
/// </summary>
public partial class PlayGamesScript
{
    public const string CarrotsBoard = "carrots";
    public const string RoundsBoard = "rounds";

    /// <summary>How many entries the rankings show.</summary>
    public const int TopShown = 10;

    private (int Stars, int Levels)? posted;
    private readonly HashSet<string> unlocked = new();

    public static string AreaWonAchievement(int story) => $"area{story + 1}-won";

    public static string AreaCarrotsAchievement(int story) => $"area{story + 1}-carrots";

    public static void UnlockAchievement(string id) => Services?.UnlockAchievement(id);

    public static void IncrementAchievement(string id, int stepsToIncrement) => Services?.IncrementAchievement(id, stepsToIncrement);

    public static void RevealAchievement(string id) => Services?.RevealAchievement(id);

    public static void AddScoreToLeaderboard(string leaderboardId, long score) => Services?.PostScore(leaderboardId, score);

    /// <summary>Sends an analytics event; it stays in the local log unless the player agreed to share.</summary>
    public static void SendEvent(string name, IReadOnlyDictionary<string, object> parameters) => Services?.SendEvent(name, parameters);

    /// <summary>
    /// Posts the carrots and rounds won and unlocks the areas' achievements, when signed in and something changed.
    /// Before the first menu has read the carrot record there is nothing to post.
    /// </summary>
    public void PostProgress()
    {
        if (!IsSignedIn || !Session.Current.MenuStarted) return;
        var stats = new Stats();
        if (posted != (stats.Stars, stats.Levels))
        {
            posted = (stats.Stars, stats.Levels);
            AddScoreToLeaderboard(CarrotsBoard, stats.Stars);
            AddScoreToLeaderboard(RoundsBoard, stats.Levels);
        }
        int[,] carrots = Session.Current.Carrots;
        for (int story = 0; story < carrots.GetLength(0); story++)
        {
            bool won = true, allCarrots = true;
            for (int round = 0; round < carrots.GetLength(1); round++)
            {
                won &= carrots[story, round] >= 0;
                allCarrots &= carrots[story, round] >= 3;
            }
            if (won) UnlockOnce(AreaWonAchievement(story));
            if (allCarrots) UnlockOnce(AreaCarrotsAchievement(story));
        }
    }

    private void UnlockOnce(string id)
    {
        if (unlocked.Add(id)) UnlockAchievement(id);
    }
}
