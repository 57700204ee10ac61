using System.Globalization;

namespace Vortelline.Persistence;

/// <summary>
/// How two versions of the store become one without losing what a player did in either: copies of the game that
/// share a data folder, and a damaged save read together with the one before it.
/// </summary>
public static class SaveMerge
{
    private const int KnownCells = VortelSave.Stories * VortelSave.Rounds;
    private const string ResetWord = "0";

    /// <summary>
    /// The store to write when this copy holds <paramref name="mine"/>, last read <paramref name="baseline"/> from
    /// disk, and finds <paramref name="disk"/> there now. The carrot record keeps the best result of every round.
    /// The game record and the "Coin" entry add this copy's change since its reading to the disk's value, so the
    /// coins both copies earned and spent all count; without a reading to compare with, the larger value is kept.
    /// Any other key takes this copy's value if this copy changed it, else the disk's.
    /// </summary>
    public static SaveData Merge(SaveData baseline, SaveData mine, SaveData disk)
    {
        var merged = new SaveData();
        foreach (string key in mine.Select(entry => entry.Key).Concat(disk.Select(entry => entry.Key)).Distinct())
        {
            SaveValue? value = key switch
            {
                PrefKeys.Carrots => MergeCarrots(mine, disk) ?? Changed(key, baseline, mine, disk),
                PrefKeys.GameRecord => MergeGameRecord(baseline, mine, disk) ?? Changed(key, baseline, mine, disk),
                PrefKeys.Coin => MergeCoin(baseline, mine, disk) ?? Changed(key, baseline, mine, disk),
                _ => Changed(key, baseline, mine, disk),
            };
            if (value is { } kept) merged.AddGeneric(key, kept.Value);
        }
        return merged;
    }

    /// <summary>
    /// A damaged save, <paramref name="current"/>, completed from the save before it: every key the current
    /// one lost comes back, the carrot record keeps the best result of every round, and a game record that
    /// no longer reads is replaced by the previous one. Elsewhere the current value is kept.
    /// </summary>
    public static SaveData WithPrevious(SaveData current, SaveData previous)
    {
        var merged = new SaveData();
        foreach (string key in current.Select(entry => entry.Key).Concat(previous.Select(entry => entry.Key)).Distinct())
        {
            SaveValue? value = key switch
            {
                PrefKeys.Carrots => MergeCarrots(current, previous),
                PrefKeys.GameRecord when RecordOf(current) == null && RecordOf(previous) != null => Stored(previous, key),
                _ => null,
            };
            value ??= Stored(current, key) ?? Stored(previous, key);
            if (value is { } kept) merged.AddGeneric(key, kept.Value);
        }
        return merged;
    }

    /// <summary>
    /// Cell by cell the better result (−1 never won, then 0 to 3 carrots); cells beyond the rounds this version
    /// knows are kept from whichever record has them. Null when either record is no text.
    /// </summary>
    public static string? BestCarrots(string? mine, string? theirs)
    {
        // "0" is the stored word for a record to be reset, not round 0 won without a carrot.
        if (mine == ResetWord) mine = null;
        if (theirs == ResetWord) theirs = null;
        if (mine == null || theirs == null) return mine ?? theirs;
        string[] a = mine.Split(',');
        string[] b = theirs.Split(',');
        var cells = new string[Math.Max(a.Length, b.Length)];
        for (int i = 0; i < cells.Length; i++)
        {
            string? x = i < a.Length ? a[i] : null;
            string? y = i < b.Length ? b[i] : null;
            cells[i] = x == null || y == null ? (x ?? y)! : Better(x, y, i < KnownCells);
        }
        return string.Join(',', cells);
    }

    private static string Better(string x, string y, bool knownRound)
    {
        int? a = Cell(x, knownRound);
        int? b = Cell(y, knownRound);
        if (a == null) return b == null ? x : y;
        return b > a ? y : x;
    }

    private static int? Cell(string text, bool knownRound)
    {
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value)) return null;
        return !knownRound || value is >= -1 and <= 3 ? value : null;
    }

    private static SaveValue? MergeCarrots(SaveData mine, SaveData theirs)
    {
        string? a = Stored(mine, PrefKeys.Carrots)?.Value as string;
        string? b = Stored(theirs, PrefKeys.Carrots)?.Value as string;
        return a == null && b == null ? null : new SaveValue(BestCarrots(a, b));
    }

    private static SaveValue? MergeGameRecord(SaveData baseline, SaveData mine, SaveData disk)
    {
        int[]? mineRecord = RecordOf(mine);
        int[]? diskRecord = RecordOf(disk);
        if (mineRecord == null || diskRecord == null) return null;
        int[]? baseRecord = RecordOf(baseline);
        var merged = new int[CloudVariables.RecordLength];
        for (int i = 0; i < merged.Length; i++)
        {
            int max = i == 0 ? CloudVariables.CoinsMax : CloudVariables.ValueMax;
            merged[i] = Combine(baseRecord?[i], mineRecord[i], diskRecord[i], max);
        }
        return new SaveValue(PlayGamesScript.RecordText(merged));
    }

    private static SaveValue? MergeCoin(SaveData baseline, SaveData mine, SaveData disk)
    {
        if (Stored(mine, PrefKeys.Coin)?.Value is not int mineCoins || Stored(disk, PrefKeys.Coin)?.Value is not int diskCoins) return null;
        int? baseCoins = Stored(baseline, PrefKeys.Coin)?.Value as int?;
        return new SaveValue(Combine(baseCoins, mineCoins, diskCoins, CloudVariables.CoinsMax));
    }

    private static int Combine(int? baseValue, int mine, int disk, int max)
    {
        long value = baseValue is int read ? (long)disk + mine - read : Math.Max(mine, disk);
        return (int)Math.Clamp(value, 0, max);
    }

    // The nine values of a stored game record, or null when there is none or it does not read.
    private static int[]? RecordOf(SaveData data)
    {
        if (Stored(data, PrefKeys.GameRecord)?.Value is not string text || text == "") return null;
        try
        {
            int[] record = PlayGamesScript.ParseRecord(text);
            return record.Length == CloudVariables.RecordLength ? record : null;
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            return null;
        }
    }

    // This copy's value where it changed the key since its reading, else the disk's; null for an absent key.
    private static SaveValue? Changed(string key, SaveData baseline, SaveData mine, SaveData disk)
    {
        SaveValue? mineValue = Stored(mine, key);
        return Same(mineValue, Stored(baseline, key)) ? Stored(disk, key) : mineValue;
    }

    private static SaveValue? Stored(SaveData data, string key) => data.TryGetValue(key, out SaveValue value) ? value : null;

    private static bool Same(SaveValue? a, SaveValue? b)
    {
        if (a == null || b == null) return a == null && b == null;
        object? x = a.Value.Value;
        object? y = b.Value.Value;
        if (x is byte[] bytesX && y is byte[] bytesY) return bytesX.AsSpan().SequenceEqual(bytesY);
        return Equals(x, y);
    }
}
