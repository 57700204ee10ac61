/*
 * Checks that the coin balance, the first-start flags and the game record come through repeated
 * starts of the game. Each test starts the store, empty or from an encoded save, and calls
 * PlayGamesScript.StartLocal as the first start. Boot then repeats both steps, so values read
 * after it have been through a restart of the store. Balances are read through Coin, flags
 * straight from Prefs.
 */
using Vortelline.Persistence;
using Vortelline.Platform;

namespace Vortelline.Tests.Persistence;

public class StartBalanceTests : PersistenceTest
{
    /// <summary>
    /// The doubled braces stand for literal ones. The balance goes first, as a string, with eight
    /// zeros after it: Record(250) gives {"mojTajnyKluc":["250","0",…]}.
    /// </summary>
    private static string Record(int coins) => $"{{\"mojTajnyKluc\":[\"{coins}\",\"0\",\"0\",\"0\",\"0\",\"0\",\"0\",\"0\",\"0\"]}}";

    /// <summary>A later start of the game: the store, then the online services' start.</summary>
    private void Boot()
    {
        Restart();
        PlayGamesScript.StartLocal();
    }

    [Fact]
    public void FreshInstall_Gets200CoinsOnce_AndKeepsWhatItEarns()
    {
        StartStore();
        PlayGamesScript.StartLocal();
        Assert.Equal(Coin.DefaultCoins, Coin.GetCoins());

        Boot();
        Assert.Equal(200, Coin.GetCoins());
        AddBalanceToScene();
        Coin.AddCoins(Engine.Scene, 8);

        Boot();
        Assert.Equal(208, Coin.GetCoins());
        // The default of 1 makes a missing flag fail here, since a 0 can then come just from a
        // stored 0.
        Assert.Equal(0, Prefs.GetInt(PrefKeys.FirstCoins, 1));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(null)] // a save written before the first-coins flag was kept
    [InlineData("0")] // a damaged flag
    public void StoredBalance_SurvivesEveryRestart_AndPaymentsAddToIt(object? flag)
    {
        var save = new SaveData().Add(PrefKeys.GameRecord, Record(250)).Add(PrefKeys.Coin, 250);
        // The runtime type of the flag decides what is stored: the number 0 is a sound flag, the
        // string "0" is one of the wrong kind, and null leaves the key out.
        if (flag != null) save.AddGeneric(PrefKeys.FirstCoins, flag);
        StartStoreWithFile(Encode(save));
        PlayGamesScript.StartLocal();
        Assert.Equal(250, Coin.GetCoins());

        Boot();
        Assert.Equal(250, Coin.GetCoins());
        AddBalanceToScene();
        Coin.AddCoins(Engine.Scene, 8);

        Boot();
        Assert.Equal(258, Coin.GetCoins());
        // The flag stored as a string is reported; the numeric and the missing one start without
        // an error.
        Assert.Equal(flag is string ? 1 : 0, Log.Errors.Count);
    }

    [Fact]
    public void Start_CreatesOnlyTheMissingFlags()
    {
        StartStoreWithFile(Encode(new SaveData().Add(PrefKeys.IsFirstTime, 0).Add(PrefKeys.SignedInServices, 1)));

        PlayGamesScript.StartLocal();

        Assert.Equal(0, Prefs.GetInt(PrefKeys.IsFirstTime));
        Assert.Equal(1, Prefs.GetInt(PrefKeys.SignedInServices));
        Assert.Equal(0, Prefs.GetInt(PrefKeys.FirstCoins, 1));
        Boot();
        Assert.Equal(1, Prefs.GetInt(PrefKeys.SignedInServices));
        Assert.True(Prefs.HasKey(PrefKeys.GameRecord));
    }

    [Theory]
    [InlineData("{\"mojTajnyKluc\":[\"250\"")]
    [InlineData("{\"mojTajnyKluc\":[\"250\",\"x\"]}")]
    [InlineData("{\"mojTajnyKluc\":[\"99999999999\"]}")]
    public void UnreadableGameRecord_StartsTheGame_KeepsACopy_AndSaysSo(string record)
    {
        // The three records fail in different ways: JSON cut off in the middle, a cell that is no
        // number, and a number beyond the int range.
        byte[] file = Encode(new SaveData().Add(PrefKeys.GameRecord, record).Add(PrefKeys.FirstCoins, 0));
        StartStoreWithFile(file);

        PlayGamesScript.StartLocal();

        Assert.Contains("game record", Assert.Single(Log.Errors));
        // The copy must equal the file as it was before the start, so it has to be taken before a
        // new record replaces the old one.
        Assert.Equal(file, File.ReadAllBytes(SavePath + ".damaged"));
    }
}
