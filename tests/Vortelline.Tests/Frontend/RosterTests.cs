/*
 * Loses a round, then buys a bunny from the roster on the lost panel and checks coins, bunnies,
 * sounds and panels at each step. Lose plays the losing shots for real, while LostPanelUp gets the
 * same panel by setting the round's phase, which is enough for tests of the cards and the
 * selector. Both end with the LiveInput field in charge of the input. A purchase goes from a
 * tapped card to the question and then to its answer, and several tests break that path at a
 * different step to show that coins and bunnies change only together.
 */
namespace Vortelline.Tests.Frontend;

public class RosterTests
{
    /// <summary>Winter round 1 on a 1280x720 screen: every bunny shot up and back into the snow, so the foxes win.</summary>
    internal const string LosingShots = "60 down 640 700\n80 up 640 700\n460 down 640 700\n480 up 640 700\n";

    /// <summary>
    /// The same spot the losing shots use, so the 1280x720 screen set in Lose matters here as well.
    /// </summary>
    private static readonly Vector2 shotPoint = new(640, 700);

    private readonly LiveInput input = new();

    [Fact]
    public void ALostRound_SellsABunnyAfterYes_ThatIsShot_AndTheRoundCanStillBeWon()
    {
        using GameRun run = Lose();
        Round round = InScene.Round;
        int bunnies = round.Bunnies.Count;
        // Found before the purchase, because the same object is checked afterwards for having
        // moved from the head of the queue to Order 1.
        OBunny pumper = OPump.Pumper(round.Bunnies)!;

        input.Tap(StateButtons.Centre(run.Engine.Scene, "addBunny", 4));
        run.Frames(4);

        Assert.Contains("question", StateButtons.Panels(run.Engine.Scene));
        // Opening the question takes nothing; the 160 coins go only after yes.
        Assert.Equal(Coin.DefaultCoins, Coin.GetCoins());
        Assert.Equal("spilot_select", MusicSounds.StartedSounds[^1]);

        input.Tap(StateButtons.Centre(run.Engine.Scene, "yes"));
        run.Frames(4);

        OBunny bought = round.Bunnies[^1];
        Assert.Equal(bunnies + 1, round.Bunnies.Count);
        Assert.Equal(Coin.DefaultCoins - 160, Coin.GetCoins());
        // The bought bunny is last in the list but gets Order 0, and the pumping bunny follows
        // with Order 1. List position and shooting order are therefore separate things.
        Assert.Equal((155, 0, 1), (bought.Mat, bought.Order, pumper.Order));
        Assert.Equal(GameState.Play, round.Phase);
        Assert.Empty(StateButtons.Panels(run.Engine.Scene));
        Assert.Contains("sreinforcement", MusicSounds.StartedSounds);
        run.Frames(60);
        Assert.Single(MusicSounds.StartedSounds, "ssure");

        // Start and end are the same point, so the pointer is held still and released, like one
        // down and up pair of the losing shots.
        input.Drag(shotPoint, shotPoint, 20);
        // Order becomes -1 once the bunny has been shot. The balance is read again after that, to
        // show that shooting it costs nothing more.
        run.RunUntil(() => bought.Order == -1, 60);
        Assert.Equal(Coin.DefaultCoins - 160, Coin.GetCoins());

        // Switching off the items with Mat 276 to 278 stands for hitting every fox, so the win
        // does not depend on aim.
        foreach (OItem fox in round.Items.Where(i => i.Mat is >= 276 and <= 278)) fox.GO!.SetActive(false);
        run.RunUntil(() => run.Engine.Scene.Find("WinPanel") != null, 2000);
    }

    public static TheoryData<string> Interleavings => new() { "yes twice", "yes then another card", "yes then restart key", "no then yes" };

