namespace Vortelline.Frontend;

/// <summary>Leaves the controls page for the settings' rows; the back key does the same.</summary>
public class ControlsBackButton : SwitchGUIButton
{
    public override string Kind => ButtonKinds.ControlsBack;

    protected override void OnTapped() => ControlsPage.InScene(Scene)?.Back();
}
