/*
 * Checks the page of rounds in the menu: which slots are open, what they show, and how the
 * highlight and the arrows move across them. A page has six slots, so a round's page is its number
 * divided by six and its slot is the remainder. Tests set the progress first and open the menu
 * afterwards, then act and run frames before reading the result. Session holds the chosen area,
 * round and page that the screen and the tests share.
 */
namespace Vortelline.Tests.Frontend;

public class RoundScreenTests : MenuTest
{
    /// <summary>
    /// After round 6 the area opens on 7, which lies on page 7 / 6 = 1. After 29, the last round,
    /// it stays on 29, and with nothing completed it opens on 1, just as after round 0.
    /// </summary>
    [Theory]
    // Rounds completed (−1 none), the round the area opens on, its page.
    [InlineData(-1, 1, 0)]
    [InlineData(0, 1, 0)]
    [InlineData(6, 7, 1)]
    [InlineData(28, 29, 4)]
    [InlineData(29, 29, 4)]
    public void ChoosingAnArea_OpensThePageAfterTheLastCompletedRound(int lastCompleted, int round, int page)
    {
        Completed(3, lastCompleted);
        OpenMenu(MenuInit.StoryPhase, story: 3);

        Find<MenuChooseStorySelector>().Story[3].Select();
        Frames(2);

        Assert.Equal((3, round, page, MenuInit.RoundsPhase), (Session.Story, Session.Round, Session.RoundPage, Session.MenuPhase));
        // Pages run from 0 to 4, so the first has no way back and the last no way on.
        Assert.Equal(page > 0, Shown("Previous"));
        Assert.Equal(page < 4, Shown("Next"));
        Assert.Equal($"{page + 1}/5", Find<MenuChooseStoryRounds>().Page!.text);
    }

