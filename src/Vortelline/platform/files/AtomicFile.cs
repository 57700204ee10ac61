namespace Vortelline.Platform;

/// <summary>
/// Replaces a file's content so that a crash, a kill or a full disk at any moment leaves either
/// the old content or the new one, never a mix or a truncated file.
/// </summary>
public static class AtomicFile
{
    /// <summary>Lets a test stand between the writer and the temporary file, to make a write fail part-way.</summary>
    internal static Func<Stream, Stream>? interceptForTests;

    /// <summary>The temporary file a write goes through; a crash can leave it behind, and the next write reuses it.</summary>
    public static string TempPath(string path) => path + ".tmp";

    /// <summary>
    /// Writes <paramref name="bytes"/> to a temporary file in the same folder, flushes it to the disk and
    /// then renames it over <paramref name="path"/>. File-system errors go to the caller; the old file is then untouched.
    /// </summary>
    public static void Write(string path, byte[] bytes)
    {
        string temp = TempPath(path);
        try
        {
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                Stream output = interceptForTests?.Invoke(file) ?? file;
                output.Write(bytes);
                output.Flush();
                file.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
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
            // A leftover temporary file does no harm: the next write replaces it.
        }
    }
}
