using System.Text;

namespace Vortelline.Tests.CloudSync;

/// <summary>Game record texts for tests: the balance, then the seven carried values and the spare counter.</summary>
internal static class Records
{
    public static string Of(int coins, int last = 0, int second = 0) =>
        $"{{\"mojTajnyKluc\":[\"{coins}\",\"{second}\",\"0\",\"0\",\"0\",\"0\",\"0\",\"0\",\"{last}\"]}}";

    public static byte[]? Bytes(string? text) => text == null ? null : Encoding.ASCII.GetBytes(text);
}
