namespace Vortelline.Frontend;

/// <summary>An action's key on the controls page: a tap waits for the new key.</summary>
public class ControlKeyButton : SwitchGUIButton
{
    public ControlAction Action;

    public override string Kind => ButtonKinds.ControlKey;

    public override int Index => (int)Action;

    protected override void OnTapped() => ControlsPage.InScene(Scene)?.Listen(Action);
}
