namespace Vortelline.Frontend;

/// <summary>The arrow at either side of a settings row: a volume moves by a tenth, a choice to its neighbour.</summary>
public class SettingStepButton : SwitchGUIButton
{
    public SettingRow Row;

    /// <summary>−1 the left arrow, +1 the right.</summary>
    public int Direction = 1;

    public override string Kind => Direction < 0 ? ButtonKinds.SettingLess : ButtonKinds.SettingMore;

    public override int Index => (int)Row;

    protected override void OnTapped() => SettingsPanel.InScene(Scene)?.Step(Row, Direction);
}
