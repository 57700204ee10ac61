/*
 * Drives the story menu's strip of area cards with simulated drags, key presses and direct
 * selections, then reads back the strip's position, the card labels and the session's menu phase.
 * A test opens the menu through OpenMenu, feeds input, runs frames where the effect needs time,
 * and asserts. Areas lie half a unit apart, so area n is in the frame at X = -0.5 * n. The phase
 * tells whether an area was chosen: RoundsPhase after a choice, StoryPhase otherwise.
 */
namespace Vortelline.Tests.Frontend;

public class StoryStripTests : MenuTest
{
    private static readonly Vector2 middle = new(960, 510);

    /// <summary>
    /// Looked up again at each use, so it also finds the strip of a menu scene loaded later in the
    /// same test.
    /// </summary>
    private MenuChooseStoryMoving Strip => Find<MenuChooseStoryMoving>();

    /// <summary>
    /// With six areas the last rests at 5 * -0.5 = -2.5. The third row starts there and is dragged
    /// across the whole strip to 0.
    /// </summary>
    [Theory]
    [InlineData(0, 3000, 0f)]
    [InlineData(0, -6000, -2.5f)]
    [InlineData(5, 6000, 0f)]
    public void DraggingPastAnEnd_StopsThere(int story, float dragX, float end)
    {
        OpenMenu(MenuInit.StoryPhase, story: story);

        Input.Drag(middle, middle + new Vector2(dragX, 0), 10);
        Frames(12);

        Assert.Equal(end, Strip.X, 4);
        Assert.Equal(MenuInit.StoryPhase, Session.MenuPhase);
    }

    [Fact]
    public void AfterRelease_TheStripGlidesOn_SlowingByATenthAFrameUntilItStops()
    {
        OpenMenu(MenuInit.StoryPhase);
        Input.Drag(middle, middle - new Vector2(400, 0), 8);
        Frames(9);
        float released = Strip.X;
        float movement = Strip.LastMovement;
        // The strip must still be gliding here, above the speed at which it stops, or the checks
        // below would prove nothing.
        Assert.True(movement > 0.003f);

        Frames(1);
        // The frame moves the strip by the old movement first and only then cuts that movement to
        // nine tenths.
        Assert.Equal(released - movement, Strip.X, 4);
        Assert.Equal(movement * 0.9f, Strip.LastMovement, 5);

        // 0.9 to the power of 200 is below one in a billion, so the glide has surely ended by now.
        Frames(200);
        float stopped = Strip.X;
        Frames(5);
        Assert.Equal(stopped, Strip.X);
        Assert.True(Strip.LastMovement <= 0.003f);
        Assert.Equal(MenuInit.StoryPhase, Session.MenuPhase);
    }

