namespace Vortelline.Frontend;

/// <summary>Restarts the round (key X): the same story and round load afresh.</summary>
public class PauseRestart : LeaveRoundButton
{
    public override string Kind => ButtonKinds.PauseRestart;

    protected override Key Shortcut => Key.X;

    protected override string Destination => GameBoot.GameScene;
}
