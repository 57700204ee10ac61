/*
 * Writes the Boot, Menu and Ranking scenes, each as a list of root objects. The Menu scene holds
 * its three screens side by side, all inactive at first, and MenuInit gets their names along with
 * the background pictures. Objects refer to one another by name strings, so a rename must reach
 * the settings that repeat it. Pictures that differ by story are passed as arrays indexed by story
 * number, while the images themselves start with story 0's. Button, Caption and Image turn sizes
 * and places into component settings for the screen builders.
 */
using Vortelline.Persistence;

namespace Vortelline.ContentGen;

/// <summary>
/// The splash scene and the menu scene: the main screen, the story area strip and the round screen, laid out
/// against the 1920x1080 reference: centred rows keep within 1200 of its width, so every window shape shows them
/// whole, and corner buttons anchor to the window's corners and sides.
/// </summary>
internal static class MenuScenes
{
    // Round buttons: three columns, two rows.
    private static readonly float[] columns = { -420f, 0f, 420f };
    /// <summary>
    /// Heights count upwards from the middle, so the first row is the upper one. Rows 380 apart
    /// leave 80 between buttons of 300. Across, the outer columns end at 570 from the middle, and
    /// at 600 with the selector's frame round them, which just fills the 1200 allowed.
    /// </summary>
    private static readonly float[] rows = { 130f, -250f };
    /// <summary>
    /// The parts on a button's face and the selector grow with this through FaceScale, but the
    /// columns and rows do not: a larger size has to be checked against their spacing.
    /// </summary>
    private const float RoundButtonSize = 300f;

    // The face pictures are 200 pixels square: the number sits 20 above the middle, the carrots 50 below.
    private const float FaceScale = RoundButtonSize / 200f;

    public static void Write(Output output)
    {
        // The roots go into the file in the order given here. The frame rate label is put in this
        // scene alone.
        output.Scene("Boot", Backdrop("SplashBackdrop"), Splash(), FrameRate());
        // The names given to MenuInit by Controller (Background, menuPlay, menuChooseStory,
        // menuChooseStoryRounds) are those of roots in this list, so a screen dropped here must be
        // dropped there too.
        output.Scene("Menu", Controller(), Backdrop("Backdrop"), Background(), MainScreen(), StoryScreen(), RoundScreen(),
            SettingsTemplates.Panel("menuPlay"), SettingsTemplates.QuitQuestion("menuPlay"),
            ServicesOverlays.Loading(), ServicesOverlays.Information());
        // This scene has no MenuInit to choose a background, so the picture is set on the image
        // directly.
        output.Scene("Ranking", Backdrop("Backdrop"), Banded("Background", Node.Object("Background")
            .With<UiImage>((nameof(UiImage.texture), FrontEndArt.ChooseStoryBackground), (nameof(UiImage.size), new[] { 1920f, 1080f }), (nameof(UiImage.order), 1))), ServicesOverlays.Ranking());
    }

    /// <summary>
    /// The studio card is the image's own texture, and the title picture goes to Boot in a
    /// one-entry array. Order 1 places both card and bands over the backdrop's 0.
    /// </summary>
    private static Node Splash() => Banded("Splash", Node.Object("Splash")
        .With<UiImage>((nameof(UiImage.texture), FrontEndArt.StudioCard), (nameof(UiImage.size), new[] { 1920f, 1080f }), (nameof(UiImage.order), 1))
        .With<Boot>((nameof(Boot.Tex), new[] { FrontEndArt.Title })));

    // A picture shown whole, the rest of the window filled with its own edges drawn out.
    private static Node Banded(string name, Node picture) => picture
        .With<ScreenCover>((nameof(ScreenCover.Whole), true), (nameof(ScreenCover.Bands), new[] { name + "BandA", name + "BandB" }))
        .Child(Node.Object(name + "BandA").With<UiImage>((nameof(UiImage.size), new[] { 0f, 0f }), (nameof(UiImage.order), 1)))
        .Child(Node.Object(name + "BandB").With<UiImage>((nameof(UiImage.size), new[] { 0f, 0f }), (nameof(UiImage.order), 1)));

