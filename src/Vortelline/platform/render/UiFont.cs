using System.Diagnostics;
using Raylib_cs;

namespace Vortelline.Platform;

/// <summary>
/// The font for screen text: a sans font from the places systems keep their usual ones, else the one fontconfig
/// names, else Raylib's built-in one.
/// Loaded large and scaled down, with Latin-1, Latin Extended-A and the common punctuation, so "°",
/// accented names, dashes and typographic quotes show.
/// </summary>
internal static class UiFont
{
    private const int LOAD_SIZE = 96;

    // Raylib's padding for glyphs in an atlas, so scaled glyphs do not bleed into their neighbours.
    private const int GLYPH_PADDING = 4;

    // Asking fontconfig means starting a process, which costs the start more than looking in a few folders.
    private static readonly string[] knownFiles =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "/Library/Fonts/Arial.ttf",
    };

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
            if (made is Made failed) Raylib.UnloadFont(failed.Glyphs);
            Log.Info("No TrueType font found; screen text uses the built-in font.");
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
        string? file = KnownSansFont() ?? AskFontconfig();
        if (file == null) return null;
        byte[] data;
        try
        {
            data = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info($"Font \"{file}\" cannot be read: {e.Message}");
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
        if (glyphs == null) return null;
        Rectangle* recs;
        Image atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, LOAD_SIZE, GLYPH_PADDING, 0);
        Raylib.ImageMipmaps(ref atlas);
        var font = new Font { BaseSize = LOAD_SIZE, GlyphCount = codepoints.Length, GlyphPadding = GLYPH_PADDING, Glyphs = glyphs, Recs = recs };
        return new Made(font, atlas);
    }

    private static string? KnownSansFont()
    {
        if (OperatingSystem.IsWindows())
        {
            string fonts = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
            return new[] { "segoeui.ttf", "arial.ttf" }.Select(f => Path.Combine(fonts, f)).FirstOrDefault(File.Exists);
        }
        return knownFiles.FirstOrDefault(File.Exists);
    }

    private static string? AskFontconfig()
    {
        try
        {
            using Process? p = Process.Start(new ProcessStartInfo("fc-match", new[] { "-f", "%{file}", "sans" })
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (p == null) return null;
            string path = p.StandardOutput.ReadToEnd().Trim();
            p.WaitForExit();
            return p.ExitCode == 0 && File.Exists(path) ? path : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return null;
        }
    }
}
