using System.Globalization;

namespace Vortelline.Frontend;

/// <summary>
/// One leaderboard of the rankings: rank, name and score in three aligned columns for the top places, and
/// the player's own place on its own line below. A message stands in for the rows while they load or fail.
/// </summary>
public class LeaderboardColumn : Behaviour
{
    public const string LoadingText = "Loading...";
    public const string FailedText = "Could not be loaded.\nTry again later.";
    public const string EmptyText = "No scores yet.";
    public const string OwnRankLabel = "You";
    public const string NoOwnRank = "-";

    public static readonly Color Ink = new(0.23f, 0.16f, 0.07f, 1f);
    public static readonly Color OwnInk = new(0.69f, 0.29f, 0.06f, 1f);

    public UiText? Message;
    public UiText[] Ranks = [];
    public UiText[] Names = [];
    public UiText[] Scores = [];
    public UiText? OwnRank;
    public UiText? OwnScore;

    public void ShowLoading() => ShowMessage(LoadingText);

    public void Show(ServiceStatus status, LeaderboardPage? page, string? me)
    {
        if (status != ServiceStatus.Success || page == null)
        {
            ShowMessage(FailedText);
            return;
        }
        SetText(Message, page.Top.Count == 0 ? EmptyText : "");
        for (int i = 0; i < Ranks.Length; i++)
        {
            LeaderboardEntry? entry = i < page.Top.Count ? page.Top[i] : null;
            (string rank, string name, string score) = entry == null ? ("", "", "") : Row(entry, me);
            Color ink = entry?.PlayerId == me ? OwnInk : Ink;
            SetRow(i, rank, name, score, ink);
        }
        LeaderboardEntry? own = page.Own;
        SetText(OwnRank, own == null ? NoOwnRank : own.Rank.ToString(CultureInfo.InvariantCulture));
        SetText(OwnScore, own == null ? NoOwnRank : own.Score.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The three cells of one place; the player reads as "you", others by a short form of their id.</summary>
    public static (string rank, string name, string score) Row(LeaderboardEntry entry, string? me) => (
        entry.Rank.ToString(CultureInfo.InvariantCulture),
        entry.PlayerId == me ? "you" : ShortName(entry.PlayerId),
        entry.Score.ToString(CultureInfo.InvariantCulture));

    // Enough to tell players apart, no more.
    private static string ShortName(string id) => "player " + (id.Length > 6 ? id[..6] : id);

    private void ShowMessage(string text)
    {
        SetText(Message, text);
        for (int i = 0; i < Ranks.Length; i++) SetRow(i, "", "", "", Ink);
        SetText(OwnRank, NoOwnRank);
        SetText(OwnScore, NoOwnRank);
    }

    private void SetRow(int i, string rank, string name, string score, Color ink)
    {
        foreach ((UiText[] cells, string text) in new[] { (Ranks, rank), (Names, name), (Scores, score) })
        {
            if (i >= cells.Length) continue;
            cells[i].text = text;
            cells[i].color = ink;
        }
    }

    private static void SetText(UiText? label, string text)
    {
        if (label != null) label.text = text;
    }
}
