/*
 * Hands made-up answers straight to the leaderboard component of the loaded Ranking scene and
 * reads the result back from its text labels. The constructor starts a run and loads the scene;
 * Column, Cell and Row then look objects up by name on each use, so they depend on that load. Both
 * tests call Show and compare texts or colours, and Dispose ends the run.
 */
namespace Vortelline.Tests.Frontend;

/// <summary>A leaderboard of the shipped Ranking scene, fed answers directly: every place in its row, the player's own below.</summary>
public sealed class LeaderboardColumnTests : IDisposable
{
    private const string Me = "me-123456789";

    /// <summary>
    /// xUnit builds a new instance for each test case, so every answer meets a freshly loaded
    /// scene.
    /// </summary>
    private readonly GameRun run = GameRun.StartAtSplash(new LiveInput());

    public LeaderboardColumnTests()
    {
        run.Engine.Scene.LoadSceneNow(PlayGamesScript.RankingScene);
        run.Frames(2);
    }

    /// <summary>
    /// The lookup includes inactive objects, so it works whether or not the column is on screen.
    /// </summary>
    private LeaderboardColumn Column => run.Engine.Scene.FindIncludingInactive("RankingCarrots")!.GetComponent<LeaderboardColumn>()!;

    private string Cell(string name) => run.Engine.Scene.FindIncludingInactive(name)!.GetComponent<UiText>()!.text;

    private string[] Row(int i) => [Cell($"RankingCarrotsRank{i}"), Cell($"RankingCarrotsName{i}"), Cell($"RankingCarrotsScore{i}")];

    /// <summary>
    /// Each case gives the status, the top entries, the own entry, then the expected message,
    /// leading rows and own line. A foreign id is cut to six characters ("abcdefghij" reads "player
    /// abcdef", "xyz" stays whole) and the player's own id reads "you". A failed answer shows
    /// nothing of the entries it carries.
    /// </summary>
    public static TheoryData<ServiceStatus, LeaderboardEntry[], LeaderboardEntry?, string, string[][], string[]> Answers => new()
    {
        {
            ServiceStatus.Success,
            [new(1, "abcdefghij", 87), new(2, Me, 40), new(3, "xyz", 3)],
            new(2, Me, 40),
            "",
            [["1", "player abcdef", "87"], ["2", "you", "40"], ["3", "player xyz", "3"], ["", "", ""]],
            ["2", "40"]
        },
        {
            // Not among the top: the own line still tells the place.
            ServiceStatus.Success,
            [new(1, "abcdefghij", 87)],
            new(31, Me, 2),
            "",
            [["1", "player abcdef", "87"], ["", "", ""]],
            ["31", "2"]
        },
        {
            ServiceStatus.Success, [], null, LeaderboardColumn.EmptyText,
            [["", "", ""]],
            [LeaderboardColumn.NoOwnRank, LeaderboardColumn.NoOwnRank]
        },
        {
            ServiceStatus.Failed, [new(1, Me, 5)], new(1, Me, 5), LeaderboardColumn.FailedText,
            [["", "", ""]],
            [LeaderboardColumn.NoOwnRank, LeaderboardColumn.NoOwnRank]
        },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void AnAnswer_FillsOneRowAPlace_AndTheOwnLine(ServiceStatus status, LeaderboardEntry[] top, LeaderboardEntry? own, string message, string[][] rows, string[] ownLine)
    {
        // An earlier, longer answer must not leave rows behind.
        Column.Show(ServiceStatus.Success, new LeaderboardPage(PlayGamesScript.CarrotsBoard, Enumerable.Range(1, 10).Select(r => new LeaderboardEntry(r, "old" + r, 100 - r)).ToList(), null), Me);

        Column.Show(status, new LeaderboardPage(PlayGamesScript.CarrotsBoard, top, own), Me);

        Assert.Equal(message, Cell("RankingCarrotsMessage"));
        // Row i holds the entry at index i. The blank row that ends each expected list checks that
        // the first row past the answer was cleared.
        for (int i = 0; i < rows.Length; i++) Assert.Equal(rows[i], Row(i));
        Assert.Equal(new[] { "", "", "" }, Row(PlayGamesScript.TopShown - 1));
        Assert.Equal(ownLine, new[] { Cell("RankingCarrotsOwnRank"), Cell("RankingCarrotsOwnScore") });
    }

    [Fact]
    public void ThePlayersOwnPlace_StandsOutInItsRow()
    {
        // The page carries no own entry, so the highlight can only come from matching the entry's
        // id with the id passed in. Place 2 sits in row index 1.
        Column.Show(ServiceStatus.Success, new LeaderboardPage(PlayGamesScript.CarrotsBoard, [new(1, "other", 9), new(2, Me, 4)], null), Me);

        Assert.Equal(LeaderboardColumn.Ink, run.Engine.Scene.FindIncludingInactive("RankingCarrotsName0")!.GetComponent<UiText>()!.color);
        Assert.Equal(LeaderboardColumn.OwnInk, run.Engine.Scene.FindIncludingInactive("RankingCarrotsName1")!.GetComponent<UiText>()!.color);
    }

    public void Dispose() => run.Dispose();
}
