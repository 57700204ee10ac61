using Vortelline.Tests.Services;

namespace Vortelline.Tests.CloudSync;

/// <summary>
/// Two data folders that share one services folder are two computers of one player: the balance follows the
/// player, and a conflicting balance resolves by the rule. The same with the embedded services and our server.
/// </summary>
public sealed class TwoComputersTests : IAsyncLifetime
{
    private readonly string root = Directory.CreateTempSubdirectory("vortelline-computers-").FullName;
    private ServerHost? server;

    public static TheoryData<string> Kinds => new() { "local", "server" };

    private string ServicesDir => Path.Combine(root, "services");

    private GameServices Services(string kind, string gameFolder, ServiceFaults faults)
    {
        if (kind == "local") return GameServices.Local(ServicesDir, gameFolder, faults);
        server ??= ServerHost.Start();
        return GameServices.Server(server.Address, ServicesDir, gameFolder, faults);
    }

    private Computer Boot(string kind, string name, ServiceFaults? faults = null) =>
        Computer.Boot(Path.Combine(root, name), folder => Services(kind, folder, faults ?? ServiceFaults.None));

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AWinOnOneComputer_ArrivesOnTheOther(string kind)
    {
        using (Computer first = Boot(kind, "first"))
        {
            first.ToMainScreen();
            first.SignIn();
            first.Earn(50);
            Assert.Equal(250, Coin.GetCoins());
        }
        using Computer second = Boot(kind, "second");
        second.ToMainScreen();
        Assert.Equal(Coin.DefaultCoins, Coin.GetCoins());

        second.SignIn();

        Assert.Equal(250, Coin.GetCoins());
        Assert.Equal(Records.Of(250), Prefs.GetString(PrefKeys.GameRecord));
        Assert.True(InformationPanel.InScene(second.Engine.Scene) is { IsShown: true });
    }

    [Theory]
    [InlineData("local", 400, 400)] // the other computer's version has more coins: it is kept
    [InlineData("local", 300, 350)] // this computer's stale version has more: it is kept
    [InlineData("server", 400, 400)]
    [InlineData("server", 300, 350)]
    public void AConflictingBalance_ResolvesByTheRule(string kind, int otherCoins, int kept)
    {
        // Answers wait a second of game time, so the other computer's save lands between this one's open and commit.
        using Computer computer = Boot(kind, "this", new ServiceFaults { LatencyMs = 1000 });
        computer.ToMainScreen();
        computer.SignIn();
        computer.Earn(0); // the cloud now holds 200
        var holder = new GameObject("Coins");
        holder.AddComponent<CloudVariables>();
        computer.Engine.Scene.Add(holder);

        Coin.AddCoins(computer.Engine.Scene, 150);
        Thread.Sleep(200);
        CommitFromOtherComputer(kind, Records.Of(otherCoins));
        computer.RunUntil(() => computer.Link.Busy == 0);
        PlayGamesScript.LoadData(computer.Engine.Scene);
        computer.RunUntil(() => computer.Link.Busy == 0 && Computer.Session.ServicesReady);

        Assert.Equal(kept, Coin.GetCoins());
        Assert.Equal(Records.Of(kept), ReadFromOtherComputer(kind));
    }

    public enum Moment { BeforeTheSavesOpen, BeforeTheSavesCommit }

