using Vortelline.Persistence;
using Vortelline.Platform;

namespace Vortelline.Tests.Persistence;

public class SaveFileFaultTests : PersistenceTest
{
    private static readonly byte[] oldFile = Encode(new SaveData().Add("carrots", "old").Add("music", 0));

    public static TheoryData<byte[]> DamagedFiles => new()
    {
        Array.Empty<byte>(),
        Bytes.Of(1, 1),
        oldFile[..^1],
        Bytes.Of(1, 0, 0, 1, 0, 1, "s", -4),
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void DamagedFile_StartsFromDefaults_AndIsKeptAside(byte[] damaged)
    {
        StartStoreWithFile(damaged);

        Assert.Empty(Prefs.GetString("carrots"));
        Assert.False(File.Exists(SavePath));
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
        Assert.False(File.Exists(AtomicFile.TempPath(SavePath)));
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
        Assert.Equal(2, Log.Errors.Count);
    }

    [Fact]
    public void LeftoverTemporaryFile_DoesNotDisturbLoadOrSave()
    {
        Directory.CreateDirectory(GameFolder);
        File.WriteAllBytes(AtomicFile.TempPath(SavePath), Enumerable.Repeat((byte)9, 64).ToArray());
        StartStoreWithFile(oldFile);
        Prefs.SetInt("x", 1);

        Prefs.Save();

        Assert.Equal(Encode(new SaveData().Add("carrots", "old").Add("music", 0).Add("x", 1)), File.ReadAllBytes(SavePath));
    }

    [Fact]
    public void DamagedFileThatCannotBeMovedAside_IsNeverSavedOver()
    {
        // "<name>.dat" fits a file name; "<name>.dat.damaged" is too long, so the move aside fails.
        string name = new('n', 250);
        string path = Path.Combine(GameFolder, name + ".dat");
        Directory.CreateDirectory(GameFolder);
        File.WriteAllBytes(path, [1, 2, 3]);
        var storage = new FsSaveData();

        Assert.Null(storage.LoadData(name));
        storage.SaveData(name, new SaveData().Add("music", 1));

        Assert.Equal([1, 2, 3], File.ReadAllBytes(path));
        Assert.Equal(3, Log.Errors.Count);
    }

    private static void ResetAndStartWithFile(byte[] bytes)
    {
        Prefs.ResetForTests();
        FsSaveData.ResetForTests();
        StartStoreWithFile(bytes);
    }
}
