using Vortelline.Tests.Persistence;

namespace Vortelline.Tests.CloudSync;

/// <summary>The merge of a cloud record with the local one, and the balance at sign-out, over a real store.</summary>
public class MergeTests : PersistenceTest
{
    private readonly RecordingServices services = new();
    private readonly PlayGamesScript link;

    public MergeTests()
    {
        TestSession.Fresh(Engine).Services = services;
        StartStore();
        PlayGamesScript.StartLocal();
        var holder = new GameObject("PlayGamesScript");
        link = holder.AddComponent<PlayGamesScript>();
        Engine.Scene.Add(holder);
    }

    public enum Copy { Local, Cloud }

    public static TheoryData<bool, string, string, int, Copy, bool> Cases => new()
    {
        // first merge, local, cloud → balance, local copy afterwards, written to the cloud
        { false, Records.Of(500), "", 500, Copy.Local, false }, // no cloud record: the local one, nothing written by the load
        { true, "", Records.Of(300), 300, Copy.Cloud, false }, // no local record: the cloud's becomes the local copy
        { false, Records.Of(500), Records.Of(300), 500, Copy.Local, true },
        { false, Records.Of(300, last: 9), Records.Of(500, last: 1), 300, Copy.Local, true }, // any larger local value wins
        { false, Records.Of(300), Records.Of(500), 500, Copy.Local, false }, // the cloud wins; the copy waits for the next save
        { false, Records.Of(300), Records.Of(300), 300, Copy.Local, false }, // equal: the cloud's, nothing written
        { true, Records.Of(900), Records.Of(300), 300, Copy.Cloud, false }, // the first merge takes the cloud's, and keeps it
        { true, Records.Of(200), Records.Of(250), 250, Copy.Cloud, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheMerge_AppliesOneRecordWhole(bool firstMerge, string local, string cloud, int coins, Copy copy, bool written)
    {
        Prefs.SetInt(PrefKeys.IsFirstTime, firstMerge ? 1 : 0);
        Prefs.SetString(PrefKeys.GameRecord, local);

        link.MergeCloudRecord(cloud, local);

        Assert.Equal(coins, CloudVariables.Coins);
        Assert.Equal(copy == Copy.Local ? local : cloud, Prefs.GetString(PrefKeys.GameRecord));
        Assert.Equal(written ? [PlayGamesScript.SaveName] : [], services.Opened);
        Assert.True(link.CloudDataLoaded);
        // Only a merge of two records ends the first merge.
        Assert.Equal(firstMerge && (local == "" || cloud == "") ? 1 : 0, Prefs.GetInt(PrefKeys.IsFirstTime));
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("{\"mojTajnyKluc\":[\"12\",\"x\"]}")]
    public void AnUnreadableCloudRecord_AppliesNothing_AndKeepsTheCloudUnwritten(string cloud)
    {
        Prefs.SetString(PrefKeys.GameRecord, Records.Of(700));

        Assert.Throws<FormatException>(() => link.MergeCloudRecord(cloud, Records.Of(700)));

        Assert.Equal(Coin.DefaultCoins, CloudVariables.Coins);
        Assert.False(link.CloudDataLoaded);
        PlayGamesScript.SaveData(Engine.Scene);
        Assert.Empty(services.Opened);
    }

    [Theory]
    [InlineData(1500, 200)]
    [InlineData(201, 200)]
    [InlineData(150, 150)]
    public void SigningOut_CapsTheBalanceAtTheStartingOne(int coins, int left)
    {
        CloudVariables.Coins = coins;
        PlayGamesScript.SaveLocal();
        Prefs.Save();

        link.SignIn();

        Assert.False(services.IsSignedIn);
        Assert.Equal(left, CloudVariables.Coins);
        Restart();
        PlayGamesScript.StartLocal();
        Assert.Equal(left, CloudVariables.Coins);
    }
}
