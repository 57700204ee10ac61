namespace Vortelline.Frontend;

/// <summary>Opens the settings panel, from the main screen and from the pause panel; key S too.</summary>
public class SettingsButton : SwitchGUIButton
{
    public override string Kind => ButtonKinds.Settings;

    public override bool CanPress => !Session.Current.OverlayBlocksInput;

    protected override void ButtonUpdate()
    {
        if (Input.KeyDown(Key.S)) OnTapped();
    }

    protected override void OnTapped()
    {
        if (!CanPress || SettingsPanel.IsOpen(Scene)) return;
        MusicSounds.PlaySound(Scene, MenuSounds.Click);
        SettingsPanel.InScene(Scene)?.Open();
    }
}
