namespace Vortelline.Frontend;

/// <summary>
/// The value of a settings row. A volume is a slider: the pointer sets it where it presses and while it drags;
/// a choice moves on with each tap.
/// </summary>
public class SettingValueButton : SwitchGUIButton
{
    public SettingRow Row;

    private bool dragging;

    public override string Kind => ButtonKinds.SettingValue;

    public override int Index => (int)Row;

    public bool IsSlider => Row is SettingRow.MusicVolume or SettingRow.SoundVolume;

    protected override void OnPressed()
    {
        dragging = IsSlider;
        Slide();
    }

    protected override void ButtonUpdate()
    {
        if (!dragging) return;
        if (Input.PointerHeld) Slide();
        else dragging = false;
    }

    public override void OnDisable()
    {
        base.OnDisable();
        dragging = false;
    }

    protected override void OnTapped()
    {
        if (!IsSlider) SettingsPanel.InScene(Scene)?.Step(Row, 1);
    }

    private void Slide()
    {
        UiImage? track = GameObject.GetComponent<UiImage>();
        if (!dragging || track == null) return;
        ScreenRect rect = track.RectOnScreen();
        float at = rect.Width > 0f ? (Input.PointerPosition.X - rect.X) / rect.Width : 0f;
        SettingsPanel.InScene(Scene)?.SetVolume(Row, (int)MathF.Round(Math.Clamp(at, 0f, 1f) * PlayerSettings.FullVolume));
    }
}