    // The bands of a window shaped unlike the pictures: a dark frame around them.
    private static Node Backdrop(string name) => Node.Object(name)
        .With<UiImage>((nameof(UiImage.size), new[] { 1920f, 1080f }), (nameof(UiImage.color), "#1b2a3aff"), (nameof(UiImage.order), 0))
        .With<ScreenCover>();

    /// <summary>
    /// Anchored to the bottom-right corner and aligned right, so the text's end stays 16 from the
    /// window's edge however long the text is. Order 500 is far above the splash's 1.
    /// </summary>
    private static Node FrameRate() => Node.Object("FPS")
        .With<UiText>(
            (nameof(UiText.text), ""),
            (nameof(UiText.fontSize), 22f),
            (nameof(UiText.color), "#ffffffa0"),
            (nameof(UiText.anchor), new[] { 1f, 0f }),
            (nameof(UiText.position), new[] { -16f, 20f }),
            (nameof(UiText.alignment), "Right"),
            (nameof(UiText.order), 500),
            (nameof(UiText.outline), true))
        .With<FrameRateLabel>();

    /// <summary>
    /// StoryRoundsPictures has an entry for each story from 0 up to StoriesWithRoundScreen, which
    /// is a separate count from Stories; the index is the story number.
    /// </summary>
    private static Node Controller() => Node.Object("MenuInit").With<MenuInit>(
        (nameof(MenuInit.Background), "Background"),
        (nameof(MenuInit.SplashPicture), FrontEndArt.MenuSplash),
        (nameof(MenuInit.MainPicture), FrontEndArt.MainBackground),
        (nameof(MenuInit.ChooseStoryPicture), FrontEndArt.ChooseStoryBackground),
        (nameof(MenuInit.StoryRoundsPictures), Enumerable.Range(0, FrontEndArt.StoriesWithRoundScreen).Select(FrontEndArt.RoundsBackground).ToArray()),
        (nameof(MenuInit.MenuPlay), "menuPlay"),
        (nameof(MenuInit.MenuChooseStory), "menuChooseStory"),
        (nameof(MenuInit.MenuChooseStoryRounds), "menuChooseStoryRounds"));

    /// <summary>
    /// Has no texture because MenuInit holds this object's name and the pictures for each screen.
    /// </summary>
    private static Node Background() => Banded("Background", Node.Object("Background")
        .With<UiImage>((nameof(UiImage.size), new[] { 1920f, 1080f }), (nameof(UiImage.order), 1)));

