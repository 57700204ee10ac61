namespace Vortelline.Persistence;

/// <summary>
/// The analytics the game sends: "gameOver" once a play of a round shows its result. Events go to the local
/// log the player can read; they leave the machine only when the player agreed (<see cref="PrefKeys.ShareAnalytics"/>).
/// </summary>
public partial class PlayGamesScript
{
    public const string GameOverEvent = "gameOver";

    private Round? reportedRound;

    private static void ApplyAnalyticsChoice(IGameServices services) =>
        services.ShareAnalytics = Prefs.GetInt(PrefKeys.ShareAnalytics, 0) == 1;

    // A replay makes a new round object, so every play reports once.
    private void ReportGameOver()
    {
        Round? round = Round.InScene();
        if (round == null || round.Phase != GameState.ResultScreen || ReferenceEquals(round, reportedRound)) return;
        reportedRound = round;
        SendEvent(GameOverEvent, new Dictionary<string, object>
        {
            ["story"] = round.Story,
            ["round"] = round.Number,
            ["won"] = round.FoxesLeft == 0,
            ["carrots"] = round.CarrotsCollected,
            ["coins"] = Coin.GetCoins(),
        });
    }
}
