namespace Vortelline.Frontend;

/// <summary>
/// The back key inside a level: it hides an advert's message, or closes an open tutorial page, or else
/// toggles the pause; it does nothing while a result panel is up or input is held.
/// </summary>
public static class LevelBackKey
{
    public static void Handle(Round? round)
    {
        if (round == null || Session.Current.OverlayBlocksInput) return;
        if (InformationPanel.HideOnBack()) return;
        // The round's phase, not a panel's name, tells that a result panel is up.
        if (round.Phase == GameState.ResultScreen) return;
        if (round.TutorialPage != null)
        {
            Tutorial.Close(round);
            return;
        }
        MusicSounds.PlaySound(MenuSounds.Click);
        round.Paused = !round.Paused;
    }
}
