/*
 * Plays one winning round in a booted game with local services, then follows its result to the
 * saved game, the analytics log file and two leaderboards. The services object is made in the boot
 * callback, and the game and the services keep their folders under one temporary root that Dispose
 * deletes.
 */
using Vortelline.Tests.Services;

namespace Vortelline.Tests.CloudSync;

/// <summary>A won round, signed in: the balance reaches the cloud, the play is logged, the rankings get the carrots.</summary>
public sealed class RoundResultTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("vortelline-result-").FullName;

    [Fact]
    public void AWonRound_SignedIn_ReachesTheCloud_TheAnalyticsLog_AndTheRankings()
    {
        GameServices? services = null;
        using Computer computer = Computer.BootRound(Path.Combine(root, "data"),
            folder => services = GameServices.Local(Path.Combine(root, "services"), folder, ServiceFaults.None),
            0, 1, WinningShots.WinterRound1, 1, new Vector2(1280, 720));
        computer.Link.SignIn();
        computer.RunUntil(() => InScene.Round.Phase == GameState.ResultScreen, 1500);
        computer.Frames(120);
        // The result is sent through calls that answer later, so reading before Busy falls to 0
        // could find the old state.
        computer.RunUntil(() => computer.Link.Busy == 0);

        // With the default balance of 200, a win worth 8 must give 208 both in the game and in the
        // cloud record.
        Assert.Equal(Coin.DefaultCoins + 8, Coin.GetCoins());
        Assert.Equal(Records.Of(Coin.DefaultCoins + 8), Answers.Read(services!, Answers.Open(services!)));
        string gameOver = Assert.Single(File.ReadAllLines(GameServices.AnalyticsPath(DataFolder.GameFolder)), l => l.Contains("\"gameOver\""));
        Assert.Contains("\"won\":true", gameOver);
        Assert.Contains("\"carrots\":2", gameOver);

        computer.Engine.Scene.LoadScene(GameBoot.MenuScene);
        computer.Frames(2);
        (ServiceStatus status, LeaderboardPage? carrots) = Answers.Await<LeaderboardPage>(services!, done => services!.LoadScores(PlayGamesScript.CarrotsBoard, 10, done));
        Assert.Equal(ServiceStatus.Success, status);
        Assert.Equal(2, carrots!.Own!.Score);
        (_, LeaderboardPage? rounds) = Answers.Await<LeaderboardPage>(services!, done => services!.LoadScores(PlayGamesScript.RoundsBoard, 10, done));
        Assert.Equal(1, rounds!.Own!.Score);
    }

    public void Dispose() => Directory.Delete(root, recursive: true);
}
