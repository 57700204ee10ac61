using Raylib_cs;

namespace Vortelline.Platform;

/// <summary>
/// The font for screen text: DejaVu Sans, shipped with the game, so text looks the same on every machine; Raylib's
/// built-in one only when the file is missing from the resources.
/// Loaded large and scaled down, with Latin-1, Latin Extended-A and the common punctuation, so "°",
/// accented names, dashes and typographic quotes show.
/// </summary>
internal static class UiFont
{
    private const int LOAD_SIZE = 96;

    // Raylib's padding for glyphs in an atlas, so scaled glyphs do not bleed into their neighbours.
    private const int GLYPH_PADDING = 4;

    /// <summary>The font's resource path (a TrueType file; its licence lies beside it).</summary>
    public const string ResourcePath = "Fonts/DejaVuSans";

    public const string Extension = ".ttf";

    private static Font? font;
    private static bool own;
    private static Task<Made?>? making;

    /// <summary>Starts reading and rasterising the font on another thread; it needs no graphics state until <see cref="Get"/>.</summary>
    public static void StartMaking()
    {
        if (font == null && making == null) making = Task.Run(Make);
    }

    public static Font Get()
    {
        if (font != null) return font.Value;
        Made? made = making != null ? making.Result : Make();
        making = null;
        Font f = default;
        if (made is Made m)
        {
            f = m.Glyphs;
            f.Texture = Raylib.LoadTextureFromImage(m.Atlas);
            Raylib.UnloadImage(m.Atlas);
        }
        own = f.Texture.Id != 0;
        if (own) Raylib.SetTextureFilter(f.Texture, TextureFilter.Trilinear);
        else
        {
            // Make has said why it made nothing; only a texture the card refused is news here.
            if (made is Made failed)
            {
                Raylib.UnloadFont(failed.Glyphs);
                Log.Error($"Font \"{ResourcePath}\" cannot be loaded as a texture; screen text uses the built-in font.");
            }
            f = Raylib.GetFontDefault();
        }
        font = f;
        return f;
    }

    public static void Unload()
    {
        if (making?.Result is Made m)
        {
            Raylib.UnloadFont(m.Glyphs);
            Raylib.UnloadImage(m.Atlas);
        }
        making = null;
        if (font != null && own) Raylib.UnloadFont(font.Value);
        font = null;
        own = false;
    }

    /// <summary>A font's glyphs without its texture yet, and the atlas picture that becomes it.</summary>
    private readonly record struct Made(Font Glyphs, Image Atlas);

    // Raylib's own loader makes the atlas's mipmaps on the graphics card, which a software renderer does slowly;
    // made here on the CPU they cost a fraction, and small labels, drawn far below the load size, still need them.
    private static unsafe Made? Make()
    {
        // Made off the main thread while the round loads, so the file is read here without the resource cache.
        string file = Resources.FullPath(ResourcePath, Extension);
        byte[] data;
        try
        {
            data = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Font \"{ResourcePath}\" cannot be read ({e.Message}); screen text uses the built-in font.");
            return null;
        }
        int[] codepoints = Enumerable.Range(32, 95)
            .Concat(Enumerable.Range(160, 224))
            .Concat(Enumerable.Range(0x2010, 0x18))
            .Concat(new[] { 0x20AC, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193 })
            .ToArray();
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
            glyphs = Raylib.LoadFontData(bytes, data.Length, LOAD_SIZE, points, codepoints.Length, FontType.Default);
        if (glyphs == null)
        {
            Log.Error($"Font \"{ResourcePath}\" holds no glyphs the game can read; screen text uses the built-in font.");
            return null;
        }
        Rectangle* recs;
        Image atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, LOAD_SIZE, GLYPH_PADDING, 0);
        Raylib.ImageMipmaps(ref atlas);
        var font = new Font { BaseSize = LOAD_SIZE, GlyphCount = codepoints.Length, GlyphPadding = GLYPH_PADDING, Glyphs = glyphs, Recs = recs };
        return new Made(font, atlas);
    }
}
