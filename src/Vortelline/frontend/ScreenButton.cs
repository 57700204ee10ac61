namespace Vortelline.Frontend;

/// <summary>An on-screen button as the state file reports it: a tap at the centre of <see cref="Rect"/> presses it.</summary>
public readonly record struct ScreenButton(string Kind, int Index, string Name, ScreenRect Rect, bool Enabled)
{
    /// <summary>
    /// Every button shown in this frame that a tap would reach: its picture is visible, lies at least partly on
    /// the screen, the centre of its visible part is not covered by another button's picture, and no open panel
    /// lies over it.
    /// </summary>
    public static List<ScreenButton> Shown(Scene scene)
    {
        var list = new List<ScreenButton>();
        foreach (SwitchGUIButton button in scene.FindObjectsOfType<SwitchGUIButton>())
        {
            if (!button.IsLive || button.Kind is not string kind || button.BehindPanel) continue;
            UiImage? image = button.GameObject.GetComponent<UiImage>() ?? button.GameObject.GetComponentInChildren<UiImage>();
            if (image == null || image.color.A <= 0f) continue;
            ScreenRect? visible = Clip(image.RectOnScreen(), image.GameObject.Engine.Input.ScreenSize);
            if (visible is not ScreenRect rect || !Reaches(scene.HitScreen(rect.Center), button.GameObject)) continue;
            list.Add(new ScreenButton(kind, button.Index, button.GameObject.Name, rect, button.CanPress));
        }
        return list;
    }

    private static ScreenRect? Clip(ScreenRect r, Vector2 screen)
    {
        float left = MathF.Max(0f, r.X), bottom = MathF.Max(0f, r.Y);
        float right = MathF.Min(screen.X, r.X + r.Width), top = MathF.Min(screen.Y, r.Y + r.Height);
        return right - left >= 1f && top - bottom >= 1f ? new ScreenRect(left, bottom, right - left, top - bottom) : null;
    }

    private static bool Reaches(GameObject? hit, GameObject button)
    {
        for (GameObject? o = hit; o != null; o = o.Parent)
        {
            if (o == button) return true;
        }
        return false;
    }
}