    [Theory]
    [MemberData(nameof(Interleavings))]
    public void CoinsAreTakenExactlyOnce_WithExactlyOneBunny_WhateverIsPressedAroundTheAnswer(string presses)
    {
        using GameRun run = Lose();
        Round round = InScene.Round;
        int bunnies = round.Bunnies.Count;
        // Both cards are fetched up front and answered through AddBunnyYesNo, because a second
        // answer could not be tapped once the first has closed the question.
        AddBunny card = Card(0), other = Card(1);
        input.Tap(StateButtons.Centre(run.Engine.Scene, "addBunny", 0));
        run.Frames(4);

        switch (presses)
        {
            case "yes twice":
                card.AddBunnyYesNo(true);
                card.AddBunnyYesNo(true);
                break;
            case "yes then another card":
                card.AddBunnyYesNo(true);
                other.AddBunnyYesNo(true);
                break;
            case "yes then restart key":
                card.AddBunnyYesNo(true);
                input.Keys(Key.X);
                break;
            // A yes after a no still buys, so this case ends like the other three: 100 coins fewer
            // and one bunny more.
            case "no then yes":
                card.AddBunnyYesNo(false);
                card.AddBunnyYesNo(true);
                break;
        }
        run.Frames(3);

        // The round is looked up again, so the count belongs to whichever round is in the scene
        // after the presses, including the restart key.
        Assert.Equal((Coin.DefaultCoins - 100, bunnies + 1), (Coin.GetCoins(), Round.InScene()!.Bunnies.Count));
    }

