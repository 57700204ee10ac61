/*
 * Runs the game as a separate process over a damaged save and checks what it prints. The save is a
 * valid one with either its last byte cut off or one bit flipped, written to a temporary data
 * folder that the process is pointed at.
 */
namespace Vortelline.Tests.Persistence;

/// <summary>A player who never opens the log still learns on the console where a damaged save was kept.</summary>
public class DamagedSaveConsoleTests
{
    /// <summary>
    /// The number is the offset of the byte to flip; -1 means that the last byte is cut off
    /// instead.
    /// </summary>
    public static TheoryData<string, int> Damage => new()
    {
        { "cut by one byte", -1 },
        { "string count flipped", 12 },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void ADamagedSave_NamesItsKeptCopy_OnTheConsole(string damage, int flippedByte)
    {
        string folder = Directory.CreateTempSubdirectory("vortelline-damaged-console-").FullName;
        try
        {
            byte[] bytes = RichSave.Bytes();
            if (flippedByte < 0) bytes = bytes[..^1];
            else bytes[flippedByte] ^= 0x02;
            string saves = Path.Combine(folder, "Vortelline");
            Directory.CreateDirectory(saves);
            File.WriteAllBytes(Path.Combine(saves, "GameData.dat"), bytes);

            (int code, string output) = GameProcess.Run(["--headless", "--frames", "5", "--data-dir", folder]);

            // The game must still exit normally; its output serves as the failure message.
            Assert.True(code == 0, output);
            string copy = Path.Combine(saves, "GameData.dat.damaged");
            Assert.True(File.Exists(copy), damage);
            Assert.Contains(copy, output);
        }
        finally
        {
            // Runs after a failed check too, so no folder is left behind.
            Directory.Delete(folder, recursive: true);
        }
    }
}
