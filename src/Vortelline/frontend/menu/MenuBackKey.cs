namespace Vortelline.Frontend;

/// <summary>
/// The back key in the menus: from the round screen to the story areas, from there to the main screen, and there
/// it asks whether to quit.
/// </summary>
public static class MenuBackKey
{
    /// <summary>True when the key did something.</summary>
    public static bool Handle(Scene scene, Session session)
    {
        if (session.OverlayBlocksInput) return false;
        // Play pressed in the same frame leaves the main screen: no question over the next.
        if (session.MenuPhase == MenuInit.MainPhase && session.MenuPhaseRequest == MenuInit.MainPhase && QuitQuestion.InScene(scene) is QuitQuestion question)
        {
            question.Ask();
            return true;
        }
        int to = session.MenuPhase switch
        {
            MenuInit.RoundsPhase => MenuInit.StoryPhase,
            MenuInit.StoryPhase => MenuInit.MainPhase,
            _ => -1,
        };
        if (to < 0) return false;
        MusicSounds.PlaySound(scene, MenuSounds.Click);
        session.MenuPhaseRequest = to;
        return true;
    }
}
