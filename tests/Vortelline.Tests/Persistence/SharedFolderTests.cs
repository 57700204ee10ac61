/*
 * Plays two copies of the game against one file and checks the merge that saving does. The
 * constructor starts this copy first, so it has read the file before OtherCopy changes it, and a
 * save from here has two sets of changes to bring together. Rounds keep the better result, coins
 * add up both changes, and a setting follows the copy that changed it. The remaining tests cover a
 * first start in both copies, a lock that is taken, and a file broken between two saves.
 */
using Vortelline.Persistence;
using Vortelline.Platform;

namespace Vortelline.Tests.Persistence;

/// <summary>
/// Two copies of the game on one data folder: this process's store, and another copy's storage working on the
/// same file. Each save merges with what the other saved since it last read the file.
/// </summary>
public class SharedFolderTests : PersistenceTest
{
    private const string FileName = "GameData";

    public SharedFolderTests()
    {
        StartGameWithFile(RichSave.Bytes());
        AddBalanceToScene();
    }

    /// <summary>The other copy, started on the same file; it plays and saves through <paramref name="play"/>.</summary>
    private static void OtherCopy(Action<SaveData> play)
    {
        // Load and Save go through the same instance, as the merge compares with what that copy
        // last read; a new storage just for saving would have read nothing.
        var storage = new SaveFolder();
        SaveData data = storage.Load(FileName)!;
        play(data);
        storage.Save(FileName, data);
    }

    private static void WinRound(SaveData data, int story, int round, int carrots)
    {
        string[] cells = ((string)data.GetValue<string>(PrefKeys.Carrots)).Split(',');
        // Areas lie one after another in runs of 30 cells: area 2, round 5 is cell 65.
        cells[story * 30 + round] = carrots.ToString();
        data.Add(PrefKeys.Carrots, string.Join(",", cells));
    }

    private static void ChangeCoins(SaveData data, int change)
    {
        // The balance stands in two records, so both are changed together; otherwise they would
        // contradict each other.
        int coins = data.GetValue<int>(PrefKeys.Coin) + change;
        data.Add(PrefKeys.Coin, coins).Add(PrefKeys.GameRecord, RichSave.GameRecord(coins));
    }

    private static SaveData OnDisk() => SaveFolder.Decode(File.ReadAllBytes(SavePath));

    [Fact]
    public void WinsOfBothCopies_AreKept_AndShowInThisCopyAtOnce()
    {
        OtherCopy(data => WinRound(data, 2, 5, 1));

        VortelSave.Carrots[2, 7] = 3;
        VortelSave.Save();

        // Asked before the restart: the save has to bring the other copy's win into memory too.
        Assert.Equal(1, VortelSave.Carrots[2, 5]);
        Assert.Equal(3, VortelSave.Carrots[2, 7]);
        Restart();
        VortelSave.Load();
        Assert.Equal(1, VortelSave.Carrots[2, 5]);
        Assert.Equal(3, VortelSave.Carrots[2, 7]);
    }

    [Fact]
    public void ARound_KeepsTheBestResultOfEitherCopy()
    {
        // Round 1 of the first area holds 3 carrots; the other copy wins it again with 1, this one improves round 2.
        OtherCopy(data => WinRound(data, 0, 1, 1));

        VortelSave.Carrots[0, 2] = 3;
        VortelSave.Save();

        Assert.Equal(RichSave.Won[1], VortelSave.Carrots[0, 1]);
        Assert.Equal(3, VortelSave.Carrots[0, 2]);
    }

    /// <summary>
    /// Both changes count from the 250 coins at the start: 250 + 30 + 5 = 285. The last row would
    /// reach -100 and has to stop at 0.
    /// </summary>
    public static TheoryData<int, int, int> CoinChanges => new()
    {
        // the other copy's change, this copy's change, the balance both leave
        { 10, -100, 160 },
        { -100, 10, 160 },
        { 30, 5, 285 },
        { -250, -100, 0 },
    };

