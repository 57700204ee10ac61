/*
 * Drives the main screen with live taps and keys while a slow sign-in is pending. The constructor
 * boots to the main screen with delayed services, and each test starts with TapSignIn, after which
 * the loading overlay holds the menu. One test waits for the hold to run out, the other ends it
 * with Escape; in both the sign-in goes on and still succeeds later.
 */
namespace Vortelline.Tests.CloudSync;

/// <summary>The main screen while a sign-in is on its way: the sign-in button and the back key, as a player meets them.</summary>
public sealed class ServicesHoldTests : IDisposable
{
    /// <summary>
    /// Longer than the hold of about ten seconds, so for roughly two seconds the menu is free again
    /// while the sign-in has no answer yet.
    /// </summary>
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

    private bool Loading => computer.Engine.Scene.Find(ServicesPresenter.LoadingName) != null;

    // A button under an open notice is left out of the state file: it cannot act.
    private (bool Acts, bool Looks) SignInButton() => (
        StateButtons.Read(computer.Engine.Scene).Where(b => b.kind == ButtonKinds.SignIn).Select(b => b.enabled).SingleOrDefault(),
        computer.Engine.Scene.Find(ServicesPresenter.SignInButtonName)!.GetComponent<UiImage>()!.color == ActiveBtn.Enabled);

    private void TapSignIn()
    {
        input.Tap(StateButtons.Centre(computer.Engine.Scene, ButtonKinds.SignIn));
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
        Assert.True(StateButtons.Read(computer.Engine.Scene).Single(b => b.kind == ButtonKinds.Play).enabled); // the hold is over

        Assert.Equal((false, false), SignInButton());
        // Earlier taps may have clicked too, so only the difference shows that the next one was
        // ignored.
        int clicks = Clicks();
        TapSignIn();
        Assert.Equal(clicks, Clicks());

        computer.RunUntil(() => PlayGamesScript.IsSignedIn && computer.Link.Busy == 0 && Computer.Session.ServicesReady);
        computer.Frames(2);
        Assert.True(SignInButton().Looks);
        // The sign-in notice is still open and keeps the button out of the state file, so Acts can
        // only read true once it is hidden; the colour is already back.
        InformationPanel.InScene(computer.Engine.Scene)!.Hide();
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
        // Only about 100 frames have passed since the tap, well within the 600 or so of the hold,
        // so a hold that was merely hidden could show again here.
        computer.Frames(60);
        Assert.False(Loading); // the hold does not come back by itself
        Assert.False(SignInButton().Acts); // the sign-in is still on its way
        computer.RunUntil(() => PlayGamesScript.IsSignedIn && computer.Link.CloudDataLoaded);
    }

    public void Dispose()
    {
        computer.Dispose();
        Directory.Delete(root, recursive: true);
    }
}
