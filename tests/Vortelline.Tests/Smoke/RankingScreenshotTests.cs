using Vortelline.Tests.Support;

namespace Vortelline.Tests.Smoke;

/// <summary>The shipped Ranking scene drawn in a window, signed out and signed in, reached by the main screen's buttons.</summary>
public class RankingScreenshotTests
{
    // Points of a 1280x720 window: the reference layout at two thirds, y from the top.
    private static (int x, int y) OnScreen(float x, float y) => ((int)(640 + x * 2 / 3), (int)(360 - y * 2 / 3));

    [DisplayTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheRankings_DrawnInAWindow_ShowTheBoard_AndWhatTheSignInAllows(bool signedIn)
    {
        string folder = Directory.CreateTempSubdirectory("vortelline-rankings-").FullName;
        try
        {
            string[] services = ["--services", "local"];
            var taps = new ScriptedTaps(folder, services);
            if (signedIn) taps.Tap(510, ButtonKinds.SignIn).Tap(560, ButtonKinds.InformationClose);
            taps.Tap(600, ButtonKinds.Ranking);
            string shot = Path.Combine(folder, "ranking.png");
            string state = Path.Combine(folder, "ranking.json");
            (int code, string output) = GameProcess.Run(["--frames", "680", "--input", taps.Write(), "--screenshot", shot, "--state-json", state, "--data-dir", Path.Combine(folder, "play"), .. services]);

            Assert.True(code == 0, output);
            using (var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(state)))
            {
                Assert.Equal(PlayGamesScript.RankingScene, doc.RootElement.GetProperty("scene").GetString());
                Assert.Equal(signedIn, doc.RootElement.GetProperty("services").GetProperty("signedIn").GetBoolean());
            }
            PngImage png = PngImage.Read(shot);
            Assert.Equal((1280, 720), (png.Width, png.Height));
            // The board's cream field, where no row reaches.
            AssertCream(png, OnScreen(-500f, -200f));
            AssertCream(png, OnScreen(0f, -250f));
            // The first place's name ("you"), and a badge, only once signed in; signed out, the message in their stead.
            (int nameX, int nameY) = OnScreen(-655f, 120f);
            Assert.Equal(signedIn, DarkPixels(png, nameX, nameY - 12, 60, 24) > 20);
            (int badgeX, int badgeY) = OnScreen(570f, 70f);
            (byte r, byte g, byte b) = png.Pixel(badgeX, badgeY);
            Assert.Equal(signedIn, Math.Max(r, Math.Max(g, b)) - Math.Min(r, Math.Min(g, b)) < 24);
            (int messageX, int messageY) = OnScreen(-240f, -60f);
            Assert.Equal(!signedIn, DarkPixels(png, messageX, messageY - 30, 260, 60) > 50);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void AssertCream(PngImage png, (int x, int y) at)
    {
        (byte r, byte g, byte b) = png.Pixel(at.x, at.y);
        Assert.True(r > 220 && g > 200 && b > 140 && r > b + 20, $"({r}, {g}, {b}) at {at} is not the board's cream");
    }

    private static int DarkPixels(PngImage png, int x0, int y0, int w, int h)
    {
        int dark = 0;
        for (int y = y0; y < y0 + h; y++)
        {
            for (int x = x0; x < x0 + w; x++)
            {
                (byte r, byte g, byte b) = png.Pixel(x, y);
                if (r + g + b < 360) dark++;
            }
        }
        return dark;
    }
}
