/*
 * Starts the game on many slightly broken copies of one save, with and without a previous save
 * beside it, and counts what was lost. Each mutant starts in an emptied folder; then the rounds
 * and the balance are compared with the good save, and a loss is judged by which records the
 * mutant still holds byte for byte. Failures are gathered in a list and the tally is printed
 * before the asserts, so one bad mutant does not hide the numbers of the others. The same count
 * and seed give the same mutants.
 */
using Vortelline.Persistence;
using Vortelline.Platform;
using Xunit.Abstractions;

namespace Vortelline.Tests.Persistence;

/// <summary>
/// Small mutants of a player's save (bit flips, changed bytes, cuts, bytes put in or taken out), each through
/// the game's own start. VORTELLINE_SAVE_FUZZ sets the number of mutants (1,000 by default) and
/// VORTELLINE_SAVE_FUZZ_SEED the seed.
/// </summary>
public class SaveFuzzCampaignTests : PersistenceTest
{
    private const int Coins = 250;

    private readonly ITestOutputHelper output;

    // Thousands of starts over mutated files check what is read and kept; waiting for the disk changes nothing of it.
    public SaveFuzzCampaignTests(ITestOutputHelper output)
    {
        this.output = output;
        AtomicFile.durable = false;
    }

    private sealed class Tally
    {
        /// <summary>
        /// LostWithoutCopy, RoundsLostWithCarrotsIntact and BalanceLostWithASourceIntact each go
        /// with an entry in failures. The others feed the printed summary, and ProgressLost also
        /// the bound for runs with a previous save: one in 1,000 mutants.
        /// </summary>
        public int Mutants, Started, Damaged, ProgressLost, LostWithoutCopy, RoundsLostWithCarrotsIntact, BalanceLostWithASourceIntact, BalanceFromAChangedRecord;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void MutatedPlayersSave_AlwaysStarts_AndNeverLosesWhatSurvivesOrWhatNoCopyKeeps(bool withPreviousSave)
    {
        // An unset or non-numeric variable fails to parse and leaves the default.
        int count = int.TryParse(Environment.GetEnvironmentVariable("VORTELLINE_SAVE_FUZZ"), out int n) ? n : 1000;
        int seed = int.TryParse(Environment.GetEnvironmentVariable("VORTELLINE_SAVE_FUZZ_SEED"), out int s) ? s : 1225;
        byte[] good = RichSave.Bytes(Coins);
        // The three records as they stand in the good save; finding the same bytes in a mutant
        // shows that the damage passed them by.
        byte[] carrots = RecordBytes(good, PrefKeys.Carrots);
        byte[] record = RecordBytes(good, PrefKeys.GameRecord);
        byte[] coin = RecordBytes(good, PrefKeys.Coin);
        var random = new Random(seed);
        var tally = new Tally();
        var failures = new List<string>();

        for (int m = 0; m < count; m++)
        {
            byte[] file = Mutate(good, random, out string how);
            // A drawn byte can equal the old one and two flips can cancel; such a file is not
            // broken and would blur the counts.
            if (file.AsSpan().SequenceEqual(good)) continue;
            tally.Mutants++;
            if (Directory.Exists(GameFolder)) Directory.Delete(GameFolder, recursive: true);
            Log.Reset();
            if (withPreviousSave)
            {
                Directory.CreateDirectory(GameFolder);
                File.WriteAllBytes(SavePath + ".prev", good);
            }
            try
            {
                StartGameWithFile(file);
            }
            catch (Exception e)
            {
                failures.Add($"mutant {m} ({how}) did not start: {e.GetType().Name} {e.Message}");
                continue;
            }
            tally.Started++;
            // A copy counts if some .damaged file, numbered or not, equals the mutant byte for
            // byte.
            bool copied = Directory.GetFiles(GameFolder, "GameData.dat.damaged*").Any(copy => File.ReadAllBytes(copy).AsSpan().SequenceEqual(file));
            if (copied) tally.Damaged++;
            // Lost means won before and negative now; a round that comes back with fewer carrots
            // is not counted.
            bool roundsLost = Enumerable.Range(0, RichSave.Rounds).Any(i => RichSave.Won[i] >= 0 && VortelSave.Carrots[i / 30, i % 30] < 0);
            bool balanceLost = Coin.GetCoins() < Coins;
            bool recordIntact = Contains(file, record);
            if (roundsLost || balanceLost) tally.ProgressLost++;
            if ((roundsLost || balanceLost) && !copied)
            {
                tally.LostWithoutCopy++;
                failures.Add($"mutant {m} ({how}) lost progress without a copy");
            }
            if (roundsLost && Contains(file, carrots))
            {
                tally.RoundsLostWithCarrotsIntact++;
                failures.Add($"mutant {m} ({how}) lost won rounds though the carrot record is intact");
            }
            // The game record ranks above the coin record: an intact coin record is held to the
            // full balance just when no game record reads. A changed game record that still reads
            // gives its own balance, which is tallied below without failing.
            if (Coin.GetCoins() != Coins && (recordIntact || Contains(file, coin) && !RecordReads(file)))
            {
                tally.BalanceLostWithASourceIntact++;
                failures.Add($"mutant {m} ({how}) has {Coin.GetCoins()} coins though a balance record is intact");
            }
            if (Coin.GetCoins() != Coins && !recordIntact && RecordReads(file)) tally.BalanceFromAChangedRecord++;
        }

        output.WriteLine($"seed {seed}{(withPreviousSave ? ", with the previous save" : "")}: {tally.Mutants} mutants, {tally.Started} started, {tally.Damaged} found damaged and copied, "
            + $"{tally.ProgressLost} lost progress ({tally.LostWithoutCopy} without a copy), {tally.RoundsLostWithCarrotsIntact} lost won rounds "
            + $"with the carrot record intact, {tally.BalanceLostWithASourceIntact} lost the balance with a balance record intact, "
            + $"{tally.BalanceFromAChangedRecord} took the balance from a changed game record that still reads");
        Assert.True(failures.Count == 0, string.Join("\n", failures.Take(20)));
        // The previous save holds every round and the balance: what the current one lost comes back from it, but
        // for the rare mutant that damages both places of the balance at once.
        if (withPreviousSave) Assert.True(tally.ProgressLost * 1000 <= tally.Mutants, $"{tally.ProgressLost} of {tally.Mutants} lost progress");
    }

