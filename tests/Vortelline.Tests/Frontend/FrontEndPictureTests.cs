namespace Vortelline.Tests.Frontend;

/// <summary>The shipped front-end pictures as they are drawn.</summary>
public class FrontEndPictureTests
{
    private static readonly string root = Path.Combine(AppContext.BaseDirectory, "resources");

    // Round buttons of the menus, the panels and the HUD.
    public static TheoryData<string> RoundButtons => new(new[]
    {
        "Menu/Buttons/Play", "Menu/Buttons/Home", "Menu/Buttons/SignIn", "Menu/Buttons/Ranking", "Menu/Rounds/Next1", "Menu/Rounds/Back0",
        "Game/UI/Roster/ButtonYes", "Menu/Ads/AdButton", "Game/UI/ButtonPause", "Game/UI/ButtonRestart", "Game/UI/ButtonBack",
        "Menu/Ranking/AllWonLocked",
    });

    /// <summary>
    /// Filtering wraps round a picture's edges: ink on its last row shows as a thin line over its first, so a
    /// button keeps a clear rim all round.
    /// </summary>
    [Theory]
    [MemberData(nameof(RoundButtons))]
    public void ARoundButton_LeavesItsPicturesEdgesClear(string path)
    {
        PngImage png = PngImage.Read(Path.Combine(root, path + ".png"));

        int most = 0;
        for (int x = 0; x < png.Width; x++) most = Math.Max(most, Math.Max(Alpha(png, x, 0), Alpha(png, x, png.Height - 1)));
        for (int y = 0; y < png.Height; y++) most = Math.Max(most, Math.Max(Alpha(png, 0, y), Alpha(png, png.Width - 1, y)));
        Assert.True(most < 8, $"{path}: an edge pixel has alpha {most}");
    }

    private static int Alpha(PngImage png, int x, int y) => png.Rgba[(y * png.Width + x) * 4 + 3];

    /// <summary>The menu's box tells of the online services and must not wear the advert's television.</summary>
    [Theory]
    [InlineData(GameBoot.MenuScene, "Menu/Ranking/ServicesInformation")]
    [InlineData("Game/UI/Roster", "Menu/Ads/InformationPanel")]
    public void TheInformationBox_WearsTheBadgeOfWhatItTellsOf(string file, string picture)
    {
        string path = Path.Combine(root, file.Contains('/') ? file : "Scenes/" + file) + ".json";
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(path));
        var textures = new List<string>();
        Collect(doc.RootElement, textures);

        Assert.Contains(picture, textures);
        Assert.DoesNotContain(picture == "Menu/Ads/InformationPanel" ? "Menu/Ranking/ServicesInformation" : "Menu/Ads/InformationPanel", textures);
    }

    // The pictures of every object named as the information box is.
    private static void Collect(System.Text.Json.JsonElement e, List<string> textures)
    {
        if (e.ValueKind == System.Text.Json.JsonValueKind.Array)
        {
            foreach (System.Text.Json.JsonElement item in e.EnumerateArray()) Collect(item, textures);
            return;
        }
        if (e.ValueKind != System.Text.Json.JsonValueKind.Object) return;
        if (e.TryGetProperty("name", out var name) && name.GetString() == InformationPanel.PanelName && e.TryGetProperty("components", out var components))
        {
            foreach (System.Text.Json.JsonElement c in components.EnumerateArray())
            {
                if (c.TryGetProperty("texture", out var t)) textures.Add(t.GetString()!);
            }
        }
        foreach (var p in e.EnumerateObject()) Collect(p.Value, textures);
    }
}
