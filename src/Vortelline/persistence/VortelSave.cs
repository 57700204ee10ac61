using System.Globalization;

namespace Vortelline.Persistence;

/// <summary>The player's progress, the best carrot count of every round, and the music and sound switches.</summary>
public static class VortelSave
{
    public const int Stories = 6;
    public const int Rounds = 30;

    private const int Cells = Stories * Rounds;

    // What an absent record reads as.
    private const string FreshRecord = "-1";

    /// <summary>
    /// [story, round]: −1 never won, else the best number of carrots (0 to 3) of a won play.
    /// Meaningful once <see cref="Load"/> has run.
    /// </summary>
    public static int[,] Carrots => Session.Current.Carrots;

    /// <summary>Stores the carrot record and writes the store to disk.</summary>
    public static void Save()
    {
        string text = string.Join(',', Carrots.Cast<int>().Select(cell => cell.ToString(CultureInfo.InvariantCulture)).Concat(Session.Current.CarrotCellsBeyondRounds));
        Log.Info(text);
        Prefs.SetString(PrefKeys.Carrots, text);
        var stats = new Stats();
        Log.Info($"stars: {stats.Stars} levels: {stats.Levels}");
        Prefs.Save();
    }

    /// <summary>
    /// Reads the carrot record from the store. No record, or the text "0", makes a fresh record, saved at once;
    /// but in a save that holds a game a missing record is damage, and comes back from the previous save or from
    /// a damaged key after a copy of the file is kept.
    /// A record without 180 cells or with a cell that is not a number is repaired cell by cell: what parses is
    /// kept, the rest counts as never won unless the previous save won it, cells beyond the last round are kept;
    /// the damage is logged, a copy of the save file kept and the repaired record saved. A cell out of 0 to 3
    /// becomes −1, and unless it is −1 that is damage too (a flipped bit turns a 2 into a 6).
    /// </summary>
    public static void Load()
    {
        string text = ReadRecord();
        if (text == FreshRecord && Prefs.LoadedAPlayedGame)
            text = RecoverLostRecord();
        if (text == FreshRecord)
        {
            ResetSave();
            return;
        }
        string[] parts = text.Split(',');
        int unreadable = 0;
        int outOfRange = 0;
        for (int i = 0; i < Cells; i++)
        {
            int v = -1;
            if (i < parts.Length && !int.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out v))
            {
                unreadable++;
                v = -1;
            }
            if (v is < -1 or > 3) outOfRange++;
            Carrots[i / Rounds, i % Rounds] = v is >= 0 and <= 3 ? v : -1;
        }
        Session.Current.CarrotCellsBeyondRounds = parts.Length > Cells ? parts[Cells..] : [];
        if (parts.Length == Cells && unreadable == 0 && outOfRange == 0) return;
        string? previous = Prefs.PreviousText(PrefKeys.Carrots);
        if (previous != null) TakeBest(previous);
        Prefs.ReportDamage($"the carrot record has {parts.Length} cells where {Cells} belong, {unreadable} that are not numbers and "
            + $"{outOfRange} out of range; the readable rounds are kept, "
            + (previous == null ? "the others count as never won" : "the others are taken from the previous save where it won them"));
        Save();
    }

    /// <summary>
    /// Takes from a merged record every round that it shows better than the grid does, and the cells beyond the
    /// rounds this version knows: another copy of the game that shares the data folder won them.
    /// </summary>
    public static void TakeBest(string text)
    {
        string[] parts = text.Split(',');
        for (int i = 0; i < Cells && i < parts.Length; i++)
        {
            if (int.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v) && v is >= 0 and <= 3
                && v > Carrots[i / Rounds, i % Rounds])
                Carrots[i / Rounds, i % Rounds] = v;
        }
        if (parts.Length > Cells) Session.Current.CarrotCellsBeyondRounds = parts[Cells..];
    }

    /// <summary>Marks every round as never won and saves.</summary>
    public static void ResetSave()
    {
        for (int story = 0; story < Stories; story++)
        {
            for (int round = 0; round < Rounds; round++)
                Carrots[story, round] = -1;
        }
        Session.Current.CarrotCellsBeyondRounds = [];
        Save();
    }

    public static bool GetMusic() => Prefs.GetInt(PrefKeys.Music, 1) == 1;

    /// <summary>Reaches the disk with the next save.</summary>
    public static void SetMusic(bool s) => Prefs.SetInt(PrefKeys.Music, s ? 1 : 0);

    public static bool GetSound() => Prefs.GetInt(PrefKeys.Sound, 1) == 1;

    /// <summary>Reaches the disk with the next save.</summary>
    public static void SetSound(bool s) => Prefs.SetInt(PrefKeys.Sound, s ? 1 : 0);

    // A save that holds a game but no carrot record has lost it, never started without one: the record comes
    // back, after a copy is kept, from a text of its shape under a damaged key and from the save before.
    private static string RecoverLostRecord()
    {
        string? underDamagedKey = Prefs.FindText(LooksLikeARecord);
        string? previous = Prefs.PreviousText(PrefKeys.Carrots);
        string? found = SaveMerge.BestCarrots(underDamagedKey, previous);
        string source = (underDamagedKey, previous) switch
        {
            (null, null) => "every round counts as never won",
            (null, _) => "taken from the previous save",
            (_, null) => "found under a damaged key",
            _ => "found under a damaged key and completed from the previous save",
        };
        Prefs.ReportDamage($"the carrot record is missing from a save that holds a game; {source}");
        if (found == null) return FreshRecord;
        Prefs.SetString(PrefKeys.Carrots, found);
        return found;
    }

    private static bool LooksLikeARecord(string text)
    {
        string[] parts = text.Split(',');
        return parts.Length >= Cells && parts.All(part => int.TryParse(part, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v) && v is >= -1 and <= 3);
    }

    private static string ReadRecord()
    {
        string text = Prefs.GetString(PrefKeys.Carrots, FreshRecord);
        Log.Info($"carrots: {text}");
        if (text == "0")
        {
            ResetSave();
            text = Prefs.GetString(PrefKeys.Carrots, FreshRecord);
            Log.Info($"carrots: {text}");
        }
        return text;
    }
}
