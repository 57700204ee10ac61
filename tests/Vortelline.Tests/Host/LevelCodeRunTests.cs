/*
 * Runs the game headless with rounds packed into share codes and reads the state it writes as
 * JSON. The first test plays the same winning script on the shipped round and on its code and
 * compares the two states; the second checks that an area stored in the code decides where the
 * round opens.
 */
using System.Text.Json.Nodes;
using Vortelline.Tests.Level;
using Vortelline.Tests.Support;

namespace Vortelline.Tests.Host;

/// <summary>A round opened from its share code on the command line plays as the round itself does.</summary>
public class LevelCodeRunTests
{
    [Fact]
    public void AShippedRoundsCode_PlaysTheWinningShots_ToTheSameStateAsTheRound()
    {
        string folder = Directory.CreateTempSubdirectory("vortelline-code-").FullName;
        try
        {
            string script = Path.Combine(folder, "win.input");
            File.WriteAllText(script, WinningShots.WinterRound1);
            string code = LevelCode.Encode(LevelCodeTests.Shipped(0, 1));
            // Seed, size, script and frame count are the same for both runs, so only the source of
            // the level differs. Each run has its own data folder, so nothing saved by the first
            // reaches the second.
            JsonObject Run(string name, params string[] round)
            {
                string state = Path.Combine(folder, name + ".json");
                (int status, string output) = GameProcess.Run([.. round, "--headless", "--round", "1", "--seed", "1", "--size", "1280x720", "--input", script,
                    "--frames", $"{WinningShots.WinterRound1ResultFrame + 10}", "--state-json", state, "--data-dir", Path.Combine(folder, name)]);
                Assert.True(status == GameHost.ExitOk, output);
                var json = JsonNode.Parse(File.ReadAllText(state))!.AsObject();
                // The render part is left out, so the comparison covers the rest of the state.
                json.Remove("render");
                return json;
            }

            JsonObject shipped = Run("shipped");
            JsonObject fromCode = Run("code", "--level-code", code);

            // Without this check two runs that both missed the win could still match.
            Assert.Equal("ResultScreen", shipped["gs"]!.GetValue<string>());
            Assert.Equal(shipped.ToJsonString(), fromCode.ToJsonString());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void ACodeWithAnArea_OpensItsRoundThere()
    {
        string folder = Directory.CreateTempSubdirectory("vortelline-code-").FullName;
        try
        {
            string state = Path.Combine(folder, "state.json");
            (int status, string output) = GameProcess.Run(["--headless", "--level-code", LevelCode.Encode(LevelCodeTests.Shipped(0, 1), 2), "--round", "30",
                "--frames", "5", "--state-json", state, "--data-dir", folder]);
            Assert.True(status == GameHost.ExitOk, output);

            // The level is area 0's round 1, but the code carries area 2 and no --story overrides
            // it, so 2 can only come from the code.
            Assert.Equal(2, JsonNode.Parse(File.ReadAllText(state))!["menu"]!["story"]!.GetValue<int>());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
