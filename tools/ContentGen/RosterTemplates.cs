namespace Vortelline.ContentGen;

/// <summary>
/// The lost panel's roster of extra bunnies with its highlight, question, balance and advert button; the
/// advert's message box and card; the HUD's change-bunny button.
/// </summary>
internal static class RosterTemplates
{
    public const string RosterPath = "Game/UI/Roster";
    public const string ChangeBunnyPath = "Game/UI/ChangeBunny";
    public const string AdCardPath = "Menu/Ads/AdCard";

    private const string RosterArt = "Game/UI/Roster/";

    /// <summary>
    /// The kinds' cards by roster position. The cheapest is 100 coins, what the lost panel's sound takes as
    /// affordable; the 200 coins a player starts with buy one heavy bunny or two light ones, and a first win with
    /// every carrot pays 18, so a bunny is worth several good rounds or ten to twenty adverts: a help, not the
    /// way every loss ends.
    /// </summary>
    private static readonly RosterCard[] cards = BunnyKinds.All.Select(k => k.Roster).OrderBy(c => c.Place).ToArray();

    // Cards are 200x240 pictures drawn smaller to fit five on the 960-wide panel.
    private const float CardScale = 0.75f;
    private const float CardStep = 170f;
    private const float RowY = -10f;
    private const int CardOrder = 55;

    public static void Write(Output output)
    {
        output.Template(RosterPath, Roster());
        output.Template(AdCardPath, AdCard());
        output.Template(ChangeBunnyPath, Node.Object("ChangeBunny")
            .With<UiImage>(
                (nameof(UiImage.texture), "Game/UI/ChangeBunny"),
                (nameof(UiImage.anchor), new[] { 1f, 1f }),
                (nameof(UiImage.position), new[] { -100f, -250f }),
                (nameof(UiImage.size), new[] { 130f, 130f }),
                (nameof(UiImage.order), 20))
            .With<ChangeBunny>());
    }

    private static Node Roster()
    {
        Node roster = Node.Object("Roster");
        string[] names = cards.Select((c, i) => "AddBunny" + i).ToArray();
        for (int i = 0; i < cards.Length; i++) roster.Child(Card(names[i], i));
        roster.Child(Node.Object(MenuChooseBunnySelector.ObjectName)
            .With<UiImage>(
                (nameof(UiImage.texture), RosterArt + "Selector"),
                (nameof(UiImage.size), new[] { 236f * CardScale, 276f * CardScale }),
                (nameof(UiImage.position), new[] { -2f * CardStep, RowY }),
                (nameof(UiImage.order), CardOrder + 1))
            .With<MenuChooseBunnySelector>((nameof(MenuChooseBunnySelector.Bunny), names), (nameof(MenuChooseBunnySelector.Question), "question")));
        roster.Child(Question());
        roster.Child(Node.Object("Balance")
            .With<UiImage>((nameof(UiImage.texture), "Game/UI/CoinCounter"), (nameof(UiImage.size), new[] { 220f, 77f }), (nameof(UiImage.position), new[] { -330f, -200f }), (nameof(UiImage.order), 53))
            .With<RosterBalance>()
            .Child(Node.Object("BalanceText").With<UiText>((nameof(UiText.text), "0"), (nameof(UiText.fontSize), 40f), (nameof(UiText.position), new[] { -300f, -200f }), (nameof(UiText.order), 54), (nameof(UiText.outline), true))));
        roster.Child(Node.Object(AdManager.ButtonName)
            .With<UiImage>((nameof(UiImage.texture), "Menu/Ads/AdButton"), (nameof(UiImage.size), new[] { 130f, 130f }), (nameof(UiImage.position), new[] { 370f, -200f }), (nameof(UiImage.order), 53))
            .With<AdManager>((nameof(AdManager.Card), AdCardPath), (nameof(AdManager.ReadyPicture), "Menu/Ads/AdButton"), (nameof(AdManager.UnreadyPicture), "Menu/Ads/AdButtonUnready")));
        roster.Child(InformationPanelTemplate.Build(Confirm.AdvertOption, 80));
        return roster;
    }

