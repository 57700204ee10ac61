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
        Restart();
        Assert.False(Prefs.HasKey("a"));
        Assert.Equal(1f, Prefs.GetFloat("f"));
        Assert.Equal("x", Prefs.GetString("s"));
        Assert.Equal([1], Prefs.GetByteData("b"));
    }

    [Fact]
    public void Getters_OnAKeyOfAnotherKind_Fail()
    {
        StartStore();
        Prefs.SetString("s", "x");
        Prefs.SetInt("i", 1);

        Assert.Throws<InvalidCastException>(() => Prefs.GetInt("s", 5));
        Assert.Throws<InvalidCastException>(() => Prefs.GetFloat("i"));
        Assert.Throws<InvalidCastException>(() => Prefs.GetString("i"));
        Assert.Throws<InvalidCastException>(() => Prefs.GetByteData("s"));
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
        BitConverter.GetBytes(version).CopyTo(bytes, 0);

        StartStoreWithFile(bytes);

        Assert.Equal(3, Prefs.GetInt("a"));
    }

    [Fact]
    public void TheStore_WithoutAStorageObject_FailsClearly()
    {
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

        Assert.Equal(1, first.LoadData("GameData")!.GetValue<int>("a"));
    }
}
