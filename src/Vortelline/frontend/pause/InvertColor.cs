namespace Vortelline.Frontend;

/// <summary>
/// Recolours a label group for the areas whose backdrop would swallow it: dark over the bright snow of area 0
/// (<see cref="Stat"/> false), light over the night of area 2 (<see cref="Stat"/> true).
/// </summary>
public class InvertColor : Behaviour
{
    public const int SnowStory = 0;
    public const int NightStory = 2;

    /// <summary>False darkens, true lightens.</summary>
    public bool Stat;

    public override void Start()
    {
        int story = Session.Current.Story;
        if (!(story == SnowStory && !Stat) && !(story == NightStory && Stat)) return;
        var grey = new Color(Stat ? 0.9f : 0.1f, Stat ? 0.9f : 0.1f, Stat ? 0.9f : 0.1f, 1f);
        foreach (GameObject o in GameObject.SelfAndDescendants())
        {
            UiText? text = o.GetComponent<UiText>();
            UiImage? image = o.GetComponent<UiImage>();
            if (text != null) text.color = grey;
            else if (image != null) image.color = grey;
        }
    }
}
