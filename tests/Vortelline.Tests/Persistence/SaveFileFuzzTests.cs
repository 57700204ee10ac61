/*
 * Feeds randomly broken save files to the game's start and checks that what can still be read is
 * not lost. The first test follows the file: copied aside and replaced when damaged, untouched
 * when it reads whole. The second follows the player's rounds and coins. Both write a mutant into
 * an emptied folder, restart, and compare the outcome with a separate reading of the same bytes by
 * ReadBeforeTheDamage or Readable. The seeds are fixed, so a case number in a failure leads back
 * to the same bytes.
 */
using Vortelline.Persistence;
using Vortelline.Platform;

namespace Vortelline.Tests.Persistence;

public class SaveFileFuzzTests : PersistenceTest
{
    // Thousands of starts over mutated files check what is read and kept; waiting for the disk changes nothing of it.
    public SaveFileFuzzTests() => AtomicFile.durable = false;

    private static readonly string[] keys = ["carrots", "music", "sound", "Coin", "UlozeneMeno", "IsFirstTime", "blob", "zoom"];

    [Fact]
    public void MutatedOrTruncatedSaveFile_AlwaysStarts_AndNeverLosesTheFile()
    {
        byte[] good = Encode(new SaveData()
            .Add("carrots", string.Join(",", Enumerable.Range(0, 180).Select(i => i % 5 - 1)))
            .Add("music", 1).Add("sound", 0).Add("Coin", 250).Add("IsFirstTime", 0)
            .Add("UlozeneMeno", PlayGamesScript.GameDataToString())
            .Add("blob", new byte[] { 1, 2, 3, 4, 5 })
            .Add("zoom", 1.25f));
        var random = new Random(1223);
        int damagedCases = 0;

        for (int n = 0; n < 3000; n++)
        {
            // Every third case is a cut file, 1,000 in all, which covers the lower bound on
            // damagedCases at the end; the upper bound of 2,900 asks for at least 100 files that
            // read whole.
            bool truncated = n % 3 == 0;
            // The bound of Next is exclusive, so a cut file lacks at least one byte and may be
            // empty.
            byte[] file = truncated ? good[..random.Next(good.Length)] : Mutate(good, random);
            // A .damaged copy left from the case before would make this one look damaged.
            if (Directory.Exists(GameFolder)) Directory.Delete(GameFolder, recursive: true);
            Directory.CreateDirectory(GameFolder);
            File.WriteAllBytes(SavePath, file);

            Restart();

            string aside = SavePath + ".damaged";
            bool damaged = File.Exists(aside);
            if (damaged) damagedCases++;
            Assert.True(damaged || !truncated, $"case {n}: a truncated file loaded");
            if (damaged)
            {
                Assert.Equal(file, File.ReadAllBytes(aside));
                Assert.True(SaveSalvage.TryReadWhole(File.ReadAllBytes(SavePath), out SaveData kept), $"case {n}: a damaged file stayed in place");
                // A record counts if it was read before the failure and still equals the good one;
                // a flipped bit inside a value can read without error, and such a value is not
                // owed.
                foreach (var entry in ReadBeforeTheDamage(file).Where(entry => keys.Contains(entry.Key) && SameAsIn(good, entry)))
                    Assert.True(SameAsIn(Encode(kept), entry), $"case {n}: {entry.Key} read before the damage was lost");
            }
            else
            {
                Assert.Equal(file, File.ReadAllBytes(SavePath));
            }

            VortelSave.Load();

            Assert.All(VortelSave.Carrots.Cast<int>(), cell => Assert.InRange(cell, -1, 3));
            if (damaged)
                Assert.Equal(file, File.ReadAllBytes(aside));
        }

        // Both outcomes must have been reached, or the cases test nothing.
        Assert.InRange(damagedCases, 1000, 2900);
    }

    [Fact]
    public void MutatedSaveFile_NeverLosesARoundOrTheBalanceItCouldStillRead()
    {
        // The first 47 rounds are won with 0, 3, 2, 1 carrots in turn (i = 1 gives 7 % 4 = 3); -1
        // marks the rest, which the check skips.
        int[] won = Enumerable.Range(0, 180).Select(i => i < 47 ? i * 7 % 4 : -1).ToArray();
        string record = "{\"mojTajnyKluc\":[\"250\",\"0\",\"0\",\"0\",\"0\",\"0\",\"0\",\"0\",\"0\"]}";
        byte[] good = Encode(new SaveData()
            .Add("music", 1).Add("sound", 0).Add("IsFirstTime", 1).Add("SignedInServices", 0).Add("PrveMunky", 0).Add("Coin", 250)
            .Add("carrots", string.Join(",", won)).Add("UlozeneMeno", record));
        var random = new Random(1224);

        for (int n = 0; n < 1500; n++)
        {
            byte[] file = n % 4 == 0 ? WithOneKindChanged(good, random) : Mutate(good, random);
            if (Directory.Exists(GameFolder)) Directory.Delete(GameFolder, recursive: true);
            Directory.CreateDirectory(GameFolder);
            File.WriteAllBytes(SavePath, file);
            (string[] cells, bool balanceReadable) = Readable(file, record);

            Restart();
            PlayGamesScript.StartLocal();
            VortelSave.GetMusic();
            VortelSave.GetSound();
            VortelSave.Load();

            for (int i = 0; i < 180 && i < cells.Length; i++)
            {
                // A round is owed where the mutated text still shows its number; a cell that was
                // hit itself demands nothing. Round 46 sits at [1, 16].
                if (won[i] >= 0 && cells[i] == won[i].ToString())
                    Assert.True(VortelSave.Carrots[i / 30, i % 30] == won[i], $"case {n}: round {i} lost");
            }
            // A flipped bit can turn the first-coins flag from 0 to 1, which no reader can tell from a real 1.
            if (balanceReadable && Prefs.GetInt("PrveMunky", 0) == 0)
                Assert.True(Coin.GetCoins() == 250, $"case {n}: the balance became {Coin.GetCoins()}");
        }
    }