    /// <summary>
    /// The plaques down the left side are 90 high and 110 apart, which leaves gaps of 20; a further
    /// one would go at -525. The Sound and Music icons are placed from the middle of their plate,
    /// 55 to either side, but each image states its own anchor, so they repeat the plate's
    /// top-right one. The Create and Own rounds buttons share a component, and the Creates setting
    /// tells them apart.
    /// </summary>
    private static Node MainScreen() => Node.Object("menuPlay").Inactive()
        .Child(Node.Object("btn_play").At(0f, -90f).With<UiImage>(Image(FrontEndArt.Play, 256f, 320f, 10)).With<MenuButtonPlay>())
        .Child(Node.Object("btn_musicSound").At(-170f, -110f)
            .With<UiImage>(Image(FrontEndArt.SwitchPlate, 240f, 130f, 10, anchor: new[] { 1f, 1f }))
            .With<MenuButtonMusicSound>(
                (nameof(MenuButtonMusicSound.SoundIcon), "Sound"),
                (nameof(MenuButtonMusicSound.MusicIcon), "Music"),
                (nameof(MenuButtonMusicSound.SoundOn), FrontEndArt.SoundOn),
                (nameof(MenuButtonMusicSound.SoundOff), FrontEndArt.SoundOff),
                (nameof(MenuButtonMusicSound.MusicOn), FrontEndArt.MusicOn),
                (nameof(MenuButtonMusicSound.MusicOff), FrontEndArt.MusicOff))
            .Child(Node.Object("Sound").At(-55f, 0f).With<UiImage>(Image(FrontEndArt.SoundOn, 96f, 96f, 11, anchor: new[] { 1f, 1f })))
            .Child(Node.Object("Music").At(55f, 0f).With<UiImage>(Image(FrontEndArt.MusicOn, 96f, 96f, 11, anchor: new[] { 1f, 1f }))))
        .Child(Node.Object(ServicesPresenter.SignInButtonName).At(130f, 130f)
            .With<UiImage>(Image(FrontEndArt.SignIn, 160f, 160f, 10, anchor: new[] { 0f, 0f }))
            .With<SignInOut>((nameof(SignInOut.SignInPicture), FrontEndArt.SignIn), (nameof(SignInOut.SignOutPicture), FrontEndArt.SignOut)))
        .Child(SettingsTemplates.Plaque("btn_settings", "Settings", 155f, -85f, 240f, 90f, 10, anchor: new[] { 0f, 1f }).With<SettingsButton>())
        .Child(SettingsTemplates.Plaque("btn_quit", "Quit", 155f, -195f, 240f, 90f, 10, anchor: new[] { 0f, 1f }).With<QuitButton>())
        .Child(SettingsTemplates.Plaque("btn_create", "Create", 155f, -305f, 240f, 90f, 10, anchor: new[] { 0f, 1f })
            .With<MenuButtonOwnRounds>((nameof(MenuButtonOwnRounds.Creates), true)))
        .Child(SettingsTemplates.Plaque("btn_ownRounds", "Own rounds", 155f, -415f, 240f, 90f, 10, anchor: new[] { 0f, 1f }).With<MenuButtonOwnRounds>())
        .Child(Node.Object("btn_ranking").At(-130f, 130f)
            .With<UiImage>(Image(FrontEndArt.Ranking, 160f, 160f, 10, anchor: new[] { 1f, 0f }))
            .With<MenuButtonRanking>());

    /// <summary>
    /// The cards are children of the strip and travel with it, while the selector, caption and back
    /// button are its siblings and do not.
    /// </summary>
    private static Node StoryScreen()
    {
        // The same -30 is used for the selector, so that its frame lines up with the cards; change
        // both together.
        Node strip = Node.Object("Strip").At(0f, -30f).With<MenuChooseStoryMoving>();
        for (int k = 0; k < FrontEndArt.Stories; k++)
        {
            // Used as a prefix for the card's parts, which makes their names unique across the
            // strip, as AreaCard is given them by name.
            string card = "Story" + k;
            // Card 0 sits at the strip's own origin and the others follow to the right. The card
            // reaches 135 below its middle and the plate, 88 high around -185, begins at -141, so
            // a gap of 6 is left. The carrot's left edge, -78 less 32, meets the plate's at -110.
            strip.Child(Node.Object(card).At(k * MenuChooseStoryMoving.AreaSpacing, 0f)
                .With<UiImage>(Image(FrontEndArt.Area(k), 360f, 270f, 10))
                .With<MenuChooseStoryN>((nameof(MenuChooseStoryN.StoryId), k))
                .With<AreaCard>((nameof(AreaCard.StoryId), k), (nameof(AreaCard.AreaName), card + "Name"), (nameof(AreaCard.Progress), card + "Progress"), (nameof(AreaCard.Carrot), card + "Carrot"))
                .Child(Node.Object(card + "Name").At(0f, 175f).With<UiText>(
                    (nameof(UiText.text), ""), (nameof(UiText.fontSize), 40f), (nameof(UiText.order), 12), (nameof(UiText.outline), true)))
                // The carrots won sit on a plate under the card, the carrot at its left.
                .Child(Node.Object(card + "Plate").At(0f, -185f).With<UiImage>(Image(FrontEndArt.PagePlate, 220f, 88f, 11)))
                .Child(Node.Object(card + "Carrot").At(-78f, -185f).With<UiImage>(Image(FrontEndArt.Carrot(k), 64f, 64f, 12)))
                .Child(Node.Object(card + "Progress").At(22f, -185f).With<UiText>(
                    (nameof(UiText.text), ""), (nameof(UiText.fontSize), 36f), (nameof(UiText.order), 12), (nameof(UiText.outline), true))));
        }
        // The selector's 396 by 306 leaves a border of 18 round a card of 360 by 270. Its Story
        // array rebuilds the card names from the loop above, in the same order.
        return Node.Object("menuChooseStory").Inactive()
            .Child(Caption("Caption", "Choose an area", 430f))
            .Child(Node.Object("StorySelector").At(0f, -30f)
                .With<UiImage>(Image(FrontEndArt.StorySelector, 396f, 306f, 11))
                .With<MenuChooseStorySelector>(
                    (nameof(MenuChooseStorySelector.MenuChooseStoryMoving), "Strip"),
                    (nameof(MenuChooseStorySelector.Story), Enumerable.Range(0, FrontEndArt.Stories).Select(k => "Story" + k).ToArray())))
            .Child(strip)
            .Child(Button("StoryBack", FrontEndArt.Home, 110f, -110f, 150f, anchor: new[] { 0f, 1f }).With<MenuChooseStoryBack>());
    }

