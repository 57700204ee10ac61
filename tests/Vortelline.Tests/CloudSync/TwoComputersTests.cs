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
        Assert.True(InformationPanel.InScene is { IsShown: true });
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
        SceneManager.Add(holder);

        Coin.AddCoins(150);
        Thread.Sleep(200);
        CommitFromOtherComputer(kind, Records.Of(otherCoins));
        computer.RunUntil(() => Computer.Link.Busy == 0);
        PlayGamesScript.LoadData();
        computer.RunUntil(() => Computer.Link.Busy == 0 && Computer.Session.ServicesReady);

        Assert.Equal(kept, Coin.GetCoins());
        Assert.Equal(Records.Of(kept), ReadFromOtherComputer(kind));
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
