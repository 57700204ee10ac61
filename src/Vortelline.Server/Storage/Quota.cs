namespace Vortelline.Server.Storage;

/// <summary>An account's storage: far more than a player needs, far less than a flood could fill.</summary>
internal static class Quota
{
    public const int MaxSaves = 16;

    public const int MaxStoredBytes = 256 * 1024;

    /// <summary>Why the account cannot take this save, or null when it can: the other saves plus this one must fit.</summary>
    public static string? Refusal(long otherSaves, long otherBytes, bool isNew, int bytes)
    {
        if (isNew && otherSaves >= MaxSaves)
            return $"an account keeps at most {MaxSaves} saved games; replace one of them instead";
        if (otherBytes + bytes > MaxStoredBytes)
            return $"an account keeps at most {MaxStoredBytes} bytes of saved games; this save would make {otherBytes + bytes}";
        return null;
    }

}
