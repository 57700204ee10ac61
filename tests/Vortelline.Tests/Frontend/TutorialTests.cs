/*
 * Plays real rounds of area 0 through GameRun and checks when the tutorial page appears, how it
 * closes and what stays open behind it. Input goes through one LiveInput, which the run reads
 * while its frames advance, so each key or tap is followed by a few frames before anything is
 * asserted. The open panels are compared as whole lists, which also shows that no second panel is
 * open.
 */
namespace Vortelline.Tests.Frontend;

public class TutorialTests
{
    private const string Page = "Tutorial(Clone)";

    private readonly LiveInput input = new();

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void ATutorialPage_OpensByItselfOnce_AndIsInTheSaveFileAtOnce(int number)
    {
        using GameRun run = GameRun.Start(0, number, input);
        run.Frames(3);
        Assert.Equal([Page], StateButtons.Panels(run.Engine.Scene));
        // Read while the page is still open, so the record has to be written on opening, not on
        // closing. One page seen is saved as its bare number, "0" or "6".
        Assert.Equal(number.ToString(System.Globalization.CultureInfo.InvariantCulture), FsSaveData.Load("GameData")!.GetValue<string>(PrefKeys.TutorialsSeen));
        // The page's words are its round's, over the picture.
        Tutorial page = InScene.Round.TutorialPage!.GetComponent<Tutorial>()!;
        // Rounds and Texts run in parallel: the index of the round's number in one picks the words
        // in the other.
        Assert.Equal(page.Texts[Array.IndexOf(page.Rounds, number)], page.Words!.text);
        Assert.Contains(number == 0 ? "bottom-left corner" : "brown bunny", page.Words.text);

        input.Keys(Key.Escape);
        run.Frames(2);
        input.Keys(Key.P);
        run.Frames(2);
        input.Keys(Key.X);
        run.Frames(4);

        Assert.Equal((0, number), (InScene.Round.Story, InScene.Round.Number));
        Assert.Empty(StateButtons.Panels(run.Engine.Scene));
        Assert.NotEqual(GameState.Tutorial, InScene.Round.Phase);
        Assert.Contains(StateButtons.Read(run.Engine.Scene), b => b.kind == "pause");
    }

    [Theory]
    [InlineData("tutorialBack")]
    [InlineData("escape")]
    public void ThePausePanelsQuestionMark_ShowsThePageAgain_AndClosingItReturnsToThePanel(string close)
    {
        using GameRun run = GameRun.Start(0, 0, input);
        run.Frames(3);
        input.Keys(Key.Escape);
        run.Frames(2);
        // Kept from before the pause, to show below that the detour through the page leaves the
        // round's phase alone.
        GameState phase = InScene.Round.Phase;
        input.Keys(Key.P);
        run.Frames(3);

        input.Tap(StateButtons.Centre(run.Engine.Scene, "pauseTutorial"));
        run.Frames(4);
        Assert.Equal([Page], StateButtons.Panels(run.Engine.Scene));
        Assert.True(InScene.Round.Paused);
        // While the page is up, the panel's own buttons must be gone, or a tap could reach them
        // through it.
        Assert.DoesNotContain(StateButtons.Read(run.Engine.Scene), b => b.kind is "pauseContinue" or "pauseTutorial");

        if (close == "escape") input.Keys(Key.Escape);
        else input.Tap(StateButtons.Centre(run.Engine.Scene, "tutorialBack"));
        run.Frames(4);

        Assert.Equal(["PausePanel"], StateButtons.Panels(run.Engine.Scene));
        Assert.True(InScene.Round.Paused);
        Assert.Equal(phase, InScene.Round.Phase);
        // The panel has to work again after its return, so key A must still end the pause.
        input.Keys(Key.A);
        run.Frames(2);
        Assert.False(InScene.Round.Paused);
    }

    [Fact]
    public void ARoundWithoutAPage_HasNoQuestionMarkOnItsPausePanel()
    {
        using GameRun run = GameRun.Start(0, 1, input);
        run.Frames(3);
        input.Keys(Key.P);
        run.Frames(3);

        Assert.Equal(["PausePanel"], StateButtons.Panels(run.Engine.Scene));
        Assert.DoesNotContain(StateButtons.Read(run.Engine.Scene), b => b.kind == "pauseTutorial");
    }
}