    [Theory]
    [MemberData(nameof(CoinChanges))]
    public void CoinsEarnedAndSpentInBothCopies_AllCount(int otherChange, int thisChange, int expected)
    {
        OtherCopy(data => ChangeCoins(data, otherChange));

        Coin.AddCoins(Engine.Scene, thisChange);

        Assert.Equal(expected, Coin.GetCoins());
        Assert.Equal(expected, OnDisk().GetValue<int>(PrefKeys.Coin));
        Assert.Equal(RichSave.GameRecord(expected), OnDisk().GetValue<string>(PrefKeys.GameRecord));
        Restart();
        PlayGamesScript.StartLocal();
        Assert.Equal(expected, Coin.GetCoins());
    }

    [Fact]
    public void ASetting_TakesTheValueOfTheCopyThatChangedIt()
    {
        // This copy read Sound before the change; its own save must not put the older value back.
        OtherCopy(data => data.Add(PrefKeys.Sound, 0));

        VortelSave.SetMusic(true);
        VortelSave.Save();

        Assert.Equal(1, Prefs.GetInt(PrefKeys.Music));
        Assert.Equal(0, Prefs.GetInt(PrefKeys.Sound));
    }

    [Fact]
    public void TwoFreshCopies_EachGrantTheStartingBalance_OnlyOnce()
    {
        File.Delete(SavePath);
        // The previous save has to go too, or the start could bring the old progress back from it.
        File.Delete(SavePath + ".prev");
        Restart();
        var other = new SaveFolder();
        // Loaded before StartLocal grants anything, so both copies begin without a save and give
        // the first balance. The file must then say 200, not 400.
        SaveData otherData = other.Load(FileName) ?? new SaveData();

        PlayGamesScript.StartLocal();
        otherData.Add(PrefKeys.Coin, Coin.DefaultCoins).Add(PrefKeys.GameRecord, RichSave.GameRecord(Coin.DefaultCoins));
        other.Save(FileName, otherData);

        Assert.Equal(Coin.DefaultCoins, OnDisk().GetValue<int>(PrefKeys.Coin));
        AddBalanceToScene();
        Coin.AddCoins(Engine.Scene, 3);
        Assert.Equal(203, OnDisk().GetValue<int>(PrefKeys.Coin));
    }

    [Fact]
    public void LockHeldByAnotherCopy_TheSaveWaitsABoundedTime_ThenSavesAnyway_AndSaysSo()
    {
        // LockWait is static: zero spares this test the wait, and the finally block puts two
        // seconds back for the tests that follow.
        SaveFolder.LockWait = TimeSpan.Zero;
        try
        {
            // FileShare.None shuts out a second open, even from this process; the stream is
            // released where the try block ends, before the restart.
            using var held = new FileStream(SavePath + ".lock", FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            VortelSave.Carrots[4, 4] = 2;

            VortelSave.Save();

            Assert.Contains("cannot lock", Assert.Single(Log.Errors));
        }
        finally
        {
            SaveFolder.LockWait = TimeSpan.FromSeconds(2);
        }
        Restart();
        VortelSave.Load();
        Assert.Equal(2, VortelSave.Carrots[4, 4]);
    }

    [Fact]
    public void AFileDamagedByAnotherWriter_IsCopiedAside_AndWhatReadsOfItIsMerged()
    {
        OtherCopy(data => WinRound(data, 1, 20, 2));
        byte[] damaged = File.ReadAllBytes(SavePath);
        // Flips one bit after the other copy's win was written, so this copy meets the damage when
        // it saves and not at its start.
        damaged[12] ^= 2;
        File.WriteAllBytes(SavePath, damaged);

        VortelSave.Carrots[3, 3] = 1;
        VortelSave.Save();

        Assert.Equal(2, VortelSave.Carrots[1, 20]);
        Assert.Equal(damaged, File.ReadAllBytes(SavePath + ".damaged"));
        // The file kept as the previous save has to read whole; the damaged bytes belong in the
        // copy aside.
        Assert.True(SaveSalvage.TryReadWhole(File.ReadAllBytes(SavePath + ".prev"), out _));
    }
}
