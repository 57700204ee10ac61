/*
 * Checks how the save store copes with damaged files, failed writes, a folder that cannot be made,
 * and temporary files that are stale or in the way. The tests put bytes on disk, start the store
 * on them, drive it mainly through Prefs, then compare the files and the log. The storage classes
 * hold static state, so AtomicFile's hooks are set after the start, and a further start over the
 * same folder goes through ResetAndStartWithFile.
 */
using Vortelline.Persistence;
using Vortelline.Platform;

namespace Vortelline.Tests.Persistence;

public class SaveFileFaultTests : PersistenceTest
{
    /// <summary>
    /// Cutting the last byte must shorten the text from "old" to "ol", which DamagedFiles relies
    /// on: the text ends the encoded file although music was added after it.
    /// </summary>
    private static readonly byte[] oldFile = Encode(new SaveData().Add("carrots", "old").Add("music", 0));

    public static TheoryData<byte[], string> DamagedFiles => new()
    {
        { Array.Empty<byte>(), "" },
        { Bytes.Of(1, 1), "" },
        // the text before the cut is kept for its reader to repair
        { oldFile[..^1], "ol" },
        { Bytes.Of(1, 0, 0, 1, 0, 1, "s", -4), "" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void DamagedFile_StartsFromWhatReads_AndIsKeptAside(byte[] damaged, string carrots)
    {
        StartStoreWithFile(damaged);

        Assert.Equal(carrots, Prefs.GetString("carrots"));
        // The start has to put a readable file back at SavePath, or the next start would meet the
        // same damage again.
        Assert.True(SaveSalvage.TryReadWhole(File.ReadAllBytes(SavePath), out _), "the damaged file stayed in place");
        Assert.Equal(damaged, File.ReadAllBytes(SavePath + ".damaged"));
        Assert.Contains(Infos, line => line.Contains(SavePath + ".damaged"));
        Assert.Single(Log.Errors);
    }

    [Fact]
    public void DamagedFile_SurvivesTheNextSave()
    {
        StartStoreWithFile([1, 2, 3]);
        Prefs.SetInt("music", 1);

        Prefs.Save();

        Assert.Equal([1, 2, 3], File.ReadAllBytes(SavePath + ".damaged"));
        Restart();
        Assert.Equal(1, Prefs.GetInt("music"));
    }

    [Fact]
    public void EveryDamagedFile_IsKept_UnderItsOwnName()
    {
        StartStoreWithFile([1]);
        // The folder is not emptied between the starts, so the copies pile up and the later ones
        // need a number: .damaged, .damaged.1, .damaged.2.
        ResetAndStartWithFile([2]);
        ResetAndStartWithFile([3]);

        Assert.Equal([1], File.ReadAllBytes(SavePath + ".damaged"));
        Assert.Equal([2], File.ReadAllBytes(SavePath + ".damaged.1"));
        Assert.Equal([3], File.ReadAllBytes(SavePath + ".damaged.2"));
    }

    [Fact]
    public void FailedSave_KeepsTheOldFile_LogsOnce_AndTheGameGoesOn()
    {
        StartStoreWithFile(oldFile);
        Prefs.SetInt("music", 1);
        AtomicFile.interceptForTests = file => new FailingStream(file, 10);

        Prefs.Save();
        Prefs.Save();

        Assert.Equal(oldFile, File.ReadAllBytes(SavePath));
        string error = Assert.Single(Log.Errors);
        Assert.Contains("No space left on device", error);
        Assert.Equal(1, Prefs.GetInt("music"));
    }

    [Fact]
    public void SaveAfterAFailure_Works_AndSaysSo()
    {
        StartStoreWithFile(oldFile);
        AtomicFile.interceptForTests = file => new FailingStream(file, 0);
        Prefs.Save();
        AtomicFile.interceptForTests = null;
        Prefs.SetInt("music", 1);

        Prefs.Save();

        Restart();
        Assert.Equal(1, Prefs.GetInt("music"));
        Assert.Contains(Infos, line => line.Contains("again"));
        Assert.Empty(SaveTemps());
    }

    [Fact]
    public void FolderThatCannotBeCreated_StartsFromDefaults_AndSavesFailQuietly()
    {
        File.WriteAllBytes(GameFolder, [7]);

        StartStore();
        Prefs.SetInt("music", 1);
        Prefs.Save();
        Prefs.Save();

        Assert.Equal(1, Prefs.GetInt("music"));
        Assert.Equal([7], File.ReadAllBytes(GameFolder));
        // One start and two saves leave two errors, so a repeated failure does not add an entry
        // each time.
        Assert.Equal(2, Log.Errors.Count);
    }

    public static TheoryData<string, bool> Leftovers => new()
    {
        { ".tmp", false },
        { ".tmp", true },
        { ".4242.0badf00d.tmp", false },
        { ".4242.0badf00d.tmp", true },
    };

    [Theory]
    [MemberData(nameof(Leftovers))]
    public void LeftoverTemporaryFileOrFolder_DoesNotDisturbLoadOrSave(string suffix, bool folder)
    {
        Directory.CreateDirectory(GameFolder);
        string leftover = SavePath + suffix;
        if (folder) Directory.CreateDirectory(leftover);
        else File.WriteAllBytes(leftover, Enumerable.Repeat((byte)9, 64).ToArray());
        // The leftover was made a moment ago, so the cleaning at start, which takes old files, has
        // to leave it; the last assert expects it to be the one temporary left.
        StartStoreWithFile(oldFile);
        Prefs.SetInt("x", 1);

        Prefs.Save();

        Assert.Equal(Encode(new SaveData().Add("carrots", "old").Add("music", 0).Add("x", 1)), File.ReadAllBytes(SavePath));
        Assert.Equal([leftover], SaveTemps());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TemporaryNameTaken_ByAFileOrAFolder_IsSkipped(bool folder)
    {
        StartStoreWithFile(oldFile);
        string taken = AtomicFile.TempName(SavePath, Environment.ProcessId, new Random(7));
        if (folder) Directory.CreateDirectory(taken);
        else File.WriteAllBytes(taken, [9]);
        // A second generator with seed 7 draws the same first name as the one above, so the save
        // runs into the taken name. It is set after the start so that no earlier write uses up
        // that draw.
        AtomicFile.tempNames = new Random(7);
        Prefs.SetInt("x", 1);

        Prefs.Save();
        Prefs.Save();

        Assert.Equal(Encode(new SaveData().Add("carrots", "old").Add("music", 0).Add("x", 1)), File.ReadAllBytes(SavePath));
        Assert.Equal([taken], SaveTemps());
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void TemporaryNames_OfTwoProcesses_NeverMeet()
    {
        // Two copies of the game started alike draw the same random parts; their process ids still tell them apart.
        var names = new HashSet<string>();
        foreach (int process in new[] { 1000, 1001, 1002 })
        {
            // Starting the seed again for each process gives three equal runs of 50 random parts,
            // so names from different processes differ by the id alone.
            var random = new Random(3);
            for (int n = 0; n < 50; n++) Assert.True(names.Add(AtomicFile.TempName(SavePath, process, random)));
        }
    }

    [Fact]
    public void StaleTemporaryFiles_AreCleanedAtStart_FreshOnesAndFoldersStay()
    {
        Directory.CreateDirectory(GameFolder);
        string stale = SavePath + ".4242.0badf00d.tmp";
        string fresh = SavePath + ".4243.0badf00d.tmp";
        string staleFolder = SavePath + ".4244.0badf00d.tmp";
        string unrelated = Path.Combine(GameFolder, "log.txt.tmp");
        foreach (string file in new[] { stale, fresh, unrelated }) File.WriteAllBytes(file, [9]);
        Directory.CreateDirectory(staleFolder);
        // Set after writing, since a write renews the time. The unrelated file is made as old as
        // the stale one, so that its name has to protect it and not its age.
        foreach (string old in new[] { stale, unrelated }) File.SetLastWriteTimeUtc(old, DateTime.UtcNow.AddHours(-1));
        Directory.SetLastWriteTimeUtc(staleFolder, DateTime.UtcNow.AddHours(-1));

        StartStoreWithFile(oldFile);

        Assert.False(File.Exists(stale));
        Assert.True(File.Exists(fresh));
        Assert.True(Directory.Exists(staleFolder));
        Assert.True(File.Exists(unrelated));
    }

    [Fact]
    public void DamagedFileThatCannotBeMovedAside_IsNeverSavedOver()
    {
        // "<name>.dat" fits a file name; "<name>.dat.damaged" is too long, so the move aside fails.
        string name = new('n', 250);
        // 250 + 4 = 254 characters, within the usual limit of 255; ".damaged" would bring it to
        // 262.
        string path = Path.Combine(GameFolder, name + ".dat");
        Directory.CreateDirectory(GameFolder);
        File.WriteAllBytes(path, [1, 2, 3]);
        var storage = new FsSaveData();

        // Nothing is loaded, and the save that follows must leave the three bytes alone, as no
        // copy of them was made.
        Assert.Null(storage.LoadData(name));
        storage.SaveData(name, new SaveData().Add("music", 1));

        Assert.Equal([1, 2, 3], File.ReadAllBytes(path));
        Assert.Equal(3, Log.Errors.Count);
    }

    /// <summary>
    /// Drops the static state of both classes but leaves the folder alone, so the next start finds
    /// what the last one wrote.
    /// </summary>
    private static void ResetAndStartWithFile(byte[] bytes)
    {
        Prefs.ResetForTests();
        FsSaveData.ResetForTests();
        StartStoreWithFile(bytes);
    }
}
