/*
 * Checks the game record, a JSON text with nine values in a fixed order, the coins first and
 * Something last. GameDataToString writes it from CloudVariables, SaveLocal and LoadLocal take it
 * through the store, and StringToGameData applies a given text. Several tests also follow
 * ServicesReady, which loading a record sets.
 */
using Vortelline.Persistence;

namespace Vortelline.Tests.Persistence;

public class GameRecordTests : PersistenceTest
{
    public GameRecordTests() => StartStore();

    [Fact]
    public void GameDataToString_WritesTheNineValuesInRecordOrder()
    {
        // Nine different values, so a swapped pair would show in the text.
        for (int i = 0; i < 9; i++)
            CloudVariables.Set(i, 100 + i);

        Assert.Equal(
            "{\"mojTajnyKluc\":[\"100\",\"101\",\"102\",\"103\",\"104\",\"105\",\"106\",\"107\",\"108\"]}",
            PlayGamesScript.GameDataToString());
    }

    [Fact]
    public void SaveLocalThenLoadLocal_BringsTheValuesBack()
    {
        CloudVariables.Coins = 1234;
        CloudVariables.Set(5, 77);
        CloudVariables.Something = 9;
        PlayGamesScript.SaveLocal();
        // A fresh session and a cleared flag make sure that what is read below comes from
        // LoadLocal and not from memory.
        TestSession.Fresh(Engine);
        Session.Current.ServicesReady = false;

        PlayGamesScript.LoadLocal();

        Assert.Equal(1234, CloudVariables.Coins);
        Assert.Equal(77, CloudVariables.Get(5));
        Assert.Equal(9, CloudVariables.Something);
        Assert.True(Session.Current.ServicesReady);
    }

    /// <summary>
    /// An empty text counts as no record yet: it is no error, and the game must still be released.
    /// </summary>
    [Fact]
    public void StringToGameData_EmptyRecord_AppliesNothing_AndReleasesTheGame()
    {
        CloudVariables.Coins = 55;
        Session.Current.ServicesReady = false;

        PlayGamesScript.StringToGameData("");

        Assert.Equal(55, CloudVariables.Coins);
        Assert.True(Session.Current.ServicesReady);
    }

    /// <summary>
    /// Values are applied in order until one is missing, so the first two stay set although the
    /// call throws.
    /// </summary>
    [Fact]
    public void StringToGameData_ShortRecord_AppliesItsValuesThenFails()
    {
        Assert.Throws<FormatException>(() => PlayGamesScript.StringToGameData("{\"mojTajnyKluc\":[\"300\",\"4\"]}"));

        Assert.Equal(300, CloudVariables.Coins);
        Assert.Equal(4, CloudVariables.Get(1));
    }

    [Fact]
    public void StringToGameData_IgnoresValuesAfterTheNinth()
    {
        PlayGamesScript.StringToGameData("{\"mojTajnyKluc\":[\"1\",\"2\",\"3\",\"4\",\"5\",\"6\",\"7\",\"8\",\"9\",\"10\"]}");

        Assert.Equal(1, CloudVariables.Coins);
        Assert.Equal(9, CloudVariables.Something);
    }

    /// <summary>
    /// Text that is not JSON, a missing member and a value that is no number all raise the same
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("garbage")]
    [InlineData("{\"other\":[\"1\"]}")]
    [InlineData("{\"mojTajnyKluc\":[\"x\",\"2\",\"3\",\"4\",\"5\",\"6\",\"7\",\"8\",\"9\"]}")]
    public void StringToGameData_RecordThatDoesNotParse_FailsAndAppliesNothing(string record)
    {
        CloudVariables.Coins = 55;

        Assert.Throws<FormatException>(() => PlayGamesScript.StringToGameData(record));

        Assert.Equal(55, CloudVariables.Coins);
    }
}
