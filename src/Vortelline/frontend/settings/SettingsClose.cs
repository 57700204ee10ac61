namespace Vortelline.Frontend;

/// <summary>The settings panel's close button; the back key does the same.</summary>
public class SettingsClose : SwitchGUIButton
{
    public override string Kind => ButtonKinds.SettingsClose;

    protected override void OnTapped() => SettingsPanel.InScene(Scene)?.Close();
}
