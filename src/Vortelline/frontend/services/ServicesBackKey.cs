namespace Vortelline.Frontend;

/// <summary>
/// The back key, from the object that lives in every scene: it closes the information panel first, then the
/// settings panel or the quit question; outside a level it hides the services' loading overlay while it holds the
/// buttons, leaves the rankings for the main screen, steps back through the menus (asking to quit on the main
/// screen), and in a level pauses or closes a tutorial page.
/// </summary>
public static class ServicesBackKey
{
    public static void Handle(Scene scene, Session session)
    {
        if (InformationPanel.HideOnBack(scene)) return;
        if (SettingsPanel.CloseOnBack(scene) || QuitQuestion.DeclineOnBack(scene)) return;
        if (scene.ActiveScene != GameBoot.GameScene && session.OverlayBlocksInput && !session.ServicesReady)
        {
            scene.FindObjectOfType<ServicesPresenter>()?.HideOverlays();
            MusicSounds.PlaySound(scene, MenuSounds.Click);
            return;
        }
        if (scene.ActiveScene == PlayGamesScript.RankingScene)
        {
            RankingBack.Leave(scene, session);
            return;
        }
        if (scene.ActiveScene == GameBoot.MenuScene) MenuBackKey.Handle(scene, session);
        else if (scene.ActiveScene == GameBoot.GameScene) LevelBackKey.Handle(Round.InScene());
    }
}
