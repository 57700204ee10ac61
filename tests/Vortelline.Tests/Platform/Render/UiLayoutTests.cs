/*
 * Tests how UI positions and sizes given in reference pixels become screen pixels, and which image
 * a tap lands on. UiLayout.Scale supplies the one factor used for offsets, sizes and fonts, while
 * anchors are fractions of the real screen. The tests set Engine.Input.ScreenSize or rely on the
 * 1280 by 720 engine, where the factor is 2/3, and build their images through the Image helper.
 */
using System.Numerics;
using Vortelline.Platform;

namespace Vortelline.Tests.Platform.Render;

public class UiLayoutTests : RenderTest
{
    // The shorter side against 1080, unless that would leave fewer than 1200 reference pixels across.
    [Theory]
    [InlineData(1920, 1080, 1f)]
    [InlineData(1280, 720, 2f / 3f)]
    [InlineData(1024, 768, 768f / 1080f)]
    [InlineData(2560, 1080, 1f)]
    [InlineData(720, 1280, 720f / 1200f)]
    [InlineData(1080, 1920, 1080f / 1200f)]
    public void Scale_FollowsTheShorterSide_AndKeepsTheWindow1200Across(int width, int height, float expected)
    {
        // For 720 by 1280 the shorter side gives 720 / 1080 = 0.667, which leaves only 1080
        // reference pixels across, so 720 / 1200 = 0.6 applies instead.
        Assert.Equal(expected, UiLayout.Scale(new Vector2(width, height)), 5);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void CornerAnchoredImage_KeepsItsMarginToTheRealCorner(int width, int height)
    {
        Engine.Input.ScreenSize = new Vector2(width, height);
        float scale = UiLayout.Scale(Engine.Input.ScreenSize);
        UiImage image = Image(anchor: new Vector2(1f, 1f), position: new Vector2(-20f, -30f), size: new Vector2(200f, 100f), pivot: new Vector2(1f, 1f));

        ScreenRect rect = image.RectOnScreen();

        // The margin shrinks with the scale but is measured from the real edge: at 1280 by 720 the
        // far side lies at 1280 - 20 * 2/3 = 1266.67.
        Assert.Equal(width - 20f * scale, rect.X + rect.Width, 3);
        Assert.Equal(height - 30f * scale, rect.Y + rect.Height, 3);
        Assert.Equal(200f * scale, rect.Width, 3);
        Assert.Equal(100f * scale, rect.Height, 3);
    }

    [Fact]
    public void CentredImage_StaysCentred_OnA43Screen()
    {
        Engine.Input.ScreenSize = new Vector2(1024, 768);
        UiImage image = Image(anchor: new Vector2(0.5f, 0.5f), position: Vector2.Zero, size: new Vector2(1920f, 1080f), pivot: new Vector2(0.5f, 0.5f));

        ScreenRect rect = image.RectOnScreen();

        Assert.Equal(new Vector2(512f, 384f), rect.Center);
        // The scale is 768 / 1080 = 0.711, so the image is about 1365 wide on a screen of 1024. It
        // overhangs both sides equally and is not squeezed to fit.
        Assert.Equal(1920f * 768f / 1080f, rect.Width, 3);
        Assert.Equal(768f, rect.Height, 3);
    }

    [Fact]
    public void TransformOffsetAndScale_MoveAndGrowTheImage()
    {
        Engine.Input.ScreenSize = new Vector2(1920, 1080);
        UiImage image = Image(anchor: Vector2.Zero, position: new Vector2(100f, 100f), size: new Vector2(50f, 50f), pivot: Vector2.Zero);

        image.Transform.LocalPosition = new Vector3(10f, 20f, 0f);
        image.Transform.LocalScale = new Vector3(2f, 2f, 1f);

        // The scale is 1 here, so the sums are plain: 100 + 10, 100 + 20 and 50 * 2. With the
        // pivot at zero the image grows away from its X, Y corner.
        Assert.Equal(new ScreenRect(110f, 120f, 100f, 100f), image.RectOnScreen());
    }

    [Fact]
    public void TextPointAndFontSize_ScaleWithTheScreen()
    {
        Engine.Input.ScreenSize = new Vector2(1280, 720);
        UiText text = Engine.Scene.Create("Label").AddComponent<UiText>();
        text.anchor = new Vector2(0f, 1f);
        text.position = new Vector2(60f, -90f);
        text.fontSize = 48f;

        // With the factor 2/3, X is 60 * 2/3 = 40 and Y is 720 - 90 * 2/3 = 660.
        Assert.Equal(new Vector2(40f, 660f), text.PointOnScreen());
        Assert.Equal(32f, text.FontSizeOnScreen(), 4);
    }

    [Fact]
    public void HitScreen_ReturnsTheTopmostTappableImage_AndSkipsOnesWithoutAHandler()
    {
        UiImage below = Image(Vector2.Zero, new Vector2(300f, 300f), new Vector2(400f, 400f), new Vector2(0.5f, 0.5f), order: 1);
        below.GameObject.AddComponent<Tappable>();
        UiImage above = Image(Vector2.Zero, new Vector2(300f, 300f), new Vector2(100f, 100f), new Vector2(0.5f, 0.5f), order: 2);
        var button = new GameObject("Button");
        button.AddComponent<Tappable>();
        Engine.Scene.Add(button);
        // The upper image has no handler of its own; the one on its parent makes it tappable.
        above.Transform.SetParent(button.Transform);
        // This one lies on top of both but has no handler on itself or a parent, so it must not
        // swallow the tap.
        Image(Vector2.Zero, new Vector2(300f, 300f), new Vector2(400f, 400f), new Vector2(0.5f, 0.5f), order: 5);
        Vector2 centre = new Vector2(300f, 300f) * UiLayout.Scale(Engine.Input.ScreenSize);

        Assert.Same(above.GameObject, Engine.Scene.HitScreen(centre));
        // The centre is (200, 200) on screen. The upper image reaches 33 pixels from it and the
        // lower one 133, so 100 pixels to the side only the lower one is hit.
        Assert.Same(below.GameObject, Engine.Scene.HitScreen(centre + new Vector2(100f, 0f)));
        Assert.Null(Engine.Scene.HitScreen(new Vector2(1000f, 600f)));

        above.GameObject.SetActive(false);
        Assert.Same(below.GameObject, Engine.Scene.HitScreen(centre));
    }

    [Fact]
    public void PressOverAButton_ReachesItsHandler_ThroughTheFrame()
    {
        // The engine must be replaced before the image is created, since Image puts it into the
        // current engine's scene.
        Engine = new Engine(true, ScriptedInput.Parse("2 down 640 360\n3 up 640 360"), 0, new Vector2(1280, 720));
        UiImage image = Image(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 100f), new Vector2(0.5f, 0.5f));
        Tappable handler = image.GameObject.AddComponent<Tappable>();

        // Three frames cover the press on frame 2 and the release on frame 3, which together count
        // as one tap.
        RunFrames(3);

        Assert.Equal(1, handler.Taps);
    }

    private UiImage Image(Vector2 anchor, Vector2 position, Vector2 size, Vector2 pivot, int order = 0)
    {
        UiImage image = Engine.Scene.Create("Image").AddComponent<UiImage>();
        image.anchor = anchor;
        image.position = position;
        image.size = size;
        image.pivot = pivot;
        image.order = order;
        return image;
    }

    private sealed class Tappable : Behaviour, ITapHandler
    {
        public int Taps { get; private set; }

        public void OnTap() => Taps++;
    }
}
