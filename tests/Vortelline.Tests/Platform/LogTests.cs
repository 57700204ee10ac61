/*
 * Drives the static Log against memory streams, streams that run full and real files, and compares
 * the output with the Written event and the Errors list. Log is shared by the whole process, so
 * the constructor resets it and fixes its clock, and Dispose closes the output and lets the clock
 * run again. Repeated errors are thinned out by the limits in ErrorRepeats. Counts still owed are
 * written by Log.CloseFile, so what a test reads depends on whether it looks before or after that
 * call.
 */
using System.Numerics;
using System.Text;
using Vortelline.Level;
using Vortelline.Persistence;
using Vortelline.Tests.Persistence;
using Vortelline.Tests.Support;

namespace Vortelline.Tests.Platform;

/// <summary>A log that cannot be written costs log lines, never the round or the save.</summary>
public sealed class LogTests : IDisposable
{
    /// <summary>
    /// Collects what reached the stream. ToArray works even on a closed MemoryStream, so the
    /// content can be read after Log.CloseFile.
    /// </summary>
    private readonly MemoryStream disk = new();

    // A fixed clock, so whole files can be compared.
    private static readonly DateTime moment = new(2026, 3, 14, 9, 5, 7, 42);
    /// <summary>
    /// Must be the fixed moment in the log's own time format plus one space, or the comparisons of
    /// whole files fail.
    /// </summary>
    private const string Stamp = "2026-03-14 09:05:07.042 ";

