/*
 * Presses a key, the pointer or a pad button during the splash screens and checks whether the main
 * screen opens. The first test covers the Boot scene, where the moment of the press decides; the
 * second covers the menu's own splash phase, where the key decides. PadPress wraps the LiveInput
 * to add pad buttons, so taps and keys still pass through it.
 */
namespace Vortelline.Tests.Frontend;

public class SplashSkipTests
{
    private readonly LiveInput input = new();

    public static TheoryData<string, int, bool> Presses => new()
    {
        // At 60 frames a second: half a second in, the press is too early; past the first second it skips.
        { "tap", 30, false },
        { "key", 30, false },
        { "tap", 75, true },
        { "key", 75, true },
        { "pad", 75, true },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void APressAfterTheSplashsFirstSecond_OpensTheMainScreenAtOnce(string press, int atFrame, bool skips)
    {
        var pad = new PadPress(input);
        using GameRun run = GameRun.StartAtSplash(pad);
        run.Frames(atFrame);
        // The splash must still be up before the press, or a skip could not be told from its
        // normal end.
        Assert.Equal("Boot", StateButtons.Scene(run.Engine.Scene));

        switch (press)
        {
            case "tap": input.Tap(new Vector2(640, 360)); break;
            case "key": input.Keys(Key.Space); break;
            default: pad.Press(PadButton.A); break;
        }
        run.Frames(12);

        Assert.Equal(skips, Session.Current.MenuPhase == MenuInit.MainPhase);
        Assert.Equal(skips ? "Menu" : "Boot", StateButtons.Scene(run.Engine.Scene));
    }

    [Theory]
    [InlineData(Key.Space, MenuInit.MainPhase)]
    [InlineData(Key.Escape, MenuInit.SplashPhase)]
    public void TheMenusOwnSplash_IsSkippedByAnyKeyButTheBackKey(Key key, int phase)
    {
        using GameRun run = GameRun.StartAtSplash(input);
        // The Boot splash is left to run out by itself, so that the key meets the menu's splash
        // and not the first one.
        run.RunUntil(() => StateButtons.Scene(run.Engine.Scene) == "Menu" && Session.Current.MenuPhase == MenuInit.SplashPhase, 700);

        input.Keys(key);
        run.Frames(3);

        Assert.Equal(phase, Session.Current.MenuPhase);
    }

    /// <summary>Live input that can also put a pad button down for one frame.</summary>
    private sealed class PadPress(LiveInput inner) : IInputSource
    {
        /// <summary>
        /// Holds a button from Press until the next Sample, which uses it up; a second Press before
        /// that replaces the first.
        /// </summary>
        private PadButton? next;

        public void Press(PadButton button) => next = button;

        public InputFrame Sample(int frame)
        {
            InputFrame f = inner.Sample(frame);
            // Emptied on each sample, and next is cleared below, so a button is down for one frame
            // and never held.
            f.PadDown.Clear();
            if (next is PadButton b) f.PadDown.Add(b);
            next = null;
            return f;
        }
    }
}
