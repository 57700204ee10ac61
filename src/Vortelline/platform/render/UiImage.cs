namespace Vortelline.Platform;

/// <summary>
/// A picture on the screen, laid out against the reference resolution (see <see cref="UiLayout"/>).
/// The object's transform joins in so animation clips can move and pulse it: its x and y add to
/// <see cref="position"/> in reference pixels and its scale multiplies <see cref="size"/>.
/// Without a texture it is a flat panel of its colour.
/// </summary>
public sealed class UiImage : Component
{
    public Texture? texture;

    public Color color = Color.White;

    /// <summary>0 to 1 of the screen, from the bottom-left.</summary>
    public Vector2 anchor = new(0.5f, 0.5f);

    /// <summary>Offset from the anchor, reference pixels.</summary>
    public Vector2 position;

    /// <summary>Reference pixels.</summary>
    public Vector2 size = new(100f, 100f);

    /// <summary>The point of the picture that sits on the anchored position, 0 to 1 from its bottom-left.</summary>
    public Vector2 pivot = new(0.5f, 0.5f);

    /// <summary>Higher orders draw later, over lower ones.</summary>
    public int order;

    /// <summary>The part of the picture shown, as fractions of it from its top-left: x, y, width, height.</summary>
    public Vector4 source = new(0f, 0f, 1f, 1f);


    public ScreenRect RectOnScreen()
    {
        Vector3 offset = Transform.Position;
        Vector3 scale = Transform.LossyScale;
        return UiLayout.Rect(anchor, position + new Vector2(offset.X, offset.Y), size * new Vector2(scale.X, scale.Y), pivot, GameObject.Engine.Input.ScreenSize);
    }

    /// <summary>What <see cref="Scene.HitScreen"/> finds, among the scene's pictures.</summary>
    internal static GameObject? HitTest(Scene scene, Vector2 point)
    {
        UiImage? best = null;
        foreach (UiImage image in scene.Lists.Images.Items)
        {
            if (image.color.A <= 0f || (best != null && image.order < best.order)) continue;
            if (!image.RectOnScreen().Contains(point) || !HasTapHandler(image.GameObject)) continue;
            best = image;
        }
        return best?.GameObject;
    }

    internal override void OnSceneEnter() => GameObject.Engine.Scene.Lists.Images.Enter(this);

    internal override void OnSceneLeave() => GameObject.Engine.Scene.Lists.Images.Leave(this);

    private static bool HasTapHandler(GameObject o)
    {
        for (GameObject? g = o; g != null; g = g.Parent)
        {
            foreach (Component c in g.Components)
            {
                if (c is ITapHandler and Behaviour b && b.IsLive) return true;
            }
        }
        return false;
    }
}
