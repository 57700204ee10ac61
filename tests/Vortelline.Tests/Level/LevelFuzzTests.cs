/*
 * Picks a shipped round at random 400 times, damages a copy of its bytes in Mutate and hands the
 * copy to the session as its LevelSource. The round and the source must be set before the Game
 * scene is loaded again, because the load reads them. A copy the loader refuses is skipped, and
 * one it accepts runs for 60 frames, where an exception fails the test. One GameRun serves all the
 * cases.
 */
using System.Buffers.Binary;
using Vortelline.Tests.Support;

namespace Vortelline.Tests.Level;

/// <summary>Damaged copies of the shipped rounds: whatever a file holds, it is refused or it plays.</summary>
public class LevelFuzzTests
{
    private static readonly float[] oddValues =
    {
        float.NaN, float.PositiveInfinity, float.NegativeInfinity, float.MaxValue, 1e30f, -1e9f, -5000f, -1f, 0f, 1e-40f,
    };

    [Fact]
    public void MutatedShippedRounds_NeverLetAnExceptionOutOfAFrame_NorABodyGoNonFinite()
    {
        (int round, byte[] bytes)[] shipped = ShippedRoundTests.ShippedRounds()
            .Select(row => ((int)row[1], File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "resources", LevelFile.ResourcePath((int)row[0], (int)row[1]) + ".bytes"))))
            .ToArray();
        // The fixed seed makes case numbers repeatable; an extra draw, here or in Mutate, changes
        // the cases after it.
        var random = new Random(2024);
        using var run = GameRun.Start(0, 0);
        int played = 0;
        for (int i = 0; i < 400; i++)
        {
            (int round, byte[] good) = shipped[random.Next(shipped.Length)];
            byte[] bytes = Mutate(good, random);
            Session.Current.Round = round;
            Session.Current.LevelSource = _ => bytes;
            run.Engine.Scene.LoadSceneNow("Game");
            if (InScene.Round.LevelUnavailable) continue;
            played++;
            for (int f = 0; f < 60; f++)
            {
                try
                {
                    run.Engine.Frame();
                }
                catch (Exception e)
                {
                    // Written before the assertion, because Assert.Fail throws and ends the test.
                    File.WriteAllBytes(Path.Combine(Path.GetTempPath(), "vortelline-fuzz-case.bytes"), bytes);
                    Assert.Fail($"case {i} (round {round}), frame {f}: {e}");
                }
            }
            Assert.True(SceneBodies.AllFinite(run.Engine.Scene), $"case {i} (round {round}): a body went non-finite");
        }
        // Of 400 cases at least 100 must play and at least 100 must be refused, so a loader that
        // turns down or lets through nearly everything fails here.
        Assert.InRange(played, 100, 300);
    }

    /// <summary>One to three faults: odd floats, plausible codes, nudged positions, random bytes or flipped bits.</summary>
    private static byte[] Mutate(byte[] good, Random random)
    {
        byte[] bytes = (byte[])good.Clone();
        // Read before any fault is made, so a damaged count cannot send a later record pick past
        // the real items.
        int items = BinaryPrimitives.ReadInt32LittleEndian(bytes);
        for (int k = random.Next(1, 4); k > 0; k--)
        {
            Span<byte> record = bytes.AsSpan(4 + random.Next(items) * LevelFile.ItemRecordSize, LevelFile.ItemRecordSize);
            switch (random.Next(5))
            {
                case 0:
                    BinaryPrimitives.WriteSingleLittleEndian(record[(16 + 4 * random.Next(9))..], oddValues[random.Next(oddValues.Length)]);
                    break;
                case 1:
                    BinaryPrimitives.WriteInt32LittleEndian(record[(4 * random.Next(4))..], random.Next(-3, 1000));
                    break;
                case 2:
                    // Offset 40, 44 or 48, the last three of the nine floats that case 0 can
                    // overwrite.
                    Span<byte> field = record[(40 + 4 * random.Next(3))..];
                    BinaryPrimitives.WriteSingleLittleEndian(field, BinaryPrimitives.ReadSingleLittleEndian(field) + random.Next(-40, 41));
                    break;
                case 3:
                    bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
                    break;
                default:
                    // Bit 13, for example, is bit 5 of byte 1, flipped with mask 32. The item
                    // count in the first four bytes can be hit too.
                    int bit = random.Next(bytes.Length * 8);
                    bytes[bit / 8] ^= (byte)(1 << (bit % 8));
                    break;
            }
        }
        return bytes;
    }
}
