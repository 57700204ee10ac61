using Vortelline.Proving;
using System.Diagnostics;
using Raylib_cs;

namespace Vortelline.LevelTool.Check;

/// <summary>
/// A page per area of each round's first view: the game itself, in a window, draws the frame where the launcher
/// is first ready and saves it; the pictures are shrunk onto one page with the round numbers on them.
/// </summary>
internal static class ContactSheet
{
    public const int Columns = 6;
    public const int ThumbWidth = 224;
    public const int ThumbHeight = 126;
    private const int Gap = 6;
    private const int DigitScale = 3;

    /// <summary>The game's own screenshot of a round at a frame; false when the game did not save one.</summary>
    public static bool Shoot(int story, int round, int frame, bool tutorial, string png, string dataDir)
    {
        string script = Path.Combine(dataDir, "first-view.input");
        // The tutorial page is closed as the first view's play closes it; a scripted run draws every logic frame.
        File.WriteAllText(script, tutorial ? $"{RoundPlay.TutorialReadFrames} key Escape\n" : "# the first view, untouched\n");
        string host = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Vortelline.exe" : "Vortelline");
        var start = new ProcessStartInfo(host) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string a in new[] { "--story", $"{story}", "--round", $"{round}", "--frames", $"{frame}", "--size", "1280x720", "--input", script, "--screenshot", png, "--data-dir", dataDir, "--quality", "low" })
            start.ArgumentList.Add(a);
        using Process p = Process.Start(start) ?? throw new InvalidOperationException("the game did not start");
        p.StandardOutput.ReadToEnd();
        p.StandardError.ReadToEnd();
        p.WaitForExit();
        return p.ExitCode == 0 && File.Exists(png);
    }

    /// <summary>Composes the rounds' pictures, in round order, into one page.</summary>
    public static void Compose(IReadOnlyList<(int round, string png)> pictures, string page)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        int rows = (pictures.Count + Columns - 1) / Columns;
        Image sheet = Raylib.GenImageColor(Columns * (ThumbWidth + Gap) + Gap, rows * (ThumbHeight + Gap) + Gap, new Color(40, 40, 40, 255));
        for (int i = 0; i < pictures.Count; i++)
        {
            int x = Gap + i % Columns * (ThumbWidth + Gap), y = Gap + i / Columns * (ThumbHeight + Gap);
            Image shot = Raylib.LoadImage(pictures[i].png);
            if (shot.Width > 0)
            {
                Raylib.ImageResize(ref shot, ThumbWidth, ThumbHeight);
                Raylib.ImageDraw(ref sheet, shot, new Rectangle(0, 0, ThumbWidth, ThumbHeight), new Rectangle(x, y, ThumbWidth, ThumbHeight), Color.White);
            }
            Raylib.UnloadImage(shot);
            Label(ref sheet, pictures[i].round.ToString(System.Globalization.CultureInfo.InvariantCulture), x + 4, y + 4);
        }
        Raylib.ExportImage(sheet, page);
        Raylib.UnloadImage(sheet);
    }

    // A font of its own: the library's default font needs a window, and the sheet is drawn without one.
    private static readonly string[] digits =
    [
        "111101101101111", "010110010010111", "111001111100111", "111001111001111", "101101111001001",
        "111100111001111", "111100111101111", "111001001001001", "111101111101111", "111101111001111",
    ];

    private static void Label(ref Image sheet, string number, int x, int y)
    {
        int w = number.Length * 4 * DigitScale + DigitScale;
        Raylib.ImageDrawRectangle(ref sheet, x, y, w, 7 * DigitScale, new Color(0, 0, 0, 200));
        for (int n = 0; n < number.Length; n++)
        {
            string glyph = digits[number[n] - '0'];
            for (int cell = 0; cell < glyph.Length; cell++)
            {
                if (glyph[cell] != '1') continue;
                int cx = x + DigitScale + n * 4 * DigitScale + cell % 3 * DigitScale, cy = y + DigitScale + cell / 3 * DigitScale;
                Raylib.ImageDrawRectangle(ref sheet, cx, cy, DigitScale, DigitScale, Color.White);
            }
        }
    }
}
