using System.Text.RegularExpressions;
using Vortelline.Persistence;
using Vortelline.Tests.Support;

namespace Vortelline.Tests.Persistence;

/// <summary>
/// Copies of the built game started at once on one data folder, each winning another round with its stored
/// solution. VORTELLINE_SHARED_TRIALS sets the number of trials (2 by default).
/// </summary>
public partial class SharedFolderProcessTests
{
    private const int Copies = 4;

    // From the last scripted event: the last shot's flight, the calm wait and the result panel's delay.
    private const int FramesAfterScript = 5400;

    // A first win with every carrot pays 3, 5 and 10 coins.
    private const int CoinsForThreeCarrots = 18;

    [Fact]
    public async Task FourCopiesOnOneDataFolder_EachWinningARound_KeepEveryWinAndEveryCoin()
    {
        int trials = int.TryParse(Environment.GetEnvironmentVariable("VORTELLINE_SHARED_TRIALS"), out int n) ? n : 2;
        var lost = new List<string>();
        for (int trial = 0; trial < trials; trial++)
        {
            string dataDir = Directory.CreateTempSubdirectory("vortelline-shared-").FullName;
            try
            {
                var runs = Enumerable.Range(0, Copies).Select(round => Task.Run(() => GameProcess.Run(Arguments(dataDir, round)))).ToArray();
                foreach ((int code, string output) in await Task.WhenAll(runs))
                    Assert.True(code == 0, output);

                SaveData save = SaveFolder.Decode(File.ReadAllBytes(Path.Combine(dataDir, "Vortelline", "GameData.dat")));
                string[] cells = save.GetValue<string>(PrefKeys.Carrots).Split(',');
                for (int round = 0; round < Copies; round++)
                {
                    if (cells[round] != "3") lost.Add($"trial {trial}: round {round} reads {cells[round]}");
                }
                int coins = save.GetValue<int>(PrefKeys.Coin);
                if (coins != Coin.DefaultCoins + Copies * CoinsForThreeCarrots) lost.Add($"trial {trial}: {coins} coins");
            }
            finally
            {
                Directory.Delete(dataDir, recursive: true);
            }
        }
        Assert.True(lost.Count == 0, string.Join("\n", lost));
    }

    private static string[] Arguments(string dataDir, int round)
    {
        string solution = Path.Combine(AppContext.BaseDirectory, "solutions", "story0", $"level{round}.input");
        string script = File.ReadAllText(solution);
        int lastFrame = script.Split('\n').Select(line => line.Split('#')[0].Trim()).Where(line => line.Length > 0)
            .Max(line => int.Parse(line.Split(' ')[0]));
        string seed = SeedPattern().Match(script).Groups[1].Value;
        return ["--headless", "--data-dir", dataDir, "--story", "0", "--round", round.ToString(), "--input", solution,
            "--seed", seed, "--frames", (lastFrame + FramesAfterScript).ToString()];
    }

    [GeneratedRegex(@"^#[^\n]*\bseed (-?\d+)")]
    private static partial Regex SeedPattern();
}
