using System.Globalization;

namespace Vortelline.Frontend;

/// <summary>The number picture on a round button; its object is named after the round it shows.</summary>
public class MenuChooseStoryRoundsNumber : Behaviour
{
    public override void OnEnable()
    {
        MenuChooseStoryRoundsRound? button = GameObject.GetComponentInParent<MenuChooseStoryRoundsRound>();
        MenuChooseStoryRounds? screen = MenuChooseStoryRounds.Of(GameObject);
        if (button == null) return;
        int round = button.Id + MenuChooseStoryRounds.RoundsPerPage * Session.Current.RoundPage;
        GameObject.Name = "Number" + round.ToString(CultureInfo.InvariantCulture);
        UiImage? image = GameObject.GetComponent<UiImage>();
        if (image != null && screen != null && round + 1 < screen.Numbers.Length) image.texture = screen.Numbers[round + 1];
    }
}