    public LogTests()
    {
        Log.ToStderr = false;
        Log.Reset();
        Log.Clock = () => moment;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    [InlineData(4096)]
    public void FullDisk_LosesLinesOnly(int free)
    {
        Log.OpenStream(new FailingStream(disk, free));
        var told = new List<string>();
        Log.Written += told.Add;

        for (int n = 0; n < 500; n++)
        {
            Log.Info($"line {n}");
            Log.Error($"error {n}");
        }

        Log.Written -= told.Add;
        // Listeners get all 500 infos and 500 errors, whatever the disk does. The error texts all
        // differ, so none is held back as a repeat, and 500 has to stay within
        // ErrorRepeats.MaxDistinct.
        Assert.Equal(1000, told.Count);
        Assert.Equal(500, Log.Errors.Count);
        string written = Encoding.UTF8.GetString(disk.ToArray());
        string everything = string.Concat(Enumerable.Range(0, 500).Select(n => $"{Stamp}[info] line {n}{Environment.NewLine}{Stamp}[error] error {n}{Environment.NewLine}"));
        // The text is plain ASCII, so characters equal bytes. With 30 free, the 24 characters of
        // the stamp and the 6 of "[info]" fit and the line is cut there.
        Assert.Equal(free, written.Length);
        Assert.StartsWith(written, everything, StringComparison.Ordinal);
        Log.CloseFile();
    }

    [Fact]
    public void FaultEveryFrame_WithTheLogOnAFullDisk_TheFramesGoOn()
    {
        var engine = new Engine(true, new ScriptedInput(Array.Empty<InputEvent>()), 0, new Vector2(1280, 720));
        Log.OpenStream(new FailingStream(disk, 0));
        var faulty = new GameObject("faulty");
        int steps = 0;
        faulty.AddComponent<Scene.Probe>().OnUpdate = _ =>
        {
            // Counted before the throw, so the total shows that the probe is still called after it
            // has failed.
            steps++;
            throw new InvalidOperationException("broken");
        };
        engine.Scene.Add(faulty);

        for (int n = 0; n < 10; n++) engine.Frame();

        Assert.Equal(10, steps);
        // Three in full, then the note of the tenth.
        Assert.Equal(ErrorRepeats.WrittenInFull + 1, Log.Errors.Count);
    }

    /// <summary>
    /// The notes on repeats quote this first line, without the stack trace.
    /// </summary>
    private const string Fault = "Probe on 'faulty' failed: System.InvalidOperationException: broken";

    // A fault as the frame logs it: the first line names it, the stack trace follows.
    private const string FaultWithStack = Fault + "\n   at Vortelline.Tests.Platform.Scene.Probe.Update()";

    /// <summary>
    /// Each row gives the number of identical errors, the lines expected while the log is open, and
    /// those added when it closes. Four errors leave one unwritten, so the closing adds a sum; at
    /// ten the note has just told the full count, so nothing is left to add.
    /// </summary>
    public static TheoryData<int, string[], string[]> Repeats => new()
    {
        { 1, [FaultWithStack], [] },
        { 3, [FaultWithStack, FaultWithStack, FaultWithStack], [] },
        { 4, [FaultWithStack, FaultWithStack, FaultWithStack], ["Repeated 4 times in all: " + Fault] },
        { 10, [FaultWithStack, FaultWithStack, FaultWithStack, "Repeated 10 times so far: " + Fault], [] },
        {
            3600,
            [FaultWithStack, FaultWithStack, FaultWithStack, "Repeated 10 times so far: " + Fault, "Repeated 100 times so far: " + Fault, "Repeated 1000 times so far: " + Fault],
            ["Repeated 3600 times in all: " + Fault]
        },
    };

    [Theory]
    [MemberData(nameof(Repeats))]
    public void AnErrorThatKeepsComing_IsWrittenThreeTimes_ThenCountedAtEveryTenfold_AndSummedUpAtTheEnd(int times, string[] written, string[] atTheEnd)
    {
        Log.OpenStream(disk);

        for (int n = 0; n < times; n++) Log.Error(FaultWithStack);
        // Has to come before Log.CloseFile, which appends the closing sums to the same list.
        Assert.Equal(written, Log.Errors);
        Log.CloseFile();

        Assert.Equal(written.Concat(atTheEnd), Log.Errors);
        string file = Encoding.UTF8.GetString(disk.ToArray());
        Assert.Equal(string.Concat(written.Concat(atTheEnd).Select(l => Stamp + "[error] " + l + Environment.NewLine)), file);
    }

    [Fact]
    public void ErrorsThatDifferEveryTime_StopAtTheCap_AndTheRestAreCounted()
    {
        // The first MaxDistinct texts are written, the sixth-last error being the last of them.
        // The next one brings the single notice, and all five beyond the cap are counted for the
        // end.
        for (int n = 0; n < ErrorRepeats.MaxDistinct + 5; n++) Log.Error($"frame {n}: index out of range");
        Assert.Equal(ErrorRepeats.MaxDistinct + 1, Log.Errors.Count);
        Assert.Equal($"More than {ErrorRepeats.MaxDistinct} different errors: new ones are counted, not written.", Log.Errors[^1]);

        // One already written goes on as before.
        Log.Error("frame 0: index out of range");
        // This is the second time for this text, still within the three written in full, so the
        // cap does not hold it back.
        Assert.Equal("frame 0: index out of range", Log.Errors[^1]);
        // The closing sum reaches Log.Errors although this test opened no file or stream.
        Log.CloseFile();
        Assert.Equal($"5 errors beyond the first {ErrorRepeats.MaxDistinct} different ones were not written.", Log.Errors[^1]);
    }

    [Fact]
    public void AfterReset_AnErrorIsWrittenInFullAgain()
    {
        // Five errors use up the three written in full. Without the reset, a sixth would be
        // counted and not written.
        for (int n = 0; n < 5; n++) Log.Error(Fault);
        Log.Reset();

        Log.Error(Fault);

        Assert.Equal([Fault], Log.Errors);
    }

    [Fact]
    public void LogFolderThatCannotBeCreated_TheGameGoesOn()
    {
        // An ordinary file sits where the log path needs a folder, so creating the folders below
        // it must fail.
        string blocker = Path.Combine(Directory.CreateTempSubdirectory("vortelline-log-").FullName, "file");
        File.WriteAllBytes(blocker, [1]);

        Log.OpenFile(Path.Combine(blocker, "Vortelline", "log.txt"));
        Log.Info("still here");

        Assert.Equal([1], File.ReadAllBytes(blocker));
        Directory.Delete(Path.GetDirectoryName(blocker)!, recursive: true);
    }

    [Fact]
    public void RoundWon_WithTheDiskFillingUpUnderTheLog_IsWonAndSaved()
    {
        // The round writes about 1.5 kB of log; the disk fills up at the win.
        const int free = 1000;
        Log.OpenStream(new FailingStream(disk, free));
        using var run = GameRun.Start(0, 1, input: WinningShots.WinterRound1, seed: 1, screen: new Vector2(1280, 720));

        run.RunUntil(() => InScene.Round.Phase == GameState.ResultScreen, 1500);
        run.Frames(120);

        // A disk filled to the last byte proves that the log really hit the limit during this run;
        // otherwise the checks below would show nothing about a failing log.
        Assert.Equal(free, disk.Length);
        Assert.Equal(2, VortelSave.Carrots[0, 1]);
        Assert.Equal(Coin.DefaultCoins + 8, Coin.GetCoins());
        SaveData saved = SaveFolder.Decode(File.ReadAllBytes(run.SaveFile));
        Assert.StartsWith("-1,2,", saved.GetValue<string>(PrefKeys.Carrots), StringComparison.Ordinal);
    }

    [Fact]
    public void EachRun_KeepsThePreviousRunsLog_AndOnlyThatOne()
    {
        string folder = Directory.CreateTempSubdirectory("vortelline-log-").FullName;
        string path = Path.Combine(folder, "log.txt");
        try
        {
            // Three runs are needed to see a log dropped: the third moves the second's log to
            // log.1.txt, and the first's is gone.
            foreach (string run in new[] { "first", "second", "third" })
            {
                Log.OpenFile(path);
                Log.Info($"{run} run");
                Log.CloseFile();
            }

            Assert.Equal($"{Stamp}[info] third run{Environment.NewLine}", File.ReadAllText(path));
            Assert.Equal($"{Stamp}[info] second run{Environment.NewLine}", File.ReadAllText(Path.Combine(folder, "log.1.txt")));
            Assert.Equal(["log.1.txt", "log.txt"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void ALine_CarriesTheTimeItWasWritten()
    {
        Log.Clock = () => DateTime.Now;
        Log.OpenStream(disk);
        DateTime before = DateTime.Now;

        Log.Warning("late");

        string line = Encoding.UTF8.GetString(disk.ToArray());
        Assert.EndsWith(" [warning] late" + Environment.NewLine, line);
        // Cutting by the pattern's length works because the written time has as many characters as
        // the pattern.
        DateTime written = DateTime.ParseExact(line[..Log.TimeFormat.Length], Log.TimeFormat, System.Globalization.CultureInfo.InvariantCulture);
        // The written time has lost all below a millisecond and can lie just before the moment
        // taken earlier, hence the millisecond of slack.
        Assert.InRange(written, before.AddMilliseconds(-1), DateTime.Now);
    }

    public void Dispose()
    {
        Log.CloseFile();
        Log.Clock = () => DateTime.Now;
    }
}
