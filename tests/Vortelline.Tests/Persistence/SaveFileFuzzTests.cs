using Vortelline.Persistence;

namespace Vortelline.Tests.Persistence;

public class SaveFileFuzzTests : PersistenceTest
{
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
            bool truncated = n % 3 == 0;
            byte[] file = truncated ? good[..random.Next(good.Length)] : Mutate(good, random);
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
                Assert.False(File.Exists(SavePath), $"case {n}: a damaged file stayed in place");
                Assert.All(keys, k => Assert.False(Prefs.HasKey(k), $"case {n}: {k} survived a damaged load"));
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

    // Flipped bits, an int32 overwritten with a value that breaks lengths and counts, or bytes cut out or put in.
    private static byte[] Mutate(byte[] good, Random random)
    {
        byte[] file = (byte[])good.Clone();
        switch (random.Next(3))
        {
            case 0:
                for (int flips = random.Next(1, 5); flips > 0; flips--)
                    file[random.Next(file.Length)] ^= (byte)(1 << random.Next(8));
                return file;
            case 1:
                int[] values = [-1, 0, 1, int.MinValue, int.MaxValue, good.Length, random.Next()];
                BitConverter.GetBytes(values[random.Next(values.Length)]).CopyTo(file, random.Next(file.Length - 3));
                return file;
            default:
                int at = random.Next(file.Length);
                int count = random.Next(1, 9);
                return random.Next(2) == 0
                    ? [.. file[..at], .. file[Math.Min(file.Length, at + count)..]]
                    : [.. file[..at], .. Enumerable.Range(0, count).Select(_ => (byte)random.Next(256)), .. file[at..]];
        }
    }
}
