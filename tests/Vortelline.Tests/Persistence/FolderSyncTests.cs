/*
 * Checks that an atomic write also syncs the folder holding the file, and that the sync reports
 * whether it took place.
 */
using Vortelline.Platform;

namespace Vortelline.Tests.Persistence;

public class FolderSyncTests : PersistenceTest
{
    [Fact]
    public void AtomicWrite_SyncsTheFolder_AfterTheNewFileIsInPlace()
    {
        Directory.CreateDirectory(GameFolder);
        File.WriteAllBytes(SavePath, [1]);
        var seen = new List<(string Folder, byte[] Content)>();
        // The hook reads the file at the moment of the sync: finding the new bytes 2, 3 instead of
        // the old 1 proves the order.
        FolderSync.syncedForTests = folder => seen.Add((folder, File.ReadAllBytes(SavePath)));
        try
        {
            AtomicFile.Write(SavePath, [2, 3]);
        }
        finally
        {
            // The hook is static and would otherwise stay set for later tests.
            FolderSync.syncedForTests = null;
        }

        (string synced, byte[] content) = Assert.Single(seen);
        Assert.Equal(Path.GetFullPath(GameFolder), synced);
        Assert.Equal([2, 3], content);
    }

    [Fact]
    public void FolderFlush_ReachesTheDisk_WhereTheSystemAllowsIt()
    {
        Directory.CreateDirectory(GameFolder);

        bool synced = FolderSync.Flush(GameFolder);

        Assert.Equal(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS(), synced);
        // A missing folder gives false, not an exception.
        Assert.False(FolderSync.Flush(Path.Combine(GameFolder, "absent")));
    }
}
