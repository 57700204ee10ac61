namespace Vortelline.Frontend;

/// <summary>
/// The back key outside a level, from the object that lives in every scene: it closes the information panel
/// first, leaves the rankings for the main screen, and otherwise steps back through the menus.
/// </summary>
public static class ServicesBackKey
{
    public static void Handle(Session session)
    {
        if (InformationNotice.Close()) return;
        if (SceneManager.ActiveScene == PlayGamesScript.RankingScene)
        {
            RankingBack.Leave(session);
            return;
        }
        if (SceneManager.ActiveScene == GameBoot.MenuScene) MenuBackKey.Handle(session);
    }
}
