/*
 * Turns level bytes into record lists and six closing values, and back again. Parse walks the data
 * with one running offset, which ReadGroup moves past each group, so the three groups must be read
 * in stored order before the closing values can be found. ToBytes mirrors that walk through
 * WriteGroup, and a field moved on one side must move on the other. Only structure is checked
 * here; the values themselves are judged by LevelValidator.
 */
using System.Buffers.Binary;

namespace Vortelline.Level;

/// <summary>
/// The binary level format: little-endian, no header. Item count and 60-byte records, bunny count and
/// 72-byte records, a third group of 60-byte records that nothing keeps, then six int32 values in level
/// units: construct x, y; launcher x, y; border start, end. Reading checks every count against the bytes
/// that are there, so a damaged file is refused whole instead of half loaded.
/// </summary>
public sealed class LevelFile
{
    public const int ItemRecordSize = 60;
    /// <summary>
    /// The 60 shared bytes plus three more int32 fields; ReadRecord and WriteGroup compare against
    /// this size to decide whether those three are present.
    /// </summary>
    public const int BunnyRecordSize = 72;
    public const float UnitsPerSceneUnit = 40.0f;

    /// <summary>Far above any round (the largest is a few kilobytes), and small enough to hold in memory.</summary>
    public const int MaxFileBytes = 1 << 20;

    public List<LevelRecord> Items { get; } = new();

    public List<LevelRecord> Bunnies { get; } = new();

    /// <summary>
    /// Kept in the parsed file so that ToBytes writes these records back and the count limits can
    /// see them.
    /// </summary>
    public List<LevelRecord> Extra { get; } = new();

    public int ConstructX { get; set; }

    public int ConstructY { get; set; }

    public int LauncherX { get; set; }

    public int LauncherY { get; set; }

    public int BorderStart { get; set; }

    public int BorderEnd { get; set; }

    /// <summary>Resource path of a round: "Game/Rounds/story&lt;s&gt;/level&lt;r&gt;".</summary>
    public static string ResourcePath(int story, int round) => $"Game/Rounds/story{story}/level{round}";

    /// <summary>Parses a whole file; <see cref="LevelFormatException"/> says what is wrong and where.</summary>
    public static LevelFile Parse(ReadOnlySpan<byte> data)
    {
        // Checked before any record is read, which also bounds how many records the lists can
        // receive.
        if (data.Length > MaxFileBytes) throw new LevelFormatException($"the file holds {data.Length} bytes, more than the {MaxFileBytes} a level may");
        var file = new LevelFile();
        int at = 0;
        ReadGroup(data, ref at, ItemRecordSize, file.Items, "item");
        ReadGroup(data, ref at, BunnyRecordSize, file.Bunnies, "bunny");
        ReadGroup(data, ref at, ItemRecordSize, file.Extra, "third-group");
        // Six int32 values take 24 bytes; bytes beyond them are ignored, and ToBytes does not
        // write them back.
        if (data.Length - at < 24) throw new LevelFormatException($"the file ends at byte {data.Length}, before the construct, launcher and border values at byte {at}");
        file.ConstructX = Int(data, at);
        file.ConstructY = Int(data, at + 4);
        file.LauncherX = Int(data, at + 8);
        file.LauncherY = Int(data, at + 12);
        file.BorderStart = Int(data, at + 16);
        file.BorderEnd = Int(data, at + 20);
        return file;
    }

