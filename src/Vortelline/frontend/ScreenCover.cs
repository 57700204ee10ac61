namespace Vortelline.Frontend;

/// <summary>
/// Sizes a full-screen picture so it covers the whole window in its own proportions, whatever the window's
/// shape: a wider or taller window crops the picture's edges instead of stretching it or leaving bars.
/// </summary>
public class ScreenCover : Behaviour
{
    /// <summary>The picture's proportions, in reference pixels.</summary>
    public Vector2 PictureSize = UiLayout.ReferenceSize;

    public override void Awake() => Fit();

    public override void Update() => Fit();

    private void Fit()
    {
        UiImage? image = GameObject.GetComponent<UiImage>();
        if (image == null) return;
        Vector2 screen = Input.ScreenSize / UiLayout.Scale(Input.ScreenSize);
        float k = MathF.Max(screen.X / PictureSize.X, screen.Y / PictureSize.Y);
        image.size = PictureSize * k;
    }
}
