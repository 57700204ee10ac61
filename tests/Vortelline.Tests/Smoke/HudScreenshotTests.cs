/*
 * Starts the real game on a fixed round, takes a screenshot and a JSON dump of its state, and
 * judges the picture by its colours. Run does this in a temporary folder, with an optional input
 * script whose lines begin with a frame number. The tests then sample small areas with Average, or
 * count matching pixels with Count and Bruise. Thresholds are loose on purpose, because they
 * separate clear cases and don't compare exact images.
 */
using System.Text.Json;

namespace Vortelline.Tests.Smoke;

/// <summary>
/// The round's board, the launcher's gauge and the foxes' damage stages as the shipped templates draw them in
/// a window, the winter area's second round, looked at pixel by pixel.
/// </summary>
public class HudScreenshotTests
{
    private const int Width = 1280, Height = 720;

    /// <summary>
    /// Positions are given for a height of 1080 and scaled to 720, so the coin at (570, 86) is
    /// sampled at (380, 57).
    /// </summary>
    [DisplayFact]
    public void TheBoard_ShowsTheNextBunnyAndTheCoins_AndTheShotsNumbersOnlyWithVerbose()
    {
        foreach (bool verbose in new[] { false, true })
        {
            (PngImage png, _) = Run(["--frames", "60", .. verbose ? new[] { "--verbose" } : []], null);
            // Reference pixels of the board's layout at this window's scale, from the top-left corner.
            const float scale = Height / 1080f;
            (int r, int g, int b) coin = Average(png, (int)(570 * scale), (int)(86 * scale));
            (int r, int g, int b) bunny = Average(png, (int)(88 * scale), (int)(92 * scale));
            (int r, int g, int b) readouts = Average(png, (int)(174 * scale), (int)(222 * scale));

            Assert.True(coin.r > 150 && coin.g > 110 && coin.b < 100, $"no gold coin on the board: {coin}");
            Assert.True(bunny.b > bunny.r + 30, $"no blue bunny on the board: {bunny}");
            // The readouts' sign is wood and parchment; without it the sky or a snowy tree shows there.
            Assert.True(verbose == readouts.r > readouts.b + 20, $"verbose {verbose}: the readouts' place shows {readouts}");
        }
    }

    [DisplayFact]
    public void TheGauge_FillsRedBelowTheLeastPowerThatFires_AndGreenAbove()
    {
        // Keyed by whether the pull is strong enough to fire.
        var counts = new Dictionary<bool, (int red, int green)>();
        foreach ((bool strong, string point) in new[] { (true, "398 339"), (false, "150 120") })
        {
            (PngImage png, _) = Run(["--frames", "70"], $"40 down {point}\n");
            // The script presses at frame 40 and never releases, so the gauge is still showing
            // when the picture is taken at frame 70.
            counts[strong] = (Count(png, PowerGauge.Weak), Count(png, PowerGauge.Strong));
        }

        Assert.True(counts[true].green > 300, $"strong: {counts[true]}");
        Assert.True(counts[false].green < 30, $"weak: {counts[false]}");
        // Red is compared between the two pictures instead of against a fixed number, so red that
        // both scenes share cancels out.
        Assert.True(counts[false].red - counts[true].red > 100, $"weak {counts[false]}, strong {counts[true]}");
    }

