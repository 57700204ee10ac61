using Raylib_cs;

namespace Vortelline.Platform;

/// <summary>The smaller picture the world is drawn into when it is drawn below the window's size.</summary>
internal static class WorldTarget
{
    private static RenderTexture2D? target;

    /// <summary>A target of this size, made again when the size changes; null when the card refuses one.</summary>
    public static RenderTexture2D? Get(int width, int height)
    {
        if (target is RenderTexture2D t && t.Texture.Width == width && t.Texture.Height == height) return t;
        Unload();
        RenderTexture2D made = Raylib.LoadRenderTexture(width, height);
        if (made.Id == 0)
        {
            Log.Error($"A {width}x{height} picture for the world could not be made; the world is drawn at full size.");
            return null;
        }
        // Stretched up smoothly rather than in blocks.
        Raylib.SetTextureFilter(made.Texture, TextureFilter.Bilinear);
        target = made;
        return made;
    }

    public static void Unload()
    {
        if (target is RenderTexture2D t) Raylib.UnloadRenderTexture(t);
        target = null;
    }
}
