using System.Text;
using Vortelline.Persistence;

namespace Vortelline.Tests.Persistence;

/// <summary>
/// A save as a player's game writes it after some play: 47 won rounds, a balance, music off, and its keys in the
/// order the game first stores them.
/// </summary>
internal static class RichSave
{
    public const int Rounds = 180;

    /// <summary>Per cell of the carrot record: −1 never won, else the carrots of the best play.</summary>
    public static readonly int[] Won = Enumerable.Range(0, Rounds).Select(i => i < 47 ? i * 7 % 4 : -1).ToArray();

    public static string GameRecord(int coins) => $"{{\"mojTajnyKluc\":[\"{coins}\",\"0\",\"0\",\"0\",\"0\",\"0\",\"0\",\"0\",\"0\"]}}";

    public static SaveData Data(int coins = 250) => new SaveData()
        .Add(PrefKeys.GameRecord, GameRecord(coins))
        .Add(PrefKeys.IsFirstTime, 1)
        .Add(PrefKeys.SignedInServices, 0)
        .Add(PrefKeys.FirstCoins, 0)
        .Add(PrefKeys.Coin, coins)
        .Add(PrefKeys.Carrots, string.Join(",", Won))
        .Add(PrefKeys.Music, 0)
        .Add(PrefKeys.Sound, 1);

    public static byte[] Bytes(int coins = 250) => SaveFolder.Encode(Data(coins));

    /// <summary>Where the record of <paramref name="key"/> starts: its key's length.</summary>
    public static int RecordAt(byte[] file, string key)
    {
        byte[] name = [.. BitConverter.GetBytes(Encoding.UTF8.GetByteCount(key)), .. Encoding.UTF8.GetBytes(key)];
        return file.AsSpan().IndexOf(name);
    }
}
