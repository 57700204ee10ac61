/*
 * Builds node trees for the online services: the loading cover, the log-in information panel and
 * the whole rankings screen. Ranking puts two Board columns and one Achievements column on a
 * single picture, with a ColumnRule in each gap. Positions derive from a few constants measured
 * from the picture's top edge, so moving BoardY carries the columns, labels and rules along.
 * Components are given the names of other nodes instead of references, so a name must be the same
 * where a node is built and where it is listed.
 */
using Vortelline.Persistence;

namespace Vortelline.ContentGen;

/// <summary>The online services' pieces of the menu (the loading overlay, the information panel) and the rankings scene.</summary>
internal static class ServicesOverlays
{
    /// <summary>
    /// A black cover over the 1920x1080 reference screen, with alpha b0 (about 69%) so the screen
    /// below still shows through. Order 400 puts it above the settings panel's 90 to 94, and its
    /// text needs 401 to be seen on it.
    /// </summary>
    public static Node Loading() => Node.Object(ServicesPresenter.LoadingName).Inactive()
        .With<UiImage>((nameof(UiImage.size), new[] { 1920f, 1080f }), (nameof(UiImage.color), "#000000b0"), (nameof(UiImage.order), 400))
        .With<ScreenCover>()
        .With<OverlayPanel>()
        .Child(Text("LoadingText", "Connecting...", 0f, 64f, 401));

    /// <summary>
    /// Order 450 places this panel above the loading cover and its text at 400 and 401; the
    /// roster's advert panel uses the same builder at 80.
    /// </summary>
    public static Node Information() => InformationPanelTemplate.Build(Confirm.LogInOption, 450);

    // The board's picture is 1600x860 and sits 20 below the middle; a point py below its top edge is at 410 - py.
    private const float BoardY = -20f;
    /// <summary>
    /// Half the picture's 860 height above its centre: -20 + 430 = 410.
    /// </summary>
    private const float BoardTop = BoardY + 430f;
    /// <summary>
    /// Centre of the first place's row, 410 - 290 = 120; the badge rows and both columns' messages
    /// are measured from it too.
    /// </summary>
    private const float RowsTop = BoardTop - 290f;
    private const float RowStep = 44f;
    private const float RowSize = 32f;
    /// <summary>
    /// The last place sits at RowsTop - (TopShown - 1) * RowStep, so the player's own row is always
    /// 44 + 46 = 90 below it. With ten places, that would be -276 for the last and -366 for the own
    /// row.
    /// </summary>
    private const float OwnRowY = RowsTop - PlayGamesScript.TopShown * RowStep - 46f;
    private const float ColumnWidth = 440f;
    /// <summary>
    /// Left edges of the two score columns. With a width of 440 they cover -740 to -300 and -255 to
    /// 185, leaving a gap of 45 for the rule between them.
    /// </summary>
    private static readonly float[] boardColumns = { -740f, -255f };
    private const float BadgesLeft = 232f;
    /// <summary>
    /// Centres of the two badge columns. Badges are 76 wide, so they cover 532 to 608 and 652 to
    /// 728, inside the right limit of 740 that mirrors the first column's left edge.
    /// </summary>
    private static readonly float[] badgeColumns = { 570f, 690f };
    /// <summary>
    /// Leaves 8 between badges 76 high.
    /// </summary>
    private const float BadgeRowStep = 84f;
    private const string Ink = "#3a2a12ff";
    private const string HeaderInk = "#7a4a1aff";
    private const string RankingArt = "Menu/Ranking/";

