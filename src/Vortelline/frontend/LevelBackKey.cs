namespace Vortelline.Frontend;

/// <summary>
/// The back key inside a level: it hides an advert's message, or closes an open tutorial page, or else
/// toggles the pause. Over a result panel it answers the roster's question "no", or else leaves as the panel's
/// back button does. It does nothing while input is held.
/// </summary>
public static class LevelBackKey
{
    public static void Handle(Round? round)
    {
        if (round == null || Session.Current.OverlayBlocksInput) return;
        if (InformationPanel.HideOnBack(round.Scene)) return;
        // The round's phase, not a panel's name, tells that a result panel is up.
        if (round.Phase == GameState.ResultScreen)
        {
            BackFromResult(round.Scene);
            return;
        }
        if (round.TutorialPage != null)
        {
            Tutorial.Close(round);
            return;
        }
        MusicSounds.PlaySound(round.Scene, MenuSounds.Click);
        round.Paused = !round.Paused;
    }

    private static void BackFromResult(Scene scene)
    {
        YesNo? no = scene.FindObjectsOfType<YesNo>().FirstOrDefault(answer => answer.IsLive && !answer.IsYes);
        if (no != null)
        {
            no.Answer();
            return;
        }
        // Only the result panel's back button is live: the pause panel's is hidden with the round unpaused.
        scene.FindObjectsOfType<PauseBack>().FirstOrDefault(back => back.IsLive)?.Leave();
    }
}
