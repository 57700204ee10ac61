namespace Vortelline.Frontend;

/// <summary>
/// The back key, from the object that lives in every scene: it closes the information panel first, then the
/// settings panel or the quit question; outside a level it hides the services' loading overlay while it holds the
/// buttons, leaves the rankings for the main screen, steps back through the menus (asking to quit on the main
/// screen), and in a level pauses or closes a tutorial page.
/// </summary>
public static class ServicesBackKey
{
    public static void Handle(Session session)
    {
        if (InformationPanel.HideOnBack()) return;
        if (SettingsPanel.CloseOnBack() || QuitQuestion.DeclineOnBack()) return;
        if (SceneManager.ActiveScene != GameBoot.GameScene && session.OverlayBlocksInput && !session.ServicesReady)
        {
            SceneManager.FindObjectOfType<ServicesPresenter>()?.HideOverlays();
            MusicSounds.PlaySound(MenuSounds.Click);
            return;
        }
        if (SceneManager.ActiveScene == PlayGamesScript.RankingScene)
        {
            RankingBack.Leave(session);
            return;
        }
        if (SceneManager.ActiveScene == GameBoot.MenuScene) MenuBackKey.Handle(session);
        else if (SceneManager.ActiveScene == GameBoot.GameScene) LevelBackKey.Handle(Round.InScene());
    }
}
