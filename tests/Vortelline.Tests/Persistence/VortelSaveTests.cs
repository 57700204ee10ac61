/*
 * Covers the carrot record, a grid of 6 rows by 30 columns kept in Prefs as 180 comma-separated
 * cells, and the music and sound switches. The constructor starts the store without a prepared
 * save; tests that need a certain file write it to SavePath and call Restart to have it read.
 * VortelSave.Load then fills and repairs the Carrots grid, and Save writes the grid back. A second
 * Restart shows what really reached the disk.
 */
using Vortelline.Persistence;

namespace Vortelline.Tests.Persistence;

public class VortelSaveTests : PersistenceTest
{
    private static readonly string freshRecord = string.Join(",", Enumerable.Repeat("-1", 180));

    public VortelSaveTests() => StartStore();

    /// <summary>
    /// Joins runs of cells into one record: Cells(Run("2", 2), ["x"]) gives "2,2,x".
    /// </summary>
    private static string Cells(params IEnumerable<string>[] runs) => string.Join(",", runs.SelectMany(run => run));

    private static IEnumerable<string> Run(string cell, int count) => Enumerable.Repeat(cell, count);

    [Theory]
    [InlineData(null)]
    [InlineData("0")]
    [InlineData("-1")]
    public void Load_MissingRecord_BecomesAFreshRecord_SavedAtOnce(string? stored)
    {
        if (stored != null) Prefs.SetString("carrots", stored);

        VortelSave.Load();

        Assert.All(VortelSave.Carrots.Cast<int>(), cell => Assert.Equal(-1, cell));
        // Nothing has called Save, so a record found after this restart was written by Load
        // itself. The stored "0" and "-1" count as missing rather than damaged, which is why no
        // error is expected.
        Restart();
        Assert.Equal(freshRecord, Prefs.GetString("carrots"));
        Assert.Empty(Log.Errors);
    }

    /// <summary>
    /// Each row holds the stored text and the text expected on disk after Load.
    /// </summary>
    public static TheoryData<string, string> DamagedRecords => new()
    {
        // short: the missing rounds count as never won
        { Cells(Run("1", 179)), Cells(Run("1", 179), Run("-1", 1)) },
        { Cells(Run("2", 30)), Cells(Run("2", 30), Run("-1", 150)) },
        // long, as a later version with more rounds writes it: the rounds beyond are kept as they are
        { Cells(Run("1", 181)), Cells(Run("1", 181)) },
        { Cells(Run("2", 180), Run("3", 29), Run("-1", 1)), Cells(Run("2", 180), Run("3", 29), Run("-1", 1)) },
        // a bad cell costs that round alone
        { Cells(Run("2", 179), ["x"]), Cells(Run("2", 179), ["-1"]) },
        { Cells(Run("2", 179), [""]), Cells(Run("2", 179), ["-1"]) },
        { Cells(Run("2", 179), ["99999999999"]), Cells(Run("2", 179), ["-1"]) },
        { Cells(Run("2", 179), [" 1"]), Cells(Run("2", 179), ["-1"]) },
        { Cells(Run("3", 40), ["x1"], Run("0", 139)), Cells(Run("3", 40), ["-1"], Run("0", 139)) },
        { "", freshRecord },
    };

    [Theory]
    [MemberData(nameof(DamagedRecords))]
    public void Load_DamagedRecord_IsRepairedCellByCell_AfterKeepingACopy(string stored, string repaired)
    {
        byte[] file = Encode(new SaveData().Add("carrots", stored));
        File.WriteAllBytes(SavePath, file);
        Restart();

        VortelSave.Load();

        // The grid has room for 180 cells. Cells beyond them live on in the stored text alone, so
        // they are left out of this comparison but are part of the one after the restart.
        Assert.Equal(repaired.Split(',').Take(180).Select(int.Parse), VortelSave.Carrots.Cast<int>());
        // Records that are too long also get a copy and an error, although their text stays the
        // same.
        Assert.Equal(file, File.ReadAllBytes(SavePath + ".damaged"));
        Assert.Contains("carrot record", Assert.Single(Log.Errors));
        Restart();
        Assert.Equal(repaired, Prefs.GetString("carrots"));
    }