    private static Node RoundScreen()
    {
        // Numbers has one entry more than there are rounds, so that the index is the number shown:
        // entry 1 is the picture of 1, with no offset to subtract. The page text has order 20 to
        // lie over its plate's 18, and both sit at -470.
        Node screen = Node.Object("menuChooseStoryRounds").Inactive()
            .With<MenuChooseStoryRounds>(
                (nameof(MenuChooseStoryRounds.Level), PerStory(FrontEndArt.RoundButton)),
                (nameof(MenuChooseStoryRounds.Star), PerStory(FrontEndArt.Carrot)),
                (nameof(MenuChooseStoryRounds.Locks), PerStory(FrontEndArt.Lock)),
                (nameof(MenuChooseStoryRounds.Numbers), Enumerable.Range(0, FrontEndArt.Rounds + 1).Select(FrontEndArt.RoundNumber).ToArray()),
                (nameof(MenuChooseStoryRounds.Page), "Page"))
            .Child(Caption("RoundA", "Choose a round", 430f))
            .Child(Node.Object("PagePlate").At(0f, -470f).With<UiImage>(Image(FrontEndArt.PagePlate, 200f, 80f, 18)))
            .Child(Caption("Page", "1/5", -470f, 48f));
        // Six is three columns by two rows. The selector's Story array below repeats the count,
        // and a seventh button would index past the end of rows and stop the tool.
        for (int id = 0; id < 6; id++) screen.Child(RoundButton(id));
        // The selector is 360 wide, 30 past a button on each side, and its order 13 is above every
        // part of a button's face. It gets no position here, only the names of the buttons and
        // page arrows. The arrows and the back button start with story 0's picture and carry the
        // whole set.
        return screen
            .Child(Node.Object("LevelSelector")
                .With<UiImage>(Image(FrontEndArt.RoundSelector, 240f * FaceScale, 240f * FaceScale, 13))
                .With<MenuChooseLevelSelector>(
                    (nameof(MenuChooseLevelSelector.Story), Enumerable.Range(0, 6).Select(id => "Round" + id).ToArray()),
                    (nameof(MenuChooseLevelSelector.Previous), "Previous"),
                    (nameof(MenuChooseLevelSelector.Next), "Next")))
            // At the window's sides, where a 16:9 window had them 800 from the middle.
            .Child(Button("Previous", FrontEndArt.PagePrevious(0), 160f, -60f, 150f, anchor: new[] { 0f, 0.5f }).With<MenuChooseStoryRoundsPrevious>((nameof(MenuChooseStoryRoundsPrevious.Story), PerStory(FrontEndArt.PagePrevious))))
            .Child(Button("Next", FrontEndArt.PageNext(0), -160f, -60f, 150f, anchor: new[] { 1f, 0.5f }).With<MenuChooseStoryRoundsNext>((nameof(MenuChooseStoryRoundsNext.Story), PerStory(FrontEndArt.PageNext))))
            .Child(Button("Back", FrontEndArt.RoundsBack(0), 110f, -110f, 150f, anchor: new[] { 0f, 1f }).With<MenuChooseStoryRoundsBack>((nameof(MenuChooseStoryRoundsBack.Story), PerStory(FrontEndArt.RoundsBack))));
    }

