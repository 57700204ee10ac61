/*
 * Exercises the key-value store from its first start to a restart: defaults, explicit saving,
 * reads of the wrong kind, and the single storage object it depends on. The base class gives each
 * test an empty folder and reset statics, so a test must call StartStore or StartStoreWithFile
 * before using the store. Setters change memory only; Save brings the file up to date, and Restart
 * drops the memory so that later reads show what reached the disk.
 */
using Vortelline.Persistence;

namespace Vortelline.Tests.Persistence;

public class PrefsTests : PersistenceTest
{
    [Fact]
    public void FirstStart_CreatesTheFolder_StartsEmpty_AndWritesNoFile()
    {
        StartStore();

        Assert.True(Directory.Exists(GameFolder));
        Assert.False(File.Exists(SavePath));
        Assert.False(Prefs.HasKey("music"));
        Assert.Equal(0, Prefs.GetInt("x"));
        Assert.Equal(7, Prefs.GetInt("x", 7));
        Assert.Equal(0f, Prefs.GetFloat("x"));
        Assert.Equal(2.5f, Prefs.GetFloat("x", 2.5f));
        Assert.Equal("", Prefs.GetString("x"));
        Assert.Equal("d", Prefs.GetString("x", "d"));
        Assert.Null(Prefs.GetByteData("x"));
    }

    [Fact]
    public void Save_WritesExactlyTheEncoding()
    {
        StartStore();
        Prefs.SetInt("music", 0);

        Prefs.Save();

        // Little-endian integers: version 1, then the counts of integers, byte arrays, strings and
        // floats (1, 0, 0, 0), then key length 5, the key and the value 0. That is 33 bytes in
        // all.
        Assert.Equal(
            Bytes.Hex("01000000 01000000 00000000 00000000 00000000 05000000 6D75736963 00000000"),
            File.ReadAllBytes(SavePath));
    }

    [Fact]
    public void Setters_DoNotTouchTheDiskUntilSave()
    {
        StartStore();
        Prefs.SetInt("a", 1);
        Prefs.Save();
        byte[] saved = File.ReadAllBytes(SavePath);

        Prefs.SetInt("a", 2);
        Prefs.SetFloat("f", 1f);
        Prefs.SetString("s", "x");
        Prefs.SetByteData("b", [1]);
        Prefs.DeleteKey("a");
        Assert.Equal(saved, File.ReadAllBytes(SavePath));

        Prefs.Save();
        // Reading after a restart proves that the deletion and the three new values came from the
        // file.
        Restart();
        Assert.False(Prefs.HasKey("a"));
        Assert.Equal(1f, Prefs.GetFloat("f"));
        Assert.Equal("x", Prefs.GetString("s"));
        Assert.Equal([1], Prefs.GetByteData("b"));
    }

    private static readonly Dictionary<string, object> storedKinds = new()
    {
        ["int"] = 1,
        ["float"] = 0.5f,
        ["string"] = "1",
        ["bytes"] = new byte[] { 1 },
    };

    /// <summary>
    /// Pairs each of the four stored kinds with the three others, which gives 12 cases. The string
    /// \"1\" under a number read shows that text is not parsed into a number.
    /// </summary>
    public static TheoryData<string, string> WrongKindReads()
    {
        var reads = new TheoryData<string, string>();
        foreach (string stored in storedKinds.Keys)
        {
            foreach (string read in storedKinds.Keys.Where(read => read != stored))
                reads.Add(stored, read);
        }
        return reads;
    }