    /// <summary>
    /// Ninety is 30 rounds of three carrots. The first array entry belongs to round 0, and rounds
    /// left out stay at zero: [0, 2, 1] gives 3/90.
    /// </summary>
    public static TheoryData<int[], string> Records => new()
    {
        { [], "0/90" },
        { [3, 3, 3, 3], "12/90" },
        { [0, 2, 1], "3/90" },
        // A won round with no carrot counts no carrot; an unreadable count above three counts three.
        { [0, 0, 7], "3/90" },
        { Enumerable.Repeat(3, VortelSave.Rounds).ToArray(), "90/90" },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void EveryAreaCard_ShowsItsName_AndTheCarrotsWonOfNinety(int[] carrots, string progress)
    {
        // Written before the menu opens, and only into area 1, so area 0's label below must stay
        // at 0/90.
        for (int r = 0; r < carrots.Length; r++) Session.Carrots[1, r] = carrots[r];
        OpenMenu(MenuInit.StoryPhase);

        Assert.Equal(progress, Label("Story1Progress"));
        Assert.Equal("0/90", Label("Story0Progress"));
        Assert.Equal(Enumerable.Range(0, VortelSave.Stories).Select(AreaNames.Of), Enumerable.Range(0, VortelSave.Stories).Select(k => Label($"Story{k}Name")));
        Assert.Equal(VortelSave.Stories, Enumerable.Range(0, VortelSave.Stories).Select(AreaNames.Of).Distinct().Count());
    }

    public static TheoryData<int> EveryArea => new(Enumerable.Range(0, VortelSave.Stories));

    [Theory]
    [MemberData(nameof(EveryArea))]
    public void AnAreaWhoseRoundsDoNotShip_SaysComingSoon_AndIsNotChosen(int story)
    {
        // An area counts as shipped when the level of its round 0 is among the resources, so the
        // test follows the content instead of a fixed list.
        bool ships = Resources.Exists(LevelFile.ResourcePath(story, 0), ".bytes");
        OpenMenu(MenuInit.StoryPhase);

        Assert.Equal(ships ? "0/90" : ShippedAreas.ComingSoon, Label($"Story{story}Progress"));
        Assert.Equal(ships, Engine.Scene.FindObjectsOfType<AreaCard>().Single(c => c.StoryId == story).Carrot!.GameObject.ActiveSelf);

        Engine.Scene.FindObjectsOfType<MenuChooseStoryN>().Single(b => b.StoryId == story).Select();
        Frames(3);

        Assert.Equal(ships ? MenuInit.RoundsPhase : MenuInit.StoryPhase, Session.MenuPhase);
    }

    /// <summary>
    /// A missing object or component gives "(none)", so a failed comparison shows text instead of
    /// ending in a null reference.
    /// </summary>
    private string Label(string name) => Engine.Scene.Find(name)?.GetComponent<UiText>()?.text ?? "(none)";

    /// <summary>
    /// The limit itself is excluded: 79 pixels still choose, 80 no longer do.
    /// </summary>
    [Theory]
    [InlineData(79, true)]
    [InlineData(80, false)]
    public void APressOnAnArea_ChoosesItOnlyIfThePointerStayedWithin80Pixels(float moved, bool chosen)
    {
        OpenMenu(MenuInit.StoryPhase);
        Vector2 card = StateButtons.Centre(Engine.Scene, "story", 0);

        // Vertically, so the strip does not carry the card away from under the pointer.
        Input.Drag(card, card + new Vector2(0, moved), 4);
        Frames(7);

        Assert.Equal(chosen ? MenuInit.RoundsPhase : MenuInit.StoryPhase, Session.MenuPhase);
    }

    [Fact]
    public void TheArrows_StepTheStripOneAreaAtATime_AndKeyAChoosesTheAreaInTheFrame()
    {
        Completed(3, 6);
        OpenMenu(MenuInit.StoryPhase);

        Press(Key.Right);
        Assert.Equal(-0.5f, Strip.X);
        Press(Key.Right);
        Press(Key.Right);
        Press(Key.Right);
        Press(Key.Left);
        // Four steps right and one left end on area 3, and 3 * -0.5 = -1.5.
        Assert.Equal(-1.5f, Strip.X);
        Press(Key.A);

        Assert.Equal((3, 7, 1, MenuInit.RoundsPhase), (Session.Story, Session.Round, Session.RoundPage, Session.MenuPhase));
    }

    [Fact]
    public void ADrag_HidesTheHighlight_AndTheNextArrowBringsItBackOnTheChosenArea()
    {
        OpenMenu(MenuInit.StoryPhase, story: 1);
        Input.Drag(middle, middle - new Vector2(300, 0), 4);
        Frames(30);
        var highlight = Find<MenuChooseStorySelector>();
        Assert.False(highlight.IsEnabled);
        Assert.NotEqual(-0.5f, Strip.X);

        // The first arrow after a drag only returns to the chosen area 1 at -0.5; a real step left
        // would have ended at 0.
        Press(Key.Left);

        Assert.True(highlight.IsEnabled);
        Assert.Equal(-0.5f, Strip.X);
    }

    [Fact]
    public void TheStrip_ComesBackShowingTheLastChosenArea()
    {
        OpenMenu(MenuInit.StoryPhase);
        Find<MenuChooseStorySelector>().Story[3].Select();
        Frames(2);
        Slot(0).Begin();
        Frames(1);

        // The request has to be set before the scene loads, because the new menu opens in the
        // phase it names.
        Session.MenuPhaseRequest = MenuInit.StoryPhase;
        Engine.Scene.LoadSceneNow(GameBoot.MenuScene);
        Frames(2);

        Assert.Equal(-1.5f, Strip.X);
    }
}
