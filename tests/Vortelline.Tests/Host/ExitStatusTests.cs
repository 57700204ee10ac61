/*
 * Starts the game as a separate process with faulty or unusual arguments and checks its exit
 * status and printed output. Runs supplies the cases, and Fixtures builds a fresh folder for each,
 * whose path replaces "{dir}" in both the arguments and the expected line. Bad arguments and
 * unreadable inputs end in ExitUsage, an output file that cannot be written in ExitFailure, and a
 * screenshot asked for without a window only in a notice with ExitOk.
 */
namespace Vortelline.Tests.Host;

/// <summary>Every way a run can go wrong on the command line ends with its own status and one line that says what and where.</summary>
public class ExitStatusTests
{
    // "{dir}" stands for a fresh folder holding the fixtures: "bad.bytes" (a level file cut to five bytes) and
    // "blocker" (a file where a folder is expected).
    public static TheoryData<string, string[], int, string> Runs() => new()
    {
        { "version", ["--version"], GameHost.ExitOk, "Vortelline " + GameVersion.Text },
        { "an area past the last", ["--headless", "--story", "6", "--round", "0"], GameHost.ExitUsage, "--story takes a whole number from 0 to 5, not \"6\"" },
        { "a round past the last", ["--headless", "--story", "0", "--round", "30"], GameHost.ExitUsage, "--round takes a whole number from 0 to 29, not \"30\"" },
        { "an unknown option", ["--fly"], GameHost.ExitUsage, "unknown option --fly (--help lists the options)" },
        { "a missing level file", ["--headless", "--level-file", "{dir}/none.bytes"], GameHost.ExitUsage, "level file \"{dir}/none.bytes\" cannot be read" },
        { "a damaged level file", ["--headless", "--level-file", "{dir}/bad.bytes"], GameHost.ExitUsage, "level file \"{dir}/bad.bytes\" is damaged" },
        { "a folder as level file", ["--headless", "--level-file", "{dir}"], GameHost.ExitUsage, "level file \"{dir}\" cannot be read: it is a folder" },
        { "a bad share code", ["--headless", "--level-code", "VL1AAAA"], GameHost.ExitUsage, "This is not a round code that can be played: it is cut short." },
        { "a replay with a script", ["--headless", "--replay", "{dir}/bad.bytes", "--input", "{dir}/blocker"], GameHost.ExitUsage, "--replay brings its own round and input" },
        { "a file and a code", ["--headless", "--level-file", "{dir}/bad.bytes", "--level-code", "VL1AAAA"], GameHost.ExitUsage, "--level-file and --level-code name two rounds" },
        { "a state file under a file", ["--headless", "--state-json", "{dir}/blocker/state.json"], GameHost.ExitFailure, "State file \"{dir}/blocker/state.json\" cannot be written" },
        { "a folder as state file", ["--headless", "--state-json", "{dir}"], GameHost.ExitFailure, "State file \"{dir}\" cannot be written: it is a folder" },
        { "a screenshot headless", ["--headless", "--screenshot", "{dir}/shot.png"], GameHost.ExitOk, "A screenshot needs a window; \"{dir}/shot.png\" was not taken" },
    };

    /// <summary>
    /// The name column takes no part in the run; it only labels the failure messages.
    /// </summary>
    [Theory]
    [MemberData(nameof(Runs))]
    public void ARun_EndsWithItsStatus_AndOneLine(string name, string[] args, int status, string line)
    {
        string folder = Fixtures();
        try
        {
            // The added options let a run that does start end after three frames, and keep its
            // data inside the folder that is deleted afterwards.
            string[] withData = [.. args.Select(a => a.Replace("{dir}", folder)), "--frames", "3", "--data-dir", Path.Combine(folder, "data")];

            (int code, string output) = GameProcess.Run(withData);

            // Checked before the line count, and with the output in the message, so a wrong status
            // shows what the game said.
            Assert.True(code == status, $"{name}: status {code}, {output}");
            string[] lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            // Exactly one line: a silent failure fails here as much as a stack trace or a second
            // message does.
            Assert.True(lines.Length == 1, $"{name}: {output}");
            // The expected text needs the same replacement as the arguments, since the game names
            // the real path. It may be only a part of the line.
            Assert.Contains(line.Replace("{dir}", folder), lines[0]);
            // The built-in round's path means nothing to a player who named their own file.
            Assert.DoesNotContain("Game/Rounds", output);
        }
        finally
        {
            // Runs after a failed assertion too, so no fixtures pile up in the temporary folder.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Runs without --headless, because only a windowed run gets as far as writing the screenshot.
    /// </summary>
    [DisplayFact]
    public void AScreenshotThatCannotBeWritten_FailsTheRun_WithOneLineNamingIt()
    {
        string folder = Fixtures();
        try
        {
            // "blocker" is a file, so no path below it can be created.
            string shot = Path.Combine(folder, "blocker", "shot.png");

            (int code, string output) = GameProcess.Run(["--story", "0", "--round", "1", "--frames", "3", "--screenshot", shot, "--data-dir", Path.Combine(folder, "data")]);

            Assert.True(code == GameHost.ExitFailure, output);
            // Other lines may appear here, unlike in the theory above, but only one may report the
            // screenshot.
            Assert.Single(output.Split('\n'), l => l.Contains($"Screenshot \"{shot}\" could not be written"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Each call makes a folder with a unique name, so tests running side by side do not share
    /// files. The caller has to delete it.
    /// </summary>
    private static string Fixtures()
    {
        string folder = Directory.CreateTempSubdirectory("vortelline-exit-").FullName;
        // Five bytes are too few for a level, so the file opens but is reported as damaged, not as
        // unreadable.
        File.WriteAllBytes(Path.Combine(folder, "bad.bytes"), [3, 0, 0, 0, 1]);
        File.WriteAllBytes(Path.Combine(folder, "blocker"), [1]);
        return folder;
    }
}
