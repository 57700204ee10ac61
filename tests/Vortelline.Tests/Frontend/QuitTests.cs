namespace Vortelline.Tests.Frontend;

/// <summary>Quitting from the main screen: asked by its button or the back key, answered by tap or key.</summary>
public class QuitTests : MenuTest
{
    public static TheoryData<bool, string, bool> Answers => new()
    {
        // Asked with the button (else the back key), the answer ("yes", "no", a key's name), the game ends.
        { true, "quitYes", true },
        { false, "quitYes", true },
        { true, "quitNo", false },
        { false, "quitNo", false },
        { true, nameof(Key.A), true },
        { false, nameof(Key.Escape), false },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void TheQuitQuestion_EndsTheGameOnYes_AndReturnsToTheMainScreenOnNo(bool byButton, string answer, bool quits)
    {
        OpenMenu(MenuInit.MainPhase);
        if (byButton) Tap("quit");
        else Press(Key.Escape);
        Assert.Equal(["Quit"], StateButtons.Panels(Engine.Scene));
        Assert.DoesNotContain(StateButtons.Read(Engine.Scene), b => b.kind == "play");

        if (Enum.TryParse(answer, out Key key)) Press(key);
        else Tap(answer);

        Assert.Equal(quits, Session.QuitRequested);
        Assert.Equal(MenuInit.MainPhase, Session.MenuPhase);
        if (!quits)
        {
            Assert.Empty(StateButtons.Panels(Engine.Scene));
            Assert.Contains(StateButtons.Read(Engine.Scene), b => b.kind == "play");
        }
    }

    [Fact]
    public void Quitting_SavesTheSwitchesFirst()
    {
        OpenMenu(MenuInit.MainPhase);
        // Keypad minus changes the switches without saving them; the menu would store them only when it ends.
        Press(Key.KeypadMinus);
        (bool sound, bool music) = (Session.Sound, Session.Music);
        Press(Key.Escape);
        Tap("quitYes");

        Prefs.ResetForTests();
        FsSaveData.ResetForTests();
        new FsSaveData().Init();
        Prefs.Init();
        Assert.Equal((sound, music), (VortelSave.GetSound(), VortelSave.GetMusic()));
    }

    [Fact]
    public void TheBackKey_LeavesTheStoryScreen_WithoutAskingToQuit()
    {
        OpenMenu(MenuInit.StoryPhase);

        Press(Key.Escape);

        Assert.Equal(MenuInit.MainPhase, Session.MenuPhase);
        Assert.Empty(StateButtons.Panels(Engine.Scene));
    }

    private void Tap(string kind)
    {
        Input.Tap(StateButtons.Centre(Engine.Scene, kind));
        Frames(4);
    }
}
