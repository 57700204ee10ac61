using System.Globalization;

namespace Vortelline.Platform;

/// <summary>
/// Replaces a file's content so that a crash, a kill or a full disk at any moment leaves either
/// the old content or the new one, never a mix or a truncated file.
/// </summary>
public static class AtomicFile
{
    private const string TEMP_END = ".tmp";

    // Longer than any write takes, so a temporary file this old belongs to no write in progress.
    private static readonly TimeSpan staleAge = TimeSpan.FromMinutes(10);

    /// <summary>Lets a test stand between the writer and the temporary file, to make a write fail part-way.</summary>
    internal static Func<Stream, Stream>? interceptForTests;

    /// <summary>
    /// Whether writes wait for the disk. Only a test that starts the game thousands of times over mutated files
    /// turns it off: what it checks is what is read and kept, which the waiting does not change.
    /// </summary>
    internal static bool durable = true;

    /// <summary>Draws the random part of temporary names; a test seeds it to know the next name.</summary>
    internal static Random tempNames = Random.Shared;

    /// <summary>
    /// A fresh temporary name for a write to <paramref name="path"/>, in the same folder: the process id and a
    /// random part keep copies of the game that share a data folder out of each other's way.
    /// </summary>
    public static string NewTempPath(string path) => TempName(path, Environment.ProcessId, tempNames);

    internal static string TempName(string path, int processId, Random random) =>
        string.Create(CultureInfo.InvariantCulture, $"{path}.{processId}.{random.Next():x8}{TEMP_END}");

    /// <summary>Whether <paramref name="candidate"/> is named like a temporary file of a write to <paramref name="path"/>.</summary>
    public static bool IsTempOf(string path, string candidate) =>
        candidate.StartsWith(path + ".", StringComparison.Ordinal) && candidate.EndsWith(TEMP_END, StringComparison.Ordinal);

    /// <summary>
    /// Writes <paramref name="bytes"/> to a temporary file in the same folder, flushes it to the disk, renames it
    /// over <paramref name="path"/> and flushes the folder, so that the rename too outlives a power cut.
    /// File-system errors go to the caller; the old file is then untouched.
    /// </summary>
    /// <param name="unixMode">the permissions the file is created with on Unix (a secret's 600); null leaves them to the umask.</param>
    public static void Write(string path, byte[] bytes, UnixFileMode? unixMode = null)
    {
        (string temp, FileStream file) = CreateTemp(path, unixMode);
        try
        {
            using (file)
            {
                Stream output = interceptForTests?.Invoke(file) ?? file;
                output.Write(bytes);
                output.Flush();
                file.Flush(flushToDisk: durable);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        if (durable) FolderSync.Flush(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    /// <summary>
    /// Deletes temporary files of writes to <paramref name="path"/> that a crash left behind. Only files old
    /// enough to belong to no running write are touched; folders and anything that cannot be deleted stay.
    /// </summary>
    public static void DeleteStaleTemps(string path)
    {
        string? folder = Path.GetDirectoryName(path);
        if (folder == null) return;
        try
        {
            foreach (string candidate in Directory.EnumerateFiles(folder, Path.GetFileName(path) + ".*"))
            {
                if (IsTempOf(path, candidate) && DateTime.UtcNow - File.GetLastWriteTimeUtc(candidate) > staleAge)
                    TryDelete(candidate);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Leftovers cost disk space only; the next start tries again.
        }
    }

    // A name that is taken, by a file or a folder, is skipped rather than reused: it may be another write's.
    private static (string, FileStream) CreateTemp(string path, UnixFileMode? unixMode)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
        if (unixMode != null && !OperatingSystem.IsWindows()) options.UnixCreateMode = unixMode;
        const int attempts = 8;
        for (int n = 1; ; n++)
        {
            string temp = NewTempPath(path);
            try
            {
                return (temp, new FileStream(temp, options));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException
                && n < attempts && (File.Exists(temp) || Directory.Exists(temp)))
            {
                // Taken: draw another name.
            }
        }
    }

    private static void TryDelete(string temp)
    {
        try
        {
            File.Delete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover temporary file does no harm: no later write reuses its name.
        }
    }
}
