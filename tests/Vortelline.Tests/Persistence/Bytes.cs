/*
 * Builds expected byte arrays for the persistence tests, either from hex text or from typed values
 * written one after another. It works apart from the game's own encoder, so a test can hold that
 * encoder against bytes stated by hand.
 */
using System.Buffers.Binary;
using System.Text;

namespace Vortelline.Tests.Persistence;

/// <summary>Expected encodings, spelled out: hex text, or parts that are int32, float, UTF-8 text or raw bytes.</summary>
internal static class Bytes
{
    /// <summary>
    /// Only spaces are stripped; other separators or an odd number of digits make the conversion
    /// throw.
    /// </summary>
    public static byte[] Hex(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    /// <summary>
    /// Parts are joined without padding, length or type marks, so a caller must pass a string's
    /// length as its own int. Of(1, "ab") gives 01 00 00 00 61 62.
    /// </summary>
    public static byte[] Of(params object[] parts)
    {
        var bytes = new List<byte>();
        foreach (object part in parts)
        {
            switch (part)
            {
                case int i:
                    var i32 = new byte[4];
                    BinaryPrimitives.WriteInt32LittleEndian(i32, i);
                    bytes.AddRange(i32);
                    break;
                case float f:
                    var f32 = new byte[4];
                    BinaryPrimitives.WriteSingleLittleEndian(f32, f);
                    bytes.AddRange(f32);
                    break;
                case string s:
                    bytes.AddRange(Encoding.UTF8.GetBytes(s));
                    break;
                case byte[] raw:
                    bytes.AddRange(raw);
                    break;
                // The match is on the exact boxed type, so a long, a bool or a null part ends here
                // instead of being written in a guessed form.
                default:
                    throw new ArgumentException($"no byte form for {part}");
            }
        }
        return bytes.ToArray();
    }
}
