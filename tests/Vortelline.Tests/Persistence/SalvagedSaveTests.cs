/*
 * Starts the game over saves that are damaged, incomplete or missing and checks the balance, the
 * carrot record and the switches it ends up with. Most tests build a file from RichSave, spoil a
 * small part, and pass it to StartGameWithFile; a \".prev\" file must be written before that call
 * to take part in the recovery. The balance is stored twice, in the game record and in the coin
 * entry, and several tests spoil one to show how the other and the previous save decide. Where a
 * test restarts, it checks that the repair itself was stored.
 */
using Vortelline.Persistence;

namespace Vortelline.Tests.Persistence;

/// <summary>Starts of the game over a player's save that one small fault damaged: what was readable stays.</summary>
public class SalvagedSaveTests : PersistenceTest
{
    /// <summary>
    /// Works on a copy and inverts one bit, counted from the lowest: bit 1 of a byte holding 2
    /// gives 0, bit 0 of a byte holding 6 gives 7.
    /// </summary>
    private static byte[] Flipped(byte[] file, int at, int bit)
    {
        byte[] copy = (byte[])file.Clone();
        copy[at] ^= (byte)(1 << bit);
        return copy;
    }

    /// <summary>
    /// Encodes a new array at each use, so one test cannot spoil the bytes of another.
    /// </summary>
    private static byte[] Rich => RichSave.Bytes();

    private static readonly string noRoundWon = string.Join(",", Enumerable.Repeat(-1, RichSave.Rounds));