    public byte[] ToBytes()
    {
        // Three 4-byte counts, the records and the 24 closing bytes: two items, one bunny and no
        // third group give 4 + 120 + 4 + 72 + 4 + 24 = 228.
        int size = 4 + Items.Count * ItemRecordSize + 4 + Bunnies.Count * BunnyRecordSize + 4 + Extra.Count * ItemRecordSize + 24;
        var data = new byte[size];
        int at = 0;
        WriteGroup(data, ref at, Items, ItemRecordSize);
        WriteGroup(data, ref at, Bunnies, BunnyRecordSize);
        WriteGroup(data, ref at, Extra, ItemRecordSize);
        // The order here must match the offsets 0 to 20 that Parse reads.
        foreach (int v in new[] { ConstructX, ConstructY, LauncherX, LauncherY, BorderStart, BorderEnd })
        {
            BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(at), v);
            at += 4;
        }
        return data;
    }

    private static void ReadGroup(ReadOnlySpan<byte> data, ref int at, int recordSize, List<LevelRecord> into, string what)
    {
        if (data.Length - at < 4) throw new LevelFormatException($"the file ends at byte {data.Length}, before the {what} count at byte {at}");
        int count = Int(data, at);
        at += 4;
        // A zero or negative count leaves the group empty, with the offset just past the count; a
        // negative one is written back as 0.
        if (count <= 0) return;
        // Multiplied as long, since a damaged count such as 100,000,000 times 60 would overflow an
        // int and could slip past the next check.
        long needed = (long)count * recordSize;
        if (needed > data.Length - at) throw new LevelFormatException($"the {what} count {count} needs {needed} bytes at byte {at}, but only {data.Length - at} remain");
        for (int i = 0; i < count; i++, at += recordSize) into.Add(ReadRecord(data.Slice(at, recordSize)));
    }

    private static LevelRecord ReadRecord(ReadOnlySpan<byte> r)
    {
        var rec = new LevelRecord
        {
            StaticFlag = Int(r, 0),
            FormClass = Int(r, 4),
            Mat = Int(r, 8),
            Shape = Int(r, 12),
            Height = Float(r, 16),
            Width = Float(r, 20),
            Radius = Float(r, 24),
            Mass = Float(r, 28),
            Elasticity = Float(r, 32),
            Friction = Float(r, 36),
            X = Float(r, 40),
            Y = Float(r, 44),
            Angle = Float(r, 48),
            FullHp = Int(r, 52),
            Hp = Int(r, 56),
        };
        // The slice's length tells the kinds apart; a 60-byte record leaves Live, Unused and Type
        // at 0.
        if (r.Length >= BunnyRecordSize)
        {
            rec.Live = Int(r, 60);
            rec.Unused = Int(r, 64);
            rec.Type = Int(r, 68);
        }
        return rec;
    }

    private static void WriteGroup(byte[] data, ref int at, List<LevelRecord> records, int recordSize)
    {
        BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(at), records.Count);
        at += 4;
        foreach (LevelRecord r in records)
        {
            Span<byte> s = data.AsSpan(at, recordSize);
            int[] ints = { r.StaticFlag, r.FormClass, r.Mat, r.Shape };
            for (int i = 0; i < 4; i++) BinaryPrimitives.WriteInt32LittleEndian(s[(i * 4)..], ints[i]);
            float[] floats = { r.Height, r.Width, r.Radius, r.Mass, r.Elasticity, r.Friction, r.X, r.Y, r.Angle };
            // Nine floats follow the four ints, so they fill offsets 16 to 51 and FullHp starts at
            // 52.
            for (int i = 0; i < floats.Length; i++) BinaryPrimitives.WriteSingleLittleEndian(s[(16 + i * 4)..], floats[i]);
            BinaryPrimitives.WriteInt32LittleEndian(s[52..], r.FullHp);
            BinaryPrimitives.WriteInt32LittleEndian(s[56..], r.Hp);
            if (recordSize >= BunnyRecordSize)
            {
                BinaryPrimitives.WriteInt32LittleEndian(s[60..], r.Live);
                BinaryPrimitives.WriteInt32LittleEndian(s[64..], r.Unused);
                BinaryPrimitives.WriteInt32LittleEndian(s[68..], r.Type);
            }
            at += recordSize;
        }
    }

    /// <summary>
    /// Needs four bytes from the offset on, or the read throws something other than
    /// LevelFormatException; callers check lengths first.
    /// </summary>
    private static int Int(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadInt32LittleEndian(d[at..]);

    private static float Float(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadSingleLittleEndian(d[at..]);
}
