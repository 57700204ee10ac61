namespace Vortelline.Frontend;

/// <summary>The round screen's previous page button, and the Left arrow.</summary>
public class MenuChooseStoryRoundsPrevious : MenuChooseStoryRoundsPageButton
{
    public override string Kind => ButtonKinds.RoundsPrevious;

    protected override int Step => -1;

    protected override Key Arrow => Key.Left;

    public bool PreviousPage() => Turn();
}
