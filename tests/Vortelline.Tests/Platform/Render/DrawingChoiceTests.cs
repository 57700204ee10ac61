/*
 * Pins down how a quality setting and a renderer's name become a DrawingChoice, and what scale
 * that choice gives the world at a window size. High and Low decide alone; only Auto looks at the
 * name. The second test constructs the choice itself, so the scaling is checked apart from the
 * selection.
 */
namespace Vortelline.Tests.Platform.Render;

public class DrawingChoiceTests
{
    private const string LLVMPIPE = "llvmpipe (LLVM 15.0.6, 256 bits)";
    private const string SWIFTSHADER = "Google SwiftShader";
    private const string SOFTPIPE = "softpipe";
    /// <summary>
    /// The card's name also contains "LLVM", so matching on that alone would wrongly take it for a
    /// software renderer.
    /// </summary>
    private const string CARD = "AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49)";

    [Theory]
    [InlineData(Quality.Auto, CARD, true, false)]
    [InlineData(Quality.Auto, LLVMPIPE, false, true)]
    [InlineData(Quality.Auto, SOFTPIPE, false, true)]
    [InlineData(Quality.Auto, SWIFTSHADER, false, true)]
    [InlineData(Quality.Auto, "LLVMPIPE", false, true)]
    // Not known before the first window: the cheap surface, nothing shrunk.
    [InlineData(Quality.Auto, null, false, false)]
    [InlineData(Quality.High, LLVMPIPE, true, false)]
    [InlineData(Quality.High, CARD, true, false)]
    [InlineData(Quality.High, null, true, false)]
    [InlineData(Quality.Low, CARD, false, true)]
    [InlineData(Quality.Low, LLVMPIPE, false, true)]
    [InlineData(Quality.Low, null, false, true)]
    public void TheSettingAndTheRenderer_ChooseMultisamplingAndAReducedWorld(Quality setting, string? renderer, bool msaa, bool reduced)
    {
        DrawingChoice choice = DrawingChoice.For(setting, renderer);

        Assert.Equal((msaa, reduced), (choice.Msaa, choice.Reduced));
    }

    /// <summary>
    /// The scaled sizes come to about 1600 by 900: 1920 * 0.8333 and 3840 * 0.4167 are both 1600.
    /// At 1640 by 922 the factor would be about 0.976, yet 1 is kept, and an empty window also
    /// gives 1.
    /// </summary>
    [Theory]
    [InlineData(false, 1920, 1080, 1f)]
    [InlineData(true, 1280, 720, 1f)]
    [InlineData(true, 1600, 900, 1f)]
    // Just above the budget: not worth the extra copy.
    [InlineData(true, 1640, 922, 1f)]
    [InlineData(true, 1920, 1080, 0.8333f)]
    [InlineData(true, 3840, 2160, 0.4167f)]
    [InlineData(true, 0, 0, 1f)]
    public void AReducedWorld_IsDrawnWithAboutTheBudgetOfPixels(bool reduced, int width, int height, float scale)
    {
        var choice = new DrawingChoice(Msaa: false, Reduced: reduced);

        Assert.Equal(scale, choice.WorldScale(width, height), 3);
    }
}
