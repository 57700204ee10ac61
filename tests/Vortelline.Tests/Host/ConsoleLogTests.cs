using Vortelline.Tests.Support;

namespace Vortelline.Tests.Host;

/// <summary>The console carries warnings and errors; the log file, and the console under --verbose, carry everything.</summary>
public class ConsoleLogTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void InformationLines_ReachTheConsoleOnlyWhenVerbose_AndTheLogFileAlways(bool verbose)
    {
        string folder = Directory.CreateTempSubdirectory("vortelline-log-").FullName;
        try
        {
            // Straight into a round, whose start logs the saved carrot record.
            var args = new List<string> { "--headless", "--story", "0", "--round", "0", "--frames", "5", "--data-dir", folder };
            if (verbose) args.Add("--verbose");

            (int code, string output) = GameProcess.Run(args);

            Assert.True(code == 0, output);
            Assert.Equal(verbose, output.Contains("[info]"));
            string logged = File.ReadAllText(Path.Combine(folder, "Vortelline", "log.txt"));
            // The saved carrot record is one of the information lines that used to flood the console.
            Assert.Contains("[info] carrots:", logged);
            Assert.Contains("[info] Audio:", logged);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [DisplayFact]
    public void AWindowedRun_SaysAtMostOnceThatThereIsNoSound_AndNothingOfTheDeviceProbing()
    {
        string folder = Directory.CreateTempSubdirectory("vortelline-quiet-").FullName;
        try
        {
            (int code, string output) = GameProcess.Run(new[] { "--story", "0", "--round", "0", "--frames", "5", "--data-dir", folder });

            Assert.True(code == 0, output);
            string[] lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            Assert.True(lines.Length <= 1, output);
            Assert.All(lines, l => Assert.StartsWith("[warning] No sound device", l));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
