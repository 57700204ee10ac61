namespace Vortelline.Platform;

/// <summary>
/// A text label on the screen, laid out like <see cref="UiImage"/>: the anchored point is the middle of the
/// text's height and, along the line, its left end, centre or right end.
/// </summary>
public sealed class UiText : Component
{
    public string text = "";

    /// <summary>Reference pixels.</summary>
    public float fontSize = 40f;

    public Color color = Color.White;

    public Vector2 anchor = new(0.5f, 0.5f);

    public Vector2 position;

    public TextAlign alignment = TextAlign.Center;

    public int order;

    /// <summary>A dark rim that keeps the text readable over any backdrop.</summary>
    public bool outline;


    public Vector2 PointOnScreen()
    {
        Vector3 offset = Transform.Position;
        return UiLayout.Point(anchor, position + new Vector2(offset.X, offset.Y), GameObject.Engine.Input.ScreenSize);
    }

    public float FontSizeOnScreen() => fontSize * Transform.LossyScale.Y * UiLayout.Scale(GameObject.Engine.Input.ScreenSize);

    internal override void OnSceneEnter() => GameObject.Engine.Scene.Lists.Texts.Enter(this);

    internal override void OnSceneLeave() => GameObject.Engine.Scene.Lists.Texts.Leave(this);
}
