using Raylib_cs;

namespace Vortelline.Platform;

/// <summary>
/// GPU copies of pictures, uploaded the first time something draws them and kept until the window closes.
/// A picture that fails to load is reported once and drawn as plain white.
/// </summary>
internal static class TextureCache
{
    private static readonly Dictionary<Texture, Texture2D> loaded = new();

    // Decoded ahead by Prepare, waiting for their upload.
    private static readonly Dictionary<Texture, Image> prepared = new();
    private static Texture2D? softDot;

    public static uint White => Rlgl.GetTextureIdDefault();

    public static uint Id(Texture? texture) => texture == null ? White : Get(texture)?.Id ?? White;

    public static Texture2D? Get(Texture texture)
    {
        if (loaded.TryGetValue(texture, out Texture2D cached)) return cached.Id == 0 ? null : cached;
        Texture2D t = prepared.Remove(texture, out Image image) ? Upload(image) : Upload(Decode(texture.File));
        if (t.Id == 0) Log.Error($"Picture \"{texture.Path}\" could not be uploaded.");
        else
        {
            Raylib.SetTextureFilter(t, TextureFilter.Trilinear);
            Raylib.SetTextureWrap(t, TextureWrap.Repeat);
            // Pictures repeat only across: repeating down would bleed a picture's bottom row into its top edge, a
            // line across the sky where a tall window shows the far hills' top.
            Rlgl.TextureParameters(t.Id, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
        }
        loaded[texture] = t;
        return t.Id == 0 ? null : t;
    }

    /// <summary>
    /// Decodes pictures before anything draws them; touches no graphics state, so it may run on another thread while
    /// the window opens, as long as nothing draws meanwhile.
    /// </summary>
    public static void Prepare(IEnumerable<Texture> textures)
    {
        foreach (Texture texture in textures)
        {
            if (!loaded.ContainsKey(texture) && !prepared.ContainsKey(texture)) prepared[texture] = Decode(texture.File);
        }
    }

    // Blocks are seen at many zoom levels; mipmaps keep their grain from shimmering. They are made on the CPU: the
    // graphics card's way costs a software renderer several times as much, and the first start most of all.
    private static Image Decode(string file)
    {
        Image image = Raylib.LoadImage(file);
        if (Raylib.IsImageValid(image)) Raylib.ImageMipmaps(ref image);
        return image;
    }

    private static Texture2D Upload(Image image)
    {
        if (!Raylib.IsImageValid(image)) return default;
        Texture2D t = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return t;
    }

    /// <summary>A round, soft-edged spot for particles that name no picture.</summary>
    public static uint SoftDot()
    {
        if (softDot == null)
        {
            Image image = Raylib.GenImageGradientRadial(64, 64, 0.2f, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(255, 255, 255, 0));
            Texture2D t = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
            Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
            softDot = t;
        }
        return softDot.Value.Id;
    }

    public static void UnloadAll()
    {
        foreach (Texture2D t in loaded.Values)
        {
            if (t.Id != 0) Raylib.UnloadTexture(t);
        }
        loaded.Clear();
        foreach (Image image in prepared.Values) Raylib.UnloadImage(image);
        prepared.Clear();
        if (softDot != null) Raylib.UnloadTexture(softDot.Value);
        softDot = null;
    }
}
