/*
 * Plays through the editor and the own rounds screen by taps and keys, with OpenMenu leading to
 * the main screen in each test. Tap finds a button by its kind in the current scene; the tests
 * then check the active scene and the editor's model. Rounds come back to the editor after a test
 * play, from a saved name or from a text code, and must arrive unchanged.
 */
using Vortelline.Tests.Frontend;

namespace Vortelline.Tests.Editor;

/// <summary>The editor and the own rounds screen as a player reaches them from the main screen.</summary>
public class EditorFlowTests : MenuTest
{
    /// <summary>
    /// Usable only once the editor has been opened; it is looked up on each use, so it follows the
    /// session's current editor.
    /// </summary>
    private static EditorModel Model => Session.Editor!.Model;

    [Fact]
    public void Create_OpensTheEditor_WhereAClickPlaces_AndTestReturnsWithTheRoundAsItWas()
    {
        OpenMenu(MenuInit.MainPhase);
        Tap("create");
        Assert.Equal(EditorScreen.SceneName, Engine.Scene.ActiveScene);

        Input.Tap(new Vector2(1300f, 300f));
        Frames(4);
        Assert.Single(Model.File.Items);
        Assert.Single(InScene.Round.Items);
        byte[] edited = Model.ToBytes();

        Tap("editorTest");
        Assert.Equal(GameBoot.GameScene, Engine.Scene.ActiveScene);
        Assert.Equal(OwnRounds.RoundNumber, InScene.Round.Number);
        // Escape only pauses the round; in a test play the pause menu's back button then leads to
        // the editor, not to the main screen.
        Press(Key.Escape);
        Tap(ButtonKinds.PauseBack);
        Assert.Equal(EditorScreen.SceneName, Engine.Scene.ActiveScene);
        Assert.Equal(edited, Model.ToBytes());
        Assert.Single(InScene.Round.Items);
    }

    [Fact]
    public void TheEditorsKeys_PlaceMoveUndoChooseTheAreaAndSave_AndTheOwnRoundsScreenReopensTheRoundInItsArea()
    {
        OpenMenu(MenuInit.MainPhase);
        Tap("create");
        Press(Key.Enter);
        Vector2 placed = Model.SelectedPosition!.Value;
        Press(Key.Right);
        Assert.Equal(placed + new Vector2(EditorModel.Grid, 0f), Model.SelectedPosition);
        // The first undo takes back the move and the second the placing; the single redo further
        // down brings back the placing only.
        Press(Key.Z);
        Assert.Equal(placed.X, Model.File.Items[0].X);
        Press(Key.Z);
        Assert.Empty(Model.File.Items);
        Press(Key.LeftShift, Key.Z);
        Assert.Single(Model.File.Items);
        Press(Key.E);
        Assert.Equal(1, InScene.Round.Story);
        Press(Key.S);
        Assert.Equal([OwnRounds.DefaultName], OwnRounds.List());

        // Redo drops the pick, so the back key leaves at once.
        Press(Key.Escape);
        Assert.Equal(GameBoot.MenuScene, Engine.Scene.ActiveScene);
        Frames(2);
        Tap("ownRounds");
        Assert.Equal(OwnRoundsScreen.SceneName, Engine.Scene.ActiveScene);
        Assert.Equal([OwnRounds.DefaultName], Find<OwnRoundsScreen>().Names);
        // E opens the chosen round here, while in the editor the same key changes the area. Area 1
        // comes back with the round, so saving must store it too.
        Press(Key.E);
        Assert.Equal(EditorScreen.SceneName, Engine.Scene.ActiveScene);
        Assert.Equal(OwnRounds.DefaultName, Model.Name);
        Assert.Equal(1, Model.Story);
    }

    [Fact]
    public void ARoundPlayedFromTheOwnRoundsScreen_ReturnsThere_WithItsCarrotsListed()
    {
        // With no fox the round is won as it opens, with no carrot.
        OwnRounds.Save("Empty", EditorModel.Fresh(0).ToBytes(), out _);
        OpenMenu(MenuInit.MainPhase);
        Tap("ownRounds");
        UiText row = Engine.Scene.Find("OwnRound0Word")!.GetComponent<UiText>()!;
        Assert.Equal("Empty   (not won yet)", row.text);

        Press(Key.Enter);
        Assert.Equal(OwnRounds.RoundNumber, InScene.Round.Number);
        Frames(400);
        Assert.Equal(GameState.ResultScreen, InScene.Round.Phase);
        // An own round has no next round to go on to.
        Assert.DoesNotContain(StateButtons.Read(Engine.Scene), b => b.kind == ButtonKinds.NextLevel);
        Press(Key.Escape);
        Assert.Equal(OwnRoundsScreen.SceneName, Engine.Scene.ActiveScene);
        Assert.Equal("Empty   (0 of 3 carrots)", Engine.Scene.Find("OwnRound0Word")!.GetComponent<UiText>()!.text);
        // The result of an own round is listed with its name and must not reach the session's
        // carrot table, so this slot still reads -1.
        Assert.Equal(-1, Session.Carrots[0, ResultScreen.LastRound]);
    }

