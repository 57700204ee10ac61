namespace Vortelline.Frontend;

/// <summary>The lock picture on a closed round's button, in the look of the area.</summary>
public class MenuChooseStoryRoundsLock : Behaviour
{
    public override void OnEnable() => MenuRoundPicture.Show(GameObject, screen => screen.Locks);
}
