namespace Vortelline.Tests.Frontend;

/// <summary>Every screen at five window shapes: nothing off screen, nothing covered, backgrounds whole and in proportion.</summary>
public class LayoutTests
{
    private readonly LiveInput input = new();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    [InlineData(720, 1280)]
    public void EveryScreen_FitsTheWindow(int width, int height)
    {
        var screen = new Vector2(width, height);
        using GameRun run = GameRun.StartAtSplash(input, screen);
        // Before its first frame: from then on the splash picture grows on purpose.
        CheckScreen(screen, "splash");
        run.RunUntil(() => Session.Current.MenuPhase == MenuInit.MainPhase, 700);
        CheckScreen(screen, "main");
        // The menus scale with the window's shorter side: a tall window's play button is as large as a wide one's.
        float shorter = MathF.Min(width, height);
        float play = StateButtons.Read(run.Engine.Scene).Single(b => b.kind == "play").rect.Height;
        Assert.True(play >= 0.25f * shorter, $"the play button is {play} high in a {screen} window");
        Press(run, "play");
        CheckScreen(screen, "story");
        Press(run, "story", 0);
        CheckScreen(screen, "rounds");
        Press(run, "round", 0);
        CheckScreen(screen, "tutorial");
        Press(run, "tutorialBack");
        CheckScreen(screen, "round");
        Press(run, "pause");
        run.Frames(30);
        CheckScreen(screen, "pause");
    }

    private void CheckScreen(Vector2 screen, string what)
    {
        var reported = StateButtons.Read(InScene.Scene);
        foreach (SwitchGUIButton button in InScene.Scene.FindObjectsOfType<SwitchGUIButton>())
        {
            UiImage? image = button.GameObject.GetComponent<UiImage>();
            if (button.Kind == null || image == null || image.color.A <= 0f) continue;
            ScreenRect r = image.RectOnScreen();
            // The story cards ride a strip that runs past the edges on purpose; the rest must be whole.
            if (button is not MenuChooseStoryN)
            {
                Assert.True(r.X >= -0.5f && r.Y >= -0.5f && r.X + r.Width <= screen.X + 0.5f && r.Y + r.Height <= screen.Y + 0.5f, $"{what}: {button.GameObject.Name} at {r} is off a {screen} screen");
                Assert.Contains(reported, b => b.name == button.GameObject.Name);
            }
        }
        List<ScreenCover> pictures = InScene.Scene.FindObjectsOfType<ScreenCover>();
        if (what != "round" && what != "pause" && what != "tutorial")
        {
            // One picture covers the screen, one shows the whole picture over it: nothing bare, no title cut off.
            Assert.Contains(pictures, p => !p.Whole);
            Assert.Contains(pictures, p => p.Whole);
        }
        foreach (ScreenCover picture in pictures)
        {
            ScreenRect r = picture.GameObject.GetComponent<UiImage>()!.RectOnScreen();
            bool covers = r.X <= 0.5f && r.Y <= 0.5f && r.X + r.Width >= screen.X - 0.5f && r.Y + r.Height >= screen.Y - 0.5f;
            bool inside = r.X >= -0.5f && r.Y >= -0.5f && r.X + r.Width <= screen.X + 0.5f && r.Y + r.Height <= screen.Y + 0.5f;
            Assert.True(picture.Whole ? inside : covers, $"{what}: the picture {picture.GameObject.Name} at {r} does not {(picture.Whole ? "fit" : "cover")} a {screen} screen");
            Assert.Equal(16f / 9f, r.Width / r.Height, 2);
            // Around a whole picture its bands fill the window: no bare frame, no seam of another colour.
            if (picture.Whole && picture.Bands.Length == 2)
            {
                float covered = r.Width * r.Height + picture.Bands.Sum(b => b.RectOnScreen().Width * b.RectOnScreen().Height);
                Assert.True(covered >= screen.X * screen.Y * 0.999f, $"{what}: {picture.GameObject.Name} and its bands leave part of a {screen} screen bare");
            }
        }
        foreach (UiText text in InScene.Scene.FindObjectsOfType<UiText>())
        {
            // A card's name and carrots ride the strip with the card.
            if (string.IsNullOrEmpty(text.text) || text.Transform.Parent?.GameObject.GetComponent<MenuChooseStoryN>() != null) continue;
            Vector2 p = text.PointOnScreen();
            Assert.True(p.X >= 0f && p.X <= screen.X && p.Y >= 0f && p.Y <= screen.Y, $"{what}: the label \"{text.text}\" sits off screen at {p}");
        }
    }

    private void Press(GameRun run, string kind, int index = -1)
    {
        input.Tap(StateButtons.Centre(InScene.Scene, kind, index));
        run.Frames(6);
    }
}
