/*
 * Starts the whole game over a prepared save file and lets it run. The damaged files hold a
 * setting under the wrong kind; the game must fall back to a default, log one error and keep a
 * copy of the file. A second test carries the save of a fresh start into another start and expects
 * the same coins. WriteSave puts the file in place through beforeBoot, before the game first loads
 * it.
 */
using Vortelline.Frontend;
using Vortelline.Level;
using Vortelline.Persistence;
using Vortelline.Tests.Support;

namespace Vortelline.Tests.Persistence;

/// <summary>Whole starts of the game over save files that fuzzing found to stop every start.</summary>
public class DamagedSaveBootTests
{
    // "music" stored as the text "1".
    private static readonly byte[] musicAsText = Bytes.Hex("0100000000000000000000000100000000000000050000006d757369630100000031");

    // Three integers and the carrot record; bit 0 of the integer count flipped (3 to 2) reads "sound" as a string.
    private static byte[] SoundAsText()
    {
        string carrots = string.Join(",", Enumerable.Repeat("-1", 180));
        byte[] file = SaveFolder.Encode(new SaveData().Add("music", 1).Add("IsFirstTime", 1).Add("sound", 1).Add("carrots", carrots));
        // The file keeps its length; only the count changes, so the third integer entry is taken
        // for the first string.
        file[4] ^= 1;
        return file;
    }

    public static TheoryData<byte[], string> Saves => new()
    {
        { musicAsText, "'music'" },
        { SoundAsText(), "'sound'" },
    };

    [Theory]
    [MemberData(nameof(Saves))]
    public void WrongKindInTheSave_TheGameStartsAndPlays_WithADefaultAndACopyKept(byte[] file, string key)
    {
        using var run = GameRun.Start(0, 0, beforeBoot: dir => WriteSave(dir, file));

        // Enough frames for the round itself to pass frame 60, which shows that it runs and did
        // not merely load.
        run.Frames(120);

        Assert.True(Session.Current.Music && Session.Current.Sound);
        Assert.True(InScene.Round.Frame > 60);
        Assert.Contains(key, Assert.Single(Log.Errors));
        // The copy must match the damaged file byte for byte, so nothing the player had is lost.
        Assert.Equal(file, File.ReadAllBytes(run.SaveFile + ".damaged"));
    }

    [Fact]
    public void FreshInstall_StartsWith200Coins_AndTheNextStartKeepsThem()
    {
        byte[] saved;
        // The first run is closed before the second starts; its save is held in memory and written
        // into the second run's folder.
        using (var first = GameRun.Start(0, 0))
        {
            Assert.Equal(Coin.DefaultCoins, Coin.GetCoins());
            saved = File.ReadAllBytes(first.SaveFile);
        }

        using var second = GameRun.Start(0, 0, beforeBoot: dir => WriteSave(dir, saved));

        // The literal 200 pins the amount, so a changed DefaultCoins fails here.
        Assert.Equal(200, Coin.GetCoins());
        Assert.Empty(Log.Errors);
    }

    /// <summary>
    /// The folder is created here because no start has made it yet; the names must match the path
    /// the game loads from.
    /// </summary>
    private static void WriteSave(string dataDir, byte[] file)
    {
        Directory.CreateDirectory(Path.Combine(dataDir, "Vortelline"));
        File.WriteAllBytes(Path.Combine(dataDir, "Vortelline", "GameData.dat"), file);
    }
}
