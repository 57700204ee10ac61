namespace Vortelline.Frontend;

/// <summary>
/// The enabled and disabled look of a button. Pictures are drawn at their own colours when enabled and at half
/// strength when disabled; a text keeps its colour and fades to half. A child named "lockBtn" keeps its look.
/// </summary>
public static class ActiveBtn
{
    public const string Lock = "lockBtn";

    public static readonly Color Enabled = Color.White;
    public static readonly Color Disabled = new(1f, 1f, 1f, 0.5f);

    public static void Set(GameObject? o, bool on)
    {
        if (o == null) return;
        SetOwn(o, on);
        SetChildren(o, on, skipLock: true);
    }

    /// <summary>The picture alone, then every child object; its text is not touched.</summary>
    public static void Set(UiImage? image, bool on)
    {
        if (image == null) return;
        image.color = on ? Enabled : Disabled;
        SetChildren(image.GameObject, on, skipLock: false);
    }

    /// <summary>The object of that name, if there is one; its direct children are treated even when locked.</summary>
    public static void Set(Scene scene, string name, bool on)
    {
        GameObject? o = scene.Find(name);
        if (o == null) return;
        SetOwn(o, on);
        SetChildren(o, on, skipLock: false);
    }

    private static void SetChildren(GameObject o, bool on, bool skipLock)
    {
        foreach (Transform child in o.Transform.Children)
        {
            if (skipLock && child.GameObject.Name == Lock) continue;
            Set(child.GameObject, on);
        }
    }

    private static void SetOwn(GameObject o, bool on)
    {
        UiImage? image = o.GetComponent<UiImage>();
        if (image != null) image.color = on ? Enabled : Disabled;
        UiText? text = o.GetComponent<UiText>();
        if (text != null) text.color = text.color.WithAlpha(on ? 1f : 0.5f);
    }
}