    /// <summary>
    /// Offsets follow the header: version at 0, the counts of integers, byte arrays, strings and
    /// floats at 4, 8, 12 and 16, and the first key's length at 20. Byte 23 is therefore the top
    /// byte of that length, and its bit 7 is the sign. In the carrot record, offset 6 skips the
    /// four length bytes and two letters, so the key turns into \"cavrots\".
    /// </summary>
    public static TheoryData<string, byte[]> Damaged => new()
    {
        // 2 string records read as none: the record and the carrots are then misread as floats
        { "string count 2 to 0", Flipped(Rich, 12, 1) },
        // 6 integers read as 7: the game record is misread as one
        { "integer count 6 to 7", Flipped(Rich, 4, 0) },
        { "carrot record's key", Flipped(Rich, RichSave.RecordAt(Rich, "carrots") + 6, 2) },
        { "cut short by one byte", Rich[..^1] },
        { "negative length of the first key", Flipped(Rich, 23, 7) },
        { "four bytes put in the integers", [.. Rich[..40], 9, 9, 9, 9, .. Rich[40..]] },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void DamagedSave_StartsWithEveryWonRound_TheBalanceAndTheSwitches_AndKeepsACopy(string fault, byte[] file)
    {
        StartGameWithFile(file);

        // The flat record of 180 cells maps to rows of 30: round 46 is row 1, column 16.
        for (int i = 0; i < RichSave.Rounds; i++)
            Assert.True(RichSave.Won[i] == VortelSave.Carrots[i / 30, i % 30], $"{fault}: round {i}");
        Assert.Equal(250, Coin.GetCoins());
        Assert.False(VortelSave.GetMusic());
        Assert.Equal(file, File.ReadAllBytes(SavePath + ".damaged"));
        Assert.NotEmpty(Log.Errors);
    }

    [Fact]
    public void SaveCutInItsGameRecord_TakesTheBalanceFromTheCoinEntry()
    {
        // Strings are written in the order they were added and there are no floats after them, so
        // the game record ends the file and the cut by one byte hits it alone.
        byte[] file = SaveFolder.Encode(new SaveData().Add(PrefKeys.Coin, 777).Add(PrefKeys.Music, 0)
            .Add(PrefKeys.Carrots, string.Join(",", RichSave.Won)).Add(PrefKeys.GameRecord, RichSave.GameRecord(777)));

        StartGameWithFile(file[..^1]);

        Assert.Equal(777, Coin.GetCoins());
        Assert.Equal(RichSave.Won[3], VortelSave.Carrots[0, 3]);
        Assert.False(VortelSave.GetMusic());
        // This restarts just the store, so the whole game record must already have been written
        // back by the first start.
        Restart();
        Assert.Equal(RichSave.GameRecord(777), Prefs.GetString(PrefKeys.GameRecord));
    }

    [Theory]
    [InlineData(false, 350)]
    [InlineData(true, 250)]
    public void FlippedDigitInTheGameRecord_IsCaughtByTheCoinEntry_AndThePreviousSaveTellsWhichChanged(bool withPreviousSave, int expected)
    {
        // The game record now says 350 while the coin entry still says 250. With nothing else to
        // compare, the game record wins; a previous save holding 250 sides with the coin entry.
        byte[] file = Encode(RichSave.Data().Add(PrefKeys.GameRecord, RichSave.GameRecord(350)));
        if (withPreviousSave)
        {
            Directory.CreateDirectory(GameFolder);
            File.WriteAllBytes(SavePath + ".prev", Rich);
        }

        StartGameWithFile(file);

        Assert.Equal(expected, Coin.GetCoins());
        Assert.Equal(file, File.ReadAllBytes(SavePath + ".damaged"));
        Assert.Contains("differs", Assert.Single(Log.Errors));
        Restart();
        PlayGamesScript.StartLocal();
        Assert.Equal(expected, Coin.GetCoins());
    }

    [Fact]
    public void GameRecordAndCoinEntryBothLost_TakeTheBalanceFromThePreviousSave()
    {
        Directory.CreateDirectory(GameFolder);
        File.WriteAllBytes(SavePath + ".prev", Rich);
        // The record breaks off inside its first number and the coin entry is removed, so the
        // current save offers no balance.
        SaveData current = RichSave.Data().Add(PrefKeys.GameRecord, "{\"mojTajnyKluc\":[\"25\u00ff");
        current.Remove(PrefKeys.Coin);

        StartGameWithFile(Encode(current));

        Assert.Equal(250, Coin.GetCoins());
        Assert.Contains(Log.Errors, error => error.Contains("previous save"));
    }

    [Fact]
    public void MissingSave_WithAPreviousSave_StartsFromIt()
    {
        Directory.CreateDirectory(GameFolder);
        File.WriteAllBytes(SavePath + ".prev", Rich);

        // StartGameWithFile would write a current save first, so the steps of the start are made
        // one by one here.
        StartStore();
        PlayGamesScript.StartLocal();
        VortelSave.Load();

        Assert.Equal(250, Coin.GetCoins());
        Assert.Equal(RichSave.Won[46], VortelSave.Carrots[1, 16]);
    }

    /// <summary>
    /// Each save holds a balance in just one place and no won round, so that one entry is all that
    /// tells a played game from a new one.
    /// </summary>
    public static TheoryData<string, SaveData> FlagSetInAPlayedGame => new()
    {
        { "game record", new SaveData().Add(PrefKeys.GameRecord, RichSave.GameRecord(250)).Add(PrefKeys.Carrots, noRoundWon) },
        { "coin entry", new SaveData().Add(PrefKeys.Coin, 250).Add(PrefKeys.Carrots, noRoundWon) },
    };

    [Theory]
    [MemberData(nameof(FlagSetInAPlayedGame))]
    public void FirstCoinsFlagFlippedOn_InASaveThatHoldsAGame_KeepsTheBalance(string source, SaveData save)
    {
        StartGameWithFile(Encode(save.Add(PrefKeys.FirstCoins, 1)));

        Assert.True(250 == Coin.GetCoins(), source);
        // The default of 1 makes this pass only if a 0 is really stored for the flag.
        Assert.Equal(0, Prefs.GetInt(PrefKeys.FirstCoins, 1));
        Assert.Contains(Log.Errors, error => error.Contains("first-coins"));
        Restart();
        PlayGamesScript.StartLocal();
        Assert.Equal(250, Coin.GetCoins());
    }

    [Fact]
    public void FirstCoinsFlag_InASaveWithOnlySettings_GrantsTheStartingBalance()
    {
        // Settings alone do not count as a played game, so here the flag is taken at its word and
        // no error is logged.
        StartGameWithFile(Encode(new SaveData().Add(PrefKeys.Music, 0).Add(PrefKeys.FirstCoins, 1)));

        Assert.Equal(Coin.DefaultCoins, Coin.GetCoins());
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void DamagedSave_FallsBackOnThePreviousSave_AndPrefersWhatStillReadsOfTheCurrentOne()
    {
        // Differs from the current save in both respects: 200 coins instead of 250, and wins only
        // up to round 39 instead of 46.
        SaveData previous = RichSave.Data(coins: 200).Add(PrefKeys.Carrots, string.Join(",", RichSave.Won.Select((c, i) => i < 40 ? c : -1)));
        Directory.CreateDirectory(GameFolder);
        File.WriteAllBytes(SavePath + ".prev", Encode(previous));
        // The current save read its balance and switches, then the rest is lost.
        byte[] current = Rich;
        // Integers come before strings in the file, so the balance and the switches survive; the
        // cut falls a few characters into the carrot text.
        int cut = RichSave.RecordAt(current, PrefKeys.Carrots) + 20;

        StartGameWithFile(current[..cut]);

        Assert.Equal(250, Coin.GetCoins());
        Assert.False(VortelSave.GetMusic());
        Assert.Equal(RichSave.Won[39], VortelSave.Carrots[1, 9]);
        // Round 40 is won in the current save but not in the previous one, so -1 shows that the
        // carrots came from the previous save.
        Assert.Equal(-1, VortelSave.Carrots[1, 10]);
        Assert.Equal(current[..cut], File.ReadAllBytes(SavePath + ".damaged"));
    }

    [Fact]
    public void MissingCarrotRecord_InASaveThatHoldsAGame_ComesBackFromThePreviousSave_AfterACopyIsKept()
    {
        Directory.CreateDirectory(GameFolder);
        File.WriteAllBytes(SavePath + ".prev", Rich);
        SaveData current = RichSave.Data();
        current.Remove(PrefKeys.Carrots);
        byte[] file = Encode(current);

        StartGameWithFile(file);

        Assert.Equal(RichSave.Won[46], VortelSave.Carrots[1, 16]);
        Assert.Equal(file, File.ReadAllBytes(SavePath + ".damaged"));
        Assert.Contains("carrot record", Assert.Single(Log.Errors));
    }

    [Fact]
    public void EverySave_KeepsTheFileItReplaces_AsThePreviousSave()
    {
        StartGameWithFile(Rich);
        // Row 3, column 0 is round 90, which RichSave leaves unwon, so the 2 can come only from
        // this change.
        VortelSave.Carrots[3, 0] = 2;

        VortelSave.Save();

        Assert.Equal(Rich, File.ReadAllBytes(SavePath + ".prev"));
        Assert.Equal(2, VortelSave.Carrots[3, 0]);
        Restart();
        VortelSave.Load();
        Assert.Equal(2, VortelSave.Carrots[3, 0]);
    }

    [Fact]
    public void GoodSave_IsLeftByteForByte_AndNoCopyIsKept()
    {
        StartGameWithFile(Rich);

        Assert.Equal(Rich, File.ReadAllBytes(SavePath));
        Assert.False(File.Exists(SavePath + ".damaged"));
        Assert.Empty(Log.Errors);
    }
}
