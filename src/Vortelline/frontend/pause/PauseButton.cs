namespace Vortelline.Frontend;

/// <summary>The pause button: shown while the round runs (not during a tutorial page or the result), a tap pauses.</summary>
public class PauseButton : SwitchGUIButton
{
    /// <summary>The button is shown.</summary>
    public bool On = true;

    private Round? round;

    public override string Kind => ButtonKinds.Pause;

    public override bool DragBecomesAim => true;

    protected override void ButtonUpdate()
    {
        Round? round = this.round ??= Round.InScene();
        bool shown = round != null && round.Phase != GameState.Tutorial && round.Phase != GameState.ResultScreen && !round.Paused;
        if (shown == On) return;
        On = shown;
        UiImage? image = GameObject.GetComponent<UiImage>();
        if (image != null) image.color = image.color.WithAlpha(shown ? 1f : 0f);
    }

    protected override void OnTapped()
    {
        Round? round = this.round ??= Round.InScene();
        if (!On || round == null) return;
        MusicSounds.PlaySound(Scene, MenuSounds.Click);
        round.Paused = !round.Paused;
    }
}
