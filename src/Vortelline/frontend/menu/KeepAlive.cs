namespace Vortelline.Frontend;

/// <summary>Keeps its object, taken out of any parent, through every scene load.</summary>
public class KeepAlive : Behaviour
{
    public override void Awake()
    {
        Transform.SetParent(null);
        GameObject.SurvivesSceneLoad = true;
    }
}
