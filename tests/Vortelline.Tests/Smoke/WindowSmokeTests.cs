/*
 * Runs the built game as a separate process and judges it from outside, by its exit code, console
 * output, state JSON and screenshot. Tests that need files make a temporary folder, keep the
 * game's data in it, and delete it in a finally block, so no saved data passes from one test to
 * another. The exit code is asserted first, with the output as the failure message, because a
 * failed run may leave no file to read.
 */
using Vortelline.Tests.Support;

namespace Vortelline.Tests.Smoke;

/// <summary>
/// Tests marked DisplayFact are skipped on Linux when DISPLAY is empty. The plain Fact and Theory
/// tests run headless, only check resources, or set DISPLAY themselves, so they need no screen.
/// </summary>
public class WindowSmokeTests
{
    /// <summary>
    /// Starts straight in a round, with no menus or input, and stops after 90 frames.
    /// </summary>
    [DisplayFact]
    public void ARound_DrawnInAWindow_IsNotBlank()
    {
        string folder = Directory.CreateTempSubdirectory("vortelline-window-").FullName;
        try
        {
            string shot = Path.Combine(folder, "shot.png");
            string state = Path.Combine(folder, "state.json");
            (int code, string output) = GameProcess.Run(new[] { "--story", "0", "--round", "1", "--frames", "90", "--screenshot", shot, "--data-dir", folder, "--state-json", state });

            Assert.True(code == 0, output);
            using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(state));
            System.Text.Json.JsonElement render = doc.RootElement.GetProperty("render");
            Assert.Equal(90, render.GetProperty("logicFrames").GetInt32());
            // Logic must run all 90 frames, but drawing may skip some, so only the bounds are
            // checked: at least one frame drawn and no more than the logic ran.
            Assert.InRange(render.GetProperty("drawnFrames").GetInt32(), 1, 90);
            Assert.InRange(render.GetProperty("renderScale").GetDouble(), 0.1, 1.0);
            // The shipped font and window icon are read by the window itself; either missing is an error of the run.
            Assert.Empty(doc.RootElement.GetProperty("errors").EnumerateArray().Select(e => e.GetString()));
            PngImage png = PngImage.Read(shot);
            Assert.Equal((1280, 720), (png.Width, png.Height));
            // The count is of coarse colours on a sparse grid, not of exact ones. A flat fill
            // would give 1.
            Assert.True(png.DistinctColours() > 200, $"only {png.DistinctColours()} colours");
            // Sky above, ground below: the picture is not one flat fill.
            Assert.NotEqual(png.Pixel(640, 20), png.Pixel(640, 700));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Both screens come from one script of taps; only the number of frames decides which of them
    /// the run ends on.
    /// </summary>
    [DisplayFact]
    public void TheMainScreenAndTheRoundScreen_DrawnInAWindow_AreNotBlank()
    {
        string folder = Directory.CreateTempSubdirectory("vortelline-menus-").FullName;
        try
        {
            // Where the buttons are comes from headless runs' state files, as an outside check would find them.
            var taps = new ScriptedTaps(folder).Tap(510, "play").Tap(560, "story", 0);
            // Stopping at 510 leaves the main screen up, while 600 frames take in both taps, at
            // 510 and 560, and end on the list of rounds. Each pass has its own data folder, so
            // the second does not start from what the first saved.
            foreach ((string name, int frames) in new[] { ("main", 510), ("rounds", 600) })
            {
                string shot = Path.Combine(folder, name + ".png");
                string state = Path.Combine(folder, name + ".json");
                (int code, string output) = GameProcess.Run(["--frames", frames.ToString(), "--input", taps.Write(), "--screenshot", shot, "--state-json", state, "--data-dir", Path.Combine(folder, name)]);

                Assert.True(code == 0, output);
                using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(state));
                // The state file gives the menu as a number: 1 on the main screen, 3 once a story
                // has been chosen.
                Assert.Equal(name == "main" ? 1 : 3, doc.RootElement.GetProperty("menu").GetProperty("phase").GetInt32());
                PngImage png = PngImage.Read(shot);
                Assert.Equal((1280, 720), (png.Width, png.Height));
                Assert.True(png.DistinctColours() > 200, $"{name}: only {png.DistinctColours()} colours");
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The two runs share one data folder, because the choice made in the first must be saved there
    /// for the second to find.
    /// </summary>
    [DisplayFact]
    public void FullScreen_ChosenOnTheSettingsPanel_OpensTheNextStartOnTheWholeScreen()
    {
        string folder = Directory.CreateTempSubdirectory("vortelline-fullscreen-").FullName;
        try
        {
            // The first tap opens the panel and the second, ten frames later, changes the
            // full-screen row. The run goes on to frame 530, ten frames past that tap.
            var taps = new ScriptedTaps(folder).Tap(510, "settings").Tap(520, "settingValue", (int)SettingRow.FullScreen);
            string data = Path.Combine(folder, "data");
            (int code, string output) = GameProcess.Run(["--frames", "530", "--input", taps.Write(), "--data-dir", data]);
            Assert.True(code == 0, output);

            string shot = Path.Combine(folder, "next.png");
            (code, output) = GameProcess.Run(["--story", "0", "--round", "1", "--frames", "30", "--screenshot", shot, "--data-dir", data]);

            Assert.True(code == 0, output);
            PngImage png = PngImage.Read(shot);
            // Full screen is recognised only by the picture not having the usual window size, so
            // this needs a display that is not itself 1280x720.
            Assert.NotEqual((1280, 720), (png.Width, png.Height));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Escape and then A, ten frames later, must end a run that was allowed 3000 frames.
    /// </summary>
    [Fact]
    public void QuittingOnTheMainScreen_EndsTheRunAtOnce_WithItsStateFile()
    {
        string folder = Directory.CreateTempSubdirectory("vortelline-quit-").FullName;
        try
        {
            string state = Path.Combine(folder, "state.json");
            string input = Path.Combine(folder, "input.txt");
            File.WriteAllLines(input, ["520 key Escape", "530 key A"]);
            (int code, string output) = GameProcess.Run(["--headless", "--frames", "3000", "--input", input, "--state-json", state, "--data-dir", folder]);

            Assert.True(code == 0, output);
            using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(state));
            // The count equals the frame of the A key. A run that ignored the keys would report
            // 3000.
            Assert.Equal(530, doc.RootElement.GetProperty("render").GetProperty("logicFrames").GetInt32());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// One case gives DISPLAY no value, the other names a server that does not answer.
    /// WAYLAND_DISPLAY is cleared in both, so the window library cannot open its window there
    /// instead.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(":4097")] // a display no server offers, which once crashed inside the window library
    public void WithoutADisplay_TheGameSaysSoInOneLine_AndExitsWithTwo(string? display)
    {
        (int code, string output) = GameProcess.Run(new[] { "--frames", "5" }, new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null });

        Assert.True(code == 2, $"status {code}: {output}");
        // Trim drops the final line break, which would otherwise count as a second, empty piece. A
        // stack trace would add lines and fail here.
        Assert.Single(output.Trim().Split('\n'));
        Assert.StartsWith("Vortelline needs a display to open its window", output);
        Assert.Contains("--headless", output);
    }

    /// <summary>
    /// Starts an X server of its own, so that the display exists and only OpenGL is lacking.
    /// </summary>
    [DisplayFact]
    public void ADisplayWithoutOpenGl_IsSaidInOneLine_AndExitsWithTwo()
    {
        // An X server without GLX: the window library once took the whole process down on it.
        string display = $":{4300 + Environment.ProcessId % 600}";
        // The display number lies between 4300 and 4899 and follows the process id, so that test
        // processes running side by side seldom meet: id 12345 gives :4645.
        using var server = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("Xvfb", [display, "-extension", "GLX", "-nolisten", "tcp"]) { RedirectStandardError = true })!;
        try
        {
            // The slice drops the colon, so :4645 is looked for as X4645.
            string socket = $"/tmp/.X11-unix/X{display[1..]}";
            // The server needs a moment before it accepts clients. This waits for its socket for
            // up to 100 times 50 ms, five seconds, and then goes on either way, leaving the
            // verdict to the assertions.
            for (int i = 0; i < 100 && !File.Exists(socket); i++) Thread.Sleep(50);

            (int code, string output) = GameProcess.Run(new[] { "--frames", "5" }, new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null });

            Assert.True(code == 2, $"status {code}: {output}");
            Assert.Single(output.Trim().Split('\n'));
            Assert.StartsWith("Vortelline needs a display to open its window", output);
            // A missing display is reported with the same opening words, so this phrase is what
            // pins the reason to OpenGL.
            Assert.Contains("offers no OpenGL", output);
        }
        finally
        {
            // Disposing the Process object only releases the handle; without the kill the server
            // would outlive the test.
            server.Kill();
        }
    }

    /// <summary>
    /// DISPLAY is cleared to show that the check opens no window.
    /// </summary>
    [Fact]
    public void TheResourceCheck_FindsEverything_WithoutADisplay()
    {
        string folder = Directory.CreateTempSubdirectory("vortelline-check-").FullName;
        try
        {
            (int code, string output) = GameProcess.Run(new[] { "--check-resources", "--data-dir", folder }, new Dictionary<string, string?> { ["DISPLAY"] = null });

            Assert.True(code == 0, output);
            // The comma and space before the zero keep a count such as "10 missing" from matching.
            Assert.Matches(@"\d+ resources, 0 missing", output);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Checks the state file's fields against the arguments given, and the values a run without a
    /// window must report.
    /// </summary>
    [Fact]
    public void AHeadlessRun_WritesItsStateFile()
    {
        string folder = Directory.CreateTempSubdirectory("vortelline-state-").FullName;
        try
        {
            string state = Path.Combine(folder, "state.json");
            (int code, string output) = GameProcess.Run(new[] { "--headless", "--story", "0", "--round", "2", "--frames", "60", "--state-json", state, "--data-dir", folder });

            Assert.True(code == 0, output);
            using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(state));
            System.Text.Json.JsonElement root = doc.RootElement;
            Assert.Equal(2, root.GetProperty("round").GetInt32());
            Assert.Equal(60, root.GetProperty("frame").GetInt32());
            Assert.Equal("Play", root.GetProperty("gs").GetString());
            Assert.Equal("mVL_winter", root.GetProperty("music").GetString());
            Assert.True(root.GetProperty("items").GetArrayLength() > 5);
            Assert.Equal(0, root.GetProperty("errors").GetArrayLength());
            System.Text.Json.JsonElement render = root.GetProperty("render");
            // A headless run steps the logic for all 60 frames and draws none.
            Assert.Equal((0, 60), (render.GetProperty("drawnFrames").GetInt32(), render.GetProperty("logicFrames").GetInt32()));
            Assert.True(render.GetProperty("wallSeconds").GetDouble() > 0);
            Assert.Equal("auto", render.GetProperty("quality").GetString());
            // A windowed run may report anything from 0.1 to 1.0; here the scale must stand at
            // exactly 1.
            Assert.Equal(1.0, render.GetProperty("renderScale").GetDouble());
            Assert.False(render.GetProperty("msaa").GetBoolean());
            // The log goes in a Vortelline folder below the one passed as the data folder.
            Assert.True(File.Exists(Path.Combine(folder, "Vortelline", "log.txt")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
