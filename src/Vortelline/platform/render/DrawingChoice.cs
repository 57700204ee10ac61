namespace Vortelline.Platform;

/// <summary>
/// How frames are drawn: with 4x multisampling or without, and the world at a fraction of the window's
/// size (the screen layer always at full size, so text stays sharp).
/// </summary>
public readonly record struct DrawingChoice(bool Msaa, bool Reduced)
{
    /// <summary>A reduced world is drawn with at most about this many pixels, then stretched to the window.</summary>
    public const int ReducedWorldPixels = 1600 * 900;

    /// <summary>Scales below this gain too little to pay for the extra copy.</summary>
    private const float SMALLEST_SAVING = 0.95f;

    /// <summary>
    /// Software renderers (Mesa's llvmpipe and softpipe, SwiftShader) rasterise on the CPU, where multisampling
    /// costs twice the frame.
    /// </summary>
    public static bool IsSoftware(string? renderer) =>
        renderer != null
        && (renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
            || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
            || renderer.Contains("SwiftShader", StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// The choice for a setting on a renderer. On auto, a renderer not known yet (null) gets the cheap surface at
    /// full size: the window is opened again with multisampling once a fast renderer shows, which costs little there.
    /// </summary>
    public static DrawingChoice For(Quality setting, string? renderer)
    {
        if (setting == Quality.Auto && renderer == null) return new DrawingChoice(Msaa: false, Reduced: false);
        bool high = setting switch
        {
            Quality.High => true,
            Quality.Low => false,
            _ => !IsSoftware(renderer),
        };
        return new DrawingChoice(Msaa: high, Reduced: !high);
    }

    /// <summary>The world's scale in a window of this size: 1, or the root that brings it to the reduced pixel count.</summary>
    public float WorldScale(int width, int height)
    {
        long pixels = (long)width * height;
        if (!Reduced || pixels <= 0) return 1f;
        float scale = MathF.Sqrt((float)ReducedWorldPixels / pixels);
        return scale >= SMALLEST_SAVING ? 1f : scale;
    }
}
