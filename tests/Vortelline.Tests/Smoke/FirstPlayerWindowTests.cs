using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Vortelline.Tests.Smoke;

/// <summary>
/// A first-time player's path in a tall 720x1280 window: the splash skipped, the main screen drawn to the window's
/// edges, round 1-1's tutorial page closed, the sky whole, the stored solution's shots fired at this window's size,
/// the win panel.
/// </summary>
public class FirstPlayerWindowTests
{
    private const int Width = 720, Height = 1280;

    // The colour of the frame a 16:9 picture used to leave round it.
    private static readonly (int r, int g, int b) bareFrame = (0x1b, 0x2a, 0x3a);

    [DisplayFact]
    public void InATallWindow_TheMainScreenFillsIt_AndTheFirstRoundIsWon()
    {
        (PngImage main, _) = Run(100);
        foreach ((int x, int y) in new[] { (360, 40), (360, 320), (360, 1000), (360, 1240) })
        {
            (byte r, byte g, byte b) = main.Pixel(x, y);
            Assert.False(Math.Abs(r - bareFrame.r) < 12 && Math.Abs(g - bareFrame.g) < 12 && Math.Abs(b - bareFrame.b) < 12, $"the main screen is bare at {x}, {y}");
        }

        // Paused before the first shot the camera shows the far hills' top edge: no line may cross the sky there.
        (PngImage paused, _) = Run(290, pauseFirst: true);
        for (int y = 110; y < 450; y++)
        {
            int Shade(int row) => paused.Pixel(100, row).r + paused.Pixel(100, row).g + paused.Pixel(100, row).b;
            Assert.False(Shade(y) < Math.Min(Shade(y - 2), Shade(y + 2)) - 40, $"a line crosses the sky at row {y}");
        }

        (_, JsonElement state) = Run(1100);
        Assert.Equal("Game", state.GetProperty("scene").GetString());
        Assert.Contains("WinPanel", state.GetProperty("panels").EnumerateArray().Select(p => p.GetString()));
        foreach (JsonElement button in state.GetProperty("buttons").EnumerateArray())
        {
            (float x, float y, float w, float h) = (button.GetProperty("x").GetSingle(), button.GetProperty("y").GetSingle(), button.GetProperty("w").GetSingle(), button.GetProperty("h").GetSingle());
            Assert.True(x >= 0 && y >= 0 && x + w <= Width && y + h <= Height, $"{button.GetProperty("kind").GetString()} lies off the window");
        }
    }

    // Keys through the menus (any key skips the splash, A plays, chooses the area and starts its first round),
    // Escape closes the page, then the solution's two presses at this window's size.
    private static string Script(bool pauseFirst)
    {
        string solution = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "solutions", "story0", "level0.input"));
        Vector2[] downs = solution.Split('\n').Select(l => l.Split(' ')).Where(p => p.Length == 4 && p[1] == "down")
            .Select(p => ShotPoint.OnScreen(new Vector2(float.Parse(p[2], CultureInfo.InvariantCulture), float.Parse(p[3], CultureInfo.InvariantCulture)), new Vector2(1280, 720), new Vector2(Width, Height)))
            .ToArray();
        var script = new StringBuilder("70 key A\n110 key A\n140 key A\n170 key A\n230 key Escape\n");
        if (pauseFirst) return script.Append("240 key P\n").ToString();
        foreach ((Vector2 at, int frame) in downs.Zip(new[] { 240, 424 }))
        {
            script.Append(CultureInfo.InvariantCulture, $"{frame} down {at.X:0.##} {at.Y:0.##}\n{frame + 14} up {at.X:0.##} {at.Y:0.##}\n");
        }
        return script.ToString();
    }

    private static (PngImage png, JsonElement state) Run(int frames, bool pauseFirst = false)
    {
        string folder = Directory.CreateTempSubdirectory("vortelline-first-").FullName;
        try
        {
            string shot = Path.Combine(folder, "shot.png");
            string state = Path.Combine(folder, "state.json");
            string input = Path.Combine(folder, "input.txt");
            File.WriteAllText(input, Script(pauseFirst));
            (int code, string output) = GameProcess.Run(["--size", $"{Width}x{Height}", "--frames", frames.ToString(CultureInfo.InvariantCulture), "--input", input, "--screenshot", shot, "--state-json", state, "--data-dir", folder]);
            Assert.True(code == 0, output);
            using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(state));
            return (PngImage.Read(shot), doc.RootElement.Clone());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
