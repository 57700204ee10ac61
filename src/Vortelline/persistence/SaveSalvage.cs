using System.Buffers.Binary;
using System.Text;

namespace Vortelline.Persistence;

/// <summary>
/// Reads what can still be read of a save file that does not read cleanly from its header to its last byte.
/// A flipped bit in a count moves records into the wrong group or leaves them unread, so the counts are tried
/// again one at a time; failing that, the records before the damage are kept and the game's own keys are looked
/// for among the bytes after it.
/// </summary>
public static class SaveSalvage
{
    private const int HeaderSize = 20;
    private const int Groups = 4;

    // A key and a length or a value: the smallest record of any group.
    private const int SmallestRecord = 8;

    private static readonly UTF8Encoding utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly record struct Record(int Offset, string Key, object Value);

    /// <summary>Whether <paramref name="bytes"/> read as designed, every byte of them, into <paramref name="data"/>.</summary>
    public static bool TryReadWhole(byte[] bytes, out SaveData data)
    {
        data = new SaveData();
        if (bytes.Length < HeaderSize) return false;
        (List<Record> records, int end, bool failed) = Walk(bytes, Counts(bytes), decode: true);
        if (failed || end != bytes.Length) return false;
        data = Build(records);
        return true;
    }

    /// <summary>
    /// What can be read of a damaged file, and a few words on the damage. Records whose key the game knows are
    /// kept only with the kind the game stores under that key: anything else is a misreading.
    /// </summary>
    public static (SaveData Data, string Damage) Read(byte[] bytes)
    {
        if (bytes.Length < HeaderSize) return (new SaveData(), $"{bytes.Length} bytes, shorter than the header");
        int[] counts = Counts(bytes);
        if (RepairedCounts(bytes, counts) is { } repaired)
            return (Build(Walk(bytes, repaired, decode: true).Records), $"record counts {Shown(counts)} where the records hold {Shown(repaired)}");
        (List<Record> prefix, int end, bool failed) = Walk(bytes, counts, decode: true);
        var kept = prefix.Where(Plausible).ToList();
        foreach (Record found in ScanForKnownKeys(bytes, from: HeaderSize))
        {
            if (!kept.Any(record => record.Key == found.Key)) kept.Add(found);
        }
        kept.Sort((a, b) => a.Offset.CompareTo(b.Offset));
        string damage = failed ? $"a record at byte {end} cannot be read" : $"{bytes.Length - end} bytes after the last record";
        return (Build(kept), damage);
    }

    private static int[] Counts(byte[] bytes)
    {
        var counts = new int[Groups];
        for (int g = 0; g < Groups; g++)
            counts[g] = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4 + 4 * g));
        return counts;
    }

    // The counts with one of them changed so that the records fill the file exactly, with keys that look like
    // keys and the game's keys in their own groups; of several, the one that reads most of the game's keys.
    private static int[]? RepairedCounts(byte[] bytes, int[] counts)
    {
        int most = (bytes.Length - HeaderSize) / SmallestRecord;
        int[]? best = null;
        int bestKnown = -1;
        for (int g = 0; g < Groups; g++)
        {
            for (int value = 0; value <= most; value++)
            {
                if (value == counts[g]) continue;
                int[] candidate = (int[])counts.Clone();
                candidate[g] = value;
                (List<Record> records, int end, bool failed) = Walk(bytes, candidate, decode: false);
                if (failed || end != bytes.Length) continue;
                List<Record> decoded = Walk(bytes, candidate, decode: true).Records;
                if (!decoded.All(Plausible)) continue;
                int known = decoded.Count(record => PrefKeys.KindOf(record.Key) != null);
                if (known > bestKnown)
                {
                    best = candidate;
                    bestKnown = known;
                }
            }
        }
        return best;
    }

    // Reads the groups in order with the given counts, up to the first record that cannot be read. Without
    // decoding, only the structure is followed (the repair tries many counts).
    private static (List<Record> Records, int End, bool Failed) Walk(byte[] bytes, int[] counts, bool decode)
    {
        var records = new List<Record>();
        int at = HeaderSize;
        for (int g = 0; g < Groups; g++)
        {
            for (int n = 0; n < counts[g]; n++)
            {
                int start = at;
                if (!TryRecord(bytes, ref at, g, decode, out Record record)) return (records, start, true);
                if (decode) records.Add(record);
            }
        }
        return (records, at, false);
    }

    private static bool TryRecord(byte[] bytes, ref int at, int group, bool decode, out Record record)
    {
        record = default;
        int start = at;
        if (!TryRun(bytes, ref at, out int keyStart, out int keyLength)) return false;
        object value;
        if (group is 0 or 3)
        {
            if (bytes.Length - at < 4) return false;
            value = group == 0 ? (object)BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at)) : BinaryPrimitives.ReadSingleLittleEndian(bytes.AsSpan(at));
            at += 4;
        }
        else
        {
            if (!TryRun(bytes, ref at, out int valueStart, out int valueLength)) return false;
            value = !decode ? "" : group == 1 ? (object)bytes.AsSpan(valueStart, valueLength).ToArray() : utf8.GetString(bytes, valueStart, valueLength);
        }
        if (decode) record = new Record(start, utf8.GetString(bytes, keyStart, keyLength), value);
        return true;
    }

    // A length and that many bytes, all within the file.
    private static bool TryRun(byte[] bytes, ref int at, out int start, out int length)
    {
        start = at + 4;
        length = 0;
        if (bytes.Length - at < 4) return false;
        length = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at));
        if (length < 0 || length > bytes.Length - start) return false;
        at = start + length;
        return true;
    }

    // Every place after the damage where one of the game's keys stands with a value of its kind after it.
    private static IEnumerable<Record> ScanForKnownKeys(byte[] bytes, int from)
    {
        foreach ((string key, Type kind) in PrefKeys.Kinds)
        {
            byte[] keyBytes = utf8.GetBytes(key);
            int group = kind == typeof(string) ? 2 : 0;
            for (int at = from; at + 4 + keyBytes.Length <= bytes.Length; at++)
            {
                if (BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at)) != keyBytes.Length) continue;
                if (!bytes.AsSpan(at + 4, keyBytes.Length).SequenceEqual(keyBytes)) continue;
                int cursor = at;
                if (TryRecord(bytes, ref cursor, group, decode: true, out Record record) || TryCutText(bytes, at, key, group, out record))
                {
                    yield return record;
                    break;
                }
            }
        }
    }

    // A text that runs past the end of a file cut short: the part before the cut, for the reader of the record
    // to repair (a carrot record keeps the rounds before it).
    private static bool TryCutText(byte[] bytes, int at, string key, int group, out Record record)
    {
        record = default;
        int valueAt = at + 4 + utf8.GetByteCount(key);
        if (group != 2 || bytes.Length - valueAt < 4) return false;
        int length = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(valueAt));
        int left = bytes.Length - valueAt - 4;
        if (length <= left) return false;
        record = new Record(at, key, utf8.GetString(bytes, valueAt + 4, left));
        return true;
    }

    // The game's keys in their own kind; other keys only when they look like text a program wrote.
    private static bool Plausible(Record record)
    {
        Type? kind = PrefKeys.KindOf(record.Key);
        if (kind != null) return record.Value.GetType() == kind;
        return record.Key.All(c => !char.IsControl(c) && c != '\uFFFD');
    }

    private static SaveData Build(IEnumerable<Record> records)
    {
        var data = new SaveData();
        foreach (Record record in records)
            data.AddGeneric(record.Key, record.Value);
        return data;
    }

    private static string Shown(int[] counts) => string.Join('/', counts);
}
