/*
 * Tests what RendererMemory reads back about the renderer and quality setting, using a temporary
 * data folder per test.
 */
namespace Vortelline.Tests.Platform.Render;

public sealed class RendererMemoryTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("vortelline-renderer-").FullName;

    /// <summary>
    /// The data folder is a static setting, so it must point at the temporary folder before a test
    /// body runs; Dispose undoes it.
    /// </summary>
    public RendererMemoryTests() => DataFolder.Use(folder);

    [Fact]
    public void AFirstStart_RemembersNothing_TheNextOneTheRendererAndTheSetting()
    {
        Assert.Equal((null, null), RendererMemory.Recall());

        RendererMemory.Remember("llvmpipe (LLVM 15.0.6, 256 bits)", Quality.High);

        Assert.Equal(("llvmpipe (LLVM 15.0.6, 256 bits)", Quality.High), RendererMemory.Recall());
    }

    /// <summary>
    /// The first line is the renderer and the second the quality. An empty or unknown value gives
    /// null, and further lines are ignored.
    /// </summary>
    [Theory]
    [InlineData("", null, null)]
    [InlineData("\n\n", null, null)]
    [InlineData("Radeon\n", "Radeon", null)]
    [InlineData("Radeon\nultra\n", "Radeon", null)]
    [InlineData("Radeon\nlow\nmore\n", "Radeon", Quality.Low)]
    public void AnOddFile_GivesWhatItHolds_AndGuessesNothingElse(string text, string? renderer, Quality? quality)
    {
        // WriteAllText does not create missing folders.
        Directory.CreateDirectory(DataFolder.GameFolder);
        File.WriteAllText(Path.Combine(DataFolder.GameFolder, "renderer.txt"), text);

        Assert.Equal((renderer, quality), RendererMemory.Recall());
    }

    public void Dispose()
    {
        DataFolder.Use(null);
        Directory.Delete(folder, recursive: true);
    }
}