    /// <summary>
    /// The record's length is the size of a save holding that key alone, less 20 bytes, so a change
    /// of the format has to be followed here.
    /// </summary>
    private static byte[] RecordBytes(byte[] file, string key)
    {
        int at = RichSave.RecordAt(file, key);
        var data = new SaveData().AddGeneric(key, SaveFolder.Decode(file).GetValue<object>(key));
        return file[at..(at + data.GetSize() - 20)];
    }

    /// <summary>
    /// Searches the whole file, so a record shifted by bytes put in or taken out before it still
    /// counts as intact.
    /// </summary>
    private static bool Contains(byte[] file, byte[] part) => file.AsSpan().IndexOf(part) >= 0;

    // Whether the mutant still holds a game record that reads, with whatever balance it now says.
    private static bool RecordReads(byte[] file)
    {
        (SaveData data, _) = SaveSalvage.TryReadWhole(file, out SaveData whole) ? (whole, "") : SaveSalvage.Read(file);
        // A record that is missing, of another kind, or whose numbers do not parse counts as
        // unreadable, which is an expected outcome for a mutant and no failure.
        if (!data.TryGetValue(PrefKeys.GameRecord, out SaveValue value) || value.Value is not string text) return false;
        try
        {
            return PlayGamesScript.ParseRecord(text).Length > 0;
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            return false;
        }
    }

    private static byte[] Mutate(byte[] good, Random random, out string how)
    {
        byte[] file = (byte[])good.Clone();
        int at = random.Next(file.Length);
        int count = random.Next(1, 5);
        switch (random.Next(5))
        {
            case 0:
                how = $"{count} bit flips from byte {at}";
                for (int i = 0; i < count; i++)
                {
                    // The first flip goes where the text in how says, the others anywhere in the
                    // file.
                    int place = i == 0 ? at : random.Next(file.Length);
                    file[place] ^= (byte)(1 << random.Next(8));
                }
                return file;
            case 1:
                how = $"{count} bytes changed from byte {at}";
                // The run stops at the end of the file: a count of 4 at the third-last byte
                // changes three.
                for (int i = 0; i < count && at + i < file.Length; i++) file[at + i] = (byte)random.Next(256);
                return file;
            case 2:
                how = $"cut by {count} bytes";
                return file[..^count];
            case 3:
                how = $"{count} bytes put in at byte {at}";
                return [.. file[..at], .. Enumerable.Range(0, count).Select(_ => (byte)random.Next(256)), .. file[at..]];
            default:
                how = $"{count} bytes taken out at byte {at}";
                // Math.Min keeps the start of the rest within the file when the run passes its
                // end; without it the range would throw.
                return [.. file[..at], .. file[Math.Min(file.Length, at + count)..]];
        }
    }
}
