namespace Vortelline.Frontend;

/// <summary>Back to the menu (key B), which reopens on the screen it last showed: the round screen of the area.</summary>
public class PauseBack : LeaveRoundButton
{
    public override string Kind => ButtonKinds.PauseBack;

    protected override Key Shortcut => Key.B;

    protected override string Destination => GameBoot.MenuScene;
}
