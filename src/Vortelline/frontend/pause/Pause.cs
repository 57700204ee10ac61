namespace Vortelline.Frontend;

/// <summary>The pause panel: its contents are shown while the round is paused, except under the settings panel
/// and a tutorial page asked for from it.</summary>
public class Pause : Behaviour
{
    private Round? round;

    public override void Update()
    {
        bool paused = ((round ??= Round.InScene())?.Paused ?? false) && !SettingsPanel.IsOpen(Scene) && round?.TutorialPage == null;
        foreach (Transform child in Transform.Children.ToArray())
        {
            if (child.GameObject.ActiveSelf != paused) child.GameObject.SetActive(paused);
        }
    }
}
