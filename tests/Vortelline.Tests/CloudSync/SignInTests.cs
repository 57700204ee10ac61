/*
 * Boots the game repeatedly on the same data and services folders to check what a sign-in leaves
 * behind. Disposing one Computer and booting the next acts as a restart: the choice in
 * PrefKeys.SignedInServices must carry over, so a signed-in player is signed in again at start
 * without a tap. Other tests pass ServiceFaults to Boot, to make the sign-in fail or take too
 * long, and check when the game lets the player go on.
 */
using System.Text.Json;

namespace Vortelline.Tests.CloudSync;

/// <summary>Signing in from the main screen, with the embedded services, over restarts of the game.</summary>
public sealed class SignInTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("vortelline-signin-").FullName;

    private string DataDir => Path.Combine(root, "data");

    private Computer Boot(ServiceFaults? faults = null) =>
        Computer.Boot(DataDir, folder => GameServices.Local(Path.Combine(root, "services"), folder, faults ?? ServiceFaults.None));

    [Fact]
    public void SigningIn_IsRememberedOverRestarts_AndSigningOutToo()
    {
        using (Computer first = Boot())
        {
            first.ToMainScreen();
            Assert.False(PlayGamesScript.IsSignedIn); // a first start never signs in by itself
            first.SignIn();
            Assert.True(InformationPanel.InScene(first.Engine.Scene) is { IsShown: true });
            Assert.True(Computer.Session.OverlayBlocksInput);
            using JsonDocument state = JsonDocument.Parse(StateFile.Build(first.Engine.Scene));
            JsonElement services = state.RootElement.GetProperty("services");
            Assert.Equal("local", services.GetProperty("kind").GetString());
            Assert.True(services.GetProperty("signedIn").GetBoolean());
            Assert.True(services.GetProperty("cloudLoaded").GetBoolean());
            Assert.True(services.GetProperty("cancelInput").GetBoolean());
            first.Frames(1); // quit at once: the flag is stored already
        }
        using (Computer second = Boot())
        {
            second.RunUntil(() => PlayGamesScript.IsSignedIn && second.Link.CloudDataLoaded);
            second.ToMainScreen();
            Assert.False(InformationPanel.InScene(second.Engine.Scene) is { IsShown: true }); // signed in by itself: no notice
            // Link.SignIn works as a toggle: called while signed in, it signs out, and the next
            // start must then stay signed out.
            second.Link.SignIn();
            second.Frames(1);
        }
        using Computer third = Boot();
        third.ToMainScreen();
        // Two seconds at 60 frames a second give an automatic sign-in time to happen, so its
        // absence means something.
        third.Frames(120);
        Assert.False(PlayGamesScript.IsSignedIn);
        Assert.Equal(0, Prefs.GetInt(PrefKeys.SignedInServices));
    }

    [Fact]
    public void SigningOut_IsOneSave_WithTheChoiceAndTheBalanceLeftOnThisComputer()
    {
        using Computer computer = Boot();
        computer.ToMainScreen();
        computer.SignIn();
        // Makes the cloud balance in memory differ from the player's own, so the test can see
        // which one is stored under PrefKeys.Coin: DefaultCoins, not 900.
        CloudVariables.Coins = 900;
        // Counting starts here, so the saves of the sign-in are left out and the 1 below is the
        // sign-out's alone.
        using var saves = new SaveWriteCounter();

        computer.Link.SignIn();
        computer.Frames(1);

        SaveData saved = SaveFolder.Decode(File.ReadAllBytes(SaveFolder.PathOf("GameData")));
        Assert.Equal((1, 0, Coin.DefaultCoins), (saves.Writes, saved.GetValue<int>(PrefKeys.SignedInServices), saved.GetValue<int>(PrefKeys.Coin)));
    }

    [Theory]
    [InlineData(ServiceCall.SignIn)]
    [InlineData(ServiceCall.All)] // no network: the reachability check fails too
    public void AStartWhoseSignInFails_KeepsThePlayersChoice_ForTheNextStart(ServiceCall failing)
    {
        using (Computer first = Boot())
        {
            first.ToMainScreen();
            first.SignIn();
        }
        using (Computer offline = Boot(new ServiceFaults { Fail = failing }))
        {
            offline.ToMainScreen();
            offline.Frames(60);
            Assert.False(PlayGamesScript.IsSignedIn);
            Assert.True(Computer.Session.ServicesReady);
        }
        using Computer online = Boot();
        // Nothing asks for a sign-in in this run, so it can only come from the choice stored by
        // the first one.
        online.RunUntil(() => PlayGamesScript.IsSignedIn && online.Link.CloudDataLoaded);
    }

    [Fact]
    public void ServicesThatNeverAnswer_HoldTheGameTenSeconds_ThenLetGo()
    {
        using Computer computer = Boot(new ServiceFaults { LatencyMs = 600_000 });
        // Answers take 600 seconds, far beyond the 2000 frames allowed below, so only the time
        // limit can end the hold.
        computer.ToMainScreen();

        computer.Link.SignIn();
        computer.Frames(1);
        Assert.False(Computer.Session.ServicesReady);
        Assert.True(computer.Engine.Scene.Find(ServicesPresenter.LoadingName) != null);
        Assert.True(Computer.Session.OverlayBlocksInput);
        int frames = computer.RunUntil(() => Computer.Session.ServicesReady, 2000);

        // Ten seconds at 60 frames a second make 600 frames; the range leaves room for the frame
        // already run before counting.
        Assert.InRange(frames, 599, 602);
        computer.Frames(1);
        Assert.Null(computer.Engine.Scene.Find(ServicesPresenter.LoadingName));
        Assert.False(Computer.Session.OverlayBlocksInput);
        Assert.False(PlayGamesScript.IsSignedIn);
        Assert.False(StateButtons.Read(computer.Engine.Scene).Single(b => b.kind == ButtonKinds.SignIn).enabled); // the sign-in is still unanswered
    }

    [Fact]
    public void AFailedSignIn_LetsGoAtOnce()
    {
        using Computer computer = Boot(new ServiceFaults { Fail = ServiceCall.SignIn });
        computer.ToMainScreen();

        computer.Link.SignIn();
        int frames = computer.RunUntil(() => Computer.Session.ServicesReady);

        // A failure is an answer too, so the hold ends within a few frames instead of after about
        // 600.
        Assert.InRange(frames, 1, 5);
        Assert.False(PlayGamesScript.IsSignedIn);
    }

    public void Dispose()
    {
        Directory.Delete(root, recursive: true);
    }
}
