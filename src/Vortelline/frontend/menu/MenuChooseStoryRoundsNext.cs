namespace Vortelline.Frontend;

/// <summary>The round screen's next page button, and the Right arrow.</summary>
public class MenuChooseStoryRoundsNext : MenuChooseStoryRoundsPageButton
{
    public override string Kind => ButtonKinds.RoundsNext;

    protected override int Step => 1;

    protected override Key Arrow => Key.Right;

    public bool NextPage() => Turn();
}
