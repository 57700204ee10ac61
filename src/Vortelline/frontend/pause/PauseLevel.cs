namespace Vortelline.Frontend;

/// <summary>The pause panel's label of the round: "1 - 1" for the first round of the first area.</summary>
public class PauseLevel : Behaviour
{
    public override void Start()
    {
        UiText? label = GameObject.GetComponent<UiText>();
        if (label == null) return;
        Session session = Session.Current;
        label.text = HudValues.NameOf(session.Story, session.Round);
    }
}
