namespace Vortelline.Platform;

/// <summary>
/// The game's diagnostic log. The file in the data folder gets every line; stderr gets warnings and errors,
/// and information lines too when <see cref="Verbose"/> is on.
/// </summary>
public static class Log
{
    private static readonly object gate = new();
    private static readonly List<string> errors = new();
    private static StreamWriter? file;

    /// <summary>Every error-level line since the last <see cref="Reset"/>, for the state file and tests.</summary>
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

    public static void Info(string message) => Write("info", message);

    /// <summary>Something the player may want to know about, such as running without sound; not an error of the run.</summary>
    public static void Warning(string message) => Write("warning", message);

    public static void Error(string message)
    {
        lock (gate) { errors.Add(message); }
        Write("error", message);
    }

    /// <summary>Sends the log to a file as well; a file that cannot be opened only costs us the file copy.</summary>
    public static void OpenFile(string path)
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"[error] cannot open log file {path}: {e.Message}");
            }
        }
    }

    public static void CloseFile()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    /// <summary>Forgets captured errors; a new run or test starts clean.</summary>
    public static void Reset()
    {
        lock (gate) { errors.Clear(); }
    }

    private static void Write(string level, string message)
    {
        string line = $"[{level}] {message}";
        lock (gate)
        {
            if (ToStderr && (Verbose || level != "info")) Console.Error.WriteLine(line);
            file?.WriteLine(line);
        }
        Written?.Invoke(message);
    }
}
