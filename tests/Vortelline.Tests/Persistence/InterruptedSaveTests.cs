/*
 * Breaks saves through AtomicFile's test hook, which wraps the file in a FailingStream. After each
 * failed save the path must hold what it held before, or still no file; only a complete write may
 * replace it.
 */
using Vortelline.Persistence;
using Vortelline.Platform;

namespace Vortelline.Tests.Persistence;

public class InterruptedSaveTests : PersistenceTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SaveInterruptedAtAnyByte_LeavesTheOldFileOrTheNewOne(bool hadFile)
    {
        // Null stands for no file, which is then also the expected state after a failed first
        // save.
        byte[]? before = null;
        StartStore();
        if (hadFile)
        {
            VortelSave.ResetSave();
            before = File.ReadAllBytes(SavePath);
        }
        VortelSave.Carrots[2, 3] = 3;
        Prefs.SetInt("music", 0);
        // The bytes a full save must produce; the loop takes its length from them, and the carrots
        // are flattened row by row.
        byte[] after = Encode(new SaveData()
            .Add("music", 0)
            .Add("carrots", string.Join(",", VortelSave.Carrots.Cast<int>())));

        // The last turn allows the whole length, so that save succeeds; shorter budgets all fail.
        for (int cut = 0; cut <= after.Length; cut++)
        {
            // The lambda would otherwise capture the loop variable itself, not its present value.
            int budget = cut;
            AtomicFile.interceptForTests = file => new FailingStream(file, budget);

            VortelSave.Save();

            byte[]? now = File.Exists(SavePath) ? File.ReadAllBytes(SavePath) : null;
            Assert.Equal(cut < after.Length ? before : after, now);
        }
        Assert.Empty(SaveTemps());
    }

    [Fact]
    public void SaveFailingAtTheFlush_LeavesTheOldFile()
    {
        StartStore();
        VortelSave.ResetSave();
        byte[] before = File.ReadAllBytes(SavePath);
        CloudVariables cloudVariables = AddBalanceToScene();
        AtomicFile.interceptForTests = file => new FailingStream(file, int.MaxValue, failFlush: true);

        // Both calls change the balance and try to save: memory reaches 20, the file stays old,
        // and the repeated failure is logged once.
        Coin.AddCoins(Engine.Scene, 10);
        cloudVariables.Increment(0, 10);

        Assert.Equal(before, File.ReadAllBytes(SavePath));
        Assert.Equal(20, Coin.GetCoins());
        Assert.Contains("Input/output error", Assert.Single(Log.Errors));
    }
}