    [DisplayFact]
    public void HitFoxes_AreDrawnBruisedAndDizzy_AndUnhurtOnesAreNot()
    {
        // A shot at 1920x1080 that leaves one fox at about half its hit points and the other at a quarter.
        const string shot = "40 down 300 450\n54 up 300 450\n";
        var stages = new List<int>();
        // The shot is released at frame 54, so the run of 40 frames shows the foxes unhurt and the
        // run of 600 shows them after the hit.
        foreach (int frames in new[] { 40, 600 })
        {
            (PngImage png, JsonElement state) = Run(["--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture)], shot, 1920, 1080);
            foreach (JsonElement fox in state.GetProperty("items").EnumerateArray().Where(i => i.GetProperty("mat").GetInt32() is >= 276 and <= 278 && i.GetProperty("active").GetBoolean()))
            {
                int look = fox.GetProperty("look").GetInt32();
                // The state measures screenY from the bottom while picture rows count from the
                // top: 300 in a 1080 window is row 780.
                int bruise = Bruise(png, (int)fox.GetProperty("screenX").GetSingle(), png.Height - (int)fox.GetProperty("screenY").GetSingle());
                // Counts from 5 to 30 fail for both kinds, which keeps a clear gap between unhurt
                // and bruised.
                Assert.True(look == 0 ? bruise < 5 : bruise > 30, $"frame {frames}, look {look}: {bruise} bruised pixels");
                if (frames > 40) stages.Add(look);
            }
        }
        // Exactly two foxes must remain active after the shot, one at each damage stage; an unhurt
        // one would add a 0 and fail.
        Assert.Equal([1, 2], stages.Order());
    }

    /// <summary>
    /// Runs the game once and returns its picture and state. A nonzero exit code fails the test
    /// with the game's own output as the message, and the folder is deleted either way.
    /// </summary>
    private static (PngImage png, JsonElement state) Run(string[] args, string? script, int width = Width, int height = Height)
    {
        string folder = Directory.CreateTempSubdirectory("vortelline-hud-").FullName;
        try
        {
            string shot = Path.Combine(folder, "shot.png");
            string state = Path.Combine(folder, "state.json");
            var all = new List<string> { "--story", "0", "--round", "1", "--size", $"{width}x{height}", "--screenshot", shot, "--state-json", state, "--data-dir", folder };
            if (script != null)
            {
                File.WriteAllText(Path.Combine(folder, "input.txt"), script);
                all.AddRange(["--input", Path.Combine(folder, "input.txt")]);
            }
            (int code, string output) = GameProcess.Run([.. all, .. args]);
            Assert.True(code == 0, output);
            using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(state));
            // Both results must outlive this method: the picture is read before the folder goes,
            // and Clone detaches the state from the document that is disposed on return.
            return (PngImage.Read(shot), doc.RootElement.Clone());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Averages a 7 by 7 square, 49 pixels, so that one stray pixel doesn't decide. The centre must
    /// lie at least 3 pixels inside the picture.
    /// </summary>
    private static (int r, int g, int b) Average(PngImage png, int x, int y)
    {
        int r = 0, g = 0, b = 0, n = 0;
        for (int dy = -3; dy <= 3; dy++)
        {
            for (int dx = -3; dx <= 3; dx++)
            {
                (byte pr, byte pg, byte pb) = png.Pixel(x + dx, y + dy);
                (r, g, b, n) = (r + pr, g + pg, b + pb, n + 1);
            }
        }
        return (r / n, g / n, b / n);
    }

    /// <summary>
    /// The colour's channels run from 0 to 1 and are scaled to 0 to 255. A pixel counts when each
    /// channel is within 20, which allows for blending at edges.
    /// </summary>
    private static int Count(PngImage png, Color colour)
    {
        (int r, int g, int b) = ((int)(colour.R * 255), (int)(colour.G * 255), (int)(colour.B * 255));
        int n = 0;
        for (int y = 0; y < png.Height; y++)
        {
            for (int x = 0; x < png.Width; x++)
            {
                (byte pr, byte pg, byte pb) = png.Pixel(x, y);
                if (Math.Abs(pr - r) <= 20 && Math.Abs(pg - g) <= 20 && Math.Abs(pb - b) <= 20) n++;
            }
        }
        return n;
    }

    // The bruise round a hurt fox's eye: purple over orange, a colour nothing else near a fox has.
    private static int Bruise(PngImage png, int cx, int cy)
    {
        int n = 0;
        // Looks at up to 180 by 180 pixels round the fox, cut off at the picture's borders so that
        // a fox near the edge causes no read outside it.
        for (int y = Math.Max(0, cy - 90); y < Math.Min(png.Height, cy + 90); y++)
        {
            for (int x = Math.Max(0, cx - 90); x < Math.Min(png.Width, cx + 90); x++)
            {
                (byte r, byte g, byte b) = png.Pixel(x, y);
                // Asks for strong red with blue above green: (150, 60, 110) counts, while a plain
                // orange such as (200, 120, 40) does not.
                if (b > g + 5 && r > g + 40 && r > 110 && b > 70) n++;
            }
        }
        return n;
    }
}
