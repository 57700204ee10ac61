using System.Text.Json.Nodes;

namespace Vortelline.Tests.Host;

/// <summary>A kept play, watched with --replay in a fresh data folder, ends as the play did.</summary>
public class ReplayRunTests
{
    [Fact]
    public void AKeptPlay_WatchedWithReplay_EndsInTheStateOfThePlay()
    {
        string folder = Directory.CreateTempSubdirectory("vortelline-replay-").FullName;
        try
        {
            string script = Path.Combine(folder, "win.input");
            File.WriteAllText(script, WinningShots.WinterRound1);
            string frames = $"{WinningShots.WinterRound1ResultFrame + 5}";
            string played = Run(folder, "played", "--story", "0", "--round", "1", "--seed", "1", "--size", "1280x720", "--input", script, "--frames", frames);
            string replay = Path.Combine(folder, "played", "Vortelline", BestPlays.FolderName, "story0-round1.replay");
            Assert.True(File.Exists(replay), "the won play was not kept");

            string watched = Run(folder, "watched", "--replay", replay, "--frames", frames);

            Assert.Equal(played, watched);
            Assert.Contains("\"gs\":\"ResultScreen\"", watched);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void AReplayThatDoesNotRead_StopsTheGameWithOneLine()
    {
        string folder = Directory.CreateTempSubdirectory("vortelline-replay-").FullName;
        try
        {
            string replay = Path.Combine(folder, "bad.replay");
            File.WriteAllText(replay, "# story 0 round 1, seed 1, 1280x720\n");

            (int status, string output) = GameProcess.Run(["--headless", "--replay", replay, "--data-dir", folder]);

            Assert.Equal(GameHost.ExitUsage, status);
            Assert.Equal($"Vortelline: replay \"{replay}\" is damaged: the replay has no \"# play:\" line", output.Trim());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static string Run(string folder, string name, params string[] args)
    {
        string state = Path.Combine(folder, name + ".json");
        (int status, string output) = GameProcess.Run([.. args, "--headless", "--state-json", state, "--data-dir", Path.Combine(folder, name)]);
        Assert.True(status == GameHost.ExitOk, output);
        var json = JsonNode.Parse(File.ReadAllText(state))!.AsObject();
        json.Remove("render");
        return json.ToJsonString();
    }
}
