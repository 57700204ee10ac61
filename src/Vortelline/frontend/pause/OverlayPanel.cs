namespace Vortelline.Frontend;

/// <summary>Marks a panel over the scene (pause, result, question, information, tutorial page) for the state file.</summary>
public sealed class OverlayPanel : Component
{
    /// <summary>
    /// Whether an open panel is drawn over <paramref name="button"/> without holding it: the button then refuses,
    /// wherever it stands, so nothing outside a panel works while the panel asks for an answer.
    /// </summary>
    public static bool Covers(GameObject button)
    {
        int order = OrderOf(button);
        foreach (OverlayPanel panel in button.Engine.Scene.FindObjectsOfType<OverlayPanel>())
        {
            GameObject o = panel.GameObject;
            if (!o.InScene || o.IsDestroyed || !o.ActiveInHierarchy || Holds(o, button)) continue;
            if (o.GetComponent<UiImage>() is { } picture && picture.color.A > 0f && picture.order > order) return true;
        }
        return false;
    }

    private static int OrderOf(GameObject button) =>
        (button.GetComponent<UiImage>() ?? button.GetComponentInChildren<UiImage>())?.order ?? int.MinValue;

    private static bool Holds(GameObject panel, GameObject button)
    {
        for (GameObject? o = button; o != null; o = o.Parent)
        {
            if (o == panel) return true;
        }
        return false;
    }
}
