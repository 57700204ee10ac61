/*
 * Tests the input script from text to effect: parsing, playing it frame by frame, and refusing bad
 * or oversized scripts. Lines begin with a frame number counted from 1, and an event changes the
 * state from its frame on, or for a single frame in the case of key and text. Some tests ask
 * ScriptedInput.Sample for a given frame, others step Input.Sample and read the press, hold and
 * release derived from it. Two tests start the game through GameProcess to see its output and exit
 * code.
 */
using System.Text;
using Vortelline.Tests.Support;

namespace Vortelline.Tests.Platform.Scripts;

public class ScriptedInputTests
{
    [Fact]
    public void AScript_HoldsThePointerFromDownToUp_AndPressesKeysOnTheirFrame()
    {
        // The lines for frame 4 stand after frame 5, so a script need not be in frame order.
        // Comments may fill a line or end one, and key names are accepted in lower case.
        ScriptedInput script = ScriptedInput.Parse("""
            # a gesture
            2 down 10 20
            3 move 30.5 40   # dragging
            5 up 50 60
            4 key P
            4 key left
            """);

        // Keys are sorted so that the order in which a frame reports them does not matter.
        var frames = Enumerable.Range(1, 6).Select(script.Sample)
            .Select(f => (held: f.PointerHeld, at: f.PointerPosition, keys: f.KeysDown.Order().ToArray())).ToArray();

        // Index 0 is frame 1. The pointer is held from frame 2 and already free on frame 5, the
        // frame of the release, which still reports the release point.
        Assert.Equal(new[] { false, true, true, true, false, false }, frames.Select(f => f.held));
        Assert.Equal(new Vector2(30.5f, 40f), frames[2].at);
        Assert.Equal(new Vector2(50f, 60f), frames[4].at);
        Assert.Equal(new[] { Key.P, Key.Left }, frames[3].keys);
        Assert.Empty(frames[4].keys);
    }

    [Fact]
    public void AScriptsText_IsTypedOnItsFrame_InOrder_AndOnlyThen()
    {
        // Two text events on one frame are joined in script order. A # starts a comment even
        // inside a word, so c#omment types only c.
        var input = new Vortelline.Platform.Input(ScriptedInput.Parse("2 text VL1-ab_\n2 text Z9\n3 key Left\n4 text c#omment"), new Vector2(100, 100));
        var typed = new List<string>();
        for (int i = 0; i < 5; i++)
        {
            input.Sample();
            typed.Add(input.Typed);
        }

        Assert.Equal(["", "VL1-ab_Z9", "", "c", ""], typed);
    }

    /// <summary>
    /// The rows cover frame numbers, unknown events, missing or surplus words, unknown names and
    /// values out of range. Blank lines count towards the line number. The word inf does not parse
    /// as a number and gets the format message, while nan and Infinity parse and -1e39 overflows to
    /// infinity, so those are refused as points. A stick axis must lie within -1 to 1.
    /// </summary>
    [Theory]
    [InlineData("0 down 1 1", "line 1")]
    [InlineData("x down 1 1", "not a frame number")]
    [InlineData("3 press 1 1", "unknown event \"press\"")]
    [InlineData("3 down 1", "expected \"<frame> down <x> <y>\"")]
    [InlineData("3 key Banana", "expected \"<frame> key <name>\"")]
    [InlineData("\n\n5 up a b", "line 3")]
    [InlineData("3 down inf 1", "expected \"<frame> down <x> <y>\"")]
    [InlineData("3 down nan 1", "\"nan 1\" is not a point on the screen")]
    [InlineData("3 move 1 NaN", "is not a point on the screen")]
    [InlineData("3 up Infinity 1", "is not a point on the screen")]
    [InlineData("3 down 1 -1e39", "is not a point on the screen")]
    [InlineData("3 keydown Banana", "expected \"<frame> keydown <name>\"")]
    [InlineData("3 keyup", "expected \"<frame> keyup <name>\"")]
    [InlineData("3 pad Z down", "expected \"<frame> pad <button> down|up\"")]
    [InlineData("3 pad A sideways", "expected \"<frame> pad <button> down|up\"")]
    [InlineData("3 pad A", "expected \"<frame> pad <button> down|up\"")]
    [InlineData("3 stick 1.5 0", "is not a stick deflection")]
    [InlineData("3 stick 0 -1.01", "is not a stick deflection")]
    [InlineData("3 stick nan 0", "is not a point")]
    [InlineData("3 stick 1", "expected \"<frame> stick <x> <y>\"")]
    [InlineData("3 text", "expected \"<frame> text <characters>\"")]
    [InlineData("3 text two words", "expected \"<frame> text <characters>\"")]
    public void ABadLine_IsRefusedWithItsNumber(string text, string expected)
    {
        var e = Assert.Throws<FormatException>(() => ScriptedInput.Parse(text));

        Assert.Contains(expected, e.Message);
    }

