/*
 * Feeds damaged share codes to LevelCode.TryDecode and accepts just two outcomes: a level that
 * parses and passes the validator, or null with a one-line problem. The cases take turns at three
 * depths, the code's text, the packed bytes and the level's own numbers, and the two deeper ones
 * are wrapped again so that the checksum lets them through. Refusals are grouped by reason, and
 * the closing asserts check that the damage reached the different layers.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Vortelline.Tests.Level;

/// <summary>
/// Mutated share codes: typed wrong, cut, or damaged beneath a valid checksum so that the unpacking, the file's
/// counts and the validator meet them. Every one is opened or refused with one message, quickly.
/// </summary>
public class LevelCodeFuzzTests
{
    private const int Cases = 100_000;

    /// <summary>
    /// Also holds characters that no code contains, such as the dot and the plus, so that the
    /// character check is met as well.
    /// </summary>
    private const string CodeCharacters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789-_+/= .";

    [Fact]
    public void MutatedCodes_AreOpenedAsValidRounds_OrRefusedWithOneLine()
    {
        (byte[] level, byte[] packed, string code)[] shipped = ShippedRoundTests.ShippedRounds()
            .Select(row => LevelCodeTests.Shipped((int)row[0], (int)row[1]))
            .Select(level => (level, LevelCodeTests.Deflated(level), LevelCode.Encode(level)))
            .ToArray();
        // The fixed seed repeats the same sequence, so a case number from a failure can be run
        // again.
        var random = new Random(27);
        int opened = 0;
        var refusedBy = new Dictionary<string, int>();
        for (int i = 0; i < Cases; i++)
        {
            (byte[] level, byte[] packed, string code) = shipped[random.Next(shipped.Length)];
            string mutated = (i % 3) switch
            {
                0 => MutateText(code, random),
                1 => LevelCode.Wrap(MutateBytes(packed, random)),
                _ => LevelCode.Encode(MutateLevel(level, random)),
            };
            byte[]? decoded;
            string? problem;
            try
            {
                decoded = LevelCode.TryDecode(mutated, out problem);
            }
            catch (Exception e)
            {
                // TryDecode must report bad input through its result, so any exception fails the
                // case. The throw below is not reached, but without it the compiler would not
                // accept decoded as assigned.
                Assert.Fail($"case {i} ({mutated}): {e}");
                throw;
            }
            if (decoded != null)
            {
                // An opened level goes through parser and validator once more; the result is not
                // used, so a bad one fails the test by throwing.
                LevelValidator.Check(LevelFile.Parse(decoded));
                opened++;
                continue;
            }
            Assert.NotNull(problem);
            Assert.DoesNotContain('\n', problem);
            // The text before the first colon is the fixed opening, so part 1 is the reason with
            // its leading space. A refusal ending in "item 14: material code 7" is filed under "
            // item 14", which is why the last check looks for " item ".
            string kind = problem.Split(':')[1];
            refusedBy[kind] = refusedBy.GetValueOrDefault(kind) + 1;
        }
        // Each layer met its share of the damage: the checksum, the unpacking, the file's counts, the validator.
        Assert.InRange(opened, 1, Cases / 2);
        Assert.Contains(refusedBy.Keys, k => k.Contains("checksum"));
        Assert.Contains(refusedBy.Keys, k => k.Contains("does not unpack"));
        Assert.Contains(refusedBy.Keys, k => k.Contains("the file ends") || k.Contains("count"));
        Assert.Contains(refusedBy.Keys, k => k.StartsWith(" item ", StringComparison.Ordinal));
    }

    private static string MutateText(string code, Random random)
    {
        var text = new System.Text.StringBuilder(code);
        // One to three edits, as the upper bound of Next is exclusive. A cut can empty the text,
        // and the loop must then stop because there is no character left to index.
        for (int k = random.Next(1, 4); k > 0 && text.Length > 0; k--)
        {
            int at = random.Next(text.Length);
            char c = CodeCharacters[random.Next(CodeCharacters.Length)];
            switch (random.Next(4))
            {
                case 0: text[at] = c; break;
                case 1: text.Insert(at, c); break;
                case 2: text.Remove(at, 1); break;
                default: text.Length = at; break;
            }
        }
        return text.ToString();
    }

    private static byte[] MutateBytes(byte[] good, Random random)
    {
        // The shipped arrays are reused by later cases, so the damage goes into a copy.
        byte[] bytes = (byte[])good.Clone();
        for (int k = random.Next(1, 4); k > 0; k--)
        {
            int at = random.Next(bytes.Length);
            if (random.Next(2) == 0) bytes[at] = (byte)random.Next(256);
            else bytes[at] ^= (byte)(1 << random.Next(8));
        }
        // About one result in eight is also cut short, possibly to nothing.
        return random.Next(8) == 0 ? bytes[..random.Next(bytes.Length)] : bytes;
    }

    /// <summary>Counts, codes and numbers of the level file itself, packed again so that they reach the parser and the validator.</summary>
    private static byte[] MutateLevel(byte[] good, Random random)
    {
        byte[] bytes = (byte[])good.Clone();
        for (int k = random.Next(1, 3); k > 0; k--)
        {
            // Aligned to four bytes so that a whole count or field is replaced. Small integers
            // suit counts, the float patterns suit positions, and two draws in six flip one bit of
            // the value already there.
            int at = random.Next(bytes.Length / 4) * 4;
            int value = random.Next(6) switch
            {
                0 => random.Next(-3, 2000),
                1 => BitConverter.SingleToInt32Bits(float.NaN),
                2 => BitConverter.SingleToInt32Bits(random.Next(-9000, 9000)),
                3 => int.MaxValue,
                _ => BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at)) ^ (1 << random.Next(32)),
            };
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(at), value);
        }
        return bytes;
    }
}