    [Theory]
    [InlineData(0, 100)]
    [InlineData(3, 200)]
    [InlineData(4, 160)]
    public void TheQuestion_ShowsTheCardTapped_AndItsPrice(int position, int price)
    {
        using GameRun run = Lose();
        input.Tap(StateButtons.Centre(run.Engine.Scene, "addBunny", position));
        run.Frames(4);

        Assert.Equal($"Buy this bunny\nfor {price} coins?", run.Engine.Scene.Find("QuestionPrice")!.GetComponent<UiText>()!.text);
        Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), run.Engine.Scene.Find("QuestionCardPrice")!.GetComponent<UiText>()!.text);
        // Compares the texture object itself, so a different picture that merely looks alike would
        // fail.
        Assert.Same(Card(position).Texs[0], run.Engine.Scene.Find("QuestionBunny")!.GetComponent<UiImage>()!.texture);
    }

    [Fact]
    public void LeavingTheRound_WithTheQuestionOpen_TakesNothing()
    {
        using GameRun run = Lose();
        input.Tap(StateButtons.Centre(run.Engine.Scene, "addBunny", 0));
        run.Frames(4);
        Assert.Contains("question", StateButtons.Panels(run.Engine.Scene));

        // The round's own buttons refuse while the question is open; the round can still be left another way.
        input.Keys(Key.B);
        run.Frames(2);
        Assert.Equal("Game", run.Engine.Scene.ActiveScene);
        run.Engine.Scene.LoadScene(GameBoot.MenuScene);
        run.Frames(90);

        Assert.Equal("Menu", run.Engine.Scene.ActiveScene);
        Assert.Equal(Coin.DefaultCoins, Coin.GetCoins());
        // The stored balance is checked as well as the one in memory; the fallback of -1 makes a
        // missing entry fail.
        Assert.Equal(Coin.DefaultCoins, Prefs.GetInt(PrefKeys.Coin, -1));
        // The lost panel's round has been left by now, so a late purchase made from the menu must
        // be refused.
        Assert.False(BunnyPurchase.TryBuy(Round.InScene(), run.Engine.Scene.FindObjectOfType<ResultScreen>(), 0, 100));
        Assert.Empty(Vortelline.Platform.Log.Errors);
    }

    [Theory]
    [InlineData("playing")]
    [InlineData("won")]
    public void OffTheLostPanel_APurchaseIsRefused_AndNothingMoves(string state)
    {
        using GameRun run = Lose();
        Round round = InScene.Round;
        int bunnies = round.Bunnies.Count;
        // "playing" takes the round off its result, while "won" leaves the result up but removes
        // the foxes. No frame runs before TryBuy, so the refusal has to come from the round's
        // state at the moment of the call.
        if (state == "playing") round.ResumeAfterResult();
        else foreach (OItem fox in round.Items.Where(i => i.Mat is >= 276 and <= 278)) fox.GO!.SetActive(false);

        Assert.False(BunnyPurchase.TryBuy(round, run.Engine.Scene.FindObjectOfType<ResultScreen>(), 0, 100));
        Assert.Equal((Coin.DefaultCoins, bunnies), (Coin.GetCoins(), round.Bunnies.Count));
    }

    /// <summary>
    /// Each price is tried from both sides: card 0 costs 100, so 99 is short and 100 is enough;
    /// card 4 costs 160, so 159 is short and 160 is enough.
    /// </summary>
    [Theory]
    [InlineData(99, 0, false)]
    [InlineData(100, 0, true)]
    [InlineData(159, 4, false)]
    [InlineData(160, 4, true)]
    public void ACardOpensTheQuestionOnlyWhenTheBalanceCoversItsPrice(int coins, int position, bool opens)
    {
        using GameRun run = LostPanelUp();
        CloudVariables.Coins = coins;
        // One frame lets the cards take in the new balance before their enabled flag and colour
        // are read.
        run.Frames(1);

        Assert.Equal(opens, StateButtons.Read(run.Engine.Scene).Single(b => b.kind == "addBunny" && b.index == position).enabled);
        Assert.Equal(opens ? AddBunny.Affordable : AddBunny.Short, Card(position).GameObject.GetComponent<UiImage>()!.color);
        // Sounds are only ever added to the list, so skipping this many leaves just those started
        // by the tap. A refused tap gives the menu click and no bunny's voice.
        int sounds = MusicSounds.StartedSounds.Count;
        input.Tap(StateButtons.Centre(run.Engine.Scene, "addBunny", position));
        run.Frames(4);

        Assert.Equal(opens, StateButtons.Panels(run.Engine.Scene).Contains("question"));
        Assert.Equal(coins, Coin.GetCoins());
        if (!opens) Assert.Equal(["smenu_click"], MusicSounds.StartedSounds.Skip(sounds));
    }

    [Fact]
    public void BuyingWithTheWholeBalance_LeavesNothing_AndDarkensEveryCardWhenShownAgain()
    {
        using GameRun run = Lose();
        CloudVariables.Coins = 100;
        input.Tap(StateButtons.Centre(run.Engine.Scene, "addBunny", 0));
        run.Frames(4);
        input.Tap(StateButtons.Centre(run.Engine.Scene, "yes"));
        run.Frames(4);

        Assert.Equal(0, Coin.GetCoins());
        // The purchase closed the panel, so it has to be sought among the inactive objects and
        // switched on by hand. With 0 coins left, even the cards that were affordable before must
        // then be dark.
        GameObject lost = run.Engine.Scene.FindIncludingInactive("LostPanel")!;
        lost.SetActive(true);
        run.Frames(1);
        Assert.All(Enumerable.Range(0, RosterBunnies.Count), p => Assert.Equal(AddBunny.Short, Card(p).GameObject.GetComponent<UiImage>()!.color));
    }

    /// <summary>
    /// A null sound marks the two ends of the roster, where the arrow has nowhere to go: right from
    /// 4 stays on 4 and left from 0 stays on 0, both without a voice.
    /// </summary>
    [Theory]
    [InlineData(0, Key.Right, 1, "sspeedy_select")]
    [InlineData(2, Key.Right, 3, "schubby_select")]
    [InlineData(3, Key.Right, 4, "spilot_select")]
    [InlineData(4, Key.Right, 4, null)]
    [InlineData(0, Key.Left, 0, null)]
    [InlineData(4, Key.Left, 3, "schubby_select")]
    [InlineData(1, Key.Left, 0, "smodry_select")]
    public void TheSelector_WalksTheRosterWithTheArrows_AndPlaysTheVoiceOfTheBunnyThere(int from, Key key, int to, string? sound)
    {
        using GameRun run = LostPanelUp();
        MenuChooseBunnySelector selector = run.Engine.Scene.FindObjectOfType<MenuChooseBunnySelector>()!;
        selector.Pos = from;
        int sounds = MusicSounds.StartedSounds.Count;

        input.Keys(key);
        run.Frames(2);

        Assert.Equal(to, selector.Pos);
        Assert.Equal(sound == null ? [] : [sound], MusicSounds.StartedSounds.Skip(sounds).Where(s => s.EndsWith("_select")));
        // A card just reached is either still animating or already past its first picture; at an
        // end of the roster neither is the case.
        Assert.Equal(sound != null, Card(to).Anim || Card(to).TexId > 0);
    }

    [Fact]
    public void TheSelector_FollowsATappedCard_ItsAnimationRunsForwardAndBack_AndTheArrowsWaitForTheAnswer()
    {
        using GameRun run = LostPanelUp();
        MenuChooseBunnySelector selector = run.Engine.Scene.FindObjectOfType<MenuChooseBunnySelector>()!;
        AddBunny yellow = Card(4);

        input.Tap(StateButtons.Centre(run.Engine.Scene, "addBunny", 4));
        run.Frames(4);
        // Position and bunny id differ: the card at position 4 holds the bunny with id 3.
        Assert.Equal((4, 3), (selector.Pos, yellow.BunnyId));
        var seen = new List<int>();
        for (int i = 0; i < 40; i++)
        {
            run.Frames(1);
            // Only changes are kept, so frames showing 0, 0, 1, 1, 2, 1, 0 are noted as 0, 1, 2,
            // 1, 0. Dropping the leading zeros and taking four gives the expected 1, 2, 1, 0.
            if (seen.Count == 0 || seen[^1] != yellow.TexId) seen.Add(yellow.TexId);
        }
        Assert.Equal([1, 2, 1, 0], seen.SkipWhile(t => t == 0).Take(4));
        Assert.False(yellow.Anim);

        // The arrow is ignored while the question waits, and the same key moves the selector to 3
        // after the answer no.
        input.Keys(Key.Left);
        run.Frames(2);
        Assert.Equal(4, selector.Pos);
        input.Tap(StateButtons.Centre(run.Engine.Scene, "no"));
        run.Frames(4);
        Assert.Equal(Coin.DefaultCoins, Coin.GetCoins());
        input.Keys(Key.Left);
        run.Frames(2);
        Assert.Equal(3, selector.Pos);
    }

    /// <summary>
    /// Finds a card by its Index, which is its place in the roster, and fails unless exactly one
    /// card has it.
    /// </summary>
    private AddBunny Card(int position) =>
        InScene.Scene.FindObjectsOfType<AddBunny>().Single(a => a.Index == position);

    private GameRun Lose()
    {
        GameRun run = GameRun.Start(0, 1, input: LosingShots, seed: 1, screen: new Vector2(1280, 720));
        run.RunUntil(() => run.Engine.Scene.Find("LostPanel") != null, 3000);
        run.Frames(2);
        // Done last, because the recorded shots must drive the round until the panel is up.
        run.Engine.Input.Reset(input);
        return run;
    }

    /// <summary>Any round whose result screen is told the round is over: with foxes left, the lost panel comes up.</summary>
    private GameRun LostPanelUp()
    {
        GameRun run = GameRun.Start(0, 3, screen: new Vector2(1280, 720));
        // There are no recorded shots to play out here, so live input can take over from the
        // start.
        run.Engine.Input.Reset(input);
        run.Frames(1);
        InScene.Round.Phase = GameState.ResultScreen;
        run.Frames(2);
        return run;
    }
}
