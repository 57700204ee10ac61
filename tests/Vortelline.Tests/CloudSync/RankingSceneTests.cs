/*
 * Drives the ranking screen through live taps and keys on a headless computer with local services
 * in a temporary folder. The constructor boots to the main screen signed out, and each test goes
 * on from there. Tap and Press queue input and run a few frames so the scene can react, while
 * RunUntil waits for answers from the services. After a sign-in a notice covers the menu and must
 * be closed before the ranking button can be tapped.
 */
namespace Vortelline.Tests.CloudSync;

/// <summary>The rankings, reached from the main screen's button as a player reaches them.</summary>
public sealed class RankingSceneTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("vortelline-ranking-").FullName;
    private readonly LiveInput input = new();
    private readonly Computer computer;

    public RankingSceneTests()
    {
        computer = Computer.Boot(Path.Combine(root, "data"), folder => GameServices.Local(Path.Combine(root, "services"), folder, ServiceFaults.None), input);
        computer.ToMainScreen();
    }

    /// <summary>
    /// Gives an empty string for a missing object or component too, so RunUntil can poll it before
    /// the text exists.
    /// </summary>
    private string Text(string name) => computer.Engine.Scene.Find(name)?.GetComponent<UiText>()?.text ?? "";

    private void Tap(string kind)
    {
        // The centre is looked up at the moment of the tap, so the button has to be on offer in
        // the current scene.
        input.Tap(StateButtons.Centre(computer.Engine.Scene, kind));
        computer.Frames(4);
    }

    private void Press(Key key)
    {
        input.Keys(key);
        computer.Frames(3);
    }

    [Fact]
    public void SignedOut_TheRankingsSayHowToSignIn_AndTheBackKeyLeadsHome()
    {
        Tap(ButtonKinds.Ranking);

        Assert.Equal(PlayGamesScript.RankingScene, computer.Engine.Scene.ActiveScene);
        Assert.Equal(RankingScreen.SignedOutText, Text("RankingStatus"));
        Assert.True(computer.Engine.Scene.Find("RankingSignInHint")!.ActiveSelf);
        // The boards are expected to be switched off, hence the lookup that includes inactive
        // objects.
        Assert.False(computer.Engine.Scene.FindIncludingInactive("RankingBoards")!.ActiveSelf);
        Press(Key.Escape);
        Assert.Equal(GameBoot.MenuScene, computer.Engine.Scene.ActiveScene);
        Assert.Equal(MenuInit.MainPhase, Computer.Session.MenuPhase);
    }

    [Fact]
    public void SignedIn_TheRankingsShowThePlayer_OnceTheNoticeIsClosed()
    {
        // Read before signing in, because the notice takes the button off the list and its place
        // is needed for the blocked tap.
        Vector2 ranking = StateButtons.Centre(computer.Engine.Scene, ButtonKinds.Ranking);
        Tap(ButtonKinds.SignIn);
        computer.RunUntil(() => PlayGamesScript.IsSignedIn && computer.Link.Busy == 0);
        Assert.True(InformationPanel.InScene(computer.Engine.Scene) is { IsShown: true });

        // The notice holds the buttons: the state file leaves them out, and a tap where one stands does nothing.
        Assert.DoesNotContain(StateButtons.Read(computer.Engine.Scene), b => b.kind == ButtonKinds.Ranking);
        input.Tap(ranking);
        computer.Frames(4);
        Assert.Equal(GameBoot.MenuScene, computer.Engine.Scene.ActiveScene);
        // The back key closes the notice here, and the ranking button works again.
        Press(Key.Escape);
        Assert.False(InformationPanel.InScene(computer.Engine.Scene) is { IsShown: true });
        Tap(ButtonKinds.Ranking);

        Assert.Equal(PlayGamesScript.RankingScene, computer.Engine.Scene.ActiveScene);
        // The scores arrive some frames after the scene opens, so the rows are read only once the
        // player's own rank is there.
        computer.RunUntil(() => Text("RankingCarrotsOwnRank") == "1");
        // The services' folder is new, so the player stands alone on the board: rank 1 with score
        // 0, and an empty second row.
        Assert.Equal(("1", "you", "0"), (Text("RankingCarrotsRank0"), Text("RankingCarrotsName0"), Text("RankingCarrotsScore0")));
        Assert.Equal("", Text("RankingCarrotsName1"));
        Assert.Equal("0", Text("RankingCarrotsOwnScore"));
        Assert.False(computer.Engine.Scene.Find(PlayGamesScript.AreaWonAchievement(0))!.GetComponent<AchievementBadge>()!.Unlocked);
        Assert.False(computer.Engine.Scene.FindIncludingInactive("RankingSignInHint")!.ActiveSelf);
        Tap(ButtonKinds.RankingBack);
        Assert.Equal(GameBoot.MenuScene, computer.Engine.Scene.ActiveScene);
    }

    [Fact]
    public void AnUnlockedAchievement_ShowsItsOwnBadge_AndTheOthersStayLocked()
    {
        Tap(ButtonKinds.SignIn);
        computer.RunUntil(() => PlayGamesScript.IsSignedIn && computer.Link.Busy == 0);
        // Closes the sign-in notice, which would otherwise swallow the tap on the ranking button.
        Press(Key.Escape);
        string unlocked = PlayGamesScript.AreaCarrotsAchievement(2);
        PlayGamesScript.UnlockAchievement(unlocked);
        // Lets the unlock finish before the rankings open and ask for the achievements.
        computer.RunUntil(() => computer.Link.Busy == 0);

        Tap(ButtonKinds.Ranking);
        AchievementBadge[] badges = computer.Engine.Scene.FindObjectsOfType<AchievementBadge>().ToArray();
        // The badges exist as soon as the scene does, but show their unlocked state only after the
        // services have answered.
        computer.RunUntil(() => badges.Any(b => b.Unlocked));

        // Two badges per area: one for winning it and one for all its carrots.
        Assert.Equal(2 * VortelSave.Stories, badges.Length);
        AchievementBadge badge = Assert.Single(badges, b => b.Unlocked);
        Assert.Equal(unlocked, badge.Id);
        Assert.Same(badge.UnlockedPicture, badge.GameObject.GetComponent<UiImage>()!.texture);
        Assert.All(badges.Where(b => !b.Unlocked), b => Assert.Same(b.LockedPicture, b.GameObject.GetComponent<UiImage>()!.texture));
        Assert.Equal("", Text("RankingAchievementsMessage"));
    }

    public void Dispose()
    {
        // The engine and the data folder are let go first, then the folder beneath them is
        // deleted.
        computer.Dispose();
        Directory.Delete(root, recursive: true);
    }
}
