namespace Vortelline.Frontend;

/// <summary>Opens the settings panel, from the main screen and from the pause panel.</summary>
public class SettingsButton : SwitchGUIButton
{
    public override string Kind => ButtonKinds.Settings;

    public override bool CanPress => !Session.Current.OverlayBlocksInput;

    protected override void OnTapped()
    {
        if (!CanPress) return;
        MusicSounds.PlaySound(MenuSounds.Click);
        SettingsPanel.InScene?.Open();
    }
}
