using System.Diagnostics;

namespace Vortelline.Platform;

/// <summary>
/// An exclusive lock between processes, held as an open lock file that nobody else may open. The system drops
/// it when its holder ends, however it ends, so a crashed copy of the game never leaves it taken.
/// </summary>
public static class FileLock
{
    private static readonly TimeSpan retryPause = TimeSpan.FromMilliseconds(5);

    /// <summary>
    /// The lock of <paramref name="path"/> (a file beside what it guards, created if absent; it is left in place
    /// so that no holder's file is ever deleted under it), tried again until <paramref name="wait"/> has passed.
    /// Null when it could not be had in that time or the file cannot be opened at all.
    /// </summary>
    public static FileStream? Take(string path, TimeSpan wait)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (UnauthorizedAccessException)
            {
                return null;
            }
            catch (IOException) when (clock.Elapsed < wait && File.Exists(path))
            {
                Thread.Sleep(retryPause);
            }
            catch (IOException)
            {
                return null;
            }
        }
    }
}
