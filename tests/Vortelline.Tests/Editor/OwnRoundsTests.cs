/*
 * Checks how a player's own rounds are named, saved, listed and loaded, using real files. The
 * constructor points DataFolder at a new temporary directory and Dispose deletes it. xUnit makes a
 * new instance for each test case, so each begins with no saved rounds, which the exact checks on
 * List and FreeName need.
 */
namespace Vortelline.Tests.Editor;

public class OwnRoundsTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("vortelline-rounds-").FullName;

    public OwnRoundsTests() => DataFolder.Use(dataDir);

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    /// <summary>
    /// Unusable characters become underscores between usable ones and are dropped at the ends, as
    /// spaces and dots are there. A name with nothing left becomes DefaultName, and a long one is
    /// cut to MaxNameLength.
    /// </summary>
    public static TheoryData<string, string> Names => new()
    {
        { "Fort of ice", "Fort of ice" },
        { "../../GameData", "GameData" },
        { "..", OwnRounds.DefaultName },
        { "a/b\\c", "a_b_c" },
        { "  spaced.  ", "spaced" },
        { "", OwnRounds.DefaultName },
        { "nul\0byte", "nul_byte" },
        { "Čajka", "ajka" },
        { new string('x', 100), new string('x', OwnRounds.MaxNameLength) },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void ANameThePlayerTypes_BecomesAFileNameInsideTheRoundsFolder(string typed, string expected)
    {
        Assert.Equal(expected, OwnRounds.SafeName(typed));
        string? saved = OwnRounds.Save(typed, EditorModel.Fresh(0).ToBytes(), out string? problem);
        Assert.Null(problem);
        Assert.Equal(Path.GetFullPath(OwnRounds.Folder), Path.GetDirectoryName(Path.GetFullPath(OwnRounds.FileOf(saved!))));
        Assert.Equal([expected], OwnRounds.List());
    }

    [Fact]
    public void ARoundTheValidatorRefuses_IsNotWritten()
    {
        EditorModel model = EditorModel.Fresh(0);
        model.Place(400f, 20f);
        model.Place(400f, 20f);

        Assert.Null(OwnRounds.Save("twins", model.ToBytes(), out string? problem));
        Assert.Contains("lies inside item 0", problem);
        Assert.Empty(OwnRounds.List());
    }

    [Fact]
    public void ASavedRound_LoadsAsItWasWritten()
    {
        byte[] level = EditorModel.Fresh(2).ToBytes();
        // FreeName gives the plain DefaultName while no round has it; this save takes it, so the
        // next free name ends in 2.
        string name = OwnRounds.Save(OwnRounds.FreeName(), level, out _)!;

        Assert.Equal(level, OwnRounds.Load(name, out _));
        Assert.Equal(OwnRounds.DefaultName + " 2", OwnRounds.FreeName());
    }
}
