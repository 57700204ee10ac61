namespace Vortelline.Frontend;

/// <summary>
/// Sizes a full-screen picture in its own proportions, whatever the window's shape: it covers the whole window
/// (cropping the picture's edges), or with <see cref="Whole"/> it shows all of it, so a title near the picture's
/// edge is never cut off, and leaves bands for a covering panel below it.
/// </summary>
public class ScreenCover : Behaviour
{
    /// <summary>The picture's proportions, in reference pixels.</summary>
    public Vector2 PictureSize = UiLayout.ReferenceSize;

    public bool Whole;

    public override void Awake() => Fit();

    public override void Update() => Fit();

    private void Fit()
    {
        UiImage? image = GameObject.GetComponent<UiImage>();
        if (image == null) return;
        Vector2 screen = Input.ScreenSize / UiLayout.Scale(Input.ScreenSize);
        Vector2 ratios = screen / PictureSize;
        image.size = PictureSize * (Whole ? MathF.Min(ratios.X, ratios.Y) : MathF.Max(ratios.X, ratios.Y));
    }
}
