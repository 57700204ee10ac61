namespace Vortelline.Frontend;

/// <summary>
/// Shrinks a board wider than the window, so it fits across with a margin: the tutorial page, the rankings, the
/// advert's card. Where it fits it keeps its own size.
/// </summary>
public class ScreenFit : Behaviour
{
    /// <summary>Reference pixels the board spans across.</summary>
    public float Width = UiLayout.ReferenceSize.X;

    /// <summary>Reference pixels kept free at each side.</summary>
    public float Margin;

    public override void Awake() => Fit();

    public override void Update() => Fit();

    private void Fit()
    {
        float room = UiLayout.ReferenceScreen(Input.ScreenSize).X - 2f * Margin;
        float k = Math.Clamp(room / Width, 0.1f, 1f);
        Transform.LocalScale = new Vector3(k, k, 1f);
    }
}