    private static Node Card(string name, int position)
    {
        RosterCard card = cards[position];
        string colour = card.Colour;
        float x = (position - 2) * CardStep;
        return Node.Object(name)
            .With<UiImage>(
                (nameof(UiImage.texture), RosterArt + "AddBunny" + colour + "0"),
                (nameof(UiImage.size), new[] { 200f * CardScale, 240f * CardScale }),
                (nameof(UiImage.position), new[] { x, RowY }),
                (nameof(UiImage.order), CardOrder))
            .With<AddBunny>(
                (nameof(AddBunny.BunnyId), card.Id),
                (nameof(AddBunny.Price), card.Price),
                (nameof(AddBunny.Texs), Enumerable.Range(0, 3).Select(k => RosterArt + "AddBunny" + colour + k).ToArray()),
                (nameof(AddBunny.Question), "question"))
            // The price strip runs along the card's foot, the coin at its left.
            .Child(Node.Object(name + "Price").With<UiText>(
                (nameof(UiText.text), card.Price.ToString(System.Globalization.CultureInfo.InvariantCulture)),
                (nameof(UiText.fontSize), 30f),
                (nameof(UiText.position), new[] { x + 14f, RowY - 72f }),
                (nameof(UiText.order), CardOrder + 2)));
    }

    // The card asked about at the left, as the roster shows it, and the price it costs at the right.
    private static Node Question() => Node.Object("question").Inactive()
        .With<UiImage>((nameof(UiImage.texture), RosterArt + "Question"), (nameof(UiImage.size), new[] { 640f, 440f }), (nameof(UiImage.order), 70))
        .With<OverlayPanel>()
        .With<TapShield>()
        .With<BunnyQuestion>((nameof(BunnyQuestion.Bunny), "QuestionBunny"), (nameof(BunnyQuestion.Price), "QuestionPrice"), (nameof(BunnyQuestion.CardPrice), "QuestionCardPrice"))
        .Child(Node.Object("QuestionBunny").With<UiImage>(
            (nameof(UiImage.texture), RosterArt + "AddBunnyBlue0"),
            (nameof(UiImage.size), new[] { 200f * 0.7f, 240f * 0.7f }),
            (nameof(UiImage.position), new[] { -170f, 30f }),
            (nameof(UiImage.order), 71)))
        .Child(Node.Object("QuestionCardPrice").With<UiText>(
            (nameof(UiText.text), ""),
            (nameof(UiText.fontSize), 28f),
            (nameof(UiText.position), new[] { -170f + 14f * 0.7f / CardScale, 30f - 72f * 0.7f / CardScale }),
            (nameof(UiText.order), 72)))
        .Child(Node.Object("QuestionPrice").With<UiText>(
            (nameof(UiText.text), ""),
            (nameof(UiText.fontSize), 38f),
            (nameof(UiText.color), "#3a2a12ff"),
            (nameof(UiText.position), new[] { 70f, 30f }),
            (nameof(UiText.order), 71)))
        .Child(Answer(YesNo.YesName, "ButtonYes", -110f))
        .Child(Answer("no", "ButtonNo", 110f));

    private static Node Answer(string name, string picture, float x) => Node.Object(name)
        .With<UiImage>((nameof(UiImage.texture), RosterArt + picture), (nameof(UiImage.size), new[] { 130f, 130f }), (nameof(UiImage.position), new[] { x, -140f }), (nameof(UiImage.order), 72))
        .With<YesNo>();

    // The picture was drawn for 1280x720 and is stretched over the reference screen.
    private static Node AdCard() => Node.Object("AdCard")
        .With<UiImage>((nameof(UiImage.texture), "Menu/Ads/AdCard"), (nameof(UiImage.size), new[] { 1920f, 1080f }), (nameof(UiImage.order), 100))
        .With<ScreenFit>()
        .With<OverlayPanel>()
        .With<TapShield>()
        .With<AdvertCard>((nameof(AdvertCard.Countdown), "AdCountdownText"), (nameof(AdvertCard.Skip), "AdSkip"))
        .Child(Node.Object("AdCountdown").With<UiImage>((nameof(UiImage.texture), "Menu/Ads/AdCountdown"), (nameof(UiImage.size), new[] { 128f, 128f }), (nameof(UiImage.position), new[] { 840f, 430f }), (nameof(UiImage.order), 101)))
        .Child(Node.Object("AdCountdownText").With<UiText>((nameof(UiText.text), ""), (nameof(UiText.fontSize), 56f), (nameof(UiText.position), new[] { 840f, 430f }), (nameof(UiText.order), 102)))
        .Child(Node.Object("AdSkip").Inactive()
            .With<UiImage>((nameof(UiImage.texture), "Menu/Ads/AdSkip"), (nameof(UiImage.size), new[] { 128f, 128f }), (nameof(UiImage.position), new[] { 840f, -430f }), (nameof(UiImage.order), 101))
            .With<AdvertSkip>());
}
