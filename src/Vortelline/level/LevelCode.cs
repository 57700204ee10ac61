using System.Buffers.Binary;
using System.IO.Compression;

namespace Vortelline.Level;

/// <summary>
/// A round as a short text a player can paste in a chat: "VL2" and, in base64url, the area the round stands in
/// (one byte), the level file deflated and a 32-bit checksum of both; "VL1", the first codes, holds no area.
/// Decoding trusts nothing: the text, the area, the inflated size and the record counts have hard limits
/// before the level is validated like any file, and every fault is one message.
/// </summary>
public static class LevelCode
{
    /// <summary>The first codes, without an area; they still open, in the first area.</summary>
    public const string Prefix = "VL1";

    /// <summary>Codes that carry the round's area.</summary>
    public const string AreaPrefix = "VL2";

    /// <summary>Characters; the largest shipped round takes well under a thousand.</summary>
    public const int MaxCodeLength = 16_000;

    /// <summary>Bytes of the inflated level file: room for a few hundred items, far below what a deflate bomb would give.</summary>
    public const int MaxLevelBytes = 64 * 1024;

    /// <summary>Records a shared round may hold in each group; the largest designed round has a few dozen items.</summary>
    public const int MaxItems = 400;

    public const int MaxBunnies = 40;

    public const int MaxExtra = 100;

    private const int ChecksumBytes = 4;

    /// <summary>The code of a round and the area it stands in; without an area, a first code.</summary>
    public static string Encode(byte[] level, int? area = null)
    {
        using var packed = new MemoryStream();
        if (area is int a) packed.WriteByte(checked((byte)a));
        using (var deflate = new DeflateStream(packed, CompressionLevel.SmallestSize, leaveOpen: true)) deflate.Write(level);
        return Wrap(packed.ToArray(), area != null ? AreaPrefix : Prefix);
    }

    /// <summary>The code of deflated bytes (after the area's byte in a VL2 code), signed; tests use it to hand the decoder damaged data that passes the checksum.</summary>
    internal static string Wrap(ReadOnlySpan<byte> packed, string prefix = Prefix)
    {
        byte[] body = new byte[packed.Length + ChecksumBytes];
        packed.CopyTo(body);
        BinaryPrimitives.WriteUInt32LittleEndian(body.AsSpan(packed.Length), Checksum(packed));
        return prefix + Convert.ToBase64String(body).TrimEnd('=').Replace('+', '-').Replace('/', '_');
    }

    /// <summary>The level file of a code; <see cref="LevelFormatException"/> says in one line why a code is refused.</summary>
    public static byte[] Decode(string code) => DecodeRound(code).Level;

    /// <summary>The level file of a code and its area, null for a first code; <see cref="LevelFormatException"/> says in one line why a code is refused.</summary>
    public static (byte[] Level, int? Area) DecodeRound(string code)
    {
        // A code pasted from a chat may come broken over lines or wrapped in spaces.
        string text = string.Concat(code.Where(c => !char.IsWhiteSpace(c)));
        if (text.Length > MaxCodeLength) throw Refuse($"it is {text.Length} characters long, more than the {MaxCodeLength} a code may be");
        bool hasArea = text.StartsWith(AreaPrefix, StringComparison.Ordinal);
        if (!hasArea && !text.StartsWith(Prefix, StringComparison.Ordinal))
            throw Refuse(text.StartsWith("VL", StringComparison.Ordinal) ? "it is from a newer version of the game" : $"it does not start with \"{AreaPrefix}\" or \"{Prefix}\"");
        byte[] body = FromBase64Url(text.AsSpan(Prefix.Length)) ?? throw Refuse("it holds a character that is not in a code");
        int skip = hasArea ? 1 : 0;
        if (body.Length <= ChecksumBytes + skip) throw Refuse("it is cut short");
        ReadOnlySpan<byte> packed = body.AsSpan(0, body.Length - ChecksumBytes);
        if (BinaryPrimitives.ReadUInt32LittleEndian(body.AsSpan(packed.Length)) != Checksum(packed))
            throw Refuse("its checksum does not match: a character is missing or mistyped");
        int? area = hasArea ? body[0] : null;
        if (area >= VortelSave.Stories) throw Refuse($"its area {area} is not one of the game's {VortelSave.Stories}");
        byte[] level = Inflate(body, skip, packed.Length - skip);
        LevelFile file = LevelFile.Parse(level);
        if (file.Items.Count > MaxItems || file.Bunnies.Count > MaxBunnies || file.Extra.Count > MaxExtra)
            throw Refuse($"its round holds {file.Items.Count} items, {file.Bunnies.Count} bunnies and {file.Extra.Count} other records; a shared round may hold {MaxItems}, {MaxBunnies} and {MaxExtra}");
        LevelValidator.Check(file);
        return (level, area);
    }

    /// <summary>The level file of a code, or null and the one line a player is shown.</summary>
    public static byte[]? TryDecode(string code, out string? problem) => TryDecodeRound(code, out problem)?.Level;

    /// <summary>The level file of a code and its area, or null and the one line a player is shown.</summary>
    public static (byte[] Level, int? Area)? TryDecodeRound(string code, out string? problem)
    {
        try
        {
            problem = null;
            return DecodeRound(code);
        }
        catch (LevelFormatException e)
        {
            problem = $"This is not a round code that can be played: {e.Message}.";
            return null;
        }
    }

    private static byte[] Inflate(byte[] body, int offset, int packedLength)
    {
        using var inflate = new DeflateStream(new MemoryStream(body, offset, packedLength), CompressionMode.Decompress);
        var level = new byte[MaxLevelBytes + 1];
        int length = 0;
        try
        {
            int read;
            while (length < level.Length && (read = inflate.Read(level, length, level.Length - length)) > 0) length += read;
        }
        catch (InvalidDataException)
        {
            throw Refuse("its round does not unpack");
        }
        if (length > MaxLevelBytes) throw Refuse($"its round unpacks to more than the {MaxLevelBytes} bytes a shared round may hold");
        return level[..length];
    }

    private static byte[]? FromBase64Url(ReadOnlySpan<char> text)
    {
        if (text.Length % 4 == 1) return null;
        var standard = new char[text.Length + (4 - text.Length % 4) % 4];
        for (int i = 0; i < standard.Length; i++)
        {
            char c = i < text.Length ? text[i] : '=';
            if (i < text.Length && !(char.IsAsciiLetterOrDigit(c) || c is '-' or '_')) return null;
            standard[i] = c switch { '-' => '+', '_' => '/', _ => c };
        }
        var body = new byte[standard.Length / 4 * 3];
        return Convert.TryFromBase64Chars(standard, body, out int written) ? body[..written] : null;
    }

    // FNV-1a: a mistyped or missing character changes it, and it costs nothing to compute.
    private static uint Checksum(ReadOnlySpan<byte> data)
    {
        uint hash = 2166136261;
        foreach (byte b in data) hash = (hash ^ b) * 16777619;
        return hash;
    }

    private static LevelFormatException Refuse(string why) => new(why);
}