    /// <summary>
    /// The codes fail one step further each time: nothing to read, no known prefix, then a good
    /// prefix with too little after it.
    /// </summary>
    public static TheoryData<string, string> BadCodes => new()
    {
        { "", "The clipboard holds no round code." },
        { "hello", "This is not a round code that can be played: it does not start with \"VL2\" or \"VL1\"." },
        { "VL1AAAA", "This is not a round code that can be played: it is cut short." },
    };

    [Theory]
    [MemberData(nameof(BadCodes))]
    public void ABadCodePasted_ShowsItsOneLine_AndStaysOnTheScreen(string code, string line)
    {
        // Clipboard.Read is static, so a replacement would leak into other tests; the finally
        // block puts the window's clipboard back even when an assertion fails.
        Clipboard.Read = () => code;
        try
        {
            OpenMenu(MenuInit.MainPhase);
            Tap("ownRounds");
            Press(Key.LeftControl, Key.V);
            Assert.Equal(OwnRoundsScreen.SceneName, Engine.Scene.ActiveScene);
            Assert.Equal(line, Engine.Scene.Find("OwnRoundsMessage")!.GetComponent<UiText>()!.text);
        }
        finally
        {
            Clipboard.Read = () => Window.ClipboardText;
        }
    }

    [Fact]
    public void AGoodCodePasted_OpensItsRoundInTheEditor_InItsArea()
    {
        byte[] level = EditorModel.Fresh(0).ToBytes();
        // Area 3 travels in the code beside the level bytes, so the bytes and the area are checked
        // separately.
        Clipboard.Read = () => LevelCode.Encode(level, 3);
        try
        {
            OpenMenu(MenuInit.MainPhase);
            Tap("ownRounds");
            Tap(ButtonKinds.OwnRoundsPaste);
            Assert.Equal(EditorScreen.SceneName, Engine.Scene.ActiveScene);
            Assert.Equal(level, Model.ToBytes());
            Assert.Equal(3, Model.Story);
        }
        finally
        {
            Clipboard.Read = () => Window.ClipboardText;
        }
    }

    [Fact]
    public void ACodeTyped_WithAMistakePutRight_OpensItsRoundInTheEditor()
    {
        byte[] level = EditorModel.Fresh(2).ToBytes();
        string code = LevelCode.Encode(level);
        OpenMenu(MenuInit.MainPhase);
        Tap("ownRounds");
        Press(Key.Tab);
        Input.Type(code[..40]);
        Input.Type("xy");
        Frames(3);
        // With x and y typed after 40 characters the caret is at 42. Left puts it between them,
        // Delete takes y and Backspace takes x, so the caret is at 40 again for the rest of the
        // code.
        Press(Key.Left);
        Press(Key.Delete);
        Press(Key.Backspace);
        Input.Type(code[40..]);
        Frames(3);
        Assert.Equal("…" + code[^CodeField.Shown..] + CodeField.CaretMark, Engine.Scene.Find("OwnRoundsCode")!.GetComponent<UiText>()!.text);

        Press(Key.Enter);

        Assert.Equal(EditorScreen.SceneName, Engine.Scene.ActiveScene);
        Assert.Equal(level, Model.ToBytes());
    }

    [Fact]
    public void ABadCode_StaysInTheLineWithItsOneLine_UntilPutRight_AndEscapeCancelsTyping()
    {
        string code = LevelCode.Encode(EditorModel.Fresh(0).ToBytes());
        // Differs from the true last character in either case, while prefix and length stay right,
        // so the checksum is what rejects the code.
        char wrong = code[^1] == 'A' ? 'B' : 'A';
        Clipboard.Read = () => code[..^1] + wrong;
        try
        {
            OpenMenu(MenuInit.MainPhase);
            Tap("ownRounds");
            Press(Key.LeftControl, Key.V);
            Assert.Equal(OwnRoundsScreen.SceneName, Engine.Scene.ActiveScene);
            Assert.Equal("This is not a round code that can be played: its checksum does not match: a character is missing or mistyped.", Engine.Scene.Find("OwnRoundsMessage")!.GetComponent<UiText>()!.text);
            OwnRoundsScreen screen = Find<OwnRoundsScreen>();
            Assert.True(screen.TypedCode.Active);

            // While the line is active, E must not act as the screen's shortcut, and Escape ends
            // the typing and clears the text without leaving the screen.
            Press(Key.E);
            Press(Key.Escape);
            Assert.Equal(OwnRoundsScreen.SceneName, Engine.Scene.ActiveScene);
            Assert.False(screen.TypedCode.Active);
            Assert.Equal("", screen.TypedCode.Text);

            Tap(ButtonKinds.OwnRoundsType);
            Input.Type(code[..^1] + wrong);
            Frames(3);
            Press(Key.Enter);
            Assert.Equal(OwnRoundsScreen.SceneName, Engine.Scene.ActiveScene);
            // The rejected code is still in the line, so replacing its last character is enough.
            Press(Key.Backspace);
            Input.Type(code[^1..]);
            Frames(3);
            Press(Key.Enter);
            Assert.Equal(EditorScreen.SceneName, Engine.Scene.ActiveScene);
        }
        finally
        {
            Clipboard.Read = () => Window.ClipboardText;
        }
    }

    private void Tap(string kind)
    {
        Input.Tap(StateButtons.Centre(Engine.Scene, kind));
        // The frames let the tap take effect, a scene change included, before the caller looks at
        // the result.
        Frames(4);
    }
}