    public static Node Ranking()
    {
        // Ids run area by area, won before carrots. Achievements names its badge nodes with the
        // same two functions, which is what makes this list match them.
        string[] badges = Enumerable.Range(0, VortelSave.Stories)
            .SelectMany(story => new[] { PlayGamesScript.AreaWonAchievement(story), PlayGamesScript.AreaCarrotsAchievement(story) })
            .ToArray();
        // Neither this group nor the columns in it are given a position, so x and y inside them
        // are those of the whole screen. The rules stand halfway across each gap, at -277.5 and
        // 208.5.
        Node boards = Node.Object("RankingBoards")
            .Child(Board("RankingCarrots", "Carrots", boardColumns[0]))
            .Child(Board("RankingRounds", "Rounds won", boardColumns[1]))
            .Child(Achievements())
            .Child(ColumnRule("RankingRule0", (boardColumns[0] + ColumnWidth + boardColumns[1]) / 2f))
            .Child(ColumnRule("RankingRule1", (boardColumns[1] + ColumnWidth + BadgesLeft) / 2f));
        // The names given to RankingScreen must match the nodes added below and those made by
        // Board and Achievements. The sign-in hint starts inactive, and the status label starts
        // with no text.
        return Node.Object("Ranking")
            .With<ScreenFit>((nameof(ScreenFit.Width), 1600f), (nameof(ScreenFit.Margin), 20f))
            .With<RankingScreen>(
                (nameof(RankingScreen.Status), "RankingStatus"),
                (nameof(RankingScreen.SignInHint), "RankingSignInHint"),
                (nameof(RankingScreen.Boards), "RankingBoards"),
                (nameof(RankingScreen.Carrots), "RankingCarrots"),
                (nameof(RankingScreen.Rounds), "RankingRounds"),
                (nameof(RankingScreen.Badges), badges),
                (nameof(RankingScreen.AchievementsMessage), "RankingAchievementsMessage"))
            .Child(Node.Object("RankingBoard").At(0f, BoardY).With<UiImage>(MenuScenes.Image(RankingArt + "Board", 1600f, 860f, 5)))
            .Child(Label("RankingCaption", "Rankings", 0f, BoardTop - 165f, 60f, Ink))
            .Child(Label("RankingStatus", "", 0f, BoardY - 40f, 40f, Ink))
            .Child(Node.Object("RankingSignInHint").At(0f, BoardY + 140f).Inactive().With<UiImage>(MenuScenes.Image(FrontEndArt.SignIn, 160f, 160f, 10)))
            .Child(boards)
            .Child(Node.Object("RankingBack").At(110f, -110f)
                .With<UiImage>(MenuScenes.Image(FrontEndArt.Home, 150f, 150f, 10, anchor: new[] { 0f, 1f }))
                .With<RankingBack>());
    }

    // Rank right-aligned, name left-aligned, score right-aligned, so every place lines up under the one above.
    private static Node Board(string name, string title, float left)
    {
        // For the column at -740, ranks end at -680, names start at -655 and scores end at -310.
        float rankX = left + 60f, nameX = left + 85f, scoreX = left + ColumnWidth - 10f;
        // Builds names such as RankingCarrotsRank0. The lists given to LeaderboardColumn and the
        // labels made in the loop both use it, so they cannot differ.
        string Cell(string column, int i) => $"{name}{column}{i}";
        Node board = Node.Object(name).With<LeaderboardColumn>(
            (nameof(LeaderboardColumn.Message), name + "Message"),
            (nameof(LeaderboardColumn.Ranks), Enumerable.Range(0, PlayGamesScript.TopShown).Select(i => Cell("Rank", i)).ToArray()),
            (nameof(LeaderboardColumn.Names), Enumerable.Range(0, PlayGamesScript.TopShown).Select(i => Cell("Name", i)).ToArray()),
            (nameof(LeaderboardColumn.Scores), Enumerable.Range(0, PlayGamesScript.TopShown).Select(i => Cell("Score", i)).ToArray()),
            (nameof(LeaderboardColumn.OwnRank), name + "OwnRank"),
            (nameof(LeaderboardColumn.OwnScore), name + "OwnScore"));
        board.Child(Label(name + "Title", title, left + ColumnWidth / 2f, BoardTop - 235f, 40f, HeaderInk));
        // 4.5 steps down is the middle of rows 0 to 9, at 120 - 198 = -78. The figure is fixed and
        // does not follow TopShown.
        board.Child(Label(name + "Message", "", left + ColumnWidth / 2f, RowsTop - 4.5f * RowStep, 32f, Ink));
        for (int i = 0; i < PlayGamesScript.TopShown; i++)
        {
            float y = RowsTop - i * RowStep;
            board.Child(Label(Cell("Rank", i), "", rankX, y, RowSize, Ink, "Right"));
            board.Child(Label(Cell("Name", i), "", nameX, y, RowSize, Ink, "Left"));
            board.Child(Label(Cell("Score", i), "", scoreX, y, RowSize, Ink, "Right"));
        }
        // Sits 30 above the own row and 60 below the last place, separating the two.
        board.Child(Node.Object(name + "Rule").At(left + ColumnWidth / 2f, OwnRowY + 30f)
            .With<UiImage>((nameof(UiImage.size), new[] { ColumnWidth, 3f }), (nameof(UiImage.color), "#7a50304d"), (nameof(UiImage.order), 6)));
        board.Child(Label(name + "OwnRank", "", rankX, OwnRowY, RowSize, HeaderInk, "Right"));
        // This text is fixed here, so unlike OwnRank and OwnScore its name is not given to
        // LeaderboardColumn.
        board.Child(Label(name + "OwnName", LeaderboardColumn.OwnRankLabel, nameX, OwnRowY, RowSize, HeaderInk, "Left"));
        board.Child(Label(name + "OwnScore", "", scoreX, OwnRowY, RowSize, HeaderInk, "Right"));
        return board;
    }

