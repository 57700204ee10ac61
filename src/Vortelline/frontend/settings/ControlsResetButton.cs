namespace Vortelline.Frontend;

/// <summary>Gives every action its default key again.</summary>
public class ControlsResetButton : SwitchGUIButton
{
    public override string Kind => ButtonKinds.ControlsReset;

    protected override void OnTapped() => ControlsPage.InScene(Scene)?.ResetToDefaults();
}
