namespace Vortelline.Frontend;

/// <summary>The frame at the strip's selection place, for the keys: arrows move the strip one area, A chooses it.</summary>
public class MenuChooseStorySelector : Behaviour
{
    public MenuChooseStoryMoving? MenuChooseStoryMoving;

    /// <summary>The area buttons, by area.</summary>
    public MenuChooseStoryN[] Story = [];

    public bool IsEnabled = true;

    public override void OnEnable() => Enable(true);

    /// <summary>Shows or hides the frame; shown, it brings the chosen area to the selection place.</summary>
    public void Enable(bool on)
    {
        IsEnabled = on;
        UiImage? image = GameObject.GetComponent<UiImage>();
        if (image != null) image.color = image.color.WithAlpha(on ? 1f : 0f);
        if (on && MenuChooseStoryMoving != null)
        {
            MenuChooseStoryMoving.X = MenuChooseStoryMoving.PositionOf(Session.Current.Story);
            MenuChooseStoryMoving.LastMovement = 0f;
        }
    }

    public override void Update()
    {
        MenuChooseStoryMoving? strip = MenuChooseStoryMoving;
        if (strip == null || Session.Current.OverlayBlocksInput) return;
        if (Input.KeyDown(Key.Right))
        {
            if (!IsEnabled) Enable(true);
            else if (strip.X > MenuChooseStoryMoving.MinX) Snap(strip, MathF.Truncate(2f * strip.X) * 0.5f - 0.5f);
        }
        else if (Input.KeyDown(Key.Left))
        {
            if (!IsEnabled) Enable(true);
            else if (strip.X < MenuChooseStoryMoving.MaxX) Snap(strip, 0.5f - MathF.Ceiling(-2f * strip.X) * 0.5f);
        }
        if (Input.KeyDown(Key.A) && IsEnabled)
        {
            int area = (int)MathF.Truncate(-2f * strip.X);
            if (area >= 0 && area < Story.Length) Story[area].Select();
        }
    }

    private static void Snap(MenuChooseStoryMoving strip, float x)
    {
        strip.X = x;
        strip.LastMovement = 0f;
    }
}
