using System.Diagnostics;
using Raylib_cs;

namespace Vortelline.Platform;

/// <summary>
/// The font for screen text: the system's sans font as fontconfig names it, else Raylib's built-in one.
/// Loaded large and scaled down, with Latin-1 and Latin Extended-A so "°" and accented names show.
/// </summary>
internal static class UiFont
{
    private const int LOAD_SIZE = 96;

    private static Font? font;
    private static bool own;

    public static Font Get()
    {
        if (font != null) return font.Value;
        string? file = FindSansFont();
        Font f = default;
        if (file != null)
        {
            int[] codepoints = Enumerable.Range(32, 95).Concat(Enumerable.Range(160, 224)).ToArray();
            f = Raylib.LoadFontEx(file, LOAD_SIZE, codepoints, codepoints.Length);
        }
        own = f.Texture.Id != 0 && f.GlyphCount > 0;
        if (own) Raylib.SetTextureFilter(f.Texture, TextureFilter.Bilinear);
        else
        {
            Log.Info("No TrueType font found; screen text uses the built-in font.");
            f = Raylib.GetFontDefault();
        }
        font = f;
        return f;
    }

    public static void Unload()
    {
        if (font != null && own) Raylib.UnloadFont(font.Value);
        font = null;
        own = false;
    }

    private static string? FindSansFont()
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
