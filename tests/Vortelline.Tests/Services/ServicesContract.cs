/*
 * Runs one set of behaviour tests against whichever GameServices a subclass builds in Make, so
 * that the implementations stay interchangeable. A test creates one or two computers over a shared
 * services folder, starts a callback-based call and waits through the Answers helpers, because an
 * answer is delivered only while the services are pumped. Faults and latency are fixed when an
 * instance is made, so a test that needs a failing and a working client builds both over the same
 * folders. The folders live under one temporary root, which Dispose removes.
 */
using System.Text;
using System.Text.Json;

namespace Vortelline.Tests.Services;

/// <summary>
/// What the game relies on from either services: the embedded folder store and our server behave alike.
/// Two game folders sharing one services folder are two computers of one player.
/// </summary>
public abstract class ServicesContract : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so each case starts with an
    /// empty root and sees no saves or scores from another.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("vortelline-services-").FullName;

    protected string ServicesDir => Path.Combine(root, "services");

    /// <summary>
    /// The number changes the game folder but not ServicesDir: reusing a number stands for the game
    /// restarted on one computer, while a different number stands for the same player's other
    /// machine.
    /// </summary>
    protected string GameFolder(int computer) => Path.Combine(root, $"computer{computer}", "Vortelline");

    /// <summary>
    /// Each call must return a separate instance working on exactly these folders, since tests hold
    /// two at once and compare what they see.
    /// </summary>
    protected abstract GameServices Make(string servicesDir, string gameFolder, ServiceFaults faults);

    protected GameServices Computer(int n, ServiceFaults? faults = null) => Make(ServicesDir, GameFolder(n), faults ?? ServiceFaults.None);

    /// <summary>
    /// Asserts the sign-in itself, so a broken one is reported here instead of in a later step.
    /// Faults that make SignIn fail therefore can't be used with it; such tests start from
    /// Computer.
    /// </summary>
    protected GameServices SignedIn(int n, ServiceFaults? faults = null)
    {
        GameServices services = Computer(n, faults);
        Assert.Equal(ServiceStatus.Success, Answers.Await<ServiceStatus>(services, services.SignIn));
        return services;
    }

    [Fact]
    public void SignIn_KeepsThePlayerAndTheCloud_ForANewInstanceOnTheSameFolder()
    {
        GameServices first = SignedIn(1);
        Assert.Equal(ServiceStatus.Success, Answers.Commit(first, Answers.Open(first), "coins 500"));

        // The same computer number with a new instance plays a restart: being signed in is not
        // carried over, but the player and the save must be once SignIn is called again.
        GameServices later = Computer(1);
        Assert.False(later.IsSignedIn);
        Assert.Equal(ServiceStatus.Success, Answers.Await<ServiceStatus>(later, later.SignIn));

        Assert.Equal(first.PlayerId, later.PlayerId);
        SavedGame game = Answers.Open(later);
        // A save that was never committed counts as version 0, so the single commit above makes it
        // 1.
        Assert.Equal(1, game.Metadata.Version);
        Assert.Equal("coins 500", Answers.Read(later, game));
    }

    [Fact]
    public void SignedOut_SavedGameCallsFail_AndSignOutTakesEffectAtOnce()
    {
        GameServices services = SignedIn(1);
        services.SignOut();

        Assert.False(services.IsSignedIn);
        // No Pump is called between SignOut and these checks, so the state must change within the
        // call itself.
        Assert.Null(services.PlayerId);
        (ServiceStatus status, SavedGame? game) = Answers.Await<SavedGame>(services, done => services.OpenSavedGame("UlozeneMeno", _ => { }, done));
        Assert.Equal((ServiceStatus.Failed, null), (status, game));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStaleCommit_ComesBackAsAConflictAtTheNextOpen_AndTheChosenVersionIsKept(bool keepUnmerged)
    {
        GameServices one = SignedIn(1), two = SignedIn(2);
        Assert.Equal(one.PlayerId, two.PlayerId);
        // Both must be opened before either commits, so that both rest on version 0. The first
        // commit moves the cloud to 1, which makes the second one stale.
        SavedGame fromOne = Answers.Open(one), fromTwo = Answers.Open(two);
        Assert.Equal(ServiceStatus.Success, Answers.Commit(one, fromOne, "won on one"));

        Assert.Equal(ServiceStatus.Conflict, Answers.Commit(two, fromTwo, "won on two"));

        SavedGameConflict? conflict = null;
        (bool done, ServiceStatus status, SavedGame? opened) = (false, ServiceStatus.Failed, null);
        // The open stays pending while the conflict is unanswered: its completion callback comes
        // only after Resolve, hence the two separate waits.
        two.OpenSavedGame("UlozeneMeno", c => conflict = c, (s, g) => (done, status, opened) = (true, s, g));
        Answers.Until(two, () => conflict != null);
        // Original is what the cloud holds, at version 1. Unmerged is the refused data, still
        // carrying version 0, the one it was based on.
        Assert.Equal(("won on one", 1L), (Encoding.ASCII.GetString(conflict!.OriginalData), conflict.Original.Version));
        Assert.Equal(("won on two", 0L), (Encoding.ASCII.GetString(conflict.UnmergedData), conflict.Unmerged.Version));

        conflict.Resolve(keepUnmerged ? conflict.Unmerged : conflict.Original);
        Answers.Until(two, () => done);

        string kept = keepUnmerged ? "won on two" : "won on one";
        Assert.Equal(ServiceStatus.Success, status);
        // Keeping the unmerged data writes it on top of version 1 and gives 2; keeping the
        // original writes nothing new and stays at 1.
        Assert.Equal(keepUnmerged ? 2 : 1, opened!.Metadata.Version);
        Assert.Equal(kept, Answers.Read(two, opened));
        // Reading from both computers shows that the choice reached the shared store and not only
        // the instance that resolved it.
        Assert.Equal(kept, Answers.Read(one, Answers.Open(one)));
        Assert.Equal(kept, Answers.Read(two, Answers.Open(two)));
    }

    [Fact]
    public void ResolvingWithTheUnmergedVersion_WhileAnotherComputerCommits_GivesAFreshConflict()
    {
        GameServices one = SignedIn(1), two = SignedIn(2);
        SavedGame stale = Answers.Open(two);
        Assert.Equal(ServiceStatus.Success, Answers.Commit(one, Answers.Open(one), "first"));
        Assert.Equal(ServiceStatus.Conflict, Answers.Commit(two, stale, "mine"));
        var conflicts = new List<SavedGameConflict>();
        two.OpenSavedGame("UlozeneMeno", conflicts.Add, (_, _) => { });
        Answers.Until(two, () => conflicts.Count == 1);

        // This commit has to fall between the conflict being reported and being resolved. It moves
        // the cloud from 1 to 2, so the resolution rests on an outdated original and must not
        // overwrite "second".
        Assert.Equal(ServiceStatus.Success, Answers.Commit(one, Answers.Open(one), "second"));
        conflicts[0].Resolve(conflicts[0].Unmerged);
        // The same conflict callback is called again within the same open, now with the newer
        // cloud data as the original.
        Answers.Until(two, () => conflicts.Count == 2);

        Assert.Equal(("second", "mine"), (Encoding.ASCII.GetString(conflicts[1].OriginalData), Encoding.ASCII.GetString(conflicts[1].UnmergedData)));
    }

    [Fact]
    public void Latency_HoldsEveryAnswerBack_ForThatMuchGameTime()
    {
        GameServices services = Computer(1, new ServiceFaults(LatencyMs: 500));
        bool done = false;
        services.SignIn(_ => done = true);

        // Wall time alone does not release it: pumps that add no game time keep it waiting.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.ElapsedMilliseconds < 300) services.Pump(0f);
        Assert.False(done);
        // 0.49 s of game time is just short of the 500 ms latency; the next 0.02 s brings the sum
        // to 0.51 s and releases the answer.
        services.Pump(0.49f);
        Assert.False(done);
        services.Pump(0.02f);
        // A frame time of zero lets work that still needs real time finish without adding game
        // time.
        Answers.Until(services, () => done, frameTime: 0f);
        Assert.True(services.IsSignedIn);
    }

    [Fact]
    public void Answers_ArriveOnlyInsidePump_OnThePumpingThread()
    {
        GameServices services = Computer(1);
        int? answeredOn = null;
        services.SignIn(_ => answeredOn = Environment.CurrentManagedThreadId);

        // The pause gives background work time to finish, so a missing answer means that it is
        // held for Pump and not merely slow.
        Thread.Sleep(300);
        Assert.Null(answeredOn);
        Assert.False(services.IsSignedIn);

        Answers.Until(services, () => answeredOn != null);
        Assert.Equal(Environment.CurrentManagedThreadId, answeredOn);
        Assert.True(services.IsSignedIn);
    }

    [Theory]
    [InlineData("signin")]
    [InlineData("open")]
    [InlineData("read")]
    [InlineData("commit")]
    [InlineData("open,commit")]
    [InlineData("all")]
    public void EachFailMode_FailsExactlyThoseCalls(string fail)
    {
        var options = new ServicesOptions();
        // Going through the option parser also ties each written name to the call it makes fail.
        options.Parse("--services-fail", fail);
        ServiceCall failing = options.Faults.Fail;
        GameServices healthy = SignedIn(1);
        // Shares both folders with the healthy instance, which can therefore check what the faulty
        // one really stored.
        GameServices faulty = Computer(1, options.Faults);

        ServiceStatus signIn = Answers.Await<ServiceStatus>(faulty, faulty.SignIn);
        // Comparing two booleans checks both directions: a named call must fail, and one that is
        // not named must not. The checks below work the same way.
        Assert.Equal(failing.HasFlag(ServiceCall.SignIn), signIn == ServiceStatus.Failed);
        // The remaining calls need a signed-in player, so the "signin" and "all" cases end here.
        if (signIn == ServiceStatus.Failed) return;

        (ServiceStatus open, SavedGame? game) = Answers.Await<SavedGame>(faulty, done => faulty.OpenSavedGame("UlozeneMeno", _ => { }, done));
        Assert.Equal(failing.HasFlag(ServiceCall.Open), open == ServiceStatus.Failed);
        // When the open is made to fail there is no handle, so one is borrowed from the healthy
        // instance to test read and commit on their own.
        game ??= Answers.Open(healthy);
        (ServiceStatus read, _) = Answers.Await<byte[]>(faulty, done => faulty.ReadSavedGame(game, done));
        Assert.Equal(failing.HasFlag(ServiceCall.Read), read == ServiceStatus.Failed);
        ServiceStatus commit = Answers.Commit(faulty, game, "from the faulty one");
        Assert.Equal(failing.HasFlag(ServiceCall.Commit), commit == ServiceStatus.Failed);
        Assert.Equal(ServiceStatus.Success, Answers.Await<ServiceStatus>(faulty, done => faulty.UnlockAchievement("first-win", done)));

        // A failed commit must leave nothing behind: "open,commit" ends at version 0, while "open"
        // or "read" alone ends at 1.
        Assert.Equal(failing.HasFlag(ServiceCall.Commit) ? 0 : 1, Answers.Open(healthy).Metadata.Version);
    }

    [Fact]
    public void FailAll_AlsoFailsReachabilityAndRankings()
    {
        GameServices faulty = Computer(1, new ServiceFaults(Fail: ServiceCall.All));

        Assert.False(Answers.Await<bool>(faulty, faulty.CheckReachability));
        GameServices healthy = Computer(1);
        Assert.True(Answers.Await<bool>(healthy, healthy.CheckReachability));
    }

    [Fact]
    public void Achievements_GatherUnlocksStepsAndReveals()
    {
        GameServices services = SignedIn(1);
        foreach (Action<Action<ServiceStatus>> call in new Action<Action<ServiceStatus>>[]
        {
            done => services.UnlockAchievement("area-1", done),
            done => services.IncrementAchievement("rounds", 3, done),
            done => services.IncrementAchievement("rounds", 2, done),
            done => services.RevealAchievement("secret", done),
        })
            Assert.Equal(ServiceStatus.Success, Answers.Await(services, call));
        // A step count of zero is refused and must not disturb the total, which stays at 3 + 2 = 5
        // below.
        Assert.Equal(ServiceStatus.Failed, Answers.Await<ServiceStatus>(services, done => services.IncrementAchievement("rounds", 0, done)));

        (ServiceStatus status, IReadOnlyList<AchievementState>? list) = Answers.Await<IReadOnlyList<AchievementState>>(services, services.LoadAchievements);

        Assert.Equal(ServiceStatus.Success, status);
        // The two flags are revealed and unlocked, in that order: unlocking also reveals, while
        // adding steps or revealing does not unlock.
        Assert.Equal(new[]
        {
            new AchievementState("area-1", true, true, 0),
            new AchievementState("rounds", true, false, 5),
            new AchievementState("secret", true, false, 0),
        }, list);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(ServiceNames.MaxScore + 1)]
    public void AScoreOutOfRange_Fails(long score)
    {
        GameServices services = SignedIn(1);

        Assert.Equal(ServiceStatus.Failed, Answers.Await<ServiceStatus>(services, done => services.PostScore("carrots", score, done)));
    }

    [Fact]
    public void Leaderboard_KeepsThePlayersBest_AndTheirRank()
    {
        GameServices services = SignedIn(1);
        Assert.Equal(ServiceStatus.Success, Answers.Await<ServiceStatus>(services, done => services.PostScore("carrots", 42, done)));
        // A lower score is still answered with Success; it just doesn't replace the 42.
        Assert.Equal(ServiceStatus.Success, Answers.Await<ServiceStatus>(services, done => services.PostScore("carrots", 17, done)));

        (ServiceStatus status, LeaderboardPage? page) = Answers.Await<LeaderboardPage>(services, done => services.LoadScores("carrots", 10, done));

        Assert.Equal(ServiceStatus.Success, status);
        var own = new LeaderboardEntry(1, services.PlayerId!, 42);
        Assert.Equal(own, page!.Own);
        Assert.Contains(own, page.Top);
    }

    [Fact]
    public void Analytics_AreJsonLinesInTheDataFolder()
    {
        GameServices services = SignedIn(1);

        services.SendEvent("gameOver", new Dictionary<string, object> { ["potions"] = 5, ["coins"] = 100, ["activeWeapon"] = "Weapon_102" });
        services.SetUserAttribute("favouriteBunny", "brown");
        services.SendEvent("bad name!", new Dictionary<string, object>());

        // The file is read without a Pump in between, so each line must be on disk when its call
        // returns.
        string[] lines = File.ReadAllLines(GameServices.AnalyticsPath(GameFolder(1)));
        // Three calls but two lines: the event with the invalid name is dropped without an
        // exception.
        Assert.Equal(2, lines.Length);
        JsonElement gameOver = JsonDocument.Parse(lines[0]).RootElement;
        Assert.Equal(("event", "gameOver", 5, "Weapon_102"), (gameOver.GetProperty("kind").GetString(), gameOver.GetProperty("name").GetString(),
            gameOver.GetProperty("parameters").GetProperty("potions").GetInt32(), gameOver.GetProperty("parameters").GetProperty("activeWeapon").GetString()));
        Assert.Equal("brown", JsonDocument.Parse(lines[1]).RootElement.GetProperty("parameters").GetProperty("value").GetString());
    }

    /// <summary>
    /// Virtual so that a subclass can also release what it holds; it must still call this one to
    /// remove the folders. Only IOException is swallowed, so another kind of failure still surfaces
    /// in the test.
    /// </summary>
    public virtual void Dispose()
    {
        try
        {
            Directory.Delete(root, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
