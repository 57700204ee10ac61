using System.Text;

namespace Vortelline.Persistence;

/// <summary>
/// Which of two versions of the cloud game record is kept: the one with data; else the larger at the first
/// position where they differ, the balance first; the first on a tie.
/// </summary>
public static class GameRecordConflict
{
    /// <summary>True keeps <paramref name="first"/>, false <paramref name="second"/>.</summary>
    public static bool KeepsFirst(byte[]? first, byte[]? second)
    {
        if (first is not { Length: > 0 }) return second is not { Length: > 0 };
        if (second is not { Length: > 0 }) return true;
        int[]? a = Parse(first);
        int[]? b = Parse(second);
        // A version that cannot be read never beats one that can: keeping it would lose the balance for good.
        if (a == null || b == null) return a != null || b == null;
        for (int i = 0; i < a.Length && i < b.Length; i++)
        {
            if (a[i] != b[i]) return a[i] > b[i];
        }
        return true;
    }

    /// <summary>The record's values, or null when the bytes are no game record.</summary>
    public static int[]? Parse(byte[] data)
    {
        try
        {
            return PlayGamesScript.ParseRecord(Encoding.ASCII.GetString(data));
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            return null;
        }
    }
}
