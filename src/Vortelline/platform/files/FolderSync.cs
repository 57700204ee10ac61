using System.Runtime.InteropServices;

namespace Vortelline.Platform;

/// <summary>
/// Makes a rename in a folder durable. A rename lives in the folder's entry list, which the file's own flush
/// does not reach: after a power cut the folder could still name the old file.
/// </summary>
internal static partial class FolderSync
{
    /// <summary>Lets a test see each folder synced, and what the file of interest held at that moment.</summary>
    internal static Action<string>? syncedForTests;

    /// <summary>
    /// Flushes <paramref name="folder"/>'s entries to the disk where the system allows it (Linux and macOS):
    /// whether it did. Elsewhere, or when the folder cannot be opened, nothing happens: the rename is done either way.
    /// </summary>
    public static bool Flush(string folder)
    {
        bool synced = false;
        if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())
        {
            try
            {
                int handle = open(folder, ReadOnly);
                if (handle >= 0)
                {
                    synced = fsync(handle) == 0;
                    close(handle);
                }
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                // A system without these calls keeps the rename as its file system does.
            }
        }
        syncedForTests?.Invoke(folder);
        return synced;
    }

    private const int ReadOnly = 0;

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc")]
    private static partial int fsync(int handle);

    [LibraryImport("libc")]
    private static partial int close(int handle);
}