    public static TheoryData<string, Moment, int> Interleavings()
    {
        var cases = new TheoryData<string, Moment, int>();
        foreach (string kind in new[] { "local", "server" })
        {
            foreach (Moment moment in Enum.GetValues<Moment>())
            {
                foreach (int latencyMs in new[] { 0, 400 }) cases.Add(kind, moment, latencyMs);
            }
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Interleavings))]
    public void ACommitFromTheOtherComputer_WhileThisOneWritesItsMerge_IsNeverOverwritten(string kind, Moment moment, int latencyMs)
    {
        CommitFromOtherComputer(kind, Records.Of(400));
        InterleavedServices? services = null;
        using Computer computer = Computer.Boot(Path.Combine(root, "this"),
            folder => services = new InterleavedServices(Services(kind, folder, new ServiceFaults { LatencyMs = latencyMs })));
        computer.ToMainScreen();
        HasMergedBefore(450);
        // This computer reads the cloud's 400 and finds its own 450 wins; the other commits 500 before this one's
        // commit lands: before the save opens the saved game, or between that open and the commit.
        services!.Before(moment == Moment.BeforeTheSavesOpen ? ServiceCall.Open : ServiceCall.Commit, moment == Moment.BeforeTheSavesOpen ? 2 : 1,
            () => CommitFromOtherComputer(kind, Records.Of(500)));

        computer.SignIn();

        Assert.True(services.Acted);
        Assert.Equal(Records.Of(500), ReadFromOtherComputer(kind));
        Assert.Equal(500, Coin.GetCoins());
        computer.Link.SaveToCloud();
        computer.RunUntil(() => computer.Link.Busy == 0);
        Assert.Equal(Records.Of(500), ReadFromOtherComputer(kind));
    }

    [Fact]
    public void AnUnreadableVersionFromTheOtherComputer_GivesWayToThisComputersRecord()
    {
        CommitFromOtherComputer("local", Records.Of(400));
        InterleavedServices? services = null;
        using Computer computer = Computer.Boot(Path.Combine(root, "this"), folder => services = new InterleavedServices(Services("local", folder, ServiceFaults.None)));
        computer.ToMainScreen();
        HasMergedBefore(450);
        services!.Before(ServiceCall.Open, 2, () => CommitFromOtherComputer("local", "{\"mojTajnyKluc\":[\"x\"]}"));

        computer.SignIn();

        Assert.Equal(450, Coin.GetCoins());
        Assert.Equal(Records.Of(450), ReadFromOtherComputer("local"));
    }

    [Fact]
    public void ACloudThatChangesBeforeEveryCommit_StopsTheSaveAfterAFewMerges_AndOverwritesNothing()
    {
        CommitFromOtherComputer("local", Records.Of(400));
        InterleavedServices? services = null;
        using Computer computer = Computer.Boot(Path.Combine(root, "this"), folder => services = new InterleavedServices(Services("local", folder, ServiceFaults.None)));
        computer.ToMainScreen();
        Prefs.SetInt(PrefKeys.IsFirstTime, 0);
        Prefs.SetString(PrefKeys.GameRecord, Records.Of(450, last: 9));
        // Each version of the other computer wins the conflict by its balance and loses the merge by the last value.
        int others = 500;
        services!.BeforeEach(ServiceCall.Commit, () => CommitFromOtherComputer("local", Records.Of(++others)));
        using var log = new LogCapture();

        computer.SignIn();

        Assert.Equal(PlayGamesScript.MaxMerges + 1, services.Calls(ServiceCall.Commit));
        Assert.Single(log.Lines, l => l.Contains("changed", StringComparison.Ordinal) && l.Contains("during one save", StringComparison.Ordinal));
        Assert.Equal(Records.Of(others), ReadFromOtherComputer("local"));
    }

    [Theory]
    [InlineData("local", 0)]
    [InlineData("local", 400)]
    [InlineData("server", 0)]
    [InlineData("server", 400)]
    public void TheFirstMerge_Lasts_ThoughALaterSaveLeavesTheRecordAlone(string kind, int latencyMs)
    {
        CommitFromOtherComputer(kind, Records.Of(418));
        var faults = new ServiceFaults { LatencyMs = latencyMs };
        using (Computer first = Boot(kind, "this", faults))
        {
            first.ToMainScreen();
            // A record of 900 from before this installation's first merge.
            CloudVariables.Coins = 900;
            PlayGamesScript.SaveLocal();
            Prefs.Save();
            first.SignIn();
            Assert.Equal(418, Coin.GetCoins());
            Prefs.Save(); // a setting is stored; the game record is not rewritten
        }
        using Computer second = Boot(kind, "this", faults);
        second.RunUntil(() => PlayGamesScript.IsSignedIn && second.Link.CloudDataLoaded && second.Link.Busy == 0);

        Assert.Equal(418, Coin.GetCoins());
        Assert.Equal(Records.Of(418), ReadFromOtherComputer(kind));
    }

    // This computer merged a cloud record in an earlier run and holds a record of its own.
    private static void HasMergedBefore(int coins)
    {
        Prefs.SetInt(PrefKeys.IsFirstTime, 0);
        CloudVariables.Coins = coins;
        PlayGamesScript.SaveLocal();
        Prefs.Save();
    }

    private void CommitFromOtherComputer(string kind, string record)
    {
        GameServices other = Services(kind, Path.Combine(root, "other", "Vortelline"), ServiceFaults.None);
        Answers.Await<ServiceStatus>(other, other.SignIn);
        Assert.Equal(ServiceStatus.Success, Answers.Commit(other, Answers.Open(other), record));
    }

    private string ReadFromOtherComputer(string kind)
    {
        GameServices other = Services(kind, Path.Combine(root, "reader", "Vortelline"), ServiceFaults.None);
        Answers.Await<ServiceStatus>(other, other.SignIn);
        return Answers.Read(other, Answers.Open(other));
    }

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        if (server != null) await server.DisposeAsync();
        Directory.Delete(root, recursive: true);
    }
}