    [Theory]
    [MemberData(nameof(WrongKindReads))]
    public void Getters_OnAKeyOfAnotherKind_GiveTheDefault_KeepACopyOfTheFile_AndSaySoOnce(string stored, string read)
    {
        byte[] file = Encode(new SaveData().AddGeneric("k", storedKinds[stored]).Add("other", 4));
        StartStoreWithFile(file);

        // The second pass reads the same key again; it must give the same defaults without another
        // error or another copy of the file.
        for (int again = 0; again < 2; again++)
        {
            switch (read)
            {
                case "int": Assert.Equal(5, Prefs.GetInt("k", 5)); Assert.Equal(0, Prefs.GetInt("k")); break;
                case "float": Assert.Equal(2.5f, Prefs.GetFloat("k", 2.5f)); Assert.Equal(0f, Prefs.GetFloat("k")); break;
                case "string": Assert.Equal("d", Prefs.GetString("k", "d")); Assert.Equal("", Prefs.GetString("k")); break;
                default: Assert.Equal([4], Prefs.GetByteData("k", [4])); Assert.Null(Prefs.GetByteData("k")); break;
            }
        }
        Prefs.Save();

        Assert.Contains("'k'", Assert.Single(Log.Errors));
        Assert.Equal(file, File.ReadAllBytes(SavePath + ".damaged"));
        Assert.False(File.Exists(SavePath + ".damaged.1"));
        Assert.Equal(4, Prefs.GetInt("other"));
    }

    [Fact]
    public void WrongKind_IsDroppedFromTheFileAtOnce_SoTheNextStartIsClean()
    {
        byte[] file = Encode(new SaveData().Add("music", "1").Add("sound", 0));
        StartStoreWithFile(file);
        Assert.Equal(1, Prefs.GetInt("music", 1));
        // Clears the error of the first read, so the check below covers the second start alone.
        Log.Reset();

        Restart();

        // No Save was called in between: the wrong-kind read itself must have removed the entry
        // from the file, while \"sound\" beside it stays.
        Assert.Equal(1, Prefs.GetInt("music", 1));
        Assert.False(Prefs.HasKey("music"));
        Assert.Equal(0, Prefs.GetInt("sound", 1));
        Assert.Empty(Log.Errors);
        Assert.Equal(file, File.ReadAllBytes(SavePath + ".damaged"));
        Assert.False(File.Exists(SavePath + ".damaged.1"));
    }

    [Fact]
    public void DeleteAll_EmptiesTheStore()
    {
        StartStore();
        Prefs.SetInt("a", 1);
        Prefs.SetString("b", "x");

        Prefs.DeleteAll();

        Assert.False(Prefs.HasKey("a"));
        Assert.False(Prefs.HasKey("b"));
    }

    [Fact]
    public void Init_IsDoneOnce_TheStoreIsNeverReloaded()
    {
        StartStore();
        Prefs.SetInt("a", 1);
        // Puts a different value on disk behind the store's back; a second Init that read the file
        // would turn the 1 into 2.
        File.WriteAllBytes(SavePath, Encode(new SaveData().Add("a", 2)));

        Prefs.Init();

        Assert.Equal(1, Prefs.GetInt("a"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    [InlineData(-7)]
    public void AnyFormatVersion_Loads(int version)
    {
        byte[] bytes = Encode(new SaveData().Add("a", 3));
        // The version is the first four bytes of the file, so this replaces it and leaves the
        // counts and records as they were.
        BitConverter.GetBytes(version).CopyTo(bytes, 0);

        StartStoreWithFile(bytes);

        Assert.Equal(3, Prefs.GetInt("a"));
    }

    [Fact]
    public void TheStore_WithoutAStorageObject_FailsClearly()
    {
        // Nothing has claimed the storage role, because the constructor reset it and this test
        // does not call StartStore.
        Assert.Throws<InvalidOperationException>(() => Prefs.Init());
        Assert.Throws<InvalidOperationException>(() => FsSaveData.Save("GameData", new SaveData()));
    }

    [Fact]
    public void OnlyTheFirstStorageObject_TakesTheRole()
    {
        var first = new FsSaveData();
        first.Init();
        new FsSaveData().Init();
        Prefs.Init();
        Prefs.SetInt("a", 1);

        Prefs.Save();

        // Reading through the first object shows that the store still works with it after the
        // second one's Init.
        Assert.Equal(1, first.LoadData("GameData")!.GetValue<int>("a"));
    }
}
