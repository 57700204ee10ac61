/*
 * Checks the button that changes the bunnies' places, in a running round. Start loads a built
 * level, hands the engine this class's LiveInput and waits until the launcher takes a stroke; Tap
 * then presses the button and runs a few frames. A tap is judged by the button's Order, the
 * round's ExchangeUnderWay and the number of click sounds started.
 */
namespace Vortelline.Tests.Frontend;

public class ChangeBunnyTests
{
    private readonly LiveInput input = new();

    private static byte[] Level(int bunnies)
    {
        LevelBuilder level = new LevelBuilder().Launcher(0f, 2f).Construct(6f, 2f).Border(-20f, 40f).Fox(40, 10f, 0.8f);
        // The bunnies stand one unit apart to the left of the launcher: four of them at -2, -3, -4
        // and -5.
        for (int i = 0; i < bunnies; i++) level.Bunny(BunnyType.Blue, -2f - i, 0.5f);
        return level.ToBytes();
    }

    [Fact]
    public void Taps_WalkThePlacesBeforeThePump_AndOnlyAFreeLauncherSwaps()
    {
        using GameRun run = Start(4);
        Round round = InScene.Round;
        ChangeBunny button = run.Engine.Scene.FindObjectOfType<ChangeBunny>()!;
        // Taken before the first tap and compared by reference later, since all the bunnies are
        // blue and their type could not tell them apart.
        OBunny first = round.Bunnies[1];

        // Clicks are compared with this starting count, so sounds already in the list do not
        // matter.
        int clicks = Clicks();
        Tap(run);
        Assert.Equal(1, button.Order);
        Assert.True(round.ExchangeUnderWay);
        Assert.Equal(clicks + 1, Clicks());

        // While the hop is under way the place still advances, but nothing more is asked for.
        Tap(run);
        Assert.Equal(2, button.Order);
        Assert.Equal(clicks + 1, Clicks());

        run.RunUntil(() => !round.ExchangeUnderWay, 60);
        Assert.Same(first, OPump.Pumper(round.Bunnies));
        // Place 2 is the last before the pump: the walk starts again at 1.
        Tap(run);
        Assert.Equal((1, clicks + 2), (button.Order, Clicks()));
        // The exchange has to end before the next tap, or that tap would move the place without a
        // click.
        run.RunUntil(() => !round.ExchangeUnderWay, 60);
        Tap(run);
        Assert.Equal((2, clicks + 3), (button.Order, Clicks()));
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(4, true)]
    public void WithOnlyThePumpingBunnyBehindTheHose_ThereIsNothingToChange(int bunnies, bool enabled)
    {
        using GameRun run = Start(bunnies);
        ChangeBunny button = run.Engine.Scene.FindObjectOfType<ChangeBunny>()!;

        Assert.Equal(enabled, StateButtons.Read(run.Engine.Scene).Single(b => b.kind == "changeBunny").enabled);
        // The enabled case ends here; what a tap does then is covered by the test above.
        if (enabled) return;
        Tap(run);
        Assert.Equal(0, button.Order);
        Assert.False(InScene.Round.ExchangeUnderWay);
    }

    [Fact]
    public void WhilePaused_ATapDoesNothing()
    {
        using GameRun run = Start(4);
        InScene.Round.Paused = true;
        ChangeBunny button = run.Engine.Scene.FindObjectOfType<ChangeBunny>()!;
        Vector2 at = button.GameObject.GetComponent<UiImage>()!.RectOnScreen().Center;

        input.Tap(at);
        run.Frames(4);

        Assert.Equal(0, button.Order);
        Assert.False(InScene.Round.ExchangeUnderWay);
    }

    private void Tap(GameRun run)
    {
        input.Tap(StateButtons.Centre(InScene.Scene, "changeBunny"));
        run.Frames(3);
    }

    private static int Clicks() => MusicSounds.StartedSounds.Count(s => s == "smenu_click");

    private GameRun Start(int bunnies)
    {
        GameRun run = GameRun.Start(0, 1, Level(bunnies), screen: new Vector2(1280, 720));
        run.Engine.Input.Reset(input);
        // The tests count on a free launcher at their first tap, so the run goes on until a stroke
        // is possible, for 600 frames at most.
        run.RunUntil(() => InScene.Round.Phase == GameState.Play && InScene.Round.CanStroke, 600);
        return run;
    }
}
