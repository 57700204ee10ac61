using System.Globalization;

namespace Vortelline.Platform;

/// <summary>
/// The game's diagnostic log. The file in the data folder gets every line, each with its local time, and keeps
/// the previous run's beside it; stderr gets warnings and errors, and information lines too when
/// <see cref="Verbose"/> is on. Logging is best-effort: a full disk, a
/// vanished file or a closed stderr costs log lines, never the caller's work.
/// </summary>
public static class Log
{
    private static readonly object gate = new();
    private static readonly List<string> errors = new();
    private static readonly ErrorRepeats repeats = new();
    private static TextWriter? file;

    /// <summary>
    /// Every error-level line written since the last <see cref="Reset"/>, for the state file and tests: the first
    /// few of each message and the notes of how often it repeated.
    /// </summary>
    public static IReadOnlyList<string> Errors
    {
        get { lock (gate) { return errors.ToArray(); } }
    }

    /// <summary>Also captured by tests that want to read information lines.</summary>
    public static event Action<string>? Written;

    /// <summary>Set false to keep stderr quiet (tests); the file and the captures still get every line.</summary>
    public static bool ToStderr { get; set; } = true;

    /// <summary>Echoes information lines on stderr as well (--verbose).</summary>
    public static bool Verbose { get; set; }

    /// <summary>The time each file line carries; tests fix it to compare whole files.</summary>
    internal static Func<DateTime> Clock { get; set; } = () => DateTime.Now;

    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss.fff";

    public static void Info(string message) => Write("info", message);

    /// <summary>Something the player may want to know about, such as running without sound; not an error of the run.</summary>
    public static void Warning(string message) => Write("warning", message);

    /// <summary>An error of the run; a message that keeps coming is written a few times, then only counted.</summary>
    public static void Error(string message)
    {
        string? line;
        lock (gate)
        {
            line = repeats.Admit(message);
            if (line != null) errors.Add(line);
        }
        if (line != null) Write("error", line);
    }

    /// <summary>
    /// Sends the log to a file as well, after moving the previous run's file to <see cref="PreviousRunPath"/>, so a
    /// player who restarts after a fault still has its log. A file that cannot be opened only costs us the file copy.
    /// </summary>
    public static void OpenFile(string path)
    {
        lock (gate)
        {
            DropFile();
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                KeepPreviousRun(path);
                file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
            {
                ToStderrQuietly($"[error] cannot open log file {path}: {e.Message}");
            }
        }
    }

    private static void KeepPreviousRun(string path)
    {
        try
        {
            if (File.Exists(path)) File.Move(path, PreviousRunPath(path), overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The old log is overwritten then; this run's log still matters more.
            if (ToStderr) ToStderrQuietly($"[warning] the previous log {path} could not be kept: {e.Message}");
        }
    }

    /// <summary>Where the previous run's log is kept: "log.txt" becomes "log.1.txt".</summary>
    public static string PreviousRunPath(string path) =>
        Path.Combine(Path.GetDirectoryName(path) ?? "", Path.GetFileNameWithoutExtension(path) + ".1" + Path.GetExtension(path));

    /// <summary>Sends the file copy of the log to <paramref name="stream"/>, so a test can make it fail as a full disk does.</summary>
    internal static void OpenStream(Stream stream)
    {
        lock (gate)
        {
            DropFile();
            file = new StreamWriter(stream) { AutoFlush = true };
        }
    }

    /// <summary>Ends the run's log with how often each repeating error came in all.</summary>
    public static void CloseFile()
    {
        List<string> summary;
        lock (gate)
        {
            summary = repeats.Summarise();
            errors.AddRange(summary);
        }
        foreach (string line in summary) Write("error", line);
        lock (gate) { DropFile(); }
    }

    /// <summary>Forgets captured errors and their counts; a new run or test starts clean.</summary>
    public static void Reset()
    {
        lock (gate)
        {
            errors.Clear();
            repeats.Clear();
        }
    }

    private static void Write(string level, string message)
    {
        string line = $"[{level}] {message}";
        lock (gate)
        {
            if (ToStderr && (Verbose || level != "info")) ToStderrQuietly(line);
            WriteToFile($"{Clock().ToString(TimeFormat, CultureInfo.InvariantCulture)} {line}");
        }
        Written?.Invoke(message);
    }

    // The frame's fault handler logs through here, so nothing may escape: a failing file is given up for the run.
    private static void WriteToFile(string line)
    {
        if (file == null) return;
        try
        {
            file.WriteLine(line);
        }
        catch (Exception e)
        {
            DropFile();
            if (ToStderr) ToStderrQuietly($"[error] the log file stopped: {e.Message}");
        }
    }

    private static void DropFile()
    {
        TextWriter? closing = file;
        file = null;
        try
        {
            closing?.Dispose();
        }
        catch (Exception)
        {
            // Its unwritten lines are lost; that is all a failing log file may cost.
        }
    }

    private static void ToStderrQuietly(string line)
    {
        try
        {
            Console.Error.WriteLine(line);
        }
        catch (Exception)
        {
            // Nowhere left to tell.
        }
    }
}