    private static Node RoundButton(int id)
    {
        // The remainder picks the column and the whole-number division the row: id 4 gives column
        // 1, row 1, so the button stands at 0, -250. The number and the lock share one spot, 30
        // above the middle. The number's name carries the id because it is passed as a setting;
        // the lock has the same name on all six buttons, so only its parent tells one from
        // another.
        Node button = Node.Object("Round" + id).At(columns[id % 3], rows[id / 3])
            .With<UiImage>(Image(FrontEndArt.RoundButton(0), RoundButtonSize, RoundButtonSize, 10))
            .With<MenuChooseStoryRoundsRound>((nameof(MenuChooseStoryRoundsRound.Id), id), (nameof(MenuChooseStoryRoundsRound.Number), "Number" + id))
            .Child(Node.Object("Number" + id).At(0f, 20f * FaceScale).With<UiImage>(Image(FrontEndArt.RoundNumber(1), 150f * FaceScale, 100f * FaceScale, 11)).With<MenuChooseStoryRoundsNumber>())
            .Child(Node.Object(MenuChooseStoryRoundsRound.LockName).At(0f, 20f * FaceScale).With<UiImage>(Image(FrontEndArt.Lock(0), 96f * FaceScale, 96f * FaceScale, 11)).With<MenuChooseStoryRoundsLock>());
        // As with the lock, these names repeat on each button and differ only by k within it.
        for (int k = 0; k < 3; k++)
        {
            // With FaceScale at 1.5 the carrots stand at -63, 0 and 63, 75 below the middle. Each
            // is 96 wide, so neighbours overlap by 33, and the row reaches 111 to either side,
            // inside the button's 150.
            button.Child(Node.Object(MenuChooseStoryRoundsRound.StarName + k).At((k - 1) * 42f * FaceScale, -50f * FaceScale)
                .With<UiImage>(Image(FrontEndArt.Carrot(0), 64f * FaceScale, 64f * FaceScale, 12))
                .With<MenuChooseStoryRoundsStar>());
        }
        return button;
    }

    /// <summary>
    /// Calls path once for each story number from 0 to Stories - 1, so the function must have an
    /// answer for all of them, and the result can be indexed by story.
    /// </summary>
    private static string[] PerStory(Func<int, string> path) => Enumerable.Range(0, FrontEndArt.Stories).Select(path).ToArray();

    /// <summary>
    /// A square picture at order 10 with no behaviour; the caller adds the component that answers
    /// the tap.
    /// </summary>
    private static Node Button(string name, string picture, float x, float y, float size, float[]? anchor = null) =>
        Node.Object(name).At(x, y).With<UiImage>(Image(picture, size, size, 10, anchor));

    /// <summary>
    /// Order 20 keeps the text over the menu's pictures, which go up to 18. The x is fixed at 0, so
    /// a caption is centred across.
    /// </summary>
    internal static Node Caption(string name, string text, float y, float size = 64f) => Node.Object(name).At(0f, y).With<UiText>(
        (nameof(UiText.text), text),
        (nameof(UiText.fontSize), size),
        (nameof(UiText.order), 20),
        (nameof(UiText.outline), true));

    /// <summary>
    /// Returned as an array so that it can be passed straight to With as its whole list of
    /// settings.
    /// </summary>
    internal static (string, object?)[] Image(string picture, float w, float h, int order, float[]? anchor = null)
    {
        var settings = new List<(string, object?)>
        {
            (nameof(UiImage.texture), picture),
            (nameof(UiImage.size), new[] { w, h }),
            (nameof(UiImage.order), order),
        };
        // Left out, not passed as null: With would write a null into the file, whereas a missing
        // setting leaves the component's own default.
        if (anchor != null) settings.Add((nameof(UiImage.anchor), anchor));
        return settings.ToArray();
    }
}
