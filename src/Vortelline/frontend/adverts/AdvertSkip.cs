/*
 * A tap searches up the button's parents for the card and asks its show to skip, clicking only if
 * that succeeds.
 */
namespace Vortelline.Frontend;

/// <summary>The advert card's skip button.</summary>
public class AdvertSkip : SwitchGUIButton
{
    public override string Kind => ButtonKinds.AdvertSkip;

    protected override void OnTapped()
    {
        AdvertCard? card = GameObject.GetComponentInParent<AdvertCard>();
        if (card?.Show?.Skip() == true) MusicSounds.PlaySound(Scene, MenuSounds.Click);
    }
}
