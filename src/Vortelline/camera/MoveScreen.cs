/*
 * Flips the round's Panning flag on a tap and swaps the picture to match. GameCameraTV reads the
 * flag before it pans, and ChangeBunny refuses taps while it is set. Start clears it, so flag and
 * picture begin in step.
 */
namespace Vortelline.Cameras;

/// <summary>The panning button: while panning mode is on, drags move the camera and the launcher ignores the pointer.</summary>
public class MoveScreen : SwitchGUIButton
{
    public Texture? PanningOff;
    public Texture? PanningOn;

    private UiImage? picture;
    private Round? round;

    public override string Kind => ButtonKinds.Panning;

    public override void Start()
    {
        picture = GameObject.GetComponent<UiImage>();
        round = Round.InScene();
        if (round != null) round.Panning = false;
        if (picture != null) picture.texture = PanningOff;
    }

    protected override void ButtonUpdate()
    {
        // Hiding changes only the alpha, so OnTapped checks Available for itself.
        if (picture != null) picture.color = picture.color.WithAlpha(Available ? 1f : 0f);
    }

    protected override void OnTapped()
    {
        if (!Available || round == null) return;
        round.Panning = !round.Panning;
        if (picture != null) picture.texture = round.Panning ? PanningOn : PanningOff;
        MusicSounds.PlaySound(Scene, "smenu_click");
    }

    /// <summary>
    /// Retries the lookup while round is null.
    /// </summary>
    private bool Available => (round ??= Round.InScene()) is { } r && !r.Paused && r.Phase != GameState.Tutorial && r.Phase != GameState.ResultScreen;
}