    [Fact]
    public void FreshProgress_OpensRoundZeroOnly_WithNoCarrots()
    {
        OpenMenu(MenuInit.RoundsPhase);

        Assert.True(Slot(0).LevelEnabled);
        Assert.True(Shown("Number0"));
        for (int id = 1; id < 6; id++)
        {
            Assert.False(Slot(id).LevelEnabled);
            Assert.True(Slot(id).GameObject.FindChild("Lock")!.ActiveSelf);
        }
        Assert.DoesNotContain(Engine.Scene.FindObjectsOfType<MenuChooseStoryRoundsStar>(), s => s.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void EachRound_ShowsItsBestCarrots_AndTheRoundAfterAWonOneIsOpen()
    {
        // Area 1 is completed up to round 3, with 2, 0, 3 and 1 carrots for rounds 0 to 3. Round 1
        // counts as completed despite its 0 carrots, and round 4 is open because it follows the
        // last completed one.
        Completed(1, 3, 2, 0, 3, 1);
        OpenMenu(MenuInit.RoundsPhase, story: 1, round: 0);

        // A slot's carrots are counted by how many of its children Star0 to Star2 are active.
        int[] carrots = Enumerable.Range(0, 6).Select(id => Enumerable.Range(0, 3).Count(k => Slot(id).GameObject.FindChild("Star" + k)!.ActiveSelf)).ToArray();
        bool[] open = Enumerable.Range(0, 6).Select(id => Slot(id).LevelEnabled).ToArray();

        Assert.Equal([2, 0, 3, 1, 0, 0], carrots);
        Assert.Equal([true, true, true, true, true, false], open);
        Assert.Equal("Menu/Rounds/Carrot1", Slot(0).GameObject.FindChild("Star0")!.GetComponent<UiImage>()!.texture!.Path);
        Assert.Equal("Menu/Rounds/Lock1", Slot(5).GameObject.FindChild("Lock")!.GetComponent<UiImage>()!.texture!.Path);
        // Object names count from zero and pictures from one, so Number2 shows the picture
        // Number3.
        Assert.Equal("Menu/Rounds/Number3", Engine.Scene.Find("Number2")!.GetComponent<UiImage>()!.texture!.Path);
    }

    [Fact]
    public void AWonRound_StaysOpen_WhenTheOneBeforeItIsNot()
    {
        // Only carrots are set, with no completed rounds before them. Round 4 is open because it
        // has carrots and round 5 because it follows a won one, while 1 to 3 stay closed.
        Session.Carrots[0, 4] = 2;
        OpenMenu(MenuInit.RoundsPhase);

        Assert.Equal([true, false, false, false, true, true], Enumerable.Range(0, 6).Select(id => Slot(id).LevelEnabled));
        Assert.False(Slot(4).GameObject.FindChild("Lock")!.ActiveSelf);
    }

    [Fact]
    public void TheNextPage_ShowsRoundsSixToEleven()
    {
        Completed(0, 7);
        OpenMenu(MenuInit.RoundsPhase, round: 1);

        Assert.True(Find<MenuChooseStoryRoundsNext>().NextPage());
        Frames(2);

        Assert.Equal(1, Session.RoundPage);
        Assert.Equal(Enumerable.Range(6, 6), Enumerable.Range(0, 6).Select(id => Slot(id).RoundNumber));
        // Rounds 0 to 7 are completed, so on this page 6 and 7 are open, and so is 8 as the next
        // one.
        Assert.Equal([true, true, true, false, false, false], Enumerable.Range(0, 6).Select(id => Slot(id).LevelEnabled));
        Assert.True(Shown("Previous"));
        Assert.Equal("2/5", Find<MenuChooseStoryRounds>().Page!.text);
    }

    [Fact]
    public void ASecondPageChangeBeforeTheRefresh_IsRefused()
    {
        OpenMenu(MenuInit.RoundsPhase);

        // The two calls come with no frame between them, so the second meets a change still
        // pending. It is refused without a click, and the page moves by one, not two.
        Assert.True(Find<MenuChooseStoryRoundsNext>().NextPage());
        Assert.False(Find<MenuChooseStoryRoundsNext>().NextPage());
        Frames(2);

        Assert.Equal(1, Session.RoundPage);
        Assert.Equal(1, Clicks());
    }

    [Fact]
    public void TheHighlight_StartsOnTheLastOpenSlot_AndKeyAStartsItsRound()
    {
        // Rounds 0 to 2 are completed, which makes round 3 the last open one, in slot 3 of page 0.
        Completed(0, 2);
        OpenMenu(MenuInit.RoundsPhase, round: 3);

        var highlight = Find<MenuChooseLevelSelector>();
        Assert.Equal(3, highlight.Pos);
        Assert.Equal(Slot(3).Transform.LocalPosition, highlight.Transform.LocalPosition);

        Press(Key.A);

        Assert.Equal("Game", Engine.Scene.ActiveScene);
        Assert.Equal(3, Session.Round);
    }

    /// <summary>
    /// The slots form two rows of three. Right from slot 2 leads to slot 0 of the next page and
    /// from 5 to slot 3, so the row is kept. Down from the lower row and left from slot 0 of the
    /// first page do nothing.
    /// </summary>
    [Theory]
    // Slot, arrow, slot after, page after.
    [InlineData(0, Key.Right, 1, 0)]
    [InlineData(2, Key.Right, 0, 1)]
    [InlineData(5, Key.Right, 3, 1)]
    [InlineData(1, Key.Down, 4, 0)]
    [InlineData(4, Key.Down, 4, 0)]
    [InlineData(4, Key.Up, 1, 0)]
    [InlineData(0, Key.Left, 0, 0)]
    public void TheArrows_MoveTheHighlight_AndTurnThePageAtItsEdges(int from, Key arrow, int to, int page)
    {
        OpenMenu(MenuInit.RoundsPhase);
        var highlight = Find<MenuChooseLevelSelector>();
        highlight.Pos = from;

        Press(arrow);

        Assert.Equal((to, page), (highlight.Pos, Session.RoundPage));
        if (to != from) Assert.Equal(Slot(to).Transform.LocalPosition, highlight.Transform.LocalPosition);
    }

    [Fact]
    public void AHiddenHighlight_ComesBackOnTheFirstArrow_WithoutMovingOrTurningThePage()
    {
        OpenMenu(MenuInit.RoundsPhase);
        var highlight = Find<MenuChooseLevelSelector>();
        // The first arrow is spent on showing the highlight again, so Pos and the page must both
        // stay at 0.
        highlight.Enable(false);

        Press(Key.Right);

        Assert.True(highlight.IsEnabled);
        Assert.Equal((0, 0), (highlight.Pos, Session.RoundPage));
    }

    [Fact]
    public void AtTheLastSlotOfTheLastPage_TheRightArrowDoesNothing()
    {
        Completed(0, 29);
        OpenMenu(MenuInit.RoundsPhase, round: 29);
        var highlight = Find<MenuChooseLevelSelector>();
        // Round 29 is 4 * 6 + 5, hence slot 5 of page 4.
        Assert.Equal((5, 4), (highlight.Pos, Session.RoundPage));
        int clicks = Clicks();

        Press(Key.Right);

        Assert.Equal((5, 4), (highlight.Pos, Session.RoundPage));
        Assert.Equal(clicks, Clicks());
    }

    [Fact]
    public void AClosedRound_RefusesKeyAAndTaps_WithoutASound()
    {
        OpenMenu(MenuInit.RoundsPhase);
        // Pos is set directly on a closed slot. With fresh progress only round 0 is open, so slot
        // 4 must refuse both the key and Begin.
        Find<MenuChooseLevelSelector>().Pos = 4;

        Press(Key.A);
        Assert.False(Slot(4).Begin());
        Frames(2);

        Assert.Equal("Menu", Engine.Scene.ActiveScene);
        Assert.Equal(0, Clicks());
    }
}
