namespace Vortelline.Frontend;

/// <summary>
/// Sizes a full-screen picture in its own proportions, whatever the window's shape: it covers the whole window
/// (cropping the picture's edges), or with <see cref="Whole"/> it shows all of it, so a title near the picture's
/// edge is never cut off. Its <see cref="Bands"/> then fill the rest of the window from the picture's own edges:
/// above and below, its top and bottom rows drawn out, so the sky and the ground run on to the window's edges;
/// at the sides, its edge mirrored, so its scenery runs on without a seam.
/// </summary>
public class ScreenCover : Behaviour
{
    /// <summary>The picture's proportions, in reference pixels.</summary>
    public Vector2 PictureSize = UiLayout.ReferenceSize;

    public bool Whole;

    // Texels in from the picture's edge: filtering blends the outermost ones with what lies past the edge.
    private const float EdgeInset = 2f;

    /// <summary>Two pictures beside the whole picture: above and below it in a tall window, left and right in a wide one.</summary>
    public UiImage[] Bands = [];

    public override void Awake() => Fit();

    public override void Update() => Fit();

    private void Fit()
    {
        UiImage? image = GameObject.GetComponent<UiImage>();
        if (image == null) return;
        Vector2 screen = UiLayout.ReferenceScreen(Input.ScreenSize);
        Vector2 ratios = screen / PictureSize;
        image.size = PictureSize * (Whole ? MathF.Min(ratios.X, ratios.Y) : MathF.Max(ratios.X, ratios.Y));
        if (Whole && Bands.Length == 2) FillBands(image, screen);
    }

    private void FillBands(UiImage image, Vector2 screen)
    {
        bool tall = IsTall(screen);
        Texture? texture = image.texture;
        float texel = texture == null ? 0f : 1f / texture.Height;
        // A pixel of overlap, so no gap shows between the picture and a band.
        float gap = (tall ? screen.Y - image.size.Y : screen.X - image.size.X) / 2f + 2f;
        for (int side = 0; side < 2; side++)
        {
            UiImage band = Bands[side];
            float sign = side == 0 ? 1f : -1f;
            band.texture = texture;
            band.color = image.color;
            band.order = image.order;
            band.anchor = image.anchor;
            if (tall)
            {
                band.size = new Vector2(image.size.X, gap);
                band.position = image.position + new Vector2(0f, sign * (image.size.Y + gap) / 2f - sign * 2f);
                band.source = side == 0 ? new Vector4(0f, EdgeInset * texel, 1f, texel) : new Vector4(0f, 1f - (EdgeInset + 1f) * texel, 1f, texel);
            }
            else
            {
                band.size = new Vector2(gap, image.size.Y);
                band.position = image.position + new Vector2(-sign * (image.size.X + gap) / 2f + sign * 2f, 0f);
                // Sideways the picture's edge is mirrored: drawn-out columns would streak its clouds across the band.
                float f = MathF.Min(1f, gap / image.size.X);
                band.source = side == 0 ? new Vector4(0f, 0f, -f, 1f) : new Vector4(1f - f, 0f, -f, 1f);
            }
        }
    }

    private bool IsTall(Vector2 screen) => screen.X / screen.Y < PictureSize.X / PictureSize.Y;
}
