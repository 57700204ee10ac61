namespace Vortelline.Frontend;

/// <summary>A carrot picture on a round button, in the look of the area.</summary>
public class MenuChooseStoryRoundsStar : Behaviour
{
    public override void OnEnable() => MenuRoundPicture.Show(GameObject, screen => screen.Star);
}
