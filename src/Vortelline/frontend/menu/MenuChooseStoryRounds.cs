using System.Globalization;

namespace Vortelline.Frontend;

/// <summary>
/// The round screen: six rounds of the area a page, five pages. A page change asks for a refresh, which
/// hides and shows the screen again on the next frame so every button shows the new page.
/// </summary>
public class MenuChooseStoryRounds : Behaviour
{
    public const int RoundsPerPage = 6;
    public const int Pages = 5;

    /// <summary>Per story area: the round buttons' picture, the carrot picture and the lock picture.</summary>
    public Texture[] Level = [];
    public Texture[] Star = [];
    public Texture[] Locks = [];

    /// <summary>The picture of each round number; index n shows n, from 1.</summary>
    public Texture[] Numbers = [];

    /// <summary>The page label, "2/5".</summary>
    public UiText? Page;

    /// <summary>A page change waits for the refresh.</summary>
    public bool Restart;

    private bool activated;

    public override void OnEnable()
    {
        Session session = Session.Current;
        if (!activated)
        {
            activated = true;
            session.RoundPage = session.Round / RoundsPerPage;
        }
        session.RoundPage = Math.Clamp(session.RoundPage, 0, Pages - 1);
        GameObject.FindChild("Previous")?.SetActive(session.RoundPage > 0);
        GameObject.FindChild("Next")?.SetActive(session.RoundPage < Pages - 1);
        GameObject.FindChild("RoundA")?.SetActive(true);
        if (Page != null) Page.text = (session.RoundPage + 1).ToString(CultureInfo.InvariantCulture) + "/" + Pages.ToString(CultureInfo.InvariantCulture);
    }

    public override void Update()
    {
        if (!Restart) return;
        Restart = false;
        GameObject.SetActive(false);
        GameObject.SetActive(true);
    }

    /// <summary>The entry of a per-area list, or null for an area it has none for.</summary>
    public static Texture? ForStory(Texture[] pictures, int story) => story >= 0 && story < pictures.Length ? pictures[story] : null;

    /// <summary>The round screen a picture of a round button belongs to.</summary>
    public static MenuChooseStoryRounds? Of(GameObject o) => o.GetComponentInParent<MenuChooseStoryRounds>();
}