    [Fact]
    public void Load_SoundRecord_ChangesNothingOnDisk()
    {
        string stored = Cells(Run("3", 47), Run("-1", 133));
        byte[] file = Encode(new SaveData().Add("carrots", stored));
        File.WriteAllBytes(SavePath, file);
        Restart();

        VortelSave.Load();
        // Even an explicit Save must leave the file equal byte for byte, so the cells have to be
        // written in the same form as they were read.
        VortelSave.Save();

        Assert.Equal(file, File.ReadAllBytes(SavePath));
        Assert.False(File.Exists(SavePath + ".damaged"));
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void Load_RecordOfAnotherKind_BecomesAFreshRecord()
    {
        // A number under the key that normally holds a string.
        Prefs.SetInt("carrots", 3);

        VortelSave.Load();

        Assert.Equal(freshRecord, Prefs.GetString("carrots"));
    }

    [Theory]
    [InlineData("2", 2)]
    [InlineData("0", 0)]
    [InlineData("3", 3)]
    [InlineData("-1", -1)]
    [InlineData("5", -1)]
    [InlineData("-7", -1)]
    [InlineData("4", -1)]
    public void Load_Cell_KeepsZeroToThree_AndOthersBecomeMinusOne(string cell, int expected)
    {
        string[] parts = Enumerable.Repeat("1", 180).ToArray();
        // Cell 37 is row 1, column 7, since 37 = 1 * 30 + 7. Its neighbour and the last cell, row
        // 5 column 29, are checked too, to show that a bad value does not spread.
        parts[37] = cell;
        Prefs.SetString("carrots", string.Join(",", parts));

        VortelSave.Load();

        Assert.Equal(expected, VortelSave.Carrots[1, 7]);
        Assert.Equal(1, VortelSave.Carrots[1, 6]);
        Assert.Equal(1, VortelSave.Carrots[5, 29]);
    }

    [Fact]
    public void Save_StoresTheCellsRowByRow_AndWritesTheFile()
    {
        VortelSave.ResetSave();
        VortelSave.Carrots[0, 1] = 3;
        VortelSave.Carrots[1, 0] = 2;

        VortelSave.Save();

        string[] parts = Prefs.GetString("carrots").Split(',');
        Assert.Equal(180, parts.Length);
        Assert.Equal("3", parts[1]);
        // Row 1 starts at index 30, after the 30 cells of row 0; a column-by-column order would
        // put this 2 at index 1.
        Assert.Equal("2", parts[30]);
        // Stars are 3 + 2 = 5 from two won rounds; the cells at -1 add to neither number.
        Assert.Contains(Infos, line => line == "stars: 5 levels: 2");
        Restart();
        VortelSave.Load();
        Assert.Equal(3, VortelSave.Carrots[0, 1]);
        Assert.Equal(2, VortelSave.Carrots[1, 0]);
        Assert.Equal(-1, VortelSave.Carrots[0, 0]);
    }

    [Fact]
    public void Stats_LeaveOutStoryAreaFive()
    {
        VortelSave.ResetSave();
        // The last cell before row 5, so a limit set one too low would lose it. The 0 below counts
        // as a level without stars, giving 2 stars and 2 levels; row 5 would add 9 stars and 3
        // levels.
        VortelSave.Carrots[4, 29] = 2;
        VortelSave.Carrots[0, 0] = 0;
        for (int round = 0; round < 3; round++)
            VortelSave.Carrots[5, round] = 3;

        var stats = new Stats();

        Assert.Equal(2, stats.Stars);
        Assert.Equal(2, stats.Levels);
    }

    [Fact]
    public void Switches_AreOnByDefault_ChangeAtOnce_AndReachTheDiskWithTheNextSave()
    {
        Assert.True(VortelSave.GetMusic());
        Assert.True(VortelSave.GetSound());

        VortelSave.SetMusic(false);
        VortelSave.SetSound(false);

        Assert.False(VortelSave.GetMusic());
        Assert.False(VortelSave.GetSound());
        // The setters change the values in memory; the file first appears with Prefs.Save.
        Assert.False(File.Exists(SavePath));
        Prefs.Save();
        Restart();
        Assert.False(VortelSave.GetMusic());
        Assert.False(VortelSave.GetSound());
    }
}
