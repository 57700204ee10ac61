namespace Vortelline.Frontend;

/// <summary>
/// The restart key in a level, as the pause panel's restart: refused over a tutorial page, the roster's question,
/// an advert's message or the settings, and while the services hold input. The pad's Back is the back key as
/// well, so a tap keeps pausing and closing; held for <see cref="PadHoldFrames"/> frames it restarts.
/// </summary>
public static class RestartKey
{
    public const int PadHoldFrames = 45;

    // Frames the pad's Back has been held since a press where a restart is allowed; -1 once it restarted, until let go.
    private static int padHeld;

    // Whether a restart was allowed on the frame before: the back key may close a page before this runs.
    private static bool allowedBefore;

    public static void Handle(Round round, Input input)
    {
        bool restart = KeyPressed(input) || PadHoldDone(round, input);
        allowedBefore = Allowed(round);
        if (!restart || !allowedBefore) return;
        Log.Info("restart key");
        LeaveRoundButton.LeaveFor(round.Scene, GameBoot.GameScene);
    }

    private static bool KeyPressed(Input input)
    {
        IReadOnlyList<Key> keys = Controls.Of(ControlAction.Restart).Keys;
        for (int i = 0; i < keys.Count; i++)
        {
            if (input.KeyDown(keys[i])) return true;
        }
        return false;
    }

    private static bool PadHoldDone(Round round, Input input)
    {
        if (!input.PadHeld(PadButton.Back)) padHeld = 0;
        else if (input.PadDown(PadButton.Back)) padHeld = allowedBefore && round.Phase != GameState.ResultScreen ? 1 : 0;
        else if (padHeld > 0) padHeld++;
        if (padHeld < PadHoldFrames) return false;
        padHeld = -1;
        return true;
    }

    private static bool Allowed(Round round) =>
        round.Phase != GameState.Tutorial && round.TutorialPage == null && !ControlsPage.IsOpen(round.Scene) && !SettingsPanel.IsOpen(round.Scene)
        && InformationPanel.ShownText(round.Scene) == null && LeaveRoundButton.MayLeave(round.Scene);
}
