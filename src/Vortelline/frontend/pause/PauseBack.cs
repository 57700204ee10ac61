namespace Vortelline.Frontend;

/// <summary>Back to the menu (key B), which reopens on the screen it last showed: the round screen of the area; an own round goes back to the editor or the own rounds screen that opened it.</summary>
public class PauseBack : LeaveRoundButton
{
    public override string Kind => ButtonKinds.PauseBack;

    protected override Key Shortcut => Key.B;

    protected override string Destination => Session.Current.OwnRoundReturn ?? GameBoot.MenuScene;
}
