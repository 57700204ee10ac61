namespace Vortelline.Tests.CloudSync;

/// <summary>The main screen while a sign-in is on its way: the sign-in button and the back key, as a player meets them.</summary>
public sealed class ServicesHoldTests : IDisposable
{
    private const int LatencyMs = 12_000;

    private readonly string root = Directory.CreateTempSubdirectory("vortelline-hold-").FullName;
    private readonly LiveInput input = new();
    private readonly Computer computer;

    public ServicesHoldTests()
    {
        computer = Computer.Boot(Path.Combine(root, "data"),
            folder => GameServices.Local(Path.Combine(root, "services"), folder, new ServiceFaults { LatencyMs = LatencyMs }), input);
        computer.ToMainScreen();
    }

    private static int Clicks() => MusicSounds.StartedSounds.Count(s => s == "smenu_click");

    private static bool Loading => SceneManager.Find(ServicesPresenter.LoadingName) != null;

    // A button under an open notice is left out of the state file: it cannot act.
    private static (bool Acts, bool Looks) SignInButton() => (
        StateButtons.Read().Where(b => b.kind == ButtonKinds.SignIn).Select(b => b.enabled).SingleOrDefault(),
        SceneManager.Find(ServicesPresenter.SignInButtonName)!.GetComponent<UiImage>()!.color == ActiveBtn.Enabled);

    private void TapSignIn()
    {
        input.Tap(StateButtons.Centre(ButtonKinds.SignIn));
        computer.Frames(4);
    }

    [Fact]
    public void AfterTheHold_TheSignInButtonStaysDisabled_UntilTheSignInAnswers()
    {
        TapSignIn();
        Assert.Equal((false, false), SignInButton());
        computer.RunUntil(() => Computer.Session.ServicesReady);
        computer.Frames(2);
        Assert.False(Loading);
        Assert.True(StateButtons.Read().Single(b => b.kind == ButtonKinds.Play).enabled); // the hold is over

        Assert.Equal((false, false), SignInButton());
        int clicks = Clicks();
        TapSignIn();
        Assert.Equal(clicks, Clicks());

        computer.RunUntil(() => PlayGamesScript.IsSignedIn && Computer.Link.Busy == 0 && Computer.Session.ServicesReady);
        computer.Frames(2);
        Assert.True(SignInButton().Looks);
        InformationPanel.InScene!.Hide();
        computer.Frames(2);
        Assert.Equal((true, true), SignInButton());
    }

    [Fact]
    public void TheBackKey_WhileTheServicesHoldTheMenu_ClicksAndHidesTheOverlay()
    {
        TapSignIn();
        computer.Frames(30);
        Assert.True(Loading);
        Assert.True(Computer.Session.OverlayBlocksInput);
        int clicks = Clicks();

        input.Keys(Key.Escape);
        computer.Frames(2);

        Assert.Equal(clicks + 1, Clicks());
        Assert.False(Loading);
        Assert.False(Computer.Session.OverlayBlocksInput);
        Assert.Equal(MenuInit.MainPhase, Computer.Session.MenuPhase);
        computer.Frames(60);
        Assert.False(Loading); // the hold does not come back by itself
        Assert.False(SignInButton().Acts); // the sign-in is still on its way
        computer.RunUntil(() => PlayGamesScript.IsSignedIn && Computer.Link.CloudDataLoaded);
    }

    public void Dispose()
    {
        computer.Dispose();
        Directory.Delete(root, recursive: true);
    }
}
