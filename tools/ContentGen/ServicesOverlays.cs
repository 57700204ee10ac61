using Vortelline.Persistence;

namespace Vortelline.ContentGen;

/// <summary>The online services' pieces of the menu (the loading overlay, the information panel) and the rankings scene.</summary>
internal static class ServicesOverlays
{
    public static Node Loading() => Node.Object(PlayGamesScript.LoadingName).Inactive()
        .With<UiImage>((nameof(UiImage.size), new[] { 1920f, 1080f }), (nameof(UiImage.color), "#000000b0"), (nameof(UiImage.order), 400))
        .With<ScreenCover>((nameof(ScreenCover.Whole), true))
        .With<OverlayPanel>()
        .Child(Text("LoadingText", "Connecting...", 0f, 64f, 401));

    public static Node Information() => InformationPanelTemplate.Build(Confirm.LogInOption, 450);

    public static Node Ranking() => Node.Object("Ranking")
        .With<RankingScreen>(
            (nameof(RankingScreen.Status), "RankingStatus"),
            (nameof(RankingScreen.Carrots), "RankingCarrots"),
            (nameof(RankingScreen.Rounds), "RankingRounds"),
            (nameof(RankingScreen.Achievements), "RankingAchievements"))
        .Child(Node.Object("Plate").With<UiImage>((nameof(UiImage.size), new[] { 1700f, 820f }), (nameof(UiImage.color), "#1b2a3ad0"), (nameof(UiImage.order), 5)))
        .Child(MenuScenes.Caption("RankingCaption", "Rankings", 450f))
        .Child(Text("RankingStatus", "", 0f, 48f, 20))
        .Child(Column("RankingCarrots", -560f))
        .Child(Column("RankingRounds", -20f))
        .Child(Column("RankingAchievements", 540f))
        .Child(Node.Object("RankingBack").At(110f, -110f)
            .With<UiImage>(MenuScenes.Image(FrontEndArt.Home, 150f, 150f, 10, anchor: new[] { 0f, 1f }))
            .With<RankingBack>());

    private static Node Column(string name, float x) => Node.Object(name).At(x, 40f).With<UiText>(
        (nameof(UiText.text), ""),
        (nameof(UiText.fontSize), 36f),
        (nameof(UiText.order), 20),
        (nameof(UiText.alignment), "Left"),
        (nameof(UiText.outline), true));

    private static Node Text(string name, string text, float y, float size, int order) => Node.Object(name).At(0f, y).With<UiText>(
        (nameof(UiText.text), text),
        (nameof(UiText.fontSize), size),
        (nameof(UiText.order), order),
        (nameof(UiText.outline), true));
}
