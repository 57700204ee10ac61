/*
 * Checks the coin balance and the other counters in CloudVariables: their limits, what is saved
 * after a change, and what the labels show. Changes go through Coin.AddCoins, which needs the
 * CloudVariables object in the scene, or through Increment on that object. The values themselves
 * are static, so they can be set and read without it. Tests that check saving call Restart before
 * they read the store.
 */
using Vortelline.Persistence;
using Vortelline.Platform;

namespace Vortelline.Tests.Persistence;

public class CoinTests : PersistenceTest
{
    private readonly CloudVariables cloudVariables;

    /// <summary>
    /// xUnit makes a new instance for each test case, so each one begins with its own store and
    /// balance object.
    /// </summary>
    public CoinTests()
    {
        StartStore();
        cloudVariables = AddBalanceToScene();
    }

    /// <summary>
    /// The balance stays within 0 and 99999: 300 - 1000 ends at 0, and 99990 + 50 = 100040 ends at
    /// 99999.
    /// </summary>
    [Theory]
    [InlineData(300, -1000, 0)]
    [InlineData(300, -300, 0)]
    [InlineData(300, 10, 310)]
    [InlineData(99990, 50, 99999)]
    public void AddCoins_ClampsTheBalance_AndSaves(int balance, int change, int expected)
    {
        CloudVariables.Coins = balance;

        Coin.AddCoins(Engine.Scene, change);

        Assert.Equal(expected, Coin.GetCoins());
        // The balance is saved in two places, the "Coin" value and the game record that LoadLocal
        // reads; both must hold the clamped number.
        Restart();
        Assert.Equal(expected, Prefs.GetInt("Coin"));
        PlayGamesScript.LoadLocal();
        Assert.Equal(expected, CloudVariables.Coins);
    }

    [Fact]
    public void AddCoins_InASceneWithoutTheBalance_ChangesNothing()
    {
        CloudVariables.Coins = 300;
        // The static balance outlives the object, so it can still be read as 300, but AddCoins
        // finds nothing to change and writes no file.
        Engine.Scene.Destroy(cloudVariables.GameObject);

        Coin.AddCoins(Engine.Scene, 50);

        Assert.Equal(300, Coin.GetCoins());
        Assert.False(File.Exists(SavePath));
    }

    /// <summary>
    /// Index 0 stops at 99999 and index 8 at 999999999. Adding int.MaxValue to 99999 would wrap to
    /// a negative number in 32 bits and clamp to 0, so the sum must not overflow.
    /// </summary>
    [Theory]
    [InlineData(0, 99998, 5, 99999)]
    [InlineData(0, 99999, int.MaxValue, 99999)]
    [InlineData(0, 10, int.MinValue, 0)]
    [InlineData(8, 999999998, 5, 999999999)]
    [InlineData(3, 7, 2, 9)]
    public void Increment_ClampsTheReading(int index, int start, int amount, int expected)
    {
        CloudVariables.Set(index, start);

        cloudVariables.Increment(index, amount);

        Assert.Equal(expected, CloudVariables.Get(index));
    }

    [Fact]
    public void Increment_SavesTheGameRecordAndTheStore()
    {
        CloudVariables.Coins = 40;

        cloudVariables.Increment(8, 3);

        Restart();
        Assert.Equal("{\"mojTajnyKluc\":[\"40\",\"0\",\"0\",\"0\",\"0\",\"0\",\"0\",\"0\",\"3\"]}", Prefs.GetString("UlozeneMeno"));
    }

    /// <summary>
    /// The indexes run from 0 to 8, so these two lie just outside.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(9)]
    public void Increment_UnknownIndex_LogsTheError_ChangesNothing_AndStillSaves(int index)
    {
        CloudVariables.Coins = 40;

        cloudVariables.Increment(index, 5);

        Assert.Equal(["Something is wrong!"], Log.Errors);
        Assert.Equal(40, CloudVariables.Coins);
        Restart();
        Assert.Contains("\"40\"", Prefs.GetString("UlozeneMeno"));
    }

    /// <summary>
    /// Only the first two labels are written, once each and in order: three labels still give two
    /// entries of 5 + 7 = 12, and an empty array must not fail.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void Increment_ShowsTheBalanceOnLabelsZeroAndOne(int labels)
    {
        var shown = new List<(int Label, string Text)>();
        cloudVariables.ValueTextArray = Enumerable.Range(0, labels)
            .Select(label => (Action<string>?)(text => shown.Add((label, text))))
            .ToArray();
        CloudVariables.Coins = 5;

        cloudVariables.Increment(0, 7);

        Assert.Equal(Enumerable.Range(0, Math.Min(labels, 2)).Select(label => (label, "12")), shown);
    }

    [Fact]
    public void EveryFrame_TheLabelsShowTheBalance()
    {
        string? shown = null;
        cloudVariables.ValueTextArray = [text => shown = text];
        CloudVariables.Coins = 321;

        Engine.Scene.RunUpdate();

        Assert.Equal("321", shown);
    }

    /// <summary>
    /// The limits apply when a value is read, so a setter accepts 150000 or -4 and the getter
    /// returns 99999 or 0.
    /// </summary>
    [Fact]
    public void Readings_AreClamped_WritesAreKept()
    {
        CloudVariables.Coins = 150000;
        CloudVariables.Something = -4;

        Assert.Equal(99999, CloudVariables.Coins);
        Assert.Equal(0, CloudVariables.Something);
        CloudVariables.Coins = -1;
        Assert.Equal(0, CloudVariables.Coins);
    }
}