    // What the designed reader reads before it fails: those records stand before the damage.
    private static SaveData ReadBeforeTheDamage(byte[] file)
    {
        // Read fills data as it goes, so what it added before throwing is returned. A file of
        // fewer than four bytes fails at ReadInt32 and gives an empty result.
        var data = new SaveData();
        using var reader = new BinaryReader(new MemoryStream(file));
        try
        {
            reader.ReadInt32();
            data.Read(reader);
        }
        catch (Exception e) when (e is EndOfStreamException or ArgumentException)
        {
            // The records read so far stay.
        }
        return data;
    }

    /// <summary>
    /// Arrays are compared by content, as Equals on two arrays asks whether they are the same
    /// object. A missing key or another kind of value, such as 1 against "1", counts as different.
    /// </summary>
    private static bool SameAsIn(byte[] good, KeyValuePair<string, SaveValue> entry) =>
        SaveFolder.Decode(good).TryGetValue(entry.Key, out SaveValue value) && (value.Value is byte[] bytes
            ? entry.Value.Value is byte[] other && bytes.AsSpan().SequenceEqual(other)
            : Equals(value.Value, entry.Value.Value));

    /// <summary>
    /// Sets what a case may demand: the cells, and whether the game record equals the original
    /// text. A file that does not decode promises nothing, so its case checks just that the start
    /// does not throw.
    /// </summary>
    private static (string[] Cells, bool BalanceReadable) Readable(byte[] file, string record)
    {
        try
        {
            SaveData data = SaveFolder.Decode(file);
            string[] cells = data.TryGetValue("carrots", out SaveValue carrots) && carrots.Value is string text ? text.Split(',') : [];
            bool balance = data.TryGetValue("UlozeneMeno", out SaveValue game) && game.Value as string == record;
            return (cells, balance);
        }
        catch (Exception e) when (e is EndOfStreamException or ArgumentException)
        {
            return ([], false);
        }
    }

    // What a flipped bit in a header count does to a record: it is read as a value of another kind.
    private static byte[] WithOneKindChanged(byte[] good, Random random)
    {
        // Add replaces the value of a key already present, and the result is encoded anew. A Coin
        // turned into "1" thus leaves the game record intact, and the balance of 250 is still
        // demanded.
        SaveData data = SaveFolder.Decode(good);
        string key = data.Select(entry => entry.Key).ElementAt(random.Next(data.Count()));
        if (data.GetValue<object>(key) is string) data.Add(key, 1);
        else data.Add(key, "1");
        return Encode(data);
    }

    // Flipped bits, an int32 overwritten with a value that breaks lengths and counts, or bytes cut out or put in.
    private static byte[] Mutate(byte[] good, Random random)
    {
        byte[] file = (byte[])good.Clone();
        switch (random.Next(3))
        {
            case 0:
                // One to four flips; two on the same bit cancel, so a mutant can equal the good
                // file.
                for (int flips = random.Next(1, 5); flips > 0; flips--)
                    file[random.Next(file.Length)] ^= (byte)(1 << random.Next(8));
                return file;
            case 1:
                int[] values = [-1, 0, 1, int.MinValue, int.MaxValue, good.Length, random.Next()];
                // The place drawn is at most Length - 4, so the four bytes fit.
                BitConverter.GetBytes(values[random.Next(values.Length)]).CopyTo(file, random.Next(file.Length - 3));
                return file;
            default:
                // Up to eight bytes. Math.Min stops a removal at the end of the file: at the last
                // byte, a count of 8 removes one.
                int at = random.Next(file.Length);
                int count = random.Next(1, 9);
                return random.Next(2) == 0
                    ? [.. file[..at], .. file[Math.Min(file.Length, at + count)..]]
                    : [.. file[..at], .. Enumerable.Range(0, count).Select(_ => (byte)random.Next(256)), .. file[at..]];
        }
    }
}
