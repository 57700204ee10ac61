using System.Text.Json.Nodes;
using Vortelline.Tests.Level;

namespace Vortelline.Tests.Host;

/// <summary>A kept play, watched with --replay in a fresh data folder, ends as the play did.</summary>
public class ReplayRunTests
{
    public static TheoryData<string, bool> Plays() => new()
    {
        { "the kept best play of a shipped round", false },
        // Its level travels in the replay: the fresh data folder has no other way to know it.
        { "a saved replay of a round opened from its code", true },
    };

    [Theory]
    [MemberData(nameof(Plays))]
    public void APlay_WatchedWithReplayInAFreshDataFolder_EndsInTheStateOfThePlay(string name, bool fromCode)
    {
        string folder = Directory.CreateTempSubdirectory("vortelline-replay-").FullName;
        try
        {
            string script = Path.Combine(folder, "win.input");
            int saveAt = WinningShots.WinterRound1ResultFrame + 300;
            File.WriteAllText(script, WinningShots.WinterRound1 + $"{saveAt} key E\n");
            // Round 1's level as round 2 is not round 2's own level.
            string[] round = fromCode ? ["--level-code", LevelCode.Encode(LevelCodeTests.Shipped(0, 1)), "--round", "2"] : ["--round", "1"];
            string played = Run(folder, "played", [.. round, "--seed", "1", "--size", "1280x720", "--input", script, "--frames", $"{saveAt + 2}"]);
            string replays = Path.Combine(folder, "played", "Vortelline", BestPlays.FolderName);
            string replay = fromCode ? Path.Combine(replays, ReplayFile.SavedFolderName, "story0-round2-1.replay") : Path.Combine(replays, "story0-round1.replay");
            Assert.True(File.Exists(replay), $"{name}: no replay was written");
            // A round that is not the shipped one never takes the shipped round's place as its best play.
            Assert.Equal(fromCode, !File.Exists(Path.Combine(replays, "story0-round2.replay")) && !File.Exists(Path.Combine(replays, "story0-round1.replay")));

            string watched = Run(folder, "watched", "--replay", replay, "--frames", $"{saveAt + 2}");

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
        // The play's own run has just saved its replay, with a click, which greys the button there.
        json["sounds"] = new JsonArray([.. json["sounds"]!.AsArray().Select(n => n!.GetValue<string>()).Where(n => n != MenuSounds.Click).Select(n => JsonValue.Create(n))]);
        foreach (JsonNode? button in json["buttons"]!.AsArray())
        {
            if (button!["kind"]!.GetValue<string>() == ButtonKinds.SaveReplay) button.AsObject().Remove("enabled");
        }
        return json.ToJsonString();
    }
}
