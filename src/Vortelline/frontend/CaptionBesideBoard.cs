namespace Vortelline.Frontend;

/// <summary>
/// Keeps the round's name at the top centre, or just right of the round's board where a narrow window brings
/// the board under it.
/// </summary>
public class CaptionBesideBoard : Behaviour
{
    /// <summary>The board's right edge, reference pixels from the window's left edge.</summary>
    public float BoardRight = 764f;

    /// <summary>Half the name's width and the space beside the board, reference pixels.</summary>
    public float HalfWidth = 60f;

    public float Gap = 24f;

    public override void Update()
    {
        UiText? caption = GameObject.GetComponent<UiText>();
        if (caption == null) return;
        float half = UiLayout.ReferenceScreen(Input.ScreenSize).X / 2f;
        caption.position = new Vector2(MathF.Max(0f, BoardRight + Gap + HalfWidth - half), caption.position.Y);
    }
}