    [Theory]
    [InlineData("inf")]
    [InlineData("nan")]
    public void AScriptWithAPointOffEveryScreen_StopsTheGameWithOneLineAndStatus2(string coordinate)
    {
        // One temporary folder holds the script and serves as the game's data folder, so the run
        // leaves nothing behind once it is deleted.
        string folder = Directory.CreateTempSubdirectory("vortelline-script-").FullName;
        try
        {
            string script = Path.Combine(folder, "input.txt");
            File.WriteAllText(script, $"3 down {coordinate} 5\n");

            (int code, string output) = GameProcess.Run(["--headless", "--frames", "5", "--input", script, "--data-dir", folder]);

            Assert.Equal(2, code);
            // Single fails on a second line, so a stack trace or any other extra output breaks the
            // test.
            string line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.StartsWith("Input script", line);
            Assert.Contains("input line 1", line);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // Frames 1 to 5 of a script: what a key, a pad button and the stick report.
    public static TheoryData<string, string, bool[], bool[], bool[]> HeldInputs => new()
    {
        { "a key held", "2 keydown space\n4 keyup space", [false, true, false, false, false], [false, true, true, false, false], [false, false, false, true, false] },
        { "a key pressed", "2 key Space", [false, true, false, false, false], [false, true, false, false, false], [false, false, true, false, false] },
        { "a key let go on its frame", "2 keydown Space\n2 keyup Space", [false, true, false, false, false], [false, true, false, false, false], [false, false, true, false, false] },
        { "the pad's A holds key A", "2 pad A down\n4 pad a up", [false, true, false, false, false], [false, true, true, false, false], [false, false, false, true, false] },
    };

    /// <summary>
    /// A press and release on the same frame still reports down and held on that frame and the
    /// release on the next, so a quick tap is not lost. A key event behaves the same way.
    /// </summary>
    [Theory]
    [MemberData(nameof(HeldInputs))]
    public void AScript_HoldsAKeyOrButtonFromDownToUp_AndReportsItsRelease(string why, string text, bool[] down, bool[] held, bool[] up)
    {
        var engine = new Engine(true, ScriptedInput.Parse(text), 0, new Vector2(100, 100));
        // The pad row is read through Key.A, because the pad's A button also acts as that key; the
        // other rows use the space key.
        Key key = text.Contains("pad") ? Key.A : Key.Space;
        var seen = new List<(bool, bool, bool)>();
        for (int i = 0; i < 5; i++)
        {
            engine.Input.Sample();
            seen.Add((engine.Input.KeyDown(key), engine.Input.KeyHeld(key), engine.Input.KeyUp(key)));
        }

        // Zip joins the three expected arrays into one triple per frame; the message shows the
        // row's name and what was seen.
        Assert.True(down.Zip(held, up).Select(t => (t.First, t.Second, t.Third)).SequenceEqual(seen), $"{why}: {string.Join(" ", seen)}");
    }

    /// <summary>
    /// Taken from the enum itself, so a key added later is tested without a change here.
    /// </summary>
    public static TheoryData<Key> EveryKey => new(Enum.GetValues<Key>());

    [Theory]
    [MemberData(nameof(EveryKey))]
    public void ReleasingAKey_IsSeenForThatKeyAlone(Key key)
    {
        var engine = new Engine(true, ScriptedInput.Parse($"1 keydown {key}\n2 keyup {key}"), 0, new Vector2(100, 100));
        engine.Input.Sample();
        engine.Input.Sample();

        // KeyUp is asked for the whole enum on frame 2; an answer for a second key would mean that
        // two keys share one state.
        Assert.Equal([key], Enum.GetValues<Key>().Where(engine.Input.KeyUp));
    }

    [Fact]
    public void AScript_MovesTheStickAndHoldsPadButtons_UntilTheyChange()
    {
        var engine = new Engine(true, ScriptedInput.Parse("2 stick 0.5 -1\n2 pad RightTrigger down\n4 stick 0 0\n5 pad RightTrigger up"), 0, new Vector2(100, 100));
        var seen = new List<(Vector2, bool, bool, bool)>();
        for (int i = 0; i < 5; i++)
        {
            engine.Input.Sample();
            PadButton trigger = PadButton.RightTrigger;
            seen.Add((engine.Input.Stick, engine.Input.PadDown(trigger), engine.Input.PadHeld(trigger), engine.Input.PadUp(trigger)));
        }

        Vector2 pushed = new(0.5f, -1f);
        // Frame 3 has no event, so stick and trigger keep their values. The stick returns to zero
        // on frame 4 while the trigger is held until frame 5, which shows that they change
        // independently.
        Assert.Equal([(Vector2.Zero, false, false, false), (pushed, true, true, false), (pushed, false, true, false), (Vector2.Zero, false, true, false), (Vector2.Zero, false, false, true)], seen);
    }

    [Fact]
    public void Input_ReportsPressAndRelease_OnTheirFramesOnly()
    {
        var engine = new Engine(true, ScriptedInput.Parse("1 down 5 5\n3 up 5 5\n"), 0, new Vector2(100, 100));
        var seen = new List<(bool down, bool held, bool up)>();
        for (int i = 0; i < 4; i++)
        {
            engine.Input.Sample();
            seen.Add((engine.Input.PointerDown, engine.Input.PointerHeld, engine.Input.PointerUp));
        }

        // Down and up are true for one frame only, held covers frames 1 and 2, and frame 4 reports
        // nothing at all.
        Assert.Equal(new[] { (true, true, false), (false, true, false), (false, false, true), (false, false, false) }, seen);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AScriptReadFromAStream_PlaysLikeTheSameText_WithOrWithoutAByteOrderMark(bool mark)
    {
        byte[] text = Encoding.UTF8.GetBytes("2 down 10 20\n4 up 30 40\n");
        // The mark is three bytes in front of the first digit; if it were not skipped, the first
        // line would have no readable frame number.
        using var stream = new MemoryStream(mark ? Encoding.UTF8.Preamble.ToArray().Concat(text).ToArray() : text);

        ScriptedInput script = ScriptedInput.Read(stream);

        Assert.Equal(new[] { false, true, true, false }, Enumerable.Range(1, 4).Select(f => script.Sample(f).PointerHeld));
    }

    [Fact]
    public void AnEndlessScript_IsRefusedAtTheSizeLimit()
    {
        var zeros = new EndlessStream();

        var e = Assert.Throws<FormatException>(() => ScriptedInput.Read(zeros));

        Assert.Contains($"longer than {ScriptedInput.MaxScriptBytes} bytes", e.Message);
        // The reader needs one byte beyond the limit to know that the script is too long, and it
        // must give up before twice the limit. 2L makes the product a long, so it cannot overflow
        // an int.
        Assert.InRange(zeros.Served, ScriptedInput.MaxScriptBytes + 1, 2L * ScriptedInput.MaxScriptBytes);
    }

    [Fact]
    public void AnOverlongLine_IsRefusedWithItsNumber()
    {
        // The padding is only trailing spaces after a valid event, so the length has to be
        // measured before the line is trimmed.
        string text = "1 key P\n2 down 1 1" + new string(' ', ScriptedInput.MaxLineLength) + "\n";

        var e = Assert.Throws<FormatException>(() => ScriptedInput.Parse(text));

        Assert.Equal($"input line 2: longer than {ScriptedInput.MaxLineLength} characters", e.Message);
    }

    [Fact]
    public void TheGame_RefusesAnOversizedInputFile_WithOneLineAndTheUsageExitCode()
    {
        string folder = Directory.CreateTempSubdirectory("vortelline-input-").FullName;
        try
        {
            string script = Path.Combine(folder, "input.txt");
            // One byte above the limit is the smallest file that must be refused.
            File.WriteAllBytes(script, new byte[ScriptedInput.MaxScriptBytes + 1]);

            (int code, string output) = GameProcess.Run(new[] { "--headless", "--frames", "5", "--input", script, "--data-dir", folder });

            Assert.Equal(GameHost.ExitUsage, code);
            // The whole output is compared, so nothing else may be printed. There is no line
            // number, because the size is refused for the script as a whole.
            Assert.Equal($"Input script \"{script}\": the script is longer than {ScriptedInput.MaxScriptBytes} bytes", output.Trim());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