    // A row an area: its name, then its two badges under their column's name.
    private static Node Achievements()
    {
        Node column = Node.Object("RankingAchievements")
            .Child(Label("RankingAchievementsTitle", "Achievements", (BadgesLeft + 740f) / 2f, BoardTop - 235f, 40f, HeaderInk))
            .Child(Label("RankingAchievementsWon", "All won", badgeColumns[0], RowsTop + 8f, 24f, HeaderInk))
            .Child(Label("RankingAchievementsCarrots", "All carrots", badgeColumns[1], RowsTop + 8f, 24f, HeaderInk))
            .Child(Label("RankingAchievementsMessage", "", (BadgesLeft + 740f) / 2f, RowsTop - 4.5f * RowStep, 32f, Ink));
        for (int story = 0; story < VortelSave.Stories; story++)
        {
            // The first badge row is at 70, which puts its top edge at 108, under the column names
            // at 128.
            float y = RowsTop - 50f - story * BadgeRowStep;
            column.Child(Label("RankingArea" + story, AreaNames.Of(story), BadgesLeft, y, 30f, Ink, "Left"));
            column.Child(Badge(PlayGamesScript.AreaWonAchievement(story), "AllWon", badgeColumns[0], y));
            column.Child(Badge(PlayGamesScript.AreaCarrotsAchievement(story), "AllCarrots", badgeColumns[1], y));
        }
        return column;
    }

    /// <summary>
    /// Centred at -95 and 620 high, so it runs from 215, below the caption, to -405, above the
    /// picture's lower edge at -450.
    /// </summary>
    private static Node ColumnRule(string name, float x) => Node.Object(name).At(x, BoardY - 75f)
        .With<UiImage>((nameof(UiImage.size), new[] { 4f, 620f }), (nameof(UiImage.color), "#7a50304d"), (nameof(UiImage.order), 6));

    /// <summary>
    /// The achievement id doubles as the node's name, which is how RankingScreen's badge list
    /// refers to it. The badge starts with the locked picture; that name is the unlocked one plus
    /// "Locked", so both pictures must exist in pairs.
    /// </summary>
    private static Node Badge(string id, string picture, float x, float y) => Node.Object(id).At(x, y)
        .With<UiImage>(MenuScenes.Image(RankingArt + picture + "Locked", 76f, 76f, 10))
        .With<AchievementBadge>(
            (nameof(AchievementBadge.Id), id),
            (nameof(AchievementBadge.UnlockedPicture), RankingArt + picture),
            (nameof(AchievementBadge.LockedPicture), RankingArt + picture + "Locked"));

    /// <summary>
    /// The fixed order 20 keeps labels above the board at 5, the rules at 6 and the pictures at 10.
    /// Alignment decides which part of the text x marks: its right end for "Right", its start for
    /// "Left".
    /// </summary>
    private static Node Label(string name, string text, float x, float y, float size, string colour, string alignment = "Center") =>
        Node.Object(name).At(x, y).With<UiText>(
            (nameof(UiText.text), text),
            (nameof(UiText.fontSize), size),
            (nameof(UiText.color), colour),
            (nameof(UiText.order), 20),
            (nameof(UiText.alignment), alignment));

    private static Node Text(string name, string text, float y, float size, int order) => Node.Object(name).At(0f, y).With<UiText>(
        (nameof(UiText.text), text),
        (nameof(UiText.fontSize), size),
        (nameof(UiText.order), order),
        (nameof(UiText.outline), true));
}
